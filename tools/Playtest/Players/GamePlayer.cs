namespace Vantaro.Playtest.Players;

/// <summary>
/// One game's scripted player. It reads the scene and acts through its <see cref="Players.Finger"/> alone, so the same
/// script serves for every <see cref="Skill"/>. It is made once the game's HUD is up, which is before the count-down.
/// </summary>
public abstract class GamePlayer(Finger finger)
{
    protected Finger Finger { get; } = finger;

    /// <summary>One frame of play, or of losing on purpose so that the play comes to an end.</summary>
    public void Act(bool trying)
    {
        if (Finger.Skill == Skill.Idle)
        {
            return;
        }

        if (trying)
        {
            Play();
        }
        else
        {
            GiveUp();
        }

        Finger.Flush();
    }

    /// <summary>Looks and decides, each frame in which no popup is open.</summary>
    protected abstract void Play();

    /// <summary>Takes the place of <see cref="Play"/> once the play has shown enough. Override it where doing nothing is safe.</summary>
    protected virtual void GiveUp() => Finger.Release();
}
