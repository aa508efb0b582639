using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// The game scene's pop-ups and hints: the pause button and panel (resume, restart, hint, back to the
/// menu, a rewarded advertisement for coins, the sound and music toggles), the shop button and the shop made on first use, the more-cards offer over the emptied stock and the
/// cut power-up's hint. Pop-ups start hidden at scale 0; the table controller pops them in and out.
/// </summary>
static class GameScenePanels
{
    public static void Build(GameSceneRefs refs)
    {
        var creator = refs.Creator;
        creator.PopupsTransform = refs.Popups;
        creator.ShopTemplate = parent => ShopPanel.Build(parent, new TableShopScene(creator, refs.Manager), refs.Services.Ads, refs.Texts, refs.Services.Sound);
        Widgets.Button(refs.Hud, "PauseButton", BoosterSprites.Pause, GameSceneBoosterLayout.Pause,
            new Vector2(GameSceneBoosterLayout.PauseSize), creator.OpenPausePanel);
        Widgets.Button(refs.Hud, "ShopButton", BoosterSprites.Plus, GameSceneBoosterLayout.Shop,
            new Vector2(GameSceneBoosterLayout.ShopSize), creator.OpenShopPanel);
        creator.PausePanel = pausePanel(refs.Popups, creator, refs.Manager);
        creator.MoreCardsGo = moreCardsOffer(refs.Hud, creator);
        creator.CutCardGo = cutHint(refs.Hud);
    }

    static GameObject pausePanel(Transform popups, LevelCreator creator, GameManager manager)
    {
        var panel = body(popups, "PausePanel", CardSprites.Panel, Vector2.Zero, new Vector2(900, 900));
        var t = panel.Transform;
        var title = Widgets.Text(t, "Title", "PAUSED", new Vector2(0, 360), new Vector2(640, 110), 76);
        title.Bold = true;
        title.Color = PanelInk.Headline;
        title.Outline = PanelInk.Outline;
        LocalizedLabel.Mark(title, TextKeys.Pause, 1);

        wideButton(creator.Sound, t, "Resume", TextKeys.Resume, "RESUME", new Vector2(0, 215), wide, creator.ClosePausePanel).IsDefault = true;
        wideButton(creator.Sound, t, "Restart", TextKeys.Restart, "RESTART", new Vector2(-205, 80), half, manager.LoadGameScene);
        wideButton(creator.Sound, t, "Hint", TextKeys.Hint, "HINT", new Vector2(205, 80), half, creator.HintFromPause);
        wideButton(creator.Sound, t, "Menu", TextKeys.Menu, "MENU", new Vector2(-205, -50), half, creator.Menu);
        wideButton(creator.Sound, t, "FreeCoins", TextKeys.FreeCoins, "FREE COINS", new Vector2(205, -50), half, manager.ShowRewardedAd);

        var sound = toggle(creator.Sound, t, "SoundButton", BoosterSprites.Sound, TextKeys.Sound, "Sound", -130);
        var music = toggle(creator.Sound, t, "MusicButton", BoosterSprites.Music, TextKeys.Music, "Music", 130);
        manager.SoundButton = sound;
        manager.SoundImg = sound.GetComponent<Image>();
        manager.MusicButton = music;
        manager.MusicImg = music.GetComponent<Image>();
        // The manager dimmed its icons for the stored mutes before these existed.
        SoundToggles.ShowStoredMutes(manager, manager.Profile.Settings);
        return panel;
    }

    /// <summary>A pop-up's body, hidden at scale 0; it takes the taps that land on it.</summary>
    static GameObject body(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var body = Widgets.Picture(parent, name, sprite, position, size, raycast: true);
        body.Type = ImageType.Sliced;
        body.PreserveAspect = false;
        body.Transform.LocalScale = Vector3.Zero;
        body.GameObject.SetActive(false);
        return body.GameObject;
    }

    static readonly Vector2 wide = new(460, 118);
    static readonly Vector2 half = new(390, 112);

    static Button wideButton(ISoundManager sound, Transform panel, string name, string key, string english, Vector2 position, Vector2 size, Action onClick)
    {
        var button = clicking(Widgets.Button(panel, name, CardSprites.PanelButton, position, size, onClick), sound);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        // Two buttons share a row: a smaller caption keeps the longer languages on one line.
        LocalizedLabel.Mark(Widgets.Caption(button.Transform, english, size.X < wide.X ? 38 : 50, PanelInk.Text), key, 1);
        return button;
    }

    static Button toggle(ISoundManager sound, Transform panel, string name, string icon, string key, string english, float x)
    {
        // The game manager gives it its toggle when the scene starts.
        var image = Widgets.Picture(panel, name, icon, new Vector2(x, -215), new Vector2(128, 128), raycast: true);
        var button = clicking(image.GameObject.AddComponent<Button>(), sound);
        var caption = Widgets.Text(panel, name + "Caption", english, new Vector2(x, -315), new Vector2(230, 56), 40);
        caption.Color = PanelInk.Text;
        caption.Bold = true;
        LocalizedLabel.Mark(caption, key);
        return button;
    }

    /// <summary>Pop-ups are hidden when the scene starts, so the buttons on them get their click sound here.</summary>
    static Button clicking(Button button, ISoundManager sound)
    {
        button.OnClick.AddListener(sound.PlayClick);
        return button;
    }

    static GameObject moreCardsOffer(Transform hud, LevelCreator creator)
    {
        // A light card without the panels' headline band, which would sit behind the question at this height.
        var offer = body(hud, "MoreCards", ShopSprites.Row, GameSceneBoosterLayout.MoreCards, new Vector2(540, 200));
        var t = offer.Transform;
        var question = Widgets.Text(t, "Question", "Need more cards?", new Vector2(0, 48), new Vector2(490, 60), 44);
        question.Color = PanelInk.Text;
        question.Bold = true;
        LocalizedLabel.Mark(question, TextKeys.MoreCards);

        var take = clicking(Widgets.Button(t, "TakeCards", ShopSprites.GreenButton, new Vector2(0, -38), new Vector2(360, 96), creator.Get4cards), creator.Sound);
        take.GetComponent<Image>()!.Type = ImageType.Sliced;
        Widgets.Picture(take.Transform, "Icon", BoosterSprites.ExtraCards, new Vector2(-110, 0), new Vector2(84, 84));
        var amount = Widgets.Text(take.Transform, "Amount", "+" + ExtraCardRules.BoosterBatch, new Vector2(50, 0), new Vector2(180, 80), 56);
        amount.Bold = true;
        amount.Outline = PanelInk.Outline;
        return offer;
    }

    static GameObject cutHint(Transform hud)
    {
        var hint = Widgets.Picture(hud, "CutHint", BoosterSprites.PriceTag, GameSceneBoosterLayout.CutHint, new Vector2(500, 110));
        hint.Type = ImageType.Sliced;
        hint.PreserveAspect = false;
        Widgets.Picture(hint.Transform, "Scissors", BoosterSprites.Scissors, new Vector2(-192, 0), new Vector2(84, 84));
        var text = Widgets.Text(hint.Transform, "Text", "Click 3 cards to remove them", new Vector2(40, 0), new Vector2(370, 92), 34);
        text.Color = PanelInk.OnDark;
        text.Bold = true;
        LocalizedLabel.Mark(text, TextKeys.CutHint);
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }
}
