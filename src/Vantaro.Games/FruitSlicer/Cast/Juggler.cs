/*
 * Stages the opening as one timed routine. Create stacks the booth's back, the figure with his
 * fruit, and the counter in separate draw layers, and Perform then moves them through rising,
 * throwing and sinking. The controller waits for Perform to finish before it brings on the
 * sidekick, and destroys this node later.
 */
using Vantaro.Games.FruitSlicer.Scenery;

namespace Vantaro.Games.FruitSlicer.Cast;

/// <summary>The opening act: Borrik pops up in his booth, juggles, throws the fruit sky-high, and sinks away with the booth.</summary>
public sealed class Juggler(Skeleton borrik, Skeleton fruit, IReadOnlyList<Node> booth) : Component
{
    private const float InitPoseY = -11.5f;
    private const float EndPoseY = -2.95f;
    private const float BoothDrop = 80 * Fairground.Unit;
    private const float MoveTime = 1;
    /// <summary>
    /// Juggling outlasts the rise by a quarter of a second, so he is in place before he throws. The
    /// whole act takes 1.25 + 0.5 + 1 = 2.75 seconds.
    /// </summary>
    private const float JuggleTime = 1.25f;
    private const float ThrowTime = 0.5f;

    private readonly AudioClip _throwBorrik = "effects/fruit-slicer/toss";

    public static Juggler Create()
    {
        var node = new Node("Juggler");
        var back = node.AddSprite("fruit-slicer/booth", order: DrawOrder.Booth);
        var figure = node.AddChild(new Node("Borrik") { LocalY = InitPoseY, Scale = 1.45f });
        var borrik = figure.Add(new Skeleton("cast/borrik", "fruit-slicer/borrik") { Order = DrawOrder.Juggler });
        var fruit = figure.AddChild("Juggled fruit", y: 2.35f).Add(new Skeleton("fruit-slicer/juggling") { Order = DrawOrder.Juggler });
        var counter = node.AddSprite("fruit-slicer/counter", order: DrawOrder.Counter);
        return node.Add(new Juggler(borrik, fruit, [back.Node, counter.Node]));
    }

    public IEnumerator<Wait> Perform()
    {
        // Subscribed before the first clip starts, so that its earliest throw is heard too.
        borrik.EventRaised += HandleEvent;
        Play("juggle", loop: true);
        CodeAnimation.Animate(borrik.Node, MoveTime, CurveType.OUT_SINE, y: EndPoseY);
        yield return Wait.Seconds(JuggleTime);

        Play("juggle_throw", loop: false);
        ManagerSound.PlaySound(ManagerSound.CommonSounds.HighFall);
        yield return Wait.Seconds(ThrowTime);

        // The fruit leaves the figure for the root, or it would be dragged down as he sinks.
        fruit.Node.SetParent(Node);
        foreach (var piece in booth)
        {
            CodeAnimation.Animate(piece, MoveTime, CurveType.OUT_SINE, y: piece.Y - BoothDrop);
        }

        CodeAnimation.Animate(borrik.Node, MoveTime, CurveType.OUT_SINE, y: InitPoseY);
        // The slides run on their own without being waited for, so this wait matches their length
        // and the routine ends when they do.
        yield return Wait.Seconds(MoveTime);
    }

    /// <summary>
    /// Figure and fruit are separate skeletons, and starting the same clip on both together keeps
    /// hands and fruit in step.
    /// </summary>
    private void Play(string clip, bool loop)
    {
        borrik.Play(clip, loop);
        fruit.Play(clip, loop);
    }

    private void HandleEvent(string name)
    {
        if (name == "throw")
        {
            ManagerSound.PlaySound(_throwBorrik, randomize: true);
        }
    }
}
