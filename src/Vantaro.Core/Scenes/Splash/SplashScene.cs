/*
 * Builds the intro's picture under a panel that starts inactive, and gives Splash the panel, the
 * maker's skeleton and a white veil. The veil and the Splash component hang from the root, outside
 * the panel, so they work while it is still hidden. Once Splash activates the panel, the rays,
 * clouds and pets move by their own components.
 */
namespace Vantaro.Core.Scenes.Splash;

/// <summary>The first scene: the maker's mark drops into a morning sky, and the pets rise from the clouds to greet it.</summary>
public static class SplashScene
{
    private const float MarkY = 0.75f;
    private const float PetPitch = 1.35f;
    private const float PetsRiseAt = 1.3f;

    private static readonly Color Morning = Color.Hex(0x7FD0FF);

    public static void Build(Node root)
    {
        root.AddMainCamera(Morning);
        var panel = root.AddChild("Panel");
        panel.Active = false;

        var rays = panel.AddSprite("fx/rays", y: MarkY + 0.6f, scale: 1.7f, color: Color.White.WithAlpha(0.55f)).Node;
        rays.Add(new CodeAnimator { AnimationType = AnimationType.Rotate, ZTarget = -60, Duration = 6 });
        panel.AddChild(Sparkles.Twinkling("fx/spark", count: 26, size: (0.2f, 0.45f)));

        AddClouds(panel, "front/clouds-far", y: -2.9f);
        AddPets(panel);
        AddClouds(panel, "front/clouds-near", y: -4.2f);

        var intro = panel.AddChild("Intro", y: MarkY).Add(new Skeleton("brand/maker-intro"));
        intro.Node.Scale = 1.05f;
        // The event's argument is ignored, so each event the skeleton raises sets off a burst at
        // the star's position at that moment. Adding an event to its animations would add a burst.
        intro.EventRaised += _ => ProgressEffects.Instance.WinParticlesBurst(intro.PositionOf("star"), playSFX: false, noParent: true);

        root.Add(new Splash { Panel = panel, Skeleton = intro, Foreground = root.AddVeil(Color.White), Jingle = "music/splash" });
    }

    private static void AddClouds(Node parent, Sprite bank, float y) =>
        parent.AddSprite(bank, y: y).Node.Add(new FloatingMovement { XAmplitude = 0.25f, YAmplitude = 0.04f, XSpeed = 0.012f });

    private static void AddPets(Node parent)
    {
        foreach (var (character, place) in LineUp.Places)
        {
            var pet = parent.AddChild($"{character} pet", place * PetPitch, -5.6f).Add(LineUp.PetOf(character));
            pet.Node.Scale = 0.85f;
            // Pets start at -5.6, below both cloud banks, and rise straight up in their own
            // column. The distance from the middle sets height and delay: place 0 ends at -2.55
            // after a delay of 1.3, while place 2 or -2 ends at -2.55 + 0.14 = -2.41 after 1.3 +
            // 0.18 = 1.48, so the row curves up and the outer pets follow the inner ones.
            pet.Node.Add(new CodeAnimator
            {
                UseX = false,
                YTarget = -2.55f + 0.035f * place * place,
                Delay = PetsRiseAt + 0.09f * Math.Abs(place),
                Duration = 0.6f,
                CurveType = CurveType.OUT_BACK,
                OnComplete = () => pet.PlayThenLoop("cheer", "idle"),
            });
        }
    }
}
