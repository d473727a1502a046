namespace Vantaro.Engine.Scenes;

internal static class Registries
{
    /// <summary>Keeps a list of running components in step with one of them.</summary>
    public static void SetMember<T>(this List<T> registry, T component, bool running)
        where T : Component
    {
        if (running)
        {
            registry.Add(component);
        }
        else
        {
            registry.Remove(component);
        }
    }
}
