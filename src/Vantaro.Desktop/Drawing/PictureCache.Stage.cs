namespace Vantaro.Desktop.Drawing;

// Looks ahead and tidies up: prepares what the stage may show, and lets go of what it has left behind.
internal sealed partial class PictureCache
{
    private const int SurveyPeriod = 20;

    /// <summary>Pixels, as a multiple of the screen's: about 110 MB at 1280 x 720.</summary>
    private const int BudgetInScreens = 30;

    /// <summary>The share of the budget that looking ahead may fill. The rest keeps it from fighting with eviction.</summary>
    private const float LookAheadShare = 0.75f;

    /// <summary>Frames for which a tile is safe from eviction after it was drawn.</summary>
    private const int RecentFrames = 30;

    private readonly StageSurvey _survey = new();
    private readonly HashSet<string> _foldersRead = [];
    private Scene? _scene;

    private float Budget => BudgetInScreens * MathF.Max(_ladder.ScreenPixels, 1280 * 720);

    private void FollowStage()
    {
        var sceneChanged = Stage.ActiveScene != _scene;
        if (!sceneChanged && _frame % SurveyPeriod != 0)
        {
            return;
        }

        _scene = Stage.ActiveScene;
        var pictures = _survey.Take();
        foreach (var picture in pictures)
        {
            Want(picture);
        }

        if (sceneChanged)
        {
            ForgetUnwanted();
        }

        while (_atlas.UsedPixels > Budget && EvictStalest())
        {
        }

        LookAhead(pictures);
    }

    private void LookAhead(List<Picture> pictures)
    {
        var room = Budget * LookAheadShare - _atlas.UsedPixels;
        foreach (var job in _jobs)
        {
            room -= PixelsOf(job.Cached.Picture, job.Density);
        }

        foreach (var picture in pictures)
        {
            if (Want(picture) is { Tiles.Count: 0, Jobs.Count: 0, IsBroken: false } cached)
            {
                var density = _ladder.For(picture, new Vector2(_ladder.WindowScale));
                if (PixelsOf(picture, density) <= room)
                {
                    room -= PixelsOf(picture, density);
                    _background.Add(Urgency.OnStage, Order(cached, density).Run);
                    ReadFolderOf(picture);
                }
            }
        }
    }

    /// <summary>What a game spawns later is on no stage yet, but its files lie beside those that are: parse them early.</summary>
    private void ReadFolderOf(Picture picture)
    {
        if (picture is Sprite { Group: null } sprite && Path.GetDirectoryName(sprite.FilePath) is { } folder && _foldersRead.Add(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.svg"))
            {
                _background.Add(Urgency.Someday, () => rasteriser.Library.ReadAhead(file));
            }
        }
    }

    private static float PixelsOf(Picture picture, Vector2 density) => picture.Size.X * density.X * picture.Size.Y * density.Y;

    private void ForgetUnwanted()
    {
        foreach (var cached in _cached)
        {
            if (cached.LastWanted < _frame)
            {
                cached.Tiles.ForEach(_atlas.Remove);
                Array.ForEach([.. cached.Jobs], Close);
                cached.Picture.HostData = null;
            }
        }

        _cached.RemoveAll(static cached => cached.Picture.HostData is null);
    }

    private bool EvictStalest()
    {
        (CachedPicture Owner, Tile Tile)? stalest = null;
        foreach (var cached in _cached)
        {
            foreach (var tile in cached.Tiles)
            {
                if (tile.LastDrawn < (stalest?.Tile.LastDrawn ?? _frame - RecentFrames))
                {
                    stalest = (cached, tile);
                }
            }
        }

        if (stalest is var (owner, evicted))
        {
            owner.Tiles.Remove(evicted);
            _atlas.Remove(evicted);
        }

        return stalest is not null;
    }
}
