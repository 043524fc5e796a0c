namespace Orvo.Engine.Desktop;

/// <summary>Attribution events written to the local analytics file.</summary>
public sealed class FileAttribution(AnalyticsFile file) : IAttribution
{
    public void TrackEvent(string eventToken) => file.Append("attribution", "track", json => json.WriteString("token", eventToken));
}
