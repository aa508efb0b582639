/*
 * Adds two tick boxes with localized names to a panel body handed in by the caller, both on one
 * row. Build fixes each option's store key, text key and left edge, and Toggle lays out the box,
 * tick and label from that edge, leaving the state to a DeckOptionToggle on the box.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Menu;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table.Deck;

namespace Varnholt.Game.Scenes;

/// <summary>The settings panel's card options along its foot: the four-colour deck and larger card indices, each a tick box with its name.</summary>
static class MenuSceneDeckOptions
{
    const float RowY = -325;
    const float BoxSize = 66;

    public static void Build(Transform body)
    {
        Toggle(body, "FourColourDeck", StoreKeys.FourColourDeck, TextKeys.FourColourDeck, "Four-colour deck", -390);
        Toggle(body, "LargeCardIndices", StoreKeys.LargeCardIndices, TextKeys.LargeCardIndices, "Larger card indices", 30);
    }

    static void Toggle(Transform body, string name, string key, string textKey, string english, float left)
    {
        // Positions are centres, so half the box is added to the left edge: for left = -390 the
        // box is centred at -357 and ends at -324.
        var box = MenuSceneUi.Button(body, name, MenuSprites.Field, new Vector2(left + BoxSize / 2, RowY), new Vector2(BoxSize, BoxSize));
        var tick = GameSceneUi.Picture(box.transform, "Tick", RewardSprites.Tick, Vector2.Zero, new Vector2(BoxSize - 10, BoxSize - 10));
        box.gameObject.AddComponent<DeckOptionToggle>(t =>
        {
            t.key = key;
            t.tick = tick.gameObject;
        });
        // The label starts 12 past the box, and 150 is half its width: for left = -390 it is
        // centred at -162 and spans -312 to -12, clear of the second box at 30.
        var label = MenuSceneUi.Text(body, textKey, 0, english, new Vector2(left + BoxSize + 12 + 150, RowY), new Vector2(300, 56), 32);
        label.alignment = TextAlign.Left;
        label.color = MenuSceneUi.ink;
    }
}
