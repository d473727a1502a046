using System.Globalization;

namespace Vantaro.Core.Minigames.Hud;

/// <summary>The HUD over every minigame: hearts, score, level, the hand of cards and the multiplier bar.</summary>
public sealed partial class ArcadeHubController : Component
{
    public const int MAX_HEARTS = 3;
    public const int MAX_CARDS = 3;

    private const float HeartGrowTime = 0.5f;
    private const float LostHeartBurstDelay = 0.5f;
    private const int LowestFlicker = 30;
    private const int FlickerLimit = 900;

    private readonly Routine?[] _heartTweens = new Routine?[MAX_HEARTS];
    private bool _scoreFlickers;

    /// <summary>The HUD of the running minigame.</summary>
    public static ArcadeHubController? Instance { get => field.OrNone(); private set; }

    /// <summary>Left to right.</summary>
    public required IReadOnlyList<Node> Hearts { get; init; }

    /// <summary>Holds the score, the level and the high score.</summary>
    public required Node ExtraHud { get; init; }

    public required Label ExtraHudScore { get; init; }

    public required Label ExtraHudLevel { get; init; }

    public required Label ExtraHudHighScore { get; init; }

    public string ExtraHudScoreText { get => ExtraHudScore.Text; set => ExtraHudScore.Text = value; }

    public string ExtraHudLevelText { get => ExtraHudLevel.Text; set => ExtraHudLevel.Text = value; }

    public bool ExtraHudEnabled { get => ExtraHud.Active; set => ExtraHud.Active = value; }

    /// <summary>The score text as a number, or 0 if it is none. Setting it makes no string, so it suits every frame.</summary>
    public int Score
    {
        get => int.TryParse(ExtraHudScoreText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score) ? score : 0;
        set => ExtraHudScore.SetNumber(value);
    }

    /// <param name="fromCard">Makes every heart arrive with a burst.</param>
    public void SetLives(int number, bool fromCard)
    {
        if (number is < 0 or > MAX_HEARTS)
        {
            throw new InvalidOperationException($"Lives can only be between 0 and {MAX_HEARTS}.");
        }

        for (var i = 0; i < Hearts.Count; i++)
        {
            var heart = Hearts[i];
            heart.Active = i < number;
            if (!heart.Active)
            {
                continue;
            }

            if (fromCard)
            {
                Stage.Spawn(HudEffects.HeartGained(), heart.Position, Node);
                heart.Scale = 0;
            }

            // A lost heart's pulse would hide it again when it ends.
            CodeAnimation.Stop(_heartTweens[i]);
            _heartTweens[i] = CodeAnimation.Animate(heart, HeartGrowTime, CurveType.OUT_CUBIC, scale: 1);
        }

        if (fromCard)
        {
            ManagerSound.PlaySound("effects/ui/heart-gain");
        }
    }

    /// <summary>The last heart throbs and breaks.</summary>
    public void LostLife()
    {
        var index = Hearts.Count - 1;
        while (index >= 0 && !Hearts[index].Active)
        {
            index--;
        }

        if (index < 0)
        {
            return;
        }

        var heart = Hearts[index];
        StartRoutine(Utils.ActionRoutine(LostHeartBurstDelay, () => Stage.Spawn(HudEffects.HeartLost(), heart.Position, Node)));
        CodeAnimation.Stop(_heartTweens[index]);
        _heartTweens[index] = CodeAnimation.Animate(
            heart, 0.25f, CurveType.SOFT_LOOP, scale: 1.4f, iterations: 3, onComplete: () => heart.Active = false);
    }

    public void SetupHighScore(CharacterId id) => ExtraHudHighScore.SetNumber(ManagerUser.GetHighScore(id));

    /// <summary>Makes the score spin like a meter, while speed cards run. It keeps its last value until it is written.</summary>
    public void RandomTextValues(bool enabled) => _scoreFlickers = enabled;

    protected override void OnCreated() => Instance = this;

    protected override void OnActivated()
    {
        (_cardIndex, _useCardIndex) = (0, 0);
        HideMultiplier();
    }

    // Late, so that it wins over a game that writes its score every frame.
    protected override void LateTick()
    {
        if (_scoreFlickers && Time.Delta > 0)
        {
            Score = Rand.Range(LowestFlicker, FlickerLimit);
        }
    }
}
