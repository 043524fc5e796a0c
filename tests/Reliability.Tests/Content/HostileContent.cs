using System.Text;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Content;

/// <summary>The damages a hostile content folder carries, each made on a <see cref="ContentCopy"/>.</summary>
internal static class HostileContent
{
    public const string FirstLevel = "scenes/House.json";
    public const string SharedTemplate = "Resources/Templates/Shadow.json";
    public const string FirstPreview = "textures/levels/level01/preview.png";

    public static void Write(ContentCopy c, string file, string text) => File.WriteAllText(c.PathOf(file), text);

    /// <summary>Replaces the first occurrence of <paramref name="old"/>, which must be there.</summary>
    public static void Replace(ContentCopy c, string file, string old, string replacement)
    {
        var text = File.ReadAllText(c.PathOf(file));
        var at = text.IndexOf(old, StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException($"{file} holds no {old}");
        File.WriteAllText(c.PathOf(file), text[..at] + replacement + text[(at + old.Length)..]);
    }

    /// <summary>Templates/Nest/N0 instantiates N1, which instantiates N2, and so on; nothing uses N0.</summary>
    public static void NestTemplates(ContentCopy c, int depth)
    {
        var folder = Directory.CreateDirectory(c.PathOf("Resources/Templates/Nest")).FullName;
        for (var i = 0; i < depth; i++)
            File.WriteAllText(Path.Combine(folder, $"N{i}.json"), i < depth - 1
                ? $$"""{ "objects": [ { "template": "Templates/Nest/N{{i + 1}}" } ] }"""
                : """{ "objects": [ { "name": "Leaf" } ] }""");
    }

    /// <summary>Adds objects c0 to c(n-1) to the first level, each the parent of the next.</summary>
    public static void ParentChain(ContentCopy c, int length)
    {
        var chain = new StringBuilder();
        for (var i = 0; i < length; i++)
            chain.Append(i == 0 ? """{ "id": "c0", "name": "c0" },""" : $$"""{ "id": "c{{i}}", "name": "c{{i}}", "parent": "c{{i - 1}}" },""");
        Replace(c, FirstLevel, "\"objects\": [", "\"objects\": [" + chain);
    }

    public static void PatchBytes(ContentCopy c, string file, int offset, params byte[] bytes)
    {
        var data = File.ReadAllBytes(c.PathOf(file));
        bytes.CopyTo(data, offset);
        File.WriteAllBytes(c.PathOf(file), data);
    }

    public static void Cut(ContentCopy c, string file, int length) =>
        File.WriteAllBytes(c.PathOf(file), File.ReadAllBytes(c.PathOf(file))[..length]);

    /// <summary>Moves the file or folder out of the content folder and leaves a link to it in its place.</summary>
    public static void LinkOutside(ContentCopy c, string path)
    {
        var inside = c.PathOf(path);
        var outside = Path.Combine(c.Root, "outside-" + Path.GetFileName(path));
        Directory.Move(inside, outside);
        if (Directory.Exists(outside)) Directory.CreateSymbolicLink(inside, outside);
        else File.CreateSymbolicLink(inside, outside);
    }
}
