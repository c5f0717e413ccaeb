using Tavrell.Client.Community;
using Tavrell.Client.Slots;
using Tavrell.DevServer.Community;

namespace Tavrell.Client.Tests.Faults;

// The money screens that need the player low on chips or rich, seated at a table, or answering another player or a role: the video
// offer, the safe at a table, the wedding and its letters, the clan's rescue and war, a check at Xi To, and the match moderation.
sealed partial class MoneySoak
{
    /// <summary>What the video offer leaves the player: under the amount at which the lobby offers a video.</summary>
    const long LowChips = 400_000;

    /// <summary>The sign-in name of the player, who is the star contest's moderator.</summary>
    public const string Moderator = "trongtai";

    long reserve;
    TestPeer? rival, member;
    bool befriended;

    /// <summary>What the player held before a relative gave the wedding's price, while that gift is held; or null.</summary>
    long? beforeGift;

    static MoneyScreen[] MoreScreens =>
    [
        new("the video offer", soak => soak.OpenOffer(), game => game.Scene == GameScene.WaitingRoom,
            soak => soak.Tap("Xem video"),
            soak => soak.TapTwice("Xem video"),
            soak => soak.Wait(LocalVideo.Seconds + 0.5),
            soak => soak.Tap("Bỏ qua"),
            soak => soak.CloseAndReopen(() => soak.OpenOffer())),
        // A table's chips are the seat's while a hand is played: its balances are read once the player has left it.
        new("the safe at a table", soak => soak.OpenSafeAtTable(), _ => false,
            soak => _ = soak.Fill("Mật khẩu két", SafeCode) && soak.Tap("+1M") && soak.Tap("Rút chip"),
            soak => _ = soak.Fill("Mật khẩu két", SafeCode) && soak.Tap("+1M") && soak.TapTwice("Rút chip"),
            soak => _ = soak.Fill("Mật khẩu két", "1357") && soak.Tap("+1M") && soak.Tap("Rút chip")),
        new("the wedding", soak => _ = soak.GiftForTheWedding() && soak.OpenWedding(), game => game.All<WEDDINGCONTROLL>().Count > 0,
            soak => _ = soak.Tap("Nam") && soak.Tap("Xác nhận"),
            soak => _ = soak.Tap("Cầu hôn") && soak.Wait(0.5) && soak.TapOne<Label>(name => name.Text == soak.Bride.Name) && soak.Wait(0.5)
                && soak.Tap(soak.Pick(["Nhẫn Hồng Ngọc", "Nhẫn Ngọc Bích"])) && soak.Tap("Viết thư") && soak.Tap("Xong") && soak.Tap("Tiếp tục")
                && soak.TapTwice("Con đồng ý") && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.Tap("Ly hôn") && soak.Wait(0.3) && soak.Tap("Đồng ý")),
        new("the proposal letters", soak => soak.OpenLetters(), game => game.All<WEDDINGCONTROLL>().Count > 0,
            soak => _ = soak.Tap("Đọc") && soak.Wait(0.3) && soak.Tap("Đồng ý") && soak.Tap("Tiếp tục") && soak.TapTwice("Con đồng ý")
                && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.Tap("Đọc") && soak.Wait(0.3) && soak.Tap("Từ chối") && soak.TapTwice("Đồng ý"),
            soak => _ = soak.Tap("Xóa") && soak.Wait(0.3) && soak.Tap("Đồng ý"),
            // The panel shows a wedding the next time it opens.
            soak => soak.CloseAndReopen(() => soak.OpenWedding() && soak.Tap("Ly hôn") && soak.Wait(0.3) && soak.Tap("Đồng ý")),
            soak => soak.CloseAndReopen(() => soak.OpenLetters())),
        new("the clan's rescue", soak => soak.OpenMembers(), game => game.All<BanghoiController>().Count > 0,
            soak => _ = soak.Rescue() && soak.Tap("+1M") && soak.TapTwice("Cứu trợ") && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.Rescue() && soak.Tap("+5M") && soak.Tap("Cứu trợ"),
            soak => _ = soak.RescueRequests() && soak.Rescue() && soak.Tap("+1M") && soak.TapTwice("Cứu trợ") && soak.Wait(0.5) && soak.Dismiss(),
            soak => soak.CloseAndReopen(() => soak.OpenMembers())),
        new("the clan war", soak => soak.OpenWar(), game => game.All<BanghoiController>().Count > 0,
            soak => _ = soak.Tap("Đồng ý") && soak.Wait(0.5) && soak.TapChosen() && soak.Wait(0.3) && soak.TapTwice("Đồng Ý") && soak.Wait(0.5)
                && soak.Dismiss(),
            soak => _ = soak.Tap("Từ chối") && soak.Wait(0.5) && soak.Dismiss(),
            soak => soak.CloseAndReopen(() => soak.OpenWar())),
        // The player follows each raise until a round opens with the player's turn, when a check is offered.
        new("a Xi To hand", soak => soak.Go(Place.Named("Xi To")), _ => false, soak => soak.FollowUntilCheck()),
        new("the match moderation", soak => soak.OpenMatches(), game => game.All<Client.Events.AdminUserGiaiDau>().Count > 0,
            soak => _ = soak.Tap("Thắng") && soak.Wait(0.5) && soak.Dismiss(),
            soak => soak.TapTwice("Thắng"),
            soak => soak.CloseAndReopen(() => soak.OpenMatches())),
    ];

    /// <summary>
    /// The player has lost most chips elsewhere, as at a table meanwhile, and comes to the lobby, which offers a video. What was lost
    /// comes back before the next visit, told as the server tells any change of chips.
    /// </summary>
    bool OpenOffer()
    {
        var held = game.Server.Server.Ledger.Balance(game.Me.ID);
        if (held > LowChips)
        {
            Note("chips lost elsewhere");
            reserve += held - LowChips;
            game.Server.SetChips(game.Me.ID, LowChips);
            game.Player.SendChips();
            game.Step(0.2);
        }
        return OpenGame("Tiến Lên");
    }

    /// <summary>
    /// Gives back the chips that the video offer took away, and takes back what is left of the wedding's gift, before a visit begins.
    /// </summary>
    void GiveBackChips()
    {
        var ledger = game.Server.Server.Ledger;
        var change = reserve + (beforeGift is { } before ? Math.Min(0, before - ledger.Balance(game.Me.ID)) : 0);
        (reserve, beforeGift) = (0, null);
        if (change == 0) return;
        ledger.Post("test", new DevServer.Posting(game.Me.ID, change));
        if (game.Server.Server.Zone.FindByAccount(game.Me.ID) is { } player) player.SendChips();
        game.Step(0.2);
        // The offer that a low balance opened at home goes with it.
        if (game.Sees("Xem video")) Tap("Close");
    }

    /// <summary>
    /// Sits at a table and opens the safe from the utilities, making its code where it has none yet. No control of the table leads to
    /// the utilities yet: they are opened where a caller would, over the table.
    /// </summary>
    bool OpenSafeAtTable()
    {
        if (!(OpenGame("Tiến Lên") && Tap("Chơi ngay") && Wait(2)) || game.Scene != GameScene.TLMNScene) return false;
        Note("utilities");
        game.Do(() => BaseController.OpenModuleTienIch(game.One<SceneController>()));
        if (!(Wait(0.3) && Tap("Két sắt"))) return false;
        game.Step(0.5);
        if (game.TryFind("Tạo két sắt") is null) return true;
        return Fill("Mật khẩu két", SafeCode) && Fill("Xác nhận mật khẩu", SafeCode) && Fill("Email", "khach@example.vn") && Tap("Tạo két sắt") && Wait(0.5);
    }

    /// <summary>A computer player of the other gender, the player's friend from the first visit on.</summary>
    DevServer.Player Bride
    {
        get
        {
            var roster = game.Server.Server.Roster.All;
            var bride = roster.Where((_, index) => DevServer.Roster.IsWoman(index)).First();
            if (!befriended) game.Server.Server.Feature<Friends>().Befriend(game.Me.ID, bride.AccountId);
            befriended = true;
            return bride;
        }
    }

    /// <summary>
    /// A relative gives the player what the dearest ring and the feast cost, so that a proposal can be paid; what is left of it goes
    /// back before the next visit.
    /// </summary>
    bool GiftForTheWedding()
    {
        var ledger = game.Server.Server.Ledger;
        var held = ledger.Balance(game.Me.ID);
        Note("a gift for the wedding");
        beforeGift = held;
        ledger.Post("test", new DevServer.Posting(game.Me.ID, Marriages.RestaurantFee + Marriages.Rings.Max(ring => ring.Price)));
        game.Player.SendChips();
        game.Step(0.2);
        return true;
    }

    bool OpenWedding()
    {
        _ = Bride;
        return Tap("Thêm") && Wait(0.3) && Tap("Kết hôn") && Wait(0.5);
    }

    /// <summary>The friend proposes to the player, with a ring that she pays for, and the player opens the letters.</summary>
    bool OpenLetters()
    {
        var bride = Bride;
        game.Server.SetChips(bride.AccountId, 2 * Marriages.RestaurantFee);
        var token = game.Server.Server.Tokens.Issue(bride.AccountId).Key;
        var ring = Marriages.Rings[random.Next(Marriages.Rings.Count)].Id;
        var answer = game.Server.Post("/married/married", token, ("target", "fr-" + game.Me.ID), ("ring_id", ring), ("message", "Mình cưới nhau nhé?"));
        Note($"{bride.Name} proposes: {answer["msg"].Text}");
        return OpenWedding() && Tap("Thư cầu hôn") && Wait(0.5);
    }

    /// <summary>The player is the owner of the clan, whose member list is opened; meanwhile a member has asked for a rescue.</summary>
    bool OpenMembers()
    {
        Own();
        if (member is null)
        {
            var account = game.Server.CreateAccount("bangvienLong", chips: 100_000);
            game.Server.Server.Feature<Clans>().Enrol(account.Id, Clans.Master);
            member = game.Server.SignIn(account);
        }
        member.SendClan(CommandKey.REQUEST_CUU_TRO);
        return OpenClan() && Tap("Thành viên") && Wait(0.5);
    }

    bool RescueOpen => game.TryFind("TxtChipCuuTro") is not null;

    /// <summary>Opens the list of the members who asked for a rescue, closing the rescue that is open.</summary>
    bool RescueRequests()
    {
        if (RescueOpen && !(Tap("Close") && Wait(0.3))) return false;
        if (game.All<ThanhVienController>().LastOrDefault()?.BtnHelpMember is { } menu && game.CanReach(menu))
        {
            Note("the menu closes");
            game.Press(Key.Escape);
        }
        if (game.All<BanghoiController>().LastOrDefault()?.ToggleCuuTro is not { } tab || !game.CanReach(tab)) return false;
        Note("the rescue requests");
        game.Click(tab);
        return Wait(0.5);
    }

    /// <summary>
    /// Calls on each turn of a hand until the player may check, and then checks, twice within a frame. The tour, which runs on a good
    /// network, follows the hands for as long as a check takes to come; a visit, for a short while.
    /// </summary>
    bool FollowUntilCheck()
    {
        var seconds = game.Web.Outage is null ? 90 : 8;
        for (var waited = 0.0; waited < seconds; waited += 0.5)
        {
            if (game.TryFind("Nhường tố") is { } check) return TapTwice(check, "Nhường tố");
            _ = Tap("Theo");
            game.Step(0.5);
        }
        Note($"no check within {seconds} s");
        return false;
    }

    /// <summary>
    /// Opens the rescue of one of the other members, from the menu of the member's row; a rescue given from the member list stays
    /// open for another amount.
    /// </summary>
    bool Rescue()
    {
        if (RescueOpen) return true;
        if (!(TapOne<ItemThanhVienBangHoiController>(row => row.UserName != game.Me.NAME) && Wait(0.3))
            || game.All<ThanhVienController>().LastOrDefault()?.BtnHelpMember is not { } rescue || !game.CanReach(rescue)) return false;
        Note("Cứu trợ");
        game.Click(rescue);
        return Wait(0.3);
    }

    /// <summary>Another clan's owner challenges the player's clan, whose war is opened.</summary>
    bool OpenWar()
    {
        Own();
        rival ??= game.Server.SignIn("bangchuThach", chips: 10_000_000, vipLevel: 2);
        rival.SendClan("sendClanDuel", ("clan_id", Clans.Master.Id), ("gameid", (int)GAMEID.BaiCao), ("betmoney", DevServer.Community.ClanWars.LeastStake),
            ("dual_user_id", rival.AccountId));
        game.Step(0.3);
        _ = Tap("Đóng");
        return OpenClan() && Tap("Bang chiến") && Wait(0.5);
    }

    void Own() => game.Server.Server.Feature<ClanHall>().Table.SetOwner(Clans.Master, game.Me.ID);

    /// <summary>Chooses one of the clan's members to fight for it.</summary>
    bool TapChosen()
    {
        if (Reachable<ItemUserChienBang>() is not { } row || !game.CanReach(row.BtnChon)) return false;
        Note($"Chọn {row.Member.UserName}");
        game.Click(row.BtnChon);
        return true;
    }

    /// <summary>
    /// The player, the star contest's moderator, opens the matches in the social panel, which offers them under the moderator's own
    /// name only: a player who took another name takes it back first.
    /// </summary>
    bool OpenMatches()
    {
        if (game.Me.NAME != Moderator && !(OpenRename() && Fill("Tên mới", Moderator) && Tap("Đổi tên") && Wait(0.3) && Tap("Đồng Ý") && Wait(0.5)
            && Dismiss() && Tap("Close") && Wait(0.3) && Tap("Close") && Wait(0.3) && game.Me.NAME == Moderator)) return false;
        return Tap("Trò chuyện") && Wait(0.3) && Tap("Giải đấu") && Wait(0.5);
    }
}
