using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Hopper;

// Riding logs. A log takes him aboard by itself; here he leaves it, for the bank, another log or the water.
public sealed partial class PlayerMovement
{
    /// <summary>Further than this above or below his log, he has hopped off it and met no other.</summary>
    private const float RidingLeeway = 0.2f;

    private Table? _table;

    public bool IsInTable => _table is not null;

    /// <summary>He is hopping or falling off a log, and none may catch him until he has landed.</summary>
    public bool IsLeavingTable { get; private set; }

    private void SetTable(Table table)
    {
        _table = table;
        CodeAnimation.Stop(_routine);
    }

    private void StepAshore()
    {
        Table.TableSound();
        (IsLeavingTable, _table) = (true, null);
        Node.SetParent(_parent);
    }

    private void StepOverWater(GridCell dir, GridCell target)
    {
        _isGround = false;
        if (!cells.IsOccupiedTile(target, TypeTile.TABLE) || _table?.Holds(Node.LocalX + dir.X * Controller.CellSize) != true)
        {
            (IsLeavingTable, _table) = (true, null);
        }
    }

    private void LandInRiver()
    {
        if (!IsInTable)
        {
            ProgressEffects.Instance.WrongOverlayFlash();
            Game.Drown();
        }
        else if (MathF.Abs(Node.LocalY) > RidingLeeway)
        {
            Game.Drown();
        }
        else
        {
            Table.TableSound();
        }
    }
}
