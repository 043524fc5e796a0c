/*
 * Writes the content folder that a test host loads, as JSON text, PNG pictures and WAV sounds
 * generated in code. Write lays down the build list and the scenes first, then has WriteAssets add
 * the shared assets, sprites, template and links that the scenes refer to by path. The names must
 * match those used in the scenes and in the tests, since nothing here checks that a reference
 * resolves.
 */
using System.Buffers.Binary;
using Orvo.Engine;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>A temporary content folder: a start scene, level scenes, the shared assets they use, a picture and short sounds.</summary>
internal static class LevelContent
{
    /// <summary>
    /// One sound file is written for each name, all with the same content, so tests tell clips
    /// apart by name only.
    /// </summary>
    public static readonly string[] Sounds = ["motor", "countdown", "release", "accuracy", "win", "lose", "star", "start", "music", "praise"];

    /// <summary>
    /// Every level gets the same scene text. With levelList null the level list names the scenes of
    /// the build; passing one lets the two differ.
    /// </summary>
    public static void Write(string contentRoot, string levelScene, int levelCount, string[]? levelList)
    {
        var levels = Enumerable.Range(1, levelCount).Select(i => $"Level{i}").ToArray();
        // Start comes first, so it has build index 0 and Level1 has index 1. In these raw strings
        // with two dollar signs, doubled braces insert a value and single braces are plain JSON.
        WriteText(contentRoot, "build.json", $$"""{ "scenes": ["Start", {{string.Join(", ", levels.Select(l => $"\"{l}\""))}}] }""");
        WriteText(contentRoot, "scenes/Start.json", """
            { "objects": [ { "id": "start", "name": "Start", "components": [
                { "type": "SceneController", "fields": { "m_LevelList": { "asset": "SharedAssets/Levels" } } } ] } ] }
            """);
        foreach (var level in levels) WriteText(contentRoot, $"scenes/{level}.json", levelScene);
        WriteAssets(contentRoot, levelList ?? levels);
        Directory.CreateDirectory(Path.Combine(contentRoot, "textures"));
        // The two pictures differ only in shape, 30 by 20 and 20 by 30, so a test can tell whether
        // a size follows the picture's proportions.
        File.WriteAllBytes(Path.Combine(contentRoot, "textures/wide.png"), new Texture(30, 20).EncodeToPng());
        File.WriteAllBytes(Path.Combine(contentRoot, "textures/tall.png"), new Texture(20, 30).EncodeToPng());
        Directory.CreateDirectory(Path.Combine(contentRoot, "sounds"));
        foreach (var sound in Sounds) File.WriteAllBytes(Path.Combine(contentRoot, $"sounds/{sound}.wav"), Wav());
    }

    /// <summary>
    /// The levels passed in go to the level list asset only; the scene files are already written
    /// from the build's own names.
    /// </summary>
    private static void WriteAssets(string root, string[] levels)
    {
        WriteText(root, "Resources/SharedAssets/CraneManager.json", """{ "type": "ORVO.Velmora.Assets.CraneManager", "fields": {} }""");
        WriteText(root, "Resources/SharedAssets/Levels.json", $$"""
            { "type": "LevelList", "fields": { "m_Key": { "m_ID": "test-levels" },
              "levelNames": [{{string.Join(", ", levels.Select(l => $"\"{l}\""))}}] } }
            """);
        WriteText(root, "Resources/SharedAssets/Tutorial.json", """{ "type": "BoolResource", "fields": { "m_Key": { "m_ID": "test-tutorial" } } }""");
        WriteText(root, "Resources/SharedAssets/ButtonHand.json", """{ "type": "BoolResource", "fields": { "m_Key": { "m_ID": "test-button-hand" } } }""");
        WriteText(root, "Resources/SharedAssets/LevelFinished.json", """{ "type": "Orvo.Framework.AssetEvents.AssetEvent", "fields": {} }""");
        foreach (var link in new[] { "Joystick", "JoystickHand", "ButtonHand" }) WriteLink(root, link, "SceneObjectAssetLink");
        // All sprites share the tall picture, so tests have to tell them apart by name.
        foreach (var sprite in new[] { "Preview", "Good", "NotGood", "Awesome", "Amazing" })
            WriteText(root, $"Resources/Sprites/{sprite}.json", $$"""{ "type": "Sprite", "fields": { "Texture": { "asset": "textures/tall.png" } } }""");
        WriteText(root, "Resources/Templates/Effect.json", """{ "objects": [ { "id": "effect", "name": "Effect" } ] }""");
        WriteLink(root, "Slider", "SliderAssetLink");
        WriteLink(root, "Camera", "CameraAssetLink");
        WriteLink(root, "GameplayCamera", "VirtualCameraAssetLink");
        WriteLink(root, "WinPreview", "TransformAssetLink");
        WriteLink(root, "LosePreview", "TransformAssetLink");
    }

    /// <summary>
    /// The asset has no fields, so the link starts out pointing at nothing in the content.
    /// </summary>
    private static void WriteLink(string root, string name, string type) =>
        WriteText(root, $"Resources/Links/{name}.json", $$"""{ "type": "{{type}}", "fields": {} }""");

    private static void WriteText(string root, string relative, string text)
    {
        // The parent folder is created on demand, so callers may write in any order; creating one
        // that exists does nothing.
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    // A quarter second of 16-bit mono sound.
    private static byte[] Wav()
    {
        // 2000 samples at 8000 a second last 0.25 s.
        const int rate = 8000, frames = 2000;
        // A 44-byte header and two bytes for each sample make 4044 bytes. The samples are never
        // filled in and stay zero, which is silence.
        var bytes = new byte[44 + frames * 2];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first eight bytes: 4044 - 8 = 4036.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        // The format block is 16 bytes long; the fields after it say PCM (1) and one channel (1).
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        // Bytes a second are 8000 * 2 = 16000, followed by 2 bytes for each sample frame and 16
        // bits for each sample. These must change together with the rate or the sample width.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        // The data size counts the samples alone, 4000 bytes, and must agree with the array's
        // length less the header.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), frames * 2);
        return bytes;
    }
}
