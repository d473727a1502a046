using Vantaro.Games.LaneCrossing;
using Vantaro.Games.LaneCrossing.Hopper;
using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Playtest.Players;

/// <summary>
/// Waits on the grass for a gap in the traffic or for a log, and picks its way over the logs. It knows its own pace,
/// but judges by where things are now: a late finger hops into what has changed since.
/// </summary>
public sealed class LaneCrossingPlayer(Finger finger) : GamePlayer(finger)
{
    /// <summary>The room that it wants from a car, and how far in from a log's end it wants to land.</summary>
    private const float CarMargin = 0.2f, LogMargin = 0.2f;

    /// <summary>Rivers drift to the right, so it sets out from the left.</summary>
    private const int RiverColumn = -2;

    private const int CoinSight = 3;
    private const float SwipeLength = 0.18f;

    private readonly Controller _game = Controller.Instance;

    private GridCell Cell => _game.Player.Cell;

    private float X => _game.Player.Node.X;

    /// <summary>Seconds from one hop to the next.</summary>
    private float Pace => PlayerMovement.HopTime + Finger.Lag + 0.1f;

    private bool CanHop => _game is { EnabledGame: true, Input.BlockMovement: false, Player.IsHopping: false } && !Finger.IsBusy;

    protected override void Play()
    {
        if (CanHop && Choose() is { } dir)
        {
            Hop(dir);
        }
    }

    // Standing in a road is fatal, and so is staying on a log.
    protected override void GiveUp()
    {
        if (Is(Cell.Y, TypeTile.GROUND))
        {
            Play();
        }
    }

    private GridCell? Choose()
    {
        if (_game.Cells.IsOccupiedTile(Cell + InputController.Up, TypeTile.OBSTACLE))
        {
            return Towards(0);
        }

        if (Is(Cell.Y + 1, TypeTile.WATER))
        {
            return ChooseAtRiver();
        }

        if (Is(Cell.Y + 1, TypeTile.ROAD))
        {
            return IsWayClear() || (Is(Cell.Y, TypeTile.ROAD) && IsClear(Cell.Y + 1, 0, Pace)) ? InputController.Up : null;
        }

        return Is(Cell.Y, TypeTile.GROUND) && CoinColumn() is { } column && column != Cell.X ? Towards(column) : InputController.Up;
    }

    private GridCell? ChooseAtRiver()
    {
        if (!_game.Player.IsInTable && Cell.X > RiverColumn)
        {
            return InputController.Left;
        }

        var ahead = Spans(Cell.Y + 1).ToList();
        if (ahead.Any(log => X > log.Left + LogMargin && X < log.Right - LogMargin))
        {
            return InputController.Up;
        }

        if (!_game.Player.IsInTable)
        {
            return null;
        }

        // Logs keep their places among themselves, so waiting is no use: it goes to where its own meets the next.
        var own = Spans(Cell.Y).MinBy(log => MathF.Abs((log.Left + log.Right) / 2 - X));
        var crossings = ahead.Where(log => log.Left < own.Right - 0.5f && log.Right > own.Left + 0.5f)
            .Select(log => (MathF.Max(log.Left, own.Left) + MathF.Min(log.Right, own.Right)) / 2);
        var goal = crossings.DefaultIfEmpty(X).MinBy(x => MathF.Abs(x - X));
        return MathF.Abs(goal - X) > 0.55f ? Towards(goal) : InputController.Up;
    }

    private bool IsWayClear()
    {
        for (var hop = 0; Is(Cell.Y + 1 + hop, TypeTile.ROAD); hop++)
        {
            if (!IsClear(Cell.Y + 1 + hop, hop * Pace, (hop + 1) * Pace + PlayerMovement.HopTime))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsClear(int row, float from, float until) =>
        Spans(row).All(car => X < car.Left + car.Speed * from - CarMargin || X > car.Right + car.Speed * until + CarMargin);

    private int? CoinColumn()
    {
        for (var row = Cell.Y; row <= Cell.Y + CoinSight && Is(row, TypeTile.GROUND); row++)
        {
            for (var column = -1; column <= 1; column++)
            {
                if (row > Cell.Y && _game.Cells.IsOccupiedTile(new GridCell(column, row), TypeTile.INTERACTABLE))
                {
                    return column;
                }
            }
        }

        return null;
    }

    /// <summary>The cars or logs of a row.</summary>
    private IEnumerable<(float Left, float Right, float Speed)> Spans(int row) =>
        from lane in _game.Lanes
        from pattern in lane.Layers
        where row >= lane.Row && row < lane.Row + pattern.Rows
        from piece in pattern.Node.GetAllInChildren<Interactable>()
        where _game.Cells.CellOf(piece.Node).Y == row
        select (piece.PointAt(piece.LeftEnd).X, piece.PointAt(piece.RightEnd).X, pattern.Speed);

    private bool Is(int row, TypeTile type) => _game.Cells.LaneAt(row, type) is not null;

    private GridCell Towards(float x) => x < X ? InputController.Left : InputController.Right;

    private void Hop(GridCell dir)
    {
        if (dir == InputController.Up)
        {
            Finger.Tap(Finger.Anywhere);
        }
        else
        {
            Finger.Swipe(Finger.Anywhere, Finger.Anywhere + new Vector2(dir.X, dir.Y) * SwipeLength * Screen.Height);
        }
    }
}
