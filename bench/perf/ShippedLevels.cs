namespace Velmora.Bench;

/// <summary>The level scenes the game ships, in play order.</summary>
public static class ShippedLevels
{
    /// <summary>The scene whose frames the host frame benchmark measures.</summary>
    public static string FrameBenchmarkScene() => "Demo";
}
