namespace Vantaro.Games.Jetpack;

// Speed cards: Rovo flies by himself, shielded, through harmless layouts while the magnet gathers their coins.
public sealed partial class Controller
{
    /// <summary>Longer than any hand of cards. The shield is closed by hand, after the count-down.</summary>
    private const float ShieldTimeForSpeedCards = 100;

    private const float ShieldTimeAfterSpeedCards = 5;
    private const float ClimbTime = 1;

    private bool _wasOnSpeedCard;
    private Routine? _speedShieldClosing;

    /// <summary>The names of the layouts that speed cards draw from.</summary>
    public required IReadOnlyList<string> SpeedCardLayouts { get; init; }

    /// <summary>Times <see cref="Minigame{T}.RelationSpeedValue"/>, which is 5, this gives the factor on the scroll speed.</summary>
    public float SpeedCardMultiplier { get; init; } = 0.6f;

    /// <summary>Seconds that one of the speed cards' layouts is reckoned to last at normal speed.</summary>
    public float AverageLayoutTime { get; init; } = 5.5f;

    /// <summary>The running speed card has ended.</summary>
    public bool CardDone { get; set; }

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        PlayerInvicible(ShieldTimeForSpeedCards);
        yield return Wait.For(CardSpeed(time));
    }

    private IEnumerator<Wait> PlaySpeedCards()
    {
        if (!AllVelocityCardsEnded())
        {
            yield return Wait.For(UseSpeeds());
            Set.SpeedOverlay.Remove();
        }
        else
        {
            Set.SpeedOverlay.Node.Destroy();
        }
    }

    private IEnumerator<Wait> CardSpeed(float time)
    {
        var factor = SpeedCardMultiplier * RelationSpeedValue;
        (_wasOnSpeedCard, IsOnSpeedCard, Magnet, CardDone) = (true, true, true, false);
        Player.Stop();
        CodeAnimation.Animate(Player.Node, ClimbTime, CurveType.OUT_QUAD, y: 0);
        Set.SpeedOverlay.StartShader();
        SpeedController.SpeedCard(factor, time);
        MapController.SpeedCard(SpeedCardLayouts, factor, time, AverageLayoutTime);
        Player.SpeedCard(time);

        yield return Wait.Until(() => CardDone);
        Set.SpeedOverlay.EndShader();
        (IsOnSpeedCard, Magnet) = (false, false);
    }
}
