namespace Velmora.Bench;

/// <summary>
/// The core of those this process may use that was idle longest over a short look at the kernel's counters: on a
/// machine shared with other work the run then shares its core with as little of it as can be had. The highest core
/// when the counters cannot be read.
/// </summary>
public static class IdlestCore
{
    public static int Of(long affinityMask)
    {
        var allowed = Enumerable.Range(0, 64).Where(c => (affinityMask >> c & 1) != 0).ToList();
        var before = IdleTicks();
        Thread.Sleep(300);
        var after = IdleTicks();
        if (before is null || after is null) return allowed[^1];
        return allowed.MaxBy(c => after.GetValueOrDefault(c) - before.GetValueOrDefault(c));
    }

    // /proc/stat lines "cpuN user nice system idle iowait ...": idle and iowait ticks per core.
    private static Dictionary<int, long>? IdleTicks()
    {
        try
        {
            var ticks = new Dictionary<int, long>();
            foreach (var line in File.ReadLines("/proc/stat"))
            {
                if (!line.StartsWith("cpu", StringComparison.Ordinal) || line.Length < 4 || !char.IsDigit(line[3])) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                ticks[int.Parse(parts[0][3..])] = long.Parse(parts[4]) + long.Parse(parts[5]);
            }
            return ticks;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        catch (FormatException) { return null; }
    }
}
