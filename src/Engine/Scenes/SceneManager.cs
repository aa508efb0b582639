/*
 * Holds no state: each member looks up GameHost.Current when called and forwards to that host's
 * Scenes, so calls follow the host.
 */
namespace Varnholt.Engine.Scenes;

/// <summary>Scene loading as controllers call it.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Core.GameHost.Current.Scenes.Load(name);
    public static SceneLoadOperation LoadSceneAsync(string name) => Core.GameHost.Current.Scenes.LoadAsync(name);
    public static string ActiveScene => Core.GameHost.Current.Scenes.ActiveScene;
}
