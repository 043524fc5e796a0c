using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using ORVO.Velmora.Controllers;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>
/// Plays the game through the player's input only: it clicks the start, next and restart buttons with the pointer,
/// steers with the joystick axes and releases with the release key, one scripted input frame at a time. It prints
/// one line per finished level and is done after the asked number of levels. Without a mode it only watches a
/// person play and prints the lines. The chances of the noisy mode come from the host's seed and the number of levels
/// played so far, so a level replays alike from the same seed and a retry plays differently.
/// </summary>
public sealed class Autoplayer(EngineHost host, AutoplayMode? mode, int? levelLimit, TextWriter output)
{
    // The end screen counts the accuracy up for 1 s and lights the last star 1.5 s after it appears; the new stars
    // then fly into the counter, the last arriving by 3.1 s.
    private const double EndScreenSettleSeconds = 3.5;

    private readonly List<LevelResult> _results = new();
    private readonly PointerClick _click = new();
    private WorkshopShopper? _shopper;
    private readonly int _seed = host.Random.Seed;
    private int _levelsSeen;
    private const string FinaleScene = "Finale";
    private const string LevelSelectScene = "LevelSelect";
    // Long enough for the level select's pages to have slid in.
    private const double SceneSettleSeconds = 1.0;
    private int _levelStartFrame;
    private Scene? _scene;
    private Scene? _left;
    private Scene? _settling;
    private double _settlingSince;
    private LevelController? _level;
    private Crane? _crane;
    private CraneSteering? _steering;
    private Action<InputSnapshot>? _applyInput;
    private Vector2 _axis;
    private bool _release;
    private bool _started;
    private double? _endSeenAt;
    private bool _reported;
    private bool _leaving;

    /// <summary>Whether the autoplay spends its stars in the workshop before a level (see <see cref="WorkshopShopper"/>).</summary>
    public bool Shops { get; init; }

    /// <summary>Told each finished level with the frame count at its start, once its end screen has settled.</summary>
    public Action<LevelResult, int>? LevelFinished { get; set; }

    /// <summary>Every level finished so far, in order.</summary>
    public IReadOnlyList<LevelResult> Results => _results;

    /// <summary>True once the asked number of levels has been finished.</summary>
    public bool Done => levelLimit is { } limit && _results.Count >= limit;

    /// <summary>Scripts the input of the coming frame (one scripted frame, so the input never lags behind); call it before each frame is run.</summary>
    /// <remarks>Nothing is allocated per frame in play, so the autoplay does not disturb allocation measurements.</remarks>
    public void BeforeFrame()
    {
        (_axis, _release) = (Vector2.Zero, false);
        if (!_click.InProgress && !Done)
        {
            if (_shopper is { Busy: true }) _shopper.Continue();
            else if (CurrentLevel() is { } level) (_axis, _release) = Play(level);
            else if (mode is not null) LeaveScene();
        }
        if (mode is null) return;
        host.Input.Script(_applyInput ??= ApplyInput);
    }

    private void ApplyInput(InputSnapshot input)
    {
        _click.Apply(input);
        if (_shopper is { TapEscape: true }) input.Tap(Key.Escape);
        input.Stick = _axis;
        if (_release) input.Tap(Key.F);
    }

    // The level is looked up again only when another scene became active, since a search makes a list.
    private LevelController? CurrentLevel()
    {
        var scene = host.Scenes.ActiveScene;
        if (ReferenceEquals(scene, _scene) && _level.IsPresent()) return _level;
        var level = host.Scenes.FindObjectOfType<LevelController>();
        if (level.IsAbsent()) return null;
        _scene = scene;
        if (!ReferenceEquals(level, _level))
        {
            _level = level;
            _levelStartFrame = host.Time.FrameCount;
            _crane = host.Scenes.FindObjectOfType<Crane>();
            _steering = mode is { } playing ? CraneSteering.For(playing, unchecked(_seed + 7919 * _levelsSeen++)) : null;
            _started = false;
            _endSeenAt = null;
            _reported = false;
            _leaving = false;
        }
        return level;
    }

    // Outside a level the autoplay presses on once per visit of a scene: "Play again" on the finale after the last
    // level, and on the level select (where Next leads while the next chapter is locked) the level stored as the
    // current one, played again for the stars still missing.
    private void LeaveScene()
    {
        var scene = host.Scenes.ActiveScene;
        if (ReferenceEquals(scene, _left)) return;
        if (!ReferenceEquals(scene, _settling)) (_settling, _settlingSince) = (scene, host.Time.RealTimeSinceStartup);
        if (host.Time.RealTimeSinceStartup - _settlingSince < SceneSettleSeconds) return;
        var name = scene.Name == FinaleScene ? "Play again" : scene.Name == LevelSelectScene ? CurrentLevelButton() : null;
        if (name is null) return;
        var button = host.Scenes.FindObjectsOfType<Button>().FirstOrDefault(b => b.SceneObject.Name == name && b.IsInteractable);
        if (button is null) return;
        _left = scene;
        _click.Start(host, button);
    }

    private string? CurrentLevelButton() =>
        host.Assets.Load<LevelList>(ContentValidator.LevelListPath) is { } levels ? $"Level {levels.CurrentLevelNumber}" : null;

    private (Vector2, bool) Play(LevelController level)
    {
        if (IsShown(level.m_WinCanvas) || IsShown(level.m_LoseCanvas))
        {
            AtEndScreen(level);
            return default;
        }
        // The end panels show for a moment in a scene loaded outside a frame, before its first frame hides them.
        _endSeenAt = null;
        if (_steering is null) return default;
        if (!_started && IsShown(level.m_IntroCanvas))
        {
            if (Shops && (_shopper ??= new WorkshopShopper(host, _click)).TryStart(level.m_IntroCanvas!)) return default;
            _started = ClickButton(level.m_IntroCanvas!, "Start");
            return default;
        }
        return level.isLevelStarted && _crane.IsPresent() ? _steering.Decide(_crane!, host.Time.Time) : default;
    }

    private void AtEndScreen(LevelController level)
    {
        var now = host.Time.RealTimeSinceStartup;
        _endSeenAt ??= now;
        if (now - _endSeenAt.Value < EndScreenSettleSeconds) return;
        var won = IsShown(level.m_WinCanvas);
        if (!_reported)
        {
            _reported = true;
            var result = LevelResults.Read(host, level, _crane, won);
            _results.Add(result);
            // A console that cannot be written (a full disk behind a redirect) loses the line, not the run.
            try { output.WriteLine(result); }
            catch (IOException) { }
            LevelFinished?.Invoke(result, _levelStartFrame);
        }
        if (Done || _leaving || mode is null) return;
        var panel = won ? level.m_WinCanvas!.SceneObject : level.m_LoseCanvas!.SceneObject;
        _leaving = ClickButton(panel, won ? "Next" : "Restart");
    }

    private bool ClickButton(SceneObject panel, string name)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (button.SceneObject.Name != name || !button.IsInteractable) continue;
            _click.Start(host, button);
            return true;
        }
        host.Log.Warning($"Autoplay: no button \"{name}\" to press in {panel.Name}.");
        return false;
    }

    private static bool IsShown(Component? panel) => panel.IsPresent() && panel!.SceneObject.ActiveInHierarchy;

    private static bool IsShown(SceneObject? panel) => panel.IsPresent() && panel!.ActiveInHierarchy;
}
