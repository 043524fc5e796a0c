namespace Orvo.Engine;

/// <summary>One key of an animation curve: a time, a value and optional tangents (NaN = smooth, computed from the neighbours).</summary>
public sealed class Keyframe
{
    public Keyframe() { }

    public Keyframe(float time, float value, float inTangent = float.NaN, float outTangent = float.NaN)
    {
        Time = time; Value = value; InTangent = inTangent; OutTangent = outTangent;
    }

    [Stored] public float Time { get; set; }
    [Stored] public float Value { get; set; }
    [Stored] public float InTangent { get; set; } = float.NaN;
    [Stored] public float OutTangent { get; set; } = float.NaN;
}
