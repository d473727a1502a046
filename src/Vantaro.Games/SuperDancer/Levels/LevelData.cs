using Vantaro.Games.SuperDancer.Orders;

namespace Vantaro.Games.SuperDancer.Levels;

/// <summary>One round.</summary>
/// <param name="InstructionsCount">The length of the order.</param>
/// <param name="DifferentInstructions">The size of the palette, which is the number of buttons.</param>
/// <param name="DoDance">Whether the order brings a new dance and a cheer.</param>
public sealed record LevelData(int InstructionsCount, int DifferentInstructions, bool DoDance = true) : IChecked
{
    public const int SmallestPalette = 2;

    public void Check()
    {
        ContentFiles.Expect(
            DifferentInstructions is >= SmallestPalette and <= InstructionType.Count, "differentInstructions: expected two to six");
        ContentFiles.Expect(
            InstructionsCount >= 1 && InstructionsCount <= DifferentInstructions,
            "instructionsCount: expected from one up to differentInstructions");
    }
}
