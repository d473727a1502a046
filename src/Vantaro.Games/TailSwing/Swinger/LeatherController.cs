namespace Vantaro.Games.TailSwing.Swinger;

/// <summary>The vine's input: a press throws it at a fixed angle, and a release lets go.</summary>
public sealed class LeatherController : Component
{
    public required PlayerGrab Character { get; init; }
    public required Node InitLeatherPoint { get; init; }
    public required LayerMask StickyLayerMask { get; init; }

    /// <summary>The one grab point, which is moved to wherever the vine sticks.</summary>
    public required LeatherJoint Joint { get; init; }

    /// <summary>Degrees anticlockwise from straight ahead.</summary>
    public required float Angle { get; init; }

    /// <summary>The vine's reach.</summary>
    public float Distance { get; init; } = 10;

    public void ThrowLeather()
    {
        if (World2D.Raycast(InitLeatherPoint.XY, Vector2.FromAngle(Angle), Distance, StickyLayerMask) is { } hit)
        {
            Joint.Node.Position = hit.Point.WithZ(0);
            Character.SetJoint(Joint);
        }
    }

    public void ReleaseLeather()
    {
        Joint.Node.Active = false;
        Character.ResetJoint();
    }

    public void BreakLeather() => ReleaseLeather();

    protected override void Tick()
    {
        if (Controller.Instance is not { EnabledGame: true, BlockInteraction: false })
        {
            return;
        }

        if (Pointer.WentUp)
        {
            ReleaseLeather();
            Character.Figure.LetGo(Character.TouchingGround);
        }
        else if (Pointer.WentDown)
        {
            ThrowLeather();
        }
    }
}
