/*
 * Runs through path commands while tracking the current point and the start of the subpath, and
 * collects straight-line points as it goes. Curves are sampled into short lines, so all drawing
 * ends up in LineTo. A subpath becomes a contour when a move, a close or the end of the data
 * finishes it. Each parse uses its own instance, as this state must start empty.
 */
using Velmora.Tools.ArtBuilder.Geometry;

namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>Flattens SVG path data (M, L, H, V, C, Q, Z, absolute and relative) into contours.</summary>
public sealed class PathDataParser
{
    private readonly double _pixelsPerUnit;
    private readonly List<Contour> _contours = [];
    private List<Vec2> _current = [];
    private Vec2 _point;
    private Vec2 _start;

    private PathDataParser(double pixelsPerUnit) => _pixelsPerUnit = pixelsPerUnit;

    /// <summary>The contours of <paramref name="data"/>; curves get more points the more pixels they cover.</summary>
    public static List<Contour> Parse(string data, double pixelsPerUnit)
    {
        var parser = new PathDataParser(pixelsPerUnit);
        parser.Run(new NumberScanner(data));
        // The last subpath may end without Z, and would be lost if it were not finished here as an
        // open one.
        parser.Finish(false);
        return parser._contours;
    }

    private void Run(NumberScanner scanner)
    {
        char command = ' ';
        while (!scanner.AtEnd)
        {
            // A number where a command could stand repeats the previous command, so "L 1 1 2 2"
            // draws two lines.
            if (!scanner.NextIsNumber) command = scanner.ReadLetter();
            else if (command == ' ') throw new SvgFormatException("path data must start with a command");
            bool relative = char.IsLower(command);
            // The origin is taken once per command, so all points of a relative curve are measured
            // from where the curve starts. The current point begins at (0, 0), which makes a
            // leading "m" act like "M".
            var origin = relative ? _point : new Vec2(0, 0);
            switch (char.ToUpperInvariant(command))
            {
                case 'M':
                    Finish(false);
                    _start = _point = origin + Read(scanner);
                    _current.Add(_point);
                    // Further pairs after a move are lines: "m 1 1 2 0" starts at (1, 1) and draws
                    // to (3, 1).
                    command = relative ? 'l' : 'L';
                    break;
                case 'L': LineTo(origin + Read(scanner)); break;
                case 'H': LineTo(new Vec2(scanner.ReadNumber() + (relative ? _point.X : 0), _point.Y)); break;
                case 'V': LineTo(new Vec2(_point.X, scanner.ReadNumber() + (relative ? _point.Y : 0))); break;
                case 'C': Cubic(origin + Read(scanner), origin + Read(scanner), origin + Read(scanner)); break;
                case 'Q': Quadratic(origin + Read(scanner), origin + Read(scanner)); break;
                case 'Z':
                    Finish(true);
                    _point = _start;
                    // Z takes no numbers, so clearing the command makes a number right after it an
                    // error instead of a repeat.
                    command = ' ';
                    break;
                default: throw new SvgFormatException($"unsupported path command '{command}'");
            }
        }
    }

    private static Vec2 Read(NumberScanner scanner) => new(scanner.ReadNumber(), scanner.ReadNumber());

    private void LineTo(Vec2 p)
    {
        // After Z a drawing command may follow without a move. The new contour then begins at the
        // current point, which Z has set back to the subpath's start.
        if (_current.Count == 0) _current.Add(_point);
        _current.Add(p);
        _point = p;
    }

    private void Cubic(Vec2 c1, Vec2 c2, Vec2 end)
    {
        // The start is kept aside because LineTo moves the current point on every step.
        var p0 = _point;
        // The length through the control points is never shorter than the curve, so it serves as a
        // cheap estimate for the number of steps.
        int steps = Steps((c1 - p0).Length + (c2 - c1).Length + (end - c2).Length);
        for (int i = 1; i <= steps; i++)
        {
            double t = (double)i / steps, u = 1 - t;
            LineTo(p0 * (u * u * u) + c1 * (3 * u * u * t) + c2 * (3 * u * t * t) + end * (t * t * t));
        }
    }

    private void Quadratic(Vec2 control, Vec2 end)
    {
        var p0 = _point;
        int steps = Steps((control - p0).Length + (end - control).Length);
        for (int i = 1; i <= steps; i++)
        {
            double t = (double)i / steps, u = 1 - t;
            LineTo(p0 * (u * u) + control * (2 * u * t) + end * (t * t));
        }
    }

    /// <summary>
    /// Aims at one line per 4 pixels, within 4 to 96: a length of 50 units at 2 pixels per unit
    /// gives 25 steps.
    /// </summary>
    private int Steps(double length) => Math.Clamp((int)Math.Ceiling(length * _pixelsPerUnit / 4), 4, 96);

    private void Finish(bool closed)
    {
        // A lone point from a move without drawing is dropped, but a closed one is kept, so "M5
        // 5Z" can still be stroked as a dot.
        if (_current.Count > 1 || (closed && _current.Count > 0)) _contours.Add(new Contour(_current, closed));
        _current = [];
    }
}
