/*
 * Plays one client through two accounts in a row and checks that private data of the first is gone
 * for the second. Each test first makes the data visible or asserts its value, because a later
 * check for absence would prove nothing if it had not been there. It then logs out through the
 * menu, creates and signs in a second account on the same server, and opens the same panels again.
 * The helpers at the end look the chat panel and estate map up anew at each use, so they serve
 * both sessions.
 */
using Tavrell.Client.Community;
using Tavrell.Client.Estates;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Cards;
using Tavrell.DevServer.Community;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Community;

public sealed class LogOutJourneys : IDisposable
{
    readonly Journey game = new(configure: settings => settings);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_next_account_sees_no_friend_line_marker_or_moderator_tab_of_the_one_that_logged_out()
    {
        game.AtHome("trongtai", vipLevel: 3);
        var friend = game.Server.Server.Roster.All[3];
        game.Server.Server.Feature<Friends>().Befriend(game.Me.ID, friend.AccountId);
        game.Click("Chat");
        game.Step(0.1);
        Assert.True(game.Sees("Giải đấu"));
        game.Fill("Nhập nội dung...", "tạm biệt");
        game.Press(Key.Enter);
        game.Click("Bạn bè");
        game.Until(() => game.Sees(friend.Name));
        game.Click(friend.Name);
        game.Fill("Nhập nội dung...", "bí mật");
        game.Press(Key.Enter);
        game.Until(() => Panel.FriendsChatContainer.Lines.Count == 2, 10);
        game.Click("Bang hội");
        game.Fill("Nhập nội dung...", "anh em");
        game.Press(Key.Enter);
        game.Step(0.1);
        // This account has no clan, so the notice is the one line in the clan tab. It gives the
        // later check for an empty clan tab something to have been removed.
        Assert.Equal(["Bạn Chưa Gia Nhập Bang Hội!"], Panel.ChatBangContainer.Lines.Select(line => line.Shown));

        game.Click("CloseChat");
        game.Click("Menu");
        game.Click("Đăng xuất");
        game.UntilScene(GameScene.LoginScene);
        game.Server.CreateAccount("nguoimoi", vipLevel: 1);
        game.Fill("Tên đăng nhập", "nguoimoi");
        game.Fill("Mật khẩu", TestServer.Password);
        game.Click("Đăng nhập");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed();
        game.Click("Chat");
        game.Step(0.2);

        Assert.False(game.Sees("Giải đấu") || game.Sees(friend.Name) || game.Sees("bí mật"));
        // The expression is 1 when MaxLength is 0 and 0 otherwise, so this demands a limit other
        // than 0. A limit of 0 is what a moderator has, and the first account was one.
        Assert.Equal(0, Panel.textSend.MaxLength == 0 ? 1 : 0);
        Assert.Empty(Panel.ChatBangContainer.Lines);
        Assert.Empty(Panel.FriendsChatContainer.Lines);
        // World chat is public, so the first account's line stays readable after the change; the
        // friend and clan lines above must not.
        Assert.Equal(["trongtai[VIP3] : tạm biệt"], Panel.ChatAllContainer.Lines.Select(line => line.Shown));
        Assert.Equal(FriendBook.None, game.Read(() => ChatController.Instance.curIdFriendChat));
    }

    [Fact]
    public void The_next_account_finds_nothing_of_the_first_in_its_balances_clan_inbox_friends_estate_or_safe()
    {
        game.AtHome("bangchuHung", chips: 20_000_000, vipLevel: 3);
        var server = game.Server.Server;
        // The clan is read from the server and must exist, or the null-forgiving access throws
        // before anything is tested.
        var (clan, friend) = (server.Feature<Clans>().Of(game.Me.ID)!.Name, server.Roster.All[3]);
        server.Feature<Friends>().Befriend(game.Me.ID, friend.AccountId);
        server.Feature<DevServer.Community.Inbox>().Send(game.Me.ID, "Thư riêng", "Chỉ cho chủ", "Hệ thống");
        game.Tap("Mail");
        game.UntilSees("Thư riêng");
        game.Tap("Close", "Avatar", "Két sắt");
        game.Fill("Mật khẩu két", "0123");
        game.Fill("Xác nhận mật khẩu", "0123");
        game.Fill("Email", "hung@example.vn");
        game.Tap("Tạo két sắt", "+1M", "Gửi chip");
        game.UntilSees("Gửi 1M chip vào két thành công.");
        game.Tap("Đồng Ý", "Close");
        OpenEstate();
        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Tap("shop Quán trà đá", "Mua bằng CHIP", "Đồng ý", "Sử dụng");
        Assert.Equal(["Level 1", "2,000"], Map.SlotAt(new MapPosition(1)).TextsShown());
        game.Tap("Close", "Bang hội");
        game.UntilSees(clan);
        game.Tap("Close", "Chat", "Bạn bè");
        game.UntilSees(friend.Name);
        game.Tap("CloseChat");
        // The 1M put in the safe and the one shop bought are in the client's data now, so the zero
        // and the empty list asserted after the change show a real reset.
        Assert.Equal((1_000_000, 1), (game.Me.CHIPBANK, DataHelper.Array_DuLieuSoHuu.Count));

        game.Tap("Menu", "Đăng xuất");
        game.UntilScene(GameScene.LoginScene);
        game.Server.CreateAccount("nguoimoi", chips: 3_000_000, vipLevel: 1);
        game.SignIn("nguoimoi");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed();

        Assert.Equal(("nguoimoi", 3_000_000, 0, 0L), (game.Me.NAME, game.Me.CHIP, game.Me.UNREAD_INBOX, game.Me.CHIPBANK));
        Assert.Equal(("", "", ""), (game.Me.ID_BANG, game.Me.CLAN_ID, game.Me.TEN_NGUOITINH));
        game.Tap("Mail");
        // Absence cannot be waited for, so a fixed second gives the inbox time to load before the
        // check.
        game.Step(1);
        Assert.False(game.Sees("Thư riêng"));
        game.Tap("Close", "Avatar", "Két sắt");
        game.UntilSees("Tạo két sắt");
        game.Tap("Close");
        OpenEstate();
        Assert.Empty(Map.SlotAt(new MapPosition(1)).TextsShown());
        Assert.Empty(DataHelper.Array_DuLieuSoHuu);
        game.Tap("Close", "Bang hội");
        game.Step(1);
        // This alert appears for the second account but not in the first account's visit to the
        // clan button, and has to be closed before going on.
        game.Tap("Đồng Ý");
        Assert.False(game.Sees("Quyên góp"));
        game.Tap("Close", "Chat", "Bạn bè");
        game.Step(1);
        Assert.False(game.Sees(friend.Name));
    }

    MadControll Map => game.One<EstateControll>().Mad;

    /// <summary>
    /// Needs the home screen with no panel in the way. The 2.1 step lets the estate open, and the
    /// assertion stops a test here instead of at a confusing later click.
    /// </summary>
    void OpenEstate()
    {
        game.Click("Tài sản");
        game.Step(2.1);
        Assert.True(game.One<EstateControll>().Shown);
    }

    SocialPanelView Panel => game.Read(() => ChatController.Instance.View);
}
