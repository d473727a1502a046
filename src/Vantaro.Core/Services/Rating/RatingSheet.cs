/*
 * Lets the player pick one to five stars and stores the number as a preference. Choose repaints
 * the row and unlocks the Done button, Keep saves the choice, and Close shrinks the panel before
 * destroying the node. The closed callback hangs on that destruction, so it comes after the
 * animation and with or without an answer.
 */
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Services.Rating;

/// <summary>Five stars to choose from. The answer is kept as a preference and goes nowhere.</summary>
public sealed class RatingSheet : Component
{
    public const string StarsKey = "RatingStars";

    private const int StarCount = 5;
    private const float TweenTime = 0.4f;
    private const float PitchStep = 0.12f;

    private readonly Action _closed;
    private readonly Node _panel;
    private readonly List<AppDefaultButton> _stars = [];
    private readonly AppDefaultButton _done;
    private readonly AudioSource _chime;
    private int _chosen;
    private bool _isClosing;

    private RatingSheet(Node root, Action closed)
    {
        _closed = closed;
        _chime = root.Add(new AudioSource());
        root.AddBlocker(alpha: 0.5f);
        _panel = root.AddChild("Sheet");
        _panel.AddPanel(8.6f, 5.4f, "ui/panel-violet", y: -0.1f);
        _panel.AddPanel(7.7f, 2.9f, "ui/panel-paper", y: 0.4f);
        _panel.AddRibbon("rating-title", y: 2.55f, width: 6.4f);
        // Each turn of a foreach has its own count, so every handler below captures the number of
        // its own star.
        foreach (var count in Enumerable.Range(1, StarCount))
        {
            // Star 3 is the centre, so x runs from -2.8 to 2.8; another StarCount would need
            // another offset. The button's own sound is removed because Choose plays the chime.
            var star = _panel.AddButton($"Star {count}", "icons/star-empty", 1.4f * (count - 3), 0.9f, () => Choose(count));
            (star.Node.Scale, star.SoundFX) = (1.8f, null);
            _stars.Add(star);
        }

        _panel.AddText("rating-stays-here", y: -0.35f, size: 0.32f, box: new Vector2(7, 0.85f)).OnPaper();
        _done = _panel.AddTextButton("Done", "rating-done", Slab.Grey, 0, -1.8f, Keep, "icons/check", width: 3.4f);
        // Locked until Choose has run, which keeps Keep from storing the initial 0.
        _done.Enable(false);
        _panel.AddCloseButton(4.05f, 2.35f, Close);
    }

    public static RatingSheet Create(Action closed)
    {
        var root = ServiceScreen.RatingSheet.Modal("Rating sheet");
        return root.Add(new RatingSheet(root, closed));
    }

    // The sheet grows as the prompt that led to it finishes shrinking.
    protected override void OnCreated()
    {
        _panel.Scale = 0;
        CodeAnimation.Animate(_panel, TweenTime, CurveType.OUT_BACK, delay: TweenTime, scale: 1, ignoreTimeScale: true);
    }

    protected override void Tick()
    {
        if (Keys.Consume(Key.Back, Node))
        {
            Close();
        }
    }

    protected override void OnDestroyed() => _closed();

    private void Choose(int count)
    {
        // The choice can be changed until it is kept. The whole row is repainted, so going from
        // four stars to two empties the third and fourth.
        _chosen = count;
        for (var i = 0; i < StarCount; i++)
        {
            _stars[i].ChangeSprite(i < count ? "icons/star" : "icons/star-empty");
        }

        // One star sounds at pitch 1, five at 1.48.
        _chime.Pitch = 1 + PitchStep * (count - 1);
        _chime.PlayOneShot("effects/ui/star");
        _done.ChangeSprite(UiKit.SpriteOf(Slab.Green));
        _done.Enable(true);
    }

    private void Keep()
    {
        // This is the only place that writes the preference; leaving by the cross or Back keeps an
        // earlier rating as it was.
        Preferences.SetInt(StarsKey, _chosen);
        Close();
    }

    private void Close()
    {
        // The buttons are still there during the shrinking, so further presses must not start a
        // second animation and a second destruction.
        if (!_isClosing)
        {
            _isClosing = true;
            CodeAnimation.Animate(_panel, TweenTime, CurveType.IN_BACK, scale: 0, onComplete: () => Node.Destroy(), ignoreTimeScale: true);
        }
    }
}
