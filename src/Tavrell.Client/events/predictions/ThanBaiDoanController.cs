using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// The star-player contest: predict its winner at the server's odds, or bet on a player of one of its matches, each on a tab of its
/// own and each with the player's own history. It hears its answers as a listener of the community commands while it is open;
/// the server decides every result and amount.
/// </summary>
public sealed partial class ThanBaiDoanController : Dialog, IChatListener
{
    public const string Path = "Modules/PanelCuocThanBai";
    const float BodyHeight = 560;
    static readonly int[] Amounts = [10_000, 50_000, 100_000, 500_000, 1_000_000];

    readonly Tabs tabs = new(300, "Dự đoán thần bài", "Cặp đấu");
    readonly Label TitleStatusGiai = new("", 26, Palette.GoldText, Weight.Heavy) { Width = ItemUserThanBai.RowWidth };
    readonly Node scrollUser, scrollCapDau;
    readonly ListView<CompetitorLine, ItemUserThanBai> contentUserThanBai;
    readonly Column contentUserGiaiDau = new(12);
    readonly Label matchesEmpty = Theme.Muted("Chưa có cặp đấu nào.", 26).Hidden();
    readonly Dialog panelCuoc = new("DỰ ĐOÁN");
    readonly Label txtCuoc = Theme.Money("0", 44), chosenName = Theme.Name(520, 28);
    readonly StakeHistory<Prediction> panelLichsuCuoc = new("LỊCH SỬ DỰ ĐOÁN",
        [new("Thần bài", 320, Align.Start), new("Tiền cược", 190, IsMoney: true), new("Tỉ lệ", 110), new("Thời gian", 250)],
        row => [row.competitorname, Utilities.GetStringMoneyByLongBigSmall(row.betmoney), "x" + row.win_ratio, row.created_date]);
    readonly StakeHistory<MatchBet> PanelLichsuCuocCapDau = new("LỊCH SỬ CƯỢC CẶP ĐẤU",
        [new("Cược cho", 220, Align.Start), new("Kết quả", 220), new("Tiền cược", 150, IsMoney: true), new("Hoàn lại", 150),
            new("Thu về", 150), new("Thời gian", 230)],
        row => [row.playername, row.resultPlayername == "" ? "Chờ Kết Quả" : row.resultPlayername,
            Utilities.GetStringMoneyByLongBigSmall(row.betmoney), Packed.Write(row.returnMoney), Packed.Write(row.finalMoney), row.created_date]);
    readonly AnswersAwaited guesses = new(), matchBets = new();

    public ThanBaiDoanController() : base("THẦN BÀI")
    {
        contentUserThanBai = new ListView<CompetitorLine, ItemUserThanBai>(ItemUserThanBai.RowHeight, () => new ItemUserThanBai(),
            (row, item, index) =>
            {
                row.Background = Looks.ListRow(index);
                row.InitClass(ShowPanelCuoc, item.Competitor, item.ShowsStake);
            })
        { EmptyNotice = Theme.Muted("Chưa có thần bài nào.", 26), Gap = 6, Size = new(ItemUserThanBai.RowWidth + 20, BodyHeight - 150) };
        scrollUser = new Column(14, TitleStatusGiai, contentUserThanBai,
            Theme.SecondaryButton("Lịch sử dự đoán", ShowLichSu, 300, 64));
        scrollCapDau = new Node().Sized(ItemUserCuocGiaiDau.RowWidth + 20, BodyHeight).Holding(
            new ScrollView(contentUserGiaiDau).Sized(ItemUserCuocGiaiDau.RowWidth + 20, BodyHeight), matchesEmpty);
        Body = new Column(18, tabs, new Node().Sized(ItemUserCuocGiaiDau.RowWidth + 20, BodyHeight).Holding(scrollUser, scrollCapDau));
        CloseButton.Clicked = OutsideClicked = CloseDuDoanThanBai;
        tabs[0].Changed += OnChangeTab;
        tabs[1].Changed += OnChangeTab;

        panelCuoc.Body = new Column(22, chosenName, new Row(14, new Picture(Theme.ChipPicture).Sized(48), txtCuoc),
            new StakeAdders(Amounts, AddChipQuyenGop), Theme.PrimaryButton("Dự đoán", CuocThanBai, 260));
        panelCuoc.CloseButton.Clicked = panelCuoc.OutsideClicked = CloseCuocPanel;
        panelLichsuCuoc.CloseButton.Clicked = panelLichsuCuoc.OutsideClicked = CloseLichSu;
        PanelLichsuCuocCapDau.CloseButton.Clicked = PanelLichsuCuocCapDau.OutsideClicked = ClosePanelLichsuCuocCapDau;
        AddRange(panelCuoc, panelLichsuCuoc, PanelLichsuCuocCapDau);
        scrollCapDau.Shown = false;
        Shown = true;
        Send(new GamePacket(StarCommands.Init));
    }

    /// <summary>The smallest prediction, from the last answer that opened predictions; 0 before one.</summary>
    public long Mincuoc { get; private set; }

    /// <summary>0 the competitors, 1 the matches.</summary>
    public int curTab { get; private set; }

    public string curIdUserChose { get; private set; } = "";

    public long chipDuDoan { get; private set; }

    public void OnChatResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case StarCommands.Init: ShowListUserThamGia(packet); break;
            case StarCommands.Guess: RspCuocUser(packet); break;
            case StarCommands.GuessHistory: RspGetHistory(packet); break;
            case StarCommands.Matches: GetMatchCompetitor(packet); break;
            case StarCommands.BetMatch: BettingEventMatch(packet); break;
            case StarCommands.MatchHistory: GetBettingMatchHistory(packet); break;
        }
    }

    public void OnChangeTab(bool val)
    {
        if (!val)
            return;
        SoundManager.PlayClick();
        if (tabs[0].IsOn && curTab != 0)
        {
            curTab = 0;
            Send(new GamePacket(StarCommands.Init));
        }
        else if (tabs[1].IsOn && curTab != 1)
        {
            curTab = 1;
            Send(new GamePacket(StarCommands.Matches));
        }
        else
            return;
        (scrollUser.Shown, scrollCapDau.Shown) = (curTab == 0, curTab == 1);
    }

    public void CloseDuDoanThanBai()
    {
        SoundManager.PlayClick();
        Destroy();
    }

    // Stakes still on their way when the panel goes are taken all the same; a match bet's chips come with the server's refresh.
    protected override void OnHidden()
    {
        guesses.HandOver(StarCommands.Guess, packet => LandGuess(packet));
        matchBets.HandOver(StarCommands.BetMatch, packet => LandMatchBet(packet));
    }

    void ShowListUserThamGia(GamePacket packet)
    {
        var status = packet.GetInt("status");
        if (StarContest.StatusLine(status, packet.GetInt("win_ratio")) is not { } line)
        {
            contentUserThanBai.Items = [];
            AlertController.api.showAlert(ServerText(packet), CloseDuDoanThanBai);
            return;
        }
        TitleStatusGiai.Text = line;
        if (status == StarContest.Open)
            Mincuoc = packet.GetLong("min_betting");
        var open = status == StarContest.Open;
        if (StarContestReading.Competitors(packet) is { IsRead: true } competitors)
            ShowUserThamGia([.. competitors.Items], open);
        else if (contentUserThanBai.Items.Count > 0)
            // A list that could not be read keeps the competitors shown, but their stake buttons follow the contest's status.
            contentUserThanBai.Items = [.. contentUserThanBai.Items.Select(line => line with { ShowsStake = open })];
    }

    void ShowUserThamGia(List<Competitor> listUser, bool isShowCuoc) =>
        contentUserThanBai.Items = [.. listUser.Select(competitor => new CompetitorLine(competitor, isShowCuoc))];

    static string ServerText(GamePacket packet) => packet.GetString("msg") ?? "";

    /// <summary>A competitor as listed: with the stake button only while predictions are open.</summary>
    public sealed record CompetitorLine(Competitor Competitor, bool ShowsStake);

    static void Send(GamePacket request) => SFS.Instance.SendZoneRequest(request);

    /// <summary>A stake that waits for its own answer: an answer that no stake waits for is late or repeated.</summary>
    static void Send(GamePacket request, AnswersAwaited awaited)
    {
        awaited.Sent();
        Send(request);
    }
}
