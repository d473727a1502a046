namespace Vantaro.Games.SuperDancer;

// A wrong press, and the two ways in which a play ends.
public sealed partial class Controller
{
    private const float StumbleTime = 0.5f;
    private const float RestartDelay = 1.5f;
    private const float DroopPitch = 0.75f;
    private const float DroopTime = 0.1f;
    private const float PitchRecoveryTime = 1;

    /// <summary>Set from a wrong press until play resumes.</summary>
    public bool BlockMove { get; private set; }

    public override void ApplyLifeCard(int lives) => CurrentLives = lives;

    /// <param name="barTimesEnded">The time is up; otherwise a press was wrong.</param>
    public void GameOver(bool barTimesEnded)
    {
        if (!_enabledGame || CardIsApplying)
        {
            return;
        }

        (BlockMove, _enabledGame) = (true, false);
        Song.FadeTo(0);
        if (barTimesEnded)
        {
            Dancer.Celebrate();
            Crowd.Jump();
            TimeBar.Hide();
            CloseShow();
        }
        else
        {
            StartRoutine(LoseLife());
        }
    }

    private IEnumerator<Wait> LoseLife()
    {
        Song.ChangePitch(DroopPitch, DroopTime);
        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
        Dancer.Stumble();
        Hud.LostLife();
        yield return Wait.Seconds(StumbleTime);

        CurrentLives--;
        if (IsGameOver(useLifeCards: true))
        {
            yield return Wait.For(CheckRevivePopup());
            if (!PlayerSawAdToRevive)
            {
                Dancer.Sulk();
                CloseShow();
                yield break;
            }
        }

        Song.ChangePitch(1, PitchRecoveryTime);
        Dancer.Recover();
        yield return Wait.For(RestartGame());
    }

    /// <summary>The same order goes on, and presses count again before the count-down is over.</summary>
    private IEnumerator<Wait> RestartGame()
    {
        yield return Wait.Seconds(RestartDelay);
        (BlockMove, _enabledGame) = (false, true);
        Desk.Unblock();
        StartCounter();
        if (CurrTime > 0)
        {
            Song.FadeTo(1);
            Set.CountDown.StartCountDown();
        }
    }

    private void CloseShow()
    {
        OrderController.HidePanel();
        Desk.Hide();
        Set.Banner.Node.LocalY += BannerDrop;
        End(victory: true);
    }
}
