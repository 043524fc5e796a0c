/*
 * Writes a small content folder, loads a scene from it, and checks that references by path in
 * scene and asset files become live materials, sprites, textures and sounds. References chain: the
 * scene names a material, which names a texture that a sprite file names too. One texture is left
 * out on purpose, to check that loading carries on with a placeholder and a warning.
 */
using Orvo.Engine;
using Orvo.Engine.Tests.Audio;
using Orvo.Engine.Tests.Core;
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

public class ContentReferenceTests
{
    /// <summary>
    /// The order of the objects matters, since the test finds them by index in RootObjects: 1 is
    /// the piece, 2 the speaker and 3 the puff. "Materials/Piece" is looked up under Resources
    /// without its extension, while textures and sounds give a path from the content root with
    /// theirs.
    /// </summary>
    private const string Level = """
    {
      "objects": [
        { "id": "cam", "name": "Camera", "tag": "MainCamera", "components": [ { "type": "Camera", "fields": { "Orthographic": true, "OrthographicSize": 3 } } ] },
        { "id": "piece", "name": "Piece", "components": [ { "type": "MeshRenderer", "fields": { "Mesh": "Plane", "SharedMaterial": { "asset": "Materials/Piece" } } } ] },
        { "id": "speaker", "name": "Speaker", "components": [ { "type": "AudioSource", "fields": { "Clip": { "asset": "sounds/click.wav" }, "PlayOnAwake": false, "Volume": 0.5 } } ] },
        { "id": "puff", "name": "Puff", "components": [ { "type": "ParticleEffect", "fields": { "Texture": { "asset": "textures/none.png" }, "BurstCount": 3 } } ] }
      ]
    }
    """;

    [Fact]
    public void Scenes_and_assets_refer_to_materials_sprites_textures_and_sounds()
    {
        using var content = new TestContent(
            ("scenes/Level.json", Level),
            ("Resources/Materials/Piece.json", """{ "type": "Material", "fields": { "Color": "#FF000080", "RenderQueue": 2100, "MainTexture": { "asset": "textures/piece.png" } } }"""),
            ("Resources/Sprites/Good.json", """{ "type": "Sprite", "fields": { "Texture": { "asset": "textures/piece.png" }, "Rect": [1, 0, 2, 2], "PixelsPerUnit": 50 } }"""));
        // WriteAllBytes does not create missing folders, so these have to exist first.
        Directory.CreateDirectory(Path.Combine(content.ContentRoot, "textures"));
        Directory.CreateDirectory(Path.Combine(content.ContentRoot, "sounds"));
        File.WriteAllBytes(Path.Combine(content.ContentRoot, "textures/piece.png"), new Texture(3, 2).EncodeToPng());
        File.WriteAllBytes(Path.Combine(content.ContentRoot, "sounds/click.wav"), AudioClipTests.Wav(8000, 1, 2000));
        // Declared after the content, so it is disposed first and the files outlast the host that
        // reads them.
        using var host = content.StartHost();

        var scene = host.Scenes.LoadSceneNow(0);
        var sprite = host.Assets.Load<Sprite>("Sprites/Good")!;

        var material = scene.RootObjects[1].GetComponent<MeshRenderer>()!.SharedMaterial!;
        // The alpha byte 80 in hex is 128 / 255 = 0.502, hence the rounding to one decimal.
        Assert.Equal((2100, 0.5f, 3, 2), (material.RenderQueue, MathF.Round(material.Alpha, 1), material.MainTexture!.Width, material.MainTexture.Height));
        // Two files name the same texture, and both must get one shared instance, not two loaded
        // copies.
        Assert.Same(material.MainTexture, sprite.Texture);
        Assert.Equal((new Rect(1, 0, 2, 2), 50f), (sprite.Rect, sprite.PixelsPerUnit));
        // The 2000 samples at 8000 per second last 0.25 s.
        Assert.Equal((0.25f, 0.5f), (scene.RootObjects[2].GetComponent<AudioSource>()!.Clip!.Length, scene.RootObjects[2].GetComponent<AudioSource>()!.Volume));
        Assert.Equal(3f, Camera.Main!.OrthographicSize);
        Assert.True(scene.RootObjects[3].GetComponent<ParticleEffect>()!.Texture!.IsPlaceholder);
        Assert.True(content.Log.Contains("none.png", LogLevel.Warning));
    }
}
