/*
 * Pins down the order of work inside a frame. The backend and the Phases component both write to
 * one static log through Record, which prefixes the frame number. The test loads a scene holding a
 * victim and a Phases object, steps twice and compares the whole log.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class FrameOrderTests
{
    private static readonly List<string> Log = new();

    private static void Record(string what) => Log.Add($"{EngineHost.Current.Time.FrameCount}:{what}");

    private sealed class RecordingBackend : HeadlessBackend
    {
        public override void ReadInput(EngineHost host) => Record("input");
        public override void Draw(EngineHost host) { base.Draw(host); Record("draw"); }
        public override void EndFrame(EngineHost host) => Record("end frame");
    }

    public sealed class Phases : Behaviour
    {
        public SceneObject? m_Victim;

        protected internal override void OnCreate() => Record("create");
        protected internal override void OnEnable() => Record("enable");
        protected internal override void OnFirstFrame()
        {
            Record("first frame");
            StartRoutine(Steps());
            // Steps of 0.02 s reach 0.02 and then 0.04, so a delay of 0.03 ends in the second
            // frame.
            EngineHost.Current.Tweens.DelayedCall(0.03f, () => Record("tween"));
        }
        protected internal override void OnPhysicsStep() => Record("physics step");
        protected internal override void OnFrame() => Record("frame");
        protected internal override void OnLateFrame()
        {
            // Acts in frame 2 only, which is why frame 1 has no late-frame entry in the expected
            // log.
            if (GameTime.FrameCount != 2) return;
            Destroy(m_Victim);
            // Taken right after Destroy: the victim already counts as absent, yet the scene's root
            // list still contains it.
            Record($"late frame (victim absent {m_Victim.IsAbsent()}, still in scene {SceneObject.Scene!.RootObjects.Contains(m_Victim!)})");
        }

        private IEnumerator<object?> Steps()
        {
            // Puts the first entry off to the next frame, hence "2:routine" although the routine
            // starts in frame 1.
            yield return null;
            Record("routine");
            // Resumes after drawing but before the backend's EndFrame.
            yield return WaitEndOfFrame.Instance;
            Record("end-of-frame routine");
        }
    }

    [Fact]
    public void A_frame_runs_its_steps_in_the_documented_order()
    {
        // The list is static, so entries left from an earlier run would break the exact
        // comparison.
        Log.Clear();
        using var content = new TestContent(("scenes/Order.json", """
        { "objects": [ { "id": "victim" }, { "components": [ { "type": "Orvo.Engine.Tests.Core.FrameOrderTests+Phases", "fields": { "m_Victim": { "ref": "victim" } } } ] } ] }
        """));
        using var host = content.StartHost(new RecordingBackend());
        host.Scenes.LoadScene(0);

        host.Step(0.02f);
        host.Step(0.02f);

        Assert.Equal(new[]
        {
            "1:create", "1:enable", "1:first frame", "1:input", "1:physics step", "1:frame", "1:draw", "1:end frame",
            "2:input", "2:physics step", "2:frame", "2:routine", "2:tween",
            "2:late frame (victim absent True, still in scene True)", "2:draw", "2:end-of-frame routine", "2:end frame",
        }, Log);
        // Two root objects were loaded; one left shows that the victim was removed by the end of
        // the second step.
        Assert.Single(host.Scenes.ActiveScene.RootObjects);
    }
}
