namespace Hokm.Engine;

/// <summary>A scene of the build: its name, and how to build its objects.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<Node>> Build);

/// <summary>Whether a loaded scene replaces the others or joins them.</summary>
public enum LoadSceneMode { Single, Additive }

/// <summary>A scene load or unload that takes more than one frame.</summary>
public sealed class AsyncOperation
{
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
}

/// <summary>Loads the current run's scenes by build index.</summary>
public static class SceneManager
{
    /// <summary>The scene that new objects join.</summary>
    public static Node ActiveScene
    {
        get => Scenes.Active is { IsDestroyed: false } scene ? scene : Scenes.Active = Open("");
        set => Scenes.Active = value;
    }

    private static State Scenes => Run.Static<State>();

    public static void Register(params IEnumerable<SceneDefinition> scenes) => Scenes.Definitions.AddRange(scenes);

    /// <summary>How many times a scene has replaced the others in this run.</summary>
    internal static int Replacements => Scenes.Replacements;

    public static int IndexOf(string name) => Scenes.Definitions.FindIndex(scene => scene.Name == name);

    public static Node? FindLoaded(string name) => Scenes.Loaded.Find(scene => scene.Name == name);

    /// <summary>Adds a built tree to the active scene, which wakes it.</summary>
    public static T Add<T>(T node) where T : Node
    {
        node.SetParent(ActiveScene);
        return node;
    }

    public static void KeepAcrossLoads(Node node)
    {
        if (node.Parent != Run.Current.Root)
            node.SetParent(Run.Current.Root);
    }

    public static void Load(int index, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Built while the old scene still stands, so that the building can use the services it started.
        var definition = Scenes.Definitions[index];
        var content = new Node("", definition.Build());
        if (mode == LoadSceneMode.Single)
        {
            Scenes.Loaded.ToList().ForEach(Close);
            Scenes.Replacements++;
        }
        var scene = Open(definition.Name);
        if (mode == LoadSceneMode.Single)
            ActiveScene = scene;
        scene.Add(content);
    }

    public static AsyncOperation LoadAsync(int index, LoadSceneMode mode = LoadSceneMode.Single) =>
        Later(() => Load(index, mode));

    public static AsyncOperation UnloadAsync(Node scene) => Later(() => Close(scene));

    private static Node Open(string name)
    {
        var scene = new Node(name);
        Scenes.Loaded.Add(scene);
        Run.Current.Root.Add(scene);
        return scene;
    }

    private static void Close(Node scene)
    {
        Scenes.Loaded.Remove(scene);
        scene.DestroyNow();
    }

    private static AsyncOperation Later(Action work)
    {
        var operation = new AsyncOperation();
        Run.Current.Root.StartCoroutine(Steps());
        return operation;

        // One frame shows the progress before the work holds up the next.
        IEnumerator Steps()
        {
            operation.Progress = 0.9f;
            yield return null;
            yield return null;
            work();
            operation.Progress = 1;
        }
    }

    private sealed class State
    {
        public List<SceneDefinition> Definitions { get; } = [];
        public List<Node> Loaded { get; } = [];
        public Node? Active { get; set; }
        public int Replacements { get; set; }
    }
}
