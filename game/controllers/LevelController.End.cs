using System.Globalization;
using Orvo.Engine;
using Orvo.Framework.TweenExtensions;

namespace ORVO.Velmora.Controllers;

public partial class LevelController
{
    /// <summary>Accuracy in percent from which a level is won.</summary>
    public const float WinningPercentage = 80f;

    private const float StarDelay = 0.5f;
    // A wait is only read when yielded, so one serves every star of every win.
    private static readonly WaitRealSeconds s_StarWait = new(StarDelay);
    private const float ScreenFade = 0.2f;
    private static readonly Color StarLit = new(1f, 1f, 0f, 1f);

    /// <summary>Ends the level with the picture's accuracy: win from 80 % on, otherwise lose.</summary>
    public void HandleEndLevelCondition(float accuracyPercentage)
    {
        Log.Info($"Level {LevelName} ended with {accuracyPercentage.ToString("0.#", CultureInfo.InvariantCulture)}% accuracy: {(accuracyPercentage < WinningPercentage ? "lost" : "won")}.", this);
        m_JoyStickLinker.SetLinkedActive(false);
        var slider = m_LevelProgressSlider.IsPresent() ? m_LevelProgressSlider!.LinkedObject : null;
        if (slider.IsPresent()) slider!.SceneObject.SetActive(false);
        PlayAtCamera(m_AccuracySFX);
        var gameplayCamera = m_VirtualCameraMain.IsPresent() ? m_VirtualCameraMain!.LinkedObject : null;
        if (gameplayCamera.IsPresent()) gameplayCamera!.SceneObject.SetActive(false);
        if (accuracyPercentage < WinningPercentage)
        {
            HandleLoseCondition(accuracyPercentage);
            AnalyticsReporter.Instance.OnLevelFailedFinished(LevelName);
        }
        else
        {
            HandleWinCondition(accuracyPercentage);
            AnalyticsReporter.Instance.OnLevelSuccessFinished(LevelName);
        }
    }

    private void HandleWinCondition(float accuracy)
    {
        PlayAtCamera(m_WinningSFX);
        EngineHost.Current.Services.Haptics.Play(m_WinHapticType);
        SetAccuracyAnimtion(m_WinPercent, (int)accuracy);
        ShowScreen(m_WinCanvas);
        m_StarFlight?.Hold(m_TotalStars?.GetValue() ?? 0);
        RunRoutine(_starGiving.Begin(accuracy, RecordBestStars(StarsFor(accuracy))));
        isLevelStarted = false;
        m_OnLevelFinishEvent?.FireEvent();
    }

    // The last step of a win that brought new stars: the new best, its count, and the new stars flying to the total.
    private void ShowNewBest(float accuracy, int gained)
    {
        m_NewBest?.SetActive(true);
        if (m_NewStars.IsPresent())
        {
            m_NewStars!.SceneObject.SetActive(true);
            m_NewStars.Count(gained);
        }
        // The new stars are the last ones lit.
        m_StarFlight?.Fly(StarsFor(accuracy) - gained, gained);
    }

    /// <summary>Stars of a won level: one from 80 %, two above the second-star mark, three above the third.</summary>
    private int StarsFor(float accuracy) => accuracy > m_ThirdStarPercentage ? 3 : accuracy > m_SecondStarPercentage ? 2 : 1;

    // Saved at once, not at shutdown, so a crash after the win keeps the result. Best and total are saved in the
    // same frame, so they land in the same settings write and always agree.
    // The result is the stars added to the total (0 when the best did not get better).
    private int RecordBestStars(int stars)
    {
        if (m_BestStars.IsAbsent() || stars <= m_BestStars!.GetValue()) return 0;
        var gained = stars - m_BestStars.GetValue();
        m_BestStars.SetValue(stars);
        m_BestStars.Save();
        if (m_TotalStars.IsAbsent()) return gained;
        m_TotalStars!.SetValue(m_TotalStars.GetValue() + gained);
        m_TotalStars.Save();
        return gained;
    }

    private void HandleLoseCondition(float accuracy)
    {
        EngineHost.Current.Services.Haptics.Play(m_LoseHapticType);
        RunRoutine(RoutineHandleLoseCondition(accuracy));
    }

    private IEnumerator<object?> RoutineHandleLoseCondition(float accuracy)
    {
        PlayAtCamera(m_LosingSFX);
        SetAccuracyAnimtion(m_LosePercent, (int)accuracy);
        m_LoseCanvas?.SceneObject.SetActive(true);
        m_OnLevelFinishEvent?.FireEvent();
        m_LoseCanvas?.TweenAlpha(1f, ScreenFade).SetRecyclable();
        isLevelStarted = false;
        yield return s_StarWait;
        LightStar(m_LoseFirstStar, withSound: true);
    }

    private void ShowScreen(CanvasGroup? screen)
    {
        if (screen.IsAbsent()) return;
        screen!.SceneObject.SetActive(true);
        screen.TweenAlpha(1f, ScreenFade).SetRecyclable();
    }

    // A star that carries a tween occurrence pops as it lights.
    private void LightStar(Image? star, bool withSound)
    {
        if (withSound) PlayAtCamera(m_StarSFX);
        if (star is null) return;
        star.Color = StarLit;
        star.SceneObject.GetComponent<TweenOccurrence>()?.Restart();
    }

    /// <summary>Counts the label up from 0 to the accuracy over one second, as a whole number followed by "%".</summary>
    private void SetAccuracyAnimtion(Label? label, int accuracy)
    {
        if (label.IsAbsent()) return;
        (_accuracyLabel, _accuracyShown) = (label, 0);
        label!.Text = Percent(0);
        EngineHost.Current.Tweens.To(this, ShownAccuracy, ShowAccuracy, accuracy, 1f).SetEase(Ease.Linear).SetTarget(label).SetRecyclable();
    }

    // The counting label and its value, read and written by the count's shared accessors: counting makes no closure.
    private Label? _accuracyLabel;
    private int _accuracyShown;
    private static readonly Func<object, int> ShownAccuracy = static c => ((LevelController)c)._accuracyShown;
    private static readonly Action<object, int> ShowAccuracy = static (c, v) =>
    {
        var controller = (LevelController)c;
        if (v == controller._accuracyShown) return;
        controller._accuracyShown = v;
        if (controller._accuracyLabel.IsPresent()) controller._accuracyLabel!.Text = Percent(v);
    };

    // "0%" to "100%" made once, so the count allocates nothing per frame.
    private static readonly string[] s_Percents = new string[101];

    private static string Percent(int value)
    {
        if (value is < 0 or > 100) return value.ToString(CultureInfo.InvariantCulture) + "%";
        return s_Percents[value] ??= value.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
