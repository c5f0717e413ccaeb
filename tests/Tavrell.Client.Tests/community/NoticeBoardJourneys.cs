/*
 * Posts notices on the board as one player, reads them as another, and checks the payment in gems
 * or chips. OpenBoard brings a player to the loaded board, and each test then writes a notice and
 * picks a currency. Balances are compared with the server's ledger, and the sent requests are
 * counted to tell a refusal by the client from one by the server.
 */
using Tavrell.Client.Community;

namespace Tavrell.Client.Tests.Community;

public sealed class NoticeBoardJourneys : CommunityJourney
{
    [Fact]
    public void A_notice_paid_in_gems_tops_the_board_of_both_players_and_the_server_sets_the_price()
    {
        an.Server.Server.Ledger.Post("test", new DevServer.Posting(an.Me.ID, 20, DevServer.Currency.Gem));
        // The ledger post changes the server's side; the client's gem count is set to the same 20
        // so that both start equal. After the price of 5 both must hold 15.
        an.Me.GEM = 20;
        foreach (var player in new[] { an, binh }) OpenBoard(player);
        Assert.True(an.Sees("5") && an.Sees("2M"));
        an.Click("Đăng tin");
        an.Fill("Nội dung tin...", "Bán nhà mặt phố\nGiá tốt <b>liên hệ</b>");
        an.SavePicture("community/notice-writing");
        var (gems, readersGems) = (an.Me.GEM, binh.Me.GEM);
        an.Click("Đăng bằng Gem");
        an.UntilSees("Đăng Tin Thành Công!");
        binh.Step(0.1);

        Assert.Equal(gems - 5, an.Me.GEM);
        Assert.Equal(an.Server.Server.Ledger.Balance(an.Me.ID, DevServer.Currency.Gem), an.Me.GEM);
        // The line break and the tags must arrive as typed, as plain text, at the top of both
        // boards.
        foreach (var player in new[] { an, binh })
            Assert.Equal("Bán nhà mặt phố\nGiá tốt <b>liên hệ</b>", player.All<ItemDangTin>()[0].FindAll<Label>()[^1].PlainText);
        Assert.Equal(readersGems, binh.Me.GEM);
        binh.SavePicture("community/notice-board");
    }

    [Fact]
    public void Too_few_chips_for_a_chip_notice_sends_nothing_and_exactly_enough_does()
    {
        OpenBoard(an);
        an.Click("Đăng tin");
        an.Fill("Nội dung tin...", "Cần người chơi Phỏm");
        // One chip below the price of 2,000,000. The client refuses from its own count, so no
        // request may go out; at exactly 2,000,000 one does.
        an.Me.CHIP = 1_999_999;
        an.Click("Đăng bằng Chip");
        Assert.True(an.Sees("Bạn Không Đủ Chip Để Đăng Tin!"));
        Assert.Empty(an.Wire.Requests("pn"));

        an.Click("Đồng Ý");
        an.Me.CHIP = 2_000_000;
        an.Click("Đăng bằng Chip");
        an.Step(0.1);
        Assert.Single(an.Wire.Requests("pn"));
    }

    [Fact]
    public void A_chip_notice_accepted_without_the_chips_asks_for_them_and_a_repeated_answer_adds_nothing()
    {
        List<GamePacket> answers = [];
        // Each answer is recorded before it is passed on without its chips, so that it can be
        // pushed again below.
        an.Wire.Edit("pn", answer =>
        {
            answers.Add(answer);
            return answer.Without("chip");
        });
        OpenBoard(an);
        an.Click("Đăng tin");
        an.Fill("Nội dung tin...", "Tìm bạn chơi Liêng");
        var refreshes = an.Wire.Requests(CommandKey.REFRESH).Count;
        an.Click("Đăng bằng Chip");
        an.UntilSees("Đăng Tin Thành Công!");
        Assert.Equal(refreshes + 1, an.Wire.Requests(CommandKey.REFRESH).Count);
        // Matching the ledger is not enough; the balance must also be below 60,000,000, which
        // shows that something was paid.
        an.Until(() => an.Me.CHIP == an.Server.Server.Ledger.Balance(an.Me.ID) && an.Me.CHIP < 60_000_000);
        an.Click("Đồng Ý");

        var rows = an.All<ItemDangTin>().Count;
        // A repeated answer must neither charge again, nor show the success alert, nor add a row.
        an.KeepsBalances(() => an.Push(answers[^1]));
        Assert.False(an.Sees("Đăng Tin Thành Công!"));
        Assert.Equal(rows, an.All<ItemDangTin>().Count);
    }

    /// <summary>
    /// Waits for the price label as well as the controller, because the tests read prices and click
    /// as soon as this returns.
    /// </summary>
    static void OpenBoard(Journey game)
    {
        game.Click("Thêm");
        game.Step(0.2);
        game.Click("Đăng tin");
        game.Until(() => game.All<DangTinController>().Count > 0 && game.Sees("Giá đăng:"));
        game.Step(0.1);
    }
}
