/*
 * Pins how a single room and a list of rooms are read from their packed texts: field positions,
 * accepted flags, ordering, and the outcome for empty or damaged lists.
 */
namespace Tavrell.Domain.Tests;

public sealed class RoomInfoTests
{
    [Fact]
    public void A_room_is_read_by_position_and_written_back()
    {
        const string text = "17#5000000000#25000#2#1#host01#0";
        var room = new RoomInfo(17, 5_000_000_000, 25_000, 2, true, "host01", false);

        // A surplus trailing field is ignored.
        Assert.Equal(room, RoomInfo.Parse(text + "#extra"));
        Assert.Equal(text, room.Write());
        // Of the flag texts tried here only "1" reads as true: "true" and "01" both give false,
        // and an empty name stays empty.
        Assert.Equal(new RoomInfo(1, 2, 3, 4, false, "", false), RoomInfo.Parse("1#2#3#4#true##01"));
    }

    [Theory]
    [InlineData(1, GAMEID.Lieng, 6)]
    [InlineData(2, GAMEID.Lieng, 2)]
    [InlineData(1, GAMEID.TaiXiu, 0)]
    public void A_list_puts_the_fullest_first_and_keeps_ties_in_order(int tier, GAMEID game, int seats)
    {
        var rooms = ItemRoomInfo.ParseList("1#5#9#1#0#a#0$3#5#9#3#0#b#0$2#5#9#3#0#c#1", tier, (int)game).Items;

        // Rooms 3 and 2 both hold 3 in the fourth field and keep their order in the text; room 1
        // holds 1 and goes last.
        Assert.Equal([3, 2, 1], rooms.Select(room => room.ID));
        Assert.Equal(new ItemRoomInfo(2, 5, 3, seats, 9, false, "c", true), rooms[1]);
    }

    [Theory]
    [InlineData(null, Fetch.Read)]
    [InlineData("", Fetch.Read)]
    [InlineData("1#5#9#1#0#a#0$2#5#9#1#0#a", Fetch.Unreadable)]
    [InlineData("1#5#9#1#0#a#0$3000000000#5#9#1#0#a#0", Fetch.Unreadable)]
    public void An_empty_list_has_no_rooms_and_a_damaged_one_cannot_be_read(string? text, Fetch outcome)
    {
        // One bad entry spoils the whole list instead of being skipped: the third row lacks its
        // last field, and the fourth has an id too large for an int.
        var rooms = ItemRoomInfo.ParseList(text, 1, 5);
        Assert.Equal((outcome, 0), (rooms.Outcome, rooms.Items.Count));
    }
}
