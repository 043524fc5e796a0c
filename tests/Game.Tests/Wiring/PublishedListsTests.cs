/*
 * Compares what each publisher offers for wiring with a written table, in both directions. The
 * theory takes each row, finds the type of that name and compares its event and action lists as
 * texts; the fact looks for publisher types without a row. Both draw on AllPublishers, while
 * PublishedLists does the reflection and naming. Because positions are what stored wiring keeps, a
 * failure here after reordering or inserting an entry means that existing scenes would call
 * something else.
 */
using Orvo.Engine;
using Xunit;

namespace Orvo.Game.Tests.Wiring;

/// <summary>
/// Stored registrations name events and actions by position, so each publisher's lists and their order are part of
/// its interface. Every publisher of the framework and the game has a row here; generic types are read closed over int.
/// </summary>
public sealed class PublishedListsTests : IDisposable
{
    /// <summary>
    /// Shared by both timer rows. Argument types appear under their runtime names, so a bool
    /// parameter reads "Boolean" and a float reads "Single".
    /// </summary>
    private const string Timer = "RestartTimer() ResumeTimer() PauseTimer() Activate(Boolean)";
    /// <summary>
    /// The three page rows use the same list, so an event added to one kind of page alone needs a
    /// list of its own.
    /// </summary>
    private const string Pages = "OnSwitchInStart OnSwitchInEnd OnSwitchOutStart OnSwitchOutEnd";
    /// <summary>
    /// The level scene's tutorial depends on the first two positions: it stores action index 0 to
    /// show a hint and 1 to hide it.
    /// </summary>
    private const string Activators = "Activate() Deactivate() ChangeActivation(Boolean) ToggleSelfActivation() ToggleHierarchyActivation()";
    /// <summary>
    /// Has no space at its end, so a row that adds an event must begin its addition with one, as
    /// TweenOccurrence does with " OnWaypointChange".
    /// </summary>
    private const string TweenEvents = "OnStart OnPlay OnPause OnUpdate OnRewind OnComplete OnStepComplete OnKill";
    /// <summary>
    /// The first half ends in a space so that the joined text keeps "Restart()" and
    /// "RestartWithoutDelay()" apart. TweenOccurrence can't use this list because its variants are
    /// named differently, as in "RewindNoDelay()".
    /// </summary>
    private const string FaderActions = "Play() Pause() TogglePause() PlayForward() PlayBackwards() Flip() Rewind() RewindWithoutDelay() Restart() "
        + "RestartWithoutDelay() Complete() Kill() KillAndComplete() Goto(Single) GotoFullPosition(Single)";
    /// <summary>
    /// Closes the event lists of SceneLoader and SceneReference. These differ just before it, in
    /// "OnLoadingProgress" against "OnProgress", which is why the part in front is written out in
    /// each row.
    /// </summary>
    private const string SceneEvents = "OnUnloadingStart OnUnloadingEnd";
    /// <summary>
    /// The three spawner rows share these actions although their events differ: TokenSpawner
    /// publishes OnSpawn alone, the other two add loop events.
    /// </summary>
    private const string Spawning = "RestartSpawning() StopSpawning() PlaySpawning() PauseSpawning()";

    /// <summary>Row name, then the events in order, then the actions in order (space separated).</summary>
    private static readonly (string Type, string Events, string Actions)[] Rows =
    [
        // Game components and singletons publish nothing of their own, but the progress reset and the moments the
        // first-run tutorial steps on: the crane steered and released, the praise of a landing.
        ("AnalyticsReporter", "", ""), ("ArtBoard", "", ""), ("Crane", "OnSteer OnRelease", ""), ("LevelController", "", ""),
        ("CommendPlayer", "OnCommend", ""),
        ("ProgressReset", "", "ResetProgress()"),
        ("AudioSourcePool", "", ""), ("GlobalMessageSystem", "", ""), ("PersistentMusic", "", ""), ("ToastDisplay", "", ""),
        // Spawning and timers.
        ("TokenSpawner", "OnSpawn", Spawning),
        ("TokenStagingSpawner", "OnSpawn OnCompleteLoops OnCompleteEachLoop", Spawning),
        ("ConfettiSpawner", "OnSpawn OnCompleteLoops OnCompleteEachLoop", Spawning),
        ("SpawnAction", "", "SpawnObject(Vector2) SpawnObject()"),
        ("NormalTimer", "OnStartTimer OnEndTimer OnUpdateTimer", Timer),
        ("SnappedTimer", "OnStartTimer OnEndTimer OnUpdateTimer OnSnappedUpdate", Timer),
        ("MultipleActivator", "", "Activate(Boolean) Activate() Deactivate()"),
        // Resources.
        ("IntResource", "OnChangeValue", "Save() Load() SetValue(Int32)"),
        ("FloatResource", "OnChangeValue", "Save() Load() SetValue(Single)"),
        ("BoolResource", "OnChangeValue", "Save() Load() SetValue(Boolean) SetTrue() SetFalse()"),
        ("StarUnlock", "OnChangeValue", "Save() Load() SetValue(Boolean) SetTrue() SetFalse()"),
        ("StarBalance", "OnChangeValue", "Save() Load() SetValue(Int32)"),
        ("ResourceLoader", "", "LoadDeterminedResources() SaveStorable(ICustomStorable) LoadStorable(ICustomStorable)"),
        ("ItemResource", "m_OnChangeItem", ""),
        ("Look", "m_OnChangeItem", ""),
        ("ResourceCollector", "OnStartCollecting OnReachFirstFlier OnReachAnyFlier OnReachLastFlier", ""),
        ("ResourceCollectingEvents", "OnStartCollecting OnReachFirstResource OnReachEachResource OnReachLastResource", ""),
        ("StarFlight", "", "Count(Int32)"),
        // Levels and scenes.
        ("LevelList", "", "Save() Load()"),
        ("SceneLoader", "OnLoadingStart OnBeforeLoadingEnd OnLoadingEnd OnLoadingProgress " + SceneEvents, ""),
        ("SceneReference", "OnLoadingStart OnBeforeLoadingEnd OnLoadingEnd OnProgress " + SceneEvents, "LoadScene()"),
        ("LoadSceneByMode", "", "Load()"),
        ("LevelSwitchAction", "", "SelectLevel() SwitchLevel() SwitchCurrentLevel()"),
        // Asset events.
        ("AssetEvent", "m_Event", "FireEvent()"),
        ("AssetEvent<1>", "m_Event", "FireEvent(Int32)"),
        ("AssetEvent<2>", "m_Event", "FireEvent(Int32,Int32)"),
        ("AssetEvent<3>", "m_Event", "FireEvent(Int32,Int32,Int32)"),
        ("AssetEvent<4>", "m_Event", "FireEvent(Int32,Int32,Int32,Int32)"),
        ("AssetEvent<5>", "m_Event", "FireEvent(Int32,Int32,Int32,Int32,Int32)"),
        ("AssetEvent<6>", "m_Event", "FireEvent(Int32,Int32,Int32,Int32,Int32,Int32)"),
        ("OneTimeListEvent", "m_Event", "FireEvent()"),
        // Built-in event sources.
        ("AwakeEvent", "OnAwake", ""), ("StartEvent", "OnStart", ""), ("UpdateEvent", "OnUpdate", ""),
        ("EnterCollision2DEvent", "OnEnter", ""),
        ("DelayEvent", "OnAfterDelay", "StartDelay()"), ("RandomDelayEvent", "OnAfterDelay", "StartDelay()"),
        ("RepeatingDelayEvent", "OnAfterInitialDelay OnAfterRepeatingDelay", "StartDelay() StopDelay()"),
        ("BoolEvent", "m_Event", "RaiseEvent(Boolean)"),
        // Built-in actions.
        ("ConditionalAction", "OnSucceeded OnFailed", "TryToDo()"),
        ("MultiConditionalAction", "OnSucceeded OnFailed", "TryToDo()"),
        ("OneTimeAction", "OnDone OnCouldntDo", "TryToDo() MarkDone() MarkUndone()"),
        ("PermanentOneTimeAction", "OnDone OnCouldntDo", "TryToDo() MarkDone() MarkUndone()"),
        ("SceneObjectActivator", "", Activators),
        ("SceneObjectActivatorField", "", Activators),
        ("SceneObjectActivatorArg", "", "Activate(Component) Deactivate(Component) ChangeActivation(Component,Boolean) "
            + "ToggleSelfActivation(Component) ToggleHierarchyActivation(Component)"),
        ("BehaviourEnabler", "", "Activate(Boolean) Activate() Deactivate()"),
        ("ParticleEmitter", "", "Play() Pause() Stop()"),
        ("RoutineAction", "OnStart OnEnd", "StartRoutine() EndRoutine()"),
        ("SceneReloader", "", "ReloadScene()"),
        ("TimePauser", "OnPause OnResume", "PauseTime() ResumeTime()"),
        ("CameraShakeAction", "", "Shake()"),
        ("SudoStraightStateMachine", "OnStart OnStop OnEnd", "StartMachine() StopMachine()"),
        // User interface.
        ("Page", Pages, ""), ("ModalPage", Pages, ""), ("DistinctivePage", Pages, ""),
        ("PageSwitcher", "", "Switch() SwitchOutCurrent() SwitchBackTracked()"),
        ("TabButton", "OnSelect OnDeselect", ""), ("TabButtonManager", "", "Initialize()"),
        ("ScrollSectionDetector", "OnChangeSection", ""),
        ("NormalButtonEvent", "OnClick", ""), ("AnimationButtonEvent", "OnClick", ""),
        ("ColorSwitchSelectAction", "", "Select() Deselect()"),
        ("ImageSwitchSelectAction", "", "Select(RectTransform) Deselect(RectTransform)"),
        ("ScaleSelectAction", "", "Select(RectTransform) Deselect(RectTransform)"),
        ("TextSwitchSelectAction", "", "Select(RectTransform) Deselect(RectTransform)"),
        ("MessageBox", "OnSwitchIn OnSwitchOut", "ShowAsPlaced() SwitchOut()"),
        // Audio.
        ("AudioAction", "", "Play() Pause() Play(Single)"),
        ("RandomAudioAction", "", "PlayRandom()"),
        ("AudioVolumeResource", "OnChangeValue OnTurnOnVolume OnTurnOffVolume", "Save() Load() SetValue(Single) TurnOn() TurnOff() ToggleOnOff()"),
        ("MusicChanger", "", "ChangeMusic()"),
        // Motion and presentation.
        ("TweenOccurrence", TweenEvents + " OnWaypointChange", "Play() Pause() TogglePause() PlayForward() PlayBackwards() Flip() Rewind() "
            + "RewindNoDelay() Restart() RestartNoDelay() Complete() Kill() KillAndComplete() RestartIfPaused() RestartIfPausedNoDelay() "
            + "Goto(Single) GotoFullPosition(Single) GotoWaypoint(Int32)"),
        ("CanvasGroupFader", TweenEvents, FaderActions), ("OutlineColorTweener", TweenEvents, FaderActions),
        ("CameraBrain", "OnCameraActivated OnCameraCut", "TransitInCamera(VirtualCamera) TransitInCameraTracked(VirtualCamera) "
            + "TransitOutCamera(VirtualCamera) CutInCamera(VirtualCamera) CutInCameraTracked(VirtualCamera) CutOutCamera(VirtualCamera) "
            + "RemoveCameraLastTrack(VirtualCamera) RemoveCameraAllTracks(VirtualCamera) EnableCameraTransitions() DisableCameraTransitions()"),
        ("VirtualCamera", "OnActivated OnDeactivated", "TransitIn() TransitInTracked() TransitOut() CutIn() CutInTracked() CutOut() RemoveLastTrack() RemoveAllTracks()"),
    ];

    /// <summary>
    /// PublishedLists.Publishers scans the framework and game assemblies, and these two types are
    /// added by hand. A type that turned up in both sources would make the lookup by name throw,
    /// since it accepts one match at most.
    /// </summary>
    private static readonly Type[] TestPublishers = [typeof(TokenSpawner), typeof(TokenStagingSpawner)];

    /// <summary>
    /// Unique for each test case, because xUnit builds the class anew for each row of the theory
    /// and cases must not see each other's stored data.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "velmora-lists-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;

    /// <summary>
    /// The host has to exist before a test body runs, since PublishedLists.Of creates asset
    /// instances through it.
    /// </summary>
    public PublishedListsTests() => _host = new EngineHost(new HostOptions { DataDirectory = _data });

    /// <summary>
    /// Hands over names instead of whole rows, so each case is reported under its type name and
    /// looks up the rest itself.
    /// </summary>
    public static TheoryData<string> RowNames() => new(Rows.Select(r => r.Type));

    [Theory]
    [MemberData(nameof(RowNames))]
    public void Each_publisher_lists_its_events_and_actions_in_the_published_order(string typeName)
    {
        // Single also guards the table: two rows with the same name would throw here instead of
        // one hiding the other.
        var row = Rows.Single(r => r.Type == typeName);
        // Generic types match by name and arity, so "AssetEvent<2>" finds the definition with two
        // type parameters. No match gives null, which the next check turns into a readable
        // failure; two types with the same name throw.
        var type = AllPublishers().SingleOrDefault(t => PublishedLists.Name(t) == typeName);
        Assert.True(type is not null, $"{typeName} is no longer a publisher");

        // The expected names help to settle which member is reported when several hold the same
        // event. Splitting "OnSteer OnRelease" gives one name per position, and removing empty
        // entries turns an empty list into no names instead of a single blank one.
        var (events, actions) = PublishedLists.Of(type!, row.Events.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        // Comparing the joined text checks names, order and count at once: a missing, added or
        // swapped event changes the string.
        Assert.Equal(row.Events, events);
        Assert.Equal(row.Actions, actions);
    }

    [Fact]
    public void Every_publisher_of_the_framework_and_the_game_has_a_row()
    {
        // Covers the direction the theory can't see, a new publisher that nobody listed. Except
        // works on names, and sorting keeps the failure message stable from run to run.
        var unlisted = AllPublishers().Select(PublishedLists.Name).Except(Rows.Select(r => r.Type)).Order();

        Assert.Empty(unlisted);
    }

    /// <summary>
    /// Evaluated lazily, so each use repeats the assembly scan.
    /// </summary>
    private static IEnumerable<Type> AllPublishers() => PublishedLists.Publishers().Concat(TestPublishers);

    public void Dispose()
    {
        // The host goes first because the folder is its data directory, and files it still held
        // open could make the deletion fail.
        _host.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
