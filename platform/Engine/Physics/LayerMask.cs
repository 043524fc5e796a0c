namespace Orvo.Engine;

/// <summary>A set of physics layers as a bit mask; converts to and from its integer value.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public const int Everything = -1;

    /// <summary>Every layer but "Ignore Raycast" (2): what ray casts hit unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>The mask of the named layers; empty names and names that find no free layer add nothing.</summary>
    public static LayerMask GetMask(params string[] layerNames) => new(Layers.GetMask(layerNames));

    /// <summary>The mask of one named layer, without the array a per-frame caller would otherwise allocate.</summary>
    public static LayerMask GetMask(string layerName)
    {
        var layer = Layers.NameToLayer(layerName);
        return new(layer >= 0 ? 1 << layer : 0);
    }

    /// <summary>The number of a layer name (see <see cref="Layers.NameToLayer"/>).</summary>
    public static int NameToLayer(string layerName) => Layers.NameToLayer(layerName);

    /// <summary>Whether the layer number is in the mask.</summary>
    public bool Contains(int layer) => layer is >= 0 and <= Layers.MaxLayer && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);
}
