/*
 * Plays clan life through the screens of one or two clients on a shared dev server: joining,
 * giving, rescue, removal, leaving and clan war. The inherited player an is the ordinary member,
 * and tests that need a leading member add a further journey with an.Another(). An action on one
 * client is then awaited on the other, because it travels through the server. Results are checked
 * on the screen, in the client's own Me and often in the server's Clans, Ledger or ClanHall as
 * well. Chip amounts start from the 60,000,000 each player is given.
 */
using Tavrell.Client.Community;
using Tavrell.DevServer.Community;

namespace Tavrell.Client.Tests.Community;

public sealed class ClanJourneys : CommunityJourney
{
    [Fact]
    public void A_player_joins_an_open_clan_from_the_list_gives_to_its_vault_and_is_rescued_by_its_owner()
    {
        an.Click("Bang hội");
        // Answers the notice that the player has no clan yet; the list of clans can be used after
        // it.
        an.Click("Đồng Ý");
        an.UntilSees("Hoa Sen");
        an.SavePicture("community/clan-list");
        an.Click(an.All<ItemBangHoiController>().Single(row => row.Clan.Name == "Hoa Sen").BtnThamGia);
        an.UntilSees("Bạn Đã Gia Nhập Bang Hoa Sen!");
        // The success notice can come before the chat room is known, and the clan chat read below
        // depends on that room.
        an.Until(() => an.Me.BangChatRoomName != "");
        Assert.All(an.All<ItemBangHoiController>(), row => Assert.False(row.BtnThamGia.Shown));
        an.Click("Đồng Ý");
        an.Do(an.One<DanhSachBangHoi>().ClosePanel);
        an.Step(0.2);

        an.Click("Bang hội");
        an.UntilSees("Tối thứ bảy cả bang vào bang chiến!");
        var panel = an.One<BanghoiController>();
        // These three toggles belong to the owner's panel; a plain member must see none of them.
        Assert.False(panel.ToggleCauHinh.Shown || panel.ToggleChoDuyet.Shown || panel.ToggleCuuTro.Shown);
        an.SavePicture("community/clan-panel");
        an.Click("Quyên góp");
        // The first "Quyên góp" opens the dialog, "+1M" sets the amount and the second "Quyên góp"
        // sends it. The balance goes from 60,000,000 to 59,000,000.
        an.Click("+1M");
        an.SavePicture("community/clan-donate");
        an.Click("Quyên góp");
        an.UntilSees("Quyên Góp Thành Công 1M Vào Bang");
        Assert.Equal(59_000_000, an.Me.CHIP);
        Assert.Contains("AnhTuan Đã Đóng Góp 1M Vào Bang", ClanChat(an));
        an.Click("Đồng Ý");
        // The donation dialog stays open after a success, so it is closed before the panel behind
        // it is used.
        an.Click(panel.Info.Donate.ViewQuyenGop.CloseButton);

        an.Click("Xin cứu trợ");
        an.UntilSees("Đã Gửi Mong Muốn Xin Cứu Trợ Tới Bang Chủ");
        an.Click("Đồng Ý");
        // No client plays the owner of this clan; the dev server grants the help itself, some time
        // after the request was confirmed. 59,000,000 and 5,000,000 make 64,000,000.
        an.Until(() => an.Me.CHIP == 64_000_000, 10);
        an.UntilSees("Bạn Được Cứu Trợ 5M Từ Bang Chủ!");
        Assert.Contains("AnhTuan Đã Được Cứu Trợ 5M Từ Bang Chủ", ClanChat(an));
        Assert.Equal(64_000_000, an.Server.Server.Ledger.Balance(an.Me.ID));
    }

    /// <summary>The owner of the Tigers at home, and the player enrolled with them and looking at the clan's panel.</summary>
    Journey OwnerOfTheTigersWithThePlayerInTheirPanel()
    {
        var owner = an.Another().AtHome("bangchuHung", chips: 60_000_000, vipLevel: 2);
        // Enrols on the server without going through the join screens, so the client has to hear
        // of it before "Bang hội" is clicked; otherwise it would still count as a player without a
        // clan. Only the player is enrolled here: the owner's place in the clan comes from the dev
        // server's own data.
        an.Server.Server.Feature<Clans>().Enrol(an.Me.ID, Clans.Tiger);
        an.Until(() => an.Me.BangChatRoomName != "");
        an.Click("Bang hội");
        an.UntilSees("Mãnh Hổ");
        return owner;
    }

    [Fact]
    public void An_owner_rescues_the_last_member_who_asked_and_the_list_then_says_that_nobody_asks()
    {
        using var owner = OwnerOfTheTigersWithThePlayerInTheirPanel();
        an.Click("Xin cứu trợ");
        an.UntilSees("Đã Gửi Mong Muốn Xin Cứu Trợ Tới Bang Chủ");

        owner.Click("Bang hội");
        owner.UntilSees("Mãnh Hổ");
        var panel = owner.One<BanghoiController>();
        owner.Click(panel.ToggleCuuTro);
        owner.UntilSees("AnhTuan");
        owner.Click("AnhTuan");
        owner.Click(panel.Members.BtnHelpMember);
        owner.Click("+1M");
        // The button is looked up inside the shown dialog with this title, so that no other
        // element reading "Cứu trợ" can be clicked instead.
        owner.Click(owner.All<Dialog>().Single(dialog => dialog.Title == "CỨU TRỢ" && dialog.Shown).FindAll<TextButton>().Single(button => button.Text == "Cứu trợ"));
        owner.UntilSees("Cứu Trợ Thành Công!");
        owner.Click("Đồng Ý");

        // The request named no amount; the owner chose 1M, which takes the player from 60,000,000
        // to 61,000,000.
        an.Until(() => an.Me.CHIP == 61_000_000, 10);
        // The player was the only one asking, so the rescue must empty the list without the panel
        // being opened again.
        Assert.Empty(panel.Members.LstThanhVien);
        Assert.True(owner.Sees("Chưa có thành viên nào xin cứu trợ."));
        owner.SavePicture("community/clan-rescue-none");
    }

    [Fact]
    public void A_removed_member_loses_the_clan_chat_and_panel_at_once_and_gets_the_join_buttons_back()
    {
        using var owner = OwnerOfTheTigersWithThePlayerInTheirPanel();

        owner.Click("Bang hội");
        owner.UntilSees("Mãnh Hổ");
        var panel = owner.One<BanghoiController>();
        // The owner has the three management toggles but no button for leaving the clan.
        Assert.True(panel.ToggleCauHinh.Shown && panel.ToggleChoDuyet.Shown && panel.ToggleCuuTro.Shown && !panel.LeaveBangHoi.Shown);
        owner.Click("Thành viên");
        owner.UntilSees("AnhTuan");
        owner.Click("AnhTuan");
        var menu = panel.Members;
        // The chosen member holds no rank, so promotion, removal and help are offered but demotion
        // is not.
        Assert.True(menu.BtnNangCap.Shown && menu.BtnKickMember.Shown && menu.BtnHelpMember.Shown && !menu.BtnGiangCap.Shown);
        owner.SavePicture("community/clan-members");
        owner.Click("Xem tài sản");
        // Waits for one viewer and exactly one asset request, so a doubled request makes the wait
        // fail.
        owner.Until(() => owner.All<Client.Estates.MadControll>().Count == 1 && owner.Web.CallsTo("/userassetsv2/getUserAsset").Count == 1);
        owner.SavePicture("community/clan-member-estate");
        // The layer is taken while the viewer is open, since the check after closing needs it.
        var viewer = Modal.LayerOf(owner.One<Client.Estates.MadControll>())!;
        Assert.Contains(viewer.FindAll<Label>(), label => label.PlainText == "AnhTuan");
        owner.Click("BtnCloseMad");
        Assert.False(viewer.Shown);
        owner.Click("Kick");
        owner.UntilSees("Kick Thành Viên Thành Công");

        an.UntilSees("Bạn Đã Bị Kick Ra Khỏi Bang!");
        // The helper left the player's clan panel open, so an empty result here means that the
        // removal itself closed it.
        Assert.Empty(an.All<BanghoiController>());
        Assert.Equal(("", null), (an.Me.BangChatRoomName, an.Me.BangChatRoom));
        // The clan chat held the lines of the removed member's former clan; they must go together
        // with the room.
        Assert.Empty(ClanChat(an));
        an.Click("Đồng Ý");
        an.Click("Bang hội");
        an.UntilSees("Bạn Chưa Tham Gia Vào Bang! Vui Lòng Tham Gia Vào Ít Nhất 1 Bang");
        an.Click("Đồng Ý");
        an.UntilSees("Mãnh Hổ");
        Assert.All(an.All<ItemBangHoiController>(), row => Assert.True(row.BtnThamGia.Shown));
        Assert.Null(an.Server.Server.Feature<Clans>().Of(an.Me.ID));
    }

    [Fact]
    public void An_owner_challenges_a_clan_for_a_billion_joins_the_table_under_the_countdown_and_reads_the_winner_in_the_history()
    {
        using var owner = an.Another().AtHome("bangchuHung", chips: 60_000_000, vipLevel: 2);
        owner.Click("Bang hội");
        owner.UntilSees("Mãnh Hổ");
        owner.Click("Bang chiến");
        owner.UntilSees("Hoa Sen");
        var list = owner.All<ItemBangHoiChien>();
        // A clan cannot be picked as its own opponent.
        Assert.DoesNotContain(list, row => row.Clan.Name == "Mãnh Hổ");
        owner.Click(list.Single(row => row.Clan.Name == "Hoa Sen").BtnThachDau);
        // No stake has been entered yet, so choosing the game is refused with the minimum of 1B.
        // The dialog stays open, and the same choice goes through once "+1B" has been clicked.
        owner.Click("Ba Cây");
        owner.UntilSees("Chip Khiêu Chiến Tối Thiểu Là 1B");
        owner.Click("Đồng Ý");
        owner.Click("+1B");
        owner.SavePicture("community/clan-war-challenge");
        owner.Click("Ba Cây");
        owner.UntilSees("bangchuHung");
        owner.Click(owner.All<ItemUserChienBang>().Single(row => row.Member.UserName == "bangchuHung").BtnChon);
        owner.Click("Đồng Ý");
        owner.UntilSees("Bang Mãnh Hổ Đã Gửi Lời Khiêu Chiến Tới Bang Hoa Sen!");
        owner.Click("Đồng Ý");
        owner.UntilSees("Hủy khiêu chiến");

        // Nobody plays the other clan; the dev server accepts the challenge by itself a little
        // later.
        owner.UntilSees("2 Bang Mãnh Hổ Và Hoa Sen Đã Chấp Nhận Bang Chiến!", 10);
        owner.Click("Đồng Ý");
        owner.UntilSees("Tham chiến");
        owner.SavePicture("community/clan-war-waiting");
        owner.Click("Tham chiến");
        owner.UntilScene(GameScene.BaiCaoScence);
        owner.Until(() => owner.Sees("Bang Chiến Kết Thúc Sau"));
        owner.SavePicture("community/clan-war-table");
        // Either clan may win, so the test waits for either sentence and reads the winner from the
        // screen. The long limit leaves time for a whole war.
        owner.Until(() => owner.Sees("Bang Mãnh Hổ Đã Thắng Bang Hoa Sen Trong Trận Bang Chiến, Nhận 2B Chip!")
            || owner.Sees("Bang Hoa Sen Đã Thắng Bang Mãnh Hổ Trong Trận Bang Chiến, Nhận 2B Chip!"), 120);
        var winner = owner.Sees("Bang Mãnh Hổ Đã Thắng Bang Hoa Sen Trong Trận Bang Chiến, Nhận 2B Chip!") ? "Mãnh Hổ" : "Hoa Sen";
        // The Tigers' vault starts at 3B and the stake takes 1B. A loss leaves 2B, and a win adds
        // the prize of 2B to make 4B.
        Assert.Equal(winner == "Mãnh Hổ" ? 4_000_000_000 : 2_000_000_000, owner.Server.Server.Feature<DevServer.Community.ClanHall>().Table[Clans.Tiger].Vault);

        owner.Do(() => GameHelper.ChangeScene(GameScene.HomeSceneV2));
        owner.UntilScene(GameScene.HomeSceneV2);
        owner.Step(1);
        // Where is evaluated lazily, so "Đóng" is looked for only after "Đồng Ý" has been clicked.
        // Notices left over from the war may or may not be there, and both cases must pass.
        foreach (var ok in new[] { "Đồng Ý", "Đóng" }.Where(owner.Sees)) owner.Click(ok);
        owner.Click("Bang hội");
        owner.Click("Bang chiến");
        owner.Click("Lịch sử");
        owner.UntilSees("Hoa Sen");
        var entry = owner.One<ItemLichSuChienBang>();
        Assert.Equal((winner, "bangchuHung", "1B"), (entry.TxtStatus.Text, entry.TxtNameUC.Text, entry.TxtChip.Text));
        string[] headings = ["Bang đối thủ", "Người đại diện", "Bang thắng", "Mức cược", "Thời gian"];
        Assert.All(headings, heading => Assert.True(owner.Sees(heading), heading));
        owner.SavePicture("community/clan-war-history");
    }

    [Fact]
    public void A_refused_challenge_and_a_closed_representative_picker_give_the_clan_list_back()
    {
        using var owner = an.Another().AtHome("bangchuLan", chips: 60_000_000, vipLevel: 2);
        owner.Click("Bang hội");
        owner.UntilSees("Mãnh Hổ");
        owner.Click("Bang chiến");
        owner.UntilSees("Hoa Sen");

        // Mãnh Hổ's vault holds 3B, so a challenge for 5B is refused.
        Challenge(owner, "+5B");
        owner.Click(owner.All<ItemUserChienBang>().Single(row => row.Member.UserName == "bangchuLan").BtnChon);
        owner.Click("Đồng Ý");
        owner.UntilSees("Bang Khố Không Đủ Chip Để Khiêu Chiến!");
        owner.Click("Đồng Ý");
        // The refused challenge must lead back to the list with its challenge buttons, not to an
        // empty panel.
        Assert.True(owner.Sees("Thách đấu"));
        owner.SavePicture("community/clan-war-after-refusal");

        // A stake of 1B is within the vault, so this time the picker is left on purpose, first by
        // its close button and then by Escape. Each further Challenge call works only if the list
        // has come back.
        Challenge(owner, "+1B");
        owner.Click(owner.All<Dialog>().Single(dialog => dialog.Title == "CHỌN NGƯỜI ĐẠI DIỆN" && dialog.Shown).CloseButton);
        Assert.True(owner.Sees("Thách đấu"));
        Challenge(owner, "+1B");
        owner.Press(Key.Escape);
        Assert.True(owner.Sees("Thách đấu"));

        owner.Click("Lịch sử");
        owner.UntilSees("Bang chưa có trận bang chiến nào.");
        owner.SavePicture("community/clan-war-no-history");
    }

    /// <summary>
    /// Opens a challenge against Hoa Sen and stops at the choice of representative, which the
    /// caller then makes or abandons. It waits for the name bangchuLan, so it suits only an owner
    /// signed in under that name.
    /// </summary>
    static void Challenge(Journey owner, string stake)
    {
        owner.Click(owner.All<ItemBangHoiChien>().Single(row => row.Clan.Name == "Hoa Sen").BtnThachDau);
        owner.Click(stake);
        owner.Click("Ba Cây");
        owner.UntilSees("bangchuLan");
    }

    [Fact]
    public void A_member_who_leaves_writes_no_more_to_the_clan_room()
    {
        an.Server.Server.Feature<Clans>().Enrol(an.Me.ID, Clans.Lotus);
        an.Until(() => an.Me.BangChatRoomName != "");
        an.Click("Bang hội");
        an.UntilSees("Hoa Sen");
        an.Click("Rời bang");
        // This "Đồng Ý" confirms the leaving; the later one dismisses the notice of success.
        an.Click("Đồng Ý");
        an.UntilSees("Rời Bang Thành Công!");
        // Room name and room must be cleared together, or the client would still hold a clan room
        // to write to.
        Assert.Equal(("", null), (an.Me.BangChatRoomName, an.Me.BangChatRoom));
        an.Click("Đồng Ý");
        Assert.Empty(an.All<BanghoiController>());
        Assert.Null(an.Server.Server.Feature<Clans>().Of(an.Me.ID));
    }

    /// <summary>
    /// Copies the shown lines of the clan tab into a new list, so a result does not change when
    /// more lines arrive.
    /// </summary>
    static List<string> ClanChat(Journey game) => [.. Panel(game).ChatBangContainer.Lines.Select(line => line.Shown)];
}
