using System.Collections;
using Varnholt.Engine.Routines;

namespace Varnholt.Engine.Core;

/// <summary>
/// Behaviour attached to an object. Hooks: Awake when added, Start once before the first Update,
/// Update every frame while enabled and active, OnEnable/OnDisable as the object's active state
/// changes, OnDestroy when the object leaves the world.
/// </summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    bool enabled = true;
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value) GameHost.Current.Routines.StopOwnedBy(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    internal bool Started;
    internal bool Destroyed;
    internal long Order;

    /// <summary>Runs inside AddComponent before any configuration, for components that must hook into their object.</summary>
    internal virtual void OnAttached() { }

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed routine owned by this component; it runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator body) => GameHost.Current.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameHost.Current.Routines.StopOwnedBy(this);
}
