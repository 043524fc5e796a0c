/*
 * Checks that RegularFile reads ordinary files up to a byte cap and refuses everything else with a
 * stated reason. Make creates the kind of file a case names inside a temporary folder, and the
 * test passes the returned path to the reader. The named pipe and the device rely on Linux: mkfifo
 * comes from its C library and /dev/zero is a system path.
 */
using System.Runtime.InteropServices;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Files;

public sealed class RegularFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each has a folder of its own and file names
    /// cannot clash; Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-regular-").FullName;

    [Theory]
    [InlineData("fifo", "it is a named pipe (FIFO), not a regular file")]
    [InlineData("folder", "it is a folder, not a regular file")]
    [InlineData("device", "it is a character device, not a regular file")]
    [InlineData("large", "it is larger than the 16 bytes allowed")]
    [InlineData("link-to-fifo", "it is a named pipe (FIFO), not a regular file")]
    public void Anything_but_a_regular_file_within_the_cap_is_refused_at_once(string kind, string reason)
    {
        var path = Make(kind);
        // The pipe has no writer, so an ordinary blocking open for reading would hang here. The
        // refusal has to come before such an open. For "large", 17 bytes against a cap of 16 is
        // the smallest excess.
        var refused = Assert.Throws<RefusedFileException>(() => RegularFile.ReadAllBytes(path, 16));
        Assert.Equal(reason, refused.Reason);
        Assert.Contains(path, refused.Message);
    }

    /// <summary>
    /// The cap of 19 is the exact file size: 3 bytes of byte order mark plus 16 of text. The mark
    /// counts towards the cap but is left out of the returned text.
    /// </summary>
    [Theory]
    [InlineData("small")]
    [InlineData("link-to-small")]
    public void A_regular_file_within_the_cap_is_read_whole_as_text_without_its_byte_order_mark(string kind) =>
        Assert.Equal("sixteen bytes!!!", RegularFile.ReadAllText(Make(kind), 19));

    [Fact]
    public void A_missing_file_is_reported_as_not_found() =>
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(Path.Combine(_folder, "none"), 16));

    /// <summary>
    /// The kind also serves as the file name. The device is the exception: it returns a path
    /// outside the folder, which Dispose does not touch.
    /// </summary>
    private string Make(string kind)
    {
        var path = Path.Combine(_folder, kind);
        switch (kind)
        {
            // The mode is octal 600, read and write for the owner. mkfifo returns 0 on success, so
            // a failed setup stops the test here.
            case "fifo": Assert.Equal(0, mkfifo(path, 0b110_000_000)); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "device": return "/dev/zero";
            case "large": File.WriteAllText(path, new string('x', 17)); break;
            case "small": File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "sixteen bytes!!!"u8]); break;
            // The rest of the name after "link-to-" is made first by the recursive call, so the
            // link's target exists when the link is created.
            default: File.CreateSymbolicLink(path, Make(kind["link-to-".Length..])); break;
        }
        return path;
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
