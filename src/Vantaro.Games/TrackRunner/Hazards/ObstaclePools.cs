using Vantaro.Games.TrackRunner.Levels;

namespace Vantaro.Games.TrackRunner.Hazards;

/// <summary>The obstacles of one play. There is one look to jump and one to go round, so that a child learns them quickly.</summary>
public sealed class ObstaclePools(Node parent)
{
    private const int Stock = 60, UnderStock = 80, Growth = 10;

    private readonly GenericPooling _jump = Pool(parent, Cell.Jump, Stock, Rand.Pick(["hurdle", "spiky-log"]));
    private readonly GenericPooling _under = Pool(parent, Cell.Under, UnderStock, "low-gate", "saucer-gate");
    private readonly GenericPooling _impossible = Pool(parent, Cell.Impossible, Stock, Rand.Pick(["crystal-wall", "robot-wall"]));

    public Node Take(Cell kind) => (kind == Cell.Jump ? _jump : kind == Cell.Under ? _under : _impossible).Take();

    private static GenericPooling Pool(Node parent, Cell kind, int stock, params string[] looks) =>
        new(() => Obstacles.Create(kind, $"track-runner/{Rand.Pick(looks)}"), stock, parent, dynamic: true, Growth);
}
