/*
 * Feeds damaged copies of sample answers to the client's reading functions and checks that none
 * throws. The Readers table pairs each sample with the function that reads it; for each shape of
 * damage, Spoilt walks the sample and yields one copy per value that Spoil can damage, and the
 * theory reads each copy. A reader that returns a FetchedList is also held to a second rule: a
 * list that arrives unreadable must not look like a list that is truly empty.
 */
using Tavrell.Client.Community;
using Tavrell.Client.Estates;
using Tavrell.Client.Events;
using Tavrell.Domain.Events;
using EventKey = Tavrell.Domain.Events.EventParamKey;
using TournamentKey = Tavrell.Domain.Events.TournamentKey;

namespace Tavrell.Client.Tests.Core;

/// <summary>
/// Every reader of the game server's answers, given each answer spoilt one value at a time: missing, a text for another type and a number for a text, an int for
/// a long and back, the largest number of its width, a list for an object and back, a list emptied, its elements of another type. None may throw, and a list that
/// is spoilt is never read as an empty one.
/// </summary>
public sealed class MalformedPacketTests
{
    /// <summary>
    /// Each member is one kind of damage. Spoil decides which values it applies to, so a new member
    /// tests nothing until Spoil has an arm for it.
    /// </summary>
    public enum Shape { Missing, TextForOther, OtherWidth, Largest, ArrayForObject, ObjectForArray, EmptyArray, ElementsOfOtherType }

    /// <summary>
    /// Read returns object so that readers with different results fit one table; Name only serves
    /// the failure messages.
    /// </summary>
    sealed record Reader(string Name, GamePacket Sample, Func<GamePacket, object?> Read);

    static DataArray Rows(params DataObject[] rows) => [.. rows];

    /// <summary>
    /// Turns the items of a reader's list into plain objects. The theory tests for
    /// FetchedList&lt;object&gt;, and a list of a specific item type would not match that, so a
    /// reader without Select(Any) escapes the empty-list rule.
    /// </summary>
    static object Any<T>(T item) => item!;

    /// <summary>
    /// The literal types matter: 5 is an int and 5L a long, and Spoil picks the other width or the
    /// largest number from that type. A list needs at least one row here, since the fields of a row
    /// are spoilt only through the first one.
    /// </summary>
    static readonly Reader[] Readers =
    [
        new("missions", new GamePacket(CommandKey.MISSION).Put("result", Rows(new DataObject
        {
            ["id"] = "m1", ["name"] = "Chơi 3 ván", ["current"] = 1, ["require"] = 3, ["status"] = 0, ["type"] = 0, ["additional_data"] = "",
            ["gift"] = new DataObject { ["chip"] = 5000, ["circle"] = 1 },
        })), answer => MissionReading.List(answer).Select(Any)),
        new("clans", new GamePacket(CommandKey.GET_CLAN_LIST).Put("clans", Rows(new DataObject
        {
            ["id"] = "c1", ["name"] = "Rồng", ["owner"] = "7", ["owner_name"] = "Hùng", ["chip"] = 5L, ["gem"] = 1L, ["total_member"] = 3,
            ["max_member"] = 30, ["is_public"] = 1, ["symbol_url"] = "", ["trophy_url"] = "", ["deputy"] = "", ["deputy_name"] = "",
        })), answer => ClanReading.Clans(answer).Select(Any)),
        new("members", new GamePacket(CommandKey.GET_LIST_THANH_VIEN).Put("owner", "7").Put("members", Rows(new DataObject
        {
            ["user_id"] = "7", ["username"] = "Hùng", ["vip"] = 3, ["contribute"] = 9L,
        })), answer => ClanReading.Members(answer, "members").Select(Any)),
        new("star players", new GamePacket(StarCommands.Init).Put("status", 1).Put("competitors", Rows(new DataObject
        {
            ["id"] = "s1", ["username"] = "Thần", ["totalBetMoney"] = 9L, ["totalBetTimes"] = 2, ["status"] = 1,
        })), answer => StarContestReading.Competitors(answer).Select(Any)),
        new("predictions", new GamePacket(StarCommands.GuessHistory).Put("history", Rows(new DataObject
        {
            ["competitorname"] = "Thần", ["betmoney"] = 9L, ["created_date"] = "t", ["win_ratio"] = 2,
        })), answer => StarContestReading.History(answer).Select(Any)),
        new("star matches", new GamePacket(StarCommands.Matches).Put("matchcompetitors", Rows(new DataObject
        {
            ["id"] = "m", ["player_1_id"] = "1", ["player_1_name"] = "A", ["totalBetPlayer1"] = 5L, ["player_2_id"] = "2",
            ["player_2_name"] = "B", ["totalBetPlayer2"] = 6L, ["time"] = "t", ["winner"] = "",
        })), answer => StarContestReading.Matches(answer).Select(Any)),
        new("match bets", new GamePacket(StarCommands.MatchHistory).Put("betting", Rows(new DataObject
        {
            ["playername"] = "A", ["resultPlayername"] = "B", ["betmoney"] = 5L, ["returnMoney"] = 0L, ["finalMoney"] = 9L, ["created_date"] = "t",
        })), answer => StarContestReading.Bets(answer).Select(Any)),
        new("loan history", new GamePacket("credit_History").Put("history", Rows(new DataObject
        {
            ["type"] = 1, ["chip"] = 5L, ["created_date"] = "t",
        })), answer => LoanEntry.ReadAll(answer.GetSFSArray("history")).Select(Any)),
        new("friends", new GamePacket(CommandKey.GET_LIST_FRIEND).Put("dt", new DataObject
        {
            ["list_onl"] = Rows(new DataObject { ["user_id"] = "1", ["user_name"] = "A", ["sfsid"] = 4, ["avatarborder"] = 2 }),
            ["list_off"] = Rows(new DataObject { ["user_id"] = "2", ["user_name"] = "B" }),
            ["request_add"] = Rows(new DataObject { ["user_id"] = "3", ["user_name"] = "C", ["avatar"] = "", ["avatar_border"] = 1 }),
        }), answer =>
        {
            var list = answer.GetSFSObject("dt");
            // ToList runs the projections here, inside the call that the theory guards; left lazy,
            // an exception in them would never surface. The result is a tuple, so this reader is
            // checked for throwing only.
            return (list?.GetArray("list_onl")?.Objects.Select(entry => FriendEntry.Of(entry, online: true)).ToList(),
                list?.GetArray("request_add")?.Objects.Select(FriendRequest.Listed).ToList(), FriendRequest.Arrived(answer));
        }),
        new("event", new GamePacket(EventCommandKey.GET_EVENT_INFO).Put(EventKey.IsStart, true).Put(EventKey.DifTime, 60L)
            .Put(EventKey.IsJoin, true).Put(EventKey.EventMoney, 5L).Put(EventKey.EventPoint, 2L)
            .Put(EventKey.Top, Rows(new DataObject { [EventKey.UserName] = "A", [EventKey.Point] = 9L })),
            answer => (EventReading.State(answer), EventReading.Time(answer), EventReading.Top(answer))),
        new("tournament", new GamePacket(CommandKey.LEADERBOARD).Put(TournamentKey.Time, 5L).Put(TournamentKey.EndTime, 9L)
            .Put(TournamentKey.WinCountGames, new[] { 1, 2 }).Put(TournamentKey.MoneyWinGames, new[] { 3 }).Put(TournamentKey.Type, 1)
            .Put(TournamentKey.BettingMoney, new[] { 1000L }).Put(TournamentKey.Mine, 5L).Put(TournamentKey.MineRank, 2)
            .Put(TournamentKey.Leaderboard, Rows(new DataObject
            {
                [TournamentKey.UserName] = "A", [TournamentKey.Value] = 9L,
                [TournamentKey.Gift] = new DataObject { [TournamentKey.Card] = 1, [TournamentKey.Wheel] = 2, [TournamentKey.Chip] = 3 },
            })),
            answer => (TournamentReading.Times(answer), TournamentReading.Games(answer), TournamentReading.Entry(answer),
                TournamentReading.Board(answer, TournamentType.MoneyWin))),
    ];

    /// <summary>
    /// One test case per shape, taken from the enum, so a new member gets its case without a change
    /// here.
    /// </summary>
    public static TheoryData<Shape> Shapes => [.. Enum.GetValues<Shape>()];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_reader_of_the_game_server_throws_on_a_spoilt_answer_or_reads_a_spoilt_list_as_empty(Shape shape)
    {
        foreach (var reader in Readers)
        {
            // The untouched sample is read first: a reader that cannot manage even that fails
            // here, and not as if the damage had caused it.
            Assert.NotNull(reader.Read(reader.Sample));
            foreach (var (path, spoilt) in Spoilt(reader.Sample.param, shape))
            {
                var answer = new GamePacket(reader.Sample.cmd, spoilt);
                object? read = null;
                // The exception is caught so that the message can name the reader, the path and
                // the shape; the result is kept for the list rule below.
                var error = Record.Exception(() => read = reader.Read(answer));
                Assert.True(error is null, $"{reader.Name} threw {error?.GetType().Name} with {path} {shape}");
                // A list whose own key is spoilt is unreadable; its rows that cannot be read are left out.
                var listSpoilt = reader.Sample.param[path] is DataArray && shape is not (Shape.EmptyArray or Shape.ElementsOfOtherType);
                // With "clans" missing, the sample holds a list under that key, so an empty
                // FetchedList fails. A path into a row, such as "clans[0]/id", is no key of the
                // sample and leaves the rule aside, as does EmptyArray, where empty is the right
                // reading.
                Assert.False(listSpoilt && read is FetchedList<object> { IsEmpty: true }, $"{reader.Name} read {path} ({shape}) as an empty list");
            }
        }
    }

    /// <summary>Each value of the answer, in turn, spoilt in this way, with the path to it.</summary>
    static IEnumerable<(string Path, DataObject Values)> Spoilt(DataObject values, Shape shape)
    {
        // Yields the value itself spoilt first, then goes down into it, so one answer carries
        // exactly one damaged value at whatever depth it lies.
        foreach (var (key, value) in values)
        {
            foreach (var replacement in Spoil(value, shape))
            {
                // A fresh copy for each replacement keeps the sample intact for the variants and
                // shapes that follow.
                var copy = values.Copy();
                copy[key] = replacement;
                yield return (key, copy);
            }
            // The recursion returns the inner object with one value spoilt, and it is put back
            // under its key in a copy of the outer one. A gift's chip gets the path "gift/chip"
            // here, and "result[0]/gift/chip" once the outer call adds its part.
            if (value is DataObject nested)
            {
                foreach (var (path, inner) in Spoilt(nested, shape))
                {
                    var copy = values.Copy();
                    copy[key] = inner;
                    yield return ($"{key}/{path}", copy);
                }
            }
            // Only a first row that is an object is entered; the rows after it are carried over
            // unchanged. Plain arrays such as the int[] of the tournament are not entered and can
            // only be spoilt whole.
            if (value is DataArray { Count: > 0 } rows && rows[0] is DataObject first)
            {
                foreach (var (path, inner) in Spoilt(first, shape))
                {
                    var copy = values.Copy();
                    copy[key] = new DataArray([inner, .. rows.Skip(1)]);
                    yield return ($"{key}[0]/{path}", copy);
                }
            }
        }
    }

    /// <summary>
    /// The first matching arm wins, so the string arm must stand before the general TextForOther
    /// arm: "m1" becomes 7, while 5000 becomes "7". Missing puts null under the key. The cast from
    /// long to int keeps the value because the samples hold small numbers. A shape that does not
    /// fit the value yields nothing, so no variant is made, as with EmptyArray on a text.
    /// </summary>
    static IEnumerable<object?> Spoil(object value, Shape shape) => (shape, value) switch
    {
        (Shape.Missing, _) => [null],
        (Shape.TextForOther, string) => [7],
        (Shape.TextForOther, _) => ["7"],
        (Shape.OtherWidth, int number) => [(long)number],
        (Shape.OtherWidth, long number) => [(int)number],
        (Shape.Largest, int) => [int.MaxValue],
        (Shape.Largest, long) => [long.MaxValue],
        (Shape.ArrayForObject, DataObject map) => [new DataArray([map])],
        (Shape.ObjectForArray, DataArray or Array) => [new DataObject { ["0"] = 1 }],
        (Shape.EmptyArray, DataArray) => [new DataArray()],
        (Shape.ElementsOfOtherType, DataArray rows) => [new DataArray(rows.Select(_ => (object)"7"))],
        _ => [],
    };
}
