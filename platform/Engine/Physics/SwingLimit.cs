namespace Orvo.Engine;

/// <summary>
/// How far a swing joint lets its object swing from the rest direction, in degrees (0 to 180); how much of the
/// swing speed survives hitting the limit (0 to 1); and how many degrees before the limit the swing starts slowing.
/// </summary>
public readonly record struct SwingLimit(float Limit, float Bounciness = 0f, float ContactDistance = 0f)
{
    /// <summary>The same limit with every value brought into its range.</summary>
    public SwingLimit Clamped() => new(
        Math.Clamp(float.IsNaN(Limit) ? 0f : Limit, 0f, 180f),
        Math.Clamp(float.IsNaN(Bounciness) ? 0f : Bounciness, 0f, 1f),
        Math.Clamp(float.IsNaN(ContactDistance) ? 0f : ContactDistance, 0f, 180f));
}
