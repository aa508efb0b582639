using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table.Deck;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>The settings panel's card options: the four-colour deck and larger card indices, each a tick box with its name on a row of its own.</summary>
static class MenuSceneDeckOptions
{
    const float FirstRowY = -95;
    const float RowStep = 86;
    const float BoxSize = 66;
    const float NameGap = 16;

    /// <param name="left">where the rows start; they reach as far right of the middle</param>
    /// <param name="settings">the player's settings the options are stored in</param>
    public static void Build(Transform body, float left, Preferences settings)
    {
        toggle(body, settings, "FourColourDeck", StoreKeys.FourColourDeck, TextKeys.FourColourDeck, "Four-colour deck", left, FirstRowY);
        toggle(body, settings, "LargeCardIndices", StoreKeys.LargeCardIndices, TextKeys.LargeCardIndices, "Larger card indices", left, FirstRowY - RowStep);
    }

    static void toggle(Transform body, Preferences settings, string name, string key, string textKey, string english, float left, float y)
    {
        var box = Widgets.Button(body, name, MenuSprites.Field, new Vector2(left + BoxSize / 2, y), new Vector2(BoxSize, BoxSize));
        var tick = Widgets.Picture(box.Transform, "Tick", RewardSprites.Tick, Vector2.Zero, new Vector2(BoxSize - 10, BoxSize - 10));
        box.GameObject.AddComponent<DeckOptionToggle>(t =>
        {
            t.Key = key;
            t.Settings = settings;
            t.Tick = tick.GameObject;
        });
        var nameLeft = left + BoxSize + NameGap;
        var nameWidth = -left - nameLeft;
        var label = MenuSceneUi.Text(body, textKey, 0, english, new Vector2(nameLeft + nameWidth / 2, y), new Vector2(nameWidth, 56), 34);
        label.Alignment = TextAlign.Left;
        label.Color = MenuSceneUi.Ink;
    }
}
