namespace Vantaro.Games.TailSwing.Levels;

/// <summary>A round of the ladder: so many pieces, each followed by a transition, all drawn at random from these names.</summary>
public sealed record LevelData(int Instances, string[] Plantillas, string[] Transitions);
