namespace Varnholt.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform and components.
/// A new object joins the world of the running host at once.
/// </summary>
public sealed class GameObject
{
    public string Name;
    public string Tag = "Untagged";
    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Set by <see cref="Destroy"/>; the object leaves the world at the end of the frame.</summary>
    public bool Destroyed { get; internal set; }

    /// <summary>Survives scene changes (the run-long services).</summary>
    public bool Persistent { get; internal set; }

    internal readonly List<Component> Components = new(2);
    internal readonly long CreationIndex;
    internal readonly GameWorld World;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.Name = name;
        World = GameHost.Current.World;
        CreationIndex = World.NextIndex();
        Transform = new Transform(this);
        if (parent != null) Transform.SetParent(parent, false);
        World.Add(this);
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>False once destroyed: the check game code makes before touching a kept reference.</summary>
    public bool Alive => !Destroyed;

    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        c.GameObject = this;
        Components.Add(c);
        c.OnAttached();
        configure?.Invoke(c);
        World.AddComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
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
        if (!includeInactive && !go.ActiveSelf) return;
        foreach (var c in go.Components)
            if (c is T t && !c.Destroyed) into.Add(t);
        foreach (var child in go.Transform.children) Collect(child.GameObject, into, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        if (wasActive != ActiveInHierarchy) World.ActiveChanged(this, !wasActive);
    }

    /// <summary>Deferred destroy: hidden from finds at once, removed with its children at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.Destroyed) return;
        go.World.MarkDestroyed(go);
    }

    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.Persistent = true;
    }

    public static GameObject? Find(string name) => GameHost.Current.World.FindByName(name);
    public static GameObject? FindWithTag(string tag) => GameHost.Current.World.FindByTag(tag);
    public static List<GameObject> FindGameObjectsWithTag(string tag) => GameHost.Current.World.FindAllByTag(tag);

    public override string ToString() => Name;
}
