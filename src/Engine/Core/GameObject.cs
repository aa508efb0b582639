namespace Varnholt.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform and components.
/// A new object joins the world of the running host at once.
/// </summary>
public sealed class GameObject
{
    public string name;
    public string tag = "Untagged";
    public Transform transform { get; }
    public bool activeSelf { get; private set; } = true;

    /// <summary>Set by <see cref="Destroy"/>; the object leaves the world at the end of the frame.</summary>
    public bool destroyed { get; internal set; }

    /// <summary>Survives scene changes (the run-long services).</summary>
    public bool persistent { get; internal set; }

    internal readonly List<Component> components = new(2);
    internal readonly long creationIndex;
    internal readonly GameWorld world;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        world = GameHost.Current.world;
        creationIndex = world.NextIndex();
        transform = new Transform(this);
        if (parent != null) transform.SetParent(parent, false);
        world.Add(this);
    }

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>False once destroyed: the check game code makes before touching a kept reference.</summary>
    public bool alive => !destroyed;

    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        c.gameObject = this;
        components.Add(c);
        c.OnAttached();
        configure?.Invoke(c);
        world.AddComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    internal static void Collect<T>(GameObject go, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeSelf) return;
        foreach (var c in go.components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in go.transform.children) Collect(child.gameObject, into, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = activeInHierarchy;
        activeSelf = value;
        if (wasActive != activeInHierarchy) world.ActiveChanged(this, !wasActive);
    }

    /// <summary>Deferred destroy: hidden from finds at once, removed with its children at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.destroyed) return;
        go.world.MarkDestroyed(go);
    }

    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root.persistent = true;
    }

    public static GameObject? Find(string name) => GameHost.Current.world.FindByName(name);
    public static GameObject? FindWithTag(string tag) => GameHost.Current.world.FindByTag(tag);
    public static List<GameObject> FindGameObjectsWithTag(string tag) => GameHost.Current.world.FindAllByTag(tag);

    public override string ToString() => name;
}
