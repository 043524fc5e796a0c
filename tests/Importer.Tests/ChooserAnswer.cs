using System.Diagnostics;
using Velmora.App;

namespace Velmora.Importer.Tests;

/// <summary>Runs frames until the chooser answers.</summary>
internal static class ChooserAnswer
{
    // Frames go on while the chooser is open; the answer arrives in one of them. The waits give the thread back, so
    // the portal served in this test process answers even when the test runner has few threads to spare.
    public static async Task<string?> Of(FileChooser chooser)
    {
        string? chosen = "unanswered";
        chooser.Choose(path => chosen = path);
        var clock = Stopwatch.StartNew();
        while (chosen == "unanswered" && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            chooser.AfterFrame();
            await Task.Delay(10);
        }
        return chosen;
    }
}
