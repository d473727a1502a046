/*
 * Takes the player from a death back into play. CarHit, Drown and LimitDead all pass through
 * StopPlay, which turns EnabledGame off. A car hit plays its tumble before Death, and the other
 * two start Death at once. Death takes a life, then goes on to Revive or, when the game is over,
 * to the revive popup, which leads to Revive or End. Revive ends in a countdown whose callback,
 * PlayOn, turns EnabledGame on again.
 */
namespace Vantaro.Games.LaneCrossing;

// The three ways to lose a life, and the way back.
public sealed partial class Controller
{
    private const float TumbleTime = 1;
    private const float TumbleHeight = 3;
    /// <summary>
    /// Five full turns, so the figure ends the tumble upright.
    /// </summary>
    private const float TumbleDegrees = 1800;
    private const float TumbleSoundDelay = 0.1f;
    private const float BubblesSoundDelay = 0.2f;
    private const float HeartLossTime = 0.5f;
    private const float ReviveDelay = 1.3f;
    private const float ReviveDelayAfterAd = 0.3f;
    private const float CountDownDelayAfterRevive = 1.15f;

    /// <summary>The height of the grass that a lost life brings the player to. A map without any leaves him in his row.</summary>
    private float SafeY => FindNearestGround()?.Node.Y ?? Player.Cell.Y * CellSize;

    public override void ApplyLifeCard(int lives) => CurrentLives = lives;

    public void CarHit()
    {
        if (StopPlay())
        {
            Player.Animations.Hit();
            Set.Shake.Soft3DShake();
            StartRoutine(CarHitAnim());
        }
    }

    public void Drown()
    {
        if (StopPlay())
        {
            ManagerSound.PlaySound(Sounds.WaterFall);
            After(BubblesSoundDelay, static () => ManagerSound.PlaySound(Sounds.Gluglu));
            Player.Animations.Drown();
            StartRoutine(Death());
        }
    }

    /// <summary>A log has carried the player off the screen.</summary>
    public void LimitDead()
    {
        if (StopPlay())
        {
            StartRoutine(Death());
        }
    }

    /// <returns>False if it has stopped already, so that two deaths never overlap.</returns>
    private bool StopPlay()
    {
        if (!EnabledGame)
        {
            return false;
        }

        EnabledGame = false;
        Player.ResetPlayer();
        return true;
    }

    private IEnumerator<Wait> CarHitAnim()
    {
        const float Half = TumbleTime / 2;
        ManagerSound.PlaySound(Sounds.HitCar);
        ManagerSound.PlaySound(Rand.Pick(Sounds.CharacterImpact));
        ManagerSound.PauseMusic();
        Player.SortingOrder = DrawOrder.OverLanes;
        After(TumbleSoundDelay, static () => ManagerSound.PlaySound(Sounds.HitCarFall));

        var body = Player.Node;
        CodeAnimation.Animate(body, Half, CurveType.OUT_BOUNCE, y: body.LocalY + TumbleHeight);
        CodeAnimation.Animate(body, TumbleTime, CurveType.LINEAR, x: 0);
        var spin = CodeAnimation.Animate(Player.Figure, TumbleTime, CurveType.LINEAR, rotation: TumbleDegrees);
        // The rise takes the first half second and this fall the second, so the landing coincides
        // with the end of the wait below. SafeY is read now, before the body has moved.
        CodeAnimation.Animate(
            body, Half, CurveType.LINEAR, delay: Half, y: SafeY, onComplete: static () => ManagerSound.PlaySound(Sounds.FallGround));
        yield return Wait.Seconds(TumbleTime);

        // The spin is stopped before the angle is reset, so that it cannot turn the figure again
        // afterwards.
        CodeAnimation.Stop(spin);
        Player.Figure.LocalAngle = 0;
        StartRoutine(Death());
    }

    private IEnumerator<Wait> Death()
    {
        Hud.LostLife();
        yield return Wait.Seconds(HeartLossTime);
        // The life goes before IsGameOver is asked, so the answer takes this death into account.
        CurrentLives--;
        HandTutorial.StopHand();
        Coins.Stop();
        if (!IsGameOver(useLifeCards: true))
        {
            StartRoutine(Revive(ReviveDelay));
            yield break;
        }

        // PlayerSawAdToRevive is read only after the popup's routine has finished.
        yield return Wait.For(CheckRevivePopup());
        if (PlayerSawAdToRevive)
        {
            StartRoutine(Revive(ReviveDelayAfterAd));
        }
        else
        {
            End(victory: true);
        }
    }

    private IEnumerator<Wait> Revive(float delay)
    {
        yield return Wait.Seconds(delay);
        Player.Node.LocalXY = new Vector2(0, SafeY);
        // The row is worked out from the figure's position, so the move to the grass has to come
        // first.
        Player.StandOnGrass(Cells.CellOf(Player.Figure).Y);
        Player.Animations.PlayerShortIntermitent();
        Player.Animations.Idle();
        yield return Wait.Seconds(DelayForCards(CountDownDelayAfterRevive));
        Set.CountDown.StartCountDown(0, PlayOn);
    }

    private void PlayOn()
    {
        ManagerSound.ResumeMusic();
        StartCoinClock();
        // Brings the floor close to where the rig is now: a rig at 10.3 gives 9.8, which rounds to
        // 10.
        Follower.ForceClampY(Follower.Node.Y);
        EnabledGame = true;
    }
}
