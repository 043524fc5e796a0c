/*
 * Drives the settings page by clicks and the Escape key, and checks what is shown, what is heard
 * and what is stored. Each test runs a host on a data folder of its own, so stored values do not
 * leak between tests. Waits after each click or key let pages slide before the next step, because
 * PlayerPointer finds only buttons whose centre is already on screen. ShownPage tells which page
 * the canvas is on.
 */
using Orvo.Engine;
using Orvo.Framework.Audio;
using Orvo.Framework.LevelManaging;
using Orvo.Framework.PrimaryResourceSystem;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class SettingsTests
{
    [Fact]
    public void Lowering_the_music_in_the_settings_is_stored_and_heard_at_once_and_escape_leaves_settings_then_the_level_select()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        // The level select must be opened first: the later Escape presses step back through it to
        // the level.
        PlayerPointer.OpenLevelSelect(host, levels.LevelNames[0]);

        // Slides and fades run in real time, so the page arrives while the game's time stands still.
        host.Time.TimeScale = 0f;
        PlayerPointer.Click(host, "Settings");
        host.RunFor(0.6f, ShippedGame.Frame);
        Assert.Equal("Settings", ShownPage(host));
        // Full alpha shows that the fade finished although the time scale is zero.
        Assert.Equal(1f, host.Scenes.FindObjectsOfType<CanvasGroup>().Single(g => g.SceneObject.Name == "Settings").Alpha);
        host.Time.TimeScale = 1f;
        // Three clicks take the volume from 1 to 0.7, a tenth each.
        for (var i = 0; i < 3; i++) PlayerPointer.Click(host, "Lower");

        var music = PersistentMusic.Instance.MusicPlayer!;
        Assert.True(music.IsPlaying);
        Assert.Equal(0.7f, music.OutputAudioMixerGroup!.Volume, 3);
        // The mixer group and the stored setting are checked apart, since either could change
        // without the other. The sound volume must stay at 1.
        Assert.Equal(0.7f, host.Settings.GetFloat("velmora.volume.music"), 3);
        Assert.Equal(1f, host.Assets.Load<AudioVolumeResource>("SharedAssets/Settings/SoundVolume")!.GetValue());

        var recorded = new RecordedEvents();
        // One recorder serves as both analytics and attribution, so an event that slips through
        // either way lands in the same list.
        var analytics = new ConsentedAnalytics(host.Settings, recorded, recorded);
        PlayerPointer.Click(host, "Analytics");
        analytics.AddDesignEvent("while off");
        // The first click switched recording off and this one switches it on again, so only the
        // second event may be recorded and the stored choice ends as 1.
        PlayerPointer.Click(host, "Analytics");
        analytics.TrackEvent("while on");
        Assert.Equal(["while on"], recorded.Names);
        Assert.Equal(1, host.Settings.GetInt(ConsentedAnalytics.RecordAnalyticsKey, -1));

        host.Input.Script(s => s.Tap(Key.Escape));
        host.RunFor(0.8f, ShippedGame.Frame);
        Assert.Equal("Levels", ShownPage(host));
        host.Input.Script(s => s.Tap(Key.Escape));
        PlayerPointer.WaitForScene(host, levels.LevelNames[0]);
        // The same player, still playing, shows that the music carried on across the scene changes
        // instead of being started anew.
        Assert.Same(music, PersistentMusic.Instance.MusicPlayer);
        Assert.True(music.IsPlaying);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    [Fact]
    public void Every_sound_of_a_won_level_but_the_music_plays_through_the_group_the_sound_volume_sets()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var effects = host.Assets.Load<AudioVolumeResource>("SharedAssets/Settings/SoundVolume")!.m_MixerGroup;
        var music = host.Assets.Load<AudioVolumeResource>("SharedAssets/Settings/MusicVolume")!.m_MixerGroup;
        var heard = new HashSet<string>();
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        // The until callback is used as a per-frame probe: it notes the sources present and
        // returns false, so the level plays on to its end. Short-lived one-shot sources would be
        // missed by a single look afterwards.
        ShippedGame.Play(host, player, 30 * 120, until: () =>
        {
            // The set keeps one entry per object name and group, so a source that changes its
            // group shows up twice.
            foreach (var source in host.Scenes.FindObjectsOfType<AudioSource>(includeInactive: true))
                heard.Add($"{source.SceneObject.Name}: {(source.OutputAudioMixerGroup == effects ? "effects" : source.OutputAudioMixerGroup == music ? "music" : "none")}");
            return false;
        });

        // These two come first because the check on all other sources would pass on an empty set.
        Assert.Contains("Music Player: music", heard);
        Assert.Contains("One shot audio: effects", heard);
        Assert.All(heard.Where(h => !h.StartsWith("Music Player")), h => Assert.EndsWith(": effects", h));
    }

    [Fact]
    public void Settings_opened_from_the_pause_panel_slide_over_it_and_going_back_returns_to_it_still_paused()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        PlayerPointer.WaitForIntro(host, levels.LevelNames[0]);
        PlayerPointer.Click(host, "Start");
        var level = host.Scenes.FindObjectOfType<ORVO.Velmora.Controllers.LevelController>()!;
        // Escape is pressed only once the level has started, so that isLevelStarted turning false
        // later is the effect of the pause.
        Assert.True(host.RunUntil(() => level.isLevelStarted, 10f, ShippedGame.Frame));

        host.Input.Script(s => s.Tap(Key.Escape));
        host.RunFor(0.2f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Settings");
        host.RunFor(0.6f, ShippedGame.Frame);
        Assert.Equal("Settings", ShownPage(host));
        // The pause panel's button must not take the focus while the settings cover it.
        Assert.DoesNotContain(host.Ui.Focus.Candidates, b => b.SceneObject.Name == "Resume");

        host.Input.Script(s => s.Tap(Key.Escape));
        host.RunFor(0.8f, ShippedGame.Frame);
        Assert.Equal("Panels", ShownPage(host));
        // Going back must uncover the pause panel without resuming: the canvas is active and the
        // level still counts as not started.
        Assert.True(level.m_PauseCanvas!.ActiveInHierarchy);
        Assert.False(level.isLevelStarted);
        Assert.Contains(host.Ui.Focus.Candidates, b => b.SceneObject.Name == "Resume");
    }

    [Fact]
    public void Reset_progress_through_the_confirm_box_goes_back_to_level_one_with_no_stars_nothing_bought_and_the_tutorial_to_show_again()
    {
        using var game = new ShippedGame();
        // Stars from an earlier run, enough to buy a crane look.
        game.Store(("velmora.stars.total", 12));
        using var host = game.Start();
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        ShippedGame.Play(host, player, 30 * 120);
        var firstStars = host.Assets.Load<IntResource>("SharedAssets/BestStars/" + levels.LevelNames[0])!;
        var tutorial = host.Assets.LoadAll<BoolResource>("SharedAssets/Tutorial");
        Assert.Equal(3, firstStars.GetValue());
        // At least one tutorial flag must be set by now, or the check after the reset would prove
        // nothing.
        Assert.Contains(tutorial, flag => flag.GetValue());
        host.RunFor(1f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Next");
        PlayerPointer.WaitForScene(host, levels.LevelNames[1]);
        host.RunFor(0.2f, ShippedGame.Frame);

        PlayerPointer.Click(host, "Levels");
        PlayerPointer.WaitForScene(host, "LevelSelect");
        host.RunFor(0.5f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Workshop");
        host.RunFor(0.6f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Crane Brushed steel");
        // The 12 stored stars and the 3 just won make 15. Buying leaves that total alone and adds
        // the price of 6 to a separate spent count, which leaves 9 to spend.
        Assert.Equal((15, 6), (host.Settings.GetInt("velmora.stars.total", -1), host.Settings.GetInt("velmora.stars.spent", -1)));
        host.Input.Script(s => s.Tap(Key.Escape));
        host.RunFor(0.8f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Settings");
        host.RunFor(0.6f, ShippedGame.Frame);
        // Escape is the box's Cancel: it closes the box and keeps the settings page.
        PlayerPointer.Click(host, "Reset Progress");
        host.RunFor(0.5f, ShippedGame.Frame);
        host.Input.Script(s => s.Tap(Key.Escape));
        host.RunFor(0.5f, ShippedGame.Frame);
        // The search includes inactive objects because the closed box is inactive.
        var confirm = host.Scenes.FindObjectOfType<Orvo.Framework.UI.MessageBox>(includeInactive: true)!;
        Assert.False(confirm.SceneObject.ActiveSelf);
        Assert.Equal("Settings", ShownPage(host));
        // Cancelling must leave the progress as it was.
        Assert.Equal(3, firstStars.GetValue());
        PlayerPointer.Click(host, "Reset Progress");
        host.RunFor(0.5f, ShippedGame.Frame);
        Assert.Contains("lose every star", confirm.Message!.Text);
        PlayerPointer.Click(host, "Reset");
        host.RunFor(0.5f, ShippedGame.Frame);
        Assert.False(confirm.SceneObject.ActiveSelf);

        Assert.Equal(0, firstStars.GetValue());
        // The fallback of -1 tells a stored 0 from a key that was never written, so the reset has
        // to reach the settings and not only the loaded resources.
        Assert.Equal(0, host.Settings.GetInt("velmora.bestStars." + levels.LevelNames[0], -1));
        Assert.All(tutorial, flag => Assert.False(flag.GetValue()));
        Assert.Equal(0, levels.CurrentRawLevelIndex);
        Assert.Equal(0, host.Settings.GetInt(levels.StorageId, -1));
        Assert.Equal((0, 0), (host.Settings.GetInt("velmora.stars.total", -1), host.Settings.GetInt("velmora.chapterUnlocked.2", -1)));
        Assert.Equal((0, 0, 0), (host.Settings.GetInt("velmora.stars.spent", -1), host.Settings.GetInt("velmora.workshop.crane.steel.bought", -1),
            host.Settings.GetInt("velmora.workshop.crane.chosen", -1)));
        // This crane look stays bought through the reset, unlike the steel one.
        Assert.Equal(1, host.Settings.GetInt("velmora.workshop.crane.sunny.bought", -1));
        // The box is gone, so the settings' own Back button is on top again and leads back to the map.
        PlayerPointer.Click(host, "Back");
        host.RunFor(0.8f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Back");
        // The way back leads to the first level, although the level select was opened from the
        // second, because the reset put the level index back to 0.
        PlayerPointer.WaitForScene(host, levels.LevelNames[0]);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    /// <summary>
    /// Keeps one string per event in the order of arrival: the first progression name, the item id,
    /// the event id or the token. Initialize records nothing.
    /// </summary>
    private sealed class RecordedEvents : IGameAnalytics, IAttribution
    {
        public List<string> Names { get; } = new();
        public void Initialize() { }
        public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null) => Names.Add(progression01);
        public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) => Names.Add(itemId);
        public void AddDesignEvent(string eventId, float? value = null) => Names.Add(eventId);
        public void TrackEvent(string eventToken) => Names.Add(eventToken);
    }

    /// <summary>
    /// Picks the page manager on the object named "Canvas", as others may exist. The result is null
    /// when no page is current, and First throws when there is no such manager.
    /// </summary>
    private static string? ShownPage(EngineHost host) =>
        host.Scenes.FindObjectsOfType<Orvo.Framework.UI.Paging.PageManager>().First(m => m.SceneObject.Name == "Canvas").CurrentPage?.SceneObject.Name;
}
