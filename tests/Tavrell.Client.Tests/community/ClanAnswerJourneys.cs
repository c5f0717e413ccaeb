/*
 * Drives the clan panel and the clan ranking through the real screens while bending the answers
 * they get. Push delivers an answer nobody asked for, Wire.Edit rewrites the replies to a command
 * until Restore, and Wire.Lag delays them. The checks cover what the player sees, what the client
 * has stored and, where it matters, what the server received or kept. OpenPanel is the usual
 * start. Balances read before an action serve as the reference after it.
 */
using Tavrell.Client.Community;
using Tavrell.DevServer.Community;

namespace Tavrell.Client.Tests.Community;

/// <summary>The clan panel and list against answers as the server may send them: late, for another tab, or after a change.</summary>
public sealed class ClanAnswerJourneys : IDisposable
{
    /// <summary>
    /// The 60,000,000 chips are the base of the donation tests: giving 1M has to leave 59,000,000.
    /// </summary>
    readonly Journey game = new Journey().AtHome("bangchuMinh", chips: 60_000_000, vipLevel: 2);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_confirmed_set_up_becomes_the_configuration_so_that_the_next_one_keeps_the_new_rule()
    {
        var panel = OpenPanel();
        game.Do(() => panel.Info.ShowNoiQuy());
        game.Fill("Nội quy của bang...", "Luật mới của bang");
        game.Click("Cập nhật");
        game.UntilSees("Cấu Hình Bang Hội Thành Công!");
        game.Click("Đồng Ý");
        // The rule's dialog is closed first, so that the next update comes from the configuration
        // screen, where no rule is typed.
        game.Do(panel.Info.CloseAllPanelConfig);
        game.Click("Cấu hình");
        game.Click("Đồng ý");
        game.UntilSees("Cấu Hình Bang Hội Thành Công!");
        // The latest request is the second one. It sends the whole configuration, so a client
        // still holding the old rule would put that back on the server.
        Assert.Equal("Luật mới của bang", game.Wire.Requests("setUpConfig")[^1].GetString("clan_rule"));
        Assert.Equal("Luật mới của bang", game.Server.Server.Feature<DevServer.Community.ClanHall>().Table[Clans.Tiger].Rule);
    }

    [Fact]
    public void A_log_answer_for_the_other_tab_has_no_rows_here_and_an_empty_day_says_so()
    {
        var panel = OpenPanel();
        game.Click("Lịch sử");
        game.UntilSees("Không Có Cứu Trợ");
        // This answer is for the contribution log while the other log is open, and it has no
        // fields. The open tab must keep its own text.
        game.Push(new GamePacket("requestClanContribute"));
        game.Step(0.1);
        Assert.True(game.Sees("Không Có Cứu Trợ") && game.Sees("Trong Ngày Này"));
        // Eleven steps back stop at -10. One step forward then gives -9, which proves that the
        // surplus step was dropped and not merely hidden: a stored -11 would come back to -10.
        for (var day = 0; day < 11; day++) game.Do(panel.Info.BackDay);
        Assert.Equal(-10, panel.Info.CurIndex);
        game.Do(panel.Info.NextDay);
        Assert.Equal(-9, panel.Info.CurIndex);
    }

    [Fact]
    public void A_log_that_cannot_be_read_keeps_the_rows_of_its_own_day_and_no_other_s()
    {
        var panel = OpenPanel();
        game.Click("Lịch sử");
        game.UntilSees("Không Có Cứu Trợ");
        // An answer without fields cannot be read. It is for the day on display, so what that day
        // already shows may stay.
        game.Push(new GamePacket("requestClanHep"));
        game.Step(0.1);
        Assert.True(game.Sees("Không Có Cứu Trợ"));

        // From here on the server's replies to this log are unreadable as well, so the day before
        // never gets rows of its own.
        game.Wire.Edit("requestClanHep", _ => new GamePacket("requestClanHep"));
        game.Do(panel.Info.BackDay);
        game.Step(0.5);
        Assert.True(game.Sees("1 ngày trước"));
        Assert.False(game.Sees("Không Có Cứu Trợ"), "the rows of today are not the day before's");
        // With real replies again, going forward must bring today's result back.
        game.Wire.Restore("requestClanHep");
        game.Do(panel.Info.NextDay);
        game.UntilSees("Không Có Cứu Trợ");
    }

    [Fact]
    public void Each_ranking_answer_takes_the_list_s_place()
    {
        (MyInfo.BangChatRoom, MyInfo.BangChatRoomName) = (null, "");
        // The player's clan chat room has just been cleared, so he counts as having no clan and
        // the rows offer to join one.
        game.Do(() => BaseController.OpenModuleListBangHoi(game.Stage.Scenes.Current!));
        game.UntilSees("Hoa Sen");
        game.Push(Ranking("Bang Cũ"));
        // Two rankings arrive back to back. Adding to the list instead of replacing it would leave
        // "Hoa Sen" or "Bang Cũ" among the rows.
        game.Push(Ranking("Bang Mới", "Bang Lớn"));
        game.Step(0.1);
        Assert.Equal(["Bang Mới", "Bang Lớn"], game.All<ItemBangHoiController>().Select(row => row.Clan.Name));
        Assert.True(game.All<ItemBangHoiController>().All(row => row.BtnThamGia.Shown));
    }

    /// <summary>
    /// Builds a ranking in the given order, with each name serving as the id too, so the rows can
    /// be told apart by name alone.
    /// </summary>
    static GamePacket Ranking(params string[] names)
    {
        var answer = new GamePacket("getClanList");
        answer.param["clans"] = new DataArray(names.Select(name => new DataObject { ["id"] = name, ["name"] = name }));
        return answer;
    }

    [Fact]
    public void The_fighting_text_names_the_representative()
    {
        var panel = OpenPanel();
        game.Click("Bang chiến");
        // The own clan is the challenger, which decides the wording. The representative's id and
        // name differ, so showing the id would fail the check on the text.
        var duel = new DataObject
        {
            ["id"] = "d1",
            ["status"] = 2,
            ["clan_duel_id"] = Clans.Tiger.Id,
            ["clan_duel_name"] = "Mãnh Hổ",
            ["clan_receive_duel_id"] = "other",
            ["clan_receive_duel_name"] = "Hoa Sen",
            ["duel_member"] = "someone",
            ["duel_member_name"] = "Người Đại Diện",
            ["betting_money"] = 1_000_000_000L,
            ["created_date"] = "01/03/2026 10:00",
        };
        var info = new GamePacket("getClanWarInfo").Put("timetofight", 60L);
        info.param["clanduel"] = duel;
        game.Push(info);
        game.Step(0.1);
        // The stake of 1,000,000,000 is shortened to 1B, while the date is shown just as it was
        // sent.
        Assert.True(game.Sees("Bang Của Bạn Đang Khiêu Chiến Bang Hoa Sen\n Mức Cược : 1B\n Vào Lúc : 01/03/2026 10:00\n Ứng Chiến : Người Đại Diện"));
        Assert.Equal(5, panel.curToggle);
    }

    [Fact]
    public void Each_rescue_amount_adds_to_the_amount_built_by_the_buttons_and_not_to_what_was_typed()
    {
        var panel = OpenPanel();
        game.Click("Thành viên");
        game.Step(0.2);
        game.Do(panel.Members.ShowHelpMember);
        game.Step(0.2);
        var field = (TextField)game.Find("TxtChipCuuTro");
        game.Click("+1M");
        game.Fill("TxtChipCuuTro", "5000000");
        // The buttons keep their own sum: 1M, then 2M. The typed 5,000,000 is overwritten and not
        // added to, so the field does not become 6,000,000.
        game.Click("+1M");
        Assert.Equal("2000000", field.Text);
        Assert.Equal(2_000_000, panel.Members.chipCuuTro);

        // A rescue accepted without the vault's amount leaves the vault as it was.
        var vault = game.Read(() => ClanConfig.Shared.chip);
        game.Push(new GamePacket("helpMember").Put("status", 1).Put("owner", game.Me.ID).Put("memberid", "someone"));
        game.UntilSees("Cứu Trợ Thành Công!");
        // A missing amount must not be read as zero, neither in the stored vault nor in its label.
        Assert.Equal(vault, game.Read(() => ClanConfig.Shared.chip));
        Assert.True(game.Sees(Packed.Write(vault)));
    }

    [Fact]
    public void A_donation_accepted_without_the_balances_is_still_thanked_writes_neither_and_asks_for_the_chips()
    {
        OpenPanel();
        var vault = game.Read(() => ClanConfig.Shared.chip);
        // Removes both balances from the reply, so the client learns that the donation worked but
        // not what is left.
        game.Wire.Edit("contributeClan", answer => answer.Without("user_chip", "clan_chip"));
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        game.Click("Quyên góp");
        game.Click("+1M");
        game.Click("Quyên góp");
        game.UntilSees("Quyên Góp Thành Công 1M Vào Bang");
        // Exactly one refresh makes up for the missing balance. The chips are not worked out
        // locally; the new amount arrives a little later, hence the wait at the end.
        Assert.Equal(refreshes + 1, game.Wire.Requests(CommandKey.REFRESH).Count);
        Assert.Equal(vault, game.Read(() => ClanConfig.Shared.chip));
        game.Until(() => game.Me.CHIP == 59_000_000);
    }

    [Fact]
    public void A_donation_answered_after_the_clan_panel_closed_still_writes_the_chips_and_says_so()
    {
        OpenPanel();
        game.Click("Quyên góp");
        game.Click("+1M");
        // Set after the panel has opened, so that the delay hits the donation. The panel is then
        // closed while the reply is still on its way.
        game.Wire.Lag = 0.5;
        game.Click("Quyên góp");
        game.Do(game.One<BanghoiController>().CloseBangHoi);
        game.Step(2);

        Assert.Empty(game.All<BanghoiController>());
        // The client's chips and the server's account must agree, although the panel that asked is
        // gone.
        Assert.Equal((59_000_000, 59_000_000), (game.Me.CHIP, game.Player.Chips));
        Assert.True(game.Sees("Quyên Góp Thành Công 1M Vào Bang"));
    }

    /// <summary>
    /// Waits for the clan's name, which shows that its data has arrived, because the tests go
    /// straight on to tabs and values that depend on it.
    /// </summary>
    BanghoiController OpenPanel()
    {
        game.Click("Bang hội");
        game.UntilSees("Mãnh Hổ");
        return game.One<BanghoiController>();
    }
}
