namespace Vantaro.Games.LaneCrossing.Traffic;

/// <summary>A floating log. It catches the player as he comes over it, and carries him along as its child.</summary>
public sealed class Table(int cells, Node picture) : Interactable(cells)
{
    /// <summary>The leeway at a log's ends.</summary>
    private const float Margin = 0.25f;

    private const float PullStep = 0.1f;
    private const float RidingY = -0.011f;
    private const float DipTime = 0.3f;
    private const float DipDepth = 0.07f;

    private readonly float _lastSpot = (cells - 1) * Controller.CellSize;
    private Routine? _dip;

    /// <summary>The player has come down on this log.</summary>
    public static event Action<Table>? OnEnterTable;

    public static void TableSound() => ManagerSound.PlaySound(Sounds.TableStep, randomize: true);

    /// <summary>Whether a rider at a local x is still on it.</summary>
    public bool Holds(float x) => x > LeftEnd - Margin && x + Margin < RightEnd;

    public override void Interaction()
    {
        var player = Controller.Instance.Player;
        if (player.IsLeavingTable)
        {
            return;
        }

        TableSound();
        OnEnterTable?.Invoke(this);
        player.Node.SetParent(Node);
        player.Node.LocalXY = new Vector2(PulledAboard(player.Node.LocalX), RidingY);
        if (_dip is not { IsRunning: true })
        {
            _dip = CodeAnimation.Animate(picture, DipTime / 2, CurveType.OUT_SINE, y: picture.LocalY - DipDepth, iterations: 2);
        }
    }

    /// <summary>Brings a rider who has come down at either end in to the outermost place to stand.</summary>
    private float PulledAboard(float x)
    {
        if (x + Margin >= RightEnd)
        {
            while (x + PullStep / 2 >= _lastSpot)
            {
                x -= PullStep;
            }
        }

        while (x < 0)
        {
            x += PullStep;
        }

        return x;
    }
}
