/*
 * Runs whole plays by a scripted player, from the title to the hub, and checks the result that
 * PlayThrough reports.
 */
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Core.Tests.Minigames;

public class PlaySessionTests : TinyGameTest
{
    private static GameEntry Entry => new("Tiny", CharacterId.ROVO, finger => new TinyPlayer(finger));

    [Theory]
    [InlineData(Skill.Child, true)]
    [InlineData(Skill.Idle, false)]
    public void AScriptedPlayGoesFromTheTitleBackToTheHub(Skill skill, bool wins)
    {
        Boot();
        // Three seconds without a point cost a life, which is how the idle player gets hit at all.
        TinyGame.Patience = 3;
        var plan = new PlayPlan { Skill = skill, Seconds = 10, Cards = [GameCardId.EXTRALIFE_BRONZE], Revive = true, PauseAt = [1, 4] };

        var result = Game.PlayThrough(Entry, plan, seed: 1);

        // The idle player loses the starting life and the card's life, 2 hits. The child scores
        // enough for the revive offer and loses that life too, 3 hits.
        Assert.Equal((wins, wins, wins ? 3 : 2, 2), (result.Won, result.Revived, result.Hits, result.Pauses));
        Assert.Equal(SceneNames.MissionControl, ManagerScenes.ActiveScene);
    }

    private sealed class TinyPlayer(Finger finger) : GamePlayer(finger)
    {
        protected override void Play()
        {
            // A new tap waits until the finger has finished the last one.
            if (!Finger.IsBusy)
            {
                Finger.Tap(Driver.PointOf(Driver.Named("Point").Single()));
            }
        }
    }
}
