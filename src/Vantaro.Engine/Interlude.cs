namespace Vantaro.Engine;

/// <summary>
/// While it runs, game time and the game's sounds stand still. It leaves <see cref="Time.Scale"/> and
/// <see cref="Mixer.Paused"/> alone, so afterwards they are whatever the game has made them.
/// </summary>
public sealed class Interlude : Component
{
    private static readonly List<Interlude> Running = [];

    public static bool IsOn => Running.Count > 0;

    private protected override void OnRunningChanged(bool running) => Running.SetMember(this, running);
}
