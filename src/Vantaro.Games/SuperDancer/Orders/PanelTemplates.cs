/*
 * Builds the two panels of the dance game as node trees: the order's sign at the top of the screen
 * and the desk of buttons at the bottom. Each tree is anchored to its screen edge at a hidden
 * offset, and the anchor goes to the controller that the method returns. Samples builds an
 * inactive node with both sprites of each instruction.
 */
using Vantaro.Games.SuperDancer.Levels;

namespace Vantaro.Games.SuperDancer.Orders;

/// <summary>Lays out the order's sign and the desk of buttons. Both start off the screen.</summary>
internal static class PanelTemplates
{
    private const float FirstItemX = -1.3f;
    private const float ItemPitch = 1.18f;
    private const float SignMargin = 0.78f;
    private const float SignHeight = 1.3f;
    private const float ButtonPitch = 1.72f;

    public static OrderController Order()
    {
        var node = new Node("Order");
        var anchor = node.Add(new PositionRelativeToDeviceBounds(AnchorX.Center, AnchorY.Top, 0, OrderController.HiddenY));
        var row = node.AddChild("Row", y: -0.34f);
        var sign = row.AddSprite("super-dancer/sign", order: DrawOrder.Panels, size: new Vector2(2 * SignMargin, SignHeight));
        row.AddSprite("super-dancer/next", FirstItemX, order: DrawOrder.Panels);
        row.AddSprite("super-dancer/pointer", FirstItemX - 1.08f, order: DrawOrder.Panels).Node.Add(new Bobbing());

        // Offsets from the first item: 0, 1.18, 2.36 and so on, one for each instruction type. The
        // poses and the backing both use them, so they stay lined up.
        var slots = Enumerable.Range(0, InstructionType.Count).Select(i => i * ItemPitch).ToArray();
        var panel = row.Add(new InstructionPanel([.. slots.Select(x => row.AddChild("Pose", FirstItemX + x))])
        {
            Grow = "effects/super-dancer/grow",
        });
        // Read as a width and a centre, each pair keeps the sign's left edge at -2.08 while it
        // grows to the right. For x = 2.36 the width is 3.92 and the centre -0.12.
        var backing = row.Add(new OrderBacking(sign, [.. slots.Select(x => new Vector2(x + 2 * SignMargin, FirstItemX + x / 2))]));
        return node.Add(new OrderController(anchor, panel, backing));
    }

    public static ButtonDesk Desk()
    {
        var node = new Node("Desk");
        var anchor = node.Add(new PositionRelativeToDeviceBounds(AnchorX.Center, AnchorY.Bottom, 0, ButtonDesk.HiddenY));
        var row = node.AddChild("Row", y: 0.55f);
        var panels = new List<InstructionPanel>();
        // One panel for each palette size, smallest first, so a panel's place in the list is its
        // button count less SmallestPalette.
        for (var buttons = LevelData.SmallestPalette; buttons <= InstructionType.Count; buttons++)
        {
            panels.Add(row.AddChild(ButtonPanel(buttons)));
        }

        var blocker = row.AddChild("Blocker");
        // As wide as the buttons of the largest panel, so one blocker serves for all sizes.
        blocker.Add(new HitArea(InstructionType.Count * ButtonPitch, ButtonPitch) { Order = DrawOrder.Blocker });
        return node.Add(new ButtonDesk(anchor, panels, blocker));
    }

    /// <summary>Never shown: it lets the host prepare the pictures of the buttons and items that come later.</summary>
    public static Node Samples(IEnumerable<InstructionType> instructions)
    {
        var node = new Node("Samples") { Active = false };
        foreach (var instruction in instructions)
        {
            node.AddSprite(instruction.Sprite);
            node.AddSprite(instruction.SpriteShow);
        }

        return node;
    }

    private static InstructionPanel ButtonPanel(int buttons)
    {
        var node = new Node($"Panel of {buttons}") { Active = false };
        node.AddSprite("super-dancer/desk", y: -0.25f, order: DrawOrder.Panels, size: new Vector2(buttons * ButtonPitch + 0.9f, 1.6f));
        // Centres the row on 0: three buttons stand at -1.72, 0 and 1.72, and two at -0.86 and
        // 0.86. The query adds a node for each item it yields, so it must be run only once.
        var poses = Enumerable.Range(0, buttons).Select(i => node.AddChild("Pose", (i - (buttons - 1) / 2f) * ButtonPitch));
        return node.Add(new InstructionPanel([.. poses]) { InitAnim = true });
    }
}
