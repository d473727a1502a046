namespace Vantaro.Games.Draw;

// Speed cards and the rocket power-up: the tractor flies over everything by itself, with the magnet on, and then lands.
public sealed partial class DrawController
{
    private const float SecondsPerRocketSet = 3;

    /// <summary>Keeps him in the air while the next card is shown.</summary>
    private const float TimeBetweenSpeedCards = 2.625f;

    private const float FlightLandingTime = 0.75f;

    private Routine? _rocketPowerup;
    private bool _isRocketingByPowerup;

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        var isLast = RemainingSpeedCards == 0;
        for (var sets = Maths.Ceiling(time / SecondsPerRocketSet); sets > 0; sets--)
        {
            MapGenerator.ApplyRocketConfig();
        }

        Player.ApplyRocketCard(time + (isLast ? 0 : TimeBetweenSpeedCards), isUsingRocketCard: true);
        yield return Wait.For(Fly(time));
        if (isLast)
        {
            yield return Wait.For(LandOnSafePlatform(FlightLandingTime));
        }

        Log.Info(isLast ? "Speedcard ended" : "Avoid landing because there're more speed cards ahead");
    }

    /// <summary>The newest flight holds: it takes the place of an older one, and of a landing under way.</summary>
    public void ActivateRocketPowerup(float duration)
    {
        if (!_isDown)
        {
            _rocketPowerup?.Stop();
            CancelLanding();
            _rocketPowerup = StartRoutine(ApplyRocketPowerup(duration));
        }
    }

    private IEnumerator<Wait> ApplyRocketPowerup(float duration)
    {
        ManagerSound.PlaySound("effects/draw/blast-off");
        Player.ApplyRocketCard(duration, isUsingRocketCard: false);
        _isRocketingByPowerup = true;
        yield return Wait.For(Fly(duration));
        _isRocketingByPowerup = false;
        yield return Wait.For(LandOnSafePlatform(FlightLandingTime));
    }

    private IEnumerator<Wait> Fly(float duration)
    {
        SetPlayerMagnet(duration);
        Set.SpeedOverlay.StartShader();
        yield return Wait.Seconds(duration);
        Set.SpeedOverlay.EndShader();
    }
}
