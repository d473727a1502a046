namespace Vantaro.Games.FruitSlicer;

// Speed cards: rounds of nothing but fruit fly at three times the speed, and burst by themselves.
public sealed partial class Controller
{
    private const float SpeedCardTimeFactor = 3;

    /// <summary>Long enough for the fruit to come into view.</summary>
    private const float AutoBurstDelay = 0.35f;

    private const float SwayTime = 0.5f;
    private const float Sway = -2;
    private const float HandBackDelay = 0.5f;
    private const float HandBackDelayWithMultiplier = 2;

    /// <summary>The starting cards are used up.</summary>
    private bool _cardEnds;

    /// <summary>Bombs cost nothing, from the first speed card until after the last.</summary>
    private bool _inmune;

    /// <summary>New levels go unannounced, for as long.</summary>
    private bool _fullSpeedCard;

    /// <summary>A speed card has ended, so the next round may need a count-down.</summary>
    private bool _needPreparePlayerAfterSomething;

    public bool SpeedCard { get; private set; }

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        if (SpeedCard)
        {
            yield break;
        }

        (_inmune, _fullSpeedCard, SpeedCard, RelativeTime) = (true, true, true, SpeedCardTimeFactor);
        Character.StartTurboAnimation(time + 1);
        Set.Shake.CustomImmediateShake(SwayTime, CurveType.BOOMERANG_LOOP, Sway, 0, iterations: 2 * (int)time);
        Set.SpeedOverlay.StartShader();
        Coins.UpdateTimer(SpawnCoinTime);

        for (var end = Time.Now + time; Time.Now < end;)
        {
            yield return Wait.Until(() => Spawner.SetUpReady);
            Spawner.SetUpReady = false;
            yield return Wait.Seconds(AutoBurstDelay);
            ApplyBreakItAll();
            yield return Wait.Frame;
        }

        Set.SpeedOverlay.EndShader();
        Coins.ResetManager();
        (SpeedCard, RelativeTime, _needPreparePlayerAfterSomething) = (false, 1, true);
        StartRoutine(Routines.Do(AllMultipliersCardsEnded() ? HandBackDelay : HandBackDelayWithMultiplier, HandBackAfterLastCard));
    }

    private void HandBackAfterLastCard()
    {
        if (!AllVelocityCardsEnded())
        {
            return;
        }

        Set.SpeedOverlay.Remove();
        (_fullSpeedCard, _inmune) = (false, false);
        DifficultController.ForceLevel((DifficultLevel)FakeLevelAfterSpeedCardEnds);
        Fairground.Sky.ShowLevel(DifficultController.CurrentDifficultLevel);

        // The clock may have been started under a card, and would then take that card's rate for the usual one.
        Coins.UpdateTimer(SpawnCoinTime);
    }
}
