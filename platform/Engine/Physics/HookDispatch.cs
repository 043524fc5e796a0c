namespace Orvo.Engine;

/// <summary>Calls a contact hook on the live behaviours of an object; a failing hook is logged and the rest still run.</summary>
internal static class HookDispatch
{
    public static void Send<TArg>(EngineHost host, SceneObject target, SceneObject? alsoTarget, TArg arg, Action<Behaviour, TArg> hook)
    {
        SendTo(host, target, arg, hook);
        if (alsoTarget is not null && alsoTarget != target) SendTo(host, alsoTarget, arg, hook);
    }

    private static void SendTo<TArg>(EngineHost host, SceneObject target, TArg arg, Action<Behaviour, TArg> hook)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try { hook(b, arg); }
            catch (Exception ex) { host.Log.Exception(ex, b); }
        }
    }
}
