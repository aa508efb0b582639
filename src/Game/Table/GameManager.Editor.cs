using Varnholt.Engine.Scenes;

namespace Varnholt.Game.Table;

public sealed partial class GameManager
{
    /// <summary>Opens the level editor.</summary>
    public void LoadGameSceneConstructor() => SceneManager.LoadScene(LevelCreator.ConstructorSceneName);
}
