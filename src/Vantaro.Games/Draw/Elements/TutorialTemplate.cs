using Vantaro.Games.Draw.Levels;
using Vantaro.Games.Draw.Runner;

namespace Vantaro.Games.Draw.Elements;

/// <summary>The lesson at a gap: the stop, a dotted line to follow, and the hand that follows it.</summary>
public static class TutorialTemplate
{
    /// <summary>From the stop to the gap. The first touch sets him off, so this is all the time that the child has to draw.</summary>
    private const float RunUp = 3.2f;

    /// <summary>Half the dotted line.</summary>
    private const float SwipeReach = 2;

    public static Node Create(CharacterMovement player, PlatformPlan before, PlatformPlan after)
    {
        var node = new Node("Tutorial") { Active = false };
        var middle = new Vector2((before.To + after.From) / 2, before.Y - 0.05f);
        var panel = node.AddSprite("draw/guide", middle.X, middle.Y, order: DrawOrder.Guide).Node;
        var hand = node.AddChild(Main.Instance.HandTemplate());
        (hand.Node.LocalXY, hand.Node.Active, panel.Active) = (middle - new Vector2(SwipeReach, 0), false, false);

        var stop = node.AddChild("Stop", before.To - RunUp);
        stop.Add(new BoxCollider2D(0.1f, 12) { IsTrigger = true });
        stop.Add(new TriggerTutorial(player)
        {
            TutorialPanel = panel,
            Hand = hand,
            HandTrail = hand.Node.Add(new TrailRenderer { Width = 0.24f, Lifetime = 0.8f, Color = Palette.Lime, Order = -1 }),
            TargetHandMovement = node.AddChild("Swipe's end", middle.X + SwipeReach, middle.Y),
        });
        return node;
    }
}
