namespace Orvo.Engine;

/// <summary>The one place that owns the order of a frame.</summary>
internal sealed class FrameLoop
{
    private readonly EngineHost _host;

    public FrameLoop(EngineHost host) => _host = host;

    public void RunFrame(float realSeconds)
    {
        var host = _host;
        var time = host.Time;
        time.BeginFrame(realSeconds);

        // 1. Pending scene loads, then first-frame hooks of new components.
        host.Scenes.ProcessPending();
        host.LifecycleRunner.RunFirstFrames();

        // 2. Input.
        host.Input.ReadFrame();

        // 3. Physics: as many fixed steps as the accumulated game time asks for.
        while (time.ConsumeFixedStep())
        {
            time.InFixedStep = true;
            try
            {
                host.LifecycleRunner.RunPhysicsHooks();
                host.Physics.Step(time.FixedDeltaTime);
                host.Physics2D.Step(time.FixedDeltaTime);
            }
            finally { time.InFixedStep = false; }
        }

        // 4. Pointer presses on the UI and on colliders.
        host.Input.RoutePointer();

        // 5. Frame hooks, routines, tweens.
        host.LifecycleRunner.RunFrameHooks();
        host.Routines.ResumeFrame();
        host.Tweens.Advance(time.DeltaTime, MathF.Min(time.UnscaledDeltaTime, GameClock.MaximumDeltaTime));

        // 6. Late-frame hooks, then the camera rig moves the real camera.
        host.LifecycleRunner.RunLateFrameHooks();
        host.CameraRig.LateUpdate();

        // 7. Draw, end-of-frame routines, backend end of frame (captures).
        host.Backend.Draw(host);
        host.Routines.ResumeEndOfFrame();
        host.Backend.EndFrame(host);

        // 8. Destroy what is due; write settings that changed.
        host.LifecycleRunner.EndOfFrame();
        host.Settings.FlushIfDirty();
    }
}
