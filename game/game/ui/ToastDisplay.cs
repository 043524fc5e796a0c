using Orvo.Engine;
using Orvo.Framework.GlobalMessagingSystem;
using Orvo.Framework.Singletons;

namespace ORVO.Velmora.Game.UI;

/// <summary>
/// Shows toasts posted through the message system one after another, each faded in, held and faded out, over every
/// scene (the singleton outlives scene loads, so its one registration with the message system stays valid).
/// </summary>
public class ToastDisplay : ComponentSingleton<ToastDisplay>
{
    public Label? m_Text;
    public CanvasGroup? m_Group;
    public float m_HoldSeconds = 1.6f;
    public float m_FadeSeconds = 0.25f;

    private readonly Queue<string> _waiting = new();
    private bool _showing;
    // A wait is only read when yielded, so one of each length serves every toast.
    private WaitRealSeconds? _shownWait;
    private WaitRealSeconds? _fadeWait;

    /// <summary>Posts a toast; it shows after those posted before it.</summary>
    public static void Show(string text)
    {
        _ = Instance;
        GlobalMessageSystem.Instance.QueueMessage(new ToastMessage(text));
    }

    /// <summary>The toast shown now, or null between toasts.</summary>
    public string? Shown => _showing ? m_Text?.Text : null;

    protected override void AwakeInitialize()
    {
        if (m_Group.IsPresent()) m_Group!.Alpha = 0f;
        GlobalMessageSystem.Instance.AttachListener<ToastMessage>(Receive);
    }

    private bool Receive(BaseMessage message)
    {
        _waiting.Enqueue(((ToastMessage)message).Text);
        if (!_showing) RunRoutine(ShowAll());
        return true;
    }

    private IEnumerator<object?> ShowAll()
    {
        _showing = true;
        while (_waiting.Count > 0)
        {
            if (m_Text.IsPresent()) m_Text!.Text = _waiting.Dequeue();
            m_Group?.TweenAlpha(1f, m_FadeSeconds).SetUpdate(true).SetRecyclable();
            yield return Wait(ref _shownWait, m_FadeSeconds + m_HoldSeconds);
            m_Group?.TweenAlpha(0f, m_FadeSeconds).SetUpdate(true).SetRecyclable();
            yield return Wait(ref _fadeWait, m_FadeSeconds);
        }
        _showing = false;
    }

    private static WaitRealSeconds Wait(ref WaitRealSeconds? kept, float seconds) =>
        kept is { } wait && wait.Seconds == seconds ? wait : kept = new WaitRealSeconds(seconds);
}
