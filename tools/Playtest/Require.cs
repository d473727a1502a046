namespace Vantaro.Playtest;

internal static class Require
{
    /// <summary>Fails the run unless something holds.</summary>
    public static void That(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new InvalidOperationException(complaint);
        }
    }
}
