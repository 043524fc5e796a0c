using System.Xml.Linq;

namespace ORVO.Velmora.Importer.Imaging;

/// <summary>A top-level element of a drawing that paints (for a level picture, one piece), in document order.</summary>
public sealed record SvgLayer(string? Id, string ElementName, XElement Element);
