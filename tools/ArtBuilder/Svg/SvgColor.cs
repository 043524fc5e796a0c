/*
 * Turns colour text into an opaque Rgba with channels from 0 to 1, bringing names and short forms
 * to #rrggbb first so that one parse serves them all.
 */
using System.Globalization;
using Velmora.Tools.ArtBuilder.Raster;

namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>Parses the colour forms the pictures use: #rgb, #rrggbb, a few names, and "none".</summary>
public static class SvgColor
{
    private static readonly Dictionary<string, string> Names = new()
    {
        ["white"] = "#ffffff", ["black"] = "#000000", ["red"] = "#ff0000", ["yellow"] = "#ffff00",
    };

    /// <summary>The colour, or null for "none".</summary>
    public static Rgba? Parse(string text)
    {
        var value = text.Trim().ToLowerInvariant();
        if (value == "none") return null;
        if (Names.TryGetValue(value, out var hex)) value = hex;
        // Each short digit is doubled: "#1af" becomes "#11aaff".
        if (value.StartsWith('#') && value.Length == 4)
            value = $"#{value[1]}{value[1]}{value[2]}{value[2]}{value[3]}{value[3]}";
        // The length check leaves six characters after the "#", which always fit an int.
        if (!value.StartsWith('#') || value.Length != 7
            || !int.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb))
            throw new SvgFormatException($"unsupported colour \"{text}\" (use #rgb, #rrggbb or none)");
        // For 0x11aaff the shifts and masks give 17, 170 and 255, each divided by 255.
        return new Rgba(((rgb >> 16) & 255) / 255.0, ((rgb >> 8) & 255) / 255.0, (rgb & 255) / 255.0, 1);
    }
}
