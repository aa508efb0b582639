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
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    bool _enabled = true;
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) GameHost.Current.routines.StopOwnedBy(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy;

    internal bool started;
    internal bool destroyed;
    internal long order;

    /// <summary>Runs inside AddComponent before any configuration, for components that must hook into their object.</summary>
    internal virtual void OnAttached() { }

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed routine owned by this component; it runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator body) => GameHost.Current.routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameHost.Current.routines.StopOwnedBy(this);
}
