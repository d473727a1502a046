/*
 * Draws a ball in layers: a glow, an empty ball, a masked filling and a percentage label. Create
 * makes the node, and UpDateBar then does all the work and may be called every frame. The mask,
 * bar and label follow each value, while the sprite, opacity and glow change only when the ball
 * becomes full or stops being so.
 */
namespace Vantaro.Core.Economy;

/// <summary>One ball of stamina. It fills from the bottom, shows how far it has come, and glows once full.</summary>
public sealed class StaminaBall : Component
{
    private const string FillingSprite = "economy/stamina-fill";
    private const string FullSprite = "icons/stamina-ball";
    private const float LeastCutoff = 0.015f;
    private const float StartOpacity = 0.8f;
    private const float FillingOpacity = 0.7f;
    private const float GlowOpacity = 0.6f;
    private const float GlowPulseTime = 2;

    /// <summary>
    /// Built once so that updates need no new strings. The 101 entries cover 0 to 100, which the
    /// clamped value cannot leave.
    /// </summary>
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    private readonly SpriteRenderer _glow;
    private readonly SpriteMask _spriteMask;
    private readonly SpriteRenderer _bar;
    private readonly Label _text;
    private Routine? _pulse;

    private StaminaBall(Node node)
    {
        _glow = node.AddSprite("fx/glow", scale: 0.9f, color: Palette.Lime);
        _glow.Enabled = false;
        node.AddSprite("icons/stamina-ball-empty");
        _spriteMask = node.Add(new SpriteMask("economy/stamina-mask"));
        _bar = node.AddSprite(FillingSprite);
        (_bar.Masking, _bar.Alpha) = (_spriteMask.Inside, StartOpacity);
        _text = node.AddLabel("", size: 0.26f);
        // The glow is already off, so this call returns early and StartOpacity lasts until the
        // ball is first full.
        UpDateBar(0);
    }

    public static StaminaBall Create()
    {
        var node = new Node("Stamina ball");
        return node.Add(new StaminaBall(node));
    }

    public void UpDateBar(float value)
    {
        value = Maths.Clamp01(value);
        var isFull = value >= 1;
        // The cutoff falls as the ball fills: 0.25 gives 0.75, while 0.99 would give 0.01 and is
        // held at 0.015.
        _spriteMask.AlphaCutoff = isFull ? 0 : MathF.Max(1 - value, LeastCutoff);
        _bar.Enabled = value > 0;
        _text.Enabled = value > 0 && !isFull;
        _text.Text = Percentages[Maths.Floor(value * 100)];
        // The glow's enabled flag remembers the last state, so the pulse is not restarted on every
        // call.
        if (isFull == _glow.Enabled)
        {
            return;
        }

        // The old pulse must stop before the opacity is reset, or it would go on changing the
        // glow.
        CodeAnimation.Stop(_pulse);
        (_glow.Enabled, _glow.Alpha, _bar.Alpha) = (isFull, GlowOpacity, isFull ? 1 : FillingOpacity);
        (_bar.Sprite, _bar.Masking) = isFull ? (FullSprite, default) : (FillingSprite, _spriteMask.Inside);
        _pulse = isFull ? CodeAnimation.BlendColor(_glow, GlowPulseTime, CurveType.SOFT_LOOP, a: 1, loop: true) : null;
    }
}
