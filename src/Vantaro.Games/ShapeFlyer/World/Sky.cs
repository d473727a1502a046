namespace Vantaro.Games.ShapeFlyer.World;

/// <summary>One level's night.</summary>
/// <param name="Light">Tints the land.</param>
/// <param name="Sight">The picture in content/art/shape-flyer/sky that hangs overhead.</param>
public sealed record SkyPlan(Color Zenith, Color Horizon, Color Light, string Sight);

/// <summary>Turns the colours of the night, and what hangs in it, slowly to those of each level.</summary>
public sealed class Sky(Camera camera, SkyPlan[] plans) : Component
{
    /// <summary>The share of the remaining difference that goes in a second.</summary>
    private const float TurnRate = 1.2f;

    private SkyPlan _plan = plans[0];

    public required SpriteRenderer Horizon { get; init; }
    public required SpriteRenderer[] Land { get; init; }

    /// <summary>Each on a node that is named after its picture.</summary>
    public required SpriteRenderer[] Sights { get; init; }

    /// <param name="level">From 0.</param>
    public void TurnTo(int level) => _plan = plans[level];

    protected override void OnCreated() => Approach(1);

    protected override void Tick() => Approach(TurnRate * Time.Delta);

    private void Approach(float share)
    {
        camera.Background = Color.Lerp(camera.Background, _plan.Zenith, share);
        Horizon.Color = Color.Lerp(Horizon.Color, _plan.Horizon, share);
        foreach (var piece in Land)
        {
            piece.Color = Color.Lerp(piece.Color, _plan.Light, share);
        }

        foreach (var sight in Sights)
        {
            sight.Alpha = Maths.MoveTowards(sight.Alpha, sight.Node.Name == _plan.Sight ? 1 : 0, share);
            sight.Enabled = sight.Alpha > 0;
        }
    }
}
