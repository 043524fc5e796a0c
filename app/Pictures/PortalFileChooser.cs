using Tmds.DBus.Protocol;

namespace Velmora.App;

/// <summary>
/// The XDG desktop portal's "open a file" dialog over the session bus: the desktop's own chooser, also from inside a
/// sandbox. The answer comes as a signal on a request object whose path is known before the call (it is made from
/// our bus name and a token we pass), so the watch is set up first and no answer can be missed.
/// </summary>
public sealed class PortalFileChooser(string busAddress)
{
    private const string Portal = "org.freedesktop.portal.Desktop";
    private const string PortalPath = "/org/freedesktop/portal/desktop";

    /// <summary>A chooser on the session bus of this desktop, or null where there is none.</summary>
    public static PortalFileChooser? FromEnvironment() =>
        Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } address ? new PortalFileChooser(address) : null;

    /// <summary>The chosen file's path, or null when the player cancelled; throws when no portal answers on the bus.</summary>
    /// <remarks>It never comes back to the caller's context: the game's frames poll the task.</remarks>
    public async Task<string?> OpenAsync(string title)
    {
        using var bus = new DBusConnection(busAddress);
        await bus.ConnectAsync().ConfigureAwait(false);
        var token = "velmora" + Guid.NewGuid().ToString("N");
        var request = $"{PortalPath}/request/{bus.UniqueName!.TrimStart(':').Replace('.', '_')}/{token}";
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var watch = await bus.WatchSignalAsync(null, request, "org.freedesktop.portal.Request", "Response", ReadResponse,
            (Notification<string?> n) =>
            {
                if (n.HasValue) answer.TrySetResult(n.Value);
                else if (n.IsCompletion) answer.TrySetException(n.CompletionReason ?? new IOException("the session bus closed before the portal answered"));
            },
            ObserverFlags.None, emitOnCapturedContext: false).ConfigureAwait(false);
        await bus.CallMethodAsync(OpenFile(bus, title, token), (m, _) => m.GetBodyReader().ReadObjectPathAsString(), null).ConfigureAwait(false);
        return await answer.Task.ConfigureAwait(false);
    }

    private static MessageBuffer OpenFile(DBusConnection bus, string title, string token)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Portal, PortalPath, "org.freedesktop.portal.FileChooser", "OpenFile", "ssa{sv}", MessageFlags.None);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteDictionary(new Dictionary<string, VariantValue>
        {
            ["handle_token"] = VariantValue.String(token),
            ["modal"] = VariantValue.Bool(true),
        });
        return writer.CreateMessage();
    }

    // Response 0 is a choice, 1 a cancel, 2 anything else; the files come as file:// URIs.
    private static string? ReadResponse(Message message, object? state)
    {
        var reader = message.GetBodyReader();
        var code = reader.ReadUInt32();
        var results = reader.ReadDictionaryOfStringToVariantValue();
        if (code != 0 || !results.TryGetValue("uris", out var uris)) return null;
        var first = uris.GetArray<string>().FirstOrDefault();
        return first is not null && Uri.TryCreate(first, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath : null;
    }
}
