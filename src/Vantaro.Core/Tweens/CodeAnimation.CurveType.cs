namespace Vantaro.Core.Tweens;

public sealed partial class CodeAnimation
{
    /// <summary>The index of an easing curve in a curve set.</summary>
    public enum CurveType
    {
        LINEAR,
        IN_QUAD, OUT_QUAD, IN_OUT_QUAD,
        IN_CUBIC, OUT_CUBIC, IN_OUT_CUBIC,
        IN_QUART, OUT_QUART, IN_OUT_QUART,
        IN_QUINT, OUT_QUINT, IN_OUT_QUINT,
        IN_SINE, OUT_SINE, IN_OUT_SINE,
        IN_EXPO, OUT_EXPO, IN_OUT_EXPO,
        IN_CIRC, OUT_CIRC, IN_OUT_CIRC,
        IN_ELASTIC, OUT_ELASTIC, IN_OUT_ELASTIC,
        IN_BACK, OUT_BACK, IN_OUT_BACK,
        IN_BOUNCE, OUT_BOUNCE, IN_OUT_BOUNCE,

        /// <summary>Jumps to the target half way through.</summary>
        STEP,

        /// <summary>To the target and back within one iteration: a bump or a pulse.</summary>
        SOFT_LOOP,

        /// <summary>To the target, as far the other way and back within one iteration: a sway or a shiver.</summary>
        BOOMERANG_LOOP,
    }
}
