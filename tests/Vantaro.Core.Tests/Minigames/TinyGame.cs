/*
 * Provides the small game that the other minigame tests play. Build assembles the scene and wires
 * the countdown to StartGame and the two buttons to Score and Hit. IsPlaying gates both buttons:
 * it is set when the countdown ends, cleared when the last life goes, and set again by Carry after
 * a life card or a revival. If neither comes, LastChance ends the play.
 */
using Quorvel.Shaders;
using Vantaro.Core.Minigames;
using Vantaro.Core.Minigames.Coins;
using Vantaro.Core.Minigames.Reactions;

namespace Vantaro.Core.Tests.Minigames;

/// <summary>The least that a game can be: one button scores, one costs a life, and coins drop onto the player by the clock.</summary>
public sealed class TinyGame : Minigame<TinyGame>
{
    public const string Scene = "JetpackRovo";
    public const int MinScore = 20;
    public const int PointsForATap = 10;

    /// <summary>
    /// Restarted at the start, on scoring, after a hit and after a revival, so Patience is measured
    /// from the latest of these.
    /// </summary>
    private float _lastScored;

    /// <summary>Seconds without scoring that cost a life.</summary>
    public static float Patience { get; set; } = float.PositiveInfinity;

    /// <summary>Lives at the start of a play.</summary>
    public static int Lives { get; set; } = 1;

    public required Shield Shield { get; init; }

    public required InGameCharacter Fan { get; init; }

    public required CoinManager Coins { get; init; }

    public bool IsPlaying { get; private set; }

    public static void Build(Node root)
    {
        var set = root.AddMinigameSet(SpeedShader.Side.TO_RIGHT, Palette.Blue);
        var player = root.AddChild(new Node("Player") { Tag = Tags.Player, LocalY = -1.5f });
        player.Add(new CircleCollider2D(0.8f));
        player.AddSprite("cast/portraits/rovo", scale: 0.6f);
        // Created before the game, because the same manager serves both as the base class's
        // MinigameCoinManager and as the Coins that tests read.
        var coins = root.AddChild("Coins").Add(new CoinManager { CoinTemplate = () => CoinLook.Flat(new Coin()) });
        var game = root.Add(new TinyGame
        {
            Set = set,
            CharacterId = CharacterId.ROVO,
            MinScoreToWin = MinScore,
            PointsPerSpeedCardValue = [100, 200, 300, 400, 500, 600, 700, 800, 900],
            InstructionSound = Narration.Clip("get-ready"),
            BackgroundSound = "music/hub",
            SpawnCoinTime = 1,
            StartingLives = Lives,
            MinigameCoinManager = coins,
            Coins = coins,
            Shield = player.AddChild(Shield.Create(diameter: 2.4f)),
            Fan = root.AddChild(InGameCharacter.Create(CharacterId.ROVO)),
        });
        // Can only be set once the game exists, and has to be in place before the countdown runs
        // out.
        set.CountDown.OnEndCountDown = game.StartGame;
        root.AddIconButton("Point", "icons/plus", Slab.Green, 3, -2.6f, game.Score, scale: 1.5f);
        root.AddIconButton("Ouch", "icons/close", Slab.Red, 5, -2.6f, game.Hit, scale: 1.5f);
    }

    /// <summary>
    /// The routine lasts as long as the card, so the flag and the overlay are reset only after the
    /// full time has passed.
    /// </summary>
    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        IsOnSpeedCard = true;
        Set.SpeedOverlay.StartShader();
        Fan.StartTurboAnimation(time);
        yield return Wait.Seconds(time);
        Set.SpeedOverlay.EndShader();
        IsOnSpeedCard = false;
    }

    public override void ApplyLifeCard(int lives)
    {
        // Sets the number of lives instead of adding to it. Carry is needed because the hit that
        // called for the card has stopped the play.
        CurrentLives = lives;
        Carry();
    }

    protected override void InitGame()
    {
        base.InitGame();
        Set.CountDown.StartCountDown();
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        // Copies the count so that the end screens and the XP can work from it.
        CollectedCoins = Coins.CoinsCollected;
        yield return Wait.Seconds(0.5f);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // OnCoin is static and outlives this game, so it must be released on deactivation;
        // otherwise an old game would go on dropping coins.
        CoinManager.OnCoin += DropCoin;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CoinManager.OnCoin -= DropCoin;
    }

    protected override void Tick()
    {
        base.Tick();
        // While speed cards run the clock is held at now, so their time never counts as idling.
        _lastScored = AllVelocityCardsEnded() ? _lastScored : Time.Now;
        // The default of positive infinity is never exceeded, which turns the rule off.
        if (Time.Now - _lastScored > Patience)
        {
            Hit();
        }
    }

    private void StartGame()
    {
        (IsPlaying, _lastScored) = (true, Time.Now);
        Coins.Init(SpawnCoinTime, minQuantityPool: 1, delay: 0);
        // Cards start only now, after the countdown, so their effects fall into the running play.
        StartRoutine(UseStartingCards());
    }

    private void Carry()
    {
        (IsPlaying, _lastScored) = (true, Time.Now);
        Shield.OpenShield(2);
    }

    private void DropCoin()
    {
        // The coin appears at (0, -1), 0.5 from the player's centre at (0, -1.5) and so within its
        // radius of 0.8: it is collected without any movement.
        var coin = Coins.Pooling.Take();
        (coin.XY, coin.Active) = (new Vector2(0, -1), true);
    }

    private void Score()
    {
        if (IsPlaying)
        {
            Hud.Score += PointsForATap;
            _lastScored = Time.Now;
        }
    }

    private void Hit()
    {
        // Also stops Tick from taking lives before the start or while a life card or the offer is
        // pending.
        if (!IsPlaying)
        {
            return;
        }

        CurrentLives--;
        Hud.LostLife();
        Fan.StartLoseAnimation();
        // Life cards count here, so the offer comes only when none is left to save the play.
        if (IsGameOver(useLifeCards: true))
        {
            StartRoutine(LastChance());
        }

        (IsPlaying, _lastScored) = (CurrentLives > 0, Time.Now);
    }

    private IEnumerator<Wait> LastChance()
    {
        // Waits for the offer to be answered or to run out; PlayerSawAdToRevive is meaningful only
        // after that.
        yield return Wait.For(CheckRevivePopup());
        if (PlayerSawAdToRevive)
        {
            Carry();
        }
        else
        {
            // Passes victory even for a low score; a play that ends on exactly MinScore is still
            // expected to show the loss screen.
            End(victory: true);
        }
    }
}
