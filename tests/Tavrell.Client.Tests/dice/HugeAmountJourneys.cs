/*
 * Feeds the dice rooms stakes of long.MaxValue, whose sum would overflow, and checks that rounds
 * still end and totals stop at the limit. One test rewrites the server's end of round while the
 * history popup is open, the other pushes table information in the middle of betting.
 */
using Tavrell.Client.Dice;

namespace Tavrell.Client.Tests.Dice;

/// <summary>Amounts from the server that add up past what a long holds: the round still ends, and the totals stop at the limit.</summary>
public sealed class HugeAmountJourneys
{
    const long Most = long.MaxValue;

    [Theory]
    [InlineData("Tài Xỉu", "0", "21")]
    [InlineData("Bầu Cua", "1", "3")]
    public void A_result_whose_stakes_pass_the_limit_ends_its_round_under_the_open_last_round_popup(string room, string kind, string other)
    {
        using var game = room == "Tài Xỉu" ? new Journey().AtHome().InTaiXiu(2, 3, 6) : new Journey().AtHome().InBauCua(1, 3, 5);
        game.UntilBetting();
        game.Click("History");
        // Two stakes of Most, with winnings of Most and 5, push both sums past the limit, and the
        // Tổng row must read Most for each. The last field, 777000, is the balance the test then
        // waits for.
        game.Wire.Edit("15", end => end.Put("gr", $"{kind}:{Most}:{Most}${other}:{Most}:5#{Most}#777000"));
        game.UntilAnswer("15");
        // Only one answer is altered; the rounds after it come as the server sends them.
        game.Wire.Restore("15");

        game.Until(() => game.Me.CHIP == 777_000, 15, "the round's balance is written");
        game.UntilBetting();
        Assert.Equal(("0", "0"), (game.Totals.BettedMoney.Text, game.Totals.WinMoney.Text));
        Assert.DoesNotContain(game.All<TaiXiuBetChip>(), chip => !chip.isBot);
        Assert.Contains(TaiXiuJourneys.Row("Tổng", Most, Most), game.TableRows());
        game.SavePicture($"dice/history-huge-{kind}");
    }

    [Fact]
    public void Tai_xiu_table_information_whose_own_stakes_pass_the_limit_shows_the_limit()
    {
        using var game = new Journey().AtHome().InTaiXiu().UntilBetting();
        game.Push(new GamePacket("10").Put("bd", $"0:{Most}$1:{Most}").Put("ct", 20));
        game.Step(0.5);

        Assert.Equal(Utilities.GetStringMoneyByLongBigSmall(Most), game.Totals.BettedMoney.Text);
        // A further 10K on a total already at the limit must leave it there and not wrap round to
        // a negative amount.
        game.Bet("10K", "TÀI");
        Assert.Equal(Utilities.GetStringMoneyByLongBigSmall(Most), game.Totals.BettedMoney.Text);
    }
}
