/*
 * Plays the invitations between players: packet 45 reaching a client, the dialog it opens, the two
 * ways of accepting, and the host's popup that lists whom to invite. The journey held in the field
 * starts at home as the guest; xUnit makes a new instance for each test case, so no case sees
 * another's dialogs or requests. Only the first test brings in a second client as host, and the
 * others push packets through Invite or build the popup themselves.
 */
using Tavrell.Client.Home;
using Tavrell.Domain.Home;

namespace Tavrell.Client.Tests.Home;

public sealed class InvitationTests : IDisposable
{
    readonly Journey game = new Journey().AtHome("khachmoi");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_host_invites_a_player_at_home_to_a_locked_table(bool takesInvitations)
    {
        SettingHelper.INVITED = takesInvitations;
        var host = game.Another().AtHome("chuban").InLobby();
        host.Click("Tạo bàn");
        host.Fill("Mật khẩu (không bắt buộc)", "bi#mat");
        host.Click("Đồng ý");
        host.UntilScene(GameScene.TLMNScene);
        host.Step(0.5);
        // Kept by reference, so that the Same check below shows the guest at this very table and
        // not at one like it.
        var table = host.Player.GameRoom!;

        host.Click("Invite");
        host.UntilSees("khachmoi");
        host.Step(0.3);
        host.SavePicture("home/invite-list");
        host.Click("khachmoi");
        Assert.False(host.Sees("khachmoi"));
        game.Step(0.3);

        Assert.Equal(5, GameHelper.currentGid);
        Assert.Equal(takesInvitations, game.All<Dialog>().Count > 0);
        if (!takesInvitations) return;
        // Subset takes the larger set first: each of these five texts must be on screen, and
        // others may be there too.
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { "chuban", $"{table.Id}", ConstText.TLMN, "Tối đa 4 người", "50,000" });
        game.SavePicture("home/invitation");
        game.Click("Đồng ý");
        game.UntilScene(GameScene.TLMNScene);
        Assert.Same(table, game.Player.GameRoom);
        // The table is locked and the guest got in without typing a password, yet the invitation
        // must not carry it.
        Assert.DoesNotContain("bi#mat", game.Wire.Answers.Single(answer => answer.cmd == "45").ToString());
    }

    [Fact]
    public void OK_takes_the_latest_invitation_and_the_list_can_take_an_earlier_one_to_its_own_game()
    {
        Invite(new("an", 901, 4, 1, 50_000, 10_000_000, ""));
        Invite(new("binh", 902, 16, 1, 1_000_000, 10_000_001, "x"));
        // Five fields, where a written invitation holds seven values. It is dropped: the gid stays
        // 16 and the list below has two rows.
        game.Push(new GamePacket("45").Put("ivn", "cuc#903#2#1#1000"));
        Assert.Equal(16, GameHelper.currentGid);
        game.Click("Các lời mời đã nhận");
        game.Step(0.3);
        Assert.Equal(
            [
                "an Mời bạn chơi game : PHỎM - Phòng : 901 - Mức cược : 50000",
                "binh Mời bạn chơi game : Another - Phòng : 902 - Mức cược : 1000000",
            ],
            game.Texts.Where(text => text.Contains("Phòng")));
        game.SavePicture("home/invitations-received");

        game.Click(game.All<ItemInvitePlay>()[0].FindAll<Button>()[0]);
        // The request carries the chosen row's gid, 4, although the latest invitation has set
        // currentGid to 16.
        Assert.Equal("""7 {"rid":901,"gid":4}""", game.Wire.Requests("7").Single().ToString());
        game.UntilSees(ConstText.ErrorRoomNotExist);
        game.Click("Đồng ý");
        Assert.Empty(game.All<Dialog>());

        Invite(new("binh", 902, 16, 1, 1_000_000, 10_000_001, "x"));
        game.Click("Đồng ý");
        // This invitation wants 10,000,001, one chip more than the player has, so it is refused
        // before a second request 7 goes out.
        Assert.True(game.Sees(ConstText.ErrorNoMoneyToPlay) && !game.Sees("binh"));
        Assert.Single(game.Wire.Requests("7"));
    }

    [Fact]
    public void The_lobby_keeps_its_own_game_and_joins_through_its_room()
    {
        game.InLobby();
        var table = game.Server.Lobby(GAMEID.TLMN).Tables[0];
        Invite(new("an", table.Id, 4, 1, 50_000, 0, ""));
        game.Click("Hủy");
        Assert.Empty(game.All<Dialog>());

        Invite(new("an", table.Id, 4, 1, 50_000, 0, ""));
        game.Click("Đồng ý");

        game.UntilScene(GameScene.TLMNScene);
        // From the lobby the join names no gid, unlike the join from home.
        Assert.False(game.Wire.Requests("7").Single().ContainKey("gid"));
    }

    [Fact]
    public void The_invite_list_follows_each_answer_that_names_somebody()
    {
        var (invited, closed) = (new List<int>(), new List<string>());
        var list = game.Show(new PopupInviteManager(invited.Add));
        list.Show(() => closed.Add("first"));
        list.Show(() => closed.Add("second"));

        // Players are split by $ and their fields by #. The second answer replaces the first list
        // of three, and the empty one leaves its two rows standing.
        foreach (var players in new[] { "1#an#5#a.png#0$2#binh#5#a.png#0$3#cuc#5#a.png#0", "4#dao#5#a.png#0$2#binh#5#a.png#0", "" })
            list.ShowItems(new GamePacket("44").Put("ul", players));
        game.Step(0.3);
        Assert.Equal(2, game.All<ItemPlayerInviteView>().Count);
        game.Click("dao");
        game.Click("binh");
        game.Click("Close");

        Assert.Equal([4, 2], invited);
        // The second Show came while the popup was open, so its callback was not taken.
        Assert.Equal(["first"], closed);
        Assert.Empty(game.All<ItemPlayerInviteView>());
    }

    void Invite(Invitation invitation) => game.Push(new GamePacket("45").Put(Invitation.Key, invitation.Write()));
}
