using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>
/// The headless backend that, while <see cref="DrawsScene"/> holds, builds the scene's draw list in the draw step as a
/// backend that draws would: the scaling runs time objects that are drawn, not only simulated.
/// </summary>
public sealed class SceneDrawingBackend : HeadlessBackend
{
    public bool DrawsScene { get; set; }

    public override void Draw(EngineHost host)
    {
        base.Draw(host);
        if (DrawsScene) host.Rendering.BuildDrawList();
    }
}
