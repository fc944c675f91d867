/*
 * Pins down when the engine calls a behaviour's lifecycle methods and how it treats inactive,
 * destroyed and throwing ones. Most tests attach a Recorder that writes into the shared journal,
 * advance the harness by frames or seconds, and compare the notes in order. The journal belongs to
 * the test instance, and some tests clear it after a first frame so that only later notes count.
 */
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Core;

public class LifecycleTests
{
    private readonly Harness _h = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// The configure step runs before OnCreated. That is why the first note already lands in the
    /// shared journal under the right label, and why setting Enabled to false there can hold back
    /// OnEnabled.
    /// </summary>
    private Recorder Attach(SceneObject obj, Action<Recorder>? configure = null) =>
        obj.AddBehaviour<Recorder>(r =>
        {
            r.Journal = _journal;
            configure?.Invoke(r);
        });

    [Fact]
    public void Callbacks_run_in_frame_loop_order()
    {
        Attach(_h.Create("a"));
        // One frame accumulates 0.0167 s and two accumulate 0.0333 s, so exactly one step of 0.02
        // s is due by the end.
        _h.Frames(2);
        // 1/60 s frames against 0.02 s fixed steps: the first fixed step falls in frame 2.
        Assert.Equal(
            ["r:created", "r:enabled", "r:started", "r:frame", "r:late", "r:fixed", "r:frame", "r:late"],
            _journal);
    }

    [Fact]
    public void Start_comes_before_the_first_frame_step_even_when_added_mid_frame()
    {
        var spawner = _h.Create("spawner").AddBehaviour<SpawnOnFrame>();
        spawner.Make = () => Attach(_h.Create("late"), r => r.Label = "late");
        _h.Frames(1);
        // An object added during a frame step is created and enabled at once, but its start waits
        // for the next frame.
        Assert.Equal(["late:created", "late:enabled"], _journal);
        _h.Frames(1);
        Assert.Equal("late:started", _journal[2]);
        Assert.True(_journal.IndexOf("late:started") < _journal.IndexOf("late:frame"));
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_neither_enabled_nor_started()
    {
        var r = Attach(_h.Create("a"), b => b.Enabled = false);
        _h.Frames(3);
        Assert.Equal(["r:created"], _journal);
        r.Enabled = true;
        _h.Frames(1);
        // Four frames make 0.0667 s against 0.05 s after three, so the third fixed step falls in
        // this frame and shows that start also precedes fixed steps.
        Assert.Equal(["r:created", "r:enabled", "r:started", "r:fixed", "r:frame", "r:late"], _journal.Take(6));
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated()
    {
        var parent = _h.Create("parent");
        parent.SetActive(false);
        var child = _h.Create("child", parent);
        Attach(child);
        _h.Frames(2);
        // Under an inactive parent not even OnCreated runs; activation then brings created and
        // enabled without waiting for a frame.
        Assert.Empty(_journal);
        parent.SetActive(true);
        Assert.Equal(["r:created", "r:enabled"], _journal);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void Switching_a_parent_off_disables_children_and_back_on_enables_them()
    {
        var parent = _h.Create("parent");
        Attach(_h.Create("child", parent));
        _h.Frames(1);
        _journal.Clear();
        parent.SetActive(false);
        _h.Frames(1);
        parent.SetActive(true);
        _h.Frames(1);
        Assert.Equal(["r:disabled", "r:enabled"], _journal.Take(2));
        // Start ran in the first frame, before the journal was cleared, and switching off and on
        // must not repeat it.
        Assert.DoesNotContain("r:started", _journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_with_disabled_then_destroyed()
    {
        var obj = _h.Create("a");
        Attach(obj);
        _h.Frames(1);
        _journal.Clear();
        obj.Destroy();
        // Destroy only marks the object, so it stays alive until the coming frame ends.
        Assert.False(obj.IsDestroyed);
        _h.Frames(1);
        Assert.True(obj.IsDestroyed);
        // Only the last two notes are compared because the object still gets its ordinary
        // callbacks earlier in that frame.
        Assert.Equal(["r:disabled", "r:destroyed"], _journal.Skip(_journal.Count - 2));
        Assert.DoesNotContain(obj, _h.Engine.RootObjects);
    }

    [Fact]
    public void The_earliest_of_several_destroy_delays_wins()
    {
        var obj = _h.Create("a");
        obj.Destroy(3f);
        obj.Destroy(1f);
        obj.Destroy(5f);
        // The 1 s delay decides: at 0.95 s the object lives, at 1.05 s it is gone, whatever the
        // earlier 3 s and later 5 s calls asked for.
        _h.Step(0.95);
        Assert.False(obj.IsDestroyed);
        _h.Step(0.1);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_a_behaviour_is_counted_and_the_frame_goes_on()
    {
        _h.Create("bad").AddBehaviour<Thrower>();
        Attach(_h.Create("good"));
        _h.Frames(3);
        // Three frames give three exceptions, so a behaviour that throws keeps being called rather
        // than being switched off.
        Assert.Equal(3, _h.Engine.ExceptionCount);
        Assert.Equal(3, _journal.Count(j => j == "r:frame"));
    }

    [Fact]
    public void Behaviours_are_found_on_the_object_children_and_parents()
    {
        var root = _h.Create("root");
        var mid = _h.Create("mid", root);
        var leaf = _h.Create("leaf", mid);
        var recorder = Attach(mid);
        Assert.Same(recorder, root.GetBehaviourInChildren<Recorder>());
        Assert.Same(recorder, leaf.GetBehaviourInParent<Recorder>());
        Assert.Null(leaf.GetBehaviour<Recorder>());
        mid.SetActive(false);
        Assert.Null(root.GetBehaviourInChildren<Recorder>());
        Assert.Same(recorder, root.GetBehaviourInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Built_objects_are_created_only_after_the_whole_tree_is_built()
    {
        string? seenName = null;
        // Inside Build, OnCreated waits until the delegate returns. The probe therefore sees both
        // the Seen handler and the name, although each is assigned after AddBehaviour.
        _h.Engine.Build(() =>
        {
            var obj = _h.Create("tree");
            var probe = obj.AddBehaviour<NameProbe>();
            probe.Seen = name => seenName = name;
            obj.Name = "renamed after adding";
        });
        Assert.Equal("renamed after adding", seenName);
    }

    private sealed class SpawnOnFrame : Behaviour
    {
        private bool _done;

        public Action Make { get; set; } = () => { };

        protected internal override void OnFrame()
        {
            if (!_done)
            {
                // The flag is set before the call, so Make runs once even if it throws.
                _done = true;
                Make();
            }
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private sealed class NameProbe : Behaviour
    {
        public Action<string> Seen { get; set; } = _ => { };

        protected internal override void OnCreated() => Seen(Object.Name);
    }
}
