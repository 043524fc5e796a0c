using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.PrimaryResourceSystem.Extensions;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game.UI;

/// <summary>Opens every chapter of the unlock tree whose stars the total has reached, as it changes, and tells the player.</summary>
public class ChapterUnlocker : Behaviour
{
    public NestedCondition? m_Unlocks;

    private readonly List<IntResource> _totals = [];
    private Action<int>? _onTotal;

    protected override void OnEnable()
    {
        _onTotal ??= _ => Unlock();
        foreach (var unlock in Unlocks())
            if (unlock.m_TotalStars.IsPresent() && !_totals.Contains(unlock.m_TotalStars!)) _totals.Add(unlock.m_TotalStars!);
        foreach (var total in _totals) total.OnChangeValue.AddListener(_onTotal);
        Unlock();
    }

    protected override void OnDisable()
    {
        if (_onTotal is not null) foreach (var total in _totals) total.OnChangeValue.RemoveListener(_onTotal);
        _totals.Clear();
    }

    private void Unlock()
    {
        foreach (var unlock in Unlocks())
            if (unlock.TryUnlock() && unlock.m_UnlockedMessage.Length > 0) ToastDisplay.Show(unlock.m_UnlockedMessage);
    }

    private IEnumerable<StarUnlock> Unlocks()
    {
        if (m_Unlocks.IsAbsent()) yield break;
        // By node index, not by walking the tree: a damaged tree whose child lists loop must not hang the game.
        var tree = m_Unlocks!.m_ConditionTree;
        for (var i = 0; i < tree.Count; i++)
            if (tree.GetItem(i).m_Condition is StarUnlock unlock) yield return unlock;
    }
}
