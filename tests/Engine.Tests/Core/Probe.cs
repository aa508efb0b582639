using Varnholt.Engine.Core;

namespace Varnholt.Engine.Tests.Core;

/// <summary>A component that writes its life-cycle hooks into a shared journal.</summary>
sealed class Probe : Component
{
    public List<string>? journal;
    public Action<Probe>? onUpdate;
    public Action<Probe>? onDisable;

    void Note(string what) => journal?.Add($"{name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        Note("Update");
        onUpdate?.Invoke(this);
    }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable()
    {
        Note("OnDisable");
        onDisable?.Invoke(this);
    }
    protected internal override void OnDestroy() => Note("OnDestroy");
}
