namespace Vantaro.Games.SuperDancer;

/// <summary>What is drawn over what, from the back of the stage to the buttons.</summary>
internal static class DrawOrder
{
    public const int Backdrop = 0, Props = 1, Scaffold = 2, Floor = 3, Crowd = 4, Dancer = 5, Confetti = 6;

    public const int Panels = 7, Instructions = 8, Blocker = 9;
}
