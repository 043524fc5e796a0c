/*
 * Fills a scene by creating scene objects and adding components; nothing is returned or kept here,
 * so the engine's own scene is the only place they live. Build draws one texture first and hands
 * it to the board, the pieces and the UI sprite, so all of them sample the same picture. Shape
 * makes the meshes and Element the anchored canvas children; each returns what it made so the
 * caller can turn it or add to it.
 */
using System.Numerics;
using Orvo.Engine;

namespace Velmora.Bench.Window;

/// <summary>A level-sized scene built in code: a board with its picture, the picture's pieces, a crane, a particle burst, a world label and a UI of 20 images and 10 labels.</summary>
public static class BenchScene
{
    /// <summary>
    /// The piece offsets, UI anchors and colour ramps below are written for these counts, so
    /// changing one here moves the layout off centre or past its range.
    /// </summary>
    public const int Columns = 4, Rows = 5, UiImages = 20, UiLabels = 10;

    public static void Build(Font font)
    {
        var picture = Picture(256, 320);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50;
        cameraObject.Transform.Position = new Vector3(0, 9, -6);
        // With +Z as forward, a turn of 55 degrees about X looks down: from height 9 and z -6 the
        // view axis meets the board plane near z 0.3, close to the board's centre.
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 55f * MathF.PI / 180f);

        Shape("Board", PrimitiveMesh.Plane, new Vector3(0, 0, 0), new Vector3(4, 1, 5), new Color(0.85f, 0.8f, 0.7f), picture, 2000);
        // The offsets centre the grid on the origin: x runs from -1.5 to 1.5 and z from -2 to 2,
        // one unit apart, and the 0.9 scale leaves gaps of 0.1. Each row has its own queue, 3000
        // to 3004.
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
            {
                // Pieces lie on the board's own plane; the higher queue must win there.
                var piece = Shape($"Piece {r},{c}", PrimitiveMesh.Quad, new Vector3(c - 1.5f, 0, r - 2f), new Vector3(0.9f, 0.9f, 1), Color.White, picture, 3000 + r);
                // A quarter turn about X takes local Y to world Z, so the quad lies flat and its
                // 0.9 by 0.9 scale covers X and Z.
                piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            }
        Shape("Crane beam", PrimitiveMesh.Cube, new Vector3(0, 3, 0), new Vector3(5, 0.2f, 0.3f), new Color(0.9f, 0.6f, 0.1f), null, 2000);
        Shape("Crane rope", PrimitiveMesh.Cylinder, new Vector3(0.5f, 2, 0), new Vector3(0.05f, 2, 0.05f), Color.Gray, null, 2000);
        Shape("Crane hook", PrimitiveMesh.Sphere, new Vector3(0.5f, 1, 0), new Vector3(0.3f, 0.3f, 0.3f), Color.Red, null, 2000);

        var burst = new SceneObject("Burst");
        burst.Transform.Position = new Vector3(-1, 0.5f, 1);
        var effect = burst.AddComponent<ParticleEffect>();
        // Looping keeps the burst emitting, so frames drawn long after the start still contain
        // particles.
        effect.Looping = true;
        effect.EmissionRate = 60;
        effect.StartColor = Color.Yellow;

        var label = new SceneObject("World label");
        label.Transform.Position = new Vector3(0, 1.6f, 2.8f);
        var text = label.AddComponent<WorldText>();
        text.Text = "Velmora";
        text.Size = 0.5f;

        Ui(picture, font);
    }

    private static SceneObject Shape(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Texture? texture, int queue)
    {
        var so = new SceneObject(name);
        so.Transform.Position = position;
        so.Transform.LocalScale = scale;
        var renderer = so.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        renderer.Material.MainTexture = texture;
        renderer.Material.RenderQueue = queue;
        return so;
    }

    private static void Ui(Texture picture, Font font)
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        // Element sizes are in units of this 1080 by 1920 reference, while anchors are fractions
        // of the canvas.
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var sprite = Sprite.Create(picture);
        for (var i = 0; i < UiImages; i++)
        {
            // Five columns, with a new row each fifth image: i = 7 gives column 2, row 1, so the
            // anchor is (0.5, 0.85).
            var image = Element(root.Transform, $"Image {i}", new Vector2(0.1f + 0.2f * (i % 5), 0.9f - 0.05f * (i / 5)), new Vector2(160, 80)).SceneObject.AddComponent<Image>();
            image.Sprite = i % 2 == 0 ? sprite : null;
            // Tints differ per image and stay within 0 to 1 up to the last one: i = 19 gives red
            // 0.96 and blue 0.33.
            image.Color = new Color(0.2f + 0.04f * i, 0.5f, 0.9f - 0.03f * i, 0.9f);
        }
        for (var i = 0; i < UiLabels; i++)
        {
            // A step of 0.025 is 48 units at the reference height, exactly one label's height, so
            // rows touch without overlapping.
            var label = Element(root.Transform, $"Label {i}", new Vector2(0.5f, 0.3f - 0.025f * i), new Vector2(900, 48)).SceneObject.AddComponent<Label>();
            label.Text = $"Accuracy {90 + i} % — Level {i + 1}";
            label.FontSize = 40;
            label.Font = font;
        }
    }

    private static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 size)
    {
        var so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        rt.SetParent(parent, keepWorld: false);
        // Equal anchors pin the element to one point, so it does not stretch with its parent and
        // SizeDelta is its full size.
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A picture with a top-to-bottom gradient, a sun in the top-right quarter and a mark in the bottom-left, so orientation shows.</summary>
    public static Texture Picture(int width, int height)
    {
        var texture = new Texture(width, height) { Name = "Bench picture" };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var t = (float)y / height;
                var color = new Color(0.3f + 0.5f * t, 0.6f, 1f - 0.6f * t);
                // The radius depends on width alone, so the sun stays round in any aspect: at 256
                // by 320 its centre is (192, 64) and its radius about 31 pixels.
                if (Vector2.Distance(new Vector2(x, y), new Vector2(width * 0.75f, height * 0.2f)) < width * 0.12f) color = Color.Yellow;
                // Tested last, so red would win over the sun where the two overlap.
                if (x < width * 0.25f && y > height * 0.8f) color = Color.Red;
                texture.SetPixel(x, y, color);
            }
        texture.Apply();
        return texture;
    }
}
