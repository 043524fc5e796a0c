/*
 * Renders one level as scene JSON, with the variable parts taken from LevelOptions and the rest
 * fixed. Build is the entry point: it runs Piece over the configured pieces, Source for the
 * crane's three audio children and Sound for clip references, while F formats the numbers and
 * Texture the optional picture. The helpers return text fragments rather than parsed nodes, so
 * commas and braces must fit where Build inserts them. Objects are tied together by "ref" ids and
 * by asset paths that occur in two places, while tests look objects up by "name", so renaming any
 * of these has to be done on both sides.
 */
using System.Globalization;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>A piece of the test board: where it lies, its picture, whether it is active and whether the fan's wind reaches it.</summary>
/// <remarks>An empty texture name leaves the piece's material without a picture.</remarks>
internal sealed record TestPiece(float X, float Z, string Texture = "wide", bool Active = true, bool Fanned = false);

/// <summary>Tuning of the test level.</summary>
internal sealed record LevelOptions
{
    /// <summary>
    /// Array order sets the numbering: Build passes the position to Piece, so the defaults become
    /// "Piece 0" at (1, 1) and "Piece 1" at (-1, -1), with centres two units apart on each axis.
    /// Tests rely on this default, for instance by expecting two arts after a restart. An empty
    /// array inserts no text and still leaves valid JSON, because the neighbouring objects bring
    /// their own commas.
    /// </summary>
    public TestPiece[] Pieces { get; init; } = [new(1f, 1f), new(-1f, -1f)];
    /// <summary>
    /// Ends up in the crane's "m_TimeToRelase" field. That key is spelled differently from this
    /// property, so a rename here must leave the key in Build as it stands.
    /// </summary>
    public float TimeToRelease { get; init; } = 10f;
    /// <summary>
    /// Written to the crane's "m_Speed" through F, separately from ReloadSpeed, so a test can
    /// change the one without touching the other.
    /// </summary>
    public float Speed { get; init; } = 4f;
    /// <summary>
    /// Written to "m_ReloadSpeed". The reload location lies at (-5, 3, 0) and the crane begins at
    /// (0, 3, 0), so the two are five units apart along X and at the same height; moving either one
    /// changes that distance.
    /// </summary>
    public float ReloadSpeed { get; init; } = 2f;
    /// <summary>
    /// One number fills both "m_XLimitRadius" and "m_ZLimitRadius", so the two axes cannot differ
    /// in a test level. The default of 3 takes in the default pieces, which lie 1 from the centre
    /// on each axis, while the reload location at X = -5 is beyond it.
    /// </summary>
    public float LimitRadius { get; init; } = 3f;
}

/// <summary>Writes a complete level scene: board and pieces, crane, panels, praise, count-down, links, sounds and analytics.</summary>
internal static class LevelScene
{
    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's settings. Under a
    /// culture with decimal commas, 0.5 would become "0,5", and a position array would then hold
    /// four numbers instead of three. NaN and infinities have no JSON number form, so the options
    /// must hold finite values.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns a whole JSON object, so callers insert it as a field value without quotes around it.
    /// The name goes in unescaped and without folder or extension: "star" becomes
    /// "sounds/star.wav". The tests compare played clips with that same bare name.
    /// </summary>
    private static string Sound(string name) => $$"""{ "asset": "sounds/{{name}}.wav" }""";

    /// <summary>
    /// The id doubles as the object's name, and the crane's fields refer to "motor", "countdown"
    /// and "release" by it, so the ids passed in Build must match those references. PlayOnAwake is
    /// off so that a sound heard in a test comes from a call to play it and not from loading the
    /// scene. The fragment ends in a comma and therefore needs another object after it.
    /// </summary>
    private static string Source(string id, string sound) => $$"""
        { "id": "{{id}}", "name": "{{id}}", "parent": "crane", "components": [ { "type": "AudioSource", "fields": { "Clip": {{Sound(sound)}}, "PlayOnAwake": false } } ] },
        """;

    /// <summary>
    /// The fragment starts with a comma because it follows "RenderQueue" inside the material
    /// object: "wide" gives , "MainTexture": { "asset": "textures/wide.png" }. For an empty name
    /// the comma has to vanish together with the field, so the whole result is empty. A null name
    /// would throw on Length.
    /// </summary>
    private static string Texture(string name) => name.Length == 0 ? "" : $$""", "MainTexture": { "asset": "textures/{{name}}.png" }""";

    /// <summary>
    /// The index comes from Select and makes the id and name distinct, such as "piece0" and "Piece
    /// 0". Active is spelled out because bool.ToString() gives "True", which JSON rejects. Height
    /// 0.15 rests the piece on the surface: for unit boxes, the surface scaled to 0.2 has its top
    /// at 0.1, and the piece scaled to 0.1 reaches 0.05 below its centre. Fanned appends "m_Fan"
    /// with its own leading comma, pointing at the object with id "fan". Keys such as
    /// "m_CraneManger" are field names and must keep their spelling. The trailing comma expects a
    /// further object.
    /// </summary>
    private static string Piece(TestPiece p, int i) => $$"""
        { "id": "piece{{i}}", "name": "Piece {{i}}", "parent": "board", "active": {{(p.Active ? "true" : "false")}},
          "position": [{{F(p.X)}}, 0.15, {{F(p.Z)}}], "scale": [1, 0.1, 1], "rotation": [0, 180, 0],
          "components": [
            { "type": "Art", "fields": { "m_CraneManger": { "asset": "SharedAssets/CraneManager" },
              "m_ArtParticleEffectTemplate": { "template": "Templates/Effect" }, "m_HintParticleTemplate": { "template": "Templates/Effect" } {{(p.Fanned ? ", \"m_Fan\": { \"ref\": \"fan\" }" : "")}} } },
            { "type": "Rigidbody", "fields": { "UseGravity": false } },
            { "type": "BoxCollider" },
            { "type": "MeshRenderer", "fields": { "Mesh": "Cube", "SharedMaterial": { "type": "Material", "RenderQueue": 3000 {{Texture(p.Texture)}} } } } ] },
        """;

    /// <summary>
    /// Double braces insert values; single braces are JSON. A "ref" may name an object, a
    /// component's own id ("craneLogic") or a component by type ("praise#CommendPlayer"), and may
    /// point forward. Tutorial entries address events and actions by position in the published
    /// lists: crane event 0 is OnSteer and 1 is OnRelease, activator action 0 is Activate and 1 is
    /// Deactivate, and event 2 of the state machine is OnEnd, which hides the watch hint.
    /// Reordering those lists would silently rewire this scene. The analytics object comes last and
    /// has no trailing comma, so new objects belong before it.
    /// </summary>
    public static string Build(LevelOptions o) => $$"""
    { "objects": [
      { "id": "cam", "name": "Main Camera", "tag": "MainCamera", "position": [0, 8, -6],
        "components": [ { "type": "Camera" }, { "type": "CameraLink", "fields": { "m_Camera": { "ref": "cam" }, "m_Asset": { "asset": "Links/Camera" } } } ] },
      { "id": "vcam", "name": "Gameplay Camera", "components": [
        { "type": "VirtualCamera", "id": "vcamLogic" },
        { "type": "VirtualCameraLink", "fields": { "m_VirtualCamera": { "ref": "vcamLogic" }, "m_VirtualCameraAsset": { "asset": "Links/GameplayCamera" } } } ] },
      { "id": "board", "name": "Board", "components": [
        { "type": "ArtBoard", "fields": { "m_DontDestroyOnLoad": false, "m_CraneManager": { "asset": "SharedAssets/CraneManager" },
          "m_WinPreviewImageLink": { "asset": "Links/WinPreview" }, "m_LosePreviewImageLink": { "asset": "Links/LosePreview" },
          "m_PreviewSprite": { "asset": "Sprites/Preview" }, "m_onFinishLevelEvent": { "asset": "SharedAssets/LevelFinished" },
          "m_ArtParticleEffectTemplate": { "template": "Templates/Effect" } } } ] },
      { "id": "surface", "name": "Surface", "parent": "board", "tag": "Ground", "layer": "ArtBase", "scale": [8, 0.2, 8],
        "components": [ { "type": "BoxCollider" } ] },
      {{string.Concat(o.Pieces.Select(Piece))}}
      { "id": "fan", "name": "Fan", "components": [ { "type": "Fan", "fields": { "WindSpeed": 2, "WindDirection": [1, 0, 0],
        "m_Fan": { "ref": "blades" }, "m_Base": { "ref": "head" }, "IsFanRotating": true, "IsBaseRotating": true } } ] },
      { "id": "blades", "name": "Blades", "parent": "fan" },
      { "id": "head", "name": "Head", "parent": "fan" },
      { "id": "share", "name": "Share", "components": [ { "type": "ShareImage" } ] },
      { "id": "button", "name": "Red Button", "position": [0, 8, 2], "components": [ { "type": "BoxCollider" },
        { "type": "RedButtonController", "fields": { "m_OnClick": [ { "target": { "ref": "craneLogic" }, "method": "Release" } ] } } ] },
      { "id": "stickModel", "name": "Joystick Model", "components": [
        { "type": "JoystickModelController", "fields": { "m_FixedJoystick": { "ref": "joystick" }, "m_JoystickMaxRotationX": 20, "m_JoystickMaxRotationZ": 30 } } ] },
      { "id": "wind", "name": "Wind", "tag": "windArea", "position": [0, 0.15, 0], "scale": [10, 1, 10],
        "components": [ { "type": "BoxCollider", "fields": { "IsTrigger": true } } ] },
      { "id": "crane", "name": "Crane", "position": [0, 3, 0], "components": [
        { "type": "Crane", "id": "craneLogic", "fields": { "m_DontDestroyOnLoad": false, "m_CraneManager": { "asset": "SharedAssets/CraneManager" },
          "m_Speed": {{F(o.Speed)}}, "m_XLimitRadius": {{F(o.LimitRadius)}}, "m_ZLimitRadius": {{F(o.LimitRadius)}},
          "m_ReloadLocation": { "ref": "reload" }, "m_ReloadSpeed": {{F(o.ReloadSpeed)}}, "m_ArtLocation": { "ref": "hook" },
          "m_TimerText": { "ref": "timer" }, "m_TimeToRelase": {{F(o.TimeToRelease)}}, "m_Shadow": { "ref": "shadow" },
          "m_ShadowRayCast": { "ref": "ray" }, "m_LevelController": { "ref": "controller" }, "m_JoyStick": { "ref": "joystick" },
          "m_MovementAudioSource": { "ref": "motor" }, "m_TimerAudioSource": { "ref": "countdown" }, "m_ReleaseAudioSource": { "ref": "release" },
          "m_PreviewImage": { "ref": "preview" } } } ] },
      { "id": "hook", "name": "Hook", "parent": "crane", "position": [0, -1.5, 0], "components": [
        { "type": "Animator", "fields": { "Controller": { "type": "AnimatorController", "Parameters": [ { "Name": "Release" } ] } } }, { "type": "Finger", "fields": { "m_CraneManagr": { "asset": "SharedAssets/CraneManager" } } } ] },
      { "id": "ray", "name": "Ray", "parent": "crane", "position": [0, -1, 0], "rotation": [90, 0, 0] },
      { "id": "timer", "name": "Timer", "parent": "crane", "position": [0, 1, 0], "components": [ { "type": "WorldText" } ] },
      {{Source("motor", "motor")}}
      {{Source("countdown", "countdown")}}
      {{Source("release", "release")}}
      { "id": "reload", "name": "Reload", "position": [-5, 3, 0] },
      { "id": "shadow", "name": "Shadow", "components": [ { "type": "MeshRenderer", "fields": { "Mesh": "Quad" } } ] },
      { "id": "joystick", "name": "Joystick", "components": [ { "type": "RectTransform" }, { "type": "Joystick" },
        { "type": "SceneObjectLink", "fields": { "m_Object": { "ref": "joystick" }, "m_Asset": { "asset": "Links/Joystick" } } } ] },
      { "id": "previewGroup", "name": "Preview Group", "components": [ { "type": "RectTransform" }, { "type": "CanvasGroup", "fields": { "Alpha": 0 } } ] },
      { "id": "preview", "name": "Preview", "parent": "previewGroup", "components": [ { "type": "RectTransform" }, { "type": "RawImage" }, { "type": "AspectRatioFitter" } ] },
      { "id": "controller", "name": "Level Controller", "components": [
        { "type": "LevelController", "fields": { "m_DontDestroyOnLoad": false,
          "m_WinCanvas": { "ref": "win" }, "m_WinFirstStar": { "ref": "winStar1" }, "m_WinSecondStar": { "ref": "winStar2" }, "m_WinThirdStar": { "ref": "winStar3" },
          "m_LoseCanvas": { "ref": "lose" }, "m_LoseFirstStar": { "ref": "loseStar" }, "m_LevelProgressSlider": { "asset": "Links/Slider" },
          "m_JoyStickLinker": { "asset": "Links/Joystick" }, "m_PauseCanvas": { "ref": "pause" }, "m_ResumeCanvas": { "ref": "inGame" }, "m_IntroCanvas": { "ref": "intro" },
          "m_AccuracySFX": {{Sound("accuracy")}}, "m_WinningSFX": {{Sound("win")}}, "m_LosingSFX": {{Sound("lose")}}, "m_StarSFX": {{Sound("star")}},
          "m_StartLevel": {{Sound("start")}}, "m_VirtualCameraMain": { "asset": "Links/GameplayCamera" }, "m_CameraLinker": { "asset": "Links/Camera" },
          "m_LevelList": { "asset": "SharedAssets/Levels" }, "m_MusicPlayer": { "ref": "music" }, "m_WinPercent": { "ref": "winPercent" }, "m_LosePercent": { "ref": "losePercent" },
          "m_OnLevelFinishEvent": { "asset": "SharedAssets/LevelFinished" }, "m_JoyStickHand": { "asset": "Links/JoystickHand" },
          "m_ButtonHand": { "asset": "Links/ButtonHand" }, "m_Tutorial": { "asset": "SharedAssets/Tutorial" },
          "m_TutorialSteps": { "ref": "tutorial" } } },
        { "type": "CountDown", "fields": { "m_CountDownText": { "ref": "countLabel" } } } ] },
      { "id": "music", "name": "Music", "parent": "controller", "components": [ { "type": "AudioSource", "fields": { "Clip": {{Sound("music")}}, "Loop": true } } ] },
      { "id": "intro", "name": "Intro" },
      { "id": "inGame", "name": "In Game" },
      { "id": "pause", "name": "Pause", "active": false },
      { "id": "countLabel", "name": "Count Down", "active": false, "components": [ { "type": "RectTransform" }, { "type": "Label" } ] },
      { "id": "slider", "name": "Progress", "components": [ { "type": "RectTransform" }, { "type": "Slider", "id": "sliderLogic", "fields": { "MaxValue": 100 } },
        { "type": "SliderLink", "fields": { "m_Rigidbody": { "ref": "sliderLogic" }, "m_Asset": { "asset": "Links/Slider" } } } ] },
      { "id": "win", "name": "Win", "components": [ { "type": "RectTransform" }, { "type": "CanvasGroup", "fields": { "Alpha": 0 } } ] },
      { "id": "winStar1", "name": "Star 1", "parent": "win", "components": [ { "type": "RectTransform" }, { "type": "Image" } ] },
      { "id": "winStar2", "name": "Star 2", "parent": "win", "components": [ { "type": "RectTransform" }, { "type": "Image" } ] },
      { "id": "winStar3", "name": "Star 3", "parent": "win", "components": [ { "type": "RectTransform" }, { "type": "Image" } ] },
      { "id": "winPercent", "name": "Win Percent", "parent": "win", "components": [ { "type": "RectTransform" }, { "type": "Label" } ] },
      { "id": "winPreview", "name": "Win Preview", "parent": "win", "components": [ { "type": "RectTransform" }, { "type": "Image" },
        { "type": "TransformLink", "fields": { "m_Asset": { "asset": "Links/WinPreview" } } } ] },
      { "id": "lose", "name": "Lose", "components": [ { "type": "RectTransform" }, { "type": "CanvasGroup", "fields": { "Alpha": 0 } } ] },
      { "id": "loseStar", "name": "Lose Star", "parent": "lose", "components": [ { "type": "RectTransform" }, { "type": "Image" } ] },
      { "id": "losePercent", "name": "Lose Percent", "parent": "lose", "components": [ { "type": "RectTransform" }, { "type": "Label" } ] },
      { "id": "losePreview", "name": "Lose Preview", "parent": "lose", "components": [ { "type": "RectTransform" }, { "type": "Image" },
        { "type": "TransformLink", "fields": { "m_Asset": { "asset": "Links/LosePreview" } } } ] },
      { "id": "joystickHand", "name": "Joystick Hand", "components": [ { "type": "SceneObjectActivator", "id": "joystickHandShow" },
        { "type": "SceneObjectLink", "fields": { "m_Object": { "ref": "joystickHand" }, "m_Asset": { "asset": "Links/JoystickHand" } } } ] },
      { "id": "buttonHand", "name": "Button Hand", "components": [ { "type": "SceneObjectActivator", "id": "buttonHandShow" },
        { "type": "SceneObjectLink", "fields": { "m_Object": { "ref": "buttonHand" }, "m_Asset": { "asset": "Links/ButtonHand" } } } ] },
      { "id": "watchHint", "name": "Watch Hint", "active": false, "components": [ { "type": "SceneObjectActivator", "id": "watchHintShow" } ] },
      { "id": "tutorialSteps", "name": "Tutorial", "components": [
        { "type": "SudoStraightStateMachine", "id": "tutorial", "fields": { "m_AutoStart": false, "m_States": [
          { "m_Actions": [ { "m_Action": { "ref": "joystickHandShow" }, "m_ActionIndex": 0 } ],
            "m_CompleteEvents": [ { "m_Event": { "ref": "craneLogic" }, "m_EventIndex": 0 } ] },
          { "m_Actions": [ { "m_Action": { "ref": "joystickHandShow" }, "m_ActionIndex": 1 },
              { "m_Action": { "asset": "SharedAssets/ButtonHand" }, "m_ActionIndex": 3 }, { "m_Action": { "asset": "SharedAssets/ButtonHand" }, "m_ActionIndex": 0 },
              { "m_Action": { "ref": "buttonHandShow" }, "m_ActionIndex": 0 } ],
            "m_CompleteEvents": [ { "m_Event": { "ref": "craneLogic" }, "m_EventIndex": 1 } ] },
          { "m_Actions": [ { "m_Action": { "ref": "buttonHandShow" }, "m_ActionIndex": 1 }, { "m_Action": { "ref": "watchHintShow" }, "m_ActionIndex": 0 } ],
            "m_CompleteEvents": [ { "m_Event": { "ref": "praise#CommendPlayer" }, "m_EventIndex": 0 } ] } ] } },
        { "type": "AwakeeEventRegisteror", "fields": { "m_Registers": [
          { "m_Event": { "ref": "tutorial" }, "m_EventIndex": 2, "m_Action": { "ref": "watchHintShow" }, "m_ActionIndex": 1 } ] } } ] },
      { "id": "praise", "name": "Praise", "components": [ { "type": "AudioSource", "fields": { "PlayOnAwake": false } },
        { "type": "CommendPlayer", "fields": { "m_CommendImage": { "ref": "praiseImage" }, "m_CraneManager": { "asset": "SharedAssets/CraneManager" },
          "m_GoodSprite": { "asset": "Sprites/Good" }, "m_NotGoodSprite": { "asset": "Sprites/NotGood" },
          "m_AwesomeSprite": { "asset": "Sprites/Awesome" }, "m_AmazingSprite": { "asset": "Sprites/Amazing" },
          "m_SoundCommend": {{Sound("praise")}} } } ] },
      { "id": "praiseImage", "name": "Praise Image", "parent": "praise", "active": false, "components": [ { "type": "RectTransform" }, { "type": "Image" } ] },
      { "id": "analytics", "name": "Analytics", "components": [ { "type": "AnalyticsReporter", "fields": { "m_DontDestroyOnLoad": false } } ] }
    ] }
    """;
}
