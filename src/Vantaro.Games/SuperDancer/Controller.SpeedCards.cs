/*
 * Lets the show play itself for the length of a card: a routine speeds everything up and has
 * OrderController take the items off, order after order. IsSpeedCard drops when each card ends and
 * keeps presses from counting until then. _speedCard lasts until EndSpeedCards hands play to the
 * child, and goes to NextLevel with each completed order.
 */
namespace Vantaro.Games.SuperDancer;

// Speed cards: the orders play themselves while the whole show runs fast.
public sealed partial class Controller
{
    private const float FastSpotlights = 6;
    private const float FastDancer = 3;
    private const float FastPitch = 2;
    private const float TimeBetweenForcedOrders = 1;
    private const float HandOverDelay = 1;
    private const float HandOverDelayWithMultiplier = 2;

    /// <summary>From the first speed card until the child takes over. New levels go unannounced meanwhile.</summary>
    private bool _speedCard;

    /// <summary>A speed card is running.</summary>
    public bool IsSpeedCard { get; private set; }

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        (_speedCard, IsSpeedCard) = (true, true);
        Focos.ChangeSpeed(FastSpotlights);
        CoinManager.UpdateTimer(SpawnCoinTime);
        Dancer.Tempo = FastDancer;
        Song.ChangePitch(FastPitch);
        Set.SpeedOverlay.StartShader();

        // The clock is read only between orders, so one begun just before the end still finishes.
        // Each pass takes at least 1.25 seconds, 0.25 of rest and 1 here, and the card can overrun
        // by that much.
        for (var end = Time.Now + time; Time.Now < end;)
        {
            yield return Wait.For(OrderController.ForceCorrectAnswer());
            yield return Wait.Seconds(TimeBetweenForcedOrders);
        }

        OrderController.ForceStopAnswer();
        Dancer.Tempo = 1;
        CoinManager.ResetManager();
        IsSpeedCard = false;
        Song.ChangePitch(1);
        // RoutineStart skips its own hand-over when there are speed cards, so the last card has to
        // do it.
        if (RemainingSpeedCards == 0)
        {
            StartRoutine(Routines.Do(AllMultipliersCardsEnded() ? HandOverDelay : HandOverDelayWithMultiplier, EndSpeedCards));
        }
    }

    private void EndSpeedCards()
    {
        _speedCard = false;
        HandOver((DifficultLevel)FakeLevelAfterSpeedCardEnds);
        Set.SpeedOverlay.EndShader();
        Focos.ChangeSpeed(1);
    }
}
