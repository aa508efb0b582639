namespace Varnholt.Engine.Scenes;

/// <summary>
/// A scene by name: <paramref name="build"/> creates its objects; <paramref name="prepare"/>, when given,
/// is the loading work an asynchronous load spreads over frames, yielding its progress 0..1.
/// </summary>
public sealed record SceneDefinition(string name, Action build, Func<IEnumerable<float>>? prepare = null);
