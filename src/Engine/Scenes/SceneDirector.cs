using Varnholt.Engine.Core;

namespace Varnholt.Engine.Scenes;

/// <summary>The host's registry of scenes and the pending change, carried out at the end of a frame.</summary>
public sealed class SceneDirector
{
    readonly GameHost host;
    readonly Dictionary<string, SceneDefinition> scenes = new();
    string? pending;
    SceneLoadOperation? loading;

    internal SceneDirector(GameHost host) => this.host = host;

    public string activeScene { get; private set; } = "";
    /// <summary>Counts scene changes, so observers (the snapshot writer) notice one.</summary>
    public int changeCount { get; private set; }

    public void Register(SceneDefinition scene) => scenes[scene.name] = scene;
    public bool Has(string name) => scenes.ContainsKey(name);

    public void Load(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            host.log.Error($"scene '{name}' is not registered");
            return;
        }
        pending = name;
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!scenes.TryGetValue(name, out var def))
        {
            host.log.Error($"scene '{name}' is not registered");
            op.isDone = true;
            return op;
        }
        op.work = def.prepare?.Invoke().GetEnumerator();
        loading = op;
        return op;
    }

    /// <summary>Runs one step of an asynchronous load's work; called once a frame after the tweens.</summary>
    internal void AdvanceLoading()
    {
        var op = loading;
        if (op == null) return;
        if (!op.workDone)
        {
            try
            {
                if (op.work != null && op.work.MoveNext()) op.progress = Math.Clamp(op.work.Current, 0f, 1f) * 0.9f;
                else op.workDone = true;
            }
            catch (Exception e)
            {
                host.log.Error($"loading '{op.sceneName}' failed: {e}");
                op.workDone = true;
            }
            if (op.workDone) op.progress = 0.9f;
        }
        if (op.workDone && op.allowSceneActivation) pending = op.sceneName;
    }

    /// <summary>Step 8: the old scene is gone before the new scene's objects are made.</summary>
    internal void ApplyPending()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        var op = loading;
        loading = null;
        host.world.ClearScene();
        host.routines.Clear(r => r.owner.destroyed);
        // A time scale belongs to the scene that set it: the next one starts at normal speed.
        host.timeScale = 1f;
        activeScene = name;
        changeCount++;
        try
        {
            scenes[name].build();
        }
        catch (Exception e)
        {
            host.log.Error($"building scene '{name}' failed: {e}");
        }
        if (op != null && op.sceneName == name)
        {
            op.progress = 1f;
            op.isDone = true;
        }
    }
}
