using StbImageSharp;
using StbImageWriteSharp;

namespace Orvo.Engine;

/// <summary>An image decoded in the core: size and RGBA8 pixels, rows from the top; the desktop backend uploads it.</summary>
public class Texture : Asset
{
    private const int PlaceholderSize = 8;

    private readonly object _decodeGate = new();
    private byte[]? _pixels;
    private byte[]? _encoded;
    private readonly string? _path;
    private bool _isPlaceholder;

    /// <summary>An empty texture of the given size: transparent black, or opaque black for <see cref="TextureFormat.Rgb24"/>.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba32) : this(width, height, BlankPixels(width, height, format), format) { }

    /// <summary>A texture over existing RGBA8 pixels (rows from the top), which it keeps.</summary>
    public Texture(int width, int height, byte[] rgbaPixels, TextureFormat format = TextureFormat.Rgba32)
    {
        if (width <= 0 || height <= 0 || rgbaPixels.Length != width * height * 4)
            throw new ArgumentException($"{rgbaPixels.Length} bytes are not the RGBA8 pixels of a {width}x{height} texture.", nameof(rgbaPixels));
        Width = width;
        Height = height;
        Format = format;
        _pixels = rgbaPixels;
    }

    // An image file whose header gave the size; its pixels are decoded (and a PNG read whole) when first asked for.
    private Texture(int width, int height, byte[]? encoded, string path)
    {
        Width = width;
        Height = height;
        Format = TextureFormat.Rgba32;
        _encoded = encoded;
        _path = path;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; protected set; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; protected set; }
    /// <summary>Which channels the texture carries (and encodes).</summary>
    public TextureFormat Format { get; }

    /// <summary>RGBA8 pixels, row after row from the top-left corner.</summary>
    public byte[] Pixels => _pixels ?? DecodeFile();

    /// <summary>True for the stand-in made when an image file could not be read.</summary>
    public bool IsPlaceholder
    {
        get { if (_pixels is null) DecodeFile(); return _isPlaceholder; }
        private init => _isPlaceholder = value;
    }

    /// <summary>Counts <see cref="Apply"/> calls; the desktop backend uploads again when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel at column x and row y counted from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Sets the pixel at column x and row y counted from the top; call <see cref="Apply"/> after editing.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = Format == TextureFormat.Rgb24 ? (byte)255 : ToByte(color.A);
    }

    /// <summary>Publishes pixel edits (the desktop backend uploads the texture again).</summary>
    public void Apply() => Version++;

    /// <summary>The texture as a PNG file (RGB for <see cref="TextureFormat.Rgb24"/>, RGBA otherwise).</summary>
    public byte[] EncodeToPng()
    {
        using var stream = new MemoryStream();
        var writer = new ImageWriter();
        if (Format == TextureFormat.Rgb24)
        {
            var rgb = new byte[Width * Height * 3];
            for (int s = 0, d = 0; s < Pixels.Length; s += 4, d += 3)
            {
                rgb[d] = Pixels[s]; rgb[d + 1] = Pixels[s + 1]; rgb[d + 2] = Pixels[s + 2];
            }
            writer.WritePng(rgb, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
        }
        else writer.WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Decodes a PNG (or another image format the decoder knows); throws <see cref="InvalidDataException"/> with the
    /// reason when it cannot, or when the header gives a size past <see cref="ContentLimits"/> (checked before decoding).
    /// </summary>
    public static Texture DecodePng(byte[] data)
    {
        var (width, height) = ImageSize(data);
        if (PngPixels.TryDecode(data) is { } pixels) return new Texture(width, height, pixels);
        ImageResult image;
        try { image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha); }
        catch (Exception ex)
        {
            // The decoder's message is blank (spaces or NUL characters) when the data ends early.
            var reason = string.IsNullOrWhiteSpace(ex.Message.Replace('\0', ' ')) ? "the image data is cut short or damaged" : ex.Message;
            throw new InvalidDataException($"Not a readable image: {reason}", ex);
        }
        return new Texture(image.Width, image.Height, image.Data);
    }

    /// <summary>
    /// Loads an image file; a missing or unreadable file gives a magenta-and-black placeholder and a warning. The size
    /// comes from the file's header; the pixels are decoded on first use, so loading a level costs no decoding headless.
    /// </summary>
    public static Texture LoadFile(string path)
    {
        try
        {
            Span<byte> start = stackalloc byte[PngHeader.Length];
            var read = RegularFile.ReadStart(path, ContentLimits.MaxImageBytes, start);
            // A sound PNG header gives the size from the first bytes; the file is read whole only to decode it.
            if (PngHeader.SizeOf(start[..read]) is { } size)
                return new Texture(CheckedSize(size).Width, size.Height, null, path) { Name = Path.GetFileNameWithoutExtension(path) };
            var data = RegularFile.ReadAllBytes(path, ContentLimits.MaxImageBytes);
            var (width, height) = ImageSize(data);
            return new Texture(width, height, data, path) { Name = Path.GetFileNameWithoutExtension(path) };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            WarnUnreadable(path, ex);
            return CreatePlaceholder(Path.GetFileNameWithoutExtension(path));
        }
    }

    private static (int Width, int Height) ImageSize(byte[] data)
    {
        ImageInfo? info;
        using (var stream = new MemoryStream(data, writable: false))
        {
            try { info = ImageInfo.FromStream(stream); }
            catch (Exception) { info = null; }
        }
        if (info is not { Width: > 0, Height: > 0 } size)
            throw new InvalidDataException("Not a readable image: no PNG, JPEG, BMP, TGA, GIF, PSD or HDR header");
        return CheckedSize((size.Width, size.Height));
    }

    private static (int Width, int Height) CheckedSize((int Width, int Height) size)
    {
        if (size.Width > ContentLimits.MaxImageSide || size.Height > ContentLimits.MaxImageSide || (long)size.Width * size.Height > ContentLimits.MaxImagePixels)
            throw new InvalidDataException($"the image is {size.Width}x{size.Height} pixels, more than the {ContentLimits.MaxImageSide} a side and {ContentLimits.MaxImagePixels:N0} pixels allowed");
        return size;
    }

    /// <summary>
    /// Writes the pixels, as <see cref="Pixels"/> gives them, into <paramref name="rgba"/> (Width x Height x 4 bytes)
    /// without keeping them: an image file not decoded yet is decoded into it and stays encoded, for a caller that
    /// needs the pixels once (the window, on a worker, for the GPU). False when the file cannot be read or decoded,
    /// or no longer has the size it had at load; <see cref="Pixels"/> then reports it on the thread that asks.
    /// </summary>
    public bool TryCopyPixelsTo(Span<byte> rgba)
    {
        lock (_decodeGate)
        {
            if (_pixels is not null)
            {
                _pixels.CopyTo(rgba);
                return true;
            }
            try
            {
                var data = _encoded ?? RegularFile.ReadAllBytes(_path!, ContentLimits.MaxImageBytes);
                if (ImageSize(data) != (Width, Height)) return false;
                if (PngPixels.TryDecode(data, rgba)) return true;
                DecodePng(data)._pixels.CopyTo(rgba);
                return true;
            }
            catch (Exception ex) when (IsUnreadable(ex)) { return false; }
        }
    }

    private byte[] DecodeFile()
    {
        lock (_decodeGate)
        {
            if (_pixels is not null) return _pixels;
            try { _pixels = ReadAndDecode(); }
            catch (Exception ex) when (IsUnreadable(ex))
            {
                // The header was sound but the image data is not: the stand-in keeps the size already reported.
                WarnUnreadable(_path!, ex);
                _pixels = CheckerPixels(Width, Height);
                _isPlaceholder = true;
            }
            _encoded = null;
            return _pixels!;
        }
    }

    private byte[] ReadAndDecode() => DecodePng(_encoded ?? RegularFile.ReadAllBytes(_path!, ContentLimits.MaxImageBytes))._pixels!;

    private static bool IsUnreadable(Exception ex) => ex is IOException or UnauthorizedAccessException or InvalidDataException;

    private static void WarnUnreadable(string path, Exception ex) =>
        Log.Warning($"Texture '{path}' could not be read ({ex.Message}); a placeholder is shown instead.");

    /// <summary>A small magenta-and-black checker that stands in for a missing image.</summary>
    public static Texture CreatePlaceholder(string name) =>
        new(PlaceholderSize, PlaceholderSize, CheckerPixels(PlaceholderSize, PlaceholderSize)) { Name = name, IsPlaceholder = true };

    private static byte[] CheckerPixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                var magenta = ((x / 2 + y / 2) & 1) == 0;
                pixels[i] = pixels[i + 2] = magenta ? (byte)255 : (byte)0;
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    private static byte[] BlankPixels(int width, int height, TextureFormat format)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        var pixels = new byte[width * height * 4];
        if (format == TextureFormat.Rgb24) for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return pixels;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} texture.");
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
