namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>Content the builder cannot draw; the message names what is wrong and where.</summary>
public sealed class SvgFormatException(string message) : Exception(message);
