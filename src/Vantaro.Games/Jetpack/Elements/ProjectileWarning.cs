namespace Vantaro.Games.Jetpack.Elements;

/// <summary>
/// The sign at the edge from which a projectile will come. It follows Rovo's height while the projectile aims, blinks in
/// place once it is ready, and goes when it comes into view.
/// </summary>
public sealed class ProjectileWarning(JetpackProjectile projectile, SpriteRenderer sign) : Component
{
    /// <summary>How far in from the edge it stands, as a share of half the screen's width.</summary>
    private const float EdgeInset = 0.1f;

    private const float BlinkTime = 0.25f;

    private Routine? _blinkRoutine;

    public static ProjectileWarning Create(JetpackProjectile projectile)
    {
        var node = new Node("Warning");
        var sign = node.AddSprite("jetpack/warning", order: DrawOrder.Effects);
        sign.FlipX = projectile.Node.X < 0;
        sign.Node.Add(new Bobbing());
        return node.Add(new ProjectileWarning(projectile, sign));
    }

    protected override void OnActivated() => MoveWarning();

    protected override void Tick()
    {
        if (projectile.IsDestroyed || projectile.InScreen || Controller.Instance.GameFinished)
        {
            CodeAnimation.Stop(_blinkRoutine);
            Node.Destroy();
        }
        else if (projectile.Ready)
        {
            _blinkRoutine ??= CodeAnimation.BlendColor(sign, BlinkTime, CurveType.SOFT_LOOP, a: 0, loop: true);
        }
        else
        {
            MoveWarning();
        }
    }

    private void MoveWarning()
    {
        var game = Controller.Instance;
        var side = MathF.Sign(projectile.Node.X - game.Camera.Node.X);
        Node.XY = new Vector2(side * (1 - EdgeInset) * game.Camera.View.Width / 2, game.Player.Offset.Y);
    }
}
