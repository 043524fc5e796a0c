/*
 * Keeps a chapter's cover and missing-stars text current while enabled. It listens to both the
 * unlock's flag and its star total, and either change runs the same refresh, which ignores the
 * value sent and reads the state afresh.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem.Extensions;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game.UI;

/// <summary>Shows a chapter's lock cover, with the stars still missing, for as long as its condition is not satisfied.</summary>
public class ChapterLock : Behaviour
{
    public IsNestedConditionSatisfied? m_Unlocked;
    public StarUnlock? m_Unlock;
    public SceneObject? m_Cover;
    public Label? m_MissingText;

    private Action<bool>? _onFlag;
    private Action<int>? _onTotal;

    protected override void OnEnable()
    {
        // Kept in a field because removal needs the very delegate that was added.
        _onFlag ??= _ => Refresh();
        _onTotal ??= _ => Refresh();
        m_Unlock?.OnChangeValue.AddListener(_onFlag);
        m_Unlock?.m_TotalStars?.OnChangeValue.AddListener(_onTotal);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_onFlag is not null) m_Unlock?.OnChangeValue.RemoveListener(_onFlag);
        if (_onTotal is not null) m_Unlock?.m_TotalStars?.OnChangeValue.RemoveListener(_onTotal);
    }

    private void Refresh()
    {
        // With no condition assigned the chapter counts as locked, so the cover stays on.
        var open = m_Unlocked.IsPresent() && m_Unlocked!.GetValue();
        m_Cover?.SetActive(!open);
        if (open || m_MissingText.IsAbsent() || m_Unlock.IsAbsent()) return;
        m_MissingText!.Text = m_Unlock!.MissingStarsText;
    }
}
