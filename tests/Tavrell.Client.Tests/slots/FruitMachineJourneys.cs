/*
 * Plays the fruit machine from login to payout on the client's own screens, with a Journey that
 * drives clicks and clock and hosts the dev server. A test seeds an account through
 * EnterWithPoints or EnterWithGems, both ending in Enter, then fixes the server's draws through
 * Service or replaces its web answers through game.Web. Results are read from the labels, from
 * game.Me and from the server's ledger, since the three may rightly differ in the middle of a
 * turn.
 */
using Tavrell.Domain.Slots;
using Tavrell.Client.Slots;
using Tavrell.DevServer.Slots;

namespace Tavrell.Client.Tests.Slots;

public sealed class FruitMachineJourneys : IDisposable
{
    const string NoPoints = "Bạn Không Đủ Điểm Để Chơi Vui Lòng Quy Đổi Kim Cương Để Lấy Điểm Chơi Tiếp!";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    FruitMachine Service => game.Server.Server.Feature<FruitMachine>();

    XengController Machine => game.One<XengController>();

    string Total => Machine.View.txtMoneyTotal.Text;

    string Win => Machine.View.txtMoneyWin.Text;

    long ServerPoints => game.Server.Server.Ledger.Balance(game.Me.ID, Currency.BarPoint);

    [Fact]
    public void ANewPlayerBuysPointsWinsADoubleUpAndCollectsTheServersBalance()
    {
        EnterWithGems(5);
        game.UntilSees(NoPoints);
        game.SavePicture("slots/fruit-no-points");
        game.Click("Đồng Ý");

        game.Click("Đổi điểm");
        game.Click("MoreGem");
        game.Click("MoreGem");
        Assert.Equal(("2", "200"), (Text("ChosenGems"), Text("PointsBought")));
        game.SavePicture("slots/fruit-exchange");
        game.Click("Đổi ra điểm");
        game.UntilSees("Quy Đổi Thành Công!");
        game.Click("Đồng Ý");
        Assert.Equal((200, 3L, "0"), (game.Me.BAR_POINT, game.Me.GEM, Text("ChosenGems")));
        // The total still reads 0 although game.Me already holds the 200 points: the machine shows
        // them once the exchange panel closes.
        Assert.Equal("0", Total);
        game.Click("Close");
        Assert.Equal("200", Total);

        // Fixes the cell where the run stops, so that the sums are exact. Stakes of 2 on the first
        // bet and 1 on the fourth take 200 to 197, and cell 4 then wins 4 points.
        Service.Cell = () => 4;
        game.Click("Bet1");
        game.Click("Bet1");
        game.Click("Bet4");
        Assert.Equal("197", Total);
        game.Click("QUAY");
        Assert.Equal("1:2,4:1", Form("/bargame/go", "bet_items"));
        game.Step(2.5);
        game.SavePicture("slots/fruit-turning");
        Assert.Equal("0", Win);
        game.Step(2.6);
        Assert.True(Machine.View.Ring.IsLit(4));
        Assert.Equal(1, Enumerable.Range(0, BarSlots.Cells).Count(Machine.View.Ring.IsLit));
        Assert.Equal(("4", "197"), (Win, Total));
        Assert.True(Machine.View.Bets[0].IsGlowing);
        game.SavePicture("slots/fruit-won");

        // A drawn 3 lets the bet on small win and doubles 4 to 8. The next press of QUAY collects
        // instead of running: 197 + 8 = 205, on screen and in the ledger.
        Service.Luck = () => 3;
        game.Click("Nhỏ");
        game.Step(2.2);
        Assert.Equal(("8", "3"), (Win, Machine.View.Ring.txtTaiXiu.Text));
        game.Click("QUAY");
        game.Step(0.2);
        Assert.Equal(("0", ServerPoints.ToString()), (Win, Total));
        Assert.Equal(205, ServerPoints);

        // With nothing left to collect, the same button runs again on the former stakes, hence 205
        // - 3 = 202.
        game.Click("QUAY");
        Assert.Equal(2, game.Web.CallsTo("/bargame/go").Count);
        Assert.Equal("202", Total);
    }

    [Theory]
    [InlineData("{\"status\":-1}", "Bạn Không Đủ Điểm Để Cược")]
    [InlineData("{\"status\":-2}", "Bạn Chưa Chọn Cược")]
    [InlineData("", "Không nhận được kết quả quay. Vui lòng thử lại!")]
    public void ARefusedOrLostRunGivesTheStakeBackOnScreenAndFreesTheMachine(string answer, string alert)
    {
        EnterWithPoints(50);
        game.Web.Answer("/bargame/go", answer);
        game.Click("Bet2");
        game.Click("Bet2");
        game.Click("QUAY");
        game.UntilSees(alert);
        game.Click("Đồng Ý");

        // The two stakes had lowered only the total on screen, to 48, so it has to come back to
        // 50. Opening the exchange next proves that the machine takes input again.
        Assert.Equal(("50", FruitPhase.Idle, 50), (Total, Machine.Phase, game.Me.BAR_POINT));
        game.Click("Đổi điểm");
        Assert.True(Machine.panelExchange.Shown);
    }

    [Fact]
    public void ARunAndADoubleUpAnsweredWithoutTheBalanceAfterThemStillShowTheirWin()
    {
        EnterWithPoints(50);
        // Without current_point nothing writes game.Me, which stays at 50, and the total keeps the
        // client's own sum, 50 - 2 = 48. The gap must not pass for a lost run, so that alert has
        // to be absent.
        game.Web.Answer("/bargame/go", """{"status":1,"index":4,"win_point":6,"first_point":6,"id":1,"lucky_bonus":[]}""");
        game.Click("Bet1");
        game.Click("Bet1");
        game.Click("QUAY");
        game.Step(5.2);

        Assert.Equal(("6", "48", 50), (Win, Total, game.Me.BAR_POINT));
        Assert.True(Machine.View.Ring.IsLit(4));
        Assert.DoesNotContain(game.All<Label>(), label => label.Text.StartsWith("Không nhận được", StringComparison.Ordinal));

        game.Web.Answer("/bargame/lucky", """{"status":1,"luckypoint":"3","point":12}""");
        game.Click("Nhỏ");
        game.Step(2.5);
        Assert.Equal(("12", "3", 50), (Win, Machine.View.Ring.txtTaiXiu.Text, game.Me.BAR_POINT));
    }

    [Fact]
    public void ASwallowSettlesTheTurnSoThatTheNextBetStartsANewBoardAndRunStillRepeats()
    {
        EnterWithPoints(50);
        // A stake of 3 leaves the 47 given here. Cell 6 pays nothing and leads through the Bonus
        // phase, still on at 5.1 seconds and over by 7.2.
        game.Web.Answer("/bargame/go", """{"status":1,"index":6,"current_point":47,"win_point":0,"first_point":0,"id":0,"lucky_bonus":[]}""");
        game.Click("Bet3");
        game.Click("Bet3");
        game.Click("Bet5");
        game.Click("QUAY");
        game.Step(5.1);
        Assert.Equal(FruitPhase.Bonus, Machine.Phase);
        game.Step(2.1);
        Assert.Contains("Sounds/BarXengHoaQua/Nuot", game.Sounds);
        Assert.Equal((FruitPhase.Idle, "47", "0"), (Machine.Phase, Total, Win));

        game.Click("QUAY");
        Assert.Equal(["3:2,5:1", "3:2,5:1"], [.. game.Web.CallsTo("/bargame/go").Select(call => call.Form!.Single().Value)]);
        // Outlasts the whole second swallow, so the bet falls in Idle and clears the board. Slots
        // 0, 2 and 4 belong to Bet1, Bet3 and Bet5.
        game.Step(7.3);
        game.Click("Bet1");
        Assert.Equal(["1", "0", "0"], [.. new[] { 0, 2, 4 }.Select(slot => Machine.View.Bets[slot].Staked.Text)]);
    }

    void EnterWithPoints(int points)
    {
        var account = game.Server.CreateAccount("nguoichoi");
        game.Server.Server.Ledger.Post("test points", new Posting(account.Id, points, Currency.BarPoint));
        Enter();
    }

    [Theory]
    [InlineData("gem")]
    [InlineData("bar_point")]
    public void AnExchangeAcceptedWithoutOneOfItsBalancesIsStillDoneAndKeepsThatBalance(string missing)
    {
        EnterWithGems(5);
        game.UntilSees(NoPoints);
        game.Click("Đồng Ý");
        // Renaming the key hides one balance from the client while the exchange itself stands. One
        // gem buys 100 points: without gem the result is 100 points and 5 gems, without bar_point
        // 0 points and 4 gems.
        game.Web.Edit("/bargame/gemtopoint", text => text.Replace($"\"{missing}\"", "\"lost\"", StringComparison.Ordinal));
        game.Click("Đổi điểm");
        game.Click("MoreGem");
        game.Click("Đổi ra điểm");

        game.UntilSees("Quy Đổi Thành Công!");
        game.Click("Đồng Ý");
        Assert.Equal("0", Text("ChosenGems"));
        Assert.Equal(missing == "gem" ? (100, 5L) : (0, 4L), (game.Me.BAR_POINT, game.Me.GEM));
    }

    void EnterWithGems(long gems)
    {
        var account = game.Server.CreateAccount("nguoichoi");
        game.Server.Server.Ledger.Post("test gems", new Posting(account.Id, gems, Currency.Gem));
        Enter();
    }

    void Enter()
    {
        game.Device.Remember("nguoichoi");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed();
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Xèng Hoa Quả");
        game.UntilScene(GameScene.XengHoaQua);
        game.Step(0.1);
    }

    string Text(string name) => ((Label)game.Find(name)).Text;

    /// <summary>
    /// Takes the latest call to the path; no call at all, or a field that is missing or doubled,
    /// throws and fails the test.
    /// </summary>
    string Form(string path, string field) =>
        game.Web.CallsTo(path).Last().Form!.Single(pair => pair.Key == field).Value;
}
