using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Scenes.MissionControl.Scenery;
using Vantaro.Core.Services.CrossPromo;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.MissionControl;

/// <summary>The hub: a space base with the mission board in its hall and the nine garages along its deck.</summary>
public static class MissionControlScene
{
    /// <summary>Where the board and the row of garages sit on the main layer: the middle of the screen at the start.</summary>
    private const float BoardX = ScrollableScenario.ReferenceWidth / 2;

    private const float SceneryWidth = 99;

    /// <summary>A hard fling coasts past about two garages.</summary>
    private const float Friction = 0.008f;

    /// <summary>Over the garages and under the board.</summary>
    private const int DimmingOrder = 50;

    private const float JumpButtonScale = 1.15f;

    /// <summary>Where a jump button's arrow stands from its middle, in the button's own units.</summary>
    private const float ArrowAbove = 0.82f;

    private const float ArrowBeside = 0.92f;

    /// <summary>Low enough to leave the corner above it to the hints.</summary>
    private const float ArrowLow = -0.2f;

    private const float ArrowNudge = 0.16f;

    public static void Build(Node root)
    {
        root.AddMainCamera();
        var scenery = root.AddChild("Scenery");
        var surface = scenery.Add(HitArea.Everywhere());
        surface.SortingLayer = SortingLayers.Background;
        var mainLayer = scenery.AddChild("Main layer");
        root.AddChild(SpaceBase.CreateDistance(mainLayer));
        mainLayer.AddChild(SpaceBase.CreateDeck(BoardX, SceneryWidth));

        var daily = DailyRewardPanel.Create();
        var garages = mainLayer.AddChild(Garages.Create(conditionActive: daily.Panel));
        var board = mainLayer.AddChild(MissionBoard.Create(garages));
        garages.Node.LocalX = board.Node.LocalX = BoardX;

        var scenario = scenery.Add(CreateScenario(root, mainLayer, surface));
        root.Add(new Controller
        {
            MissionsController = board,
            ScrollableScenario = scenario,
            AnimationInSFX = "effects/ui/whoosh-in",
            Music = "music/hub",
        });
        root.AddMoreAppsButton();
        root.AddChild(daily);
        root.AddChild(TutorialTemplates.ForHub(scenario, board, garages));
    }

    private static ScrollableScenario CreateScenario(Node root, Node mainLayer, HitArea surface)
    {
        var dimming = root.AddVeil(Palette.Night.WithAlpha(0));
        dimming.Order = DimmingOrder;

        var buttons = root.AddChild("Jump buttons").OnInterface(SortingLayers.Hud);
        var left = buttons.AddAnchor("Left", AnchorX.Left, AnchorY.Bottom, 0.85f, 0.72f);
        var right = buttons.AddAnchor("Right", AnchorX.Right, AnchorY.Center, -0.72f);
        var toMissions = AddJumpButton(left, "To missions", "hub/icon-missions", side: -1);
        var toGarages = AddJumpButton(right, "To garages", "hub/icon-garages", side: 1);
        var scenario = new ScrollableScenario
        {
            NonScaledScenarioWidth = SceneryWidth,
            Layers = [new ParallaxLayer(mainLayer)],
            Surface = surface,
            Friction = Friction,
            BlackOverlay = dimming,
            ToMissionsButton = toMissions,
            ToGaragesButton = toGarages,
            CardAvailableIcon = AddHint(toMissions, "Envelope waiting", "icons/envelope", scale: 0.36f),
            ExclamationMark = AddHint(toMissions, "Mission ready", "hub/exclamation", scale: 0.9f),
        };
        toMissions.OnClick = scenario.ScrollToInitialPosition;
        toGarages.OnClick = scenario.ScrollToGarages;
        return scenario;
    }

    /// <summary>A slab that pictures where it leads, with an arrow beside it that nudges that way.</summary>
    /// <remarks>The left one stands in a corner under the scoreboards, so its arrow goes on its open side, not above it.</remarks>
    private static AppDefaultButton AddJumpButton(Node parent, string name, Sprite picture, int side)
    {
        var button = parent.AddButton(name, UiKit.SpriteOf(Slab.Blue));
        button.Node.Scale = JumpButtonScale;
        button.SoundFX = "effects/ui/whoosh";
        button.Body.AddSprite(picture, y: UiKit.FaceRise, scale: 0.8f);
        var (arrowX, arrowY) = side < 0 ? (ArrowBeside, ArrowLow) : (0, ArrowAbove);
        var arrow = button.Body.AddSprite(
            side < 0 ? "icons/arrow-left" : "icons/arrow-right", arrowX, arrowY, color: Palette.Yellow);
        CodeAnimation.Animate(arrow.Node, 1, CurveType.SOFT_LOOP, x: arrowX + (side * ArrowNudge), loop: true);
        return button;
    }

    private static Node AddHint(AppDefaultButton button, string name, Sprite picture, float scale)
    {
        var hint = button.Body.AddChild(name, 0.55f, 0.36f);
        hint.Active = false;
        hint.AddSprite(picture, scale: scale);
        CodeAnimation.Animate(hint, 0.8f, CurveType.SOFT_LOOP, scale: 1.25f, loop: true);
        return hint;
    }
}
