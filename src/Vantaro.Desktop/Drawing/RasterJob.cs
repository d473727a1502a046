namespace Vantaro.Desktop.Drawing;

/// <summary>One picture to rasterise at one density, by whichever thread comes to it first.</summary>
internal sealed class RasterJob(Rasteriser rasteriser, CachedPicture cached, Vector2 density)
{
    private readonly Lock _gate = new();
    private volatile bool _isDone;

    public CachedPicture Cached => cached;

    public Vector2 Density => density;

    public bool IsDone => _isDone;

    public Raster? Raster { get; private set; }

    public Exception? Failure { get; private set; }

    /// <summary>Returns once the job is done, here or elsewhere.</summary>
    public void Run()
    {
        lock (_gate)
        {
            try
            {
                Raster = _isDone ? Raster : rasteriser.Rasterise(cached.Picture, density);
            }
            catch (Exception failure)
            {
                Failure = failure;
            }

            _isDone = true;
        }
    }

    /// <summary>Frees the pixels, or sees to it that they are never made.</summary>
    public void Discard()
    {
        lock (_gate)
        {
            _isDone = true;
            Raster?.Dispose();
            Raster = null;
        }
    }
}
