/*
 * Checks when the engine calls a component's hooks and how objects change between frames. Recorder
 * components write entries such as "a.Update" into a journal list that the test hands them, so the
 * order of calls can be compared as a list of strings; clearing the journal begins a new stretch.
 * Adding a component to an active object and switching objects on or off call their hooks at once,
 * while Start, Update, LateUpdate and destruction wait for host.Step.
 */
using Zibbies.Engine;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_lifecycle_order_across_frames()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new GameObject("a");
        obj.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
        // Both hooks ran inside AddComponent, after its callback had set the journal; Start waits
        // for the first frame.
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        obj.SetActive(false);
        host.Step();
        obj.SetActive(true);
        host.Step();
        // Switching back on repeats neither Awake nor Start, and the frame stepped while inactive
        // adds nothing.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Objects_built_together_are_awoken_after_their_values_are_set()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Holds back Awake and OnEnable until the scope is disposed. Then the parent comes before
        // the child, and a component gets both hooks before the next one's Awake.
        using (host.Runtime.Lifecycle.BeginBuild())
        {
            var parent = new GameObject("parent");
            parent.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "p"; });
            var child = new GameObject("child", parent.Transform);
            child.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "c"; });
            Assert.Empty(journal);
        }
        Assert.Equal(["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable"], journal);
    }

    [Fact]
    public void Inactive_objects_wait_for_awake_until_first_activated()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new GameObject("a", active: false);
        obj.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
        host.Step();
        Assert.Empty(journal);
        obj.SetActive(true);
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_children_included()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "c"; });
        host.Step();
        journal.Clear();

        GameObject.Destroy(parent);
        // Destroy only requests the removal: parent and child stay alive and active until the
        // coming frame ends.
        Assert.False(parent.IsDestroyed);
        Assert.True(child.ActiveInHierarchy);
        host.Step();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // The child still ran its frame before going.
        Assert.Equal(["c.Update", "c.LateUpdate", "c.OnDisable", "c.OnDestroy"], journal);
        Assert.DoesNotContain(parent, host.Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Disabling_a_component_stops_its_routines()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("a");
        var recorder = obj.AddComponent<Recorder>();
        var ticks = 0;
        IEnumerator<object?> Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        recorder.StartRoutine(Count());
        host.Step(3);
        recorder.Enabled = false;
        host.Step(3);
        // Three steps gave three ticks. The routine never ends by itself, so the three later steps
        // add none only because disabling stopped it.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void An_exception_in_update_is_logged_and_the_loop_goes_on()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        new GameObject("bad").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "bad"; r.ThrowInUpdate = true; });
        new GameObject("good").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "good"; });
        host.Step(2);
        Assert.Equal(2, journal.Count(j => j == "good.Update"));
        // One error for each of the two frames: a component that throws is not switched off but
        // called again in the next frame.
        Assert.Equal(2, host.Errors.Count(e => e.Message.Contains("boom")));
    }

    [Fact]
    public void Execution_order_runs_lower_numbers_first()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Created first, so order of creation alone would put its update ahead of the early one.
        new GameObject("late").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "late"; });
        new GameObject("early").AddComponent<EarlyRecorder>(r => r.Journal = journal);
        host.Step();
        Assert.True(journal.IndexOf("early.Update") < journal.IndexOf("late.Update"));
    }

    [Fact]
    public void Children_lookup_includes_inactive_ones_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var a1 = new GameObject("a1", a.Transform, active: false);
        var b = new GameObject("b", root.Transform);
        // Added in the order b, a1, a, so a result in hierarchy order cannot come from the order
        // of adding.
        foreach (var o in new[] { b, a1, a }) o.AddComponent<Recorder>(r => r.Label = o.Name);
        // Depth first: a, then its child a1, then b. Without the argument true the inactive a1 is
        // left out.
        Assert.Equal(["a", "a1", "b"], root.GetComponentsInChildren<Recorder>(true).Select(r => r.Label));
        Assert.Equal(["a", "b"], root.GetComponentsInChildren<Recorder>().Select(r => r.Label));
    }

    /// <summary>
    /// The negative order puts this component's Update ahead of Recorder's. It starts with a list
    /// of its own, so the test has to set Journal to the shared one for the entry to be seen.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class EarlyRecorder : Component
    {
        public List<string> Journal { get; set; } = [];

        protected override void Update() => Journal.Add("early.Update");
    }
}
