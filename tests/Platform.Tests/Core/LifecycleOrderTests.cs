/*
 * Pins down the order in which the engine calls components, from creation through frames to
 * destruction. Each test builds objects carrying probes that write to one shared list, drives the
 * engine through the host or directly, and compares what was written since the list was last
 * emptied. With one physics step to a frame, a full frame reads: first-frame calls, physics,
 * frame, late frame, each phase going through the components before the next begins. Scene loads
 * asked for during a frame come after all of these.
 */
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Core;

/// <summary>The order of engine calls. Frames last one physics step (0.02 s), so each frame runs exactly one step.</summary>
public sealed class LifecycleOrderTests
{
    readonly HeadlessHost host = new(frameDuration: 0.02f);
    readonly List<string> calls = new();

    Engine E => host.Engine;

    /// <summary>
    /// Adding a probe to an active object outside a build scope writes its Created and Enabled
    /// before this returns, so a hook set on the returned probe is too late for those two.
    /// </summary>
    Probe AddProbe(SceneObject obj, string id) => obj.AddComponent(new Probe { Calls = calls, Id = id });

    /// <summary>
    /// Empties the list as it reads it, so each check sees only the calls made since the last one.
    /// The copy must come before the clear.
    /// </summary>
    string[] Take()
    {
        var taken = calls.ToArray();
        calls.Clear();
        return taken;
    }

    [Fact]
    public void Creation_comes_when_added_and_the_first_frame_call_opens_the_next_frame_before_its_physics_step_and_updates()
    {
        var obj = E.CreateObject("obj");
        AddProbe(obj, "A");
        AddProbe(obj, "B");
        Assert.Equal(["A.Created", "A.Enabled", "B.Created", "B.Enabled"], Take());

        host.Step();
        Assert.Equal(["A.FirstFrame", "B.FirstFrame", "A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.Late", "B.Late"], Take());

        host.Step();
        Assert.Equal(["A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.Late", "B.Late"], Take());
    }

    public enum Arrival { CreatedInFrame, CreatedInPhysicsStep, CreatedInLateFrame, CreatedInFirstFrame, ActivatedInFrame }

    [Theory]
    [InlineData(Arrival.CreatedInFrame)]
    [InlineData(Arrival.CreatedInPhysicsStep)]
    [InlineData(Arrival.CreatedInLateFrame)]
    [InlineData(Arrival.CreatedInFirstFrame)]
    [InlineData(Arrival.ActivatedInFrame)]
    public void A_component_arriving_during_a_frame_gets_its_first_frame_call_at_the_start_of_the_next_frame(Arrival arrival)
    {
        var late = E.CreateObject("late");
        // Deactivated before its probe is added, so "N" has had no Created call yet. Activating
        // the object later then brings Created and Enabled, just as a new object would.
        late.SetActive(false);
        AddProbe(late, "N");
        var driver = AddProbe(E.CreateObject("driver"), "D");
        host.Step();
        Take();

        string moment = arrival switch
        {
            Arrival.CreatedInPhysicsStep => "Physics",
            Arrival.CreatedInLateFrame => "Late",
            Arrival.CreatedInFirstFrame => "FirstFrame",
            _ => "Frame",
        };
        if (arrival == Arrival.CreatedInFirstFrame)
        {
            // A fresh driver whose own first frame is the moment.
            driver.Enabled = false;
            // "D" had its first-frame call in the step above and gets no second one, so this case
            // needs a new probe.
            driver = AddProbe(E.CreateObject("driver2"), "D2");
            driver.Enabled = true;
        }
        bool done = false;
        driver.Hook = call =>
        {
            // The hook runs on each call of the driver. Without the done flag the second step
            // below would add another "N" and blur the result.
            if (done || call != moment) return;
            done = true;
            if (arrival == Arrival.ActivatedInFrame) late.SetActive(true);
            else AddProbe(E.CreateObject("new"), "N");
        };
        Take();

        host.Step();
        var first = Take();
        Assert.Contains("N.Created", first);
        Assert.Contains("N.Enabled", first);
        Assert.DoesNotContain("N.FirstFrame", first);
        Assert.DoesNotContain("N.Physics", first);
        Assert.DoesNotContain("N.Frame", first);
        Assert.DoesNotContain("N.Late", first);

        host.Step();
        var next = Take();
        // The first-frame call must lead the whole frame. The physics call is then looked for at
        // an index above 0, since a missing entry would give -1.
        Assert.Equal("N.FirstFrame", next[0]);
        Assert.True(Array.IndexOf(next, "N.Physics") > 0, string.Join(", ", next));
        Assert.Contains("N.Frame", next);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_updates_and_routines_and_reactivating_resumes_updates_only()
    {
        var obj = E.CreateObject("obj");
        var probe = AddProbe(obj, "A");
        int ticks = 0;
        var routine = probe.StartRoutine(Tick(() => ticks++));
        host.RunFrames(3);
        int frames = probe.Frames, ticksBefore = ticks;

        obj.SetActive(false);
        host.RunFrames(5);

        Assert.Equal(frames, probe.Frames);
        Assert.Equal(ticksBefore, ticks);
        // Deactivating the object ends the routine for good: after reactivation the frame count
        // grows by 2 while the tick count stays where it was.
        Assert.False(routine.IsRunning);

        obj.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(frames + 2, probe.Frames);
        Assert.Equal(ticksBefore, ticks);
    }

    /// <summary>
    /// Never ends by itself and ticks once each time it is resumed. The tests compare against a
    /// count taken beforehand, so they don't depend on when the first tick comes.
    /// </summary>
    static System.Collections.IEnumerator Tick(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Disabling_a_component_stops_its_frame_calls_but_not_its_routines_and_enabling_it_again_does_not_start_it_again()
    {
        var probe = AddProbe(E.CreateObject("obj"), "A");
        int ticks = 0;
        var routine = probe.StartRoutine(Tick(() => ticks++));
        host.Step();
        Take();

        probe.Enabled = false;
        Assert.Equal(["A.Disabled"], Take());
        Assert.False(probe.IsActiveAndEnabled);
        int before = ticks;
        host.RunFrames(3);
        Assert.Empty(Take());
        // The routine goes on ticking once a frame, three times here, though the component itself
        // gets no calls.
        Assert.Equal(before + 3, ticks);
        Assert.True(routine.IsRunning);

        probe.Enabled = true;
        host.Step();
        // There is no FirstFrame in this list because the probe had that call before it was
        // disabled.
        Assert.Equal(["A.Enabled", "A.Physics", "A.Frame", "A.Late"], Take());
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_subtree_and_reactivating_enables_it_without_creating_or_starting_again()
    {
        var root = E.CreateObject("root");
        var child = E.CreateObject("child", root.Transform);
        var grandchild = E.CreateObject("grandchild", child.Transform);
        var sleeper = E.CreateObject("sleeper", root.Transform);
        // The sleeper is inactive before its probe is added, so "S" shows up in none of the lists
        // below, not even with Created.
        sleeper.SetActive(false);
        AddProbe(root, "R");
        AddProbe(child, "C");
        AddProbe(grandchild, "G");
        AddProbe(sleeper, "S");
        host.Step();
        Take();

        root.SetActive(false);
        // Calls go from parent to child. Only the root's own flag changes: the grandchild keeps
        // ActiveSelf true, which is why it comes back with the root, while the sleeper stays off.
        Assert.Equal(["R.Disabled", "C.Disabled", "G.Disabled"], Take());
        Assert.False(grandchild.ActiveInHierarchy);
        Assert.True(grandchild.ActiveSelf);
        host.Step();
        Assert.Empty(Take());

        root.SetActive(true);
        Assert.Equal(["R.Enabled", "C.Enabled", "G.Enabled"], Take());
        Assert.False(sleeper.ActiveInHierarchy);
        host.Step();
        Assert.Equal(["R.Physics", "C.Physics", "G.Physics", "R.Frame", "C.Frame", "G.Frame", "R.Late", "C.Late", "G.Late"], Take());
    }

    [Fact]
    public void Components_added_inside_a_build_scope_are_created_together_at_its_end_in_the_order_they_were_added()
    {
        SceneObject a, b;
        using (E.BeginBuild())
        {
            a = E.CreateObject("a");
            b = E.CreateObject("b", a.Transform);
            AddProbe(a, "A1");
            // The end of an inner scope creates nothing; components wait for the outermost scope
            // to end.
            using (E.BeginBuild()) AddProbe(b, "B");
            Assert.Empty(calls);
            AddProbe(a, "A2");
            Assert.Empty(calls);
        }
        // Creation follows the order of adding across objects, so "B" comes between the two probes
        // of a.
        Assert.Equal(["A1.Created", "A1.Enabled", "B.Created", "B.Enabled", "A2.Created", "A2.Enabled"], Take());
    }

    [Fact]
    public void A_component_created_in_a_build_scope_sees_the_other_components_of_that_scope_in_place()
    {
        var obj = E.CreateObject("obj");
        Probe? seen = null;
        using (E.BeginBuild())
        {
            var first = AddProbe(obj, "first");
            // Setting the hook after adding the probe works only because the open scope holds back
            // Created. When that call comes, the second component is already on the object.
            first.Hook = call => { if (call == "Created") seen = obj.GetComponent<Second>(); };
            obj.AddComponent(new Second { Calls = calls, Id = "second" });
        }
        Assert.NotNull(seen);
    }

    /// <summary>
    /// A type of its own, so that the lookup can't be satisfied by the first probe, which is a
    /// Probe as well.
    /// </summary>
    sealed class Second : Probe;

    [Fact]
    public void Destroying_an_object_disables_then_destroys_every_component_of_it_and_its_children_once()
    {
        var root = E.CreateObject("root");
        var child = E.CreateObject("child", root.Transform);
        var asleep = E.CreateObject("asleep", root.Transform);
        AddProbe(root, "R");
        AddProbe(child, "C");
        AddProbe(asleep, "S");
        // The probe is already created and enabled here, and this gives it its Disabled call. The
        // later destroy therefore adds only "S.Destroyed".
        asleep.SetActive(false);
        var childRoutine = child.GetComponent<Probe>()!.StartRoutine(Tick(() => { }));
        host.Step();
        Take();

        E.Destroy(root);
        var log = Take();
        // The root is disabled first but destroyed last, after its children have been dealt with
        // one by one, so a parent outlives its children.
        Assert.Equal(["R.Disabled", "C.Disabled", "C.Destroyed", "S.Destroyed", "R.Destroyed"], log);
        Assert.True(root.IsDestroyed && child.IsDestroyed && asleep.IsDestroyed);
        Assert.False(childRoutine.IsRunning);
        Assert.Null(E.Find("child"));
        Assert.DoesNotContain(child, E.Objects);

        // Destroying the same object again must bring no further calls.
        E.Destroy(root);
        host.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void A_component_that_never_became_active_is_not_called_when_its_object_is_destroyed()
    {
        var obj = E.CreateObject("obj");
        obj.SetActive(false);
        AddProbe(obj, "A");
        E.Destroy(obj);
        // Not even Destroyed is written: a component that had no Created gets no closing call
        // either.
        Assert.Empty(calls);
    }

    [Fact]
    public void Destroying_one_component_disables_and_destroys_it_and_leaves_the_others()
    {
        var obj = E.CreateObject("obj");
        var a = AddProbe(obj, "A");
        AddProbe(obj, "B");
        host.Step();
        Take();

        E.Destroy(a);
        Assert.Equal(["A.Disabled", "A.Destroyed"], Take());
        Assert.Single(obj.Components);
        host.Step();
        Assert.Equal(["B.Physics", "B.Frame", "B.Late"], Take());
    }

    [Fact]
    public void A_delayed_destroy_happens_in_the_frame_its_game_time_comes()
    {
        var obj = E.CreateObject("obj");
        AddProbe(obj, "A");
        E.Destroy(obj, 0.1f);
        // Four frames bring game time to 0.08 s, short of the 0.1 s delay; the fifth reaches it.
        host.RunFrames(4);
        Assert.False(obj.IsDestroyed);
        host.Step();
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_child_destroyed_by_its_sibling_while_their_parent_is_destroyed_is_destroyed_once_and_none_is_missed()
    {
        var root = E.CreateObject("root");
        var first = E.CreateObject("first", root.Transform);
        var second = E.CreateObject("second", root.Transform);
        var third = E.CreateObject("third", root.Transform);
        AddProbe(first, "1");
        // This removes a sibling while the engine is still going through the root's children.
        // Skipping a child or destroying one twice would show in the counts below.
        AddProbe(second, "2").Hook = call => { if (call == "Destroyed") E.Destroy(third); };
        AddProbe(third, "3");
        Take();

        E.Destroy(root);

        var log = Take();
        Assert.Equal(1, log.Count(c => c == "1.Destroyed"));
        Assert.Equal(1, log.Count(c => c == "2.Destroyed"));
        Assert.Equal(1, log.Count(c => c == "3.Destroyed"));
        Assert.Empty(E.Objects);
    }

    [Fact]
    public void A_delayed_destroy_of_an_object_kept_across_a_scene_load_still_happens()
    {
        SceneObject? kept = null;
        E.BuildList.Add(new SceneDefinition("one", e =>
        {
            kept = e.CreateObject("kept");
            e.KeepOnLoad(kept);
            // The delay is set while scene one is being built, so it is still pending when scene
            // two replaces it. One frame before the load and five after it make 0.12 s, past the
            // 0.1 s asked for.
            e.Destroy(kept, 0.1f);
        }));
        E.BuildList.Add(new SceneDefinition("two", _ => { }));
        E.LoadSceneNow(0);
        host.Step();
        E.LoadSceneNow(1);
        Assert.False(kept!.IsDestroyed);

        host.RunFrames(5);
        Assert.True(kept.IsDestroyed);
    }

    [Fact]
    public void A_scene_load_destroys_the_objects_not_kept_and_builds_the_next_scene_at_the_end_of_the_frame()
    {
        SceneObject? first = null, kept = null, second = null;
        E.BuildList.Add(new SceneDefinition("one", e =>
        {
            first = e.CreateObject("first");
            AddProbe(first, "F");
            kept = e.CreateObject("kept");
            AddProbe(kept, "K");
            e.KeepOnLoad(kept);
        }));
        E.BuildList.Add(new SceneDefinition("two", e =>
        {
            second = e.CreateObject("second");
            AddProbe(second, "S");
        }));
        E.LoadSceneNow(0);
        host.Step();
        Take();

        // The load is only requested here. The rest of the frame still runs, including the late
        // call of the object about to go, and the swap follows.
        first!.GetComponent<Probe>()!.Hook = call => { if (call == "Frame") E.LoadScene(1); };
        host.Step();
        var log = Take();
        // "K" has no Disabled or Enabled around the load: a kept object passes through it without
        // being touched.
        Assert.Equal(["F.Physics", "K.Physics", "F.Frame", "K.Frame", "F.Late", "K.Late", "F.Disabled", "F.Destroyed", "S.Created", "S.Enabled"], log);
        Assert.Equal(1, E.CurrentSceneIndex);
        Assert.True(first.IsDestroyed);
        Assert.False(kept!.IsDestroyed);
        Assert.Same(kept, E.Find("kept"));

        host.Step();
        // Only "S" is new and gets a first-frame call. In the other phases "K" leads because it is
        // older.
        Assert.Equal(["S.FirstFrame", "K.Physics", "S.Physics", "K.Frame", "S.Frame", "K.Late", "S.Late"], Take());
    }

    [Fact]
    public void Application_pause_and_resume_reach_active_components_that_listen_once_each()
    {
        var awake = E.CreateObject("awake");
        var asleep = E.CreateObject("asleep");
        AddProbe(awake, "A");
        AddProbe(asleep, "S");
        asleep.SetActive(false);
        host.Step();
        Take();

        E.SetApplicationPaused(true);
        // Setting the same state again must send nothing, so one Paused and one Resumed remain.
        // "S" hears neither, as its object is inactive.
        E.SetApplicationPaused(true);
        Assert.True(E.ApplicationPaused);
        E.SetApplicationPaused(false);
        Assert.Equal(["A.Paused", "A.Resumed"], Take());
    }
}
