namespace Varnholt.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress rises to 0.9 while the loading work runs and holds there
/// until <see cref="allowSceneActivation"/> is set; the switch then happens at the end of that frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    internal IEnumerator<float>? work;
    internal bool workDone;
}
