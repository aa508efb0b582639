using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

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
        var creator = refs.Creator;
        var manager = refs.Manager;
        creator.WildCardTemplate = wildCard;
        creator.WildcardTransform = new GameObject("WildCards").Transform;
        creator.ComingFromTransform = point("ExtraCardsStart", GameSceneBoosterLayout.ExtraCards);
        creator.WildcardStartTransform = point("WildCardStart", GameSceneBoosterLayout.WildCard);

        var extra = button(refs.Hud, "ExtraCardsButton", BoosterSprites.ExtraCards, GameSceneBoosterLayout.ExtraCards, creator.Get4cards);
        var wild = button(refs.Hud, "WildCardButton", BoosterSprites.WildCard, GameSceneBoosterLayout.WildCard, creator.GetWildCardButton);
        creator.WildCardGo = wild;
        manager.Quotas.Add(quota(extra, LevelCreator.ExtraCardsQuota, creator));
        manager.Quotas.Add(quota(wild, LevelCreator.WildCardQuota, creator));
        if (creator.UndoGo != null) manager.Quotas.Add(quota(creator.UndoGo, GameManager.UndoQuotaIndex, creator));

        manager.StrikeController = GameSceneStreak.Build(creator);
        GameScenePanels.Build(refs);
    }

    /// <summary>A wild card: the card template with the wild face, never dealt a value, never a table card.</summary>
    static GameObject wildCard(Transform parent)
    {
        var go = GameSceneCards.Card(parent);
        go.Name = "WildCard";
        go.Tag = LevelCreator.UntaggedTag;
        var card = go.GetComponent<Card>()!;
        card.IsWild = true;
        card.SpriteRenderer.Sprite = CardSprites.Wild;
        return go;
    }

    static Transform point(string name, Vector3 world)
    {
        var go = new GameObject(name);
        go.Transform.Position = world;
        return go.Transform;
    }

    static GameObject button(Transform hud, string name, string sprite, Vector3 world, Action onClick)
    {
        var size = new Vector2(GameSceneBoosterLayout.BoosterButtonSize);
        return Widgets.Button(hud, name, sprite, GameSceneLayout.ToCanvas(world.X, world.Y), size, onClick).GameObject;
    }

    /// <summary>The free-uses badge at the button's top right and the price tag across its foot.</summary>
    static QuotaController quota(GameObject button, int index, LevelCreator creator)
    {
        var t = button.Transform;
        var badge = Widgets.Picture(t, "FreeUses", BoosterSprites.Badge, new Vector2(46, 46), new Vector2(54, 54));
        var count = Widgets.Text(badge.Transform, "Count", "", Vector2.Zero, new Vector2(46, 40), 32);
        count.Bold = true;
        count.Color = Color.White;

        var tag = Widgets.Picture(t, "Price", BoosterSprites.PriceTag, new Vector2(0, -58), new Vector2(146, 48));
        tag.Type = ImageType.Sliced;
        tag.PreserveAspect = false;
        var price = Widgets.Text(tag.Transform, "Amount", "", Vector2.Zero, new Vector2(132, 40), 30);
        price.Bold = true;
        price.Color = PanelInk.OnDark;

        return button.AddComponent<QuotaController>(q =>
        {
            q.Wire(creator);
            q.Index = index;
            q.CountGo = badge.GameObject;
            q.CountText = count;
            q.PriceGo = tag.GameObject;
            q.PriceText = price;
        });
    }
}
