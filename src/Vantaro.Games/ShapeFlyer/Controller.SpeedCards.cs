using Vantaro.Games.ShapeFlyer.Levels;

namespace Vantaro.Games.ShapeFlyer;

// Speed cards: Zorrin flies by himself, shielded and at his usual pace, until a coin or an empty course ends the card.
public sealed partial class Controller
{
    /// <summary>The share of a card's time after which no more obstacles come.</summary>
    private const float GeneratingShare = 0.75f;

    private const float OverlayRemovalDelay = 0.5f;

    /// <summary>The running card may end.</summary>
    private bool _stopSpeedCard;

    public required ShapeFlyerLevelAsset SpeedCardDifficulty { get; init; }

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        Generator.ApplyDifficulty(SpeedCardDifficulty);
        yield return Wait.For(SpeedCard(time));
    }

    public void RemoveLayouts()
    {
        Generator.RemoveLayouts();
        Generator.RemoveCoins();
    }

    private IEnumerator<Wait> SpeedCard(float time)
    {
        Set.SpeedOverlay.StartShader();
        (HoldingTouch, _ignoreInput, IsOnSpeedCard) = (true, true, true);
        Player.SetInvincible(shield: true);
        yield return Wait.Seconds(GeneratingShare * time);
        RemoveLayouts();
        yield return Wait.Seconds((1 - GeneratingShare) * time);

        _waitingRecover = true;
        Set.SpeedOverlay.EndShader();
        yield return Wait.Until(() => _stopSpeedCard);

        (_waitingRecover, _stopSpeedCard, IsOnSpeedCard, _ignoreInput) = (false, false, false, false);
        Player.UnsetInvincible();
        StartRoutine(Routines.Do(OverlayRemovalDelay, () =>
        {
            if (AllVelocityCardsEnded())
            {
                Set.SpeedOverlay.Remove();
            }
        }));
    }
}
