using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.SceneLoading;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The settings panel, row by row: the sound-effects and music buttons with their names, the animation
/// speed, the card options, and the level-set field with its button. Every row has the panel's whole
/// inner width, so the longer languages shrink a name a little instead of running onto the frame. It is
/// part of the scene, hidden until the settings button opens it.
/// </summary>
static class MenuSceneSettings
{
    const float Width = 900;
    const float Height = 960;
    /// <summary>Half the width inside the frame, where rows may reach.</summary>
    const float InnerHalf = 395;
    const float ToggleSize = 150;
    const float SpeedY = 20;

    public static GameObject Build(Transform parent, Menu menu)
    {
        var (backdrop, body) = MenuSceneUi.Panel(parent, "SettingsPanel", Width, menu.CloseSettingsPanel, Height);
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.Settings, 1, "SETTINGS", new Vector2(0, MenuSceneUi.HeadlineYOf(Height)),
            new Vector2(780, 110), 76));
        MenuSceneUi.CloseButton(body, Width, menu.CloseSettingsPanel, Height).IsDefault = true;

        menu.SoundButton = toggle(body, "SoundButton", MenuSprites.Sound, TextKeys.Sound, "SOUND", -170);
        menu.SoundImg = menu.SoundButton.GetComponent<Image>();
        menu.MusicButton = toggle(body, "MusicButton", MenuSprites.Music, TextKeys.Music, "MUSIC", 170);
        menu.MusicImg = menu.MusicButton.GetComponent<Image>();

        speed(body, menu.Profile.Settings);
        MenuSceneDeckOptions.Build(body, -InnerHalf, menu.Profile.Settings);

        MenuSceneUi.Text(body, TextKeys.GoToLevel, 0, "Go to level", new Vector2(0, -290), new Vector2(2 * InnerHalf, 50), 38).Color =
            MenuSceneUi.Ink;
        menu.InputText = field(body, new Vector2(-130, -375));
        var apply = MenuSceneUi.Wide(body, "ApplyButton", CardSprites.PanelButton, new Vector2(215, -375), new Vector2(250, 100), menu.SetLevel);
        MenuSceneUi.Caption(apply, TextKeys.Apply, 1, "APPLY", 40, MenuSceneUi.Ink).GetComponent<UiRect>()!.SizeDelta = new Vector2(-30, -20);
        return backdrop.GameObject;
    }

    static Button toggle(Transform body, string name, string sprite, string key, string english, float x)
    {
        var button = Widgets.Button(body, name, sprite, new Vector2(x, 245), new Vector2(ToggleSize, ToggleSize));
        MenuSceneUi.Text(body, key, 1, english, new Vector2(x, 135), new Vector2(320, 50), 38).Color = MenuSceneUi.Ink;
        return button;
    }

    /// <summary>The animation speed's name on the left, the Normal and Fast buttons on the right.</summary>
    static void speed(Transform body, Preferences settings)
    {
        var name = MenuSceneUi.Text(body, TextKeys.AnimationSpeed, 0, "Animation speed", new Vector2(-InnerHalf + 185, SpeedY),
            new Vector2(370, 60), 36);
        name.Alignment = TextAlign.Left;
        name.Color = MenuSceneUi.Ink;
        var choice = MenuSceneUi.LitChoice(body.GameObject, speed => settings.AnimationSpeed = speed, () => settings.AnimationSpeed);
        choice.Options.Add(MenuSceneUi.ChoiceButton(body, "SpeedNormal", TextKeys.SpeedNormal, "NORMAL", new Vector2(92, SpeedY), new Vector2(196, 84)));
        choice.Options.Add(MenuSceneUi.ChoiceButton(body, "SpeedFast", TextKeys.SpeedFast, "FAST", new Vector2(297, SpeedY), new Vector2(196, 84)));
    }

    /// <summary>A whole-number field: a light box that takes the press, and the label that shows what is typed.</summary>
    static TextInput field(Transform body, Vector2 position)
    {
        var box = Widgets.Picture(body, "LevelField", MenuSprites.Field, position, new Vector2(380, 100), raycast: true);
        box.Type = ImageType.Sliced;
        box.PreserveAspect = false;
        var label = Widgets.Text(box.Transform, "Typed", "", Vector2.Zero, new Vector2(340, 80), 44);
        label.Color = MenuSceneUi.Ink;
        label.RichText = false;
        return box.GameObject.AddComponent<TextInput>(t =>
        {
            t.ContentType = TextContentType.Integer;
            t.CharacterLimit = 6;
            t.Placeholder = LocalizationManager.GetLocalizedText(TextKeys.LevelNumber, 0);
            t.Label = label;
        });
    }
}
