/*
 * Checks the order in which the host calls component hooks, and when creation, destruction,
 * activation and scene changes take effect. Tests build objects carrying a Probe, advance a
 * headless host with Step, and compare the shared journal with the exact sequence expected.
 * Clearing the journal midway drops the start-up entries, so only the later phase is compared.
 * Some calls act at once, such as SetActive and its hooks, while Destroy and LoadScene wait for a
 * later point in a Step.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Scenes;

namespace Varnholt.Engine.Tests.Core;

/// <summary>
/// The engine is reached through static members such as Time and GameObject.Find. Classes in one
/// xUnit collection do not run in parallel, so two hosts are not in use at the same time.
/// </summary>
[Collection("host")]
public class LifecycleTests
{
    readonly HeadlessHost h = new();
    readonly List<string> journal = new();

    /// <summary>
    /// The callback sets the journal before Awake runs; otherwise the Awake entry would be lost.
    /// </summary>
    Probe make(string name, Transform? parent = null) =>
        new GameObject(name, parent).AddComponent<Probe>(p => p.Journal = journal);

    [Fact]
    public void Start_runs_once_before_the_first_update_and_updates_go_in_creation_order()
    {
        make("a");
        make("b");
        h.Step(2);
        // Creation on an active object journals no OnEnable; that entry comes only when an object
        // is switched on later.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update", "a.Update", "b.Update" }, journal);
    }

    [Fact]
    public void A_component_made_during_update_starts_on_the_next_frame()
    {
        make("maker").OnUpdate = p =>
        {
            // The frame check makes a single child. Its Awake runs inside the maker's Update, but
            // its Start waits for the next frame, where it comes before that frame's updates.
            if (Time.FrameCount == 1) make("child");
        };
        h.Step(2);
        Assert.Equal(new[] { "maker.Awake", "maker.Start", "maker.Update", "child.Awake", "child.Start", "maker.Update", "child.Update" }, journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_hides_the_object_from_finds_at_once()
    {
        // The victim is created first, so it has already had its Update when the killer destroys
        // it.
        var victim = make("victim");
        victim.GameObject.Tag = "card";
        make("killer").OnUpdate = _ =>
        {
            GameObject.Destroy(victim.GameObject);
            journal.Add($"found={GameObject.FindWithTag("card") != null}");
        };
        h.Step();
        Assert.Equal(new[] { "victim.Awake", "killer.Awake", "victim.Start", "killer.Start", "victim.Update", "killer.Update", "found=False", "victim.OnDestroy" }, journal);
        Assert.True(victim.GameObject.Destroyed);
        Assert.DoesNotContain(victim, h.Host.World.Components);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var parent = make("parent");
        make("child", parent.Transform);
        // Destroy is called between frames here, so the next Step carries it out.
        GameObject.Destroy(parent.GameObject);
        h.Step();
        Assert.Contains("child.OnDestroy", journal);
        Assert.Empty(h.Host.World.Objects);
    }

    [Fact]
    public void Find_by_tag_returns_live_active_objects_in_creation_order()
    {
        var names = new[] { "c1", "c2", "c3", "c4" };
        // ToList creates the four objects now, once and in order; a lazy query would create new
        // ones each time it is read.
        var objects = names.Select(n => new GameObject(n) { Tag = "card" }).ToList();
        objects[1].SetActive(false);
        // No Step follows, so this object is only marked for destruction, and the searches must
        // already skip it.
        GameObject.Destroy(objects[2]);
        new GameObject("other") { Tag = "chip" };
        Assert.Equal(new[] { "c1", "c4" }, GameObject.FindGameObjectsWithTag("card").Select(o => o.Name));
        Assert.Equal("c1", GameObject.FindWithTag("card")?.Name);
        Assert.Null(GameObject.Find("c2"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_skips_their_updates()
    {
        var parent = make("parent");
        make("child", parent.Transform);
        // This frame uses up Start, which must not run again when the objects are switched back
        // on.
        h.Step();
        journal.Clear();
        parent.GameObject.SetActive(false);
        h.Step();
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, journal);
        journal.Clear();
        parent.GameObject.SetActive(true);
        h.Step();
        Assert.Equal(new[] { "parent.OnEnable", "child.OnEnable", "parent.Update", "child.Update" }, journal);
    }

    [Fact]
    public void A_hook_that_switches_another_object_runs_that_switch_inside_its_own()
    {
        var parent = make("parent");
        var child = make("child", parent.Transform);
        var other = make("other");
        make("otherChild", other.Transform);
        // The callback runs in the middle of the parent's switch, before the child is reached. The
        // other object and its child are therefore finished first, and the walk over the parent's
        // children must survive that.
        parent.onDisable = _ => other.GameObject.SetActive(false);
        h.Step();
        journal.Clear();
        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "parent.OnDisable", "other.OnDisable", "otherChild.OnDisable", "child.OnDisable" }, journal);
        Assert.False(child.IsActiveAndEnabled);
    }

    [Fact]
    public void Switching_an_object_on_and_off_allocates_nothing_once_warm()
    {
        var parent = new GameObject("parent");
        // Without a journal the probe builds no strings, so any allocation measured comes from the
        // engine.
        parent.AddComponent<Probe>();
        new GameObject("child", parent.Transform).AddComponent<Probe>();
        h.Step();
        // One round beforehand lets one-time costs, such as compiling methods and growing buffers,
        // fall outside the measurement.
        parent.SetActive(false);
        parent.SetActive(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            parent.SetActive(false);
            parent.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_component_that_never_was_active_starts_when_it_first_becomes_active()
    {
        var go = new GameObject("late");
        go.SetActive(false);
        // Awake runs even on an inactive object, while OnEnable, Start and Update wait for
        // activation.
        go.AddComponent<Probe>(p => p.Journal = journal);
        h.Step(3);
        Assert.Equal(new[] { "late.Awake" }, journal);
        go.SetActive(true);
        h.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, journal);
    }

    [Fact]
    public void A_scene_change_removes_the_old_scene_before_the_new_one_is_built_and_keeps_persistent_objects()
    {
        h.Host.Scenes.Register(new SceneDefinition("One", () => make("one")));
        h.Host.Scenes.Register(new SceneDefinition("Two", () =>
        {
            journal.Add($"building two, old alive={GameObject.Find("one") != null}");
            make("two");
        }));
        var keeper = make("keeper");
        GameObject.DontDestroyOnLoad(keeper.GameObject);
        // LoadScene only makes a request; the scene is built during the next Step, after the
        // updates.
        SceneManager.LoadScene("One");
        h.Step();
        journal.Clear();
        SceneManager.LoadScene("Two");
        h.Step();
        // Scene one was built late in the previous frame, so its Start falls here. It still gets a
        // full Update before it is removed, and two.Start has to wait for another frame.
        Assert.Equal(new[] { "one.Start", "keeper.Update", "one.Update", "one.OnDestroy", "building two, old alive=False", "two.Awake" }, journal);
        h.Step();
        Assert.Equal("Two", SceneManager.ActiveScene);
        Assert.Contains("two.Start", journal);
        Assert.True(keeper.GameObject.Alive);
    }

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var steps = 0;
        // Each yield reports the share of work done; the host takes one per frame.
        IEnumerable<float> work()
        {
            for (var i = 1; i <= 4; i++)
            {
                steps++;
                yield return i / 4f;
            }
        }
        h.Host.Scenes.Register(new SceneDefinition("Menu", () => make("menu"), work));
        var op = SceneManager.LoadSceneAsync("Menu");
        op.AllowSceneActivation = false;
        h.Step(2);
        // Loading fills the first 0.9 of the progress, so two of four parts give 0.5 * 0.9 = 0.45.
        Assert.Equal(0.45f, op.Progress, 3);
        // The work ends after two more frames; the remaining steps show that progress holds at 0.9
        // and the scene stays unbuilt.
        h.Step(10);
        Assert.Equal(4, steps);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("menu"));
        op.AllowSceneActivation = true;
        h.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("menu"));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        // The failing object is created first, so its exception comes before the other object's
        // Update.
        make("bad").OnUpdate = _ => throw new InvalidOperationException("boom");
        make("good");
        h.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains(h.LogLines, l => l.Contains("boom"));
    }
}
