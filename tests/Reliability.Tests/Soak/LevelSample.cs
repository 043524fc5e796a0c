namespace Velmora.Reliability.Tests.Soak;

/// <summary>What the host held right after one level scene loaded.</summary>
internal sealed record LevelSample(int Level, string Scene, int Objects, int Behaviours, IReadOnlyDictionary<string, int> Listeners, long ManagedBytes)
{
    public int ListenerTotal => Listeners.Values.Sum();

    public override string ToString() =>
        $"level {Level} ({Scene}): {Objects} scene objects, {Behaviours} behaviours, {ListenerTotal} listeners on shared assets, {ManagedBytes / 1024} KiB managed";
}
