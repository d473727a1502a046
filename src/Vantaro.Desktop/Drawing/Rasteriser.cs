using SkiaSharp;

namespace Vantaro.Desktop.Drawing;

/// <summary>Turns pictures into pixels. It needs no window, and is safe from any thread.</summary>
public sealed class Rasteriser : IDisposable
{
    internal SvgLibrary Library { get; } = new();

    /// <summary>Whether a picture shows anything: a bad path or a broken reference draws nothing, silently.</summary>
    /// <exception cref="ContentException">Its file cannot be read.</exception>
    public bool HasPixels(Picture picture)
    {
        using var raster = Rasterise(picture, new Vector2(Sprite.SvgUnitsPerWorldUnit / 2));
        return !raster.IsBlank;
    }

    public void Dispose() => Library.Dispose();

    /// <param name="density">Pixels to a world unit, rounded so that the picture's edges fall between pixels and tiles join.</param>
    internal Raster Rasterise(Picture picture, Vector2 density)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(picture.Size * density));
        return new Raster(Paint(picture, (int)size.X, (int)size.Y));
    }

    /// <summary>The picture's bounds, stretched over a new bitmap of premultiplied RGBA.</summary>
    internal SKBitmap Paint(Picture picture, int width, int height)
    {
        var drawing = picture is Sprite sprite ? DrawingOf(sprite) : null;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (drawing is not null)
        {
            PaintDrawing(canvas, drawing, picture.Size * Sprite.SvgUnitsPerWorldUnit, bitmap.Info.Size);
        }
        else if (picture is OutlinePicture outline)
        {
            PaintOutline(canvas, outline, bitmap.Info.Size);
        }
        else if (picture is BitmapPicture decoded)
        {
            using var image = SKImage.FromPixelCopy(bitmap.Info.WithSize(decoded.Width, decoded.Height), decoded.Pixels);
            canvas.DrawImage(image, bitmap.Info.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        return bitmap;
    }

    private static void PaintDrawing(SKCanvas canvas, SKPicture drawing, Vector2 viewBox, SKSizeI pixels)
    {
        canvas.Scale(pixels.Width / viewBox.X, pixels.Height / viewBox.Y);
        canvas.DrawPicture(drawing);
    }

    private static void PaintOutline(SKCanvas canvas, OutlinePicture outline, SKSizeI pixels)
    {
        const float Units = Sprite.SvgUnitsPerWorldUnit;
        using var path = SKPath.ParseSvgPathData(outline.PathData);
        if (path is null)
        {
            return;
        }

        canvas.Scale(pixels.Width / (outline.Size.X * Units), pixels.Height / (outline.Size.Y * Units));
        canvas.Translate(-outline.Bounds.Left * Units, outline.Bounds.Top * Units);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
        if (outline.StrokeWidth > 0)
        {
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, outline.StrokeWidth, SKStrokeJoin.Round);
            canvas.DrawPath(path, paint);
        }
    }

    private SKPicture DrawingOf(Sprite sprite)
    {
        try
        {
            return Library.Get(sprite.FilePath, sprite.Group);
        }
        catch (Exception failure)
        {
            // The parser throws all sorts at a malformed file.
            throw new ContentException($"art/{sprite.Name}.svg", failure);
        }
    }
}
