namespace Vantaro.Games.PlatformJump.Jumper;

/// <summary>Pirro's shadow on whatever he would land on, which grows as he comes down.</summary>
public sealed class LandingShadow(SpriteRenderer shadow, Collider2D feet) : Component
{
    private const float Reach = 3;
    private const float NearScale = 0.6f, FarScale = 0.25f;

    protected override void LateTick()
    {
        var hit = World2D.Raycast(feet.Node.XY + feet.Offset, -Vector2.UnitY, Reach, Course.Footholds);
        shadow.Enabled = hit is { Distance: > 0 };
        if (hit is { } ground)
        {
            Node.XY = ground.Point;
            Node.Scale = Maths.Lerp(NearScale, FarScale, ground.Distance / Reach);
        }
    }
}
