/*
 * Builds the bar and its clock on one node anchored to the right edge, and slides them in and out
 * together. SetTimeLeft changes the fill and the look of both. The caller decides when time is
 * low, as no threshold is kept here.
 */
using static Vantaro.Core.Widgets.Bars.ProgressBarUpgrade;

namespace Vantaro.Games.SuperDancer;

/// <summary>The upright bar at the right edge that shows the time left, under a clock that frets when it runs low.</summary>
public sealed class TimeBar(ProgressBarUpgrade bar, SpriteRenderer clock) : Component
{
    /// <summary>Offsets from the right edge of the screen.</summary>
    private const float ShownX = -0.78f, HiddenX = 0.94f;

    private const string Fill = "super-dancer/time-fill", LowFill = "super-dancer/time-fill-low";

    private readonly Sprite _relojInTime = "super-dancer/clock", _relojOffTime = "super-dancer/clock-low";

    public ProgressBarUpgrade Bar => bar;

    public static TimeBar Create()
    {
        var node = new Node("Time bar");
        node.Add(new SortingGroup { Order = DrawOrder.Panels });
        // Starts at HiddenX, 0.94 beyond the edge, and stays out of view until Show brings it to
        // 0.78 inside.
        node.Add(new PositionRelativeToDeviceBounds(AnchorX.Right, AnchorY.Center, HiddenX, -0.65f));
        var capsule = CapsuleBar.AddTo(node, length: 2, Color.White, upright: true);
        (capsule.Node.Scale, capsule.Fill.Sprite) = (1.35f, Fill);
        // Dress pairs each state with a fill picture. ChangeSprites picks from it by state, so a
        // state used in SetTimeLeft needs an entry here.
        var bar = node.Add(new ProgressBarUpgrade(capsule.Pieces)
        {
            Tiles = [capsule.Fill],
            Dress = [new(StateBar.NORMAL, TileSprite: Fill), new(StateBar.LOW_TIME, TileSprite: LowFill)],
        });
        return node.Add(new TimeBar(bar, node.AddSprite("super-dancer/clock", y: 1.7f)));
    }

    public void Show() => bar.MoveSmoothBar(ShownX, null);

    public void Hide() => bar.MoveSmoothBar(HiddenX, null);

    public void SetTimeLeft(float share, bool low)
    {
        // Chosen afresh on each call, so the clock and bar return to their normal look when time
        // is won back.
        clock.Sprite = low ? _relojOffTime : _relojInTime;
        bar.ChangeSprites(low ? StateBar.LOW_TIME : StateBar.NORMAL);
        bar.SetAmount(share);
    }
}
