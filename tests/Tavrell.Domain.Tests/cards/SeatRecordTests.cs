/*
 * Checks the packed text of seats and balances, and the turning of server seats into positions
 * around the player.
 */
using Tavrell.Domain.Cards;

namespace Tavrell.Domain.Tests.Cards;

public sealed class SeatRecordTests
{
    static readonly SeatRecord Lan = new(7, "a1", "lan", 5_000_000_000, "3.png", 60_000, 12, "-1", "http://logo");

    /// <summary>
    /// Three dollar signs part four seats, so an empty seat is an empty piece. The second layout
    /// has one more field, the ready flag, after the picture.
    /// </summary>
    [Theory]
    [InlineData("$7#a1#lan#5000000000#3.png#60000#12#-1#0#http://logo$$", false)]
    [InlineData("$7#a1#lan#5000000000#3.png#1#60000#12#-1#0#http://logo$$", true)]
    public void Both_layouts_keep_empty_seats_in_place(string text, bool withReady)
    {
        SeatRecord?[] seats = [null, Lan with { IsReady = withReady }, null, null];
        Assert.Equal(seats, SeatRecord.ParseSeats(text, withReady));
        Assert.Equal(text, SeatRecord.PackSeats(seats, withReady));
    }

    [Fact]
    public void A_short_record_has_no_logo_and_a_damaged_one_seats_nobody() => Assert.Equal(
        [Lan with { ClanLogo = "" }, null, null],
        SeatRecord.ParseSeats("7#a1#lan#5000000000#3.png#60000#12#-1$8#a2#hoa#lots#3.png#0#1#-1$9#a3"));

    /// <summary>
    /// The position is (seat - own) wrapped into the table: 0 - 2 + 4 = 2. With -1 for the own
    /// seat, seat 0 lands on 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 4, 1)]
    [InlineData(0, 2, 4, 2)]
    [InlineData(1, 2, 5, 4)]
    [InlineData(1, 2, 6, 5)]
    [InlineData(0, -1, 4, 1)]
    public void Seats_are_counted_from_the_own_one(int serverSeat, int own, int seats, int expected) =>
        Assert.Equal(expected, SeatRecord.PosClient(serverSeat, own, seats));

    [Fact]
    public void A_damaged_balance_is_skipped_but_half_a_payment_is_never_applied()
    {
        // Three fields or an unreadable id cost that entry alone; in the changes below, an odd
        // field count empties the whole list.
        Assert.Equal([new(7, 100), new(9, 5)], SeatAmount.ParseBalances("7$100,8$1$2,x$3,9$5,"));
        Assert.Equal([new(7, -200), new(9, 200)], SeatAmount.ParseChanges("7#-200#9#200"));
        Assert.Empty(SeatAmount.ParseChanges("7#-200#9"));
    }
}
