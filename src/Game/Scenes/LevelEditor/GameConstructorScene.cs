using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;
using Varnholt.Game.Editor;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Scenes.Play;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.LevelEditor;

/// <summary>
/// The "GameConstructor" scene, the level editor: the game scene's camera, card template and table
/// controllers (the table laid out for editing, never dealt for a game), the board with its picture,
/// the editing tools, and their panels beside and under the table.
/// </summary>
public static class GameConstructorScene
{
    public const string Name = LevelCreator.ConstructorSceneName;
    /// <summary>The editor's file in the player's data folder.</summary>
    public const string SaveFileName = "edited-levels.json";
    /// <summary>A calm table picture, so the cards stand out while they are edited.</summary>
    public const int BoardBackground = 1;

    const int BackgroundOrder = -30000;

    /// <param name="services">the run's services; an asynchronous load fills their level set from <paramref name="levelFile"/></param>
    /// <param name="levelFile">the level set to edit; none leaves the set as given</param>
    /// <param name="saver">writes the edited set to the editor's file</param>
    public static void Register(GameHost host, HostServices services, string? levelFile, LevelSetSaver saver) =>
        host.Scenes.Register(new SceneDefinition(Name, () => Build(services, saver), () => MenuSceneLoading.Steps(services.Levels, levelFile)));

    public static LayoutEditor Build(HostServices services, LevelSetSaver saver)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = GameSceneLayout.CameraSize);
        camera.Transform.Position = GameSceneLayout.CameraPosition;
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var table = new GameObject("Table").Transform;
        var creator = new GameObject("LevelCreator").AddComponent<LevelCreator>(c =>
        {
            c.Wire(services.Profile, manager, services.Ads, services.Analytics, services.Sound);
            c.MainCamera = camera;
            c.GCSet = services.Levels;
            c.CardTemplate = GameSceneCards.Card;
            c.CardsOfParent = table;
            c.IsConstructor = true;
        });
        manager.Wire(services.Profile, creator, services.Ads, services.Analytics, services.Sound);
        board(camera);

        var canvasGo = Widgets.Canvas();
        var editor = new GameObject("LayoutEditor").AddComponent<LayoutEditor>(e =>
        {
            e.Creator = creator;
            e.Camera = camera;
            e.Saver = saver;
            e.PickFrame = pickFrame();
        });
        GameConstructorSceneUi.Build(canvasGo.Transform, editor);
        return editor;
    }

    /// <summary>A card face tinted gold, drawn just behind the picked card so its rim shows around it.</summary>
    static SpriteRenderer pickFrame() =>
        new GameObject("PickFrame").AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = CardSprites.Face(1);
            s.Color = EditorLook.FrameTint;
            s.Enabled = false;
        });

    static void board(Camera camera)
    {
        var go = new GameObject("GameBoard");
        var picture = go.AddComponent<SpriteRenderer>(s => s.SortingOrder = BackgroundOrder);
        go.AddComponent<BackgroundFit>(f =>
        {
            f.Camera = camera;
            f.Picture = picture;
        });
        var board = go.AddComponent<GameBoard>(b => b.backGround = picture);
        board.BackGround = CardSprites.Background(BoardBackground);
    }
}
