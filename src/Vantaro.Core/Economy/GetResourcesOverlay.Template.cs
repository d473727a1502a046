/*
 * Lays out the refill popup and its reactions. The constructor builds what stamina and energy have
 * in common: the panel, the well, the arrow and the buttons. Dress adds what depends on
 * IsForStamina and _selectedCharacterId, so both must be set before it runs. Rejoice then plays on
 * the figure that Dress made.
 */
namespace Vantaro.Core.Economy;

// Told in pictures: who needs the refill, the gauge as it is above the gauge as it will be, and the two ways to get there.
public sealed partial class GetResourcesOverlay
{
    /// <summary>
    /// The well is 3.1 high, so its lower edge is at 0.52 - 1.55 = -1.03 in the panel. The pay
    /// button, 1.1 high at ButtonY, reaches up to -1.17, so lowering the well by more than 0.14
    /// makes them overlap.
    /// </summary>
    private const float WellY = 0.52f;
    private const float GaugeX = 1.25f;
    /// <summary>
    /// Measured from the middle of the well: the present gauge stands this far above it, the full
    /// one as far below, and the arrow between them.
    /// </summary>
    private const float GaugeRise = 0.88f;
    private const float ButtonY = -1.72f;

    private readonly Node _panel;
    private readonly Node _well;
    private readonly AppDefaultButton _coinsButton;
    private readonly AppDefaultButton _adsButton;
    private readonly Label _priceLabel;

    private GetResourcesOverlay(ModalFrame frame)
        : base(frame)
    {
        _panel = frame.Content.AddPanel(7.6f, 5.5f, y: -0.62f);
        _well = _panel.AddPanel(6.6f, 3.1f, "ui/inset", y: WellY);
        _well.AddSprite("fx/glow", GaugeX, -GaugeRise + 0.1f, size: new Vector2(4, 1.5f), color: Palette.Yellow.WithAlpha(0.55f));
        var arrow = _well.AddSprite("icons/arrow-down", GaugeX, 0.08f, scale: 0.85f, color: Palette.Yellow).Node;
        arrow.Add(new CodeAnimator
        {
            AnimationType = AnimationType.Move,
            IsLocal = true,
            UseX = false,
            YTarget = -0.04f,
            CurveType = CurveType.SOFT_LOOP,
            Iterations = CodeAnimator.Endless,
        });

        _coinsButton = _panel.AddButton("Pay", UiKit.SpriteOf(Slab.Green), -1.65f, ButtonY, OnClickCoinsButton, new Vector2(3, 1.1f));
        _coinsButton.Body.AddSprite("icons/coin", -0.8f, UiKit.FaceRise);
        _priceLabel = _coinsButton.Body.AddLabel("", 0.35f, UiKit.FaceRise, size: 0.56f, box: new Vector2(1.6f, 0.8f));
        _adsButton = _panel.AddTextButton("Watch", "refill-free", Slab.Yellow, 1.65f, ButtonY, OnClickAdsButton, "icons/video");
        _panel.AddCloseButton(3.55f, 2.45f, HideAnimated);
    }

    public static GetResourcesOverlay Create()
    {
        var frame = ModalFrame.ForPopup("Refill popup");
        return frame.Root.Add(new GetResourcesOverlay(frame));
    }

    /// <summary>
    /// Only adds nodes and removes none, so a second call on the same overlay would lay a second
    /// figure and gauge over the first.
    /// </summary>
    private void Dress()
    {
        _panel.Require<SpriteRenderer>().Sprite = IsForStamina ? "ui/panel-violet" : "ui/panel-teal";
        _panel.AddRibbon(IsForStamina ? "refill-stamina" : "refill-energy", y: 2.68f, width: 5.2f, sprite: "ui/ribbon-yellow");

        var stand = _well.AddChild("Figure", -1.95f, -1.35f);
        stand.AddSprite("cast/shadow");
        _figure = stand.Add(IsForStamina
            ? ManagerCharacters.Instance.GetCharacterSkeletonTemplate(_selectedCharacterId)()
            : new Skeleton("cast/wendro"));
        _figure.Play(IsForStamina ? "sulk" : "idle", loop: true);
        // Fits the figure into 2.7 units of height but never scales it above 0.85. A top of 4
        // gives 0.675, while a top of 3 would give 0.9 and is held at 0.85. Standing at -1.35, the
        // figure then reaches no higher than 1.35, within the well's 1.55.
        stand.Scale = MathF.Min(0.85f, 2.7f / _figure.RestBounds.Top);

        var now = IsForStamina ? StaminaRepresentation.Create(_selectedCharacterId).Node : StarShipEnergyRepresentation.Create().Node;
        _well.AddChild(now);
        (now.LocalXY, now.Scale) = (new Vector2(GaugeX, GaugeRise), IsForStamina ? 1.1f : 1.25f);
        // Three full pictures, centred on GaugeX at 0.1, 1.25 and 2.4, show the gauge as it will
        // be.
        for (var place = -1; place <= 1; place++)
        {
            _well.AddSprite(IsForStamina ? "icons/stamina-ball" : "icons/battery-full", GaugeX + 1.15f * place, -GaugeRise, scale: 1.4f);
        }
    }

    private void Rejoice()
    {
        // Before Dress there is no figure, and only the burst is shown. The burst starts at the
        // upper gauge, whose place in the well is converted to world coordinates.
        _figure?.PlayThenLoop(IsForStamina ? "cheer" : "hello", "idle");
        ProgressEffects.Instance.WinParticlesBurst(_well.ToWorld(new Vector3(GaugeX, GaugeRise, 0)), playSFX: false, onInterface: true);
    }
}
