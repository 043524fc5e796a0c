using Orvo.Engine;

/// <summary>Sets the engine's target frame rate before its first frame.</summary>
public class FPSUtility : Behaviour
{
    [Stored] public int _targetFrameRate = 60;

    protected override void OnFirstFrame() => EngineHost.Current.Time.TargetFrameRate = _targetFrameRate;
}
