using System.Numerics;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Levels;
using Varnholt.Game.Levels.Editor;
using Varnholt.Game.Scenes;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Editor;

/// <summary>
/// The level editor on the headless host, over a hand-written level set, saving into a folder of its
/// own. Store keys are written before the scene loads, as a generation request would have left them.
/// </summary>
sealed class EditorFixture : IDisposable
{
    public readonly HeadlessHost headless = new(seed: 11);
    public readonly GameConstructSet levels;
    public readonly string folder = Path.Combine(Path.GetTempPath(), "editor-tests-" + Guid.NewGuid().ToString("N"));
    public readonly LevelSetSaver saver;

    public EditorFixture(GameConstructSet levels, int layout = 0, Action? store = null, string? shippedFile = null)
    {
        this.levels = levels;
        // An earlier test's host is dropped without its scene ever ending, so its controllers still hold the statics.
        LevelCreator.instance = null;
        GameManager.instance = null;
        GameBoard.Instance = null;
        LayoutEditor.instance = null;
        GameConstructSet.CurrentLevel = layout;
        store?.Invoke();
        saver = new LevelSetSaver(Path.Combine(folder, GameConstructorScene.SaveFileName), shippedFile);
        GameConstructorScene.Register(headless.host, levels, null, saver);
        headless.host.scenes.Load(GameConstructorScene.Name);
        headless.Step(2);
    }

    public LevelCreator creator => LevelCreator.instance!;
    public LayoutEditor editor => LayoutEditor.instance!;
    public List<Card> cards => creator.cards;

    public void AssertNoErrors() =>
        Assert.True(headless.host.log.errorCount == 0, string.Join("\n", headless.logLines.Where(l => l.StartsWith("error"))));

    /// <summary>Plays what was scripted, then a frame more for the editor to show the result.</summary>
    public void Play()
    {
        headless.RunUntil(() => headless.scriptedInput.pending == 0, 5);
        headless.Step(2);
    }

    public void Click(string name)
    {
        headless.Tap(Engine.Core.GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} in the editor"));
        Play();
    }

    public void Key(Engine.Input.Key key, bool ctrl = false, bool shift = false)
    {
        headless.scriptedInput.Key(key, ctrl, shift);
        Play();
    }

    /// <summary>Clears a field, types into it and ends the edit with Enter, as the author would.</summary>
    public void Type(string field, string text)
    {
        var input = Engine.Core.GameObject.Find(field)!;
        headless.Tap(input);
        for (var i = input.GetComponent<Engine.UI.TextInput>()!.text.Length; i > 0; i--) headless.PressKey(Engine.Input.Key.Backspace);
        headless.Type(text);
        headless.PressKey(Engine.Input.Key.Enter);
        Play();
    }

    public Vector2 ScreenOf(Card card) => HeadlessHost.ScreenPointOf(card.gameObject);

    public void Pick(Card card)
    {
        headless.Tap(ScreenOf(card));
        Play();
    }

    public void Drag(Card card, Vector2 by)
    {
        var from = ScreenOf(card);
        headless.scriptedInput.Press(from);
        headless.scriptedInput.Move(from + by / 2);
        headless.scriptedInput.Move(from + by);
        headless.scriptedInput.Release(from + by);
        Play();
    }

    public int Store(string key) => SettingsStore.GetInt(key, 0);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
