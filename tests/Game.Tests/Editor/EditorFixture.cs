using System.Numerics;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Editor;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes.LevelEditor;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.Editor;

/// <summary>
/// The level editor on the headless host, over a hand-written level set, saving into a folder of its
/// own. Store keys are written before the scene loads, as a generation request would have left them.
/// </summary>
sealed class EditorFixture : IDisposable
{
    public readonly HeadlessHost Headless = new(seed: 11);
    public readonly GameConstructSet Levels;
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "editor-tests-" + Guid.NewGuid().ToString("N"));
    public readonly LevelSetSaver Saver;

    public EditorFixture(GameConstructSet levels, int layout = 0, Action? store = null, string? shippedFile = null)
    {
        this.Levels = levels;
        // An earlier test's host is dropped without its scene ever ending, so its controllers still hold the statics.
        LevelCreator.Instance = null;
        GameManager.Instance = null;
        levels.UseLevel(layout);
        store?.Invoke();
        Saver = new LevelSetSaver(Path.Combine(Folder, GameConstructorScene.SaveFileName), shippedFile);
        GameConstructorScene.Register(Headless.Host, TestServices.Of(Headless, levels), null, Saver);
        Headless.Host.Scenes.Load(GameConstructorScene.Name);
        Headless.Step(2);
    }

    public LevelCreator Creator => LevelCreator.Instance!;
    public LayoutEditor Editor => Headless.Only<LayoutEditor>();
    public List<Card> Cards => Creator.Cards;

    public void AssertNoErrors() =>
        Assert.True(Headless.Host.Log.ErrorCount == 0, string.Join("\n", Headless.LogLines.Where(l => l.StartsWith("error"))));

    /// <summary>Plays what was scripted, then a frame more for the editor to show the result.</summary>
    public void Play()
    {
        Headless.RunUntil(() => Headless.ScriptedInput.Pending == 0, 5);
        Headless.Step(2);
    }

    public void Click(string name)
    {
        Headless.Tap(Engine.Core.GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} in the editor"));
        Play();
    }

    public void Key(Engine.Input.Key key, bool ctrl = false, bool shift = false)
    {
        Headless.ScriptedInput.Key(key, ctrl, shift);
        Play();
    }

    /// <summary>Clears a field, types into it and ends the edit with Enter, as the author would.</summary>
    public void Type(string field, string text)
    {
        var input = Engine.Core.GameObject.Find(field)!;
        Headless.Tap(input);
        for (var i = input.GetComponent<Engine.UI.TextInput>()!.Text.Length; i > 0; i--) Headless.PressKey(Engine.Input.Key.Backspace);
        Headless.Type(text);
        Headless.PressKey(Engine.Input.Key.Enter);
        Play();
    }

    public Vector2 ScreenOf(Card card) => HeadlessHost.ScreenPointOf(card.GameObject);

    public void Pick(Card card)
    {
        Headless.Tap(ScreenOf(card));
        Play();
    }

    public void Drag(Card card, Vector2 by)
    {
        var from = ScreenOf(card);
        Headless.ScriptedInput.Press(from);
        Headless.ScriptedInput.Move(from + by / 2);
        Headless.ScriptedInput.Move(from + by);
        Headless.ScriptedInput.Release(from + by);
        Play();
    }

    public int Store(string key) => SettingsStore.GetInt(key, 0);

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
