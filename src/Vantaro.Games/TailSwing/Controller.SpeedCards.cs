namespace Vantaro.Games.TailSwing;

// Speed cards, on which Tuska flies ahead on her pack before the play starts.
public sealed partial class Controller
{
    /// <summary>Her speed factor, until she brakes towards 1.</summary>
    private const float SpeedCardPlayer = 5;

    private const float BrakingFrom = 0.75f;
    private const float RushVelocity = 100;
    private const float RestVelocityTime = 2;
    private const float SettleDelay = 0.2f;

    /// <summary>Keeps the level's banner clear of a multiplier card's show.</summary>
    private const float BannerDelayForMultiplier = 4;

    private bool _speedCard;
    private Routine? _restVelocity;

    /// <summary>The points that the cards grant in place of the distance flown on them.</summary>
    private float _cardPoints;

    /// <summary>Where the cards left her.</summary>
    private float _endPos;

    public required Shield Shield { get; init; }

    /// <summary>Times <see cref="Minigame{T}.RelationSpeedValue"/> and her speed factor, this gives units a second.</summary>
    public float SpeedMultiply { get; init; } = 3;

    /// <summary>Hazards and trampolines ignore her.</summary>
    public bool Invencible { get; private set; }

    /// <summary>Coins fly to her.</summary>
    public bool Magnet { get; private set; }

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        StartRush(time);
        for (var timer = 0f; timer < time; timer += Time.Delta)
        {
            var factor = timer < BrakingFrom * time ? SpeedCardPlayer : float.Lerp(SpeedCardPlayer, 1, timer / time);
            Player.Node.X += SpeedMultiply * RelationSpeedValue * factor * Time.Delta;
            yield return Wait.Frame;
        }

        EndRush();
        StartRoutine(SettleAfterCards());
    }

    private void StartRush(float time)
    {
        (_speedCard, _cardPoints) = (true, FakePointsAfterSpeedCardEnds);
        Set.SpeedOverlay.StartShader();
        _restVelocity?.Stop();
        Follow.MaxVelocity = RelationSpeedValue * RushVelocity;
        Follow.BaseSmooth /= RelationSpeedValue;
        SetRushing(true);
        CoinManager.UpdateTimer(SpawnCoinTime);
        Shield.OpenShield(time);
        Player.Figure.Rush();
    }

    private void EndRush()
    {
        Player.Figure.Hover();
        _restVelocity = StartRoutine(RestVelocity());
        Follow.BaseSmooth = CameraFollow.UsualSmooth;
        SetRushing(false);
        Set.SpeedOverlay.EndShader();
        CurrentPD?.DestroyDamager();
        CoinManager.ResetManager();
    }

    private void SetRushing(bool rushing)
    {
        (Invencible, Magnet, Follow.BlockMovement) = (rushing, rushing, !rushing);
        Player.Node.Layer = rushing ? Course.Immune : Course.Default;
    }

    private IEnumerator<Wait> RestVelocity()
    {
        for (var timer = 0f; timer < RestVelocityTime; timer += Time.Delta)
        {
            Follow.MaxVelocity = float.Lerp(RushVelocity, CameraFollow.UsualVelocity, timer / RestVelocityTime);
            yield return Wait.Frame;
        }

        Follow.MaxVelocity = CameraFollow.UsualVelocity;
    }

    private IEnumerator<Wait> SettleAfterCards()
    {
        yield return Wait.Seconds(SettleDelay);
        if (!AllVelocityCardsEnded())
        {
            yield break;
        }

        (_speedCard, _endPos) = (false, Player.Node.X);
        Set.SpeedOverlay.Remove();
        PrepareLevel();
        if (!AllMultipliersCardsEnded())
        {
            yield return Wait.Seconds(BannerDelayForMultiplier - SettleDelay);
        }

        DifficultController.ForceLevel((DifficultLevel)FakeLevelAfterSpeedCardEnds);
    }
}
