using System.Diagnostics.CodeAnalysis;

namespace Vantaro.Engine.Scenes;

/// <summary>A node or a component: something that others may still point at after it is gone.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Destructibles
{
    public static bool IsAlive([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed thing: <c>Instance { get => field.OrNone(); private set; }</c>.</summary>
    public static T? OrNone<T>(this T? thing)
        where T : class, IDestructible => thing.IsAlive() ? thing : null;
}
