/*
 * Checks how objects and components are found, and how templates are copied. Lookups go through
 * the whole engine or along the parent and child links, and pass over inactive objects unless told
 * otherwise. A template holds a build function that runs anew for each copy, so copies share no
 * objects.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Core;

public sealed class ObjectLookupTests
{
    readonly HeadlessHost host = new();
    Engine E => host.Engine;

    [Fact]
    public void Look_ups_by_name_tag_and_component_find_only_active_objects_in_creation_order()
    {
        var a = E.CreateObject("coin");
        a.Tag = "Coin";
        var b = E.CreateObject("coin");
        b.Tag = "Coin";
        var hidden = E.CreateObject("hidden");
        hidden.Tag = "Coin";
        hidden.AddComponent<Quiet>();
        hidden.SetActive(false);
        var dead = E.CreateObject("dead");
        dead.Tag = "Coin";
        E.Destroy(dead);

        Assert.Same(a, E.Find("coin"));
        Assert.Same(a, E.FindWithTag("Coin"));
        var all = new List<SceneObject>();
        E.FindAllWithTag("Coin", all);
        Assert.Equal([a, b], all);
        // Hidden objects and destroyed ones are both missed, though the hidden one still exists
        // and is found again once active.
        Assert.Null(E.Find("hidden"));
        Assert.Null(E.Find("dead"));
        Assert.Null(E.FindComponent<Quiet>());

        hidden.SetActive(true);
        Assert.Same(hidden.GetComponent<Quiet>(), E.FindComponent<Quiet>());
    }

    [Fact]
    public void Component_look_ups_search_children_and_parents()
    {
        var root = E.CreateObject("root");
        var child = E.CreateObject("child", root.Transform);
        var grandchild = E.CreateObject("grandchild", child.Transform);
        var inChild = child.AddComponent<Quiet>();
        var found = new List<Quiet>();

        Assert.Same(inChild, root.GetComponentInChildren<Quiet>());
        // The grandchild has no such component itself, so the search has to climb to its parent.
        Assert.Same(inChild, grandchild.GetComponentInParent<Quiet>());
        Assert.Same(child.Transform, root.Transform.Find("child"));

        // The component itself is not disabled; its inactive object is enough to hide it from the
        // default search.
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Quiet>());
        Assert.Same(inChild, root.GetComponentInChildren<Quiet>(includeInactive: true));
        root.GetComponentsInChildren(found, includeInactive: true);
        Assert.Equal([inChild], found);
    }

    [Fact]
    public void Each_copy_of_a_template_is_a_fresh_tree_at_the_pose_given_created_after_it_is_built()
    {
        var created = new List<string>();
        var callsAtBuildEnd = new List<int>();
        var template = new ObjectTemplate("crate", (e, parent) =>
        {
            var o = e.CreateObject("crate", parent);
            o.AddComponent(new Probe { Calls = created, Id = "crate" });
            e.CreateObject("lid", o.Transform).AddComponent(new Probe { Calls = created, Id = "lid" });
            // Taken while the build function still runs. The first copy sees 0 calls; the second
            // sees 4, all from the first copy (two probes, Created and Enabled each), so its own
            // probes are still waiting.
            callsAtBuildEnd.Add(created.Count);
            return o;
        });

        var one = E.Instantiate(template, null, new Vector3(1, 2, 3), MathUtil.Euler(0, 90, 0));
        var two = E.Instantiate(template);

        Assert.Equal([0, 4], callsAtBuildEnd);
        Assert.NotSame(one, two);
        Assert.NotSame(one.Transform.GetChild(0), two.Transform.GetChild(0));
        Assert.Equal(new Vector3(1, 2, 3), one.Transform.Position);
        // Without a pose the copy stands at the origin.
        Assert.Equal(Vector3.Zero, two.Transform.Position);
        Assert.Equal(["crate.Created", "crate.Enabled", "lid.Created", "lid.Enabled", "crate.Created", "crate.Enabled", "lid.Created", "lid.Enabled"], created);
    }
}
