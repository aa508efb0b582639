using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Scenes;

namespace Varnholt.Engine.Tests.Core;

[Collection("host")]
public class LifecycleTests
{
    readonly HeadlessHost h = new();
    readonly List<string> journal = new();

    Probe Make(string name, Transform? parent = null) =>
        new GameObject(name, parent).AddComponent<Probe>(p => p.journal = journal);

    [Fact]
    public void Start_runs_once_before_the_first_update_and_updates_go_in_creation_order()
    {
        Make("a");
        Make("b");
        h.Step(2);
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update", "a.Update", "b.Update" }, journal);
    }

    [Fact]
    public void A_component_made_during_update_starts_on_the_next_frame()
    {
        Make("maker").onUpdate = p =>
        {
            if (Time.frameCount == 1) Make("child");
        };
        h.Step(2);
        Assert.Equal(new[] { "maker.Awake", "maker.Start", "maker.Update", "child.Awake", "child.Start", "maker.Update", "child.Update" }, journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_hides_the_object_from_finds_at_once()
    {
        var victim = Make("victim");
        victim.gameObject.tag = "card";
        Make("killer").onUpdate = _ =>
        {
            GameObject.Destroy(victim.gameObject);
            journal.Add($"found={GameObject.FindWithTag("card") != null}");
        };
        h.Step();
        Assert.Equal(new[] { "victim.Awake", "killer.Awake", "victim.Start", "killer.Start", "victim.Update", "killer.Update", "found=False", "victim.OnDestroy" }, journal);
        Assert.True(victim.gameObject.destroyed);
        Assert.DoesNotContain(victim, h.host.world.Components);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var parent = Make("parent");
        Make("child", parent.transform);
        GameObject.Destroy(parent.gameObject);
        h.Step();
        Assert.Contains("child.OnDestroy", journal);
        Assert.Empty(h.host.world.Objects);
    }

    [Fact]
    public void Find_by_tag_returns_live_active_objects_in_creation_order()
    {
        var names = new[] { "c1", "c2", "c3", "c4" };
        var objects = names.Select(n => new GameObject(n) { tag = "card" }).ToList();
        objects[1].SetActive(false);
        GameObject.Destroy(objects[2]);
        new GameObject("other") { tag = "chip" };
        Assert.Equal(new[] { "c1", "c4" }, GameObject.FindGameObjectsWithTag("card").Select(o => o.name));
        Assert.Equal("c1", GameObject.FindWithTag("card")?.name);
        Assert.Null(GameObject.Find("c2"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_skips_their_updates()
    {
        var parent = Make("parent");
        Make("child", parent.transform);
        h.Step();
        journal.Clear();
        parent.gameObject.SetActive(false);
        h.Step();
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, journal);
        journal.Clear();
        parent.gameObject.SetActive(true);
        h.Step();
        Assert.Equal(new[] { "parent.OnEnable", "child.OnEnable", "parent.Update", "child.Update" }, journal);
    }

    [Fact]
    public void A_hook_that_switches_another_object_runs_that_switch_inside_its_own()
    {
        var parent = Make("parent");
        var child = Make("child", parent.transform);
        var other = Make("other");
        Make("otherChild", other.transform);
        parent.onDisable = _ => other.gameObject.SetActive(false);
        h.Step();
        journal.Clear();
        parent.gameObject.SetActive(false);
        Assert.Equal(new[] { "parent.OnDisable", "other.OnDisable", "otherChild.OnDisable", "child.OnDisable" }, journal);
        Assert.False(child.isActiveAndEnabled);
    }

    [Fact]
    public void Switching_an_object_on_and_off_allocates_nothing_once_warm()
    {
        var parent = new GameObject("parent");
        parent.AddComponent<Probe>();
        new GameObject("child", parent.transform).AddComponent<Probe>();
        h.Step();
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
        go.AddComponent<Probe>(p => p.journal = journal);
        h.Step(3);
        Assert.Equal(new[] { "late.Awake" }, journal);
        go.SetActive(true);
        h.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, journal);
    }

    [Fact]
    public void A_scene_change_removes_the_old_scene_before_the_new_one_is_built_and_keeps_persistent_objects()
    {
        h.host.scenes.Register(new SceneDefinition("One", () => Make("one")));
        h.host.scenes.Register(new SceneDefinition("Two", () =>
        {
            journal.Add($"building two, old alive={GameObject.Find("one") != null}");
            Make("two");
        }));
        var keeper = Make("keeper");
        GameObject.DontDestroyOnLoad(keeper.gameObject);
        SceneManager.LoadScene("One");
        h.Step();
        journal.Clear();
        SceneManager.LoadScene("Two");
        h.Step();
        Assert.Equal(new[] { "one.Start", "keeper.Update", "one.Update", "one.OnDestroy", "building two, old alive=False", "two.Awake" }, journal);
        h.Step();
        Assert.Equal("Two", SceneManager.activeScene);
        Assert.Contains("two.Start", journal);
        Assert.True(keeper.gameObject.alive);
    }

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var steps = 0;
        IEnumerable<float> Work()
        {
            for (var i = 1; i <= 4; i++)
            {
                steps++;
                yield return i / 4f;
            }
        }
        h.host.scenes.Register(new SceneDefinition("Menu", () => Make("menu"), Work));
        var op = SceneManager.LoadSceneAsync("Menu");
        op.allowSceneActivation = false;
        h.Step(2);
        Assert.Equal(0.45f, op.progress, 3);
        h.Step(10);
        Assert.Equal(4, steps);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Null(GameObject.Find("menu"));
        op.allowSceneActivation = true;
        h.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.NotNull(GameObject.Find("menu"));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        Make("bad").onUpdate = _ => throw new InvalidOperationException("boom");
        Make("good");
        h.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains(h.logLines, l => l.Contains("boom"));
    }
}
