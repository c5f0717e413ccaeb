namespace Tavrell.Client.Lottery;

// The popup's frame: the header with the player, the clock and the ways back, and the main panel with its four doors.
public sealed partial class PopupLotteryManager
{
    public const float BodyWidth = 1420, BodyHeight = 600;

    PlayerCard Header { get; } = new(OpenShop);
    Button BtnBack { get; set; } = null!;
    Button BtnQuit { get; set; } = null!;
    public TextButton BtnBet { get; private set; } = null!;
    Node ImgBgTime_Top { get; set; } = null!;
    LotteryClock ThongTinThoiGian_Top { get; } = new(30);
    Node MID { get; set; } = null!;
    Node ThongTinDat { get; set; } = null!;
    Label ImgThongBao { get; } = Theme.Title("", 34);
    Node ImgBgTime { get; set; } = null!;
    LotteryClock ThongTinThoiGian { get; } = new(64);
    Button BtnBetPanel { get; set; } = null!;

    public Node BetPanel => Bet;
    public Node HistoryPanel => History;
    public Node ResultPanel => Result;
    public Node StatisticalPanel => Statistical;

    void BuildView()
    {
        BtnBack = Theme.RoundButton("Icon/Back", BtnBackOnClick).AsCancel();
        BtnQuit = Theme.RoundButton("Icon/Home", BtnHomeLotteryOnClick).Hidden();
        BtnBet = Theme.PrimaryButton("Đặt cược", BtnBetLotteryOnClick, 200, 64).Hidden();
        ImgBgTime_Top = new Row(12, Theme.Muted("Còn", 22), ThongTinThoiGian_Top) { Background = Looks.Plate, Padding = new(18, 6) }.Hidden();
        var top = new Row(18,
            BtnBack, Header, new Node().Growing(), Theme.Title("LÔ ĐỀ MIỀN BẮC", 36), new Node().Growing(), ImgBgTime_Top, BtnBet, BtnQuit,
            Theme.RoundButton("Icon/Menu", OpenSetting).Named("Settings"))
        { Width = BodyWidth };
        MID = MainPanel();
        var body = new Node { Size = new(BodyWidth, BodyHeight) }.Holding(MID, Bet, History, Result, Statistical);
        // Below the home screen's header, which stays in sight as over any popup of the home screen, and down over the whole of
        // its dock, whose captions would otherwise peep out under the edge.
        // The ticker runs on the line under the top row.
        Add(new Column(14, top, Theme.Rule(BodyWidth).Holding(new TickerBand(900).At(0, -8)), body)
        {
            Background = Looks.Dialog,
            Padding = new(36, 16),
            BlocksPointer = true,
        }.At(0, -66));
        foreach (var panel in new Node[] { Bet, History, Result, Statistical }) panel.Shown = false;
    }

    Node MainPanel()
    {
        ImgBgTime = new Row(0, ThongTinThoiGian);
        ThongTinDat = new Column(22, ImgThongBao, ImgBgTime, Theme.Muted("Kết quả được công bố sau khi hết giờ đặt cược", 24));
        var clockPlate = new Node { Background = Looks.Well, Size = new(BodyWidth, 230) }.Holding(
            new Picture(BronzeDrum.Face) { Opacity = 0.16f }.Sized(230), ThongTinDat);
        BtnBetPanel = Door("Icon/Ticket", "ĐẶT CƯỢC", "Chọn số và mức cược", OnBetButtonClick);
        return new Column(28, clockPlate, new Row(28,
            BtnBetPanel,
            Door("Icon/Balls", "KẾT QUẢ", "Bảng kết quả 6 ngày", OnResultButtonClick),
            Door("Icon/History", "LỊCH SỬ", "Các cược của bạn", OnHistoryButtonClick),
            Door("Icon/Trend", "THỐNG KÊ", "Số về nhiều, số lâu về", OnStatisticalButtonClick)));
    }

    static Button Door(string icon, string title, string hint, Action open) =>
        new Button(open) { Name = title, Background = Looks.Panel, Size = new(335, 290) }.Holding(new Column(14,
            new Node { Background = Looks.Disc }.Sized(120).Holding(new Picture(icon).Sized(64)),
            Theme.Title(title, 32),
            Theme.Muted(hint, 22)));
}
