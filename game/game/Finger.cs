/*
 * Turns two crane events into one animator flag: a release sets it true and a reload sets it
 * false, so the hand follows the crane while this component is enabled.
 */
using Orvo.Engine;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game;

/// <summary>The hook's hand: opens when the crane lets a piece go and closes when it brings the next one.</summary>
public class Finger : Behaviour
{
    public CraneManager? m_CraneManagr;
    [NotStored] public Animator? m_animator;
    [NotStored] public int m_Release_Bool;

    protected override void OnCreate() => m_animator = GetComponent<Animator>();

    protected override void OnFirstFrame() => m_Release_Bool = Animator.StringToHash("Release");

    protected override void OnEnable()
    {
        if (m_CraneManagr.IsAbsent()) return;
        m_CraneManagr!.Release += Release;
        m_CraneManagr.Reloaded += Reloaded;
    }

    /// <summary>
    /// Takes off the same two handlers that enabling added, so that enabling the hand again does
    /// not leave each one subscribed twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_CraneManagr.IsAbsent()) return;
        m_CraneManagr!.Release -= Release;
        m_CraneManagr.Reloaded -= Reloaded;
    }

    public void Release() => m_animator?.SetBool(m_Release_Bool, true);

    public void Reloaded() => m_animator?.SetBool(m_Release_Bool, false);
}
