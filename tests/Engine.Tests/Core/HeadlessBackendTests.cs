/*
 * Plays one four-frame scene twice, once on a backend that builds both draw lists inside its draw
 * step and once on the plain headless backend, whose lists are read after each step, and compares
 * the results. Play builds the scene, steps it and removes its folder. DrawingBackend gathers its
 * frames itself, so the first run's return value is ignored. The two runs hold different objects,
 * so frames are compared through the Seen projections.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class HeadlessBackendTests
{
    /// <summary>Builds both lists at the draw step, as a backend that draws does, and keeps copies of them.</summary>
    private sealed class DrawingBackend : HeadlessBackend
    {
        public readonly List<(MeshDraw[] Meshes, UiDrawItem[] Ui)> Frames = new();

        public override void Draw(EngineHost host)
        {
            base.Draw(host);
            // ToArray takes a snapshot, so later frames cannot alter what was kept for this one.
            Frames.Add((host.Rendering.BuildDrawList().Meshes.ToArray(), host.Ui.DrawList.Items.ToArray()));
        }
    }

    private static List<(MeshDraw[] Meshes, UiDrawItem[] Ui)> Play(HeadlessBackend backend, bool readAfterEachFrame)
    {
        var root = Path.Combine(Path.GetTempPath(), "velmora-headless-" + Guid.NewGuid().ToString("N"));
        var frames = new List<(MeshDraw[], UiDrawItem[])>();
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its data folder.
            using var host = new EngineHost(new HostOptions { DataDirectory = root, Backend = backend });
            new SceneObject("Camera").AddComponent<Camera>();
            var cube = new SceneObject("Cube").AddComponent<MeshRenderer>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var panel = new SceneObject("Panel");
            var rt = panel.AddComponent<RectTransform>();
            rt.SetParent(canvas.Transform, keepWorld: false);
            panel.AddComponent<Image>();
            var group = panel.AddComponent<CanvasGroup>();
            for (var i = 0; i < 4; i++)
            {
                // Mesh position, panel position and alpha change in each frame (alpha runs 1, 0.8,
                // 0.6, 0.4), so a list left over from an earlier frame would not match.
                cube.Transform.Position = new Vector3(0, i, 5);
                rt.AnchoredPosition = new Vector2(10 * i, 0);
                group.Alpha = 1f - i * 0.2f;
                host.Step(1f / 60f);
                if (!readAfterEachFrame) continue;
                // Has to come before the lists are read: the differing frame number shows that the
                // step built no list for this frame.
                Assert.NotEqual(host.Time.FrameCount, host.Rendering.LastDrawList.Frame);
                frames.Add((backend.LastDrawList!.Meshes.ToArray(), backend.LastUiDrawList!.Items.ToArray()));
            }
        }
        finally { try { Directory.Delete(root, recursive: true); } catch (IOException) { } }
        return frames;
    }

    // The objects differ between the two hosts; what they draw and where must not.
    private static object Seen(MeshDraw d) => (d.Renderer.SceneObject.Name, d.LocalToWorld, d.Depth, d.Queue);
    private static object Seen(UiDrawItem i) => (i.Source.SceneObject.Name, i.Kind, i.ScreenRect, i.Color, i.LocalToWorld);

    [Fact]
    public void Headless_frames_build_no_draw_list_and_one_read_afterwards_is_what_a_drawing_backend_got()
    {
        var drawing = new DrawingBackend();
        Play(drawing, readAfterEachFrame: false);
        var read = Play(new HeadlessBackend(), readAfterEachFrame: true);

        Assert.Equal(drawing.Frames.Count, read.Count);
        for (var i = 0; i < read.Count; i++)
        {
            Assert.Equal(drawing.Frames[i].Meshes.Select(Seen), read[i].Meshes.Select(Seen));
            Assert.Equal(drawing.Frames[i].Ui.Select(Seen), read[i].Ui.Select(Seen));
        }
        // Ties the result to a known value, not just to the other run: in the last frame i is 3,
        // so the panel sits 10 * 3 = 30 to the right of the screen centre.
        Assert.Equal(new Vector2(30, 0), read[^1].Ui[0].ScreenRect.Center - new Vector2(Screen.DefaultWidth, Screen.DefaultHeight) / 2);
    }
}
