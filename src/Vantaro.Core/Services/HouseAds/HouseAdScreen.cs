/*
 * Puts a poster on a modal screen with a bar that fills over a fixed time, and reports once
 * whether a reward was earned. Create builds the tree through the private constructor, then
 * OnCreated sets the close button, starts the music and runs Play, which drives the bar. The end
 * of a rewarded run, the close button and the Back key all go through Close.
 */
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services.HouseAds;

/// <summary>
/// A house ad on the screen, with the game held still behind it. An interstitial waits to be closed; a rewarded ad
/// ends by itself when its bar reaches the gift, and earns nothing if it is closed before that.
/// </summary>
public sealed class HouseAdScreen : Component
{
    public const float InterstitialSeconds = 2;
    public const float RewardedSeconds = 5;

    private const float BarY = -3.05f;
    private const float BarLength = 5;

    private readonly Action<bool> _closed;
    private readonly Node _bar;
    private readonly ProgressBar _progress;
    private readonly AppDefaultButton _closeButton;
    private bool _isOver;

    private HouseAdScreen(Node root, AdFormat format, Poster poster, Action<bool> closed)
    {
        (Format, _closed) = (format, closed);
        root.Add(new Interlude());
        root.AddStarryBackdrop();
        var board = root.AddChild("Poster").Add(new PopIn()).Node;
        board.AddPanel(11.7f, 6.2f, poster.Frame);
        poster.Paint(board.AddChild("Picture", y: 0.05f));
        board.AddRibbon(poster.Headline, y: 3.02f, width: 6.4f, poster.Ribbon);
        board.AddAdTag(-4.85f, 3.05f);
        _closeButton = board.AddCloseButton(5.6f, 2.95f, () => Close(earned: false));

        _bar = board.AddChild("Bar", y: BarY);
        _bar.Scale = 1.3f;
        _progress = _bar.AddProgressBar(BarLength, Palette.Green);
        _bar.AddSprite(format == AdFormat.Rewarded ? "icons/gift" : "icons/clock", BarLength / 2 + 0.1f, 0.05f, scale: 1.1f);
    }

    public AdFormat Format { get; }

    public static HouseAdScreen Create(AdFormat format, Poster poster, Action<bool> closed)
    {
        var root = ServiceScreen.Ad.Modal("House ad");
        return root.Add(new HouseAdScreen(root, format, poster, closed));
    }

    protected override void OnCreated()
    {
        // A rewarded ad may be left early at the cost of its reward, so its button is there from
        // the start. An interstitial's appears when Play has run out.
        _closeButton.Node.Active = Format == AdFormat.Rewarded;
        Node.Add(new AudioSource { Clip = "music/calm", Loop = true, IgnoresPause = true, Mute = ManagerUser.UserInfo.Muted }).Play();
        StartRoutine(Play());
    }

    protected override void Tick()
    {
        // The key is consumed before the button is checked, so Back during an interstitial's
        // countdown is used up here without closing anything.
        if (Keys.Consume(Key.Back, Node) && _closeButton.Node.Active)
        {
            Close(earned: false);
        }
    }

    private IEnumerator<Wait> Play()
    {
        // Time is counted in frames: at 60 a second a rewarded ad takes 300 and an interstitial
        // 120. The constants are floats, so the division below yields fractions.
        var frames = (Format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds) * Time.FramesPerSecond;
        for (var frame = 0; frame < frames; frame++)
        {
            _progress.SetAmountInstant(frame / frames);
            yield return Wait.Frame;
        }

        if (Format == AdFormat.Rewarded)
        {
            Close(earned: true);
            yield break;
        }

        _bar.Active = false;
        _closeButton.Node.Active = true;
        _closeButton.Node.Add(new PopIn(fromScale: 0));
        _closeButton.StartIdleAnimation();
    }

    private void Close(bool earned)
    {
        // Several routes lead here and the first one decides, so the callback cannot be told of
        // two endings.
        if (!_isOver)
        {
            _isOver = true;
            Node.Destroy();
            _closed(earned);
        }
    }
}
