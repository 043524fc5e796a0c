using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Orvo.Engine;

namespace Velmora.App;

/// <summary>
/// The replay file: a magic line, the format number, a SHA-256 checksum of the rest, then the header and the frames
/// compressed together (zlib). Written whole and atomically; read through the regular-file guard.
/// </summary>
public static class ReplayFile
{
    /// <summary>The format this game writes and reads.</summary>
    public const byte Format = 1;

    /// <summary>The largest replay file read (an hour of input is a few hundred kilobytes).</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private const long MaxPayloadBytes = 256L * 1024 * 1024;
    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("VELMORA-REPLAY\n");
    private static int PrefixLength => Magic.Length + 1 + SHA256.HashSizeInBytes;

    /// <summary>Writes the replay to <paramref name="path"/> (replaced whole, a link there replaced, not followed).</summary>
    public static void Write(string path, ReplayHeader header, ReadOnlySpan<byte> frames)
    {
        var body = new MemoryStream();
        using (var zip = new ZLibStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new BinaryWriter(zip, Encoding.UTF8))
        {
            ReplayHeaderCodec.Write(writer, header);
            writer.Write(frames);
        }
        AtomicFile.Write(path, Seal(body.GetBuffer().AsSpan(0, (int)body.Length)));
    }

    /// <summary>The magic line, the format and the checksum put before a compressed body.</summary>
    public static byte[] Seal(ReadOnlySpan<byte> body, byte format = Format)
    {
        var file = new byte[PrefixLength + body.Length];
        Magic.CopyTo(file, 0);
        file[Magic.Length] = format;
        SHA256.HashData(body, file.AsSpan(Magic.Length + 1, SHA256.HashSizeInBytes));
        body.CopyTo(file.AsSpan(PrefixLength));
        return file;
    }

    /// <summary>Reads a replay; throws <see cref="ReplayRefusedException"/> naming the file and what is wrong with it.</summary>
    public static ReplayContents Read(string path)
    {
        var file = ReadBytes(path);
        if (file.Length < Magic.Length || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayRefusedException(path, "it is not a Velmora replay (it does not begin like one)");
        if (file.Length < PrefixLength) throw new ReplayRefusedException(path, "it is cut short: it ends before its checksum");
        if (file[Magic.Length] != Format)
            throw new ReplayRefusedException(path, $"it is a replay of format {file[Magic.Length]}, and this game reads format {Format}");
        var body = file.AsSpan(PrefixLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(file.AsSpan(Magic.Length + 1, SHA256.HashSizeInBytes)))
            throw new ReplayRefusedException(path, "it is damaged or cut short: its contents do not match their checksum");
        try
        {
            var payload = Inflate(file, PrefixLength);
            var reader = new BinaryReader(payload, Encoding.UTF8);
            return new ReplayContents(ReplayHeaderCodec.Read(reader), reader);
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or IOException)
        {
            throw new ReplayRefusedException(path, $"it is damaged: {ex.Message.TrimEnd('.')}");
        }
    }

    private static byte[] ReadBytes(string path)
    {
        try { return RegularFile.ReadAllBytes(path, MaxFileBytes); }
        catch (FileNotFoundException) { throw new ReplayRefusedException(path, "there is no such file"); }
        catch (DirectoryNotFoundException) { throw new ReplayRefusedException(path, "there is no such file"); }
        catch (RefusedFileException refused) { throw new ReplayRefusedException(path, refused.Reason); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefusedException(path, $"it cannot be read ({ex.Message.TrimEnd('.')})");
        }
    }

    // The checksum vouches for the bytes, not for their size once inflated, so the inflated size is capped too.
    private static MemoryStream Inflate(byte[] file, int offset)
    {
        using var zip = new ZLibStream(new MemoryStream(file, offset, file.Length - offset), CompressionMode.Decompress);
        var payload = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = zip.Read(buffer)) > 0)
        {
            payload.Write(buffer, 0, read);
            if (payload.Length > MaxPayloadBytes) throw new InvalidDataException($"it inflates past {MaxPayloadBytes / (1024 * 1024)} MiB");
        }
        payload.Position = 0;
        return payload;
    }
}
