/*
 * Checks a Ba Cay table against packets that the test writes itself, including damaged, repeated
 * and badly timed ones. The constructor seats Hoa, the player and Lan; Start then pushes command 8
 * with records built by Entry, and command 15 ends the hand. Time moves only through Game.Step, so
 * a test decides whether the end comes during the deal or after it. The records carry points and
 * balances of their own, which need not agree with the cards or with each other.
 */
using Tavrell.Client.BaCay;
using Tavrell.Client.Cards;
using Tavrell.Client.Tests.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.BaCay;

public sealed class BaCayTableTests : ScriptedTable<BaiCaoRoomController>
{
    /// <summary>
    /// The position in the list is the server seat, and client seats count from the player's own.
    /// From his seat 2, Lan at 5 is client seat 3, and Hoa at 0 wraps round the six seats to 4.
    /// </summary>
    public BaCayTableTests() : base(GAMEID.BaiCao) => Seat(Hoa, null, Me, null, null, Lan);

    SeatView LansSeat => Game.Seat(3);

    SeatView HoasSeat => Game.Seat(4);

    string? CountDown => Game.All<RevealCountDown>().SingleOrDefault()?.TextsShown()[^1];

    [Fact]
    public void AnUnknownCommandDoesNotHoldUpTheEndAndEverySeatEndsAtItsFinalChips()
    {
        Start(10_000, Entry(Me, "4c 5h Ks", 9, 50_000, 770_000), Entry(Lan, "3d 7c Jh", 0, -50_000, 20_000));
        // The opening balance is worked back from the record: 770,000 less the change of 50,000
        // less the bet of 30,000 gives 690,000.
        Assert.Contains("690,000", Game.Seat(0).TextsShown());
        Assert.Equal(["50K", "50K", "50K"], Game.All<ValueChip>().Select(chip => chip.Caption.Text));
        Game.Step(4);
        // The first three commands must not hold up the 15 after them, and the repeated 15 must
        // not pay the change a second time.
        foreach (var command in (string[])["45", "-1", "215", "15", "15"])
            Push(command);
        Assert.True(Game.Sees("9 ĐIỂM") && Game.Sees("BÙ"));
        Game.Step(11);
        Assert.Equal(770_000, Game.Me.CHIP);
        Assert.True(Game.Sees("770,000") && Game.Sees("20,000"));
    }

    [Fact]
    public void TheRevealCountDownEndsWithItsHand()
    {
        Start(10_000);
        // The count starts one below the whole seconds, so 10,000 milliseconds show 9 at once and
        // 1,500 show nothing.
        Assert.Equal("9", CountDown);
        Game.Step(1.5);
        Push("15");
        Game.Step(1);
        Assert.Null(CountDown);

        Start(30_000);
        Game.Step(0.5);
        // This start comes while the count of the 30-second hand is running and has to replace it.
        // CountDown throws if two are on the stage.
        Start(4_000);
        List<string?> seen = [];
        for (var second = 0; second < 4; second++)
        {
            // Samples fall at 0.75, 1.75, 2.75 and 3.75 seconds, well away from the moments at
            // which the number changes.
            Game.Step(0.75);
            seen.Add(CountDown);
            Game.Step(0.25);
        }
        Assert.Equal(["3", "2", "1", null], seen);
        Start(1_500);
        Assert.Null(CountDown);
    }

    [Fact]
    public void AnEndThatOvertakesTheDealLeavesOnlyTheResultsAndADrawIsSilent()
    {
        Start(5_000, Entry(Me, "Ac As Ad", 3, 0, 900_000), Entry(Lan, "Ah 2c Jh", 3, 0, 900_000));
        Game.Sounds.Clear();
        // No time passes between start and end, so the deal is still to come. Six cards in all
        // means that it left none of its own behind.
        Push("15");
        Game.Step(4);
        Assert.Equal(("As Ac Ad", "Ah 2c Jh", 6), (Game.Seat(0).CardsShown(), LansSeat.CardsShown(), Game.All<CardFace>().Count));
        Assert.Superset(new HashSet<string> { "0", "+0" }, Game.Seat(0).TextsShown().ToHashSet());
        Assert.Empty(Game.One<BaiCaoPot>().TextsShown());
        Assert.Empty(Game.Sounds);
    }

    [Fact]
    public void ALeaversResultGoesToNobodyAndAnEmptiedSeatKeepsNone()
    {
        Start(9_000, Entry(Lan, "4c 5h Ks", 9, 50_000, 1_050_000), Entry(Hoa, "3d 7c Jh", 0, -50_000, 950_000));
        Game.Step(4);
        Push("110", ("uid", Lan.SfsId));
        // Mai takes Lan's server seat before the end arrives. The result belongs to Lan's id and
        // not to the seat, so Mai's seat shows only her own details.
        Push("6", ("ui", (Lan with { SfsId = 7003, UserId = "id-mai", Name = "mai" }).Pack()), ("ps", 5));
        Push("15");
        // Hoa leaves after the end, so her result stays on the empty seat until the table is
        // cleared about ten seconds later.
        Push("46", ("ul", new[] { Hoa.SfsId }));
        Assert.Equal(["mai", "1M", "VIP 2", "3"], LansSeat.TextsShown());
        Assert.Contains("-50000", HoasSeat.TextsShown());
        Game.Step(10.1);
        Assert.Empty(HoasSeat.TextsShown());
    }

    [Fact]
    public void TheCountDownRunsForANewcomerWhoSatDownDuringTheResults()
    {
        Push("46", ("ul", new[] { Lan.SfsId, Hoa.SfsId }));
        Push("15");
        Push("6", ("ui", Lan.Pack()), ("ps", 5));
        // As with the reveal, the number shown is one below the seconds sent.
        Push("CountDownAtStartGame", ("SecondsUntilStartGame", 78));
        Assert.True(Game.Sees("77"));
    }

    [Fact]
    public void TheLargestResultsFitTheirPlates()
    {
        // Five stakes come to 5,000,000,000, which is beyond a 32-bit integer, and the plates
        // write the change out in full.
        const long stake = 1_000_000_000;
        Start(5_000, Entry(Me, "Js Qd Kh", 33, 5 * stake, 25 * stake), Entry(Lan, "3d 7c Jh", 0, -stake, 9 * stake));
        Push("15");
        Game.Step(5);
        Assert.True(Game.Sees("+5000000000") && Game.Sees("-1000000000"));
        Game.SavePicture("bacay/largest");
    }

    [Fact]
    public void ASeatEndsAtTheFinalChipsEvenNearTheLimit()
    {
        // Working back from this balance adds the lost 50,000 and takes off the 30,000 bet, which
        // passes long.MaxValue by 19,990. The seat must therefore end at the final value itself
        // and not at a sum.
        const long final = long.MaxValue - 10;
        Start(5_000, Entry(Me, "4c 5h Ks", 0, -50_000, final), Entry(Lan, "3d 7c Jh", 9, 50_000, final));
        Game.Step(4);
        Push("15");
        Assert.Equal((final, final, final), (Game.Me.CHIP, Game.Seat(0).chip, LansSeat.chip));
    }

    /// <summary>
    /// Missing cards, two cards instead of three, a card number of 52 and a change that is no
    /// number each make the whole record unusable. Lan's record beside it must still be played.
    /// </summary>
    [Theory]
    [InlineData("card", null)]
    [InlineData("card", "1_2")]
    [InlineData("card", "1_2_52")]
    [InlineData("changed_chip", "much")]
    public void ADamagedRecordIsSkippedAndChangesNoBalance(string key, object? value)
    {
        var (chips, own) = (Game.Me.CHIP, Entry(Me, "4c 5h Ks", 9, 50_000, 770_000));
        own[key] = value;
        Start(5_000, own, Entry(Lan, "3d 7c Jh", 10, -50_000, 950_000));
        Game.Step(4);
        Push("15");
        Assert.Equal((chips, "3d 7c Jh"), (Game.Me.CHIP, Room.CardsShown()));
        Assert.DoesNotContain(Game.Texts, text => text.EndsWith("ĐIỂM", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("final_chip", null)]
    [InlineData("final_chip", "770000")]
    [InlineData("point", null)]
    public void AHandWhoseRecordLacksItsPointsOrFinalChipsIsPlayedAndAMissingBalanceIsAskedFor(string key, object? value)
    {
        var chips = Game.Me.CHIP;
        var own = Entry(Me, "4c 5h Ks", 9, 50_000, 770_000);
        own[key] = value;
        Start(5_000, own, Entry(Lan, "3d 7c Jh", 0, -50_000, 950_000));
        Game.Step(4);
        Push("15");
        Assert.Equal("Ks 4c 5h", Game.Seat(0).CardsShown());
        Assert.True(Game.Sees("+50000") && Game.Sees("950,000") && Game.Sees("BÙ"));
        Assert.Equal(own.ContainsKey("point"), Game.Sees("9 ĐIỂM"));
        // A balance sent as text counts as missing, just like none at all. The old chips then stay
        // and exactly one request 122 goes out to ask for the balance.
        var final = own["final_chip"] as long?;
        Assert.Equal((final ?? chips, final is null ? 1 : 0), (Game.Me.CHIP, Game.Wire.Requests("122").Count));
    }

    [Fact]
    public void AStartWithoutHandsStillStartsAHandThatEndsWithNothingToShow()
    {
        Push("CountDownAtStartGame", ("SecondsUntilStartGame", 20));
        // Built by hand because Start always puts in a data list, even an empty one, and this
        // packet must have none.
        Game.Push(new GamePacket("8", new DataObject { ["time_waiting"] = 5_000L, ["bet_money"] = 30_000L, ["total_bet_money"] = 90_000L }));
        Game.Step(0.6);
        Assert.Equal("4", CountDown);
        Assert.False(Game.Sees(ConstText.WaitingNewMatch));
        Assert.True(Game.Sees("90K") && Room.isStarting);
        Push("15");
        Assert.False(Room.isStarting);
        Assert.DoesNotContain(Game.Texts, text => text.EndsWith("ĐIỂM", StringComparison.Ordinal));
    }

    [Fact]
    public void ACoveredCardTurnsUpOnAClick()
    {
        var card = Game.Show(new BaiCaoPickCardItem());
        card.ShowCard(0);
        card.Init(2);
        Assert.False(card.FaceUp);
        Game.Click(card);
        Assert.True(card.FaceUp);
    }

    static DataObject Entry(SeatRecord player, string cards, int point, long change, long finalChips) => new()
    {
        ["sfsid"] = player.SfsId,
        ["card"] = CardNumber.Join(CardNumber.Named(cards)),
        ["point"] = point,
        ["changed_chip"] = change,
        ["final_chip"] = finalChips,
    };

    /// <summary>
    /// The bet and the total are the same for every hand, 30,000 from each of the three seated
    /// players, even when fewer records are given.
    /// </summary>
    void Start(long milliseconds, params DataObject[] entries) => Game.Push(new GamePacket("8", new DataObject
    {
        ["time_waiting"] = milliseconds,
        ["data"] = new DataArray(entries),
        ["bet_money"] = 30_000L,
        ["total_bet_money"] = 90_000L,
    }));
}
