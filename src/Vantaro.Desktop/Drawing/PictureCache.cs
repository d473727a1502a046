using Microsoft.Xna.Framework.Graphics;

namespace Vantaro.Desktop.Drawing;

/// <summary>
/// Finds the tile for a picture at the size that it is shown. A frame waits only for a picture that has no tile at
/// all; one that has is drawn from the nearest while a better one is made in the background.
/// </summary>
internal sealed partial class PictureCache(GraphicsDevice device, Rasteriser rasteriser) : IDisposable
{
    /// <summary>Finished background work is taken in at about this many pixels a frame.</summary>
    private const int UploadBudget = 1 << 19;

    /// <summary>A tile that is merely too fine is looked at only every so many frames, so that a tween leaves few behind.</summary>
    private const int ShrinkPeriod = 8;

    private readonly Atlas _atlas = new(device);
    private readonly BackgroundWork _background = new();
    private readonly List<CachedPicture> _cached = [];
    private readonly List<RasterJob> _jobs = [];
    private readonly List<RasterJob> _awaited = [];
    private DetailLadder _ladder;
    private bool _fullQuality;
    private long _frame;

    public long TextureBytes => _atlas.TextureBytes;

    /// <summary>Whether a picture that was asked for in this frame needs <see cref="FinishAwaited"/>.</summary>
    public bool IsAwaiting => _awaited.Count > 0;

    /// <param name="fullQuality">Makes the frame wait for every picture at its proper density.</param>
    public void BeginFrame(DetailLadder ladder, bool fullQuality)
    {
        (_ladder, _fullQuality) = (ladder, fullQuality);
        _frame++;
        for (int i = 0, pixels = 0; i < _jobs.Count && pixels < UploadBudget; i++)
        {
            if (_jobs[i] is { IsDone: true } job)
            {
                pixels += job.Raster is { Trimmed: var area } ? area.Width * area.Height : 0;
                TakeIn(job);
                i--;
            }
        }

        FollowStage();
    }

    /// <param name="shown">Pixels to a world unit along the picture's two axes.</param>
    /// <returns>None if there is nothing to draw, or nothing until <see cref="FinishAwaited"/>.</returns>
    public Tile? Find(Picture picture, Vector2 shown)
    {
        var cached = Want(picture);
        var tile = cached.IsBroken ? null : cached.Suiting(shown) ?? FindOrOrder(cached, shown);
        tile?.LastDrawn = _frame;
        return tile;
    }

    /// <summary>Makes, on all cores, the tiles that this frame cannot do without.</summary>
    public void FinishAwaited()
    {
        Parallel.ForEach(_awaited, static job => job.Run());
        _awaited.ForEach(TakeIn);
        _awaited.Clear();
    }

    public void Dispose()
    {
        _background.Dispose();
        _jobs.ForEach(job => job.Discard());
        _cached.ForEach(cached => cached.Picture.HostData = null);
        _atlas.Dispose();
    }

    private CachedPicture Want(Picture picture)
    {
        if (picture.HostData is not CachedPicture cached)
        {
            picture.HostData = cached = new CachedPicture(picture) { IsBroken = !Vector2.GreaterThanAll(picture.Size, Vector2.Zero) };
            _cached.Add(cached);
        }

        cached.LastWanted = _frame;
        return cached;
    }

    private Tile? FindOrOrder(CachedPicture cached, Vector2 shown)
    {
        var density = _ladder.For(cached.Picture, shown);
        if (cached.At(density) is { } proper)
        {
            return proper;
        }

        if (_fullQuality)
        {
            Await(JobAt(cached, density) ?? Order(cached, density));
            return null;
        }

        if (cached.Nearest(shown) is not { } nearest)
        {
            // Much that first appears small is about to grow, so a first tile is never below the window's scale.
            var first = _ladder.For(cached.Picture, Vector2.Max(shown, new Vector2(_ladder.WindowScale)));
            Await(cached.Jobs.Count > 0 ? cached.Jobs[0] : Order(cached, first));
            return null;
        }

        if (cached.Jobs.Count == 0 && (DetailLadder.IsSoft(nearest.Density, shown) || _frame % ShrinkPeriod == 0))
        {
            _background.Add(Urgency.OnScreen, Order(cached, density).Run);
        }

        return nearest;
    }

    private static RasterJob? JobAt(CachedPicture cached, Vector2 density) => cached.Jobs.Find(job => job.Density == density);

    private RasterJob Order(CachedPicture cached, Vector2 density)
    {
        var job = new RasterJob(rasteriser, cached, density);
        cached.Jobs.Add(job);
        _jobs.Add(job);
        return job;
    }

    private void Await(RasterJob job)
    {
        if (!_awaited.Contains(job))
        {
            _awaited.Add(job);
        }
    }

    private void TakeIn(RasterJob job)
    {
        if (job.Raster is { } raster)
        {
            var tile = _atlas.Add(raster, job.Density);
            tile.LastDrawn = _frame;
            job.Cached.Tiles.Add(tile);
        }
        else if (job.Failure is { } failure && !job.Cached.IsBroken)
        {
            job.Cached.IsBroken = true;
            Log.Exception(failure, job.Cached.Picture);
        }

        Close(job);
    }

    private void Close(RasterJob job)
    {
        job.Discard();
        job.Cached.Jobs.Remove(job);
        _jobs.Remove(job);
    }
}
