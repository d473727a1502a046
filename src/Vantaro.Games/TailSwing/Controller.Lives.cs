/*
 * Handles what happens when the player bumps into things, falls or loses a life. DeathZone shows
 * the splash and then calls GameOver, which starts GameOverRoutine. That routine takes the life
 * and leads either to Finish or to Respawn. Respawn carries her back to the start and returns
 * control after the countdown.
 */
namespace Vantaro.Games.TailSwing;

// Bumps, falls, and coming back from them.
public sealed partial class Controller
{
    private const float ImpactVoiceRest = 1.5f;
    private const float SinkTime = 1.5f;
    private const float ReturnDelay = 0.5f;
    private const float ReturnTime = 1;
    private const float ReturnThrowDelay = 0.75f;
    private const int Blinks = 6;

    private bool _canPlayImpact = true;

    public required ParticleEmitter DeadZoneParticles { get; init; }
    public required ParticleEmitter GroundHit { get; init; }
    public required IReadOnlyList<AudioClip> CharacterImpactSfx { get; init; }
    public required IReadOnlyList<AudioClip> CharacterFallSfx { get; init; }

    public override void ApplyLifeCard(int lives) => CurrentLives = lives;

    public void PlayCharacterImpactSound()
    {
        if (_canPlayImpact)
        {
            // Shut until ImpactVoiceRest has passed, so a run of quick bumps gives one cry in 1.5
            // seconds.
            _canPlayImpact = false;
            ManagerSound.PlaySound(Rand.Pick(CharacterImpactSfx), randomize: true);
            StartRoutine(Routines.Do(ImpactVoiceRest, () => _canPlayImpact = true));
        }
    }

    public void HitBounce()
    {
        PlayCharacterImpactSound();
        Player.Figure.Bounce();
    }

    /// <summary>Tuska has gone under. The life is lost a moment later.</summary>
    public void DeathZone()
    {
        if (!EnabledGame)
        {
            return;
        }

        // A vine would haul her out again, only for her to lose the life in mid-air.
        BlockInteraction = true;
        Leather.ReleaseLeather();

        // She sinks on the spot, so that the view stays on the splash.
        Player.Body.VelocityX = 0;

        DeadZoneParticles.Node.Position = Player.Node.Position;
        DeadZoneParticles.Play();
        ManagerSound.PlaySound(Rand.Pick(CharacterFallSfx), randomize: true);
        StartRoutine(Routines.Do(SinkTime, () =>
        {
            InGameCharacter.StartLoseAnimation();
            GameOver();
        }));
    }

    /// <summary>Takes a life, which need not be the last.</summary>
    public void GameOver()
    {
        // GameOverRoutine clears EnabledGame as soon as it starts, so a second call while a life
        // is being lost does nothing.
        if (EnabledGame)
        {
            _minigameStats.SetValueX(Player.Node.X);
            StartRoutine(GameOverRoutine());
        }
    }

    private IEnumerator<Wait> GameOverRoutine()
    {
        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
        (EnabledGame, BlockInteraction) = (false, true);
        // Takes her out of the physics while she is dazed and carried back.
        Player.Kinematic(true);
        Player.Figure.Daze();
        Hud.LostLife();
        yield return Wait.Seconds(1);

        // The life comes off before the check below, which has to see the new count.
        CurrentLives--;
        CoinManager.Stop();
        CurrentPD?.DestroyDamager();
        if (IsGameOver(useLifeCards: true))
        {
            // Waits until the popup is done with. Without a revive the run ends here, and with one
            // it goes on to Respawn like any other lost life.
            yield return Wait.For(CheckRevivePopup());
            if (!PlayerSawAdToRevive)
            {
                Finish();
                yield break;
            }
        }

        StartRoutine(Respawn());
    }

    private void Finish()
    {
        // The results are stored before End is called. The cast drops part seconds, so 59.9 counts
        // as 59.
        CollectedCoins = CoinManager.CoinsCollected;
        TimePlayedInSeconds = (int)_minigameStats.TimePlayed;
        Leather.ReleaseLeather();
        Player.Node.Active = false;
        End(victory: true);
    }

    private IEnumerator<Wait> Respawn()
    {
        yield return Wait.Seconds(ReturnDelay);
        StartRoutine(Player.Figure.HitBlend(Blinks));
        MoveToStart(ReturnTime, CurveType.IN_OUT_CUBIC);
        // The return takes 1 second and the throw comes after 0.75, so she catches hold just
        // before she arrives.
        yield return Wait.Seconds(ReturnThrowDelay);
        Leather.ThrowLeather();

        // A multiplier card needs the extra second to show itself.
        yield return Wait.Seconds(AllMultipliersCardsEnded() ? 1 : 2);
        // Coins and music start again only in this callback. The coins need a new Init because
        // GameOverRoutine stopped them.
        Set.CountDown.StartCountDown(0, () =>
        {
            HandOverToPlayer();
            CoinManager.Init(SpawnCoinTime, minQuantityPool: 1, delay: 0);
            ManagerSound.ResumeMusic();
        });
    }
}
