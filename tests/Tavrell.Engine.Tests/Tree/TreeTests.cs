/*
 * Tests the node tree: life-cycle hooks, lists, scene changes, reparenting, failing callbacks and
 * layout. Nodes are put on a stage through Driver.Show and moved on with Driver.Step, which also
 * reports logged errors as exceptions. Probe writes its hooks to Heard, where their order is
 * compared with that of other callbacks.
 */
namespace Tavrell.Engine.Tests;

public sealed class TreeTests : StageTest
{
    [Fact]
    public void HooksFollowTheNodeAndItsAncestors()
    {
        var probe = new Probe(Heard);
        var parent = Driver.Show(new Node().Hidden().Holding(probe));
        Assert.Empty(Stage.All<Probe>());
        // Find also returns a node under a hidden parent, while All leaves it out.
        Assert.Same(probe, Stage.Find<Probe>());

        parent.Shown = true;
        Driver.Step();
        // Hiding and showing between two steps calls both hooks, but OnFirstShown does not come
        // again.
        parent.Shown = false;
        parent.Shown = true;
        Driver.Step();
        parent.Destroy();
        // Changing a destroyed node is allowed and calls no hook.
        probe.At(1, 2).Shown = true;

        Assert.Equal(["created", "shown", "first", "hidden", "shown", "hidden", "destroyed"], Heard);
        Assert.Null(Stage.Find<Probe>());
        Assert.True(parent.Add(new Node()).IsDestroyed);
    }

    [Fact]
    public void AListFilledAfterItWasDestroyedFillsNothing()
    {
        var list = Driver.Show(new ListView<string, Node>(40, () => new Node().Holding(new Label()),
            (row, item, _) => row.Children.OfType<Label>().Single().Text = item)
        { Size = new(300, 200) });
        list.Items = ["một"];
        Driver.Step();

        // The row filler uses Single, which throws on a row without its label; the log check at
        // the end would catch such an error.
        list.Destroy();
        list.Items = ["hai", "ba"];
        Driver.Step();

        Driver.Log.ThrowOnErrors();
    }

    [Fact]
    public void AListSaysThatItIsEmptyOnlyOnceItWasGivenNothing()
    {
        var empty = new Label("trống");
        var list = Driver.Show(new ListView<string, Node>(40, () => new Node(), (_, _, _) => { }) { EmptyNotice = empty, Size = new(300, 200) });
        Driver.Step();
        Assert.False(empty.Shown);

        list.Items = [];
        Assert.True(empty.Shown);
        list.Items = ["một"];
        Assert.False(empty.Shown);
        // Forget returns the list to the state before it was given anything, so it is empty
        // without saying so, even after Refill.
        list.Forget();
        Assert.False(empty.Shown || list.Items.Count > 0);
        list.Refill();
        Assert.False(empty.Shown);
    }

    [Fact]
    public void ASceneChangesAfterTheCallbackAndKeptNodesStay()
    {
        Stage.Scenes.Register("A", () => new Probe(Heard));
        Stage.Scenes.Register("B", () => new Node());
        var kept = Driver.Show(new Node());
        Stage.Scenes.Load("A");
        Driver.Step();
        // Due within the two-second step below, but it belongs to scene A and must go with it.
        Stage.Scenes.Current!.After(1, () => Heard.Add("outlived its scene"));
        Stage.Post(() =>
        {
            // The change waits until this callback ends, and the next posted one already sees B.
            // Loading an unknown name neither throws here nor replaces the pending B.
            Stage.Scenes.Load("B");
            Stage.Scenes.Load("Nowhere");
            Heard.Add("still in " + Stage.Scenes.CurrentName);
        });
        Stage.Post(() => Heard.Add("then in " + Stage.Scenes.CurrentName));
        Driver.Step(2);

        Assert.Equal(["still in A", "hidden", "destroyed", "then in B"], Heard[3..]);
        Assert.True(kept.IsLive);
    }

    [Fact]
    public void ReparentingKeepsThePlaceOnScreen()
    {
        var child = new Node().At(10, 0);
        Driver.Show(new Node().At(100, 50).Scaled(2).Rotated(90).Holding(child));
        // The parent doubles the child's 10 and turns it from x to y, giving (100, 50 + 20).
        AssertNear(new(100, 70), child.WorldPosition);

        child.Reparent(Driver.Show(new Node().At(-100, 0).Scaled(0.5f)));

        AssertNear(new(100, 70), child.WorldPosition);
        // Under the new parent the same place is (100 + 100) / 0.5 = 400 and 70 / 0.5 = 140.
        AssertNear(new(400, 140), child.Position);
    }

    [Fact]
    public void AFailingCallbackOrTaskEndsOnlyItself()
    {
        Stage.Post(() => throw new InvalidOperationException("posted"));
        Stage.Post(() => Heard.Add("next"));
        var failing = Stage.Kept.Every(0.01, () => throw new InvalidOperationException("timed"));
        Stage.Kept.After(0.1, () => Heard.Add("later"));

        // Both failures are logged and come out together once the step is done. The second step
        // throws nothing, since the failing task ended with its first error.
        var error = Assert.Throws<DriverException>(() => Driver.Step());
        Driver.Step(1);

        Assert.Matches("(?s)posted.*timed", error.Message);
        Assert.False(failing.IsRunning);
        Assert.Equal(["next", "later"], Heard);
    }

    [Fact]
    public void StacksShareOutTheirRoomAndSkipHiddenChildren()
    {
        Node fixedPart = new Node().Sized(100, 40), hidden = new Node().Sized(500).Hidden(), rest = new() { Height = 20, Grow = 1 };
        var corner = new Node().Sized(10).Anchored(Anchor.TopRight, 5, 5);
        var row = Driver.Show(new Row(10, fixedPart, hidden, rest, corner) { Width = 400, Padding = 20, Align = Align.Start });

        // Height is 40 plus twice the padding of 20. Of the inner width of 360, the fixed part
        // takes 100 and the gap 10, leaving 250 to the growing child. The hidden child takes
        // neither room nor gap, and the anchored corner stays outside the row.
        Assert.Equal(new(400, 80), row.Size);
        AssertNear(new(-130, 0), fixedPart.WorldPosition);
        AssertNear(new(55, 10), rest.WorldPosition);
        Assert.Equal(250, rest.Width);
        AssertNear(new(190, 30), corner.WorldPosition);

        fixedPart.Shown = false;
        AssertNear(Vector2.Zero, rest.WorldPosition);
        // Without the fixed part its gap goes too, so the remaining child fills all 360.
        Assert.Equal(new(360, 20), rest.Size);
    }

    [Fact]
    public void AColumnGrowsWithTheTextThatItWraps()
    {
        var text = new Label("một hai ba bốn năm sáu bảy tám", 20) { Wraps = true };
        var column = Driver.Show(new Column(0, text) { Width = 120, Align = Align.Fill });
        column.UpdateLayout();

        // Three lines of size 20 at a line height of 1.32 make 79.2.
        Assert.Equal(3 * 20 * 1.32f, column.Height, 0.1f);
    }

    sealed class Probe(List<string> heard) : Node
    {
        protected override void OnCreated() => heard.Add("created");

        protected override void OnFirstShown() => heard.Add("first");

        protected override void OnShown() => heard.Add("shown");

        protected override void OnHidden() => heard.Add("hidden");

        protected override void OnDestroyed() => heard.Add("destroyed");
    }
}
