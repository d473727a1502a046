using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.MissionControl;

/// <summary>The hub's wide scenery: the board at its left end, the garages further right, and the scrolling between them.</summary>
public sealed partial class ScrollableScenario : Component
{
    /// <summary>The scenery's positions are laid out for a screen this wide, and shift with any other.</summary>
    public const float ReferenceWidth = 16.24f;

    private const float GaragesStartOnReference = -23;
    private const float BoardAreaLength = 14;
    private const float BoardDimming = 0.7f;
    private const float ScrollTime = 0.5f;

    private readonly List<Routine> _scrolls = [];
    private float _screenSize;
    private bool _isDragging;
    private bool _coreTutorialEnabledWhenEnter;

    /// <summary>The scenery of the loaded hub.</summary>
    public static ScrollableScenario? Instance { get => field.OrNone(); private set; }

    public float NonScaledScenarioWidth { get; init; } = 100;

    public required IReadOnlyList<ParallaxLayer> Layers { get; init; }

    /// <summary>The layer whose position is the scenery's.</summary>
    public int MainLayerIndex { get; init; }

    /// <summary>How far the main layer may leave the screen's left edge, and the room kept at the right end.</summary>
    public Vector2 LeftRightPadding { get; init; }

    /// <summary>Dims the scenery behind the board.</summary>
    public required SpriteRenderer BlackOverlay { get; init; }

    public required AppDefaultButton ToMissionsButton { get; init; }

    public required AppDefaultButton ToGaragesButton { get; init; }

    /// <summary>Tells a player at the garages that a mission's envelope is waiting.</summary>
    public required Node CardAvailableIcon { get; init; }

    /// <summary>Tells a player at the garages that a mission can be unlocked.</summary>
    public required Node ExclamationMark { get; init; }

    /// <summary>Whether the board area shows, rather than the garages.</summary>
    public bool IsInMissionControl { get; private set; } = true;

    /// <summary>The position at which the row of garages begins.</summary>
    public float GaragesStart => GaragesStartOnReference - ExtraWidth;

    private ParallaxLayer MainLayer => Layers[MainLayerIndex];

    private float ExtraWidth => _screenSize - ReferenceWidth;

    /// <summary>0 at the board, growing towards the garages.</summary>
    private float DistanceFromBoard => MainLayer.InitialPosition - GetPosition();

    private bool BoardAreaShows => DistanceFromBoard < ExtraWidth / 2 + BoardAreaLength;

    /// <summary>The position at which the scenery's right end comes into view.</summary>
    private float RightBound => _screenSize / 2 + LeftRightPadding.Y - NonScaledScenarioWidth;

    /// <summary>An animated scroll counts as a drag, so that taps wait for it.</summary>
    public bool IsDragging() => _isDragging;

    public float GetPosition() => MainLayer.LayerTransform.LocalX;

    public void ScrollToInitialPosition() => ScrollScenario(MainLayer.InitialPosition, controlBounds: false, animated: true);

    public void ScrollToGarages() => ScrollScenario(GaragesStart, controlBounds: false, animated: true);

    /// <param name="controlBounds">Refuses a position beyond the right end, and stops coasting.</param>
    public void ScrollScenario(float xposition, bool controlBounds, bool animated)
    {
        StopScrolling();
        _isDragging = false;
        if (controlBounds && xposition < RightBound)
        {
            _dragSpeed = 0;
        }
        else if (animated)
        {
            Glide(xposition);
        }
        else
        {
            for (var i = 0; i < Layers.Count; i++)
            {
                Layers[i].LayerTransform.LocalPosition = new Vector3(xposition, 0, 0);
            }
        }
    }

    /// <summary>Switches dragging and the two jump buttons.</summary>
    public void SetButtonsEnabled(bool value)
    {
        _lockDragging = !value;
        ToMissionsButton.Enable(value);
        ToGaragesButton.Enable(value);
    }

    protected override void OnCreated()
    {
        Instance = this;
        if (MainLayerIndex >= Layers.Count)
        {
            Log.Error("No Main Layer asigned");
            Enabled = false;
            return;
        }

        _coreTutorialEnabledWhenEnter = CoreTutorial.CoreTutorialEnabled;
        _screenSize = 2 * ScreenResolution.FittedSize * Screen.Aspect;
        foreach (var layer in Layers)
        {
            layer.InitialPosition = layer.LayerTransform.X = -_screenSize / 2;
        }

        Node.LocalX = ExtraWidth / 2;
    }

    protected override void Tick()
    {
        BlackOverlay.Alpha = MathF.Max(0, 1 - DistanceFromBoard / BoardAreaLength) * BoardDimming;
        IsInMissionControl = BoardAreaShows;
        ToMissionsButton.Node.Active = !IsInMissionControl;
        ToGaragesButton.Node.Active = IsInMissionControl;
        ShowHints();
        Coast();
    }

    private void ShowHints()
    {
        var board = IsInMissionControl || _coreTutorialEnabledWhenEnter ? null : MissionsController.Instance;
        ExclamationMark.Active = board?.MissionCanBeUnlocked() ?? false;
        if (!ExclamationMark.Active)
        {
            CardAvailableIcon.Active = board?.ThereIsACompletedMission() ?? false;
        }
    }

    private void Glide(float x)
    {
        // Coasting would cut the glide short on its next frame.
        _dragSpeed = 0;
        _isDragging = true;
        foreach (var layer in Layers)
        {
            _scrolls.Add(CodeAnimation.Animate(
                layer.LayerTransform, ScrollTime, CurveType.OUT_QUAD, x: x, onComplete: () => _isDragging = false));
        }
    }

    private void StopScrolling()
    {
        _scrolls.ForEach(static scroll => scroll.Stop());
        _scrolls.Clear();
    }
}
