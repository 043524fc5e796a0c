
namespace Velmora.Bench;

/// <summary>
/// Stored settings with 1,000 integer entries set and written, against a plain dictionary written with the same care
/// (temporary file flushed to disk, then renamed over the old one).
/// </summary>
public static class SettingsBudget
{
    private const int Entries = 1000;

    public static IEnumerable<BudgetLine> Lines()
    {
        var keys = Enumerable.Range(0, Entries).Select(i => $"level.{i}.best").ToArray();
        var plain = new Dictionary<string, int>(StringComparer.Ordinal);
        using var host = BenchContent.NewHost(withContent: false);
        var plainPath = Path.Combine(Path.GetDirectoryName(host.Settings.FilePath)!, "plain.json");
        var round = 0;
        void Stored()
        {
            round++;
            for (var i = 0; i < Entries; i++) host.Settings.SetInt(keys[i], round + i);
            host.Settings.Save();
        }
        void Plain()
        {
            round++;
            for (var i = 0; i < Entries; i++) plain[keys[i]] = round + i;
            PlainSettingsFile.Write(plainPath, plain);
        }
        var result = AlternatingRounds.Run(Stored, Plain, rounds: 11, repeats: 5);
        yield return new BudgetLine("stored-settings-1000-entries-written", result.Measured / 1e6, result.Anchor / 1e6, "ms",
            "plain dictionary written alike", 1.2, AtLeast: false);
        yield return BudgetLine.AtMost("stored-settings-1000-entries-bytes", result.MeasuredBytes, 10 * 1024, "B");
    }
}
