/*
 * Builds a card's whole node tree in code: the face, four views that start hidden, the portrait
 * and the character's parent. Each view's method makes its pictures and buttons, adds the
 * component that runs them, ties the clicks to it and returns it, and Create hands all of them to
 * a new Mission. Nothing here knows the mission's data; Mission fills that in when it is set up.
 * Mission also moves the face and the character under whichever view shows, so their places must
 * suit all four views.
 */
using Vantaro.Core.Economy;
using static Vantaro.Core.MissionMaterialId;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>The template of a mission card, 3.5 wide and from 2.45 below its node to 2.75 above.</summary>
public static class MissionCard
{
    private const float LockPitch = 1.06f;
    private const float LockY = -1.38f;
    private const float WindowY = 0.55f;

    // Behind everything else on the card, whichever view the face hangs under.
    private const int BodyOrder = -4;
    private const int PictureOrder = -3;
    /// <summary>
    /// Over the destination's picture but under the trim, so the journey covers the view and the
    /// frame still shows.
    /// </summary>
    private const int JourneyOrder = -2;
    private const int TrimOrder = -1;

    private static readonly Vector2 WindowSize = new(3.04f, 2.7f);

    public static Mission Create()
    {
        var card = new Node("Mission");
        card.Add(new SortingGroup());
        var face = AddFace(card);
        var (locked, unlocked, inProgress, completed) = (AddLocked(card), AddUnlocked(card), AddInProgress(card), AddCompleted(card));
        // Hangs on the card itself, so changing views does not touch it. Mission hides it through
        // the parent of CharacterIcon, so the icon must stay a direct child of the medallion.
        var medallion = card.AddSprite("missions/medallion", -1.1f, 1.42f).Node;
        return card.Add(new Mission(face, locked, unlocked, inProgress, completed)
        {
            CharacterIcon = medallion.AddSprite("cast/portraits/rovo", y: 0.07f, scale: 0.52f),
            CharacterSkeletonParent = card.AddChild("Character", y: -0.8f),
        });
    }

    /// <summary>Sizes a cub for the window, standing a little above its parent.</summary>
    public static void FitCharacter(Skeleton character) =>
        (character.Node.Scale, character.Node.LocalXY) = (0.66f, new Vector2(-0.15f, 0.32f));

    private static MissionFace AddFace(Node card)
    {
        var node = card.AddChild("Face");
        node.AddSprite("ui/shadow", y: -2.43f, order: BodyOrder, size: new Vector2(3.9f, 0.45f));
        var body = node.AddSprite("missions/card-body", order: BodyOrder);
        // The moon shows only until MissionFace.Show rebuilds this skeleton with the mission's own
        // destination.
        var picture = node.AddChild("Destination", y: WindowY).Add(new Skeleton("missions/destinations/moon") { Order = PictureOrder });
        node.AddSprite("missions/card-trim", order: TrimOrder);
        var title = node.AddLabel("", y: 2.32f, size: 0.34f, box: new Vector2(2.84f, 0.5f));
        (title.IsPlain, title.Wraps) = (true, false);
        return node.Add(new MissionFace(body, picture, title));
    }

    /// <summary>
    /// Starts inactive, so no view shows until SetMissionState picks one.
    /// </summary>
    private static Node AddView(Node card, string name) => card.AddChild(new Node(name) { Active = false });

    private static LockedMission AddLocked(Node card)
    {
        var view = AddView(card, "Locked");
        var lights = view.AddSprite("missions/lights").Node;
        // Puts an open lock at x -1.06, 0 and 1.06, the same places where AddLock sets the buttons
        // below.
        for (var column = -1; column <= 1; column++)
        {
            view.AddSprite("missions/lock-open", column * LockPitch, LockY);
        }

        var glass = view.AddChild("Glass").Add(new Skeleton("missions/glass"));
        var clamps = view.AddSprite("missions/clamps").Node;
        var padlock = view.AddChild("Padlock", y: -0.16f).Add(new Skeleton("missions/padlock"));
        padlock.Node.Scale = 0.66f;
        // The order matters: records are saved and restored by position in this array. These
        // materials also remain in use when a record brings no locks.
        MaterialLock[] locks = [AddLock(view, -1, ROVO_MATERIAL), AddLock(view, 0, RARE_MATERIAL_1), AddLock(view, 1, COMMON_MATERIAL_1)];
        view.AddSprite("icons/clock", -0.86f, -2.08f, scale: 0.52f);
        var duration = view.AddLabel("", 0.2f, -2.09f, size: 0.32f, box: new Vector2(1.65f, 0.44f));
        duration.Wraps = false;
        return view.Add(new LockedMission(locks)
        {
            SpecialEffectsSkeleton = glass,
            SpecialEffectsSkeletonFront = view.AddChild("Glints").Add(new Skeleton("missions/glints")),
            Lock = padlock,
            LockedMissionBox = clamps,
            UnlockedMissionBox = lights,
            MissionDuration = duration,
        });
    }

    private static MaterialLock AddLock(Node view, int column, MissionMaterialId material)
    {
        var button = view.AddButton("Lock", "missions/lock", column * LockPitch, LockY);
        var icon = button.Body.AddSprite("materials/rovo", scale: 0.7f);
        var mark = button.Body.AddSprite("missions/exclamation", 0.27f, 0.4f, scale: 0.8f).Node;
        var materialLock = button.Node.Add(new MaterialLock(button, icon, mark));
        // Gives the lock a valid material and an unpaid state from the start, as a record may
        // leave it untouched.
        materialLock.Initialize(material, isUnlocked: false);
        button.OnClick = materialLock.OnClick;
        return materialLock;
    }

    private static UnLockedMission AddUnlocked(Node card)
    {
        var view = AddView(card, "Unlocked");
        view.AddSprite("missions/lights");
        var size = new Vector2(2.6f, 1.1f);
        var button = view.AddButton("Start mission", UiKit.SpriteOf(Slab.Green), y: -1.5f, size: size);
        button.MustPlayIdleAnimation = true;
        var image = button.Picture.Node;
        image.AddSprite("icons/play", -0.78f, 0.08f, scale: 0.9f);
        image.AddText("mission-start", 0.33f, 0.12f, size: 0.44f, box: new Vector2(1.5f, 0.6f));

        // As large as the button and fixed to its body, so it covers the whole face when the view
        // shows it.
        var busy = button.Body.AddPanel(size.X, size.Y, "ui/button-grey");
        busy.AddSprite("icons/rocket", -0.8f, UiKit.FaceRise);
        busy.AddText("mission-busy", 0.36f, UiKit.FaceRise, size: 0.3f, box: new Vector2(1.55f, 0.8f));

        // One battery for each that the ship has, all made at the same spot; this method does not
        // spread them out.
        var unlocked = view.Add(new UnLockedMission(button)
        {
            OnAMissionMessage = busy,
            PlayButtonImage = image,
            Batteries = [.. Enumerable.Range(0, ManagerStarShipEnergy.NumberOfBatteries)
                .Select(_ => image.AddSprite("icons/battery-full", y: -0.48f, scale: 0.66f).Node)],
        });
        // Tied last, because the component takes the button in its constructor and so can only
        // exist after it.
        button.OnClick = unlocked.StartMissionButtonClick;
        return unlocked;
    }

    private static InProgressMission AddInProgress(Node card)
    {
        var view = AddView(card, "In progress");
        var window = view.AddSprite("missions/journey", y: WindowY, order: JourneyOrder).Node;
        var mask = window.Add(new SpriteMask("ui/rounded") { Size = WindowSize });
        // The window reaches 1.52 to the side, so stars born at 1.9 start out of sight and the
        // mask shows them only inside it. At speeds of 2.6 to 4.5 for 1.5 seconds they travel 3.9
        // to 6.75, further than the 3.42 from there to the far edge, so they do not go out half
        // way across.
        window.AddChild("Passing stars", 1.9f, 0.6f).Add(new ParticleEmitter("fx/streak")
        {
            Rate = 12,
            Looping = true,
            Prewarm = true,
            PlayOnActivation = true,
            Area = new Vector3(0, 3, 0),
            Direction = 196,
            Speed = (2.6f, 4.5f),
            Lifetime = 1.5f,
            Size = (0.3f, 0.8f),
            AlignToMotion = true,
            Colors = [Palette.Paper, Palette.Yellow, Palette.Teal, Palette.Pink],
            Order = JourneyOrder,
            Masking = mask.Inside,
        });

        var timer = view.AddChild(TimerWithBar.Create());
        timer.Node.LocalY = -1.8f;
        // A child of the timer, so it moves along with it.
        var skip = timer.Node.AddIconButton("Skip", "icons/skip", Slab.Yellow, 1.1f, 0.01f, scale: 0.9f);
        var inProgress = view.Add(new InProgressMission(timer, skip));
        skip.OnClick = inProgress.SkipTimerButtonClick;
        return inProgress;
    }

    private static CompletedMission AddCompleted(Node card)
    {
        var view = AddView(card, "Completed");
        view.AddSprite("missions/lights");
        var prize = view.AddPanel(3.02f, 1.06f, "ui/inset", y: -1.62f);
        prize.AddSprite("icons/coin", -1.12f, scale: 0.8f);
        // Empty here; the label is handed to CompletedMission together with the envelope.
        var coins = prize.AddLabel("", -0.4f, -0.02f, size: 0.46f, box: new Vector2(0.85f, 0.7f));
        prize.AddSprite("cards/back", 0.4f, scale: 0.3f).Node.LocalAngle = 8;
        prize.AddSprite("icons/xp-star", 1.06f, scale: 0.66f);

        // A small child may aim anywhere on the card.
        var button = view.AddButton("Envelope", "fx/glow", 0.8f, -0.4f, size: new Vector2(2.2f, 1.9f));
        (button.Picture.Color, button.SoundFX) = (Palette.Yellow, "effects/ui/envelope-open");
        // The offset of -0.8 cancels the button's own 0.8, which centres the area on the card:
        // from -1.65 to 1.65 across and from -2.2 to 2 in height. Moving the button means changing
        // the offset too.
        var area = button.Node.Require<HitArea>();
        (area.Size, area.Offset) = (new Vector2(3.3f, 4.2f), new Vector2(-0.8f, 0.3f));
        var holder = button.Body.AddChild("Holder");
        holder.Scale = 0.62f;
        var envelope = holder.AddChild("Paper").Add(new Skeleton("missions/envelope") { Order = 1 });
        var completed = view.Add(new CompletedMission(envelope, button, coins));
        button.OnClick = completed.OpenEnvelope;
        return completed;
    }
}
