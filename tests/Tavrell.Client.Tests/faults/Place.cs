using Tavrell.Domain.Dice;

namespace Tavrell.Client.Tests.Faults;

/// <summary>A scene that a player can get to, and what a player does there.</summary>
/// <param name="Way">What to click, from the home screen on.</param>
/// <param name="Moves">What to click there, in this order, whenever it is within reach.</param>
public sealed record Place(string Name, GameScene Scene, string[] Way, params string[] Moves)
{
    /// <summary>The move that picks one of the player's own cards.</summary>
    public const string AnyCard = "any card";

    const string CountingTienLen = "Tien len, counting";

    public static readonly Place[] Games =
    [
        new("Tien len", GameScene.TLMNScene, ["Tiến Lên", "Chơi ngay"], "Bỏ chọn", AnyCard, "Đánh", "Bỏ lượt"),
        new(CountingTienLen, GameScene.TLMNScene, ["Tiến Lên", "Chơi ngay"], "Bỏ chọn", AnyCard, "Đánh", "Bỏ lượt"),
        new("Phom", GameScene.PhomScene, ["Phỏm", "Chơi ngay"], "Bốc bài", "Hạ phỏm", AnyCard, "Đánh")
        {
            Result = CommandKey.PlayerEndGameOK,
        },
        new("Mau Binh", GameScene.MBScene, ["Mậu Binh", "Chơi ngay"], "Xếp xong"),
        new("Xi To", GameScene.XTScene, ["Xì Tố", "Chơi ngay"], "Pick0", "Nhường tố", "Tố", "Theo"),
        new("Lieng", GameScene.LiengScene, ["Liêng", "Chơi ngay"], "Nhường tố", "Tố", "Theo"),
        new("Ba Cay", GameScene.BaiCaoScence, ["Ba Cây", "Chơi ngay"], AnyCard),
        new("Tai Xiu", GameScene.TaiXiuScene, ["Tài Xỉu"], "TÀI"),
        new("Bau Cua", GameScene.BauCuaScene, ["Bầu Cua"], "CUA"),
        new("Small Tai Xiu", GameScene.TaiXiuMiniScene, ["NextGames", "Tài Xỉu Mini"], "XỈU", "Stake 10K", "Đặt cược")
        {
            Result = LuckyMiniCommandKey.LuckyResult,
        },
        new("Horse racing", GameScene.DuaNguaScence, ["NextGames", "Đua Ngựa"], "Stake 10K", "2-5", "History")
        {
            Result = CommandKey.RESULT_RACING_HORSE_COMPLETE,
        },
    ];

    /// <summary>The popups and panels that the home screen and the social panel lead to.</summary>
    public static readonly Place[] Panels =
    [
        new("Mini poker", GameScene.HomeSceneV2, ["NextGames", "Mini Poker"], "Stake 100K", "Spin", "AutoSpin", "Close"),
        new("Special wheel", GameScene.HomeSceneV2, ["NextGames", "Vòng Quay"], "SpinTurn", "SpinChips", "Đồng Ý"),
        new("Pig", GameScene.HomeSceneV2, ["NextGames", "Đập Heo"], "Pig1", "Pig3", "Store 3"),
        new("Lottery", GameScene.HomeSceneV2, ["NextGames", "Lô Đề"], "ĐẶT CƯỢC", "4", "btnXacNhan", "Xác nhận", "KẾT QUẢ"),
        new("Video", GameScene.HomeSceneV2, ["Thêm", "Chip miễn phí"], "WatchVideo", "Bỏ qua", "Đồng Ý"),
        new("Promotions", GameScene.HomeSceneV2, ["Khuyến mãi"], "Vòng quay miễn phí", "FreeSpin"),
        new("Social panel", GameScene.HomeSceneV2, ["Trò chuyện"], "Bạn bè", "Bang hội", "Nhập nội dung..."),
        new("Match panel", GameScene.HomeSceneV2, ["Trò chuyện", "Giải đấu"], "Thắng") { Player = "trongtai" },
        new("Clan", GameScene.HomeSceneV2, ["Bang hội"], "Quyên góp", "+1M", "Thành viên") { Player = "bangchuHung" },
        new("Clan war", GameScene.HomeSceneV2, ["Bang hội", "Bang chiến"], "Ba Cây", "+1B") { Player = "bangchuHung" },
        new("Clan list", GameScene.HomeSceneV2, ["Thêm", "Tìm bang"], "Tham gia"),
        new("Marriage", GameScene.HomeSceneV2, ["Thêm", "Kết hôn"], "Cầu hôn", "Viết thư"),
        new("Estate", GameScene.HomeSceneV2, ["Tài sản"], "Mua bằng CHIP", "Nâng cấp"),
        new("Safe", GameScene.HomeSceneV2, ["Avatar", "Két sắt"], "+1M", "Gửi chip", "Rút chip"),
        new("Loans", GameScene.HomeSceneV2, ["Thêm", "Ứng tiền"], "Vay", "+10M", "Trả nợ", "Lịch sử"),
        new("Gem gift", GameScene.HomeSceneV2, ["Thêm", "Tặng gem"]),
        new("Goods", GameScene.HomeSceneV2, ["Thêm", "Phong thủy"], "Mua", "Đặt hàng", "Lịch sử đặt hàng"),
        new("Market", GameScene.HomeSceneV2, ["Thêm", "Chợ"]),
        new("Event news", GameScene.HomeSceneV2, ["Thêm", "Tin sự kiện"], "Người thắng"),
        new("Notices", GameScene.HomeSceneV2, ["Thêm", ConstText.Notify]),
        new("Notice board", GameScene.HomeSceneV2, ["Thêm", "Đăng tin"], "Đăng bằng Chip", "Đăng bằng Gem"),
        new("Top-up", GameScene.HomeSceneV2, ["Nạp chip"], "$ 0.99", "Mua"),
        new("Saved top-up", GameScene.HomeSceneV2, ["Thêm", "Nạp tích lũy"]),
        new("Gift code", GameScene.HomeSceneV2, ["Thêm", "Mã quà tặng"]),
        new("Utilities", GameScene.HomeSceneV2, ["Thêm", "Tiện ích"]),
        new("Missions", GameScene.HomeSceneV2, ["Nhiệm vụ"], "Nhận"),
        new("Rankings", GameScene.HomeSceneV2, ["Xếp hạng"], "Chip", "Gem", "Tài sản"),
        new("Arena", GameScene.HomeSceneV2, [], "Đăng ký", "Tuần này", "Hôm nay", "Bắt đầu", "Kết thúc")
        {
            Open = () => Events.ArenaOwner.Open(SceneController.Current!),
        },
    ];

    public static readonly Place[] All =
    [
        new("Login", GameScene.LoginScene, ["Avatar", "Đăng xuất"]),
        new("Home", GameScene.HomeSceneV2, []),
        new("Lobby", GameScene.WaitingRoom, ["Tiến Lên"], "Refresh") { Result = CommandKey.INVITE },
        new("Chip gift", GameScene.ChangeChipScene, ["Thêm", "Tặng chip"], "userReceive", "amountReceive", "Tặng chip"),
        new("Chip to gem", GameScene.ChipToGemScene, ["Thêm", "Đổi gem"], "gemReceive", "Đổi gem"),
        new("Fortune telling", GameScene.BoiToanScene, [], "Lắc xăm", "Mua ngay", "Mua", "Close") { Open = Client.Home.GameEntry.LoadModuleBoiToan },
        new("Fruit machine", GameScene.XengHoaQua, ["NextGames", "Xèng Hoa Quả"], "Đồng Ý", "Bet1", "Bet4", "QUAY", "Nhỏ"),
        new("Pirate wheel", GameScene.HomeSceneV2, ["NextGames", "Cướp Biển"], "TurnWheel", "TanCong", "Slot 0", "Slot 1", "Đóng")
        {
            Result = Domain.Slots.PirateWheel.COMMAND_ATTACK,
        },
        new("Event", GameScene.EventScene, ["Sự kiện"], "Tham gia", "Cửa hàng", "Top", "Thể lệ sự kiện", "TÀI", "Stake 10K", "Đặt cược")
        {
            Result = Domain.Events.EventCommandKey.GET_EVENT_INFO,
        },
        new("Star-player bets", GameScene.HomeSceneV2, ["Thêm", "Cược thần bài"],
            "Cặp đấu", "+100K", "Cược", "Dự đoán thần bài", "Dự đoán", "+100K", "Dự đoán", "Lịch sử dự đoán")
        {
            Result = Domain.Events.StarCommands.Guess,
        },
        new("Tournament", GameScene.HomeSceneV2, ["Đấu trường", "Tiến Lên Miền Nam"], "Tuần", "Ngày", "Thần Bài", "Bắt đầu", "Vào chơi")
        {
            Result = CommandKey.LEADERBOARD,
            Prepare = game =>
            {
                game.Do(() => GameHelper.isEnalbeTournament = true);
                game.Server.Server.Feature<DevServer.Events.Tournaments>().Schedule.Open(TimeSpan.FromDays(1));
            },
        },
        .. Games,
    ];


    public static TheoryData<string> GameNames => [.. Games.Select(place => place.Name)];

    public static TheoryData<string> PanelNames => [.. Panels.Select(place => place.Name)];

    /// <summary>Every scene and every panel.</summary>
    public static TheoryData<string> Names => [.. All.Concat(Panels).Select(place => place.Name)];

    /// <summary>The answer that ends a hand or a round; in the lobby, the one that ends the wait for a table.</summary>
    public string Result { get; init; } = CommandKey.END_GAME;

    /// <summary>How a place that no control leads to is opened, in place of the clicks of <see cref="Way"/>.</summary>
    public Action? Open { get; init; }

    /// <summary>What must hold before the player signs in, for a place that the game does not offer by itself.</summary>
    public Action<Journey>? Prepare { get; init; }

    /// <summary>Who comes here: some places are only for a clan's owner or a moderator.</summary>
    public string Player { get; init; } = "nguoichoi";

    public static Place Named(string name) => All.Concat(Panels).Single(place => place.Name == name);

    /// <summary>A new player who has come here, at ten frames a second.</summary>
    /// <param name="script">What the test scripts of the traffic before the player signs in.</param>
    public Journey Visit(int seed, Action<Journey>? script = null)
    {
        var game = new Journey(seed) { FrameSeconds = 0.1 };
        if (Name == CountingTienLen)
            game.Web.Edit("/game/init", init => init.Replace("\"tlmn\":1", "\"tlmn\":0"));
        Prepare?.Invoke(game);
        script?.Invoke(game);
        game.AtHome(Player, chips: Wandering.Purse, vipLevel: 3).GoTo(this);
        return game;
    }
}
