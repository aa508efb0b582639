using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Shop;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes;

/// <summary>
/// The game scene's pop-ups and hints: the pause button and panel (resume, restart, hint, back to the
/// menu, a rewarded advertisement for coins, the sound and music toggles), the shop button and the shop made on first use, the more-cards offer over the emptied stock and the
/// cut power-up's hint. Pop-ups start hidden at scale 0; the table controller pops them in and out.
/// </summary>
static class GameScenePanels
{
    public static void Build(GameSceneRefs refs)
    {
        var creator = refs.creator;
        creator.popups_transform = refs.popups;
        creator.shop_template = parent => ShopPanel.Build(parent, creator);
        GameSceneUi.Button(refs.hud, "PauseButton", BoosterSprites.Pause, GameSceneBoosterLayout.Pause,
            new Vector2(GameSceneBoosterLayout.PauseSize), creator.open_pause_panel);
        GameSceneUi.Button(refs.hud, "ShopButton", BoosterSprites.Plus, GameSceneBoosterLayout.Shop,
            new Vector2(GameSceneBoosterLayout.ShopSize), creator.open_shop_panel);
        creator.pause_panel = PausePanel(refs.popups, creator, refs.manager);
        creator.more_cards_go = MoreCardsOffer(refs.hud, creator);
        creator.cut_card_go = CutHint(refs.hud);
    }

    static GameObject PausePanel(Transform popups, LevelCreator creator, GameManager manager)
    {
        var panel = Body(popups, "PausePanel", CardSprites.Panel, Vector2.Zero, new Vector2(900, 900));
        var t = panel.transform;
        var title = GameSceneUi.Text(t, "Title", "PAUSED", new Vector2(0, 360), new Vector2(640, 110), 76);
        title.bold = true;
        title.color = PanelInk.Headline;
        title.outline = PanelInk.Outline;
        LocalizedLabel.Mark(title, TextKeys.Pause, 1);

        WideButton(t, "Resume", TextKeys.Resume, "RESUME", new Vector2(0, 215), wide, creator.close_pause_panel).isDefault = true;
        WideButton(t, "Restart", TextKeys.Restart, "RESTART", new Vector2(-205, 80), half, manager.LoadGameScene);
        WideButton(t, "Hint", TextKeys.Hint, "HINT", new Vector2(205, 80), half, creator.HintFromPause);
        WideButton(t, "Menu", TextKeys.Menu, "MENU", new Vector2(-205, -50), half, creator.menu);
        WideButton(t, "FreeCoins", TextKeys.FreeCoins, "FREE COINS", new Vector2(205, -50), half, manager.ShowRewardedAd);

        var sound = Toggle(t, "SoundButton", BoosterSprites.Sound, TextKeys.Sound, "Sound", -130);
        var music = Toggle(t, "MusicButton", BoosterSprites.Music, TextKeys.Music, "Music", 130);
        manager.sound_button = sound;
        manager.sound_img = sound.GetComponent<Image>();
        manager.music_button = music;
        manager.music_img = music.GetComponent<Image>();
        // The manager dimmed its icons for the stored mutes before these existed.
        SoundToggles.ShowStoredMutes(manager);
        return panel;
    }

    /// <summary>A pop-up's body, hidden at scale 0; it takes the taps that land on it.</summary>
    static GameObject Body(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var body = GameSceneUi.Picture(parent, name, sprite, position, size, raycast: true);
        body.type = ImageType.Sliced;
        body.preserveAspect = false;
        body.transform.localScale = Vector3.Zero;
        body.gameObject.SetActive(false);
        return body.gameObject;
    }

    static readonly Vector2 wide = new(460, 118);
    static readonly Vector2 half = new(390, 112);

    static Button WideButton(Transform panel, string name, string key, string english, Vector2 position, Vector2 size, Action onClick)
    {
        var button = Clicking(GameSceneUi.Button(panel, name, CardSprites.PanelButton, position, size, onClick));
        button.GetComponent<Image>()!.type = ImageType.Sliced;
        // Two buttons share a row: a smaller caption keeps the longer languages on one line.
        LocalizedLabel.Mark(GameSceneUi.Caption(button.transform, english, size.X < wide.X ? 38 : 50, PanelInk.Text), key, 1);
        return button;
    }

    static Button Toggle(Transform panel, string name, string icon, string key, string english, float x)
    {
        // The game manager gives it its toggle when the scene starts.
        var image = GameSceneUi.Picture(panel, name, icon, new Vector2(x, -215), new Vector2(128, 128), raycast: true);
        var button = Clicking(image.gameObject.AddComponent<Button>());
        var caption = GameSceneUi.Text(panel, name + "Caption", english, new Vector2(x, -315), new Vector2(230, 56), 40);
        caption.color = PanelInk.Text;
        caption.bold = true;
        LocalizedLabel.Mark(caption, key);
        return button;
    }

    /// <summary>Pop-ups are hidden when the scene starts, so the buttons on them get their click sound here.</summary>
    static Button Clicking(Button button)
    {
        button.onClick.AddListener(Platform.sound.PlayClick);
        return button;
    }

    static GameObject MoreCardsOffer(Transform hud, LevelCreator creator)
    {
        // A light card without the panels' headline band, which would sit behind the question at this height.
        var offer = Body(hud, "MoreCards", ShopSprites.Row, GameSceneBoosterLayout.MoreCards, new Vector2(540, 200));
        var t = offer.transform;
        var question = GameSceneUi.Text(t, "Question", "Need more cards?", new Vector2(0, 48), new Vector2(490, 60), 44);
        question.color = PanelInk.Text;
        question.bold = true;
        LocalizedLabel.Mark(question, TextKeys.MoreCards);

        var take = Clicking(GameSceneUi.Button(t, "TakeCards", ShopSprites.GreenButton, new Vector2(0, -38), new Vector2(360, 96), creator.get_4cards));
        take.GetComponent<Image>()!.type = ImageType.Sliced;
        GameSceneUi.Picture(take.transform, "Icon", BoosterSprites.ExtraCards, new Vector2(-110, 0), new Vector2(84, 84));
        var amount = GameSceneUi.Text(take.transform, "Amount", "+" + ExtraCardRules.BoosterBatch, new Vector2(50, 0), new Vector2(180, 80), 56);
        amount.bold = true;
        amount.outline = PanelInk.Outline;
        return offer;
    }

    static GameObject CutHint(Transform hud)
    {
        var hint = GameSceneUi.Picture(hud, "CutHint", BoosterSprites.PriceTag, GameSceneBoosterLayout.CutHint, new Vector2(500, 110));
        hint.type = ImageType.Sliced;
        hint.preserveAspect = false;
        GameSceneUi.Picture(hint.transform, "Scissors", BoosterSprites.Scissors, new Vector2(-192, 0), new Vector2(84, 84));
        var text = GameSceneUi.Text(hint.transform, "Text", "Click 3 cards to remove them", new Vector2(40, 0), new Vector2(370, 92), 34);
        text.color = PanelInk.OnDark;
        text.bold = true;
        LocalizedLabel.Mark(text, TextKeys.CutHint);
        hint.gameObject.SetActive(false);
        return hint.gameObject;
    }
}
