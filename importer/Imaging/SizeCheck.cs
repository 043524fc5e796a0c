/*
 * Throws at the first limit a width and height break, so a normal return lets BitmapDecoder go on
 * to allocate its pixel buffer.
 */
namespace ORVO.Velmora.Importer.Imaging;

/// <summary>Refuses pictures outside <see cref="PictureLimits"/>, saying which limit and by how much.</summary>
internal static class SizeCheck
{
    public static void Check(int width, int height, string source)
    {
        if (width > PictureLimits.MaxSide || height > PictureLimits.MaxSide)
            throw new ImportException($"{source}: the picture is {width}x{height} pixels; at most {PictureLimits.MaxSide} pixels a side can be imported.");
        // Sides within the limit can still fail here: 8192x8192 gives 67.1 megapixels.
        if ((long)width * height > PictureLimits.MaxPixels)
            throw new ImportException($"{source}: the picture has {(long)width * height / 1e6:0.#} megapixels; at most {PictureLimits.MaxPixels / 1_000_000} can be imported.");
        // A 4000x100 strip passes both checks above and is refused here.
        if (Math.Min(width, height) < PictureLimits.MinShortSide)
            throw new ImportException($"{source}: the picture is {width}x{height} pixels; its shorter side needs at least {PictureLimits.MinShortSide}.");
    }
}
