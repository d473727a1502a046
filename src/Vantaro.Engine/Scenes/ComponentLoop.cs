/*
 * Drives the ticks of running components through three lists, one for each kind of tick. A
 * component that first starts running waits among the newcomers for its turn to begin, then joins
 * only the lists whose tick method its type overrides. Each list lets newcomers begin before it
 * runs, and drops stopped members as it passes them. Settle creates and activates components, and
 * Broadcast reaches running ones whether they tick or not.
 */
using System.Reflection;

namespace Vantaro.Engine.Scenes;

[Flags]
internal enum Ticks
{
    None = 0,
    Fixed = 1,
    Frame = 2,
    Late = 4,
}

/// <summary>Calls the running components, in the order in which they started running.</summary>
internal static class ComponentLoop
{
    private static readonly TickList FixedTicks = new(Ticks.Fixed, static component => component.FixedTick());
    private static readonly TickList FrameTicks = new(Ticks.Frame, static component => component.Tick());
    private static readonly TickList LateTicks = new(Ticks.Late, static component => component.LateTick());
    private static readonly Dictionary<Type, Ticks> TicksByType = [];
    private static readonly Queue<Component> Newcomers = new();
    private static readonly Stack<List<Component>> SpareLists = new();

    public static void FixedTick() => FixedTicks.Run();

    public static void Tick() => FrameTicks.Run();

    public static void LateTick() => LateTicks.Run();

    public static void Enlist(Component component)
    {
        if (!component.HasBegun)
        {
            Newcomers.Enqueue(component);
            return;
        }

        var wanted = TicksOf(component.GetType());
        FixedTicks.Offer(component, wanted);
        FrameTicks.Offer(component, wanted);
        LateTicks.Offer(component, wanted);
    }

    public static void BeginNewcomers()
    {
        while (Newcomers.TryDequeue(out var component))
        {
            // Stopping and restarting before the first tick queues a component twice; the flag
            // skips the second copy. One that has stopped is enlisted again when it next runs.
            if (component is { IsRunning: true, HasBegun: false })
            {
                // Set first, or Enlist would queue it again instead of listing it.
                component.HasBegun = true;
                Enlist(component);
                Guarded.Call(component, static component => component.Begin());
            }
        }
    }

    /// <summary>A list for <see cref="Settle"/>. They nest, since waking one tree may wake another.</summary>
    public static List<Component> RentList() => SpareLists.TryPop(out var list) ? list : [];

    /// <summary>Brings components in line with their nodes, which have just woken or gone to sleep.</summary>
    public static void Settle(List<Component> components)
    {
        components.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        foreach (var component in components)
        {
            component.Create();
        }

        foreach (var component in components)
        {
            component.RefreshActivation();
        }

        components.Clear();
        SpareLists.Push(components);
    }

    public static void Broadcast(bool argument, Action<Component, bool> call)
    {
        // OrderBy buffers everything before the first call, so a call may add or remove
        // components. IsRunning is read only when each one's turn comes.
        foreach (var component in Stage.FindAll<Component>().OrderBy(component => component.Serial))
        {
            if (component.IsRunning)
            {
                Guarded.Call(component, argument, call);
            }
        }
    }

    // Most components are pictures and colliders that never tick; leaving them off the lists keeps the frame short.
    private static Ticks TicksOf(Type type)
    {
        if (!TicksByType.TryGetValue(type, out var ticks))
        {
            ticks = IfOverridden(type, nameof(Component.FixedTick), Ticks.Fixed)
                | IfOverridden(type, nameof(Component.Tick), Ticks.Frame)
                | IfOverridden(type, nameof(Component.LateTick), Ticks.Late);
            TicksByType.Add(type, ticks);
        }

        return ticks;
    }

    /// <summary>
    /// The lookup finds the most derived version, so an override inherited from a base counts too.
    /// VisibilityWatcher overrides LateTick alone and gets Late.
    /// </summary>
    private static Ticks IfOverridden(Type type, string method, Ticks ticks) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component) ? Ticks.None : ticks;

    private sealed class TickList(Ticks kind, Action<Component> tick)
    {
        private readonly List<Component> _members = [];

        public void Offer(Component component, Ticks wanted)
        {
            // A component that stops and restarts between runs is still listed, and a second entry
            // would tick it twice. Wanting 5 while listed in 1 gives 4 for Late, which adds it,
            // and 0 for Fixed.
            if ((wanted & ~component.ListedIn & kind) != 0)
            {
                component.ListedIn |= kind;
                _members.Add(component);
            }
        }

        public void Run()
        {
            BeginNewcomers();
            // Members added during the run lie past count and get their first tick in the next
            // one.
            var (count, kept) = (_members.Count, 0);
            for (var i = 0; i < count; i++)
            {
                var component = _members[i];
                if (component.IsRunning)
                {
                    _members[kept++] = component;
                    Guarded.Call(component, tick);
                }
                else
                {
                    component.ListedIn &= ~kind;
                }
            }

            // With the second of three members stopped, kept is 2 and one slot goes; later
            // additions move up.
            _members.RemoveRange(kept, count - kept);
        }
    }
}
