using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.Paging;

/// <summary>A screen that slides into the centre of its parent and away again, announcing the four moments of a switch.</summary>
public abstract partial class BasePage : Behaviour, IPage, IMultipleEvent
{
    [Stored] public DistinctivePage? m_DistinctiveID;
    [Stored] public bool m_CurrentAsSwitchInStart;
    [Stored] public Vector2 m_SwitchInStartPosition;
    [Stored] public Vector2 m_SwitchOutEndPosition;
    [Stored] public float switchInDuration = 1f;
    [Stored] public Ease switchInEase = Ease.Unset;
    [Stored] public float switchOutDuration = 1f;
    [Stored] public Ease switchOutEase = Ease.Unset;

    /// <summary>When true the slides run in real time, so a page still slides while the game's time is stopped.</summary>
    [Stored] public bool m_IgnoreTimeScale;
    public CustomEvent m_OnSwitchInStart = new();
    public CustomEvent m_OnSwitchInEnd = new();
    public CustomEvent m_OnSwitchOutStart = new();
    public CustomEvent m_OnSwitchOutEnd = new();
    private Action? m_OnAfterInitialize;
    private bool m_IsInitialized;

    public virtual CustomEvent OnSwitchInStart => m_OnSwitchInStart;
    public virtual CustomEvent OnSwitchInEnd => m_OnSwitchInEnd;
    public virtual CustomEvent OnSwitchOutStart => m_OnSwitchOutStart;
    public virtual CustomEvent OnSwitchOutEnd => m_OnSwitchOutEnd;

    /// <summary>This page.</summary>
    public virtual BasePage? GetPage() => this;

    /// <summary>Publishes switch-in start and end, then switch-out start and end.</summary>
    public virtual void AddEvents(EventList list)
    {
        list.Add(OnSwitchInStart);
        list.Add(OnSwitchInEnd);
        list.Add(OnSwitchOutStart);
        list.Add(OnSwitchOutEnd);
    }

    public abstract bool IsSwitchAllowed { get; }

    /// <summary>Links to the distinctive page, if any, then runs the callbacks waiting for the initialisation.</summary>
    protected override void OnCreate()
    {
        if (m_DistinctiveID.IsPresent()) m_DistinctiveID!.LinkPage(this);
        m_IsInitialized = true;
        var waiting = m_OnAfterInitialize;
        m_OnAfterInitialize = null;
        waiting?.Invoke();
    }

    public abstract void SwitchIn();
    public abstract void InstantSwitchIn();
    public abstract void SwitchOut();

    /// <summary>Raised once the page is initialised; a callback added later runs at once.</summary>
    public event Action OnAfterInitialize
    {
        add
        {
            if (m_IsInitialized) value?.Invoke();
            else m_OnAfterInitialize += value;
        }
        remove => m_OnAfterInitialize -= value;
    }
}
