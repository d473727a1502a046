/*
 * Keeps the driver and the tractor on one shared looping clip, and lays short gestures over it on
 * a second track. Outside calls choose the run, stuck, turbo and splash looks, while LateTick
 * switches between running and falling by itself. The clip playing on the driver doubles as the
 * state: exhaust and engine volume are worked out from it every frame. Splash and Recover slide
 * this node relative to the runner's body and share one routine handle, so a new move replaces the
 * last.
 */
namespace Vantaro.Games.Draw.Runner;

/// <summary>How Glomm, his tractor and his pet look and sound. It decides nothing. The two rigs have clips of the same names.</summary>
public sealed class GlommFigure(Skeleton glomm, Skeleton tractor, Pet pet) : Component
{
    private const int GestureTrack = 1;
    private const float GestureFadeTime = 0.15f;
    /// <summary>
    /// He must drop faster than this before the falling clip starts, so leaving the ground at -1
    /// keeps him running.
    /// </summary>
    private const float FallingSpeed = -2.4f;
    private const float SurfacingTime = 0.7f;
    private const float RecoveryTime = 0.5f;

    /// <summary>Where his middle floats: deep enough to hide the tracks.</summary>
    private const float FloatingY = Course.GooY - 0.1f;

    private const float PuffsASecond = 5, TurboPuffsASecond = 40;

    private static readonly SerializedAnimation Idle = "idle", Running = "run", Stuck = "stuck", Fall = "fall", Flying = "turbo";
    private static readonly SerializedAnimation Afloat = "afloat", Bump = "bump";

    private Routine? _righting;

    public required ParticleEmitter Exhaust { get; init; }

    public required ParticleEmitter Droplets { get; init; }

    public required AudioSource Engine { get; init; }

    public required Node Shadow { get; init; }

    private CharacterMovement Runner => DrawController.Instance.Player;

    public void Rest() => Play(Idle);

    public void Run() => Play(Running);

    public void Turbo()
    {
        Play(Flying);
        pet.Cheer();
    }

    public void GetStuck()
    {
        Play(Stuck);
        pet.SetDizzy(true);
        ManagerSound.PlaySound("effects/draw/clank");
    }

    /// <summary>The body stays where it sank, while the figure bobs up again.</summary>
    public void Splash()
    {
        Play(Afloat);
        pet.SetDizzy(true);
        ManagerSound.PlaySound("effects/draw/splash");
        (Droplets.Node.XY, Droplets.Node.Angle) = (new Vector2(Node.X, Course.GooY), 0);
        Droplets.Play();
        // The figure is a child of the runner, whose body may lie tipped, so the floating point is
        // turned into the runner's own coordinates. The angle cancels the body's: at 30 degrees
        // the figure turns to -30 and ends upright.
        var afloat = Runner.Node.ToLocal(Node.Position with { Y = FloatingY });
        MoveTo(afloat.XY, -Maths.DeltaAngle(0, Runner.Node.Angle), SurfacingTime, CurveType.OUT_BACK);
    }

    /// <summary>A landing begins.</summary>
    public void Recover()
    {
        Rest();
        pet.SetDizzy(false);
        // Zero is the figure's built place on the runner, so this undoes the offset and turn that
        // Splash gave it.
        MoveTo(Vector2.Zero, 0, RecoveryTime, CurveType.IN_OUT_SINE);
    }

    public void TouchDown()
    {
        Gesture(tractor, Bump);
        Gesture(glomm, Bump);
        ManagerSound.PlaySound("effects/draw/bump", randomize: true);
    }

    /// <summary>He has picked something up.</summary>
    public void Grab() => Gesture(glomm, "grab");

    /// <summary>The child has touched him.</summary>
    public void Honk()
    {
        Gesture(tractor, Bump);
        Gesture(glomm, "honk");
        ManagerSound.PlaySound("effects/draw/horn");
    }

    protected override void Begin()
    {
        // Both rigs get the whole list, because Play sends the same clip to each.
        SerializedAnimation.Resolve(tractor, Idle, Running, Stuck, Fall, Flying, Afloat, Bump);
        SerializedAnimation.Resolve(glomm, Idle, Running, Stuck, Fall, Flying, Afloat, Bump);
        Rest();
        Engine.Play();
    }

    protected override void LateTick()
    {
        // Falling can only replace running, so the stuck, afloat and turbo looks survive leaving
        // the ground. A drop too slow to start the clip also lands without a bump.
        if (glomm.IsPlaying(Running) && !Runner.IsGrounded && Runner.Body.VelocityY < FallingSpeed)
        {
            Play(Fall);
        }
        else if (glomm.IsPlaying(Fall) && Runner.IsGrounded)
        {
            Run();
            TouchDown();
        }

        var driving = glomm.IsPlaying(Running);
        // Autopilot wins over the clip. Otherwise running and stuck give 5 puffs a second, and
        // idle, afloat or falling give none.
        Exhaust.Rate = Runner.OnAutoPilot ? TurboPuffsASecond : driving || glomm.IsPlaying(Stuck) ? PuffsASecond : 0;
        // A frame in which no time passes silences the engine, even while the running clip is on.
        Engine.Volume = driving && Time.Delta > 0 ? 1 : 0;
        Shadow.Active = Runner.IsGrounded;
    }

    private static void Gesture(Skeleton skeleton, string clip)
    {
        // The loop goes on underneath on the base track, and the queued empty clip fades the
        // gesture out to show it again.
        skeleton.Play(clip, track: GestureTrack);
        skeleton.QueueEmpty(GestureTrack, GestureFadeTime);
    }

    private void Play(string clip)
    {
        glomm.Play(clip, loop: true);
        tractor.Play(clip, loop: true);
    }

    private void MoveTo(Vector2 place, float angle, float time, CurveType curve)
    {
        // Two animations left running would both pull at this node.
        CodeAnimation.Stop(_righting);
        _righting = CodeAnimation.Animate(Node, time, curve, x: place.X, y: place.Y, rotation: angle);
    }
}
