/*
 * Queues requests for coins and power-ups, and settles them when the track reports a new column.
 * The event handlers hooked in OnActivated only raise a counter or fill a list. PlaceWaiting then
 * gives each queue at most one try per column, so a request that finds no spot stays queued for a
 * later column. Both SpecificSpawn methods ask track.Map for the spot and leave the hanging and
 * the marking of the map to Place.
 */
using Vantaro.Games.TrackRunner.Levels;
using Vantaro.Games.TrackRunner.Track;

namespace Vantaro.Games.TrackRunner.Pickups;

/// <summary>Keeps the coins and power-ups that are due, and puts them on the newest column of track when it has room.</summary>
public sealed class PickupPlacer(TrackStreamer track, CoinManager coinManager) : Component
{
    private const int MaxCoinsActive = 10, MostCoinsCounted = 100;
    private const float Height = 1, HeightOverHurdle = 2;

    private readonly List<Node> _invenciblePowers = [];
    private readonly List<Node> _magnetismPowers = [];
    private int _coinsToSpawn;
    private int _coinsToRespawn;

    /// <summary>The coins on the track.</summary>
    public int ActivatedCoin { get; set => field = Math.Clamp(value, 0, MostCoinsCounted); }

    protected override void OnActivated()
    {
        track.ColumnLaid += PlaceWaiting;
        PowerUpManager.OnPowerUp += PowerUpEnabled;
        CoinManager.OnCoin += SpawnCoinEnable;
        Coin.OnBackToList += RespawnCoinEnable;
    }

    protected override void OnDeactivated()
    {
        track.ColumnLaid -= PlaceWaiting;
        PowerUpManager.OnPowerUp -= PowerUpEnabled;
        CoinManager.OnCoin -= SpawnCoinEnable;
        Coin.OnBackToList -= RespawnCoinEnable;
    }

    private void SpawnCoinEnable() => _coinsToSpawn++;

    private void RespawnCoinEnable() => _coinsToRespawn++;

    private void PowerUpEnabled(PowerUpType type, Node powerup) =>
        (type == PowerUpType.MAGNETISM ? _magnetismPowers : _invenciblePowers).Add(powerup);

    private void PlaceWaiting()
    {
        if (ActivatedCoin < MaxCoinsActive)
        {
            SpecificSpawnCoin(ref _coinsToSpawn);
            SpecificSpawnCoin(ref _coinsToRespawn);
        }

        var game = Controller.Instance;
        if (game.Moves.IsTurbo)
        {
            return;
        }

        // While she is immune, the invincibility power-ups stay in their list, but a magnet is
        // still tried.
        if (!game.Inmune)
        {
            SpecificSpawnPowerUp(_invenciblePowers);
        }

        SpecificSpawnPowerUp(_magnetismPowers);
    }

    private void SpecificSpawnCoin(ref int due)
    {
        // The var pattern matches whatever it gets and only names the piece, so the count and the
        // spot decide. The count comes first, which spares the search when nothing is due.
        if (due > 0 && AnyNewest() is var laid && track.Map.LookForPlaceCoin(laid.GridC) is { } spot)
        {
            Place(coinManager.Pooling.Take(), laid.Piece, spot);
            ActivatedCoin++;
            due--;
        }
    }

    private void SpecificSpawnPowerUp(List<Node> waiting)
    {
        if (waiting.Count > 0 && AnyNewest() is var laid && track.Map.LookForPlacePowerup(laid.GridC) is { } spot)
        {
            // Taken from the end, so the latest offer goes out first and the removal shifts no
            // other entry.
            Place(waiting[^1], laid.Piece, spot);
            waiting.RemoveAt(waiting.Count - 1);
        }
    }

    private MovementData AnyNewest() => track.Data[Rand.Range(track.Data.Count - Course.Lanes, track.Data.Count)];

    // The spot decides only the height: the pickup goes on the piece, whichever lane that is in.
    private void Place(Node pickup, Movement piece, (int Col, int Lane) spot)
    {
        // Held by reference, so that the write below reaches the map. The height must be read
        // before that write: an empty cell gives height 1 and then becomes Jump, and another
        // pickup on the same cell would hang at 2.
        ref var cell = ref track.Map.MiddleGrid[spot.Col, spot.Lane];
        piece.Node.AddChild(pickup).LocalPosition = new Vector3(0, cell == Cell.Jump ? HeightOverHurdle : Height, 0);
        cell = cell == Cell.Nothing ? Cell.Jump : cell;
        pickup.Active = true;
    }
}
