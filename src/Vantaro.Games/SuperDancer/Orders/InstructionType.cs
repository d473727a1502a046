namespace Vantaro.Games.SuperDancer.Orders;

/// <summary>Lightning, fire, sun, snow, radio and water.</summary>
public enum Instruction
{
    RAYO,
    FUEGO,
    SOL,
    NIEVE,
    RADIO,
    AGUA,
    NONE,
}

/// <summary>How an instruction looks on its button and in the order, and the note that its button plays.</summary>
public sealed record InstructionType(Instruction InsType, Sprite Sprite, Sprite SpriteShow, AudioClip Sound)
{
    public const int Count = (int)Instruction.NONE;

    /// <summary>All of them, in the order in which they join the palette.</summary>
    public static InstructionType[] All() => [.. Enum.GetValues<Instruction>().Take(Count).Select(Of)];

    private static InstructionType Of(Instruction instruction)
    {
        var name = instruction.ToString().ToLowerInvariant();
        return new(instruction, $"super-dancer/buttons/{name}", $"super-dancer/orders/{name}", $"effects/super-dancer/{name}");
    }
}
