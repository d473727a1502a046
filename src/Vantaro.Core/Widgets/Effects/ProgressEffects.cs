/*
 * Plays star bursts, colour flashes and sounds through one shared instance. Create builds a node
 * with a hidden overlay, and the component registers itself when it is created. Each burst spawns
 * its own particles, while both flashes share the overlay and go through Flash, which cancels the
 * one in progress. That takes two handles, one for the routine that times the phases and one for
 * the colour blend it launches.
 */
namespace Vantaro.Core.Widgets.Effects;

/// <summary>The app's shared answers to a success or a slip: bursts of stars, flashes and their sounds. It lives on the root.</summary>
public sealed class ProgressEffects(SpriteRenderer colorOverlay) : Component
{
    private const float MaxOverlayAlpha = 0.35f;
    private const float RiseTime = 0.1f;
    /// <summary>
    /// Seconds of each of a flash's two phases at a time factor of 1. The rise fills 0.1 of the
    /// first, so the overlay holds its peak for the other 0.1 before it fades.
    /// </summary>
    private const float PhaseTime = 0.2f;

    private static ProgressEffects? _instance;

    private readonly AudioClip _winParticlesSoundFX = "effects/ui/sparkle";
    private readonly AudioClip _wrongSoundFX = "effects/ui/error";
    private readonly AudioClip _finishGameWinFX = "effects/ui/win";
    private readonly AudioClip _finishGameLoseFX = "effects/ui/lose";
    private Routine? _flash;
    private Routine? _blend;

    public static ProgressEffects Instance => _instance ?? throw new InvalidOperationException("The root has not been created.");

    public static ProgressEffects Create()
    {
        var node = new Node("Progress effects");
        var overlay = node.AddChild("Flash").OnInterface(SortingLayers.Effects).AddVeil(Color.Clear);
        overlay.Node.Active = false;
        return node.Add(new ProgressEffects(overlay));
    }

    /// <param name="noParent">The stars belong to the scene, and go with it.</param>
    /// <param name="onInterface">The position is the <see cref="UiCamera"/>'s, and the stars fly in front of popups.</param>
    public void WinParticlesBurst(Vector3 position, bool playSFX = true, bool noParent = false, bool onInterface = false)
    {
        var burst = Sparkles.StarBurst();
        (burst.SortingLayer, burst.Node.Layer) = (SortingLayers.Effects, onInterface ? UiCamera.Layer : Layer.Default);
        Stage.Spawn(burst, position, noParent ? null : Node);
        ManagerSound.PlaySound(playSFX ? _winParticlesSoundFX : null);
    }

    public void WinOverlayFlash(bool playSFX = true)
    {
        ManagerSound.PlaySound(playSFX ? _winParticlesSoundFX : null);
        // Peaks at an alpha of 0.35 × 0.7 = 0.245 and lasts 2 × 0.2 × 0.5 = 0.2 seconds.
        Flash(Palette.Yellow, timeFactor: 0.5f, alphaFactor: 0.7f);
    }

    public void WrongOverlayFlash(bool playSFX = true)
    {
        ManagerSound.PlaySound(playSFX ? _wrongSoundFX : null);
        // Peaks at an alpha of 0.35 and lasts 0.4 seconds, twice as long as the win flash.
        Flash(Palette.Red, timeFactor: 1, alphaFactor: 1);
    }

    public void WinGameSoundFX() => ManagerSound.PlaySound(_finishGameWinFX);

    public void LoseGameSoundFX() => ManagerSound.PlaySound(_finishGameLoseFX);

    public void EffectGameSoundFX() => ManagerSound.PlaySound(_winParticlesSoundFX);

    /// <summary>
    /// A destroyed instance counts as none and is replaced, while a living one keeps its place.
    /// </summary>
    protected override void OnCreated() => _instance = _instance.OrNone() ?? this;

    private void Flash(Color color, float timeFactor, float alphaFactor)
    {
        _flash?.Stop();
        // The blend has its own handle and must be stopped too, or it could go on changing the
        // alpha under the new flash.
        CodeAnimation.Stop(_blend);
        _flash = StartRoutine(FlashRoutine(color, timeFactor, alphaFactor));
    }

    private IEnumerator<Wait> FlashRoutine(Color color, float timeFactor, float alphaFactor)
    {
        // Resets the alpha along with the colour, so a flash that interrupts another rises from
        // clear again.
        colorOverlay.Color = color.WithAlpha(0);
        colorOverlay.Node.Active = true;
        _blend = CodeAnimation.BlendColor(colorOverlay, RiseTime * timeFactor, CurveType.LINEAR, a: MaxOverlayAlpha * alphaFactor);
        yield return Wait.Seconds(PhaseTime * timeFactor);
        _blend = CodeAnimation.BlendColor(colorOverlay, PhaseTime * timeFactor, CurveType.LINEAR, a: 0);
        // Matches the length of the blend to zero, so the overlay is hidden only once it has
        // faded.
        yield return Wait.Seconds(PhaseTime * timeFactor);
        colorOverlay.Node.Active = false;
    }
}
