/*
 * Each turn of the loop checks the topmost popup and the clock, then does one thing: answers a
 * revive offer, pauses, abandons the play, or lets the player act for one frame. The clock is the
 * result's own Seconds and moves only in played frames, so pauses and popups cost no play time.
 * Notes taken after a frame update lives, hits and the time until which the player keeps trying.
 * The loop ends at the finish screen, unless the play is abandoned first.
 */
using Vantaro.Core.Minigames;
using Vantaro.Core.Minigames.Finish;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Playtest.Players;

namespace Vantaro.Playtest.Playing;

/// <summary>Sees one play from its set-up back to the hub: it lets the player play, answers the popups, and takes notes.</summary>
public sealed class PlaySession(Driver game, GamePlayer player, Finger finger, PlayPlan plan)
{
    /// <summary>Seconds for which the player goes on after the speed cards or a new life, to show that it can.</summary>
    private const float Encore = 8;

    /// <summary>A player who has not won this long after the plan's seconds gives up all the same.</summary>
    private const float TimeToWin = 150;

    /// <summary>
    /// Seconds without trying after which the play is abandoned. An idle player never tries, so for
    /// it they count from the start.
    /// </summary>
    private const float TimeToLose = 120;

    /// <summary>Some scores can fall again.</summary>
    private const float SafeMargin = 1.15f;

    private const int NodeSamples = 10;
    private const float ShortestSampleInterval = 10;

    private readonly IMinigame _minigame = game.WaitFor<IMinigame>();
    private readonly ArcadeHubController _hud = game.WaitFor<ArcadeHubController>();
    private readonly PlayResult _result = new();
    private readonly PlayShots _shots = new(game);
    private readonly Queue<float> _pauses = new(plan.PauseAt.Order());
    /// <summary>
    /// A generator of its own, seeded by one draw from the finger's, so that random pauses follow
    /// the seed without shifting the finger's later draws.
    /// </summary>
    private readonly Random _pauseChance = new(finger.Chance.Next());
    private readonly int _coinsBefore = Main.Instance.UserInfo.Coins;
    private float _tryUntil = plan.Seconds;
    private float _lastTried;
    private float _nextRandomPause;
    private int _lives;

    /// <summary>Seconds that the player has had the game to itself.</summary>
    private float Now { get => _result.Seconds; set => _result.Seconds = value; }

    /// <summary>
    /// With a mark of 100 and 30 planned seconds, a score of 110 is still below 116, so the player
    /// tries until 180 s, or longer if an encore extends it.
    /// </summary>
    private bool IsTrying => Now < _tryUntil || (_hud.Score <= _minigame.MinScoreToWin * SafeMargin + 1 && Now < plan.Seconds + TimeToWin);

    public PlayResult Play()
    {
        (_lives, _nextRandomPause) = (_minigame.CurrentLives, DrawPauseTime());
        while (Main.Instance.PopupManager.Showing is not [.., GameFinishScreenController])
        {
            if (Main.Instance.PopupManager.Showing is [.., RevivePopupController offer])
            {
                AnswerRevive(offer);
            }
            else if (IsPauseDue())
            {
                PauseAndResume();
            }
            else if (Now > _lastTried + TimeToLose)
            {
                return Abandon();
            }
            else
            {
                PlayFrame();
            }
        }

        return Finish();
    }

    private static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    private void PlayFrame()
    {
        var trying = IsTrying && plan.Skill != Skill.Idle;
        _lastTried = trying ? Now : _lastTried;
        if (plan.Invincible)
        {
            Main.SetInvincible(Now < plan.Seconds);
        }

        player.Act(trying);
        game.Step();
        Now += Time.RealDelta;
        TakeNotes();
        _shots.TakeDue(Now, _minigame);
    }

    private void TakeNotes()
    {
        var racing = !_minigame.AllVelocityCardsEnded();
        if (racing || _minigame.CurrentLives > _lives)
        {
            // Speed cards still running, or a life gained since the last notes, move the deadline
            // to 8 s from now, and never back.
            _tryUntil = MathF.Max(_tryUntil, Now + Encore);
        }

        _result.Hits += Math.Max(0, _lives - _minigame.CurrentLives);
        _lives = _minigame.CurrentLives;
        _result.Coins = Main.Instance.UserInfo.Coins - _coinsBefore;
        // The first moment is kept, and a score above the mark does not count while speed cards
        // run.
        _result.WonAfter ??= !racing && _hud.Score > _minigame.MinScoreToWin ? Now : null;
        // A 30 s plan samples every 10 s and a 300 s plan every 30 s; a play that outlasts its
        // plan goes on adding samples.
        if (Now >= (_result.NodeCounts.Count + 1) * MathF.Max(ShortestSampleInterval, plan.Seconds / NodeSamples))
        {
            _result.NodeCounts.Add(Stage.Scenes.Append(Stage.Persistent).SelectMany(scene => scene.Roots).Sum(CountNodes));
        }
    }

    private float DrawPauseTime() => plan.PauseOften ? Now + 0.5f + 7 * _pauseChance.NextSingle() : float.PositiveInfinity;

    private bool IsPauseDue()
    {
        // Without random pauses that time is infinity, so the queue alone decides. A planned pause
        // leaves the queue only once due, and waits for a later turn if a random one comes first.
        if (Now < _nextRandomPause)
        {
            return _pauses.TryPeek(out var next) && next <= Now && _pauses.TryDequeue(out _);
        }

        _nextRandomPause = DrawPauseTime();
        return true;
    }

    private void PauseAndResume()
    {
        finger.Lift();
        if (!game.Pause())
        {
            return;
        }

        var score = _hud.Score;
        game.Wait(1);
        _shots.TakeOnce("pause");
        if (_hud.Score != score)
        {
            throw new InvalidOperationException($"The score went from {score} to {_hud.Score} during a pause.");
        }

        game.Resume();
        _result.Pauses++;
    }

    private void AnswerRevive(RevivePopupController offer)
    {
        // Notes the lost life before the revive can give one back; otherwise loss and gain could
        // cancel out between two readings, and the hit and the encore would be missed.
        TakeNotes();
        finger.Lift();
        game.Wait(1);
        _shots.TakeOnce("revive");
        game.TapForAnswer(plan.Revive ? "See ad" : "No thanks", () => offer.PlayerMadeChoice || game.IsAdShowing());
        if (plan.Revive)
        {
            game.WatchAd();
            _result.Revived = true;
        }

        game.WaitUntil(() => offer.PlayerMadeChoice);
    }

    private PlayResult Finish()
    {
        finger.Lift();
        (_result.Finished, _result.Score, _result.Level) = (true, _hud.Score, _hud.ExtraHudLevelText);
        var screen = game.WaitFor<GameFinishScreenController>();
        game.Wait(1.7f);
        _shots.TakeOnce("finish");
        _result.Won = !screen.LoseScreen.Node.Active;
        if (!_result.Won)
        {
            game.TapForAnswer("Home", () => Transition.IsBusy || !screen.Node.IsLive);
        }

        game.ReturnToHub();
        return _result;
    }

    private PlayResult Abandon()
    {
        (_result.Score, _result.Level) = (_hud.Score, _hud.ExtraHudLevelText);
        // A player that is not idle never gets as far as the pause, so the screenshot shows the
        // game as it got stuck. An idle one leaves with Finished still false.
        if (plan.Skill != Skill.Idle || !game.Pause())
        {
            game.Shoot("stuck");
            throw new TimeoutException($"The play had not ended {TimeToLose} s after the player gave up: {_result}.");
        }

        game.TapForAnswer("Home", () => Transition.IsBusy || !ExitGamePopup.IsOpen);
        game.ReturnToHub();
        return _result;
    }
}
