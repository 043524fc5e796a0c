using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.UI.ActionsAndEvents;

namespace Orvo.Framework.UI;

/// <summary>
/// A toast-like box: shows a message and an optional title at a position, plays its switch-in animations, stays for a
/// while or until one of its buttons is pressed, plays its switch-out animations and hides itself.
/// </summary>
public partial class MessageBox : EventableBehaviour
{
    public RectTransform? m_Box;
    public Label? m_Title;
    public Label? m_Message;

    /// <summary>Buttons that close the box.</summary>
    public BaseButtonEvent[]? m_ButtonEvents;

    public TweenAnimation[]? m_SwithInAnimations;
    public TweenAnimation[]? m_SwithOutAnimations;

    /// <summary>Seconds of game time the box stays once every switch-in animation has completed; below 0 it stays until a button closes it.</summary>
    public float m_ShowDuration = 5f;

    private bool m_IsEventsInitialized;
    private int m_SwitchedAnimations;
    private Tween? m_ShowWaiting;

    /// <summary>Raised when the box starts to appear.</summary>
    public CustomEvent OnSwitchIn = new();

    /// <summary>Raised when the box starts to go away.</summary>
    public CustomEvent OnSwitchOut = new();

    public Label? Title => m_Title;

    public Label? Message => m_Message;

    /// <summary>Publishes switch-in, then switch-out.</summary>
    public override void AddEvents(EventList list)
    {
        list.Add(OnSwitchIn);
        list.Add(OnSwitchOut);
    }

    /// <summary>Publishes showing the box as it is placed and written in content, then closing it.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(new CustomAction(ShowAsPlaced));
        list.Add(new CustomAction(SwitchOut));
    }

    /// <summary>Shows the box where it stands with the title and message it holds (a confirm box written in content).</summary>
    public void ShowAsPlaced()
    {
        var at = m_Box!.Position;
        Show(new Vector2(at.X, at.Y), m_Message?.Text, m_Title?.Text);
    }

    /// <summary>Shows the message without a title.</summary>
    public void Show(Vector2 position, string? message) => Show(position, message, null);

    /// <summary>Shows the message and title at a world position; showing again during any phase starts over from switching in.</summary>
    public void Show(Vector2 position, string? message, string? title)
    {
        SetText(m_Message, message);
        SetText(m_Title, title);
        m_SwitchedAnimations = 0;
        CancelShowWaiting();
        m_Box!.Position = new Vector3(position.X, position.Y, Transform.Position.Z);
        SceneObject.SetActive(true);
        InitializeEvents();
        RestartSwitch(m_SwithOutAnimations!, m_SwithInAnimations!, Phase.SwitchingIn);
        OnSwitchIn.Invoke();
    }

    protected override void OnEnable()
    {
        if (m_ButtonEvents is null) return;
        foreach (var button in m_ButtonEvents) button.OnClick.AddListener(SwitchOut);
    }

    protected override void OnDisable()
    {
        if (m_ButtonEvents is null) return;
        foreach (var button in m_ButtonEvents) button.OnClick.RemoveListener(SwitchOut);
    }

    private static void SetText(Label? label, string? text)
    {
        if (label.IsAbsent()) return;
        label!.Text = text ?? "";
        label.SceneObject.SetActive(!string.IsNullOrEmpty(text));
    }
}
