namespace Vantaro.Engine.Platform;

/// <summary>Turns the bytes of a downloaded image into a picture.</summary>
public interface IImageDecoder
{
    /// <summary>Shrinks the image to at most that many pixels a side. Gives none for one that is broken, cut short or huge.</summary>
    Task<BitmapPicture?> DecodeAsync(byte[] bytes, int maxSide);
}
