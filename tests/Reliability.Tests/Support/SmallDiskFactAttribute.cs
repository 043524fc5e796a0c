namespace Velmora.Reliability.Tests.Support;

/// <summary>A test that needs a <see cref="SmallDisk"/>: skipped, saying why, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } reason) Skip = reason;
    }
}
