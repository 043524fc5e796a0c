using System.Runtime.InteropServices;

namespace Velmora.Tests.Shared;

/// <summary>Copies of folder trees: real copies a test may damage, and hard-linked ones that cost nothing (for the built executable).</summary>
internal static class FileTrees
{
    /// <summary>Copies every file under <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>
    /// Hard-links every file under <paramref name="from"/> into <paramref name="to"/> (copies where linking fails),
    /// leaving out the top folder <paramref name="skip"/>. Hard, not symbolic: the runtime resolves a symbolic link
    /// to the executable and would look for its content beside the original. Never write into a linked file.
    /// </summary>
    public static void Link(string from, string to, string? skip = null)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            var target = Path.Combine(to, Path.GetFileName(file));
            if (link(file, target) != 0) File.Copy(file, target);
        }
        foreach (var dir in Directory.GetDirectories(from))
            if (Path.GetFileName(dir) != skip) Link(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>Makes <paramref name="root"/> a copy of the executable built beside the tests, with its own copy of the content folder.</summary>
    public static void CopyExecutable(string root)
    {
        Link(AppContext.BaseDirectory, root, skip: "content");
        Copy(Path.Combine(AppContext.BaseDirectory, "content"), Path.Combine(root, "content"));
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int link(string existing, string created);
}
