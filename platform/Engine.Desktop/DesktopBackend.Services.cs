using Raylib_cs;

namespace Orvo.Engine.Desktop;

public sealed partial class DesktopBackend
{
    private readonly ErrorOverlay _errors = new();
    private TextureCache? _textures;
    private FontCache? _fonts;
    private SceneRenderer? _scene;
    private UiRenderer? _ui;
    private ShareDialog? _share;
    private RaylibAudioDevice? _audio;

    private void StartServices(EngineHost host)
    {
        host.Log.AddSink(_errors);
        _textures = new TextureCache();
        _fonts = new FontCache(host.Log, _options.DefaultFontPath ?? FindContentFont(host.Options.ContentRoot));
        _errors.Fonts = _fonts;
        var texts = new Utf8Texts();
        _scene = new SceneRenderer(_textures, _fonts, texts);
        _ui = new UiRenderer(_textures, _fonts, texts);
        _share = new ShareDialog(host.Log, _fonts);
        host.Services.ScreenCapture = new DesktopScreenCapture(_frame);
        host.Services.ShareSheet = new DesktopShareSheet(_share);
        _audio = new RaylibAudioDevice(host.Log);
        host.Audio.Device = _audio;
        host.Assets.AssetRead += PrepareAsset;
        SetScreenSize(host);
    }

    // Textures upload and clips decode while the scene loads, not in the frame that first draws or plays them.
    private void PrepareAsset(Asset asset)
    {
        if (asset is Texture texture) _textures!.Prepare(texture);
        else if (asset is AudioClip clip) _audio!.Prepare(clip);
    }

    /// <summary>Whether the window opened a sound device (false before it starts, or where none could be opened).</summary>
    public bool HasSound => _audio?.IsReady == true;

    /// <summary>Takes the errors shown over the frame away, once the player has read them and chosen how to go on.</summary>
    public void DismissErrors() => _errors.Clear();

    private void SetScreenSize(EngineHost host) => host.Rendering.SetScreenSize(_frame.Width, _frame.Height);

    private void DrawScene(EngineHost host)
    {
        _scene!.Draw(host, _frame.Width, _frame.Height);
        _ui!.Draw(host, _frame.Width, _frame.Height);
        _errors.Draw(_frame.Width, _frame.Height);
    }

    /// <summary>A short text shown in a corner of the window (not in captures), such as "Replay"; null shows none.</summary>
    public string? Badge { get; set; }

    /// <summary>Things drawn on the window only, never into captures: the badge and the share dialog.</summary>
    private void DrawOverlays(int width, int height)
    {
        if (Badge is { } badge) WindowBadge.Draw(_fonts!.Default, badge);
        _share!.Draw(width, height);
    }

    private void StopServices(EngineHost host)
    {
        host.Log.RemoveSink(_errors);
        host.Assets.AssetRead -= PrepareAsset;
        _audio?.Dispose();
        _share?.Dispose();
        _scene?.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
    }

    private static string? FindContentFont(string? contentRoot)
    {
        var folder = contentRoot is null ? null : Path.Combine(contentRoot, "fonts");
        return folder is not null && Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.ttf").Order(StringComparer.Ordinal).FirstOrDefault()
            : null;
    }
}
