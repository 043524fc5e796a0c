namespace Orvo.Engine;

/// <summary>Physics layer names and numbers (0 to 31); names not known yet are given the next free number on first use.</summary>
public static class Layers
{
    /// <summary>The highest layer number.</summary>
    public const int MaxLayer = 31;

    private static readonly string?[] Names = new string?[MaxLayer + 1];

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>The number of a layer name, registering it on first use; -1 for an empty name or when all 32 are taken.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (Names)
        {
            var free = -1;
            for (var i = 0; i <= MaxLayer; i++)
            {
                if (Names[i] == name) return i;
                if (Names[i] is null && free < 0 && i >= 8) free = i;
            }
            if (free < 0) for (var i = 0; i <= MaxLayer && free < 0; i++) if (Names[i] is null) free = i;
            if (free >= 0) Names[free] = name;
            return free;
        }
    }

    /// <summary>The name of a layer number, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if (layer < 0 || layer > MaxLayer) return "";
        lock (Names) return Names[layer] ?? "";
    }

    /// <summary>A bit mask with the bits of the named layers set.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
