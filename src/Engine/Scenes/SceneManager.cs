namespace Varnholt.Engine.Scenes;

/// <summary>Scene loading as controllers call it.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Core.GameHost.Current.scenes.Load(name);
    public static SceneLoadOperation LoadSceneAsync(string name) => Core.GameHost.Current.scenes.LoadAsync(name);
    public static string activeScene => Core.GameHost.Current.scenes.activeScene;
}
