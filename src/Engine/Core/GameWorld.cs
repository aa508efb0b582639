/*
 * Keeps the lists that the host's frame steps walk, and runs the component hooks with their
 * exceptions caught and logged. A component enters through AddComponent, waits in pendingStart
 * until it can be started, and is then updated each frame while active and enabled. Destruction
 * has two stages: MarkDestroyed flags and queues a whole subtree, and FlushDestroyed later runs
 * OnDestroy and drops the entries. The host calls RunStarts, RunUpdates and FlushDestroyed in that
 * order within a step.
 */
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

    /// <summary>
    /// Objects and components draw from one counter, so CreationIndex and Order can be compared
    /// with each other.
    /// </summary>
    internal long NextIndex() => nextIndex++;

    internal void Add(GameObject go) => objects.Add(go);

    internal void AddComponent(Component c)
    {
        c.Order = nextIndex++;
        // Listed before Awake runs, so a component whose Awake throws is still in the world and
        // will be started.
        components.Add(c);
        pendingStart.Add(c);
        try
        {
            c.Awake();
        }
        catch (Exception e)
        {
            host.Log.Error($"Awake of {c.GetType().Name} on {c.Name} failed: {e}");
        }
    }

    /// <summary>Step 2: Start for components created before this frame's start pass, once, while active.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // The count is fixed up front: a component added by a Start hook lands past n and waits
        // for the next frame.
        var n = pendingStart.Count;
        for (var i = 0; i < n; i++)
        {
            var c = pendingStart[i];
            if (c.Destroyed || c.Started || !c.IsActiveAndEnabled) continue;
            // Set before the hook, so a Start that throws is not tried again and Update still
            // follows.
            c.Started = true;
            guard(c, static x => x.Start(), "Start");
        }
        // Components that were inactive or disabled stay in the list and are tried again each
        // frame.
        pendingStart.RemoveAll(c => c.Started || c.Destroyed);
    }

    /// <summary>Step 3: Update on every active, started component in creation order.</summary>
    internal void RunUpdates()
    {
        // Indexing up to a fixed count lets an Update hook add components, which would break a
        // foreach over the list.
        var n = components.Count;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            guard(c, static x => x.Update(), "Update");
        }
    }

    /// <summary>
    /// Catches per component, so one failing hook does not keep the others from running. The
    /// callers pass static lambdas, which capture nothing and so allocate nothing per call.
    /// </summary>
    void guard(Component c, Action<Component> hook, string what)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            host.Log.Error($"{what} of {c.GetType().Name} on {c.Name} failed: {e}");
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
                // Skips a component whose object is not in the state being announced, such as a
                // child that is itself off when its parent is switched on, or one an earlier hook
                // has switched back.
                if (!c.GameObject.ActiveInHierarchy == nowActive) continue;
                if (nowActive) guard(c, static x => x.OnEnable(), "OnEnable");
                else
                {
                    host.Routines.StopOwnedBy(c);
                    guard(c, static x => x.OnDisable(), "OnDisable");
                }
            }
        }
        finally
        {
            // Cleared before it is kept, so the spare list does not hold on to removed components.
            snapshot.Clear();
            spareSnapshots.Push(snapshot);
        }
    }

    internal void MarkDestroyed(GameObject go)
    {
        go.Destroyed = true;
        doomed.Add(go);
        // A child already flagged was queued with its own subtree earlier; skipping it keeps each
        // object in the queue once. Only objects are flagged here: their components keep running
        // until the flush.
        foreach (var child in go.Transform.children) if (!child.GameObject.Destroyed) MarkDestroyed(child.GameObject);
    }

    /// <summary>Step 7: objects destroyed during the frame leave the world now.</summary>
    internal void FlushDestroyed()
    {
        if (doomed.Count == 0) return;
        // Working on a copy lets an OnDestroy hook destroy further objects; they queue in the
        // emptied list and get their own OnDestroy at the next flush.
        var batch = doomed.ToArray();
        doomed.Clear();
        foreach (var go in batch) remove(go);
        objects.RemoveAll(o => o.Destroyed);
        components.RemoveAll(c => c.Destroyed);
        pendingStart.RemoveAll(c => c.Destroyed);
    }

    void remove(GameObject go)
    {
        host.Routines.StopOwnedBy(go);
        host.Tweens.KillTarget(go);
        foreach (var c in go.Components)
        {
            if (c.Destroyed) continue;
            // Set before the hook, so GetComponent no longer returns this component while
            // OnDestroy runs.
            c.Destroyed = true;
            guard(c, static x => x.OnDestroy(), "OnDestroy");
        }
        // Only a surviving parent needs the link cut; under a doomed parent the whole subtree goes
        // together.
        if (go.Transform.Parent is { GameObject.Destroyed: false } p) p.children.Remove(go.Transform);
    }

    /// <summary>A scene change: everything not persistent is destroyed and removed at once.</summary>
    internal void ClearScene()
    {
        // The root is asked because DontDestroyOnLoad marks only the root. Marking leaves the
        // objects list alone, so the loop may go on.
        foreach (var go in objects)
            if (!go.Transform.Root.GameObject.Persistent && !go.Destroyed) MarkDestroyed(go);
        FlushDestroyed();
    }

    /// <summary>
    /// The oldest match wins, and inactive objects are passed over.
    /// </summary>
    public GameObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && !o.Destroyed && o.ActiveInHierarchy) return o;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var o in objects)
            if (o.Tag == tag && !o.Destroyed && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in objects)
            if (o.Tag == tag && !o.Destroyed && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>
    /// Lazy and inclusive of inactive objects; creating an object while enumerating makes the next
    /// step throw.
    /// </summary>
    public IEnumerable<GameObject> Roots()
    {
        foreach (var o in objects)
            if (o.Transform.Parent == null && !o.Destroyed) yield return o;
    }

    /// <summary>
    /// Counts the parentless objects listed before go: with root A, its child and root B, B gives
    /// 1. Roots destroyed but not yet flushed still count; an object not in the list gives -1.
    /// </summary>
    internal int RootIndex(GameObject go)
    {
        var i = 0;
        foreach (var o in objects)
        {
            if (o == go) return i;
            if (o.Transform.Parent == null) i++;
        }
        return -1;
    }

    public IEnumerable<T> All<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) yield return t;
    }
}
