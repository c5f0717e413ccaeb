/*
 * Plays borrowing, paying back and the history of loans, for a VIP 3 player with 10M chips. The
 * amount is built up with buttons, sent with "Đồng ý", and the client's chips then follow the
 * server's answer. The second test covers a refusal by the server, the cap the client puts on the
 * amount and an information packet with fields left out.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Tests.Account;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Estates;

public sealed class LoanJourneys : IDisposable
{
    readonly Journey game = new Journey().AtHome("lananh88", chips: 10_000_000, vipLevel: 3);

    public void Dispose() => game.Dispose();

    VayNoController Loans => game.One<VayNoController>();

    [Fact]
    public void ChipsAreBorrowedPaidBackAndListedAndTheChipsFollowEachAnswer()
    {
        OpenLoans();
        game.UntilSees("30M");
        game.SavePicture("estates/loans");
        game.Tap("Vay", "+10M", "Đồng ý");
        game.UntilSees("Vay Thành Công");
        game.Tap("Đồng Ý");
        Assert.True(game.Sees("10M") && game.Sees("500K"));
        game.Until(() => game.Me.CHIP == 20_000_000);
        Assert.Equal(20_000_000, game.Player.Chips);
        game.Tap("Close");

        OpenLoans();
        game.Tap("Trả nợ", "+5M");
        game.SavePicture("estates/loans-amount");
        game.Tap("Đồng ý");
        game.UntilSees("Trả Thành Công");
        game.Until(() => game.Me.CHIP == 15_000_000);
        game.Tap("Đồng Ý", "Lịch sử");
        game.UntilSees("TRẢ NỢ GỐC");
        // Of the 5M paid, the 500K interest goes first and the remaining 4.5M comes off the
        // principal, which gives two entries besides the loan.
        Assert.True(game.Sees("VAY") && game.Sees("TRẢ LÃI") && game.Sees("4.5M"));
        game.SavePicture("estates/loans-history");
        game.Tap("Close", "Close");
        game.Until(() => game.Me.CHIP == 15_000_000);
    }

    [Fact]
    public void ARefusalRefreshesOnItsOkTheCapIsKeptAndALevelLeftOutIsNotTakenAsZero()
    {
        OpenLoans();
        game.Tap("Vay");
        // Four times 10M makes 40M, over the 30M this player may borrow; the server refuses it,
        // not the client.
        foreach (var _ in Enumerable.Range(0, 4)) game.Tap("+10M");
        game.Tap("Đồng ý");
        game.UntilSees("Vượt hạn mức vay của cấp VIP của bạn.");
        // Counted before the alert is answered, so the check proves that its OK asks for the loan
        // figures exactly once more.
        var asked = game.Wire.Requests(MoneyCommands.CREDIT_INFO).Count;
        game.Tap("Đồng Ý");
        Assert.Equal(asked + 1, game.Wire.Requests(MoneyCommands.CREDIT_INFO).Count);
        Assert.Equal(10_000_000, game.Player.Chips);

        game.Tap("Vay");
        // The first 60 billion passes without an alert; the second would make 120 billion, so the
        // amount is held at Cap and the alert appears.
        Loans.AddChip(60_000_000_000);
        Assert.False(game.Sees("Số Chip Vượt Mức Quy Định"));
        Loans.AddChip(60_000_000_000);
        game.Step();
        Assert.Equal((VayNoController.Cap, true), (Loans.chipCuuTro, game.Sees("Số Chip Vượt Mức Quy Định")));
        game.Tap("Đồng Ý");

        // The packet has only the limit. The VIP level it leaves out must stay at 3, while the
        // limit shown becomes 5K.
        game.Push(new GamePacket(MoneyCommands.CREDIT_INFO).Put("maxcredit", 5_000L));
        Assert.Equal(3, game.Me.MY_ID_VIP);
        Assert.True(game.Sees("0") && game.Sees("5K"));
    }

    /// <summary>
    /// The menu entry is reached through "Thêm" unless it is already in sight.
    /// </summary>
    void OpenLoans()
    {
        if (!game.Sees("Ứng tiền")) game.Tap("Thêm");
        game.Tap("Ứng tiền");
    }
}
