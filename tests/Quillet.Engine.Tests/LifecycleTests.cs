/*
 * Pins down when a node's hooks run as it is added, moved, hidden, pooled or destroyed. Probe
 * nodes write each hook to a list shared by the test, so the order between nodes is checked as
 * well as the order within one. Adding, reparenting and SetActive run Awake, OnEnable and
 * OnDisable at once, while Start and Update wait for a Step. The last test checks the transforms
 * instead.
 */
using Quillet.Engine.Hosting;

namespace Quillet.Engine.Tests;

public sealed class LifecycleTests
{
    private sealed class Probe(string name, List<string> log) : Node(name)
    {
        protected override void Awake() => log.Add($"{Name}.Awake");
        protected override void OnEnable() => log.Add($"{Name}.OnEnable");
        protected override void Start() => log.Add($"{Name}.Start");
        protected override void Update() => log.Add($"{Name}.Update");
        protected override void OnDisable() => log.Add($"{Name}.OnDisable");
        protected override void OnDestroy() => log.Add($"{Name}.OnDestroy");
    }

    [Fact]
    public void HooksRunInOrderParentFirstAndOnlyInTheScene()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var a = new Probe("a", log);
        a.AddChild(new Probe("b", log));
        Assert.Empty(log); // detached: nothing runs yet

        host.Context.Scene.AddChild(a);
        // A node finishes both hooks before its child begins, so a child can rely on an awake and
        // enabled parent.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], log);

        log.Clear();
        host.Step();
        // Start runs for both nodes before the first Update of either.
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update"], log);

        log.Clear();
        a.Destroy();
        // The whole subtree is disabled before any of it is destroyed, so OnDisable in a child
        // still meets an undestroyed parent.
        Assert.Equal(["a.OnDisable", "b.OnDisable", "a.OnDestroy", "b.OnDestroy"], log);
        Assert.True(a.IsDestroyed && a.Children[0].IsDestroyed);
    }

    [Fact]
    public void InactiveSubtreeDefersAwakeAndReparentingIntoInactiveParentDisables()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var hidden = host.Context.Scene.AddChild(new Probe("hidden", log));
        hidden.SetActive(false);
        var c = new Probe("c", log);
        hidden.AddChild(c);
        // Nothing from c: under an inactive parent even its Awake is put off until it first
        // becomes active.
        Assert.Equal(["hidden.Awake", "hidden.OnEnable", "hidden.OnDisable"], log);

        log.Clear();
        var shown = host.Context.Scene.AddChild(new Node("shown"));
        c.SetParent(shown);
        Assert.Equal(["c.Awake", "c.OnEnable"], log);

        log.Clear();
        c.SetParent(hidden);
        host.Step();
        // c was awake but had not been stepped, so it is disabled without ever having started, and
        // the Step adds nothing.
        Assert.Equal(["c.OnDisable"], log);

        log.Clear();
        hidden.SetActive(true);
        host.Step();
        // Awake is not repeated, but Start still comes because neither node had reached a frame
        // while active.
        Assert.Equal(["hidden.OnEnable", "c.OnEnable", "hidden.Start", "c.Start", "hidden.Update", "c.Update"], log);
    }

    [Fact]
    public void PooledNodesAwakeOnceAndReEnableOnEveryTake()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var pool = new ObjectPool<Probe>(() => new Probe("p", log), host.Context.Persistent);
        var first = pool.Take(host.Context.Scene);
        host.Step();
        pool.Return(first);
        var again = pool.Take(host.Context.Scene);
        host.Step();

        Assert.Same(first, again);
        Assert.Equal(1, pool.CreatedCount);
        // The second take gives OnEnable and Update without Awake or Start. State that must be
        // fresh on each take therefore belongs in OnEnable.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.OnDisable", "p.OnEnable", "p.Update"], log);
    }

    [Fact]
    public void DestroyDuringUpdateStopsLaterUpdatesOfThatNode()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var victim = new Probe("victim", log);
        // The killer is added first so that its Update comes before the victim's in the same
        // frame.
        host.Context.Scene.AddChild(new Killer(victim));
        host.Context.Scene.AddChild(victim);
        host.Step();
        Assert.DoesNotContain("victim.Update", log);
        Assert.Contains("victim.OnDestroy", log);
    }

    private sealed class Killer(Node victim) : Node("killer")
    {
        protected override void Update() => victim.Destroy();
    }

    [Fact]
    public void WorldTransformFollowsParentsAndKeepWorldPositionOnReparent()
    {
        var host = new HeadlessHost();
        var p = host.Context.Scene.AddChild(new Node { LocalPosition = new(2, 0), LocalScale = new(2, 2), LocalRotation = 90 });
        var c = p.AddChild(new Node { LocalPosition = new(1, 0) });
        // The child's (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // (2, 0), which gives (2, 2).
        Assert.Equal(2f, c.WorldPosition.X, 4);
        Assert.Equal(2f, c.WorldPosition.Y, 4);

        var other = host.Context.Scene.AddChild(new Node { LocalPosition = new(-1, -1) });
        c.SetParent(other, keepWorldPosition: true);
        Assert.Equal(2f, c.WorldPosition.X, 4);
        Assert.Equal(2f, c.WorldPosition.Y, 4);
        // The new parent has scale 1, so the child must take on the old parent's scale of 2 itself
        // to look unchanged.
        Assert.Equal(new System.Numerics.Vector2(2, 2), c.WorldScale, new Vec2Comparer());
    }
}
