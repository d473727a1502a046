/*
 * Drives one piece through its body: AddForce, called once after spawning, sets the starting
 * velocity, FixedTick pulls it down, and Tick turns it and destroys it below the floor.
 */
namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>A piece of a burst fruit, which hops, tumbles and falls away.</summary>
public sealed class Rotation(Body3D rb) : Component
{
    private const float HopSpeed = 3;
    private const float ExtraGravityOnSpeedCard = 20;

    private static readonly Vector3 Gravity = new(0, -15, 0);

    private Tumble _tumble = new();

    public void AddForce() => rb.Velocity = new Vector3(DrawSide(), HopSpeed, DrawSide());

    /// <summary>
    /// Multiplying by the mass makes the fall 15 units per second squared for a piece of any
    /// weight.
    /// </summary>
    protected override void FixedTick() => rb.AddForce(Gravity * rb.Mass);

    protected override void Tick()
    {
        _tumble.Turn(Node);
        if (Controller.Instance.SpeedCard)
        {
            rb.Velocity -= Vector3.UnitY * (ExtraGravityOnSpeedCard * Time.Delta);
        }

        if (Node.Y < Elements.FloorY)
        {
            Node.Destroy();
        }
    }

    /// <summary>
    /// Gives 1 or -1 and never 0, so a piece always moves sideways.
    /// </summary>
    private static float DrawSide() => Rand.Value <= 0.5f ? 1 : -1;
}
