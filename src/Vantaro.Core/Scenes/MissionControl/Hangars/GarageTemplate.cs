/*
 * Assembles the nodes of a garage and hands them to the Garage component, which from then on
 * shows, hides and animates them. Create adds the pieces in drawing order, so moving a call can
 * change what covers what. The helpers return the node or component that Garage has to control,
 * which is often a parent that groups several pictures. The pieces are not hidden here to suit the
 * character's state; Garage does that when it begins.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Leaderboard;
using Vantaro.Core.Scenes.MissionControl.Scenery;

namespace Vantaro.Core.Scenes.MissionControl.Hangars;

/// <summary>Builds a garage from back to front: the room, who lives in it, the door, the front, and the controls below.</summary>
internal static class GarageTemplate
{
    private const float FloorY = -2.45f;
    /// <summary>
    /// Shared by the stamina display and the play button, to keep them in one row.
    /// </summary>
    private const float ControlsY = -3.08f;
    private const float CharacterScale = 0.88f;

    /// <summary>
    /// Centred on DoorClosedY, it reaches from -2.49 to 1.31, so its lower end lies just under the
    /// floor line.
    /// </summary>
    private static readonly Vector2 Doorway = new(4.4f, 3.8f);

    public static Garage Create(CharacterId id, Node conditionActive)
    {
        // Part of the asset paths: MELKA gives "hub/garages/melka-room". The invariant form
        // matters for names with an I, such as TAVIN, which a Turkish culture would lower to a
        // different letter.
        var name = id.ToString().ToLowerInvariant();
        var node = new Node($"Garage {id}");
        // Reaches from -3.6 to 2.0 in height, and so takes in the row of controls below the garage
        // as well.
        var collider = node.Add(new HitArea(5.4f, 5.6f) { Offset = new Vector2(0, -0.8f) });

        node.AddProp($"hub/garages/{name}-room", y: Garage.DoorClosedY);
        var character = node.AddChild(CreateCharacter(id));
        var pet = node.AddChild("Pet", 1.5f, -0.5f).Add(new Skeleton($"cast/{name}-pet", "cast/pet"));
        pet.Node.Scale = 0.72f;
        pet.Play("idle", loop: true);
        var awaySign = AddAwaySign(node, id);
        // Comes after the character, the pet and the away sign, which it has to cover, and before
        // the front, which frames it.
        var door = AddDoor(node, id);

        var light = node.AddProp("hub/garages/lamp", y: 2.04f);
        node.AddSprite($"hub/garages/{name}-front");
        node.AddLabel(id.ToString(), y: 1.73f, size: 0.46f, box: new Vector2(1.85f, 0.6f)).OnPaper();

        var stamina = node.AddChild(StaminaRepresentation.Create(id)).Node;
        stamina.LocalXY = new Vector2(-1.55f, ControlsY);
        var button = AddPlayButton(node);
        // Added before the icon to lie behind it, and on a node of its own because the rays turn
        // and pulse without end while the icon moves at a launch.
        var rays = button.Body.AddSprite("fx/rays", -0.95f, 0.1f, size: new Vector2(2.1f), color: Palette.Yellow);
        rays.Blend = BlendMode.Additive;
        // An empty node around the sprite, because the launch sets this node's scale to 0.7 and
        // then 1. The sprite keeps its own 0.78 beneath that; on a single node the icon would end
        // up larger than it began.
        var icon = button.Body.AddChild("Game icon", -0.95f, 0.1f);
        icon.AddSprite($"icons/game-{name}", scale: 0.78f);
        var confetti = node.AddChild(Sparkles.Confetti(count: 90));
        (confetti.Node.LocalY, confetti.Order) = (FloorY, 1);

        var garage = node.Add(new Garage(id)
        {
            Collider = collider,
            Character = character,
            Pet = pet,
            Door = door,
            Padlock = AddPadlock(door, id),
            Light = light,
            StaminaRepresentation = stamina,
            OnAMissionMessage = awaySign,
            GameButton = button,
            GameIcon = icon,
            GameIconRaysEffect = rays.Node,
            GameIconPlayLabel = AddPlayLabel(button.Body),
            Confetti = confetti,
            ConditionActive = conditionActive,
            ClickSFX = "effects/ui/confirm",
            YeahSFX = "effects/ui/yeah",
            OpenGarageMusic = "music/unlock",
            NoStaminaNarration = Narration.Clip("refill-stamina"),
            PetStartGameAnimation = "start_game",
        });
        button.OnClick = garage.OnClicked;
        // Made last because it needs the finished garage. It has to be below the garage's node,
        // where UpdateState searches for it.
        node.AddChild(LeaderboardController.Create(garage)).Node.LocalXY = new Vector2(-Garages.Pitch / 2, FloorY);
        return garage;
    }

    private static Color ColorOf(CharacterId id) => ManagerCharacters.Instance.GetCharacterColor(id);

    private static Sprite PortraitOf(CharacterId id) => ManagerCharacters.Instance.GetCharacterSprite(id);

    private static GarageCharacter CreateCharacter(CharacterId id)
    {
        var node = new Node("Character");
        node.AddSprite("cast/shadow", scale: CharacterScale);
        var skeleton = node.AddChild("Figure").Add(ManagerCharacters.Instance.GetCharacterSkeletonTemplate(id)());
        // The scale goes on the figure and not on the outer node, whose scale is overwritten:
        // walking sets it to 1 or -1 to turn the character, and the unlock grows it from 0 to 1.
        skeleton.Node.Scale = CharacterScale;
        // The node's origin is at the feet, hence a hit area raised by half its height. The
        // walking points must differ in X, because GarageCharacter takes an equal X to mean that
        // it already stands there.
        return node.Add(new GarageCharacter
        {
            Skeleton = skeleton,
            Collider = node.Add(new HitArea(1.4f, 2.3f) { Offset = new Vector2(0, 1.15f) }),
            WalkingPoints = [new(-0.95f, -2.1f), new(-0.5f, -2.2f), new(-0.05f, -2.08f), new(0.4f, -2.16f)],
            IdleAnimations = ["idle_look", "idle_stretch", "idle_dance", "wave"],
            TouchAnimations = ["touch_giggle", "touch_jump", "touch_spin", "touch_love"],
            TouchSounds = ["effects/ui/giggle-1", "effects/ui/giggle-2", "effects/ui/giggle-3"],
        });
    }

    /// <summary>A shutter that vanishes into the lintel.</summary>
    private static Node AddDoor(Node garage, CharacterId id)
    {
        // The mask belongs to the garage and not to the door, so it stays put while the door rises
        // and cuts off what leaves the opening.
        var doorway = garage.AddChild("Doorway", y: Garage.DoorClosedY).Add(new SpriteMask("ui/pixel") { Size = Doorway });
        var door = garage.AddChild("Door", y: Garage.DoorClosedY);
        // Groups the door with all that hangs on it, so that the seal is cut off at the lintel
        // together with the shutter.
        door.Add(new SortingGroup { Masking = doorway.Inside });
        door.AddSprite("hub/garages/door", color: Color.Lerp(Color.White, ColorOf(id), 0.3f));
        door.AddSprite("hub/garages/door-edge", y: -1.6f);
        return door;
    }

    /// <summary>The padlock hangs under a porthole with the shadow of whoever lives behind it, and rattles when touched.</summary>
    private static Node AddPadlock(Node door, CharacterId id)
    {
        // Returned in place of the padlock button, so that Garage hides the porthole, the portrait
        // and the padlock in one step.
        var seal = door.AddChild("Seal");
        seal.AddSprite("hub/garages/porthole", y: 0.55f, color: Color.Lerp(Color.White, ColorOf(id), 0.75f));
        seal.AddSprite(PortraitOf(id), y: 0.55f, scale: 0.62f, color: Color.Black.WithAlpha(0.6f));
        var padlock = seal.AddButton("Padlock", "icons/padlock", y: -0.66f);
        padlock.Node.Scale = 0.82f;
        padlock.OnHoldDown = static () => ManagerSound.PlaySound("effects/ui/lock-rattle");
        return seal;
    }

    /// <summary>Says without words that the character has flown off for a while.</summary>
    private static Node AddAwaySign(Node garage, CharacterId id)
    {
        // Its pictures stand at about -1.0, below the edge of the ajar door at 1.55 - 1.6 = -0.05,
        // so the door does not cover them.
        var sign = garage.AddSprite("hub/garages/away-sign", y: FloorY + 0.12f).Node;
        sign.AddSprite(PortraitOf(id), -0.85f, 1.32f, scale: 0.34f);
        var rocket = sign.AddSprite("icons/rocket", 0.3f, 1.3f, scale: 0.9f).Node;
        rocket.Add(new FloatingMovement { XSpeed = 0.05f, YSpeed = 0.08f, XAmplitude = 0.06f, YAmplitude = 0.04f });
        sign.AddSprite("icons/clock", 0.92f, 1.28f, scale: 0.7f);
        sign.AddText("garage-on-a-mission", y: 0.68f, size: 0.32f, box: new Vector2(2.6f, 0.42f)).OnPaper();
        return sign;
    }

    private static AppDefaultButton AddPlayButton(Node garage)
    {
        var button = garage.AddButton("Play game", UiKit.SpriteOf(Slab.Green), 1.35f, ControlsY, size: new Vector2(2.9f, 1.05f));

        // The launch has sounds of its own, and a drag that ends on the button must pass in silence.
        (button.SoundFX, button.ShowParticles) = (null, false);
        return button;
    }

    private static Node AddPlayLabel(Node body)
    {
        // Holds the symbol and the word together, so that the pulse started by Garage scales them
        // as one.
        var label = body.AddChild("Play label", 0.52f, UiKit.FaceRise);
        label.AddSprite("icons/play", -0.6f, scale: 0.62f);
        label.AddText("garage-play", 0.24f, size: 0.4f, box: new Vector2(1.2f, 0.6f)).Wraps = false;
        return label;
    }
}
