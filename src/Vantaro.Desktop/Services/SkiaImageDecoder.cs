/*
 * Turns encoded image bytes into RGBA pixels, shrunk to fit the side the caller asks for.
 * DecodeAsync runs Decode on the thread pool, which checks the header before it allocates any
 * pixels, and gives null for a picture it refuses.
 */
using SkiaSharp;
using Vantaro.Engine.Platform;

namespace Vantaro.Desktop.Services;

/// <summary>Decodes PNG, JPEG and WebP, off the main thread.</summary>
public sealed class SkiaImageDecoder : IImageDecoder
{
    /// <summary>Checked against the header, since a small file can claim gigabytes of pixels.</summary>
    private const int MaxSourceSide = 4096;

    public Task<BitmapPicture?> DecodeAsync(byte[] bytes, int maxSide) => Task.Run(() => Decode(bytes, maxSide));

    private static BitmapPicture? Decode(byte[] bytes, int maxSide)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // A null codec, which Create gives for data it does not recognise, lands here too.
        if (codec is not
            {
                EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Webp,
                Info: { Width: > 0 and <= MaxSourceSide, Height: > 0 and <= MaxSourceSide } source,
            })
        {
            return null;
        }

        using var whole = new SKBitmap(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // A file cut short gives IncompleteInput, so it is refused, not shown in part.
        if (codec.GetPixels(whole.Info, whole.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        // At most 1, so a small picture is not enlarged. With maxSide 1000, 4000 x 1000 gives
        // 0.25, so 1000 x 250.
        var scale = MathF.Min(1, (float)maxSide / Math.Max(source.Width, source.Height));
        var size = new SKSizeI(Math.Max(1, Maths.Round(source.Width * scale)), Math.Max(1, Maths.Round(source.Height * scale)));
        using var fitted = whole.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return new BitmapPicture(fitted.Bytes, size.Width, size.Height);
    }
}
