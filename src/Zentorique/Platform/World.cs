using System.Collections.Concurrent;
using System.Numerics;

namespace Zentorique.Platform;

/// <summary>
/// The engine: the objects of the running scene and of the survivors, name and tag look-ups,
/// creation and removal, scene loads, routines and the frame loop. Hosts drive it one frame at a time.
/// </summary>
public sealed partial class World
{
    private readonly PlatformServices _services;
    private readonly SceneCatalog _scenes;
    private readonly List<GameObject> _objects = [];
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<BoxCollider> _colliders = [];
    private readonly List<GameObject> _destroyed = [];
    private readonly List<Behaviour> _awakeQueue = [];
    private readonly ConcurrentQueue<Action> _notifications = new();
    private readonly List<Action> _atShutdown = [];
    private long _nextId;
    private int _building;
    private string? _pendingScene;

    internal readonly Dictionary<string, List<GameObject>> ByName = new();
    internal readonly Dictionary<string, List<GameObject>> ByTag = new();

    public World(PlatformServices services, SceneCatalog scenes)
    {
        _services = services;
        _scenes = scenes;
        MakeCurrent();
    }

    public ILog Log => _services.Log;
    public IRandom Random => _services.Random;
    public IScreen Screen => _services.Screen;
    public ISoundOutput Sound => _services.Sound;
    public ITextResources Resources => _services.Resources;
    public IScreenshots? Screenshots => _services.Screenshots;
    public string DataFolder => _services.DataFolder;
    public TimeSpan LastSaveWait => _services.LastSaveWait;
    public GameInput Input { get; } = new();

    /// <summary>The ad service; set by the host once the world exists.</summary>
    public IAdService? Ads { get; set; }

    /// <summary>Where the tools' output files are opened for their appends.</summary>
    public IAppendStreams AppendStreams { get; set; } = DiskAppendStreams.Instance;

    /// <summary>Draws each frame after removal; null on the headless host.</summary>
    public IRenderer? Renderer { get; set; }

    public string activeSceneName { get; private set; } = "";
    public float deltaTime { get; private set; }

    /// <summary>Game time in seconds since the first frame.</summary>
    public float time { get; private set; }

    public long frameCount { get; private set; }

    public IReadOnlyList<GameObject> Objects => _objects;

    internal long NextObjectId() => _nextId++;

    /// <summary>Makes a shown object, at the top level or under a parent.</summary>
    public GameObject Create(string name, GameObject? parent = null)
    {
        var created = new GameObject(this, name, parent);
        IndexNew(created);
        return created;
    }

    internal void IndexNew(GameObject created)
    {
        _objects.Add(created);
        AddToIndex(ByName, created.name, created);
        AddToIndex(ByTag, created.tag, created);
    }

    /// <summary>The first shown object of that name, in creation order; destroyed ones count until removed.</summary>
    public GameObject? Find(string name)
    {
        if (!ByName.TryGetValue(name, out var list))
            return null;
        foreach (var candidate in list)
            if (candidate.activeInHierarchy)
                return candidate;
        return null;
    }

    /// <summary>The shown objects of a tag, in creation order.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindGameObjectsWithTag(tag, found);
        return found;
    }

    /// <summary>The shown objects of a tag, in creation order, into a list the caller keeps (no garbage).</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        if (ByTag.TryGetValue(tag, out var list))
            foreach (var candidate in list)
                if (candidate.activeInHierarchy)
                    into.Add(candidate);
    }

    /// <summary>A shown copy of a template (hidden or not), with its parts and children, at a place and turn.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Vector3 eulerAngles, GameObject? parent = null)
    {
        _building++;
        var copy = template.CloneInto(parent);
        copy.position = position;
        copy.eulerAngles = eulerAngles;
        copy.SetActive(true);
        _building--;
        RunPendingAwakes();
        return copy;
    }

    /// <summary>
    /// Like <see cref="Instantiate"/> for a top-level copy of a plain template, but reusing
    /// <paramref name="removed"/>, an earlier copy gone with a frame's end, when it can be: a copy made
    /// and removed every frame then costs no garbage. Returns the object shown.
    /// </summary>
    public GameObject Reinstantiate(GameObject? removed, GameObject template, string name, Vector3 position, Vector3 eulerAngles)
    {
        if (removed == null || removed.World != this || !removed.TryRevive(template, name))
        {
            var copy = Instantiate(template, position, eulerAngles);
            copy.name = name;
            return copy;
        }
        removed.position = position;
        removed.eulerAngles = eulerAngles;
        removed.SetActive(true);
        IndexNew(removed);
        return removed;
    }

    /// <summary>Marks an object and its children for removal at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed || target.IsRemoved)
            return;
        target.IsDestroyed = true;
        _destroyed.Add(target);
        foreach (var child in target.children)
            Destroy(child);
    }

    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target;
        while (root.parent != null)
            root = root.parent;
        root.SurvivesLoads = true;
    }

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        _scenes.Get(name);
        _pendingScene = name;
    }

    /// <summary>Loads a scene at once: the first scene, before the first frame.</summary>
    public void LoadSceneNow(string name)
    {
        var build = _scenes.Get(name);
        MakeCurrent();
        RemoveAllBut(survivors: true);
        DropAnimations();
        KeyTouches = null;
        activeSceneName = name;
        _building++;
        build(this);
        _building--;
        RunPendingAwakes();
    }

    /// <summary>The game asked to end (its Quit button); the host ends the program after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Runs an action on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action notification) => _notifications.Enqueue(notification);

    /// <summary>Runs when the world ends, before its objects go: for work that must finish, such as the last save.</summary>
    public void AtShutdown(Action last) => _atShutdown.Add(last);

    /// <summary>Ends the world: what must finish does (see <see cref="AtShutdown"/>), then every object goes, survivors too.</summary>
    public void Shutdown()
    {
        var last = _atShutdown.ToArray();
        _atShutdown.Clear();
        foreach (var action in last)
            action();
        RemoveAllBut(survivors: false);
        _pendingScene = null;
        EndSingletons();
    }

    internal void AddBehaviour(Behaviour behaviour)
    {
        _behaviours.Add(behaviour);
        _awakeQueue.Add(behaviour);
        RunPendingAwakes();
    }

    internal void AddCollider(BoxCollider collider) => _colliders.Add(collider);

    private void RunPendingAwakes()
    {
        // While a scene or a clone is being put together, creation steps wait until every part is in place.
        if (_building > 0)
            return;
        while (_awakeQueue.Count > 0)
        {
            var next = _awakeQueue[0];
            _awakeQueue.RemoveAt(0);
            if (!next.gameObject.IsRemoved)
                RunStep("Creation step", next, next.Awake);
        }
    }

    internal void Reindex(GameObject target, Dictionary<string, List<GameObject>> index, string oldKey, string newKey)
    {
        if (index.TryGetValue(oldKey, out var oldList))
            oldList.Remove(target);
        AddToIndex(index, newKey, target);
    }

    /// <summary>
    /// Makes the look-up's place for a name ahead of need, with room for an object going and one
    /// coming in the same frame, so an object given that name later makes nothing.
    /// </summary>
    internal void MakeRoomForName(string name)
    {
        if (!ByName.ContainsKey(name))
            ByName[name] = new List<GameObject>(2);
    }

    /// <summary>Gives a tag's look-up room for that many objects ahead of need (a line's segments of one colour).</summary>
    internal void MakeRoomForTag(string tag, int count)
    {
        if (!ByTag.TryGetValue(tag, out var list))
            ByTag[tag] = list = new List<GameObject>(count);
        list.EnsureCapacity(count);
    }

    private static void AddToIndex(Dictionary<string, List<GameObject>> index, string key, GameObject target)
    {
        if (!index.TryGetValue(key, out var list))
            index[key] = list = [];
        // Keep creation order even for renamed objects.
        int at = list.Count;
        while (at > 0 && list[at - 1].Id > target.Id)
            at--;
        list.Insert(at, target);
    }

    private void RemoveAllBut(bool survivors)
    {
        foreach (var o in _objects)
        {
            // A survivor destroyed since this frame's removal step goes now: the load ends the frame.
            if (survivors && Root(o).SurvivesLoads && !o.IsDestroyed)
                continue;
            o.IsDestroyed = true;
            o.IsRemoved = true;
        }
        _destroyed.Clear();
        Sweep();
    }

    private static GameObject Root(GameObject o)
    {
        while (o.parent != null)
            o = o.parent;
        return o;
    }

    /// <summary>Removal of destroyed objects: they leave the look-ups, and their routines end.</summary>
    /// <summary>How many times destroyed objects have been removed; a model that mirrors the end-of-frame removal follows it.</summary>
    public long removalPasses { get; private set; }

    private void RemoveDestroyed()
    {
        if (_destroyed.Count == 0)
            return;
        removalPasses++;
        foreach (var o in _destroyed)
            o.IsRemoved = true;
        _destroyed.Clear();
        Sweep();
    }

    private static readonly Predicate<GameObject> IsRemovedObject = o => o.IsRemoved;
    private static readonly Predicate<Behaviour> IsRemovedBehaviour = b => b.gameObject.IsRemoved;
    private static readonly Predicate<BoxCollider> IsRemovedCollider = c => c.gameObject.IsRemoved;

    private void Sweep()
    {
        foreach (var o in _objects)
        {
            if (!o.IsRemoved)
                continue;
            ByName.GetValueOrDefault(o.name)?.Remove(o);
            ByTag.GetValueOrDefault(o.tag)?.Remove(o);
            if (o.parent is { IsRemoved: false })
                o.DetachFromParent();
        }
        _objects.RemoveAll(IsRemovedObject);
        _behaviours.RemoveAll(IsRemovedBehaviour);
        _colliders.RemoveAll(IsRemovedCollider);
        _awakeQueue.RemoveAll(IsRemovedBehaviour);
        EndRoutinesOfRemoved();
    }
}
