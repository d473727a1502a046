/*
 * Keeps two arrow hints, one on each side, and shows at most one at a time. Create builds both
 * hidden, Switch picks a side, and OffTutorial hides them again.
 */
namespace Vantaro.Games.PlatformJump;

/// <summary>The arrows that show which way a touch on either side sends Pirro.</summary>
public sealed class TutorialTap(Node leftSide, Node rightSide) : Component
{
    public static TutorialTap Create()
    {
        var node = new Node("Tap hints");
        return node.Add(new TutorialTap(AddHint(node, "icons/arrow-left", -5), AddHint(node, "icons/arrow-right", 5)));
    }

    /// <summary>
    /// Sets both nodes at once, so switching sides needs no call to OffTutorial in between.
    /// </summary>
    public void Switch(bool left) => (leftSide.Active, rightSide.Active) = (left, !left);

    public void OffTutorial() => leftSide.Active = rightSide.Active = false;

    private static Node AddHint(Node parent, Sprite arrow, float x)
    {
        var hint = parent.AddChild(new Node("Hint") { LocalX = x, Active = false });
        hint.Add(new Bobbing { Height = 0.1f });
        hint.AddSprite(arrow, order: DrawOrder.Pickups, scale: 1.8f, color: Palette.Yellow);
        return hint;
    }
}
