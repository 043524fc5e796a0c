using System.Globalization;

namespace Velmora.Bench;

/// <summary>
/// One budget's verdict: the measured figure beside its anchor from the same run, their ratio and the ratio allowed.
/// A budget with a fixed limit (bytes, seconds, frames per second) has that limit as its anchor.
/// </summary>
public readonly record struct BudgetLine(string Name, double Measured, double Anchor, string Unit, string AnchorName, double Target, bool AtLeast)
{
    // An anchor of zero or below (a cost too small for the run to resolve) makes no ratio: only 0 against 0 passes.
    public double Ratio => Anchor <= 0 ? (Measured == 0 && Anchor == 0 ? 0 : double.PositiveInfinity) : Measured / Anchor;

    public bool Passes => AtLeast ? Ratio >= Target : Ratio <= Target;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"budget {Name}: {Measured:#,0.###} {Unit} against {AnchorName} {Anchor:#,0.###} {Unit} = {Ratio:0.00}x (target {(AtLeast ? ">=" : "<=")} {Target:0.0#}x) {(Passes ? "PASS" : "FAIL")}");

    /// <summary>A ceiling of its own: measured against the limit, passing at no more than 1x.</summary>
    public static BudgetLine AtMost(string name, double measured, double limit, string unit) => new(name, measured, limit, unit, "limit", 1, false);

    /// <summary>A floor of its own: measured against the limit, passing at 1x or more.</summary>
    public static BudgetLine AtLeastOf(string name, double measured, double limit, string unit) => new(name, measured, limit, unit, "floor", 1, true);
}
