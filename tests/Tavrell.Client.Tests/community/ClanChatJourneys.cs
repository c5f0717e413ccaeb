/*
 * Drives one connected client through the clan chat and checks what the chat panel shows
 * afterwards. Events come in two ways: packets pushed straight to the client, which need no clan
 * on the server, and lines spoken in the dev server's clan room, for which the player must first
 * be enrolled and the client must have joined the room. Both kinds end up in ChatBangContainer,
 * whose shown lines the tests compare in full and in order. xUnit builds the class anew for each
 * case, so each case has its own journey.
 */
using Tavrell.Client.Community;
using Tavrell.DevServer.Community;

namespace Tavrell.Client.Tests.Community;

public sealed class ClanChatJourneys : IDisposable
{
    readonly Journey game = new Journey().Connected("thanhvien", vipLevel: 2);

    public void Dispose() => game.Dispose();

    SocialPanelView Panel => game.Read(() => ChatController.Instance.View);

    /// <summary>
    /// The flag concerned decides whether memberid is the player's own id or "other". A promotion
    /// of the player gives both an alert and a line, while a kick with status 0 gives neither.
    /// receiveClanHelp alerts even with status 0 and another memberid. The amount 2,500,000 is
    /// shown as 2.5M.
    /// </summary>
    [Theory]
    [InlineData("upgradeDeputy", 1, true, "Bạn Đã Được Thăng Cấp Thành Bang Phó!", "Lan Đã Được Thăng Cấp Thành Bang Phó!")]
    [InlineData("kickMember", 1, false, null, "Lan Đã Bị Kick Ra Khỏi Bang!")]
    [InlineData("kickMember", 0, true, null, null)]
    [InlineData("helpMember", 1, true, null, "Lan Đã Được Cứu Trợ 2.5M Từ Bang Chủ")]
    [InlineData("contributeClan", 1, true, null, "Lan Đã Đóng Góp 2.5M Vào Bang")]
    [InlineData("receiveClanHelp", 0, false, "Bạn Được Cứu Trợ 2.5M Từ Bang Chủ!", null)]
    public void A_clan_event_tells_the_member_concerned_and_writes_a_line_for_everybody(
        string command, int status, bool concerned, string? alert, string? line)
    {
        // Taken before the push because the packet carries a chip field: these events only report,
        // so the balance must be unchanged at the end.
        var chips = game.Me.CHIP;
        game.Push(new Frame.Extension(Frame.Zone, new GamePacket(command).Put("status", status).Put("membername", "Lan")
            .Put("memberid", concerned ? game.Me.ID : "other").Put("receive_chip", 2_500_000L).Put("chip", 2_500_000L)));

        Assert.Equal(alert, AlertController.api.isShowing ? game.Read(() => AlertController.api).Find<MessageBox>()!.Message : null);
        Assert.Equal(line is null ? [] : [line], Panel.ChatBangContainer.Lines.Select(shown => shown.Shown));
        Assert.Equal(chips, game.Me.CHIP);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("Bang Sen đã thắng trận bang chiến!", false)]
    public void A_war_that_ends_takes_its_clock_away_only_with_the_notice_that_says_so(string? notice, bool clockStays)
    {
        game.Push(new Frame.Extension(Frame.Zone, new GamePacket("startClanWarMatch").Put("time", 300)));
        Assert.True(game.Sees("Bang Chiến Kết Thúc Sau"));

        // Without "noti" the ending packet leaves the clock on screen; with it the clock goes and
        // the notice is shown.
        var ending = new GamePacket("endClanWarMatch");
        if (notice is not null) ending.Put("noti", notice);
        game.Push(new Frame.Extension(Frame.Zone, ending));

        Assert.Equal(clockStays, game.Sees("Bang Chiến Kết Thúc Sau"));
        // The && keeps Sees from being called with null; in that case both sides are simply false.
        Assert.Equal(notice is not null, notice is not null && game.Sees(notice));
    }

    [Fact]
    public void A_backlog_replaces_an_earlier_backlog_and_the_live_lines_it_holds_but_keeps_the_clan_s_event_lines()
    {
        game.Server.Server.Feature<Clans>().Enrol(game.Player, Clans.Lotus);
        // The client learns of the enrolment only when it joins the room, so a line spoken earlier
        // would not reach it.
        game.Until(() => game.Me.BangChatRoom is not null);
        game.Push(new Frame.Extension(Frame.Zone, new GamePacket("contributeClan").Put("status", 1).Put("membername", "Lan")
            .Put("memberid", "other").Put("chip", 2_000_000L)));
        var computer = game.Server.Server.Roster.All[2];
        game.Server.Server.Feature<DevServer.Community.ClanRooms>().RoomOf(game.Player)!.SayAs(computer, "chào");
        game.Step(0.1);

        CommunityOverlay.Instance.showChatComponent();
        game.Until(() => game.Wire.Answers.Any(answer => answer.cmd == "getBackUpClanChat"));
        game.Step(0.1);
        // A line carries no VIP tag at level 0, so the tag is cut from the expected text for such
        // a speaker.
        var hello = $"{computer.Name}[VIP{computer.Account.VipLevel}] : chào".Replace("[VIP0]", "");
        // "chào" was heard live and is also in the backlog, yet it appears once. The donation line
        // came from an event, and it stays in first place.
        Assert.Equal(["Lan Đã Đóng Góp 2M Vào Bang", hello], Panel.ChatBangContainer.Lines.Select(line => line.Shown));

        game.Server.Server.Feature<DevServer.Community.ClanRooms>().RoomOf(game.Player)!.SayAs(computer, "sau");
        game.Step(0.1);
        // This second backlog holds only "cũ". The line from the first backlog must go, while
        // "sau", which was heard live and is missing from this backlog, stays ahead of the new
        // line.
        var again = new DataObject { ["message"] = new DataArray([new DataObject { ["message"] = "cũ", ["vip"] = 0, ["userId"] = "u1", ["username"] = "Cũ" }]) };
        game.Push(new Frame.Extension(Frame.Zone, new GamePacket("getBackUpClanChat", again)));
        Assert.Equal(["Lan Đã Đóng Góp 2M Vào Bang", hello.Replace("chào", "sau"), "Cũ : cũ"], Panel.ChatBangContainer.Lines.Select(line => line.Shown));
    }

    [Fact]
    public void A_member_talks_in_the_clan_room_and_its_backlog_is_asked_for_at_the_first_opening()
    {
        game.Server.Server.Feature<Clans>().Enrol(game.Player, Clans.Lotus);
        game.Until(() => game.Me.BangChatRoom is not null);
        game.Server.Server.Feature<DevServer.Community.ClanRooms>().RoomOf(game.Player)!.SayAs(game.Server.Server.Roster.All[2], "chào");
        game.Step(0.1);
        // The line arrived while the chat was closed, so the clan tab has to carry a mark.
        Assert.True(game.Read(() => ChatController.Instance.warningBangHoi.Shown));

        CommunityOverlay.Instance.showChatComponent();
        game.Step(0.1);
        game.Click("Bang hội");
        game.Fill("Nhập nội dung...", "xin chào bang");
        game.Press(Key.Enter);
        game.Step(0.1);

        var computer = game.Server.Server.Roster.All[2];
        string[] expected = [$"{computer.Name}[VIP{computer.Account.VipLevel}] : chào", "thanhvien[VIP2] : xin chào bang"];
        Assert.Equal(expected.Select(text => text.Replace("[VIP0]", "")), Panel.ChatBangContainer.Lines.Select(line => line.Shown));
        // Switching to the clan tab and writing a line must not ask for the backlog again.
        Assert.Single(game.Wire.Requests("getBackUpClanChat"));
        // Being in the clan's chat room must not count as the last joined room.
        Assert.Null(game.Read(() => SFS.Instance.LastJoinedRoom));
        game.SavePicture("community/clan-chat");
    }
}
