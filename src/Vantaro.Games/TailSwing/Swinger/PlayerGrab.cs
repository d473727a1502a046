namespace Vantaro.Games.TailSwing.Swinger;

/// <summary>Tuska's body and its vine: free, being thrown, or tied and reeling in.</summary>
public sealed class PlayerGrab : Component, IContactListener<Contact2D>
{
    private const float WindUpTime = 0.1f;
    private const float MaxSetLineTimeGrab = 0.15f;
    private const float HardLandingSpeed = 1.5f;
    private const float StillSpeed = 0.1f;
    private const float TimeUntilWave = 5;

    private static readonly Vector2 LeastVelocity = new(-6), GreatestVelocity = new(10);

    private Routine? _routine;
    private float _timerStop;

    public required TuskaFigure Figure { get; init; }
    public required Body2D Body { get; init; }
    public required DistanceJoint2D Joint { get; init; }
    public required LineRenderer Line { get; init; }

    /// <summary>The hand that holds the vine.</summary>
    public required Node LeatherAnchor { get; init; }

    /// <summary>Bursts where the vine sticks.</summary>
    public required ParticleEmitter Particles { get; init; }

    public required AudioClip ThrowWine { get; init; }
    public AudioClip? GroundHit { get; init; }

    /// <summary>The vine reels in while it is longer than this.</summary>
    public float MaxDistance { get; init; } = 3;

    /// <summary>Units a second.</summary>
    public required float SpeedGrab { get; init; }

    public Skeleton Skeleton => Figure.Skeleton;

    /// <summary>The grab point, while a throw is under way or held.</summary>
    public Node? JointToConnect { get; private set; }

    public bool IsTied => Joint.Enabled;

    public bool TouchingGround { get; private set; }

    /// <summary>Starts a throw. She is free until it arrives, or an older vine would yank her to the new point.</summary>
    public void SetJoint(LeatherJoint joint)
    {
        ResetJoint();
        joint.Node.Active = false;
        JointToConnect = joint.Node;
        Figure.Throw();
        Line.Points.AddRange(LeatherAnchor.Position, LeatherAnchor.Position);
        _routine = StartRoutine(Throw(joint));
    }

    public void ResetJoint()
    {
        _routine?.Stop();
        (JointToConnect, Joint.Enabled, Joint.ConnectedBody) = (null, false, null);
        Line.Points.Clear();
    }

    /// <summary>Takes her out of the physics' hands or puts her back, at rest either way.</summary>
    public void Kinematic(bool kinematic) => (Body.IsKinematic, Body.Velocity, Body.AngularVelocity) = (kinematic, Vector2.Zero, 0);

    public void OnContactBegin(Contact2D contact)
    {
        if (Pointer.IsDown || contact.Other.Tag != Course.GroundTag)
        {
            return;
        }

        TouchingGround = true;
        if (contact.RelativeVelocity.Length() > HardLandingSpeed)
        {
            LandHard(contact.Point);
        }

        Figure.Skid();
    }

    public void OnContactEnd(Contact2D contact) => TouchingGround &= contact.Other.Tag != Course.GroundTag;

    protected override void Tick()
    {
        if (!Controller.Instance.EnabledGame)
        {
            return;
        }

        Body.Velocity = Vector2.Clamp(Body.Velocity, LeastVelocity, GreatestVelocity);
        if (!IsTied)
        {
            Rest();
        }
        else if (Joint.Distance > MaxDistance)
        {
            Joint.Distance -= SpeedGrab * Time.Delta;
        }
    }

    // Late, so that the vine starts where the hand is drawn.
    protected override void LateTick()
    {
        if (JointToConnect is not null)
        {
            Line.Points[0] = LeatherAnchor.Position;
            if (IsTied)
            {
                Line.Points[1] = JointToConnect.Position;
            }
        }
    }

    private IEnumerator<Wait> Throw(LeatherJoint joint)
    {
        for (var time = 0f; time < WindUpTime; time += Time.Delta)
        {
            Line.Points[1] = LeatherAnchor.Position;
            yield return Wait.Frame;
        }

        ManagerSound.PlaySound(ThrowWine, randomize: true);
        var from = Line.Points[1];
        for (var time = 0f; time < MaxSetLineTimeGrab; time += Time.Delta)
        {
            Line.Points[1] = Vector3.Lerp(from, joint.Node.Position, time / MaxSetLineTimeGrab);
            yield return Wait.Frame;
        }

        joint.Node.Active = true;
        Particles.Node.Position = joint.Node.Position;
        Particles.Play();
        Joint.Distance = Vector2.Distance(Node.XY, joint.Node.XY);
        (Joint.ConnectedBody, Joint.Enabled) = (joint.GetAttach(), true);
        Controller.Instance.HandEnabled = false;
    }

    private void LandHard(Vector2 point)
    {
        var game = Controller.Instance;
        game.GroundHit.Node.XY = point;
        game.GroundHit.Play();
        Figure.Squash();
        if (GroundHit is not null)
        {
            ManagerSound.PlaySound(GroundHit, randomize: true);
            game.PlayCharacterImpactSound();
        }
    }

    private void Rest()
    {
        if (Body.Velocity.Length() <= StillSpeed && (_timerStop += Time.Delta) > TimeUntilWave)
        {
            _timerStop = 0;
            Figure.Wave();
        }

        if (Body.VelocityY == 0)
        {
            Figure.StandUp();
        }
    }
}
