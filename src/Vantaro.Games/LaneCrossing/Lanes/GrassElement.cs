using Vantaro.Games.LaneCrossing.Levels;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>A grass lane: an open corridor between two bands of trees.</summary>
public sealed class GrassElement(TypeTile typeTile, SortingGroup sorting, Node surface) : ElementFactory(typeTile, sorting, surface)
{
    /// <summary>Outside these cells a band is solid.</summary>
    private const int FirstLooseCell = 10, LastLooseCell = 26;

    /// <summary>Plants grow only within this many cells of the middle, where trees do not hide them.</summary>
    private const float PlantSpread = 6;

    /// <summary>Percent of the lane that each band covers. At 44 the five middle columns still stay free.</summary>
    private static readonly Between ObstacleMinMax = (37, 44);

    /// <summary>Percent chance of a tree in a band's loose part.</summary>
    private static readonly Between ObstacleDensity = (25, 45);

    private static readonly Vector2 TreeInCell = new(0.25f, 0.5f);
    private static readonly Color OddRowTint = new(0.965f, 0.975f, 0.965f);

    public required IReadOnlyList<SpriteRenderer> Turf { get; init; }
    public required IReadOnlyList<SpriteRenderer> Plants { get; init; }

    public Season? Season { get; set; }

    /// <summary>Leaves no gap in the bands, the next time that trees are placed.</summary>
    public bool RefillAll { get; set; }

    public override void SetUp()
    {
        if (Season is { } season)
        {
            Dress(season);
            CreateObstacles(season);
        }
    }

    private void CreateObstacles(Season season)
    {
        var trees = Controller.Instance.FactoryGrass.PoolingObjects;
        var band = Rand.Range(ObstacleMinMax.Min, ObstacleMinMax.Max) / 100 * Length;
        var density = Rand.Range(ObstacleDensity.Min, ObstacleDensity.Max) / 100;
        for (var cell = 0; cell < Length; cell++)
        {
            var inBand = cell <= band || cell >= Length - band;
            if (inBand && (RefillAll || cell is < FirstLooseCell or > LastLooseCell || Rand.Value < density))
            {
                Borrow(trees, TreeInCell + cell * Vector2.UnitX).Require<Tile>().Dress(season);
            }
        }

        RefillAll = false;
    }

    // Every other row is shifted by a cell, which makes a chequer of the turf's patches.
    private void Dress(Season season)
    {
        var isOdd = Row % 2 != 0;
        Surface.LocalX = isOdd ? CellSize : 0;
        for (var i = 0; i < Turf.Count; i++)
        {
            Turf[i].Sprite = TypeTile == TypeTile.GROUND_LIMIT ? season.Bank : season.Grass;
            (Turf[i].Color, Turf[i].FlipX) = (isOdd ? OddRowTint : Color.White, Rand.Value < 0.5f);
        }

        for (var i = 0; i < Plants.Count; i++)
        {
            var x = Length / 2f + float.Lerp(-PlantSpread, PlantSpread, (i + Rand.Range(0.1f, 0.9f)) / Plants.Count);
            Plants[i].Sprite = Rand.Pick(season.Plants);
            Plants[i].Node.LocalXY = CellSize * new Vector2(x, Rand.Range(0.35f, 0.75f));
        }
    }
}
