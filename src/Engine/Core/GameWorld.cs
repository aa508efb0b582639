namespace Varnholt.Engine.Core;

/// <summary>
/// Every live object and component of the run, in creation order, with the pending-start list
/// and the deferred-destroy queue.
/// </summary>
public sealed class GameWorld
{
    readonly GameHost host;
    readonly List<GameObject> objects = new();
    readonly List<Component> components = new();
    readonly List<Component> pendingStart = new();
    readonly List<GameObject> doomed = new();
    /// <summary>Emptied snapshot lists for <see cref="ActiveChanged"/>, kept for the next switch; a stack, since a hook may switch another object.</summary>
    readonly Stack<List<Component>> spareSnapshots = new();
    long nextIndex;

    internal GameWorld(GameHost host) => this.host = host;

    public IReadOnlyList<GameObject> Objects => objects;
    public IReadOnlyList<Component> Components => components;

    internal long NextIndex() => nextIndex++;

    internal void Add(GameObject go) => objects.Add(go);

    internal void AddComponent(Component c)
    {
        c.order = nextIndex++;
        components.Add(c);
        pendingStart.Add(c);
        try
        {
            c.Awake();
        }
        catch (Exception e)
        {
            host.log.Error($"Awake of {c.GetType().Name} on {c.name} failed: {e}");
        }
    }

    /// <summary>Step 2: Start for components created before this frame's start pass, once, while active.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var n = pendingStart.Count;
        for (var i = 0; i < n; i++)
        {
            var c = pendingStart[i];
            if (c.destroyed || c.started || !c.isActiveAndEnabled) continue;
            c.started = true;
            Guard(c, static x => x.Start(), "Start");
        }
        pendingStart.RemoveAll(c => c.started || c.destroyed);
    }

    /// <summary>Step 3: Update on every active, started component in creation order.</summary>
    internal void RunUpdates()
    {
        var n = components.Count;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (!c.started || !c.isActiveAndEnabled) continue;
            Guard(c, static x => x.Update(), "Update");
        }
    }

    void Guard(Component c, Action<Component> hook, string what)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            host.log.Error($"{what} of {c.GetType().Name} on {c.name} failed: {e}");
        }
    }

    internal void ActiveChanged(GameObject go, bool nowActive)
    {
        // The hooks see the components there were at the switch, whatever they add or destroy.
        var snapshot = spareSnapshots.Count > 0 ? spareSnapshots.Pop() : new List<Component>();
        GameObject.Collect(go, snapshot, includeInactive: true);
        try
        {
            foreach (var c in snapshot)
            {
                if (!c.gameObject.activeInHierarchy == nowActive) continue;
                if (nowActive) Guard(c, static x => x.OnEnable(), "OnEnable");
                else
                {
                    host.routines.StopOwnedBy(c);
                    Guard(c, static x => x.OnDisable(), "OnDisable");
                }
            }
        }
        finally
        {
            snapshot.Clear();
            spareSnapshots.Push(snapshot);
        }
    }

    internal void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        doomed.Add(go);
        foreach (var child in go.transform.children) if (!child.gameObject.destroyed) MarkDestroyed(child.gameObject);
    }

    /// <summary>Step 7: objects destroyed during the frame leave the world now.</summary>
    internal void FlushDestroyed()
    {
        if (doomed.Count == 0) return;
        var batch = doomed.ToArray();
        doomed.Clear();
        foreach (var go in batch) Remove(go);
        objects.RemoveAll(o => o.destroyed);
        components.RemoveAll(c => c.destroyed);
        pendingStart.RemoveAll(c => c.destroyed);
    }

    void Remove(GameObject go)
    {
        host.routines.StopOwnedBy(go);
        host.tweens.KillTarget(go);
        foreach (var c in go.components)
        {
            if (c.destroyed) continue;
            c.destroyed = true;
            Guard(c, static x => x.OnDestroy(), "OnDestroy");
        }
        if (go.transform.parent is { gameObject.destroyed: false } p) p.children.Remove(go.transform);
    }

    /// <summary>A scene change: everything not persistent is destroyed and removed at once.</summary>
    internal void ClearScene()
    {
        foreach (var go in objects)
            if (!go.transform.root.gameObject.persistent && !go.destroyed) MarkDestroyed(go);
        FlushDestroyed();
    }

    public GameObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (o.name == name && !o.destroyed && o.activeInHierarchy) return o;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var o in objects)
            if (o.tag == tag && !o.destroyed && o.activeInHierarchy) return o;
        return null;
    }

    public List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in objects)
            if (o.tag == tag && !o.destroyed && o.activeInHierarchy) list.Add(o);
        return list;
    }

    public IEnumerable<GameObject> Roots()
    {
        foreach (var o in objects)
            if (o.transform.parent == null && !o.destroyed) yield return o;
    }

    internal int RootIndex(GameObject go)
    {
        var i = 0;
        foreach (var o in objects)
        {
            if (o == go) return i;
            if (o.transform.parent == null) i++;
        }
        return -1;
    }

    public IEnumerable<T> All<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) yield return t;
    }
}
