using Tavrell.Client.Dice;
using Tavrell.Domain.Horses;

namespace Tavrell.Client.Horses;

// The room's layout: the header with the strip of past winners and the clock, the board (or the race in its place), the player
// and the stakes below, and the panels over all.
public sealed partial class DuanguaController
{
    const int StripLength = 8;

    /// <summary>The track is laid out for a camera half as wide again as the canvas, so the third of it where tiles are recycled is the canvas's edge.</summary>
    static readonly Vector2 Camera = new(Stage.CanvasSize.X * 1.5f, Stage.CanvasSize.Y);

    List<ItemBetHorseData> lstItemBet { get; } = [];
    Node panelGameRun { get; set; } = null!;
    ScrollingBackground background { get; set; } = null!;
    HorseController horseController { get; set; } = null!;
    PanelReady panelReady { get; } = new();
    StakeBar stakes { get; set; } = null!;
    UserInfoDuaNgua UserInfoDuaNgua { get; } = new();
    Node panelRemainTime { get; set; } = null!;
    Label TxtRemainNextRun { get; } = Theme.Title("00:00", 56);
    Label TxtTimeBet { get; } = Theme.Title("00:00", 40);
    Node panelBetBoard { get; set; } = null!;
    Node bgBetBoardPanel { get; set; } = null!;
    PanelResultEndRace panelResultEndRace { get; } = new("KẾT QUẢ", hasNoBetText: true);
    PanelResultEndRace panelHistory { get; } = new("LỊCH SỬ CƯỢC", hasNoBetText: false);
    List<Label> lstHistoryWin { get; } = [];

    // Until a race of the room has ended, the strip has no winner to show, and says so.
    Label noWinnerYet { get; } = Theme.Muted("Chưa có lượt đua nào", 22);
    ListBetWhenHorseRun lstBetWhenHorseRun { get; } = new();

    void BuildView()
    {
        foreach (var pair in HorsePairs.All) lstItemBet.Add(new ItemBetHorseData(pair, OnBetHorse));
        panelBetBoard = new Grid(5, 14, lstItemBet).At(0, 30);
        bgBetBoardPanel = new Node { Background = new BoxStyle(Palette.Felt, 28) { Shadow = 6 }.Edged(Palette.Gold, 3), Size = new(1430, 520) }.At(0, 30);
        panelGameRun = new Node { Size = new(Stage.CanvasSize.X, TrackArt.TileSize.Y) }.At(0, 30);
        background = panelGameRun.Add(new ScrollingBackground(panelGameRun, TrackArt.Tile, TrackArt.TileSize, 3, Camera)
        {
            Dir = Direction.Left,
            Speed = 2.5f * HorseController.Unit,
        });
        var targetLine = panelGameRun.Add(new Picture(TrackArt.FinishLine) { Size = TrackArt.LineSize }.At(4.7f * HorseController.Unit, 0));
        horseController = panelGameRun.Add(new HorseController(panelGameRun, background, targetLine, panelReady));
        stakes = new StakeBar(ChoosingBetMoney);
        stakes.Chosen += OnStakeChosen;
        panelRemainTime = new Column(14, Theme.Title("CUỘC ĐUA ĐANG DIỄN RA", 36), Theme.Text("Lượt cược mới bắt đầu sau", 26), TxtRemainNextRun)
        {
            Background = Looks.Dialog,
            Padding = new(56, 30),
            BlocksPointer = true,
        }.At(0, 30);
        for (var index = 0; index < StripLength; index++)
        {
            var label = new Label("", 22, Palette.Text, Weight.Bold) { UsesMarkup = true };
            lstHistoryWin.Add(label);
        }
        var strip = new Row(8, [Theme.Muted("Về nhất:", 22), noWinnerYet, .. lstHistoryWin.Select(label =>
            new Row(0, label) { Background = Looks.Pill, Padding = new(14, 4), Shown = false })]);
        var clock = new Row(12, Theme.Muted("Thời gian cược", 22), TxtTimeBet) { Background = Looks.Plate, Padding = new(20, 2) };
        AddRange(
            new Backdrop(Palette.Backdrop),
            bgBetBoardPanel, panelBetBoard, panelGameRun,
            new Row(40, strip, clock) { Width = 1540 }.At(0, 334),
            UserInfoDuaNgua.Anchored(Anchor.BottomLeft, 24, 18),
            stakes.At(300, -378),
            lstBetWhenHorseRun.At(390, -368),
            panelRemainTime, panelReady.At(0, 60),
            new DiceHeader("ĐUA NGỰA", "Chọn cặp về nhất và nhì, thứ tự nào cũng thắng", () => UserInfoDuaNgua.Close(),
                Theme.RoundButton("Icon/History", GetHistoryUserBet)),
            DiceHeader.TickerBand(),
            panelResultEndRace, panelHistory, panelResultEndRace.ImgGoldAnimation);
    }
}
