namespace Vantaro.Core.Minigames;

/// <summary>A component of which a scene has one, and which the rest of that scene reaches by its type.</summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    private static T? _instance;

    /// <summary>The scene's one instance, looked up on first use. None is ever created here.</summary>
    public static T Instance => InstanceOrNone ?? throw new InvalidOperationException($"The scene has no {typeof(T).FullName}.");

    /// <summary>For code that may run while the scene is being taken down.</summary>
    public static T? InstanceOrNone => _instance = _instance.OrNone() ?? Stage.Find<T>();
}
