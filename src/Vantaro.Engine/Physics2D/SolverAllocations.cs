namespace Vantaro.Engine.Physics2D;

/// <summary>
/// The bytes that the 2D solver has allocated for itself on the thread that steps it, so that a frame's own
/// allocation can be told apart from the library's.
/// </summary>
public static class SolverAllocations
{
    public static long Bytes { get; private set; }

    /// <summary>Counts what is allocated until the scope ends.</summary>
    internal static Scope Count() => new(GC.GetAllocatedBytesForCurrentThread(), +1);

    /// <summary>Takes back what our own code allocates from inside a counted call, such as a contact callback.</summary>
    internal static Scope Exclude() => new(GC.GetAllocatedBytesForCurrentThread(), -1);

    internal readonly ref struct Scope(long before, int sign)
    {
        public void Dispose() => Bytes += sign * (GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
