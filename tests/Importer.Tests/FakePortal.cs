using Tmds.DBus.Protocol;

namespace Velmora.Importer.Tests;

/// <summary>
/// The portal's file chooser as the desktop serves it: OpenFile answers with the request object made of the caller's
/// name and its token, then that object signals the response with the chosen file's URI.
/// </summary>
internal sealed class FakePortal : IPathMethodHandler
{
    public const string Name = "org.freedesktop.portal.Desktop";

    public string? Title { get; private set; }

    /// <summary>The URI the player chooses; null for a cancel.</summary>
    public string? Answer { get; set; }

    public string Path => "/org/freedesktop/portal/desktop";

    public bool HandlesChildPaths => false;

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var reader = context.Request.GetBodyReader();
        reader.ReadString();
        Title = reader.ReadString();
        var token = reader.ReadDictionaryOfStringToVariantValue()["handle_token"].GetString();
        var request = $"{Path}/request/{context.Request.SenderAsString!.TrimStart(':').Replace('.', '_')}/{token}";
        using (var reply = context.CreateReplyWriter("o"))
        {
            reply.WriteObjectPath(request);
            context.Reply(reply.CreateMessage());
        }
        using var signal = context.Connection.GetMessageWriter();
        signal.WriteSignalHeader(null, request, "org.freedesktop.portal.Request", "Response", "ua{sv}");
        signal.WriteUInt32(Answer is null ? 1u : 0u);
        signal.WriteDictionary(Answer is null ? new Dictionary<string, VariantValue>() : new() { ["uris"] = VariantValue.Array(new[] { Answer }) });
        context.Connection.TrySendMessage(signal.CreateMessage());
        return ValueTask.CompletedTask;
    }
}
