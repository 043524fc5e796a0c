using System.Globalization;
using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Controllers;

namespace ORVO.Velmora.Game.UI;

/// <summary>The 3, 2, 1, "Go!" count-down that starts a level.</summary>
public class CountDown : Behaviour
{
    public const string GoText = "Go!";

    public Label? m_CountDownText;
    public float m_ScaleDuration = 1f;
    public float m_FadeDuration = 1f;
    public float m_ScaleValue = 2f;
    public float m_FadeValue = 0.8f;
    public float m_StartGameDelay = 1f;
    [NotStored] public int m_Number = 3;
    [NotStored] public LevelController? m_LevelController;

    protected override void OnFirstFrame() => m_LevelController = GetComponent<LevelController>();

    private bool _counting;
    // The colour the number had before it faded, set back for the next one.
    private Color _colour;
    private readonly Action _numberShown;

    // The callback is made with the count-down: showing a number costs no closure.
    public CountDown() => _numberShown = NumberShown;

    /// <summary>Shows the current number growing and fading, then the next, until "Go!" starts play; a second press while it runs is ignored.</summary>
    public void StartCountDown()
    {
        if (_counting) return;
        _counting = true;
        ShowNumber();
    }

    private void ShowNumber()
    {
        if (m_CountDownText.IsAbsent()) return;
        var label = m_CountDownText!;
        _colour = label.Color;
        label.SceneObject.SetActive(true);
        label.Text = m_Number.ToString(CultureInfo.InvariantCulture);
        label.TweenAlpha(m_FadeValue, m_FadeDuration).SetRecyclable();
        label.Transform.TweenScale(m_ScaleValue, m_ScaleDuration).SetRecyclable().OnComplete(_numberShown);
    }

    private void NumberShown()
    {
        var label = m_CountDownText;
        if (label.IsAbsent()) return;
        if (m_Number == 1)
        {
            label!.Text = GoText;
            label.Color = _colour;
            RunRoutine(StartGameAfterDelay());
            return;
        }
        label!.Color = _colour;
        label.Transform.LocalScale = Vector3.One;
        m_Number--;
        ShowNumber();
    }

    private IEnumerator<object?> StartGameAfterDelay()
    {
        yield return new WaitSeconds(m_StartGameDelay);
        m_LevelController?.StartGame();
        m_CountDownText?.SceneObject.SetActive(false);
    }
}
