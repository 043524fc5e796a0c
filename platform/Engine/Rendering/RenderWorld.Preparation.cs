namespace Orvo.Engine;

public sealed partial class RenderWorld
{
    private readonly List<Behaviour> _loaded = new();

    // Room in the drawables and the draw list for everything the scenes hold, shown or not, and the particles of every
    // effect taken, so what play brings up (an effect's first burst, a panel's shapes) grows nothing in a frame.
    private void PrepareLoaded()
    {
        LoadedContent.Collect(_host.Scenes, _loaded);
        int shapes = 0, effects = 0, texts = 0, cameras = 0;
        foreach (var b in _loaded)
        {
            TakeStorage(b);
            switch (b)
            {
                case MeshRenderer: shapes++; break;
                case ParticleEffect: effects++; break;
                case WorldText: texts++; break;
                case Camera: cameras++; break;
            }
        }
        _loaded.Clear();
        _members.EnsureCapacity(shapes + effects + texts + cameras);
        _particles.EnsureCapacity(effects);
        _texts.EnsureCapacity(texts);
        _cameras.EnsureCapacity(cameras);
        _shown.EnsureCapacity(shapes);
        _order.Reserve(shapes);
        _drawList.MeshList.EnsureCapacity(shapes);
        _drawList.ParticleList.EnsureCapacity(effects);
        _drawList.TextList.EnsureCapacity(texts);
    }

    /// <summary>Takes the storage of a copy made ahead of play (it rests hidden until lent); the lists get room for it at the next load.</summary>
    internal void PrepareCopy(SceneObject copy)
    {
        copy.CollectInChildren(_loaded, includeInactive: true);
        foreach (var b in _loaded) TakeStorage(b);
        _loaded.Clear();
    }

    // What a drawable would otherwise take when it first shows: an effect's particles, a shape's listener list.
    private static void TakeStorage(Behaviour b)
    {
        if (b is ParticleEffect effect) effect.TakeBuffer();
        else if (b is MeshRenderer shape) shape.Transform.PrepareListeners();
    }
}
