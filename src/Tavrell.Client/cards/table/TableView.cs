namespace Tavrell.Client.Cards;

/// <summary>The room around every card game: felt, header, seats, state line and corner buttons.</summary>
public sealed class TableView : Node
{
    const float HeaderWidth = 400;

    // The own seat first, then against the clock.
    static readonly Dictionary<int, Vector2[]> Places = new()
    {
        [4] = [new(-690, -300), new(672, 60), new(0, 340), new(-672, 60)],
        [5] = [new(-300, -300), new(672, -20), new(330, 330), new(-230, 330), new(-672, -20)],
        [6] = [new(-300, -300), new(672, -80), new(640, 215), new(0, 340), new(-640, 215), new(-672, -80)],
    };

    readonly Label roomIdText = Theme.Muted("", 21), bettingMoneyText = Theme.Muted("", 21);
    readonly Label txtHostname = new("", 21, Palette.Muted) { MaxWidth = HeaderWidth - 60, MayBeCut = true };
    readonly Label txtState = Theme.Strong("", 28);

    public TableView(string title, IReadOnlyList<SeatView> seats)
    {
        Size = Stage.CanvasSize;
        AddRange(new Backdrop(drumOpacity: 0), new Picture("Table/Felt"));
        Add(new Picture(BronzeDrum.Face) { Opacity = 0.11f }.Sized(420).At(0, 10));
        statusTextObject = Add(new Row(0, txtState) { Background = Looks.Pill, Padding = new(32, 12), Shown = false }.At(0, 20));
        AddRange(Board, new Node().Holding(seats.Select(seat => seat.At(Places[seats.Count][seat.ClientPos]))), Front);
        var txtGameName = new Label(title, 24, Palette.Gilt, Weight.Heavy);
        var heading = new Column(0, txtGameName, new Row(18, roomIdText, bettingMoneyText), txtHostname) { Align = Align.Start };
        Add(new Row(16, btnExit, heading).Anchored(Anchor.TopLeft, 24, 12));
        Add(Corner.Holding(BtnEmotion, btnChat, new PopupModuleInGameManager()).Anchored(Anchor.TopRight, 24, 20));
        // Between the heading and the corner buttons, over the top seats.
        Add(new TickerBand(770).Anchored(Anchor.Top, 125, 4));
    }

    /// <summary>For what lies on the felt, under the seats.</summary>
    public Node Board { get; } = new() { Size = Stage.CanvasSize };

    /// <summary>For what lies over the seats and under every popup.</summary>
    public Node Front { get; } = new() { Size = Stage.CanvasSize };

    /// <summary>Carries the state line. A game that needs the middle of the felt may move it.</summary>
    public Node statusTextObject { get; }

    /// <summary>The round buttons at the top right.</summary>
    public Row Corner { get; } = new(16);

    public Button btnExit { get; } = Theme.RoundButton("Icon/Back").AsCancel();

    public Button BtnEmotion { get; } = Theme.RoundButton("Icon/Emotion");

    public Button btnChat { get; } = Theme.RoundButton("Icon/Chat");

    public void ShowTableInfo(int roomId, long bet, string? hostName)
    {
        roomIdText.Text = $"Bàn số: {roomId}";
        bettingMoneyText.Text = $"Mức cược: {Utilities.GetStringMoneyByLong(bet)}";
        UpdateHostName(hostName);
    }

    public void UpdateHostName(string? hostName) => txtHostname.Text = $"Chủ Phòng:{hostName}";

    /// <summary>The line in the middle of the felt; an empty one hides it.</summary>
    public void ShowTableState(string text) => (txtState.Text, statusTextObject.Shown) = (text, text.Length > 0);

    public void HideTableState() => ShowTableState("");
}
