using Tavrell.Client.Community;
using Tavrell.DevServer.Community;

namespace Tavrell.Client.Tests.Community;

/// <summary>The clan panel and list against answers as the server may send them: late, for another tab, or after a change.</summary>
public sealed class ClanAnswerJourneys : IDisposable
{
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
        game.Do(panel.Info.CloseAllPanelConfig);
        game.Click("Cấu hình");
        game.Click("Đồng ý");
        game.UntilSees("Cấu Hình Bang Hội Thành Công!");
        Assert.Equal("Luật mới của bang", game.Wire.Requests("setUpConfig")[^1].GetString("clan_rule"));
        Assert.Equal("Luật mới của bang", game.Server.Server.Feature<DevServer.Community.ClanHall>().Table[Clans.Tiger].Rule);
    }

    [Fact]
    public void A_log_answer_for_the_other_tab_has_no_rows_here_and_an_empty_day_says_so()
    {
        var panel = OpenPanel();
        game.Click("Lịch sử");
        game.UntilSees("Không Có Cứu Trợ");
        game.Push(new GamePacket("requestClanContribute"));
        game.Step(0.1);
        Assert.True(game.Sees("Không Có Cứu Trợ") && game.Sees("Trong Ngày Này"));
        for (var day = 0; day < 11; day++) game.Do(panel.Info.BackDay);
        Assert.Equal(-10, panel.Info.CurIndex);
        game.Do(panel.Info.NextDay);
        Assert.Equal(-9, panel.Info.CurIndex);
    }

    [Fact]
    public void Each_ranking_answer_takes_the_list_s_place()
    {
        (MyInfo.BangChatRoom, MyInfo.BangChatRoomName) = (null, "");
        game.Do(() => BaseController.OpenModuleListBangHoi(game.Stage.Scenes.Current!));
        game.UntilSees("Hoa Sen");
        game.Push(Ranking("Bang Cũ"));
        game.Push(Ranking("Bang Mới", "Bang Lớn"));
        game.Step(0.1);
        Assert.Equal(["Bang Mới", "Bang Lớn"], game.All<ItemBangHoiController>().Select(row => row.Clan.Name));
        Assert.True(game.All<ItemBangHoiController>().All(row => row.BtnThamGia.Shown));
    }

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
        Assert.True(game.Sees("Bang Của Bạn Đang Khiêu Chiến Bang Hoa Sen\n Mức Cược : 1B\n Vào Lúc : 01/03/2026 10:00\n Ứng Chiến : Người Đại Diện"));
        Assert.Equal(5, panel.curToggle);
    }

    BanghoiController OpenPanel()
    {
        game.Click("Bang hội");
        game.UntilSees("Mãnh Hổ");
        return game.One<BanghoiController>();
    }
}
