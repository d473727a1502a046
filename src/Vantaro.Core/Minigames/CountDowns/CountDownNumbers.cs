/*
 * Builds the three numbers of a count-down under a parent and pops them up one at a time, each
 * with a burst of particles in its own colour.
 */
namespace Vantaro.Core.Minigames.CountDowns;

/// <summary>The three, two and one of a count-down, in the colours of a traffic light.</summary>
internal static class CountDownNumbers
{
    /// <summary>
    /// The array is in counting order, so index 0 holds "3" and index 2 holds "1".
    /// </summary>
    public static Node[] AddTo(Node parent) =>
        [Add(parent, "3", "red", Palette.Red), Add(parent, "2", "yellow", Palette.Yellow), Add(parent, "1", "green", Palette.Green)];

    /// <summary>
    /// The burst plays on activation, so the item should be inactive beforehand. Its scale is
    /// zeroed first, so it does not appear at full size.
    /// </summary>
    public static void Pop(Node item, float time)
    {
        (item.Scale, item.Active) = (0, true);
        CodeAnimation.Animate(item, time, CurveType.OUT_CUBIC, scale: 1);
    }

    private static Node Add(Node parent, string number, string colourName, Color colour)
    {
        var item = parent.AddChild(number);
        item.Add(new ParticleEmitter("fx/star", "fx/spark")
        {
            Burst = 14,
            Radius = 1,
            Speed = (2, 4),
            Drag = 2.5f,
            Spin = (-200, 200),
            Lifetime = 0.7f,
            Size = (0.25f, 0.5f),
            Colors = [colour, Color.White],
            PlayOnActivation = true,
        });
        item.AddSprite($"minigames/count-{colourName}");
        item.AddLabel(number, y: 0.08f, size: 2);
        return item;
    }
}
