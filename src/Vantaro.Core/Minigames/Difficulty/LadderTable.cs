namespace Vantaro.Core.Minigames.Difficulty;

/// <summary>A ladder as a table: <c>{ "levels": [ [ round, round ], ... ] }</c>, with the rounds of all eight steps.</summary>
public sealed record LadderTable<TRound>(TRound[][] Levels) : IChecked
{
    public void Check()
    {
        ContentFiles.Expect(Levels.Length == (int)DifficultLevel.LVL_8 + 1, "levels: expected eight steps");
        for (var step = 0; step < Levels.Length; step++)
        {
            ContentFiles.Expect(Levels[step].Length > 0, $"levels[{step}]: expected at least one round");
            foreach (var round in Levels[step].OfType<IChecked>())
            {
                round.Check();
            }
        }
    }
}
