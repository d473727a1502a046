namespace Vantaro.Engine.Scenes;

/// <summary>The loaded scenes, and the comings and goings of their nodes.</summary>
public static class Stage
{
    private static readonly Dictionary<string, Action<Node>> Builders = [];
    private static readonly List<Scene> Loaded = [];
    private static readonly List<SceneLoad> Loads = [];
    private static readonly List<Scene> Unloading = [];
    private static readonly List<(Node Node, double When)> DoomedNodes = [];
    private static readonly List<Component> DoomedComponents = [];

    /// <summary>Raised once a scene's components are activated, before they begin.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;

    /// <summary>Raised as a single load takes over, while the old scenes are still whole.</summary>
    public static event Action? Leaving;

    /// <summary>The scene of the last single load, which is where nodes without a parent are spawned.</summary>
    public static Scene? ActiveScene { get; private set; }

    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>The home of the nodes that survive loads.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>Names a scene. Each load hands <paramref name="build"/> a dormant root to fill.</summary>
    public static void Register(string name, Action<Node> build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static bool IsLoaded(string name)
    {
        foreach (var scene in Loaded)
        {
            if (scene.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts a load. A scene that nobody registered is logged, and its load is done at once.</summary>
    public static SceneLoad Load(string name, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad(name, mode);
        if (IsRegistered(name))
        {
            Loads.Add(load);
        }
        else
        {
            Log.Error($"There is no scene named \"{name}\".");
            load.Progress = 1;
        }

        return load;
    }

    /// <summary>Destroys a scene's nodes at the end of the frame.</summary>
    public static void Unload(Scene? scene)
    {
        if (scene is not null && scene != Persistent)
        {
            Unloading.Add(scene);
        }
    }

    /// <summary>Wakes a dormant tree at the top of the active scene.</summary>
    public static Node Spawn(Node node)
    {
        node.Rehome(null, ActiveScene ?? Persistent, keepWorldPose: false);
        return node;
    }

    /// <summary>Wakes a template at a world position, under a parent or at the top of the active scene.</summary>
    public static Node Spawn(Node node, Vector3 position, Node? parent = null)
    {
        node.LocalPosition = parent?.ToLocal(position) ?? position;
        return parent is null ? Spawn(node) : parent.AddChild(node);
    }

    public static T Spawn<T>(T component)
        where T : Component
    {
        Spawn(component.Node);
        return component;
    }

    public static T Spawn<T>(T component, Vector3 position, Node? parent = null)
        where T : Component
    {
        Spawn(component.Node, position, parent);
        return component;
    }

    /// <summary>Lifts a node out of its scene, or wakes a dormant one, so that it survives every load.</summary>
    public static void KeepAcrossLoads(Node node) => node.Rehome(null, Persistent, keepWorldPose: true);

    /// <summary>The first such component on a live node. This walks the whole stage: not for every frame.</summary>
    public static T? Find<T>()
        where T : class => Find<T>(Persistent) ?? FindInLoaded<T>();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Loaded.Prepend(Persistent).SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.Active)
            {
                root.Collect(found, includeInactive);
            }
        }

        return found;
    }

    internal static void Doom(Node node, float delay) => DoomedNodes.Add((node, Time.PreciseNow + delay));

    internal static void Doom(Component component) => DoomedComponents.Add(component);

    internal static void AdvanceLoads()
    {
        for (int i = 0, asked = Loads.Count; i < asked; i++)
        {
            var load = Loads[i];
            if (load.Progress < SceneLoad.ReadyProgress)
            {
                load.Progress = SceneLoad.ReadyProgress;
            }
            else if (load.AllowActivation)
            {
                load.Progress = 1;
                Guarded.Call(load.Name, load.Mode, Activate);
            }
        }

        Loads.RemoveAll(static load => load.IsDone);
    }

    internal static void EndFrame()
    {
        ComponentLoop.BeginNewcomers();

        // Counted loops, since one ending may doom something else.
        for (var i = 0; i < Unloading.Count; i++)
        {
            Remove(Unloading[i]);
        }

        for (var i = 0; i < DoomedComponents.Count; i++)
        {
            DoomedComponents[i].Expire();
            DoomedComponents[i].Node.Remove(DoomedComponents[i]);
        }

        for (var i = 0; i < DoomedNodes.Count; i++)
        {
            if (DoomedNodes[i].When <= Time.PreciseNow)
            {
                DoomedNodes[i].Node.DestroyNow();
            }
        }

        Unloading.Clear();
        DoomedComponents.Clear();
        DoomedNodes.RemoveAll(static doomed => doomed.Node.IsDestroyed);
    }

    private static void Activate(string name, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            Leaving?.Invoke();
        }

        while (mode == LoadMode.Single && Loaded.Count > 0)
        {
            Remove(Loaded[^1]);
        }

        var scene = new Scene(name);
        Loaded.Add(scene);
        ActiveScene ??= scene;

        var root = new Node(name);
        Builders[name](root);
        root.Rehome(null, scene, keepWorldPose: false);
        SceneLoaded?.Invoke(scene, mode);
    }

    private static void Remove(Scene scene)
    {
        while (scene.Roots.Count > 0)
        {
            scene.Roots[^1].DestroyNow();
        }

        Loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = Loaded.FirstOrDefault();
        }
    }

    private static T? FindInLoaded<T>()
        where T : class
    {
        foreach (var scene in Loaded)
        {
            if (Find<T>(scene) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static T? Find<T>(Scene scene)
        where T : class
    {
        foreach (var root in scene.RootList)
        {
            if (root.Active && root.GetInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
