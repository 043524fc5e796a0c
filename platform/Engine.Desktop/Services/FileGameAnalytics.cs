/*
 * Turns each game analytics call into one JSON line in the local file. Each method passes its
 * event name and a callback to AnalyticsFile.Append, which writes the time, service and event,
 * then runs the callback inside the same JSON object, or skips it when the file is not open.
 */
namespace Orvo.Engine.Desktop;

/// <summary>Game analytics written to the local analytics file.</summary>
public sealed class FileGameAnalytics(AnalyticsFile file) : IGameAnalytics
{
    private const string Service = "analytics";

    public void Initialize() => file.Append(Service, "initialize", _ => { });

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null) =>
        file.Append(Service, "progression", json =>
        {
            json.WriteString("status", status.ToString());
            json.WriteStartArray("progression");
            // Null names are left out: "a", null, null is written as ["a"].
            foreach (var name in new[] { progression01, progression02, progression03 })
                if (name is not null) json.WriteStringValue(name);
            json.WriteEndArray();
        });

    public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        file.Append(Service, "business", json =>
        {
            json.WriteString("currency", currency);
            json.WriteNumber("amount", amount);
            json.WriteString("itemType", itemType);
            json.WriteString("itemId", itemId);
            json.WriteString("cartType", cartType);
        });

    public void AddDesignEvent(string eventId, float? value = null) =>
        file.Append(Service, "design", json =>
        {
            json.WriteString("id", eventId);
            // Without a value the field is left out; 0 is still written.
            if (value is { } v) json.WriteNumber("value", v);
        });
}
