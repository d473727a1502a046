namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>A fruit, which must be cut before it falls. Its first child is its picture.</summary>
public sealed class Fruit : Elements
{
    /// <summary>The colour of its juice.</summary>
    public required Color Color { get; init; }

    /// <summary>The template of one flying piece, by its number.</summary>
    public required Func<int, Rotation> Residuo { get; init; }

    /// <summary>The range of the number of pieces.</summary>
    public Vector2 HowMany { get; init; } = new(2, 3);

    /// <summary>It has dropped out of reach.</summary>
    public void Miss()
    {
        if (!Game.BombEnabled)
        {
            Game.DeadZone(this);
            StopMovement();
        }
    }

    /// <summary>Throbs where it fell, so that the child sees what went wrong, and shrinks away.</summary>
    public override void StopMovement()
    {
        Freeze();
        CodeAnimation.Animate(Node, 0.25f, CurveType.SOFT_LOOP, delay: 0.1f, scale: 2 * Node.Scale, iterations: 4);
        CodeAnimation.Animate(Node, 0.5f, CurveType.IN_OUT_BOUNCE, delay: 1.5f, scale: 0);
    }

    // Had it slipped past the dead zone, its round would never end.
    protected override void OnFallen() => Miss();

    protected override IEnumerator<Wait> CollisionDelay(float delay)
    {
        if (delay != 0)
        {
            yield return Wait.Seconds(delay);
        }

        Node.Children[0].Active = false;
        ManagerSound.PlaySound(Rand.Pick(Game.Crashes));
        Game.SetParticles(Node, In, Exit, Color);
        Game.UpdateRound(this);
        Game.Applaud();
        for (var i = 0; i < Rand.Range(HowMany.X, HowMany.Y); i++)
        {
            Stage.Spawn(Residuo(i), Node.Position).AddForce();
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        Node.Destroy();
    }
}
