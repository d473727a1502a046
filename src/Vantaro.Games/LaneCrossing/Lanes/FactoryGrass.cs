using Vantaro.Games.LaneCrossing.Levels;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>Builds meadows: a bank and then plain rows, hedged with trees at both ends of the block.</summary>
public sealed class FactoryGrass(DifficultController ladder) : Factory(ladder)
{
    /// <summary>The trees of all grass lanes.</summary>
    public GenericPooling PoolingObjects => field ??= NewPool(LaneTemplates.Tree, stock: 300, growth: 10);

    private GenericPooling PrincipalPooling => field ??= NewPool(static () => LaneTemplates.Grass(TypeTile.GROUND), stock: 40, growth: 10);

    private GenericPooling SecundaryPooling =>
        field ??= NewPool(static () => LaneTemplates.Grass(TypeTile.GROUND_LIMIT), stock: 10, growth: 2);

    protected override GenericPooling PoolFor(int row) => row == 0 ? SecundaryPooling : PrincipalPooling;

    protected override void Furnish(ElementFactory lane, int row, int rows)
    {
        var grass = (GrassElement)lane;
        (grass.Season, grass.RefillAll) = (Ladder.Season, row == 0 || row == rows - 1);
    }
}
