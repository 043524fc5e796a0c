namespace Orvo.Engine;

/// <summary>Which lifecycle hooks a behaviour has been through.</summary>
internal struct LifecycleState
{
    public bool Created;
    public bool EnableCalled;
    public bool Started;
    public bool Registered;
}
