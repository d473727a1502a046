/*
 * Times the power-ups and meteorites of a round, and the effects of a power-up once picked up.
 * PrepareRound starts the generators from the current Round, and StopRound halts them when a life
 * is lost. ApplyPowerUp starts the magnet or the shield, each tracked by a routine handle. The
 * shield's state is shared with NewLife, so both clear it through OffRoutines before they begin.
 */
using Vantaro.Games.TrackRunner.Hazards;
using Vantaro.Games.TrackRunner.Pickups;

namespace Vantaro.Games.TrackRunner;

// What comes at intervals within a round: the two power-ups and the meteorites.
public sealed partial class Controller
{
    private const float StrikeY = 0.52f;

    private Routine? _routineInvencible;
    private Routine? _routineMagnetism;
    private Routine? _routineShield;
    private Routine? _meteoriteRoutine;

    // A power-up may be picked up a round or more after the one that had it.
    private float _magnetismDuration;
    /// <summary>
    /// If one round gave 8 seconds and the current one has no such power-up, a late pickup still
    /// lasts 8.
    /// </summary>
    private float _invencibleDuration;

    public required PowerUpManager InvenciblePowerUps { get; init; }
    public required PowerUpManager MagnetPowerUps { get; init; }
    public required MeteoriteController Meteorite { get; init; }

    /// <summary>The player cannot be hit.</summary>
    public bool Inmune { get; private set; }

    /// <summary>Coins fly to the player.</summary>
    public bool Magnetism => _routineMagnetism is { IsRunning: true };

    public void ApplyPowerUp(PowerUpType type)
    {
        if (type == PowerUpType.MAGNETISM)
        {
            StartMagnet(Round.Magnet?.Duration ?? _magnetismDuration);
        }
        else if (!Inmune)
        {
            // Reached only when she is not immune, so a second pickup does not extend a running
            // shield. The last shield may still be closing, and is cleared first.
            OffRoutines();
            _routineInvencible = StartRoutine(InvencibleRoutine(Round.Invencible?.Duration ?? _invencibleDuration));
        }
    }

    /// <summary>Restarts the timers of whatever the round has. A power-up that it lacks goes on coming as before.</summary>
    private void PrepareRound()
    {
        // Without this, the old loop would run on beside the new one and meteorites would come too
        // often.
        _meteoriteRoutine?.Stop();
        _meteoriteRoutine = StartRoutine(MeteoriteRoutine());
        if (Round.Invencible is { } invencible)
        {
            _invencibleDuration = invencible.Duration;
            InvenciblePowerUps.PowerUpGeneratorON(invencible.SpawnTime);
        }

        if (Round.Magnet is { } magnet)
        {
            _magnetismDuration = magnet.Duration;
            MagnetPowerUps.PowerUpGeneratorON(magnet.SpawnTime);
        }
    }

    /// <summary>
    /// The magnet's timer is left running, so its effect outlasts a lost life.
    /// </summary>
    private void StopRound()
    {
        InvenciblePowerUps.StopGenerator();
        MagnetPowerUps.StopGenerator();
        _routineInvencible?.Stop();
        _meteoriteRoutine?.Stop();
    }

    private void SetInmune(bool value)
    {
        Inmune = value;
        Player.PlayerInmune(value);
    }

    private void OffRoutines()
    {
        _routineInvencible?.Stop();
        _routineShield?.Stop();
        Player.Shield.Node.Scale = 0;
        Player.Shield.ResetAll();
        // Sets the flag alone, without telling the player, as both callers go on to
        // SetInmune(true).
        Inmune = false;
    }

    private void StartMagnet(float duration)
    {
        Hud.SetCustomMultiplier("icons/magnet", duration);
        _routineMagnetism?.Stop();
        // The routine does nothing but last: Magnetism is true while it runs. A new magnet starts
        // the full time afresh, so 3 seconds left and a pickup of 8 give 8, not 11.
        _routineMagnetism = StartRoutine(Utils.ActionRoutine(duration, null));
    }

    private IEnumerator<Wait> InvencibleRoutine(float duration)
    {
        SetInmune(true);
        yield return Wait.For(Player.Shield.ShieldInit());
        yield return Wait.For(Player.Shield.ShieldActive(duration));
        // Not waited for, so immunity ends as the shield starts to close.
        _routineShield = StartRoutine(Player.Shield.ShieldEnd());
        SetInmune(false);
    }

    private IEnumerator<Wait> MeteoriteRoutine()
    {
        // Round is read anew on each pass, so a changed interval counts from the next wait, and a
        // round without one ends the loop.
        while (!GameFinished && Round.MeteoriteSpawnTime is { } interval)
        {
            yield return Wait.Seconds(interval);
            // The lane is read after the wait, so the strike goes to where she is now.
            Meteorite.SpawnMeteorite(new Vector3(Course.LaneX(Moves.PlayerIndexPos), StrikeY, Player.Node.Z));
        }
    }
}
