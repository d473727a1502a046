/*
 * Gives the hub tests a booted game with 1000 coins in a folder of its own, and shortcuts to the
 * scenery and ROVO's garage. A derived test calls Game.EnterHub first, since the shortcuts need
 * the hub's objects, and VisitAgain to load the hub once more.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Tests.Economy;
using Vantaro.Playtest;

namespace Vantaro.Core.Tests.Hub;

/// <summary>A player just past the tutorial, with no calendar in the way, whose garages lead to empty scenes.</summary>
public abstract class HubTest : IDisposable
{
    private readonly TempFolder _folder = new();

    protected HubTest()
    {
        Game = Boot.AsRegular(_folder.Path, coins: 1000);
        DailyRewardManager.Force_Disable = true;
        foreach (var character in Enum.GetValues<CharacterId>())
        {
            Stage.Register(Garage.SceneOf(character), root => root.AddMainCamera());
        }
    }

    protected static ScrollableScenario Scenery => ScrollableScenario.Instance!;

    /// <summary>
    /// Looked up on each use, so it is still right after VisitAgain has replaced the scene.
    /// </summary>
    protected static Garage Rovo => Stage.Find<Garages>()!.All[0];

    /// <summary>
    /// The margin guards the cast, which cuts off decimals: 2/3 of three balls may come out as
    /// 1.9999 and would count as 1.
    /// </summary>
    protected static int RovosBalls =>
        (int)(ManagerCharacters.Instance.GetCharacterCurrentStamina(CharacterId.ROVO) * ManagerCharacters.StaminaBalls + 0.01f);

    protected Driver Game { get; }

    public void Dispose()
    {
        // The game goes first, as its data lives in the folder.
        Game.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void VisitAgain()
    {
        Transition.Load(SceneNames.MissionControl);
        Game.WaitForScene(SceneNames.MissionControl);
        Game.WaitForStillScenery();
    }
}
