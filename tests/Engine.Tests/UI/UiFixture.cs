using System.Numerics;
using Orvo.Engine;

namespace Orvo.Engine.Tests.UI;

/// <summary>A headless host with a log capture and helpers that build small UI trees.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "velmora-ui-" + Guid.NewGuid().ToString("N"));

    public UiFixture(int width = 540, int height = 960)
    {
        Host = new EngineHost(new HostOptions { DataDirectory = _dataDir });
        Host.Log.AddSink(Log);
        Host.Rendering.SetScreenSize(width, height);
    }

    public EngineHost Host { get; }
    public CaptureLogSink Log { get; } = new();
    public UiSystem Ui => Host.Ui;

    /// <summary>A screen overlay canvas, scaled from 1080x1920 when <paramref name="scaled"/>.</summary>
    public Canvas Canvas(string name, int order = 0, bool scaled = false)
    {
        var so = new SceneObject(name);
        so.AddComponent<RectTransform>();
        var canvas = so.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (scaled) so.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        return canvas;
    }

    /// <summary>A rectangle under a parent, anchored at one point, with an image unless told otherwise.</summary>
    public RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool image = true)
    {
        var so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        rt.SetParent(parent, keepWorld: false);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        if (image) so.AddComponent<Image>();
        return rt;
    }

    /// <summary>A press and release at one point in the same frame.</summary>
    public bool Tap(Vector2 at)
    {
        var consumed = Ui.RoutePointer(at, pressed: true, released: false);
        Ui.RoutePointer(at, pressed: false, released: true);
        return consumed;
    }

    public UiDrawItem DrawnItemOf(Graphic g)
    {
        foreach (var item in Ui.DrawList.Items) if (item.Source == g) return item;
        throw new InvalidOperationException($"{g} was not drawn.");
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
