/*
 * Stages a strike with one mark and one rock, both reused. SpawnMeteorite starts Strike, which
 * places the mark, launches the rock's delayed fall and blinks the mark on its own timing. The end
 * of the fall, not of the blinking, calls Impact, which spawns the burst and then calls Clear to
 * hide both and draw the next start and picture.
 */
namespace Vantaro.Games.TrackRunner.Hazards;

/// <summary>Drops a meteorite on a spot of the track, after a blinking mark has warned of it.</summary>
public sealed class MeteoriteController(Meteorite meteorite, Node mark, CameraShake shake) : Component
{
    /// <summary>Seconds from the warning to the impact.</summary>
    public const float StrikeTime = FallDelay + FallTime;

    /// <summary>
    /// Together 3.75 seconds. LevelParameters.Check demands a longer spawn time than this, so that
    /// one strike is over before the next needs the same mark and rock.
    /// </summary>
    private const float FallDelay = 1.25f, FallTime = 2.5f;
    private const float MarkLift = 0.2f, MarkPopTime = 0.5f, MarkSwellTime = 2;
    private const float FirstBlink = 0.5f, BlinkStep = 0.1f, LastLook = 0.2f;
    private const float GroundSearch = 3, BurstLifetime = 2.5f;

    /// <summary>
    /// X is a bound, not a place: Clear draws the start between -13 and 13.
    /// </summary>
    private static readonly Vector3 StartPos = new(13, 8, 50);

    private static readonly Sprite[] Combinations =
        ["track-runner/meteorite-1", "track-runner/meteorite-2", "track-runner/meteorite-3"];

    private Routine? _meteoriteRoutine;

    /// <summary>Where the meteorite that is on its way will land.</summary>
    public Vector3? Target => meteorite.Node.Active ? mark.Position : null;

    public static MeteoriteController Create(Camera camera, CameraShake shake)
    {
        var node = new Node("Meteorites");
        var mark = node.AddSprite("track-runner/target", order: DrawOrder.OnTheGround).Node;
        (mark.LocalEuler, mark.Active) = (new Vector3(-90, 0, 0), false);
        return node.Add(new MeteoriteController(node.AddChild(Meteorite.Create(camera)), mark, shake));
    }

    public void SpawnMeteorite(Vector3 destiny) => _meteoriteRoutine = StartRoutine(Strike(destiny + MarkLift * Vector3.UnitY));

    /// <summary>
    /// Ends the blinking routine; hiding the mark and the rock is left to Clear.
    /// </summary>
    public void StopMeteorites() => _meteoriteRoutine?.Stop();

    public void Clear()
    {
        // Scaled to nothing, so the next strike can pop it up from zero.
        mark.Scale = 0;
        // Deactivating the rock also makes Target null and switches its trigger back on.
        meteorite.Node.Active = false;
        meteorite.Node.Position = StartPos with { X = Rand.Range(-StartPos.X, StartPos.X) };
        meteorite.LoadTexture(Rand.Pick(Combinations));
    }

    protected override void Begin() => Clear();

    private static ParticleEmitter Burst()
    {
        var node = new Node("Impact") { Layer = Course.Props };
        node.AddChild("Stars").Add(new ParticleEmitter("fx/star", "fx/shard")
        {
            Order = DrawOrder.Effects,
            Burst = 18,
            Direction = (15, 165),
            Speed = (4, 9),
            Gravity = 14,
            Spin = (-300, 300),
            Lifetime = (0.5f, 0.9f),
            Size = (0.3f, 0.55f),
            Colors = [Palette.Yellow, Palette.Orange, Color.White],
        });
        return node.Add(new ParticleEmitter("fx/puff")
        {
            Burst = 9,
            Direction = (0, 180),
            Speed = (2, 4),
            Drag = 3,
            Lifetime = (0.3f, 0.5f),
            Size = (0.9f, 1.4f),
            SizeOverLife = [0.6f, 1.2f],
            Colors = [Palette.Yellow, Palette.Orange, Palette.Paper],
        });
    }

    private IEnumerator<Wait> Strike(Vector3 destiny)
    {
        if (Controller.Instance.GameFinished)
        {
            yield break;
        }

        // Placed before the rock is activated, because Target returns the mark's position as soon
        // as the rock is active.
        mark.Position = destiny;
        CodeAnimation.Animate(mark, MarkPopTime, CurveType.OUT_ELASTIC, scale: 1, onComplete: () =>
        {
            ManagerSound.PlaySound("effects/track-runner/meteorite-trail");
            CodeAnimation.Animate(mark, MarkSwellTime, CurveType.LINEAR, scale: 2);
        });
        meteorite.Node.Active = true;
        CodeAnimation.Animate(
            meteorite.Node, FallTime, CurveType.LINEAR, FallDelay, x: destiny.X, y: destiny.Y, z: destiny.Z, onComplete: Impact);

        // Each wait is used once hidden and once shown, from 0.5 down in steps of 0.1, so the
        // blinking quickens. It lasts about 3 seconds, and the mark is left visible until the
        // impact at 3.75.
        for (var wait = FirstBlink; wait > 0; wait -= BlinkStep)
        {
            mark.Active = false;
            ManagerSound.PlaySound("effects/track-runner/meteorite-advise");
            yield return Wait.Seconds(wait);
            mark.Active = true;
            yield return Wait.Seconds(wait);
        }

        yield return Wait.Seconds(LastLook);
    }

    private void Impact()
    {
        shake.SoftYShake();
        ManagerSound.PlaySound("effects/track-runner/meteorite-explosion");
        var burst = Stage.Spawn(Burst(), meteorite.Node.Position);
        burst.Play();
        // Hung on the ground or hole floor beneath, the burst travels with the track. If the ray
        // finds nothing within 3 units, it stays where it was spawned.
        if (World3D.Raycast(burst.Node.Position, -Node.Up, GroundSearch, LayerMask.Of(Course.Ground, Course.Holes)) is { } hit)
        {
            burst.Node.SetParent(hit.Collider.Node);
        }

        burst.Node.Destroy(BurstLifetime);
        // Comes last, since it moves the rock whose position the burst needed.
        Clear();
    }
}
