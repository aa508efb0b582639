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

    public string ActiveScene { get; private set; } = "";
    /// <summary>Counts scene changes, so observers (the snapshot writer) notice one.</summary>
    public int ChangeCount { get; private set; }

    public void Register(SceneDefinition scene) => scenes[scene.Name] = scene;
    public bool Has(string name) => scenes.ContainsKey(name);

    public void Load(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            host.Log.Error($"scene '{name}' is not registered");
            return;
        }
        pending = name;
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!scenes.TryGetValue(name, out var def))
        {
            host.Log.Error($"scene '{name}' is not registered");
            op.IsDone = true;
            return op;
        }
        op.Work = def.Prepare?.Invoke().GetEnumerator();
        loading = op;
        return op;
    }

    /// <summary>Runs one step of an asynchronous load's work; called once a frame after the tweens.</summary>
    internal void AdvanceLoading()
    {
        var op = loading;
        if (op == null) return;
        if (!op.WorkDone)
        {
            try
            {
                if (op.Work != null && op.Work.MoveNext()) op.Progress = Math.Clamp(op.Work.Current, 0f, 1f) * 0.9f;
                else op.WorkDone = true;
            }
            catch (Exception e)
            {
                host.Log.Error($"loading '{op.SceneName}' failed: {e}");
                op.WorkDone = true;
            }
            if (op.WorkDone) op.Progress = 0.9f;
        }
        if (op.WorkDone && op.AllowSceneActivation) pending = op.SceneName;
    }

    /// <summary>Step 8: the old scene is gone before the new scene's objects are made.</summary>
    internal void ApplyPending()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        var op = loading;
        loading = null;
        host.World.ClearScene();
        host.Routines.Clear(r => r.Owner.Destroyed);
        // A time scale belongs to the scene that set it: the next one starts at normal speed.
        host.TimeScale = 1f;
        ActiveScene = name;
        ChangeCount++;
        try
        {
            scenes[name].Build();
        }
        catch (Exception e)
        {
            host.Log.Error($"building scene '{name}' failed: {e}");
        }
        if (op != null && op.SceneName == name)
        {
            op.Progress = 1f;
            op.IsDone = true;
        }
    }
}
