using Vantaro.Games.ShapeFlyer.Shapes;

namespace Vantaro.Games.ShapeFlyer.Levels;

/// <summary>One level. Obstacles go by their names in the table.</summary>
/// <param name="NumberOfObstacles">Or <see cref="Endless"/>.</param>
/// <param name="RandomObstacles">These fill the level up, with repeats.</param>
/// <param name="ForcedObstacles">Just over half of these are drawn first, without repeats.</param>
/// <param name="CircleTimeToLoop">Seconds for a ring's turn; 0 keeps each ring's own.</param>
public sealed record ShapeFlyerLevelAsset(
    int NumberOfObstacles,
    string[] RandomObstacles,
    string[]? ForcedObstacles = null,
    float CircleTimeToLoop = 0,
    ShapeFlyerLevelAsset.OtherShapesLoop[]? OtherShapesLoops = null)
{
    public const int Endless = -1;

    /// <param name="TimeToLoop">Seconds for one pass; 0 keeps each shape's own.</param>
    public sealed record OtherShapesLoop(BaseClassShape.OtherShapeType ShapeType, float TimeToLoop);
}
