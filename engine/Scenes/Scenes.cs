namespace Tillhaven.Engine;

/// <summary>The scenes that the application knows, in order, and the one that is open.</summary>
public static class Scenes
{
    /// <summary>Raised with a scene's name once its components are created, before they start.</summary>
    public static event Action<string> Opened
    {
        add => Current.Opened += value;
        remove => Current.Opened -= value;
    }

    /// <summary>The top of the open scene. It is destroyed, with everything under it, when another opens.</summary>
    public static Node Root => Current.Root;

    /// <summary>The top of the nodes that outlive scene changes.</summary>
    public static Node PersistentRoot => Current.PersistentRoot;

    public static string ActiveName => Root.Name;

    /// <summary>The open scene's place in the order of registration, or -1 before the first one opens.</summary>
    public static int ActiveIndex => Current.ActiveIndex;

    public static int Count => Current.Known.Count;

    private static State Current => PerRun<State>.Value;

    /// <summary>
    /// Adds a scene; the first one opens at launch. <paramref name="build"/> fills the given empty root.
    /// </summary>
    public static void Register(string name, Action<Node> build) => Current.Known.Add((name, build));

    public static bool Contains(string name) => Current.Known.Exists(scene => scene.Name == name);

    /// <summary>Opens a scene at the start of a later frame, so it may be asked from anywhere.</summary>
    public static SceneLoad Load(string name)
    {
        int index = Current.Known.FindIndex(scene => scene.Name == name);
        return index >= 0 ? Load(index) : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
    }

    /// <inheritdoc cref="Load(string)"/>
    public static SceneLoad Load(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        var load = new SceneLoad(index);
        Current.Loads.Enqueue(load);
        return load;
    }

    public static SceneLoad Reload() => Load(ActiveIndex);

    /// <summary>The first <typeparamref name="T"/> in the open scene, else among the persistent nodes.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => Root.GetInChildren<T>(includeInactive) ?? PersistentRoot.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = Root.GetAllInChildren<T>(includeInactive);
        PersistentRoot.CollectInChildren(found, includeInactive);
        return found;
    }

    internal static void OpenFirst()
    {
        if (Count > 0)
            Open(0, Build(0));
    }

    // A load is built in one frame and opened in the next, so that whoever asked can show it or hold it back.
    internal static void AdvanceLoads()
    {
        if (!Current.Loads.TryPeek(out var load))
            return;

        if (load.BuiltRoot == null)
        {
            load.BuiltRoot = Build(load.Index);
        }
        else if (load.MayOpen)
        {
            Current.Loads.Dequeue();
            Open(load.Index, load.BuiltRoot);
            load.Finish();
        }
    }

    internal static void Broadcast(Action<Component> message)
    {
        foreach (var component in FindAll<Component>())
            Guard.Run(message, component);
    }

    internal static void DestroyAll()
    {
        Root.DestroyNow();
        PersistentRoot.DestroyNow();
    }

    private static Node Build(int index)
    {
        var (name, build) = Current.Known[index];
        var root = new Node(name);
        Guard.Run(build, root);
        return root;
    }

    private static void Open(int index, Node root)
    {
        var state = Current;
        state.Root.DestroyNow();
        state.Root = root;
        state.ActiveIndex = index;
        root.BecomeSceneRoot();
        Guard.Raise(state.Opened, root.Name);
    }

    private sealed class State
    {
        public readonly List<(string Name, Action<Node> Build)> Known = [];
        public readonly Queue<SceneLoad> Loads = new();
        public readonly Node PersistentRoot = NewRoot("Persistent");
        public Node Root = NewRoot("");
        public int ActiveIndex = -1;
        public Action<string>? Opened;

        private static Node NewRoot(string name)
        {
            var root = new Node(name);
            root.BecomeSceneRoot();
            return root;
        }
    }
}
