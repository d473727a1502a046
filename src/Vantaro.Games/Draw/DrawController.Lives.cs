namespace Vantaro.Games.Draw;

// From a loss to the revive or the end.
public sealed partial class DrawController
{
    private const float ReviveShieldTime = 1.75f;
    private const float ReviveLandingTime = 1;

    /// <summary>From a loss until he is picked up again. What the magnet brings him meanwhile launches no rocket.</summary>
    private bool _isDown;

    public override void ApplyLifeCard(int lives) => CurrentLives = lives;

    public void SetPlayerInvincible(float duration) => Player.StartShield(duration);

    private IEnumerator<Wait> OnCharacterLose()
    {
        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
        Player.SetCanMove(false);
        Player.SetKinematik(true);
        _isDown = true;
        CurrentLives--;
        if (IsGameOver(useLifeCards: true))
        {
            yield return Wait.For(CheckRevivePopup());
            if (!PlayerSawAdToRevive)
            {
                End(victory: true);
                yield break;
            }
        }

        yield return Wait.For(Revive());
    }

    private IEnumerator<Wait> Revive()
    {
        SetPlayerInvincible(ReviveShieldTime);
        yield return Wait.Seconds(ReviveShieldTime);
        _isDown = false;
        yield return Wait.For(LandOnSafePlatform(ReviveLandingTime));
        ManagerSound.ResumeMusic();
        if (!AllMultipliersCardsEnded())
        {
            UseMultipliers();
        }
    }
}
