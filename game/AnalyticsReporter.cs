using System.Globalization;
using Orvo.Engine;
using Orvo.Framework.Singletons;

/// <summary>The game's one way to the analytics and attribution services, with the texts each happening is reported under.</summary>
public class AnalyticsReporter : ComponentSingleton<AnalyticsReporter>
{
    private static PlatformServices Services => EngineHost.Current.Services;

    // At initialisation rather than before the first frame: the level flow reports its start from its own first
    // frame, which may run before the reporter's.
    protected override void AwakeInitialize() => Services.GameAnalytics.Initialize();

    public void OnStartLevel(string levelName) => Progression("Start ", ProgressionStatus.Start, levelName);

    public void OnLevelSuccessFinished(string levelName) => Progression("Complete ", ProgressionStatus.Complete, levelName);

    public void OnLevelFailedFinished(string levelName) => Progression("Failed ", ProgressionStatus.Fail, levelName);

    public void OnDoPurchase(string itemKey) => Services.GameAnalytics.AddBusinessEvent("Coin", 0, "Weapon", itemKey, "-");

    public void OnOpenShop()
    {
        Services.Attribution.TrackEvent("OpenShop");
        Services.GameAnalytics.AddDesignEvent("OpenShop");
    }

    public void OnRestart(float levelId)
    {
        Services.Attribution.TrackEvent("Restart " + levelId.ToString(CultureInfo.InvariantCulture));
        Services.GameAnalytics.AddDesignEvent("RestartLevel", levelId);
    }

    // Each level's event names made once: a level reports its start and end without building them again.
    private static readonly Dictionary<(string Prefix, string Level), string> s_EventNames = new();

    private static void Progression(string attributionPrefix, ProgressionStatus status, string levelName)
    {
        if (!s_EventNames.TryGetValue((attributionPrefix, levelName), out var eventName))
            s_EventNames[(attributionPrefix, levelName)] = eventName = attributionPrefix + levelName;
        Services.Attribution.TrackEvent(eventName);
        Services.GameAnalytics.AddProgressionEvent(status, levelName);
    }
}
