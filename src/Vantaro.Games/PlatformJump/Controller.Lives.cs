/*
 * Handles a hit or a fall up to the moment Pirro drops back into play. HitPlayer takes a life
 * through LoseLife, or merely rescues him from a fall if he is shielded. LoseLife ends the game or
 * goes on to Revive, and both kinds of rescue fly him up in RespawnInPlatform and finish with
 * DropPlayer. IsPlayerAlive and _respawning mark the time in between, when CheckFall must not
 * start another hit.
 */
namespace Vantaro.Games.PlatformJump;

// From a fall to the helicopter's rescue or the end.
public sealed partial class Controller
{
    private const float FallenViewportY = -0.2f;
    private const float GameOverDelay = 0.3f;
    private const float ReviveDelay = 0.3f;
    private const float ShieldedRescueDelay = 1.5f;
    private const float CarryTime = 2;
    private const float HoverHeight = 1.5f;
    private const float HoverTime = 0.5f;

    private bool _respawning;

    public bool IsPlayerAlive { get; set; }

    /// <summary>
    /// Sets the count rather than adding to it.
    /// </summary>
    public override void ApplyLifeCard(int lives) => CurrentLives = lives;

    /// <param name="fall">He has dropped out of view, rather than met an obstacle.</param>
    public IEnumerator<Wait> HitPlayer(bool fall)
    {
        if (_respawning)
        {
            yield break;
        }

        if (fall)
        {
            Player.Figure.Tumble();
        }

        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
        TutorialTap.OffTutorial();
        // A shielded hit by an obstacle matches neither branch and costs nothing beyond the flash.
        if (IsPlayerAlive && !Invincible)
        {
            yield return Wait.For(LoseLife());
        }
        else if (fall)
        {
            StartRoutine(RespawnInPlatform(countDown: true, ShieldedRescueDelay));
            ManagerSound.ResumeMusic();
        }
    }

    private void CheckFall()
    {
        // Both flags are needed: a lost life clears IsPlayerAlive well before _respawning is set,
        // while a shielded rescue leaves IsPlayerAlive true.
        if (GameStarted && IsPlayerAlive && !_respawning && Course.ViewportOf(Player.Node).Y <= FallenViewportY)
        {
            StartRoutine(HitPlayer(fall: true));
        }
    }

    private IEnumerator<Wait> LoseLife()
    {
        Player.DisablePlayer();
        IsPlayerAlive = false;
        CurrentLives--;
        if (IsGameOver(useLifeCards: false))
        {
            yield return Wait.For(CheckRevivePopup());
            if (!PlayerSawAdToRevive)
            {
                // Lets the Tutorial loop finish and remove its hand, if the lesson is still
                // running.
                TutorialDone = true;
                yield return Wait.Seconds(GameOverDelay);
                End(victory: false);
                yield break;
            }
        }

        StartRoutine(Revive());
    }

    private IEnumerator<Wait> Revive()
    {
        yield return Wait.For(RespawnInPlatform(countDown: false, ReviveDelay));
        if (CurrentLives <= 0)
        {
            yield return Wait.For(UseLifeCard(useMultiplier: false));
        }

        ManagerSound.ResumeMusic();
        Set.CountDown.StartCountDown(0, () =>
        {
            if (!AllMultipliersCardsEnded())
            {
                UseMultipliers();
            }

            DropPlayer();
        });
    }

    /// <summary>The helicopter carries Pirro to a safe platform. Without a count-down he is left hovering there.</summary>
    private IEnumerator<Wait> RespawnInPlatform(bool countDown, float delay)
    {
        _respawning = true;
        Player.DisablePlayer();
        var target = Generator.FindRespawnPlatform().Node.XY;
        Player.Figure.HelicopterTravel();
        yield return Wait.Seconds(delay);

        CodeAnimation.Animate(Player.Node, CarryTime, CurveType.OUT_QUAD, x: target.X);
        // Runs side by side with the x animation for the same two seconds, but overshoots the
        // height a little before it settles.
        CodeAnimation.Animate(Player.Node, CarryTime, CurveType.OUT_BACK, y: target.Y + HoverHeight);
        yield return Wait.Seconds(CarryTime);

        Player.Figure.HelicopterIdle();
        if (countDown)
        {
            yield return Wait.Seconds(HoverTime);
            Set.CountDown.StartCountDown(0, DropPlayer);
        }
        else
        {
            // Without a count-down the caller must see to the drop; with one, the flag stays set
            // until DropPlayer clears it.
            _respawning = false;
        }

        Log.Info("to hide");
    }

    private void DropPlayer()
    {
        Player.Figure.HelicopterHide();
        Player.EnablePlayer();
        (IsPlayerAlive, _respawning) = (true, false);
    }
}
