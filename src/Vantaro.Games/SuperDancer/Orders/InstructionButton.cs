/*
 * Builds an instruction in two forms: a key that reports its click to the controller, and a bare
 * picture for the order that has no click handler. Presses are matched by the Instruction value,
 * since the two are separate objects.
 */
namespace Vantaro.Games.SuperDancer.Orders;

/// <summary>One of the buttons at the bottom, or one item of the order.</summary>
public sealed class InstructionButton : Component
{
    private Routine? _slide;

    public required InstructionType InstructionType { get; init; }

    public required SpriteRenderer Picture { get; init; }

    public Instruction Instruction => InstructionType.InsType;

    public static InstructionButton CreateButton(InstructionType type)
    {
        var node = new Node(type.InsType.ToString());
        node.Add(new SortingGroup { Order = DrawOrder.Instructions });
        var key = node.AddButton("Key", type.Sprite);
        var button = node.Add(new InstructionButton { InstructionType = type, Picture = key.Picture });
        (key.SoundFX, key.OnClick) = (type.Sound, button.SendInstruction);
        return button;
    }

    public static InstructionButton CreateShown(InstructionType type)
    {
        var node = new Node($"Shown {type.InsType}");
        var picture = node.AddSprite(type.SpriteShow, order: DrawOrder.Instructions);
        return node.Add(new InstructionButton { InstructionType = type, Picture = picture });
    }

    public void SendInstruction() => Controller.Instance.RecieveInstruction(this);

    /// <summary>
    /// The hint's pulse animates this scale and can be stopped at any size, so DisableHint calls
    /// this after stopping it.
    /// </summary>
    public void ResetVars() => Node.Scale = 1;

    public void SlideTo(Node pose, float time)
    {
        // A quick second press can come during a slide, and two animations would then pull the
        // node to different slots.
        CodeAnimation.Stop(_slide);
        // Saved and put back around the change of parent, so the item starts from where it was and
        // slides to 0, 0 in its new slot.
        var position = Node.Position;
        Node.SetParent(pose, keepWorldPose: false);
        Node.Position = position;
        _slide = CodeAnimation.Animate(Node, time, CurveType.IN_OUT_SINE, x: 0, y: 0);
    }
}
