using Tavrell.Client.Estates;
using Tavrell.Client.Home;

namespace Tavrell.Client.Events;

/// <summary>
/// The server's leaderboards: VIP points, gems, chips and estates, a tab each, in the order of the answers. A row of the chip or the
/// estate ranking opens that player's estate, which is only looked at.
/// </summary>
public sealed class PopupAchivementManager : Dialog
{
    public const string Path = "Modules/Achivementv2";

    static readonly TableColumn[] Columns = [new("Người chơi", 520, Align.Start), new("", 260, Align.End, IsMoney: true)];

    // The first list's lines carry a second number after the value: how many times a player topped up.
    static readonly TableColumn[] FirstColumns = [new("Người chơi", 420, Align.Start), new("", 240, Align.End, IsMoney: true), new("", 110, Align.End)];

    readonly Tabs tabs = new(190, "VIP", "Gem", "Chip", "Tài sản");
    readonly ColumnsRow headings = RankRow.Headings(Columns), firstHeadings = RankRow.Headings(FirstColumns);
    readonly ListView<TopEntry, Node> list;
    readonly Label emptyNotice = Theme.Muted("Chưa có ai trong bảng này.", 26);
    readonly LoadingMarker Loading = new();
    readonly EstateViewer ObjTaiSan = new(1000);
    readonly Label txtTienDaNap = Theme.Money("", 26), txtToggleTopEvent = Theme.Strong("", 24).Hidden();
    readonly Row ownTotal;

    // The three lists, each holding the lines of its last answer, and the list on show.
    readonly Dictionary<Board, Standing> boards = new()
    {
        [Board.First] = new("Điểm VIP", null, []),
        [Board.Chip] = new("Chip", null, []),
        [Board.Estate] = new("Tài sản", null, []),
    };
    Board shown = Board.First;
    int asked;

    const float ScrollRoom = 24;

    public PopupAchivementManager() : base("BẢNG XẾP HẠNG")
    {
        Panel.Add(MoneyPill.ChipsOnFrame());
        ownTotal = new Row(10, Theme.Muted("Bạn đã nạp", 22), txtTienDaNap).Hidden();
        // A row's stripe runs the width of the table, under the estate button or the room it leaves.
        list = new ListView<TopEntry, Node>(62, () => new Row(10,
                new RankRow(Columns, 5), new RankRow(FirstColumns), Theme.QuietButton("Xem tài sản", null, 190, 52))
        { Justify = Align.Start, Width = headings.Width + 200 - ScrollRoom },
            (row, entry, index) =>
            {
                var ranks = row.Children.OfType<RankRow>().ToList();
                var (rank, view) = (ranks[shown == Board.First ? 1 : 0], row.Children.OfType<TextButton>().Single());
                (ranks[0].Shown, ranks[1].Shown) = (rank == ranks[0], rank == ranks[1]);
                row.Background = shown == Board.First && index % 2 == 0 ? Looks.ListRow(0) : null;
                rank.Medals = shown == Board.First ? 3 : 5;
                if (entry.Name is null)
                    rank.Clear();
                else
                    rank.Fill(index + 1, entry.Name, entry.Value, entry.Count);
                (view.Shown, view.Clicked) = (entry.AccountId is not null, () => XemTaiSan(entry.AccountId!));
            })
        { EmptyNotice = emptyNotice, Gap = 2, Size = new(headings.Width + 200, 520) };
        // A tap clicks; the first ranking, asked for on opening, follows the click of whatever opened the popup.
        tabs.Changed += tab =>
        {
            SoundManager.PlayClick();
            TogglePanelOnChange(tab);
        };
        // The headings stand over the rows' columns, which start at the list's left and leave the room of the estate button.
        var headingRow = new Row(0, headings, firstHeadings) { Justify = Align.Start, Width = list.Width };
        Body = new Column(14, new Row(24, tabs, txtToggleTopEvent, ownTotal), headingRow, Theme.Rule(list.Width),
            new Node { Size = list.Size }.Holding(list, Loading));
        CloseButton.Clicked = BtnExitOnClick;
        Add(ObjTaiSan);
        Shown = true;
        TogglePanelOnChange(0);
    }

    enum Board { First, Chip, Estate }

    /// <summary>A list's lines with the headings of what they show; only the top-up ranking counts the top-ups.</summary>
    sealed record Standing(string ValueHeading, string? CountHeading, List<TopEntry> Rows);

    /// <summary>
    /// A line of a ranking; only the chip and estate rankings name the account, whose estate can then be looked at. A line without a
    /// name was added and never filled.
    /// </summary>
    sealed record TopEntry(string? Name, string Value, string? AccountId, string? Count = null);

    public void BtnExitOnClick()
    {
        SoundManager.PlayClick();
        Destroy();
    }

    /// <summary>Opens the estate of a player of the list on show, under that player's name.</summary>
    public void XemTaiSan(string idUser)
    {
        SoundManager.PlayClick();
        ObjTaiSan.Open(idUser, boards[shown].Rows.FirstOrDefault(entry => entry.AccountId == idUser)?.Name ?? "");
    }

    public void TatXemTaiSan() => ObjTaiSan.Hide();

    /// <summary>The top-up ranking of a period: the player's own total, and the first list rebuilt from the ranking.</summary>
    public void RequestTopNapTien(string mode)
    {
        var ask = ++asked;
        Loading.Shown = true;
        API.Instance.RequestTopNapTien(mode, answer =>
        {
            var data = JsonTree.Parse(answer)["data"];
            var entries = FetchedList.Read(data["data"], item => new TopEntry(item["_id"].Text, item["total_amount"].Text, null, $"{item["count"].Int}"));
            if (ask != asked || IsDestroyed || !entries.IsRead)
                return;
            Loading.Shown = false;
            (txtTienDaNap.Text, ownTotal.Shown) = (data["mine"].Text, true);
            Fill(Board.First, new("Tổng nạp", "Lần nạp", [.. entries.Items]));
        });
    }

    /// <summary>
    /// Adds a line of the chip ranking's kind at that place of the estate list, and leaves it empty: the name and the amount are not
    /// written.
    /// </summary>
    public void ShowItemTopVip(int index, string name, long chip)
    {
        var rows = boards[Board.Estate].Rows;
        rows.Insert(Math.Clamp(index, 0, rows.Count), new TopEntry(null, "", null));
        if (shown == Board.Estate)
            Show(Board.Estate);
    }

    /// <summary>The week's event ranking names its game; it lists no rows.</summary>
    public void RequestTopWinEvent() => API.Instance.RequestTopWinEvent(answer =>
    {
        if (JsonTree.Parse(answer) is { IsObject: true } tree)
            (txtToggleTopEvent.Text, txtToggleTopEvent.Shown) = (tree["game"].Text, true);
    });

    void TogglePanelOnChange(int tab)
    {
        var board = tab switch { 0 or 1 => Board.First, 2 => Board.Chip, _ => Board.Estate };
        Show(board);
        var ask = ++asked;
        (Loading.Shown, emptyNotice.Shown) = (true, false);
        Action<Action<string>> request = tab switch
        {
            0 => API.Instance.RequestTopVip,
            1 => API.Instance.RequestTopGem,
            2 => API.Instance.RequestTopChip,
            _ => API.Instance.RequestTopTaiSan,
        };
        request(answer =>
        {
            // A ranking that could not be had leaves the list as it was, under the loading mark.
            if (ask != asked || IsDestroyed || Read(tab, answer) is not { IsRead: true } entries)
                return;
            Loading.Shown = false;
            Fill(board, new(tab switch { 0 => "Điểm VIP", 1 => "Gem", 2 => "Chip", _ => "Tài sản" }, null, [.. entries.Items]));
        });
    }

    void Fill(Board board, Standing standing)
    {
        boards[board] = standing;
        if (board == shown)
            Show(board);
    }

    void Show(Board board)
    {
        shown = board;
        var standing = boards[board];
        (headings.Shown, firstHeadings.Shown) = (board != Board.First, board == Board.First);
        var heading = (board == Board.First ? firstHeadings : headings).Children.OfType<Label>().ToList();
        heading[2].Text = standing.ValueHeading;
        if (board == Board.First)
            heading[3].Text = standing.CountHeading ?? "";
        list.Items = standing.Rows;
    }

    /// <summary>The rows of a ranking's answer.</summary>
    static FetchedList<TopEntry> Read(int tab, string answer) =>
        FetchedList.Read(answer, tree => tree["data"], item => tab switch
        {
            0 => new TopEntry(item["username"].Text, $"{item["items"]["vip_collect"].Long / 1000}", null),
            1 => new TopEntry(item["username"].Text, $"{item["items"]["gem"].Long}", null),
            2 => new TopEntry(item["username"].Text, Utilities.GetStringMoneyByLong(item["items"]["chip"].Long), item["id"].Text),
            _ => new TopEntry(item["username"].Text, Utilities.GetStringMoneyByLong(item["asset_point"].Long), item["user_id"]["$id"].Text),
        });
}
