using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menu;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes;

/// <summary>
/// A yes-or-no question's panel: the question on the band, a line under it, No on the left and Yes on the
/// right. The button Enter presses is the green one: Yes where going on is harmless (quitting saves
/// everything), No where Yes throws something away.
/// </summary>
static class MenuSceneConfirm
{
    const float Width = 900;
    static readonly Vector2 buttonSize = new(340, 116);

    public readonly record struct Question(string name, string titleKey, string title, string textKey, string text, bool yesIsDefault);

    public static ConfirmPanel Build(Transform parent, Menu.Menu menu, Question q, Action confirmed)
    {
        var (backdrop, body) = MenuSceneUi.Panel(parent, q.name, Width);
        MenuSceneUi.Headline(MenuSceneUi.Text(body, q.titleKey, 0, q.title, new Vector2(0, MenuSceneUi.HeadlineY), new Vector2(780, 110), 64));
        MenuSceneUi.Text(body, q.textKey, 0, q.text, new Vector2(0, 40), new Vector2(760, 220), 42).color = MenuSceneUi.ink;
        var no = Answer(body, "No", TextKeys.No, "NO", -190, !q.yesIsDefault);
        var yes = Answer(body, "Yes", TextKeys.Yes, "YES", 190, q.yesIsDefault);
        var panel = backdrop.gameObject.AddComponent<ConfirmPanel>(p =>
        {
            p.menu = menu;
            p.yes = yes;
            p.no = no;
            p.confirmed = confirmed;
        });
        backdrop.onClick.AddListener(panel.close);
        return panel;
    }

    static Button Answer(Transform body, string name, string key, string english, float x, bool isDefault)
    {
        var button = MenuSceneUi.Wide(body, name, isDefault ? MenuSprites.PlayButton : CardSprites.PanelButton, new Vector2(x, -240), buttonSize);
        button.isDefault = isDefault;
        var caption = MenuSceneUi.Caption(button, key, 1, english, 48, isDefault ? MenuSceneUi.headlineInk : MenuSceneUi.ink);
        if (isDefault) caption.outline = MenuSceneUi.greenOutline;
        return button;
    }
}
