namespace Varnholt.Engine.Scenes;

/// <summary>
/// A scene by name: <paramref name="Build"/> creates its objects; <paramref name="Prepare"/>, when given,
/// is the loading work an asynchronous load spreads over frames, yielding its progress 0..1.
/// </summary>
public sealed record SceneDefinition(string Name, Action Build, Func<IEnumerable<float>>? Prepare = null);
