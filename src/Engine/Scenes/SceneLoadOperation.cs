namespace Varnholt.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress rises to 0.9 while the loading work runs and holds there
/// until <see cref="AllowSceneActivation"/> is set; the switch then happens at the end of that frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => this.SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal IEnumerator<float>? Work;
    internal bool WorkDone;
}
