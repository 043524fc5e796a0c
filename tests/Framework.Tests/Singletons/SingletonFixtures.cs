/*
 * Supplies one ComponentSingleton subclass for each way an instance can come about, plus a
 * component that reads Instance from its own creation hook.
 */
using Orvo.Engine;
using Orvo.Framework.Singletons;

namespace Orvo.Framework.Tests.Singletons;

public sealed class SceneSingle : ComponentSingleton<SceneSingle>
{
    public int AwakeCount;
    protected override void AwakeInitialize() => AwakeCount++;
}

public sealed class AskingComponent : Behaviour
{
    public static SceneSingle? Seen;
    protected override void OnCreate() => Seen = SceneSingle.Instance;
}

public sealed class BareSingle : ComponentSingleton<BareSingle> { }

public sealed class TemplatedSingle : ComponentSingleton<TemplatedSingle>
{
    [Stored] public int m_Level;
}

public sealed class ParentedSingle : ComponentSingleton<ParentedSingle> { }

public sealed class OwnCreationSingle : ComponentSingleton<OwnCreationSingle>
{
    /// <summary>
    /// Replaces the inherited hook without calling it, so creation alone does not register the
    /// instance.
    /// </summary>
    protected override void OnCreate() { }
}
