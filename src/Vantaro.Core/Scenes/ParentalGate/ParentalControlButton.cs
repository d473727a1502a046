namespace Vantaro.Core.Scenes.ParentalGate;

/// <summary>A digit key of the gate. It answers on the press.</summary>
public sealed class ParentalControlButton(int digit, AudioClip clickSFX) : Component, IPointerListener
{
    private const float BumpSize = 0.1f;
    private const float BumpTime = 0.25f;

    private Routine? _bump;

    public void OnPressed()
    {
        ManagerSound.PlaySound(clickSFX);
        ParentalControl.Instance?.CallbackNumber(digit);

        // Each bump starts from rest, or quick presses would leave the key swollen.
        CodeAnimation.Stop(_bump);
        Node.Scale = 1;
        _bump = CodeAnimation.Animate(Node, BumpTime, CurveType.SOFT_LOOP, xScale: 1 + BumpSize, yScale: 1 + BumpSize);
    }
}
