/*
 * Derives Rovo's lean, puffs, wings and shadow from the controller's state and speed in LateTick,
 * after the Tick that may change that state. It gives nothing back to the controller. Exhaust and
 * dust are switched by their rate, so puffs already in the air live out their time.
 */
namespace Vantaro.Games.Jetpack.Flyer;

/// <summary>What follows Rovo's motion frame by frame: his lean, exhaust, dust, wings and shadow.</summary>
public sealed class RovoTrappings(RovoController rovo) : Component
{
    private const float PuffsASecond = 34;
    private const float DustASecond = 8;
    private const float DegreesPerSpeed = 3.5f;
    private const float LeanDegreesASecond = 110;
    private const float SmallestShadow = 0.4f;

    /// <summary>Follows the nozzle of his pack, wherever a clip carries him.</summary>
    public required Node Nozzle { get; init; }

    public required ParticleEmitter Exhaust { get; init; }
    public required ParticleEmitter Dust { get; init; }
    public required Node Wings { get; init; }
    public required Node Shadow { get; init; }

    protected override void LateTick()
    {
        var state = rovo.CurrentState;
        Exhaust.Node.Position = Nozzle.Position;
        Exhaust.Rate = rovo.IsThrusting ? PuffsASecond : 0;
        Dust.Rate = state == RovoController.State.GROUNDED && !rovo.EnteringGame ? DustASecond : 0;
        Wings.Active = state == RovoController.State.SPEED_CARD;

        var figure = rovo.Figure.Node;
        var lean = state == RovoController.State.FLYING ? DegreesPerSpeed * rovo.Body.VelocityY : 0;
        // A climb at 2.9 leans him 3.5 * 2.9 = 10.15 degrees; at 110 degrees a second he is level
        // again in about 0.09 seconds.
        figure.LocalAngle = Maths.MoveTowards(figure.LocalAngle, lean, LeanDegreesASecond * Time.Delta);

        // The entry clip moves the figure while the root stays put, so the nozzle tells where he
        // is.
        Shadow.XY = new Vector2(rovo.EnteringGame ? Nozzle.X : Node.X, Course.FloorY);
        Shadow.Scale = Maths.Lerp(1, SmallestShadow, Maths.InverseLerp(Course.FloorY, Course.CeilingY, Nozzle.Y));
    }
}
