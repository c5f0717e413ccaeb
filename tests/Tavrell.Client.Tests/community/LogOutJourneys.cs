using Tavrell.Client.Community;
using Tavrell.DevServer.Community;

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
        Assert.Equal(0, Panel.textSend.MaxLength == 0 ? 1 : 0);
        Assert.Empty(Panel.ChatBangContainer.Lines);
        Assert.Empty(Panel.FriendsChatContainer.Lines);
        Assert.Equal(["trongtai[VIP3] : tạm biệt"], Panel.ChatAllContainer.Lines.Select(line => line.Shown));
        Assert.Equal(FriendBook.None, game.Read(() => ChatController.Instance.curIdFriendChat));
    }

    SocialPanelView Panel => game.Read(() => ChatController.Instance.View);
}
