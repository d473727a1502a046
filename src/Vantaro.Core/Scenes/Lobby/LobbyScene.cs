/*
 * Builds the title screen and collects the entry animators that LobbyController later starts
 * together. Nothing in the show plays by itself: the cubs stand idling, while the pets and the
 * logo wait at scale 0. Starting a pet's animator also makes its cub cheer, and starting the
 * logo's sets off the confetti, so the controller needs to know only the list.
 */
namespace Vantaro.Core.Scenes.Lobby;

/// <summary>The title screen: the cast waits on a moon, and cheers as the logo drops in and their pets arrive.</summary>
public static class LobbyScene
{
    private const float CubPitch = 1.38f;
    private const float CubScale = 0.68f;
    private const float PetScale = 0.66f;
    private const float FeetY = -3.15f;

    /// <summary>The moon falls away by this much times the square of the distance from the middle.</summary>
    private const float MoonCurve = 0.012f;

    private const float LogoY = 1.8f;

    public static void Build(Node root)
    {
        root.AddMainCamera();
        AddScenery(root.AddChild("Scenery"));
        // The places are taken in LineUp's order, back to front, so sorting them would change
        // which cub covers which.
        List<CodeAnimator> show = [.. LineUp.Places.Select(spot => AddCubAndPet(root, spot.Character, spot.Place)), AddLogo(root)];
        AddLanguageButton(root);

        // The box is built before the controller that it reports to exists. The callback therefore
        // looks the controller up only when it is called, by which time it is on the root.
        root.Add(new LobbyController
        {
            VantaroClip = "music/logo",
            Intro = "music/title",
            Lobby = show,
            PolicyBox = root.AddChild(ConsentBox.Create(agreed: () => root.Require<LobbyController>().Agreed())),
        });
    }

    private static void AddScenery(Node scenery)
    {
        scenery.AddStarryBackdrop();
        scenery.AddChild("Shooting stars", 2, 3.6f).Add(new ParticleEmitter("fx/streak")
        {
            Rate = 0.6f,
            Looping = true,
            PlayOnActivation = true,
            Area = new Vector3(14, 2, 0),
            Direction = (200, 210),
            Speed = (6, 8),
            Lifetime = 0.9f,
            Size = (1, 1.5f),
            AlignToMotion = true,
            AlphaOverLife = [0, 0.9f, 0],
        });
        // The planets are anchored to the screen's edges, unlike the hills and the moon, so they
        // keep to the sides on wider screens.
        var left = scenery.AddAnchor("Left planet", AnchorX.Left, AnchorY.Top, 1.15f, -1);
        Drift(left.AddSprite("front/planet-ringed", scale: 0.62f).Node);
        var right = scenery.AddAnchor("Right planet", AnchorX.Right, AnchorY.Center, -0.85f, 0.6f);
        Drift(right.AddSprite("front/planet-teal", scale: 0.7f).Node);
        scenery.AddSprite("front/hills", y: -2.2f);
        // Tied to FeetY, so that the moon moves with the cubs when their height is changed.
        scenery.AddSprite("front/moon", y: FeetY + 0.65f);
    }

    /// <summary>Returns the pet's arrival, which also sets its cub cheering.</summary>
    private static CodeAnimator AddCubAndPet(Node root, CharacterId character, int place)
    {
        var x = place * CubPitch;
        // Feet follow the moon's curve. Place 4 gives x = 5.52 and a drop of 0.012 * 30.47 = 0.37,
        // so y is about -3.52, while the middle stays at -3.15.
        var y = FeetY - MoonCurve * x * x;
        // The cubs right of the middle are flipped; the one at place 0 and those on the left are
        // not.
        var cub = root.AddChild(TitleCub.Create(character, facingLeft: place > 0));
        (cub.Node.LocalXY, cub.Node.Scale) = (new Vector2(x, y), CubScale);

        // The pet is placed from its cub's feet, so it follows the curve too. MELKA's needs 0.35
        // more height than the others'.
        var overTheEars = character == CharacterId.MELKA ? 2.9f : 2.55f;
        var pet = root.AddChild($"{character} pet", x, y + overTheEars).Add(LineUp.PetOf(character));
        pet.Node.Scale = 0;
        // The pets arrive from the middle outwards, in pairs, 0.12 seconds apart. Place 0 waits
        // 0.45 seconds and places -4 and 4 wait 0.93, so the last has grown by 1.38, well within
        // the 3 seconds that LobbyController allows the title.
        return pet.Node.Add(new CodeAnimator
        {
            AutoPlay = false,
            AnimationType = AnimationType.Scale,
            XTarget = PetScale,
            YTarget = PetScale,
            Delay = 0.45f + 0.12f * Math.Abs(place),
            Duration = 0.45f,
            CurveType = CurveType.OUT_BACK,
            OnStart = cub.Cheer,
            OnComplete = () => pet.PlayThenLoop("cheer", "idle"),
        });
    }

    private static CodeAnimator AddLogo(Node root)
    {
        var confetti = root.AddChild(Sparkles.Confetti(count: 110));
        (confetti.Node.LocalY, confetti.Area) = (LogoY - 1, new Vector3(8, 1, 0));

        var logo = root.AddChild("Title logo", y: LogoY);
        logo.Scale = 0;
        // The drift goes on the sprite and the growth on its parent, so the two movements work on
        // different nodes.
        Drift(logo.AddSprite("brand/logo", scale: 0.88f).Node);
        return logo.Add(new CodeAnimator
        {
            AutoPlay = false,
            AnimationType = AnimationType.Scale,
            XTarget = 1,
            YTarget = 1,
            Duration = 1.2f,
            CurveType = CurveType.OUT_ELASTIC,
            OnStart = confetti.Play,
            OnComplete = static () => ManagerSound.Narrate("title-welcome"),
        });
    }

    // The options menu is hidden all through the first run, so this is how a family gets out of Spanish.
    private static void AddLanguageButton(Node root)
    {
        // The gate and the chooser show the wallet, whose right end is 1.4 from the edge, beside this corner.
        var button = root.AddAnchor("Language corner", AnchorX.Right, AnchorY.Top, -0.74f, -0.74f)
            .AddButton("Title language", UiKit.SpriteOf(Slab.Blue), onClick: Main.Instance.OnClickLanguage, size: new Vector2(1.2f, 1.05f));
        // The flag is chosen once, while the scene is built, from the language in use at that
        // moment.
        button.Body.AddSprite(LanguagePopup.FlagOf(Texts.Language), y: UiKit.FaceRise, scale: 0.64f);
        button.Body.AddSprite("icons/language", 0.42f, -0.34f, scale: 0.7f);
    }

    private static void Drift(Node node) => node.Add(new FloatingMovement
    {
        XAmplitude = 0.03f,
        YAmplitude = 0.07f,
        YSpeed = 0.025f,
    });
}
