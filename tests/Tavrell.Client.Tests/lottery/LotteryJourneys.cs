using Tavrell.Client.Lottery;
using Tavrell.DevServer.Lottery;
using Tavrell.Domain.Lottery;

namespace Tavrell.Client.Tests.Lottery;

public sealed class LotteryJourneys
{
    [Fact]
    public void ABetIsPlacedFoundInTheHistoryAndJudgedOnTheBoardAfterTheDraw()
    {
        using var game = new Journey().AtHome(chips: 88_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        Assert.False(game.Sees("THỜI GIAN ĐẶT CƯỢC CÒN"));
        game.Step(1.05);
        Assert.True(game.Sees("THỜI GIAN ĐẶT CƯỢC CÒN"));
        game.SavePicture("lottery/main");

        game.Click("ĐẶT CƯỢC");
        Assert.Equal(("LÔ 2 SỐ", 0), (game.One<BetLotteryManager>().strType, game.One<BetLotteryManager>().intBetNumber));
        game.Click(game.All<DropDown>()[0]);
        game.Click("4");
        Assert.True(game.Sees("40"));
        (game.All<DropDown>()[0].SelectedIndex, game.All<DropDown>()[1].SelectedIndex) = (7, 9);
        Assert.True(game.Sees("79"));
        game.One<Slider>().Value = 0.25f;
        Assert.True(game.Sees("22,000") && game.Sees("1,000") && game.Sees("78,000"));
        game.SavePicture("lottery/bet");
        game.Click("btnXacNhan");
        Assert.True(game.Sees("66,000"));
        game.Click("Xác nhận");
        Assert.Equal(66_000, game.Me.CHIP);
        var bet = Assert.Single(game.Wire.Requests("1501"));
        Assert.Equal((0, "79", 22_000L), (bet.GetInt("Type"), bet.GetString("BetNumber"), bet.GetLong("BetMoney")));
        game.UntilSees("Đặt cược thành công, hãy chờ xem kết quả nhé!");
        game.Click("Đồng ý");
        game.UntilSees("LỊCH SỬ ĐẶT CƯỢC");
        game.UntilSees("79");
        Assert.True(game.Sees("LÔ 2 SỐ") && game.Sees("22,000"));
        game.SavePicture("lottery/history");

        game.FrameSeconds = 0.5;
        game.Until(() => game.Server.Server.Feature<LotteryDraws>().LastId == 7, 200);
        game.FrameSeconds = 1.0 / 50;
        var drawn = game.Server.Server.Feature<LotteryDraws>().Newest(1)[0];
        var hits = LotteryBoard.Of(drawn.Draw).Find("79", 0).Count;
        foreach (var _ in Enumerable.Range(0, 3)) game.Click("Back");
        game.Until(() => !game.Sees("LÔ ĐỀ MIỀN BẮC"));
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Step(0.5);
        game.Click("KẾT QUẢ");
        game.UntilSees(hits > 0 ? "Thắng" : "Thua");
        game.SavePicture("lottery/today");
        if (hits > 0)
        {
            game.Click("Thắng");
            Assert.Equal(hits, game.All<Label>().Count(label => label.Text.Contains(LotteryBoard.HitColour, StringComparison.Ordinal)));
        }
        else
        {
            game.Click("Xem kết quả 6 ngày");
        }
        Assert.True(game.Sees(drawn.Title));
        game.SavePicture("lottery/board");
        for (var day = 1; day < 6; day++) game.Click("Older");
        Assert.False(game.Sees(drawn.Title));
        game.SavePicture("lottery/board-oldest");
        game.Click("Back");
        game.Click("Back");
        game.Click("Back");
        game.Until(() => !game.Sees("LÔ ĐỀ MIỀN BẮC"));
        Assert.Equal(game.Player.Chips, game.Me.CHIP);
        Assert.Equal(66_000 + hits * 78_000L, game.Me.CHIP);
    }

    static void OpenLottery(Journey game)
    {
        if (game.TryFind("Lô Đề") is null)
        {
            game.Click("NextGames");
            game.Step(0.6);
        }
        game.Click("Lô Đề");
    }
}
