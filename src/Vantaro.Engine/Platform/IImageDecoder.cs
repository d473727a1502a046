namespace Vantaro.Engine.Platform;

/// <summary>Turns the bytes of a downloaded image into a picture.</summary>
public interface IImageDecoder
{
    /// <summary>Gives none for anything but a whole image of at most that many pixels a side.</summary>
    Task<BitmapPicture?> DecodeAsync(byte[] bytes, int maxSide);
}
