namespace Orvo.Engine;

/// <summary>An attribution service: tracks named events.</summary>
public interface IAttribution
{
    /// <summary>Sends an event whose token is the text as it stands.</summary>
    void TrackEvent(string eventToken);
}
