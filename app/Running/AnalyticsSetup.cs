using Orvo.Engine;
using Orvo.Engine.Desktop;

namespace Velmora.App;

/// <summary>Points the game's analytics and attribution at the local analytics file while the player lets it record, or at nothing with --no-analytics.</summary>
public static class AnalyticsSetup
{
    /// <summary>Installs the services; the returned file (null when off) is closed by the caller after the host stops.</summary>
    public static AnalyticsFile? Install(EngineHost host, LaunchOptions options)
    {
        if (options.NoAnalytics)
        {
            var silent = new SilentGameAnalytics();
            host.Services.GameAnalytics = silent;
            host.Services.Attribution = silent;
            host.Log.Info("Analytics are off.");
            return null;
        }
        var file = new AnalyticsFile(host.Options.DataDirectory, message => host.Log.Warning(message));
        var consented = new ConsentedAnalytics(host.Settings, new FileGameAnalytics(file), new FileAttribution(file));
        host.Services.GameAnalytics = consented;
        host.Services.Attribution = consented;
        return file;
    }
}
