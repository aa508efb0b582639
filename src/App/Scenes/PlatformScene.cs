/*
 * Builds a small test scene from code, with no state kept outside the objects it creates.
 * Definition hands over the build method as a delegate, so the objects are made when the scene is
 * built, not when it is defined. A press travels from the button's click listener to PressCounter,
 * which raises its count and rewrites the label below the button.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;

namespace Varnholt.App.Scenes;

/// <summary>
/// The scene the app opens until the game's own scenes exist: the table colour, the title, a line of
/// each of the eight languages' letters, the inline coin and one button. It shows at a glance that
/// drawing, text and input work on this machine.
/// </summary>
public static class PlatformScene
{
    public const string Name = "Platform";
    /// <summary>
    /// Has to follow the canvas and button names used in build; renaming either object there leaves
    /// this path pointing at nothing.
    /// </summary>
    public const string ButtonPath = "Canvas/PlayButton";
    /// <summary>
    /// Also the camera background of the effects preview, so a change here shows in both scenes.
    /// </summary>
    public static readonly Color TableGreen = new(0.11f, 0.36f, 0.23f);

    public static readonly string[] SampleLines =
    [
        "English: play a card one rank up or down",
        "Türkçe: çığ, şüphe, ağaç, İstanbul, ödül",
        "Español: ¡Mañana jugarás! ¿Qué pasó?",
        "Bahasa Indonesia: selamat bermain, hadiah harian",
        "Português: ação, coração, pão, você, avó",
        "Deutsch: Größe, Übung, Äpfel, Spaß, Öl",
        "Français: élève, garçon, cœur, Noël, à bientôt",
        "Italiano: città, perché, più, però, così",
    ];

    public static SceneDefinition Definition() => new(Name, build);

    static void build()
    {
        new GameObject("Main Camera").AddComponent<Camera>(c => c.BackgroundColor = TableGreen);

        var canvas = Widgets.Canvas().Transform;
        var title = Widgets.Pin(Widgets.Text(canvas, "Title", "Solitaire - Varnholt", new(0, -70), new(1100, 120), 88), 0.5f, 1);
        title.Bold = true;
        title.Outline = new Color(0.02f, 0.12f, 0.07f);
        Widgets.Pin(Widgets.Text(canvas, "Coins", "<sprite=0> 1,250", new(-50, -60), new(340, 80), 52, TextAlign.Right), 1, 1);

        // Rows step down by 68 units from 280, so the eighth sits at 280 - 7 * 68 = -196; the
        // 64-unit height leaves 4 between rows.
        for (var i = 0; i < SampleLines.Length; i++)
            Widgets.Text(canvas, $"Sample{i}", SampleLines[i], new(0, 280 - i * 68), new(1500, 64), 44);

        var counter = canvas.GameObject.AddComponent<PressCounter>();
        // The starting text repeats the wording PressCounter.Press writes, so that only the number
        // changes on the first press.
        counter.Label = Widgets.Pin(Widgets.Text(canvas, "Presses", "Button presses: 0", new(0, 70), new(800, 56), 38), 0.5f, 0);

        var button = Widgets.Pin(Widgets.Rect(canvas, "PlayButton", new(0, 150), new(440, 120)), 0.5f, 0);
        button.AddComponent<Image>(img =>
        {
            img.Sprite = BuiltinArt.Rounded;
            img.Type = ImageType.Sliced;
            img.Color = new Color(0.98f, 0.77f, 0.25f);
        });
        button.AddComponent<Button>().OnClick.AddListener(counter.Press);
        Widgets.Caption(button.Transform, "Press me", 54, new Color(0.2f, 0.12f, 0.02f));
    }
}
