/*
 * Follows the pointer from the hit test to the node that reacts: which node lies in front, which
 * handlers run, and when a press becomes a click or a scroll. Target nodes write their handler
 * calls to a shared list, while Button and ScrollView are checked through click counts and
 * positions. The host helpers for pressing, dragging and scrolling take world positions or nodes
 * and run the input through the engine. The last test covers the Back key, which is read by
 * polling and not by a handler.
 */
using System.Numerics;
using Quillet.Engine.Hosting;
using Quillet.Engine.Input;
using Quillet.Engine.UI;

namespace Quillet.Engine.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// Marks enter and exit with "(held)" when the event says so, to tell a drag from a plain
    /// hover.
    /// </summary>
    private sealed class Target(string name, List<string> log) : Node(name)
    {
        protected internal override void OnPointerDown(PointerEvent e) => log.Add($"{Name}.down");
        protected internal override void OnPointerUp(PointerEvent e) => log.Add($"{Name}.up");
        protected internal override void OnPointerEnter(PointerEvent e) => log.Add($"{Name}.enter{(e.IsHeld ? "(held)" : "")}");
        protected internal override void OnPointerExit(PointerEvent e) => log.Add($"{Name}.exit{(e.IsHeld ? "(held)" : "")}");
        protected internal override void OnPointerClick(PointerEvent e) => log.Add($"{Name}.click");
    }

    /// <summary>
    /// Targets are 1x1 around their position, so a hit reaches 0.5 to each side. RaycastTarget is
    /// switched on for the hit test to find them.
    /// </summary>
    private static Target Add(Node parent, string name, List<string> log, Vector2 pos, int order = 0) =>
        parent.AddChild(new Target(name, log) { Size = new(1, 1), LocalPosition = pos, RaycastTarget = true, SortingOrder = order });

    [Fact]
    public void HitTestPicksFrontMostBySortingOrderThenTreeOrder()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var scene = host.Context.Scene;
        var back = Add(scene, "back", log, Vector2.Zero, order: 5);
        var later = Add(scene, "later", log, Vector2.Zero);
        // The higher order wins here although "back" was added first.
        Assert.Same(back, host.Context.HitTest(Vector2.Zero));

        back.SortingOrder = 0; // same order: the later sibling is in front
        Assert.Same(later, host.Context.HitTest(Vector2.Zero));

        later.SetActive(false);
        Assert.Same(back, host.Context.HitTest(new Vector2(0.4f, -0.4f)));
        Assert.Null(host.Context.HitTest(new Vector2(0.6f, 0)));

        // A parent's order carries its children in front.
        var group = scene.AddChild(new Node { SortingOrder = -5 });
        var child = Add(group, "child", log, Vector2.Zero, order: 3);
        // The child's order of 3 counts within its group: the group's -5 keeps it behind "back",
        // which is at 0.
        Assert.Same(back, host.Context.HitTest(Vector2.Zero));
        group.SortingOrder = 0;
        Assert.Same(child, host.Context.HitTest(Vector2.Zero));
    }

    [Fact]
    public void HeldPointerEntersAndExitsNodesAndClickNeedsSameNode()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var a = Add(host.Context.Scene, "a", log, new Vector2(-1, 0));
        var b = Add(host.Context.Scene, "b", log, new Vector2(1, 0));

        host.PressOn(a);
        host.DragThrough(b, a);
        host.Release();
        // Coming back to the pressed node before the release still makes a click, and the node
        // hears its up before the click.
        Assert.Equal(["a.enter(held)", "a.down", "a.exit(held)", "b.enter(held)", "b.exit(held)", "a.enter(held)", "a.up", "a.click"], log);

        log.Clear();
        host.PressOn(a);
        host.DragThrough(b);
        host.Release();
        // There is no new enter on a, since the pointer still rested there from the first round.
        // The up goes to the pressed node although the pointer is over b.
        Assert.Equal(["a.down", "a.exit(held)", "b.enter(held)", "a.up"], log); // released on b: no click
    }

    [Fact]
    public void ButtonClicksOnlyWhenInteractableAndListenersCanBeRemoved()
    {
        var host = new HeadlessHost();
        var button = host.Context.Scene.AddChild(new Button { Size = new(2, 1) });
        var clicks = 0;
        // A named function, because RemoveListener needs a delegate equal to the one added, and a
        // second lambda with the same body would not be.
        void OnClick() => clicks++;
        button.AddListener(OnClick);

        host.Click(button);
        button.Interactable = false;
        host.Click(button);
        button.Interactable = true;
        button.RemoveListener(OnClick);
        host.Click(button);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ButtonInsideScrollViewLosesItsClickOnceADragTakesOver()
    {
        var host = new HeadlessHost();
        var view = host.Context.Scene.AddChild(new ScrollView { Size = new(4, 4) });
        // Content 10 high in a view 4 high leaves 6 to scroll, so its top can travel from y = 2 to
        // y = 8.
        view.Content.Size = new(4, 10);
        var button = view.Content.AddChild(new Button { Size = new(2, 1), LocalPosition = new(0, -1) });
        var clicks = 0;
        button.AddListener(() => clicks++);

        host.Click(button);
        Assert.Equal(1, clicks);

        var start = HeadlessHost.CenterOf(button);
        host.PointerDown(start);
        // Two moves, to 0.5 and 1.5 above the press, let the drag take over on the way before the
        // final position is checked.
        host.DragThrough([start + new Vector2(0, 0.5f), start + new Vector2(0, 1.5f)]);
        // The content follows the pointer from the press point, not from where the threshold was passed.
        Assert.Equal(1.5f, view.Content.LocalPosition.Y - 2f, 3); // the content's top starts at the view's top (y = 2)
        host.PointerUp();
        // The count stays at the one plain click: once the view scrolls, the release no longer
        // clicks the button.
        Assert.Equal(1, clicks);
        var released = view.Content.LocalPosition.Y;
        host.Step(120);
        Assert.True(view.Content.LocalPosition.Y > released, "a released drag keeps gliding");
        Assert.True(view.Content.LocalPosition.Y <= 8f, "and stops at the end of the content");
    }

    [Fact]
    public void ScrollViewClampsToContentAndClipsHitsOutsideTheView()
    {
        var host = new HeadlessHost();
        var view = host.Context.Scene.AddChild(new ScrollView { Size = new(4, 4) });
        view.Content.Size = new(4, 6);
        var below = view.Content.AddChild(new Button { Size = new(2, 1), LocalPosition = new(0, -5) }); // starts hidden under the view
        host.Step();

        // The button's centre is at 2 - 5 = -3, below the view's bottom edge at -2. The cast lets
        // the hit test return some other node, as long as it is not the button.
        Assert.Null(host.Context.HitTest(HeadlessHost.CenterOf(below)) as Button);

        host.Scroll(Vector2.Zero, -10f); // far past the end: stops at the bottom
        // VerticalPosition is 1 at the bottom. The content is 2 higher than the view, so its top
        // moves from 2 to 4 and brings the button up to y = -1.
        Assert.Equal(1f, view.VerticalPosition, 3);
        Assert.Equal(4f, view.Content.LocalPosition.Y, 3);
        Assert.Same(below, host.Context.HitTest(HeadlessHost.CenterOf(below)));

        view.WheelStep = 1f;
        host.Scroll(Vector2.Zero, 1f); // one step back towards the top
        // A step of 1 out of a scroll range of 2 takes the position from 1 back to 0.5.
        Assert.Equal(0.5f, view.VerticalPosition, 3);
    }

    [Fact]
    public void BackKeyIsEscapeForOneFrame()
    {
        var host = new HeadlessHost();
        var seen = 0;
        host.Context.Scene.AddChild(new BackWatcher(() => seen++));
        host.Back();
        // The extra frames would raise the count above one if BackPressed stayed set after its
        // frame.
        host.Step(3);
        Assert.Equal(1, seen);
    }

    /// <summary>
    /// Polls in Update, so it calls back once for each frame in which BackPressed is set.
    /// </summary>
    private sealed class BackWatcher(Action onBack) : Node
    {
        protected override void Update()
        {
            if (Context!.Input.BackPressed)
            {
                onBack();
            }
        }
    }
}
