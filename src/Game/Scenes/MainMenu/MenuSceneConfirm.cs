using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// A yes-or-no question's panel: the question on the band, a line under it, No on the left and Yes on the
/// right. The button Enter presses is the green one: Yes where going on is harmless (quitting saves
/// everything), No where Yes throws something away.
/// </summary>
static class MenuSceneConfirm
{
    const float Width = 900;
    static readonly Vector2 buttonSize = new(340, 116);

    public readonly record struct Question(string Name, string TitleKey, string Title, string TextKey, string Text, bool YesIsDefault);

    public static ConfirmPanel Build(Transform parent, Menu menu, Question q, Action confirmed)
    {
        var (backdrop, body) = MenuSceneUi.Panel(parent, q.Name, Width);
        MenuSceneUi.Headline(MenuSceneUi.Text(body, q.TitleKey, 0, q.Title, new Vector2(0, MenuSceneUi.HeadlineY), new Vector2(780, 110), 64));
        MenuSceneUi.Text(body, q.TextKey, 0, q.Text, new Vector2(0, 40), new Vector2(760, 220), 42).Color = MenuSceneUi.Ink;
        var no = answer(body, "No", TextKeys.No, "NO", -190, !q.YesIsDefault);
        var yes = answer(body, "Yes", TextKeys.Yes, "YES", 190, q.YesIsDefault);
        var panel = backdrop.GameObject.AddComponent<ConfirmPanel>(p =>
        {
            p.Menu = menu;
            p.Yes = yes;
            p.No = no;
            p.Confirmed = confirmed;
        });
        backdrop.OnClick.AddListener(panel.Close);
        return panel;
    }

    static Button answer(Transform body, string name, string key, string english, float x, bool isDefault)
    {
        var button = MenuSceneUi.Wide(body, name, isDefault ? MenuSprites.PlayButton : CardSprites.PanelButton, new Vector2(x, -240), buttonSize);
        button.IsDefault = isDefault;
        var caption = MenuSceneUi.Caption(button, key, 1, english, 48, isDefault ? MenuSceneUi.HeadlineInk : MenuSceneUi.Ink);
        if (isDefault) caption.Outline = MenuSceneUi.GreenOutline;
        return button;
    }
}
