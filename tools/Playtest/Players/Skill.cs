namespace Vantaro.Playtest.Players;

public enum Skill
{
    /// <summary>Acts at once, exactly where it means to.</summary>
    Careful,

    /// <summary>Acts 300 ms late, and a little off the mark.</summary>
    Child,

    /// <summary>Never touches the game.</summary>
    Idle,
}
