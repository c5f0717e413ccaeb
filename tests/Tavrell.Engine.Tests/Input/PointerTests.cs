/*
 * Drives buttons, toggles, sliders, drop-downs and lists with pointer events and checks what they
 * report. Handlers append a line to Heard, and the tests compare that list in order, so a missing,
 * extra or early event shows up. Target makes the usual button, in the middle of the canvas and in
 * front of what was shown before.
 */
namespace Tavrell.Engine.Tests;

public sealed class PointerTests : StageTest
{
    [Fact]
    public void OnlyTheTopmostNodeThatTakesThePointerIsClicked()
    {
        Target("bottom");
        var top = Target("top");
        // Lies in front of both buttons but has no handlers, so the first click must still reach
        // "top".
        Driver.Show(new Node { Background = Plain }.Sized(300));
        Driver.Click(Vector2.Zero);
        top.PointerThrough = true;
        Driver.Click(Vector2.Zero);
        top.PointerThrough = false;
        Driver.Show(new Node { Clips = true }.Sized(20).Holding(top));
        // Within the 100-wide button but outside its 20-wide clipping parent, so "top" is missed
        // and "bottom" behind it is hit.
        Driver.Click(new Vector2(40, 0));
        Assert.Equal(["top", "bottom", "bottom"], Heard);
    }

    [Fact]
    public void NoClickWhenReleasedElsewhereDisabledOrInterrupted()
    {
        var button = Target("clicked");
        // The release falls at 300, well outside the button, which ends at 50.
        Driver.Drag(Vector2.Zero, new Vector2(300, 0));
        Driver.Press(Vector2.Zero);
        // Losing the foreground between press and release must cancel the press, even though the
        // release lands on the button. Minimising does the same below.
        Stage.Input.ForegroundChanged(false);
        Driver.Release(Vector2.Zero);
        Stage.Input.ForegroundChanged(true);
        Driver.Press(Vector2.Zero);
        Stage.Input.Minimised();
        Driver.Release(Vector2.Zero);
        button.Enabled = false;
        Driver.Click(button);
        Assert.Empty(Heard);
    }

    [Fact]
    public void ClicksFollowTheCanvasInAWindowOfOtherProportions()
    {
        Target("corner").At(700, 400);
        Stage.Resize(800, 800);
        // The 1600 by 900 canvas is scaled by 0.5 and centred in the square window: 400 + 350 =
        // 750 across and 400 - 200 = 200 down.
        Stage.Input.PointerPressed(new(750, 200));
        Stage.Input.PointerReleased(new(750, 200));
        Driver.Step();
        Assert.Equal(["corner"], Heard);
    }

    [Fact]
    public void ADraggedNodeIsDroppedOnWhatLiesUnderIt()
    {
        var slot = Target("slot clicked").At(300, 0);
        var card = Target("card clicked");
        slot.Pointer.Entered += pointer => Heard.Add($"entered with {pointer.Dragged?.Name}");
        slot.Pointer.Dropped = pointer => Heard.Add($"dropped {pointer.Dragged?.Name}");
        // The card follows the pointer and so stays in front of the slot, which must nevertheless
        // hear that it was entered and dropped on.
        card.Named("card").Pointer.Dragged = pointer => card.Position += pointer.Delta;
        card.Pointer.DragEnded = _ => Heard.Add("ended");

        Driver.Drag(card, slot);

        // Neither button's click is heard, since the press became a drag. The drop comes before
        // the end of the drag.
        Assert.Equal(["entered with card", "dropped card", "ended"], Heard);
        AssertNear(slot.Position, card.Position);
    }

    [Fact]
    public void AGroupReportsOffBeforeOnAndKeepsOneOn()
    {
        var group = new ToggleGroup();
        var toggles = Enumerable.Range(0, 2)
            .Select(i => new Toggle(group).Sized(100).With(t => t.Changed += on => Heard.Add($"{i} {on}"))).ToList();
        Driver.Show(new Row(0, toggles));
        toggles[0].IsOn = true;
        Driver.Click(toggles[1]);
        // A click on the toggle that is already on must neither turn it off nor report anything.
        Driver.Click(toggles[1]);
        Assert.Equal(["0 True", "0 False", "1 True"], Heard);
    }

    [Fact]
    public void ASliderAndADropDownReportWhatIsPicked()
    {
        var slider = Driver.Show(new Slider(Plain, Plain, 10, new Node().Sized(40)) { WholeNumbers = true }.Sized(440, 50));
        slider.SetRange(0, 4);
        slider.Changed += value => Heard.Add($"slid to {value}");
        // About 310 of 440 along a range of 0 to 4 is 2.8, which rounds to 3.
        Driver.Click(new Vector2(90, 0));
        // The press finds the value already at 3 and reports nothing; the far end is held to the
        // maximum of 4.
        Driver.Drag(new Vector2(90, 0), new Vector2(2000, 0));

        var dropDown = new DropDown(new Label(), Plain, (text, _) => new Button { Height = 50 }.Holding(new Label(text)))
        { Options = ["a", "b", "c"] };
        Driver.Show(dropDown.Sized(200, 50).At(0, -400)).Changed += index => Heard.Add($"chose {index}");
        // The first option is shown from the start, and a click on it opens the list. The audit
        // then runs while the list is open.
        Driver.Click("a");
        Assert.Empty(ScreenAudit.Faults(Stage));
        Driver.Click("c");

        Assert.Equal(["slid to 3", "slid to 4", "chose 2"], Heard);
        Assert.Equal(["c"], Driver.Texts);
    }

    [Fact]
    public void AListKeepsFewRowsAndADragOnOneScrollsInsteadOfClicking()
    {
        var list = new ListView<int, Button>(90, () => new Button().Holding(new Label()), (row, item, _) =>
        {
            row.Find<Label>()!.Text = $"#{item}";
            // Assigned, not added: a row is reused for other items and must report only the one it
            // shows now.
            row.Clicked = () => Heard.Add($"#{item}");
        })
        { EmptyNotice = new Label("trống") };
        Driver.Show(list.Sized(400, 295)).Items = [.. Enumerable.Range(0, 5000)];

        // The drag starts on a row and scrolls by about two rows of 90. Heard later holds only
        // "#4999", so it did not click.
        Driver.Drag(Vector2.Zero, new Vector2(0, 200));
        Assert.Equal(["#2", "#3", "#4"], Driver.Texts.Order());
        // Far more than the list is long, so scrolling must stop with the last row in view.
        Driver.Wheel(list, -100_000);
        Driver.Click("#4999");
        Assert.Equal(["#4999"], Heard);
        // A height of 295 shows three to four rows of 90, so a handful of buttons must serve 5000
        // items, hidden ones counted.
        Assert.InRange(list.FindAll<Button>(includeHidden: true).Count, 3, 5);

        list.Items = [7];
        Assert.Equal(["#7"], Driver.Texts);
        list.Items = [];
        Assert.Equal(["trống"], Driver.Texts);

        // Its rows would be destroyed as they were made, and a fill would find none of what it fills.
        list.Destroy();
        list.Items = [1, 2];
    }

    Button Target(string name) => Driver.Show(new Button(() => Heard.Add(name)).Sized(100));
}
