namespace Vantaro.Games.LaneCrossing;

// Speed cards: Tavin flies up the map on his jetpack, out of harm's way, and comes down on grass.
public sealed partial class Controller
{
    /// <summary>Units a second.</summary>
    private const float FlightSpeed = 4;

    private const float HoverTime = 0.5f;
    private const float LandingTime = 0.25f;
    private const float CameraSpeedInFlight = 100;

    /// <summary>How many rows ahead grass is looked for, in turn.</summary>
    private static readonly int[] LandingProbes = [0, 1, 3, 6, 10, 15, 21, 28, 36, 45];

    /// <summary>What the rows flown over would have scored.</summary>
    private float _posValueEnd;

    /// <summary>Cars and the screen's edge do no harm.</summary>
    public bool Inmune { get; private set; }

    /// <summary>Coins fly to the player.</summary>
    public bool Magnet { get; private set; }

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        (IsOnSpeedCard, Inmune, Magnet) = (true, true, true);
        Set.SpeedOverlay.StartShader();
        Coins.UpdateTimer(SpawnCoinTime);
        Player.Animations.Turbo(idle: false);
        Follower.MaxVelocity = CameraSpeedInFlight;
        for (var flown = 0f; flown < time; flown += Time.Delta)
        {
            Player.Node.Move(0, FlightSpeed * Time.Delta);
            yield return Wait.Frame;
            CheckMap(up: true);

            // No hop tells the lanes that they have been left behind.
            _factory[^1].Clear();
        }

        Coins.ResetManager();
        Magnet = false;
        _posValueEnd = StepValue * Player.Cell.Y;
        Hud.Score = Maths.Round(FakePointsAfterSpeedCardEnds);
        Player.Animations.Turbo(idle: true);
        StartRoutine(Landing(DelayForCards(HoverTime)));
    }

    /// <summary>The first probed row with grass, or else the nearest grass there is.</summary>
    private int FindLandingRow()
    {
        var rows = LandingProbes.Select(ahead => Cells.LaneAt(Player.Cell.Y + ahead, TypeTile.GROUND));
        return (rows.FirstOrDefault(lane => lane is not null) ?? FindNearestGround())?.Row ?? Player.Cell.Y;
    }

    private IEnumerator<Wait> Landing(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!AllVelocityCardsEnded())
        {
            yield break;
        }

        DifficultController.ForceLevel((DifficultLevel)FakeLevelAfterSpeedCardEnds);
        CurrentLevel = 1;
        Follower.ForceClampY(Follower.Node.Y);
        IsOnSpeedCard = false;
        Set.SpeedOverlay.EndShader();
        Set.SpeedOverlay.Remove();

        var row = FindLandingRow();
        var spot = Cells.FootOf(Player.Cell with { Y = row });
        yield return CodeAnimation.Animate(Player.Node, LandingTime, CurveType.OUT_QUAD, x: spot.X, y: spot.Y);
        Player.Animations.Movement();
        Player.StandOnGrass(row);
        (Input.BlockMovement, Inmune) = (false, false);

        // At its usual speed the camera would leave a far landing off the screen for seconds.
        yield return Wait.Until(() => Follower.Node.Y > spot.Y - CellSize);
        Follower.MaxVelocity = CameraFollowClamped.UsualVelocity;
    }
}
