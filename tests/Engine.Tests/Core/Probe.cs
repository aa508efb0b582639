/*
 * Notes each life-cycle call as name and hook in a list that several components can share, so
 * tests can compare order across objects; Update and OnDisable write their entry before running
 * the test's callback.
 */
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Tests.Core;

/// <summary>A component that writes its life-cycle hooks into a shared journal.</summary>
sealed class Probe : Component
{
    public List<string>? Journal;
    public Action<Probe>? OnUpdate;
    public Action<Probe>? onDisable;

    /// <summary>
    /// With a null Journal the string is not even built, which the allocation tests rely on.
    /// </summary>
    void note(string what) => Journal?.Add($"{Name}.{what}");

    protected internal override void Awake() => note("Awake");
    protected internal override void Start() => note("Start");
    protected internal override void Update()
    {
        note("Update");
        OnUpdate?.Invoke(this);
    }
    protected internal override void OnEnable() => note("OnEnable");
    protected internal override void OnDisable()
    {
        note("OnDisable");
        onDisable?.Invoke(this);
    }
    protected internal override void OnDestroy() => note("OnDestroy");
}
