/*
 * Drives a text field through a stage as a user would, with keys, typed or composed text, pointer
 * and clipboard, then checks its text, focus or pixels. Most tests focus a field through Focused,
 * send input by Driver or straight to Stage.Input, and read the outcome from the field, the
 * clipboard or Heard. The field is centred on the origin, so a width of 400 spans x from -200 to
 * 200.
 */
namespace Tavrell.Engine.Tests;

public sealed class TextFieldTests : StageTest
{
    static readonly TextFieldStyle Style = new(Plain, Plain, SKColors.White, SKColors.Black, SKColors.Red, 24, 10);

    [Fact]
    public void VietnameseArrivesWholeFromEveryKindOfInputMethod()
    {
        var field = Focused(new TextField(Style));
        field.Submitted += () => Heard.Add(field.Text);

        // Backspace and retype, all within one frame.
        Stage.Input.TextEntered("Tie");
        // Leaves "Ti", which the next text completes to "Tiến ", so events of one frame must be
        // applied in order of arrival.
        Stage.Input.KeyPressed(Key.Backspace);
        Stage.Input.TextEntered("ến ");
        // Composition, confirmed with Enter.
        Stage.Input.TextComposing("lên");
        // This Enter belongs to the composition and must not submit, or Heard would end up with a
        // second entry.
        Driver.Press(Key.Enter);
        Driver.Render().Dispose();
        Driver.Type("lên ");
        // Combining accents.
        Driver.Type("nhe");
        // The accent arrives alone and has to join the e already in the text.
        Driver.Type("\u0301");
        Driver.Press(Key.Enter);

        Assert.Equal(["Tiến lên nhé"], Heard);
    }

    [Fact]
    public void SelectionAndClipboardWorkButAMaskedTextStaysIn()
    {
        var field = Focused(new TextField(Style) { Text = "một hai ba" });
        Driver.Press(Key.Left, Modifiers.Command | Modifiers.Shift);
        Driver.Press(Key.X, Modifiers.Command);
        Driver.Press(Key.Home);
        Driver.Press(Key.V, Modifiers.Command);
        // Pasting "ba" at the start gave "bamột hai "; this deletes the word after the caret and
        // keeps the space behind it.
        Driver.Press(Key.Delete, Modifiers.Command);
        Assert.Equal("ba hai ", field.Text);

        field.Masked = true;
        // Selects the whole masked text. The copy must leave the earlier "ba" on the clipboard,
        // while typing still replaces the selection.
        Driver.Drag(new Vector2(-195, 0), new Vector2(190, 0));
        Driver.Press(Key.C, Modifiers.Command);
        Driver.Type("x");
        Assert.Equal(("x", "ba"), (field.Text, Stage.Clipboard.Text));
    }

    [Fact]
    public void AShiftClickExtendsTheSelectionFromTheCaret()
    {
        var field = Focused(new TextField(Style) { Text = "một hai ba" });
        Driver.Press(Key.Home);
        // Goes to Stage.Input in pixels because the press has to carry Shift.
        Stage.Input.PointerPressed(Stage.Viewport.ToPixel(new Vector2(190, 0)), Modifiers.Shift);
        Driver.Release(new Vector2(190, 0));
        Driver.Press(Key.X, Modifiers.Command);
        Assert.Equal(("", "một hai ba"), (field.Text, Stage.Clipboard.Text));
    }

    [Fact]
    public void AMaskedTextShowsALargeDiscForEachCharacter()
    {
        Driver.Show(new TextField(Style) { Masked = true, Text = "mật" }.Sized(400, 60));
        using var screen = Driver.Render();

        // The gray box has a red value of 128, so the threshold of 200 picks out the discs.
        var line = Enumerable.Range(0, 400).Select(x => screen.GetPixel(x + 600, 450).Red > 200).ToList();
        // Keeps the indexes where brightness flips and pairs them as left and right edge: flips at
        // 20 and 32 give a width of 12.
        var discs = line.Zip(line.Skip(1)).Index().Where(step => step.Item is (false, true) or (true, false)).Select(step => step.Index)
            .Chunk(2).Select(edges => edges[1] - edges[0]).ToList();
        Assert.Equal(3, discs.Count);
        Assert.All(discs, width => Assert.InRange(width, 10, 14));
    }

    /// <summary>
    /// A limit of 0 means none. The emoji takes two UTF-16 units, so after "abc" it would pass a
    /// limit of 4 and is dropped whole. The Arabic digit does not count as a digit.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, "12a٣-4", "124")]
    [InlineData(false, 4, false, "abcdef", "abcd")]
    [InlineData(false, 4, false, "abc😀", "abc")]
    [InlineData(false, 0, false, "a\r\nb\t", "ab")]
    [InlineData(false, 0, true, "abc", "")]
    public void APasteIsFilteredLikeTyping(bool digits, int limit, bool readOnly, string pasted, string expected)
    {
        var field = Focused(new TextField(Style) { DigitsOnly = digits, MaxLength = limit, ReadOnly = readOnly });
        Stage.Clipboard.Text = pasted;
        Driver.Press(Key.V, Modifiers.Command);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void AMultiLineFieldTakesEnterAndMovesByLines()
    {
        var field = Focused(new TextField(Style) { MultiLine = true, Text = "11" });
        Driver.Press(Key.Enter);
        Driver.Type("2");
        // From the end of "2" the caret keeps its column and lands between the two ones.
        Driver.Press(Key.Up);
        Driver.Type("x");
        Assert.Equal("1x1\n2", field.Text);
    }

    [Fact]
    public void TabSkipsCoveredFieldsAndKeysThatAFieldTookReachNoListener()
    {
        var behind = Focused(new TextField(Style));
        TextField first = new TextField(Style).Sized(200, 50), second = new TextField(Style).Sized(200, 50);
        Driver.Show(new Listener(Heard));
        Driver.Show(new Modal().Holding(new Column(200, first, second)));
        Assert.False(behind.IsFocused);

        Assert.All([first, second, first], expected =>
        {
            Driver.Press(Key.Tab);
            Assert.Same(expected, Stage.Input.Focused);
        });
        // The field hides itself while handling Enter, yet the release of that key must still not
        // reach the listener.
        first.Submitted += () => first.Shown = false;
        Driver.Press(Key.Enter);
        Driver.Press(Key.Escape);
        Assert.Equal(["Escape"], Heard);
    }

    TextField Focused(TextField field) => Driver.Show(field.Sized(400, 120).With(f => f.Focus()));

    sealed class Listener(List<string> heard) : Node, IKeyListener
    {
        public void OnKeyReleased(Key key) => heard.Add(key.ToString());
    }
}
