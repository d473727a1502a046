namespace Vantaro.Games.TailSwing.Backgrounds;

/// <summary>The tints of the jungle's grey scenery in one level.</summary>
/// <param name="Haze">For the sky and the far trees.</param>
public sealed record Mood(Color Haze, Color Trees);
