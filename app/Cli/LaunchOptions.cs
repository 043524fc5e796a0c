using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? DataDirectory { get; set; }
    public int? Level { get; set; }
    public bool ResetProgress { get; set; }
    public bool NoAnalytics { get; set; }
    public int? Seed { get; set; }
    /// <summary>The size asked for with --window; null opens the window at its remembered size (540x960 the first time).</summary>
    public WindowSize? Window { get; set; }
    public bool Fullscreen { get; set; }
    public int? Fps { get; set; }
    public AutoplayMode? Autoplay { get; set; }
    public int? Levels { get; set; }
    public bool Shop { get; set; }
    public bool ValidateContent { get; set; }
    public string? ImportFile { get; set; }
    public int? Pieces { get; set; }
    public string? PictureName { get; set; }
    public Difficulty? Difficulty { get; set; }
    public string? Custom { get; set; }
    public string? RecordPath { get; set; }
    /// <summary>The command line as given, kept with a recording.</summary>
    public IReadOnlyList<string> Arguments { get; set; } = [];
    public string? ReplayPath { get; set; }
}
