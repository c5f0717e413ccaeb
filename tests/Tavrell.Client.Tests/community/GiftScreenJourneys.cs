/*
 * Covers the separate screens for giving chips and gems: their checks, the fee, and how answers
 * are matched to the gifts they belong to. The player fills in receiver, amount and message, and
 * the client sends TRANSFER_ITEM only when its checks pass. The later tests delay or hold back the
 * answers, to show that a gift still settles after its screen has closed and that two gifts in
 * flight are settled one by one. Balances are compared with the server's ledger or player, since
 * the client's figure is only a copy.
 */
using Tavrell.Client.Community;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Cards;

namespace Tavrell.Client.Tests.Community;

public sealed class GiftScreenJourneys : IDisposable
{
    readonly Journey game = new Journey().AtHome("lananh88", chips: 20_000_000, vipLevel: 3);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ChipsGoToAComputerPlayerByNameOnceTheChecksPassAndWaitInItsInbox()
    {
        var receiver = game.Server.Server.Roster.All[0];
        game.Tap("Thêm", "Tặng chip");
        game.UntilScene(GameScene.ChangeChipScene);
        // The limits must have arrived before any amount is tried; at VIP 3 a single gift may not
        // pass 150M.
        game.Until(() => game.Texts.Exists(text => text.Contains("Vip3 : 150M/lần \n", StringComparison.Ordinal)));
        game.Fill("userReceive", receiver.Name);
        (string Amount, string Alert)[] refused =
        [
            ("50000", "Số Chip Tặng Phải Lớn Hơn 100,000 !"),
            ("999000000", "Vượt Hạn Mức Cho Phép. Số Chip Tặng Của Bạn Phải Thấp Hơn 150M !"),
            ("16000000", "Vượt Hạn Mức Cho Phép. Số Chip Còn Lại Của Bạn Sau Khi Chuyển Phải Lớn Hơn 5M !"),
            ("2000000", "Bạn Chưa Nhập Nội Dung Tặng!"),
        ];
        // Each amount gets past the checks before it and fails at the next: 50,000 is below the
        // minimum, 999M is over the limit, and 16M would leave 4M of 20M. 2M passes the amount
        // checks and fails on the empty message.
        game.KeepsBalances(() =>
        {
            foreach (var (amount, alert) in refused)
            {
                game.Fill("amountReceive", amount);
                game.Tap("Tặng chip");
                Assert.True(game.Sees(alert), alert);
                game.Tap("Đồng Ý");
            }
        });
        Assert.Empty(game.Wire.Requests(CommandKey.TRANSFER_ITEM));

        // The amount field still holds the 2,000,000 from the last refusal, so only the message
        // was missing. 20M less 2M gives 18M.
        game.Fill("MsgContent", "Chúc mừng năm mới!");
        game.SavePicture("community/gift-chips");
        game.Tap("Tặng chip");
        game.UntilSees("Tặng Chip Thành Công, Chip Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!");
        Assert.Equal((18_000_000, 18_000_000), (game.Me.CHIP, game.Player.Chips));
        // The fee is read from the one text on screen that ends in a percent sign, which ties what
        // the player is told to what the letter holds. A fee of 5 would leave 1,900,000 in it.
        var fee = Packed.ToInt(game.Texts.Single(text => text.EndsWith('%'))[..^1])!.Value;
        var letter = game.Server.Server.Db.Number($"select chip from inbox where account = {receiver.AccountId}");
        Assert.Equal(2_000_000 - 2_000_000 * fee / 100, letter);
        game.Tap("Đồng Ý", "Back");
        game.UntilScene(GameScene.HomeSceneV2);
    }

    [Fact]
    public void AGemGiftLeavesTheChipsAloneAndAnotherScreensAnswerIsNotTaken()
    {
        // The gems are posted straight to the server's ledger, so the client's copy is set by hand
        // to match.
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 300, DevServer.Currency.Gem));
        game.Me.GEM = 300;
        game.Tap("Thêm", "Tặng gem");
        game.UntilSees("TẶNG GEM");
        game.Step(0.5);
        // The panel stands over the home screen, whose header names the player too: the name must be the panel's own.
        Assert.Contains("lananh88", game.All<ChangeGemController>().Single().TextsShown());
        game.Fill("userReceive", game.Server.Server.Roster.All[1].Name);
        game.Fill("amountReceive", "100");
        game.Fill("MsgContent", "Quà nhỏ");
        // No gift has been sent from this panel yet, so an answer arriving now belongs elsewhere
        // and its chip balance of 5 must be ignored.
        game.Push(new GamePacket(CommandKey.TRANSFER_ITEM).Put("status", 1).Put("chip", 5L));
        Assert.Equal(20_000_000, game.Me.CHIP);
        game.Tap("Tặng gem");
        game.UntilSees("Tặng Gem Thành Công, Gem Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!");
        Assert.Equal((200L, 20_000_000L), (game.Me.GEM, game.Me.CHIP));
        game.SavePicture("community/gift-gems");
        game.Tap("Đồng Ý", "Close");
        Assert.Empty(game.All<ChangeGemController>());
    }
    [Theory]
    [InlineData("gem")]
    [InlineData("chip")]
    public void AGiftAnsweredAfterItsScreenClosedStillWritesItsBalanceAndSaysSo(string kind)
    {
        var (ledger, id) = (game.Server.Server.Ledger, game.Me.ID);
        ledger.Post("test", new DevServer.Posting(id, 300, DevServer.Currency.Gem));
        game.Me.GEM = 300;
        game.Tap("Thêm", $"Tặng {kind}");
        game.Step(1);
        game.Fill("userReceive", game.Server.Server.Roster.All[1].Name);
        game.Fill("amountReceive", kind == "gem" ? "100" : "1000000");
        game.Fill("MsgContent", "Quà muộn");
        // Half a second of lag lets the screen close before the answer to the gift arrives.
        game.Wire.Lag = 0.5;
        game.Tap($"Tặng {kind}");
        if (kind == "gem") game.Tap("Close");
        else game.Click("Back");
        game.Step(2);

        // The closed screen must not lose the new balance. A gem gift takes 300 to 200, and a chip
        // gift leaves the gems at 300.
        Assert.Equal(ledger.Balance(id, DevServer.Currency.Gem), game.Me.GEM);
        Assert.Equal(ledger.Balance(id), game.Me.CHIP);
        Assert.Equal(kind == "gem" ? 200 : 300, game.Me.GEM);
        Assert.True(game.Sees(kind == "gem" ? "Tặng Gem Thành Công, Gem Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!"
            : "Tặng Chip Thành Công, Chip Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoGiftsSentBeforeTheFirstAnswerEachTakeTheirOwnAnswer(bool answersCarryChips)
    {
        var receiver = game.Server.Server.Roster.All[0];
        List<GamePacket> held = [];
        // Keeps the server's answers back: returning null delivers nothing, and the loop below
        // pushes them by hand in their order. In the second case they lose their chip field, so
        // the client cannot read the new balance from them.
        game.Wire.Edit(CommandKey.TRANSFER_ITEM, answer =>
        {
            held.Add(answersCarryChips ? answer : answer.Without("chip"));
            return null;
        });
        game.Tap("Thêm", "Tặng chip");
        game.UntilScene(GameScene.ChangeChipScene);
        game.Fill("userReceive", receiver.Name);
        game.Fill("amountReceive", "1000000");
        game.Fill("MsgContent", "Hai lần");
        game.Tap("Tặng chip");
        // The first answer is late: once the control has waited for it as long as the loading overlay, it takes a second gift.
        game.Step(LoadingManager.TimeOutSeconds);
        game.Tap("Tặng chip");
        game.Until(() => held.Count == 2);
        // The server has already carried out both gifts, 20M less twice 1M, while the client has
        // heard of neither.
        Assert.Equal(18_000_000, game.Player.Chips);
        var refreshesBefore = game.Wire.Requests(CommandKey.REFRESH).Count;

        foreach (var answer in held)
        {
            game.Push(answer);
            game.UntilSees("Tặng Chip Thành Công, Chip Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!");
            game.Tap("Đồng Ý");
        }
        // An answer without a balance makes the client ask for it, once for each gift.
        if (!answersCarryChips) Assert.Equal(refreshesBefore + 2, game.Wire.Requests(CommandKey.REFRESH).Count);
        game.Until(() => game.Me.CHIP == 18_000_000);
        // Both gifts have had their answers, so a third one must not be announced as another
        // success.
        game.Push(held[^1]);
        game.Step(0.5);
        Assert.False(game.Sees("Tặng Chip Thành Công, Chip Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!"), "a repeated answer");
    }
}
