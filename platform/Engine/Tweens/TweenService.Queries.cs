namespace Orvo.Engine;

public sealed partial class TweenService
{
    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(target, byId: false, complete);
    }

    /// <summary>Kills every top-level tween whose identifier equals <paramref name="id"/>; returns how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return KillWhere(id, byId: true, complete);
    }

    /// <summary>Kills every tween.</summary>
    public int KillAll(bool complete = false) => KillWhere(null, byId: false, complete);

    /// <summary>True when a live top-level tween has this target or identifier and is playing.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent is null && t.IsPlaying && (Equals(t.Target, targetOrId) || Equals(t.Id, targetOrId))) return true;
        return false;
    }

    private int KillWhere(object? key, bool byId, bool complete)
    {
        var killed = 0;
        // Kill callbacks may make new tweens; only those present now are considered.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent is not null) continue;
            if (key is not null && !Equals(byId ? t.Id : t.Target, key)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }
}
