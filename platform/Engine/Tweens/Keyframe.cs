namespace Orvo.Engine;

/// <summary>One key of an animation curve: a time, a value and optional tangents (NaN = smooth, computed from the neighbours).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = float.NaN, float OutTangent = float.NaN)
{
    /// <summary>True when both tangents are given.</summary>
    public bool HasTangents => !float.IsNaN(InTangent) && !float.IsNaN(OutTangent);
}
