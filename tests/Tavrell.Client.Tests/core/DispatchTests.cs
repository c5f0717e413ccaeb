/*
 * Drives a connected Journey with server frames and checks which listeners hear each packet, and
 * in what order. The constructor joins a table, a world chat room and a clan room, and the
 * listeners write what they hear into one shared list, so a single comparison proves both the
 * receivers and their order. Sending is covered at the end by reading the frames left on the wire.
 * The runner builds a new instance for each test, so rooms and list start fresh.
 */
using Tavrell.Client.Community;

namespace Tavrell.Client.Tests;

public sealed class DispatchTests : IDisposable
{
    const int Table = 901, World = 902, Clan = 903;
    /// <summary>
    /// Lan carries every property the table reads, while Minh has only a uid, so his record shows
    /// what a missing property becomes.
    /// </summary>
    static readonly User Lan = new(71, "lan", new() { ["uid"] = "lan", ["clan_id"] = "c1", ["ringid"] = "ruby", ["gender"] = 0 });
    static readonly User Minh = new(72, "minh", new() { ["uid"] = "minh" });

    /// <summary>
    /// Level 2 is one short of the level 3 that typed table lines need; the chat test raises it
    /// midway.
    /// </summary>
    readonly Journey game = new Journey().Connected(vipLevel: 2);
    readonly List<string> heard = [];

    public DispatchTests()
    {
        // The middle user has no uid and must not appear among the table's users.
        game.Push(new Frame.RoomJoined(Table, "table", "Game", [Lan, new User(73, "no account id", []), Minh]));
        game.Push(new Frame.RoomJoined(World, "chatroom", "Chat", []));
        game.Push(new Frame.RoomJoined(Clan, "clan_c1", "Clan", [Lan]));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Table_information_follows_the_rooms_users_and_reaches_only_what_is_shown()
    {
        // The lottery is shown before the game but hears each packet after it, so the order heard
        // is not the order shown.
        game.Show(new Listener.Lottery(heard));
        var table = game.Show(new Listener.Game(heard));
        game.Show(new Listener.Game(heard, "hidden").Hidden());

        game.Push(new GamePacket("10"));
        game.Push(new Frame.Extension(Frame.Zone, new GamePacket("6")));

        Assert.Equal(["game users", "game 10", "lottery 10", "game 6", "lottery 6"], heard);
        // Minh's missing clan and ring become empty texts and his missing gender becomes -1.
        Assert.Equal([new UserRecord("lan", "c1", "ruby", 0), new UserRecord("minh", "", "", -1, "")], table.Users);
    }

    [Fact]
    public void A_money_refresh_rewrites_the_chip_labels_and_bypasses_the_game()
    {
        game.Show(new Listener.Game(heard));
        game.Show(new Listener.Chat(heard));
        var (gone, label) = (game.Show(Theme.Money()), game.Show(Theme.Money()));
        ChatController.RegistTextChip(gone);
        ChatController.RegistTextChip(label);
        // One registered label is destroyed before the refresh, which must still reach the other.
        gone.Destroy();
        game.Server.SetChips(game.Me.ID, 12_345);

        SFS.Instance.SendZoneRefreshData();
        game.Step();
        // A chip value that is no number must leave the balance alone, yet the chat still hears
        // the packet; hence two entries of 122.
        game.KeepsBalances(() => game.Push(new GamePacket("122").Put("chip", "damaged")));

        Assert.Equal((12_345, "12.35K"), (game.Me.CHIP, label.Text));
        Assert.Equal(["chat 122", "chat 122"], heard);
    }

    [Fact]
    public void A_receiver_that_fails_or_closes_another_does_not_stop_the_rest()
    {
        var closed = new Listener.Game(heard, "closed");
        // This listener is shown before the one it closes, so the closing happens while the packet
        // is still being handed round.
        game.Show(new Listener.Game(heard, "failing") { OnAnswer = () => { closed.Destroy(); throw new FormatException(); } });
        game.Show(closed);
        game.Show(new Listener.Game(heard));

        // The failure surfaces from the push, but the last listener has heard the packet all the
        // same.
        Assert.Throws<DriverException>(() => game.Push(new GamePacket("8")));

        Assert.Equal(["failing 8", "game 8"], heard);
    }

    [Fact]
    public void What_follows_a_change_of_scene_reaches_the_new_scene()
    {
        game.Stage.Scenes.Register("Next", () => new BlankScene().Holding(new Listener.Game(heard, "new")));
        SceneController.Current!.Add(new Listener.Game(heard, "old") { OnAnswer = () => game.Stage.Scenes.Load("Next") });

        // Both packets are on the wire before the step, so the second must find the scene that the
        // first one loads.
        game.Wire.Push(new Frame.Extension(Table, new GamePacket("7")));
        game.Wire.Push(new Frame.Extension(Table, new GamePacket("8")));
        game.Step(0.1);

        Assert.Equal(["old 7", "new 8"], heard);
    }

    [Fact]
    public void Chat_lines_and_presence_reach_the_social_panel_whoever_else_listens_and_typed_table_lines_need_vip_3()
    {
        game.Show(new Listener.Game(heard));
        game.Show(new Listener.Chat(heard));
        var (typed, signed) = (new DataObject { ["vip"] = 1 }, new DataObject { ["vip"] = 1, ["userId"] = "lan", ["uName"] = "Lan" });
        var panel = ChatController.Instance.View;

        // At level 2 the line with a vip entry is dropped, while the emotion with empty extras
        // passes.
        game.Push(new Frame.PublicMessage(Table, Lan, "dropped", typed));
        game.Push(new Frame.PublicMessage(Table, Lan, "emotion", []));
        game.Push(new Frame.PublicMessage(World, Lan, "a", signed));
        game.Push(new Frame.PublicMessage(Clan, Lan, "b", signed));
        game.Me.MY_ID_VIP = 3;
        game.Push(new Frame.PublicMessage(Table, Lan, "typed", typed));
        game.Push(new Frame.UserLeft(Table, Minh.Id));
        game.Push(new Frame.UserLeft(Clan, Lan.Id));

        Assert.Equal(["game line emotion", "game line typed"], heard);
        Assert.Equal(["Lan[VIP1] : a"], panel.ChatAllContainer.Lines.Select(line => line.Shown));
        Assert.Equal(["Lan[VIP1] : b"], panel.ChatBangContainer.Lines.Select(line => line.Shown));
        Assert.Single(game.Wire.Requests("requestJoinClanRoom"));
    }

    [Fact]
    public void Moves_go_to_the_table_even_after_the_chat_rooms_were_joined()
    {
        game.Wire.Sent.Clear();

        SFS.Instance.SendRoomRequest(new GamePacket("12"));
        SFS.Instance.SendRoomChatRequest(new GamePacket("getBackUpChat"));
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket("getMember"));
        SFS.Instance.SendPublicMsg("emotion", 0);
        SFS.Instance.SendPublicMsg("typed", 2);

        // Each request keeps to its own room, although the clan room was the last one joined.
        Assert.Equal([Table, World, Clan], game.Wire.Sent.OfType<Frame.Extension>().Select(request => request.RoomId));
        Assert.Equal(
            [(Table, "{}"), (Table, """{"vip":1}""")],
            game.Wire.Sent.OfType<Frame.SayPublic>().Select(line => (line.RoomId, line.Extra.ToString())));
    }
}
