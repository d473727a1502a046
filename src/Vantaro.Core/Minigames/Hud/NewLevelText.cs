namespace Vantaro.Core.Minigames.Hud;

/// <summary>The banner that pops up over a play with its level, and at the end.</summary>
public sealed class NewLevelText(Label newText) : Component
{
    private const int NarratedLevels = 12;
    private const float PopTime = 0.5f;
    private const float LevelHoldTime = 0.5f;
    private const float CountUpHoldTime = 0.25f;
    private const float CountUpDelay = 2;

    private Routine? _textAnimation;

    public string Text => newText.Text;

    /// <summary>A ribbon for the upper half of the interface.</summary>
    public static NewLevelText Create()
    {
        var node = new Node("Banner") { LocalY = 1.55f, Scale = 0 };
        var ribbon = node.AddChild("Ribbon");
        ribbon.Scale = 1.15f;
        ribbon.AddSprite("ui/ribbon-violet", size: new Vector2(4.6f, 1.1f));
        ribbon.AddSprite("icons/star", -1.62f, 0.5f, scale: 0.75f).Node.LocalAngle = 18;
        ribbon.AddSprite("icons/star", 1.62f, 0.5f, scale: 0.75f).Node.LocalAngle = -18;
        return node.Add(new NewLevelText(node.AddLabel("", y: 0.14f, size: 0.66f, box: new Vector2(3.3f, 0.85f))));
    }

    /// <summary>Names a level on the banner, in the HUD and aloud.</summary>
    /// <param name="level">From 0.</param>
    public void Announce(int level, float waitTime = LevelHoldTime)
    {
        var text = $"Level {level + 1}";
        ArcadeHubController.Instance?.ExtraHudLevelText = text;
        UpdateText(text);
        PlayLevelNarration(level);
        AnimateText(waitTime);
    }

    public void UpdateText(string textToShow) => newText.Text = textToShow;

    /// <summary>Grows for half a second, stays for <paramref name="waitTime"/>, and shrinks away.</summary>
    public void AnimateText(float waitTime)
    {
        CodeAnimation.Stop(_textAnimation);
        Node.Scale = 0;
        _textAnimation = CodeAnimation.Animate(Node, PopTime, CurveType.OUT_CUBIC, scale: 1, onComplete: () =>
            _textAnimation = CodeAnimation.Animate(Node, PopTime, CurveType.IN_CUBIC, delay: waitTime, scale: 0));
    }

    /// <param name="level">From 0. A level that has no line stays silent.</param>
    public void PlayLevelNarration(int level)
    {
        if (level is >= 0 and < NarratedLevels)
        {
            ManagerSound.Narrate($"level-{level + 1}");
        }
    }

    /// <summary>Announces every level up to <paramref name="fakedLevel"/>, spread over the run of the speed cards.</summary>
    public void ApplyFakeLevels(int fakedLevel, float allRocketTime) => Main.Instance.StartRoutine(CountUp(fakedLevel, allRocketTime));

    private IEnumerator<Wait> CountUp(int fakedLevel, float allRocketTime)
    {
        Node.Active = true;
        yield return Wait.Seconds(CountUpDelay);
        for (var level = 0; level < fakedLevel && !IsDestroyed; level++)
        {
            Announce(level, CountUpHoldTime);
            yield return Wait.Seconds(allRocketTime / fakedLevel);
        }
    }
}
