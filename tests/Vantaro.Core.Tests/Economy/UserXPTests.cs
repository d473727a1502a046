/*
 * Checks how experience points unlock characters, through the real ManagerUserXP and
 * ManagerCharacters of a booted game. One case adds points without animation and compares the lock
 * states with the order of CharacterId. The other runs the animated gain and loads another scene
 * while it is still going. Both boot on the same kind of temporary folder, which is disposed after
 * the game.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.Tests.Economy;

public sealed class UserXPTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The expected distance spans two thresholds: at 10 points MELKA is unlocked and PIRRO is 215
    /// further on. The character is compared as text, so that the last row can expect an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "MELKA", 10)]
    [InlineData(10, 2, "PIRRO", 215)]
    [InlineData(36000, 9, "GLOMM", 14000)]
    [InlineData(36001, 9, "", 10_000_000)]
    public void XPUnlocksTheCastInOrder(float xp, int unlocked, string inProgress, float distance)
    {
        using var game = Boot.AsRegular(_folder.Path);
        var manager = ManagerUserXP.Instance;

        manager.AddXPNoAnimation(xp);

        // Characters unlock in the order the enum declares them, so the locked ones must be
        // exactly the tail that starts at index `unlocked`.
        var cast = Enum.GetValues<CharacterId>();
        var locked = cast.Where(id => ManagerCharacters.Instance.GetCharacterState(id) == ManagerCharacters.CharacterState.LOCKED);
        Assert.Equal(cast[unlocked..], locked);
        Assert.Equal(inProgress, manager.GetCharacterInProgressByUserXP(xp).ToString());
        Assert.Equal(distance, manager.GetXPDistanceBetweenCurrentAndNextCharacters());
    }

    [Fact]
    public void LeavingTheHubDuringTheFillKeepsTheUnlockAndTheMusic()
    {
        using var game = Boot.UnderTheTopBar(_folder.Path);
        Transition.Load(SceneNames.MissionControl);
        game.WaitForScene(SceneNames.MissionControl);

        // With MELKA's threshold at 10 and 215 points to PIRRO, 117.5 points give (117.5 - 10) /
        // 215 = 0.5, the value expected of the bar below.
        var gain = ManagerUserXP.Instance.StartRoutine(ManagerUserXP.Instance.AddXP(117.5f));
        Transition.Load(SceneNames.Lobby);
        game.WaitUntil(() => !gain.IsRunning);
        game.Wait(UserXPBar.FillTime);

        // Inactive nodes are searched too, so the bar is found even where the lobby's top bar
        // hides it.
        var bar = Assert.Single(Stage.FindAll<UserXPBar>(includeInactive: true));
        Assert.Equal(("XP bar PIRRO", 0.5f), (bar.Node.Name, bar.Value));
        Assert.False(ManagerUserXP.Instance.IsCharacterLocked(CharacterId.MELKA));
        Assert.Contains(Stage.FindAll<AudioSource>(), source => source is { Node.Name: "SourceMusic", IsPlaying: true });
    }

    public void Dispose() => _folder.Dispose();
}
