/*
 * Drives two veils, one of them additive, through a rise, a pause and a fall. Create builds both
 * and hands them to the component, which hides them on creation. FadeTo picks the veils and starts
 * a routine that blends their colour from start to end and back, with a callback after each phase.
 */
namespace Vantaro.Core.Widgets.Effects;

/// <summary>Washes the whole screen with a colour, and clears it again.</summary>
public sealed class Fade(SpriteRenderer imageStandard, SpriteRenderer imageAdditive) : Component
{
    private const float LeastVisibleAlpha = 0.05f;

    public enum Option
    {
        Standard,
        Additive,
        Both,
    }

    /// <summary>The first one that is still alive.</summary>
    public static Fade? Instance { get => field.OrNone(); private set; }

    public Color ColorGame1 { get; init; } = Color.White.WithAlpha(0);

    public Color ColorGame2 { get; init; } = Color.White;

    public static Fade Create()
    {
        var node = new Node("Fade").OnInterface(SortingLayers.Effects);
        var (standard, additive) = (node.AddVeil(Color.Clear), node.AddVeil(Color.Clear));
        additive.Blend = BlendMode.Additive;
        return node.Add(new Fade(standard, additive));
    }

    /// <param name="raise">Game seconds of the rise, and of the fall.</param>
    /// <param name="duration">Real seconds between them.</param>
    public void FadeTo(
        Color start,
        Color end,
        Option option,
        float raise,
        float duration,
        Action? raiseCallback = null,
        Action? durationCallback = null,
        Action? endCallback = null)
    {
        // Any value other than the first two, Both included, selects both veils.
        SpriteRenderer[] images = option switch
        {
            Option.Standard => [imageStandard],
            Option.Additive => [imageAdditive],
            _ => [imageStandard, imageAdditive],
        };
        StartRoutine(Run());

        IEnumerator<Wait> Run()
        {
            Show(images, start, visible: true);
            yield return Wait.For(Routines.DoWhile(raise, t => Show(images, Color.Lerp(start, end, t), visible: true)));
            raiseCallback?.Invoke();
            // Only the pause ignores the game's speed: at half speed, a raise of 0.5 and a
            // duration of 2 take 1 + 2 + 1 = 4 real seconds.
            yield return Wait.RealSeconds(duration);
            durationCallback?.Invoke();
            yield return Wait.For(Routines.DoWhile(raise, t => Show(images, Color.Lerp(end, start, t), visible: true)));
            endCallback?.Invoke();
            // The veil stays active if the start colour can itself be seen: an alpha of 0.05 keeps
            // it, 0.04 hides it. This follows endCallback, so the veil is still active during that
            // call.
            Show(images, start, visible: start.A >= LeastVisibleAlpha);
        }
    }

    public void GenericGameFade(Option op, float raise, float dur) => FadeTo(ColorGame1, ColorGame2, op, raise, dur);

    protected override void OnCreated()
    {
        // A living instance is kept. The getter reads a destroyed one as null, so the next Fade
        // created takes its place.
        Instance ??= this;
        imageStandard.Node.Active = imageAdditive.Node.Active = false;
    }

    private static void Show(SpriteRenderer[] images, Color color, bool visible)
    {
        foreach (var image in images)
        {
            (image.Color, image.Node.Active) = (color, visible);
        }
    }
}
