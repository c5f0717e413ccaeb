/*
 * Lays out the lobby below the shared header and shows what LobbyController gives it. The
 * constructor adds the lobby's own buttons to the header groups, then stacks the ticker, the
 * title, the row of controls and the board of tables. Taps go straight to controller methods; data
 * comes back through the Show methods and LOADING, most of which pass it on to the header or the
 * RoomBoard. The view sends no requests itself.
 */
namespace Tavrell.Client.Home;

public sealed class LobbyView : FrontView
{
    const float ContentWidth = 1520, Gap = 12, TickerRoom = TickerBand.Thickness + Gap;

    readonly Label txtName = Theme.Title();
    readonly Node[] titleRules = [Theme.Rule(220), Theme.Rule(220)];
    readonly Badge txtLevel = new("", Palette.Jade, Palette.Text);
    readonly RoomBoard board;

    public LobbyView(LobbyController controller) : base(controller)
    {
        var btnExit = Theme.RoundButton("Icon/Back", controller.ExitOnClick).AsCancel();
        var btnAchivement = Theme.RoundButton("Icon/Trophy", controller.BtnAchivementOnClick);
        var btnNap = Theme.PrimaryButton("Nạp chip", controller.NapOnClick, 170, 58);
        // Index 0 puts the back button before the avatar, and the next line puts its pair before
        // the header's own corner buttons.
        Header.Left.Insert(0, btnExit);
        Header.Right.Insert(0, new Row(16, btnNap, btnAchivement));
        Header.Tags.Add(txtLevel);
        // The board gives up exactly the height that the ticker and its gap take, so the column
        // ends at the same place if the ticker's thickness changes.
        board = new RoomBoard(controller.ItemRoomOnClick) { Size = new(ContentWidth, 616 - TickerRoom) };

        var tiers = new Tabs(160, ConstText.Poor, "Đấu đôi", ConstText.Rich);
        var (toggleFresher, toggleJunior, toggleSenior) = (tiers[0], tiers[1], tiers[2]);
        toggleFresher.Changed += controller.ToggleFresher;
        toggleJunior.Changed += controller.ToggleJunior;
        toggleSenior.Changed += controller.ToggleSenior;
        var inputRoomIdJoinRoom = Theme.Field(ConstText.EnterRoomId, 220).With(field => (field.Height, field.MaxLength) = (60, 12));
        inputRoomIdJoinRoom.Submitted += BtnEnterOnClick;
        var btnEnter = Theme.QuietButton(ConstText.JoinRoom, BtnEnterOnClick, 150, 60);
        var btnRefresh = Theme.RoundButton("Icon/Refresh", controller.BtnRefreshOnClick, 60);
        var btnCreateRoom = Theme.SecondaryButton(ConstText.Create_Room, controller.CreateRoomOnClick, 200, 62);
        var btnQuickGame = Theme.PrimaryButton(ConstText.Quick_Game, controller.QuickGameOnClick, 220, 62);

        // The title row starts 116 + TickerRoom from the top and is 56 high, so its middle is at
        // 144 + TickerRoom. The chat button added below starts at 114 + TickerRoom, is 60 high and
        // shares that middle; move the two together.
        panelUI.Add(new Column(Gap,
            new TickerBand(900),
            new Row(28, titleRules[0], txtName, titleRules[1]) { Height = 56 },
            new Row(14,
                tiers, new Node().Growing(),
                inputRoomIdJoinRoom, btnEnter, btnRefresh, new Node().Growing(),
                btnCreateRoom, btnQuickGame).Wide(ContentWidth),
            board).Anchored(Anchor.Top, 0, PlayerHeader.BandHeight + 8));
        // At the end of the title's line, which is free.
        panelUI.Add(new Community.ChatButton().Sized(60).Anchored(Anchor.TopRight, 40, PlayerHeader.BandHeight + TickerRoom + 6));

        void BtnEnterOnClick() => controller.BtnEnterOnClick(inputRoomIdJoinRoom.Text);
    }

    public static LobbyView? api => Stage.Find<LobbyView>();

    public bool LOADING { set => board.Loading.Shown = value; }

    /// <summary>A game without a title keeps the space, but not the rules that would frame nothing.</summary>
    public void ShowNameLobby(string title)
    {
        txtName.Text = title;
        foreach (var rule in titleRules)
            rule.Shown = title != "";
    }

    public void ShowLevel(int level) => txtLevel.Text = "Cấp " + Packed.Write(level);

    public void ShowTier(int level) => board.ShowTier(level);

    /// <summary>
    /// The level names the tier that the rooms belong to, which need not be the one shown.
    /// </summary>
    public void ShowRooms(int level, IReadOnlyList<ItemRoomInfo> rooms) => board.ShowRooms(level, rooms);

    public void ShowInfoUser(string name, string chip, Sprite? avatar)
    {
        ShowPlayer(name, chip, Utilities.GetStringMoneyByLong(MyInfo.GEM));
        // Without a loaded avatar the present face stays, whereas the border is set each time: -1
        // means no border and clears it.
        if (avatar is not null) Header.Avatar.Face.Sprite = avatar;
        Header.Avatar.Border.Sprite = MyInfo.MY_BOR_AVATAR == -1 ? null : DataHelper.GetBoderAvatar(MyInfo.BorderAvatarName);
    }

    public void ShowChip(long chip) => UpdateChip(Utilities.GetStringMoneyByLong(chip));
}
