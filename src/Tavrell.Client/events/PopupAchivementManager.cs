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

    readonly Tabs tabs = new(190, "VIP", "Gem", "Chip", "Tài sản");
    readonly Label valueHeading;
    readonly ListView<TopEntry, Node> list;
    readonly LoadingMarker Loading = new();
    readonly Modal ObjTaiSan = new() { Shown = false };
    readonly MadControll Mad = new(1100);
    readonly Label txtTienDaNap = Theme.Money("", 26).Hidden(), txtToggleTopEvent = Theme.Strong("", 24).Hidden();
    int asked;

    const float ScrollRoom = 24;

    public PopupAchivementManager() : base("BẢNG XẾP HẠNG")
    {
        Panel.Add(MoneyPill.ChipsOnFrame());
        var headings = RankRow.Headings(Columns);
        valueHeading = headings.Children.OfType<Label>().Last();
        // A row's stripe runs the width of the table, under the estate button or the room it leaves.
        list = new ListView<TopEntry, Node>(62, () => new Row(10,
                new RankRow(Columns, 5), Theme.QuietButton("Xem tài sản", null, 190, 52))
        { Justify = Align.Start, Width = headings.Width + 200 - ScrollRoom },
            (row, entry, index) =>
            {
                var (rank, view) = (row.Children.OfType<RankRow>().Single(), row.Children.OfType<TextButton>().Single());
                row.Background = entry.Medals == 3 && index % 2 == 0 ? Looks.ListRow(0) : null;
                rank.Medals = entry.Medals;
                rank.Fill(index + 1, entry.Name, entry.Value);
                (view.Shown, view.Clicked) = (entry.AccountId is not null, () => XemTaiSan(entry.AccountId!));
            })
        { EmptyNotice = Theme.Muted("Chưa có ai trong bảng này.", 26), Gap = 2, Size = new(headings.Width + 200, 520) };
        tabs.Changed += TogglePanelOnChange;
        // The headings stand over the rows' columns, which start at the list's left and leave the room of the estate button.
        var headingRow = new Row(0, headings) { Justify = Align.Start, Width = list.Width };
        Body = new Column(14, new Row(24, tabs, txtToggleTopEvent, txtTienDaNap), headingRow, Theme.Rule(list.Width),
            new Node { Size = list.Size }.Holding(list, Loading));
        CloseButton.Clicked = BtnExitOnClick;
        var close = Theme.RoundButton("Icon/Close", TatXemTaiSan).Anchored(Anchor.TopRight, 40, 30);
        ObjTaiSan.AddRange(Mad, close);
        Add(ObjTaiSan);
        Shown = true;
        TogglePanelOnChange(0);
    }

    /// <summary>A line of a ranking; only the chip and estate rankings name the account, whose estate can then be looked at.</summary>
    sealed record TopEntry(string Name, string Value, string? AccountId, int Medals);

    public void BtnExitOnClick()
    {
        SoundManager.PlayClick();
        Destroy();
    }

    public void XemTaiSan(string idUser)
    {
        SoundManager.PlayClick();
        Mad.XemTaiSan(idUser);
        ObjTaiSan.Shown = true;
    }

    public void TatXemTaiSan() => ObjTaiSan.Shown = false;

    /// <summary>The top-up ranking of a period: the player's own total, and the first list rebuilt from the ranking.</summary>
    public void RequestTopNapTien(string mode)
    {
        var ask = ++asked;
        Loading.Shown = true;
        API.Instance.RequestTopNapTien(mode, answer =>
        {
            if (ask != asked)
                return;
            Loading.Shown = false;
            var data = JsonTree.Parse(answer)["data"];
            if (!data["data"].IsArray)
                return;
            (txtTienDaNap.Text, txtTienDaNap.Shown, valueHeading.Text) = (data["mine"].Text, true, "Tổng nạp");
            list.Items = [.. data["data"].Items.Select(item => new TopEntry(item["_id"].Text, item["total_amount"].Text, null, 3))];
        });
    }

    /// <summary>The week's event ranking names its game; it lists no rows.</summary>
    public void RequestTopWinEvent() => API.Instance.RequestTopWinEvent(answer =>
    {
        if (JsonTree.Parse(answer) is { IsObject: true } tree)
            (txtToggleTopEvent.Text, txtToggleTopEvent.Shown) = (tree["game"].Text, true);
    });

    void TogglePanelOnChange(int tab)
    {
        SoundManager.PlayClick();
        valueHeading.Text = tab switch { 0 => "Điểm VIP", 1 => "Gem", 2 => "Chip", _ => "Tài sản" };
        var ask = ++asked;
        Loading.Shown = true;
        Action<Action<string>> request = tab switch
        {
            0 => API.Instance.RequestTopVip,
            1 => API.Instance.RequestTopGem,
            2 => API.Instance.RequestTopChip,
            _ => API.Instance.RequestTopTaiSan,
        };
        request(answer =>
        {
            if (ask != asked)
                return;
            Loading.Shown = false;
            if (Read(tab, answer) is { } entries)
                list.Items = entries;
        });
    }

    /// <summary>The rows of a ranking's answer, or null when it has no list to show.</summary>
    static List<TopEntry>? Read(int tab, string answer)
    {
        var data = JsonTree.Parse(answer)["data"];
        if (!data.IsArray)
            return null;
        return [.. data.Items.Select(item => tab switch
        {
            0 => new TopEntry(item["username"].Text, $"{item["items"]["vip_collect"].Int / 1000}", null, 3),
            1 => new TopEntry(item["username"].Text, $"{item["items"]["gem"].Long}", null, 3),
            2 => new TopEntry(item["username"].Text, Utilities.GetStringMoneyByLong(item["items"]["chip"].Long), item["id"].Text, 5),
            _ => new TopEntry(item["username"].Text, Utilities.GetStringMoneyByLong(item["asset_point"].Long), item["user_id"]["$id"].Text, 5),
        })];
    }
}
