namespace Vantaro.Engine.Scenes;

/// <summary>A scene on its way: ready one frame after it was asked for, and on the stage in the next that allows it.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits while its activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, LoadMode mode) => (Name, Mode) = (name, mode);

    public string Name { get; }

    public LoadMode Mode { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;
}
