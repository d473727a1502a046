namespace Vantaro.Core.Tweens;

/// <summary>How a tween's iterations follow one another.</summary>
public enum LoopType
{
    /// <summary>Every second iteration plays backwards.</summary>
    Yoyo,

    /// <summary>Every iteration begins at the start values.</summary>
    Restart,

    /// <summary>Every iteration goes on from where the last one ended.</summary>
    Incremental,
}
