/*
 * Walks once through attribute text, handing out numbers and single letters on request. Whitespace
 * and commas are skipped before each token, so the position only moves forward. Callers look ahead
 * with the two properties to decide which read to make, and a read that finds the wrong token
 * throws SvgFormatException.
 */
using System.Globalization;

namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>Reads numbers and command letters from SVG attribute text (points, path data, transform lists).</summary>
public sealed class NumberScanner(string text)
{
    private int _position;

    public bool AtEnd
    {
        get { SkipSeparators(); return _position >= text.Length; }
    }

    /// <summary>True when the next token is a number (not a letter).</summary>
    public bool NextIsNumber
    {
        get
        {
            SkipSeparators();
            if (_position >= text.Length) return false;
            char c = text[_position];
            // Only the first character is looked at, so a lone "-" counts as a number here and
            // fails later in ReadNumber.
            return char.IsDigit(c) || c is '-' or '+' or '.';
        }
    }

    public char ReadLetter()
    {
        SkipSeparators();
        if (_position >= text.Length || !char.IsLetter(text[_position]))
            throw new SvgFormatException($"expected a command letter at {_position} in \"{text}\"");
        return text[_position++];
    }

    public double ReadNumber()
    {
        SkipSeparators();
        int start = _position;
        if (_position < text.Length && text[_position] is '-' or '+') _position++;
        bool dot = false;
        // A second dot or a new sign ends the number, so compact text splits as SVG allows:
        // "1.5.5" gives 1.5 and 0.5, and "10-5" gives 10 and -5.
        while (_position < text.Length && (char.IsDigit(text[_position]) || (!dot && text[_position] == '.')))
        {
            if (text[_position] == '.') dot = true;
            _position++;
        }
        if (_position < text.Length && text[_position] is 'e' or 'E')
        {
            _position++;
            if (_position < text.Length && text[_position] is '-' or '+') _position++;
            while (_position < text.Length && char.IsDigit(text[_position])) _position++;
        }
        var token = text[start.._position];
        // Parsing also catches tokens that are empty or incomplete, such as "", "+" or "1e". The
        // invariant culture keeps the dot as decimal separator on any system.
        if (!double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            throw new SvgFormatException($"expected a number at {start} in \"{text}\"");
        return value;
    }

    private void SkipSeparators()
    {
        while (_position < text.Length && (char.IsWhiteSpace(text[_position]) || text[_position] == ',')) _position++;
    }
}
