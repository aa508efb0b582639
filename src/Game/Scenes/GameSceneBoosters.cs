using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes;

/// <summary>
/// The game scene's boosters: the extra-cards and wild-card buttons beside the undo button, each of the
/// three with its free-uses badge and price tag, the wild card template and the points added cards fly
/// from, the streak display, and the pop-ups (<see cref="GameScenePanels"/>).
/// </summary>
public static class GameSceneBoosters
{
    /// <summary>The scene add-on: builds all of it into a game scene whose table, hud and panels exist.</summary>
    public static void Build(GameSceneRefs refs)
    {
        var creator = refs.creator;
        var manager = refs.manager;
        creator.wild_card_template = WildCard;
        creator.wildcard_transform = new GameObject("WildCards").transform;
        creator.coming_from_transform = Point("ExtraCardsStart", GameSceneBoosterLayout.ExtraCards);
        creator.wildcard_start_transform = Point("WildCardStart", GameSceneBoosterLayout.WildCard);

        var extra = Button(refs.hud, "ExtraCardsButton", BoosterSprites.ExtraCards, GameSceneBoosterLayout.ExtraCards, creator.get_4cards);
        var wild = Button(refs.hud, "WildCardButton", BoosterSprites.WildCard, GameSceneBoosterLayout.WildCard, creator.get_wild_card_button);
        creator.wild_card_go = wild;
        manager.quotas.Add(Quota(extra, LevelCreator.ExtraCardsQuota));
        manager.quotas.Add(Quota(wild, LevelCreator.WildCardQuota));
        if (creator.undo_go != null) manager.quotas.Add(Quota(creator.undo_go, GameManager.UndoQuotaIndex));

        manager.strike_controller = GameSceneStreak.Build();
        GameScenePanels.Build(refs);
    }

    /// <summary>A wild card: the card template with the wild face, never dealt a value, never a table card.</summary>
    static GameObject WildCard(Transform parent)
    {
        var go = GameSceneCards.Card(parent);
        go.name = "WildCard";
        go.tag = LevelCreator.UntaggedTag;
        var card = go.GetComponent<Card>()!;
        card.isWild = true;
        card.spriteRenderer.sprite = CardSprites.Wild;
        return go;
    }

    static Transform Point(string name, Vector3 world)
    {
        var go = new GameObject(name);
        go.transform.position = world;
        return go.transform;
    }

    static GameObject Button(Transform hud, string name, string sprite, Vector3 world, Action onClick)
    {
        var size = new Vector2(GameSceneBoosterLayout.BoosterButtonSize);
        return GameSceneUi.Button(hud, name, sprite, GameSceneLayout.ToCanvas(world.X, world.Y), size, onClick).gameObject;
    }

    /// <summary>The free-uses badge at the button's top right and the price tag across its foot.</summary>
    static QuotaController Quota(GameObject button, int index)
    {
        var t = button.transform;
        var badge = GameSceneUi.Picture(t, "FreeUses", BoosterSprites.Badge, new Vector2(46, 46), new Vector2(54, 54));
        var count = GameSceneUi.Text(badge.transform, "Count", "", Vector2.Zero, new Vector2(46, 40), 32);
        count.bold = true;
        count.color = Color.white;

        var tag = GameSceneUi.Picture(t, "Price", BoosterSprites.PriceTag, new Vector2(0, -58), new Vector2(146, 48));
        tag.type = ImageType.Sliced;
        tag.preserveAspect = false;
        var price = GameSceneUi.Text(tag.transform, "Amount", "", Vector2.Zero, new Vector2(132, 40), 30);
        price.bold = true;
        price.color = PanelInk.OnDark;

        return button.AddComponent<QuotaController>(q =>
        {
            q.index = index;
            q.count_go = badge.gameObject;
            q.count_text = count;
            q.price_go = tag.gameObject;
            q.price_text = price;
        });
    }
}
