namespace ORVO.Velmora.Importer.Imaging;

/// <summary>A picture that cannot be drawn; the message names what is wrong and where.</summary>
public sealed class SvgFormatException(string message) : Exception(message);
