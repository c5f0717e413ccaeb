namespace Tavrell.Client.Lottery;

/// <summary>Three lists that the room counts: the numbers that came out, those that stayed away, and those bet on most.</summary>
public sealed class StatisticalLotteryManager : Node
{
    const float ListWidth = 760, ListHeight = 380;

    static readonly TableColumn[] Columns = [new("Số", 300), new("Số lần", 300, IsMoney: true)];
    static readonly IReadOnlyList<(string, string)> Waiting = LotteryReading.Pairs(new string[10]);

    readonly PopupLotteryManager lottery;
    readonly Tabs tabs = new(300, "SỐ VỀ NHIỀU", "SỐ LÂU CHƯA VỀ", "SỐ ĐƯỢC CƯỢC NHIỀU");
    readonly ListView<(string Number, string Count), ColumnsRow>[] lists;
    readonly IReadOnlyList<(string, string)>[] arrays = [Waiting, Waiting, Waiting];
    readonly string[] commands = [CommandKey.AppearNumber, CommandKey.NotAppearNumber, CommandKey.HotNumber];

    public StatisticalLotteryManager(PopupLotteryManager lottery)
    {
        this.lottery = lottery;
        Size = new(PopupLotteryManager.BodyWidth, PopupLotteryManager.BodyHeight);
        lists = [.. Enumerable.Range(0, 3).Select(_ =>
            Theme.List<(string Number, string Count), ColumnsRow>(54, () => new(Columns), (row, pair) => row.Fill(pair.Number, pair.Count), "Chưa có số liệu")
                .Sized(ListWidth, ListHeight))];
        tabs.Picked += ChooseTab;
        Add(new Column(18, Theme.Title("THỐNG KÊ 10 NGÀY", 34), tabs, ColumnsRow.Headings(Columns),
            new Node { Size = new(ListWidth, ListHeight) }.Holding(lists)).Anchored(Anchor.Top));
    }

    public void AppearNumber()
    {
        lottery.Panel = PopupLotteryManager.ThongKe;
        lottery.BtnBet.Shown = true;
        Shown = true;
        ShowPage(0);
        for (var list = 0; list < 3; list++) arrays[list] = Waiting;
        foreach (var command in commands) SFS.Instance.SendRoomRequest(new GamePacket(command));
    }

    public void Hide() => Shown = false;

    /// <summary>The first list is shown as it comes; the others when their tab is chosen. A list that is missing keeps the last.</summary>
    public void SetArray(string command, IReadOnlyList<(string, string)>? numbers)
    {
        var list = Array.IndexOf(commands, command);
        if (list < 0 || numbers is null) return;
        arrays[list] = numbers;
        if (list == 0) lists[0].Items = numbers;
    }

    public void BackUpInit()
    {
        Shown = false;
        ShowPage(0);
        lists[0].Items = arrays[0];
    }

    // Every pick rebuilds the second and third lists, so an answer that came while their tab was showing is shown by picking it again.
    void ChooseTab(int tab)
    {
        if (!Shown) return;
        SoundManager.PlayClick();
        ShowPage(tab);
        if (tab > 0) lists[tab].Items = arrays[tab];
    }

    void ShowPage(int page)
    {
        tabs[page].SetSilently(true);
        foreach (var (index, list) in lists.Index()) list.Shown = index == page;
    }
}
