namespace Vantaro.Core.Economy;

/// <summary>The way to the next character, who peeps out from behind a present at its end.</summary>
public sealed class UserXPBar : Component
{
    public const float FillTime = 2;

    private const float Length = 2.3f;
    private const float FillHeight = 0.32f;
    private const float FillScale = 1.2f;

    /// <summary>The stretch of the fill that lies under the star.</summary>
    private const float HiddenLength = 0.3f;

    /// <summary>Where the star sits, at the bar's left end.</summary>
    private const float TrackStart = -Length / 2 - 0.15f;

    private const float PulseScale = 1.5f;

    private readonly SpriteRenderer _fill;
    private readonly Node _present;
    private (float From, float To, float StartTime) _filling;
    private Routine? _pulse;

    private UserXPBar(Node root, CastMember character, int level)
    {
        var node = root.AddChild("Track", x: TrackStart);
        node.AddSprite("ui/pill", x: Length / 2, size: new Vector2(Length + 0.3f, 0.56f));
        _fill = node.AddSprite("ui/bar-fill", scale: FillScale, color: character.Color);
        node.AddSprite("icons/xp-star", scale: 0.85f);
        node.AddLabel($"{level}", y: -0.03f, size: 0.34f);
        _present = node.AddChild("Present", x: Length + 0.2f);
        _present.AddSprite(character.Portrait, x: 0.2f, y: 0.06f, scale: 0.38f).Node.LocalAngle = -10;
        _present.AddSprite("icons/gift", x: -0.2f, y: -0.1f, scale: 0.8f);
    }

    /// <summary>What is shown, 0 to 1.</summary>
    public float Value => Maths.Lerp(_filling.From, _filling.To, (Time.Now - _filling.StartTime) / FillTime);

    /// <param name="level">The user's level until the character is unlocked.</param>
    public static UserXPBar Create(CharacterId characterId, int level)
    {
        var node = new Node($"XP bar {characterId}");
        return node.Add(new UserXPBar(node, CastTable.Instance[characterId], level));
    }

    public Node GetPresent() => _present;

    public void SetValue(float value, bool animate)
    {
        value = Maths.Clamp01(value);
        _filling = (animate ? Value : value, value, Time.Now);
        CodeAnimation.Stop(_pulse);
        (Node.Scale, Node.LocalX) = (1, 0);

        // The pulse grows out from the star, which stays put, so that the bar swells away from the logo beside it.
        _pulse = animate
            ? CodeAnimation.Animate(Node, FillTime / 2, CurveType.SOFT_LOOP, x: -TrackStart * (PulseScale - 1), scale: PulseScale, iterations: 2)
            : null;
        Tick();
    }

    protected override void Tick()
    {
        var length = Maths.Lerp(HiddenLength, Length - 0.1f, Value);
        _fill.Size = new Vector2(MathF.Max(length / FillScale, FillHeight), FillHeight);
        _fill.Node.LocalX = length / 2;
    }
}
