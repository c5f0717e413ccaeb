/*
 * Pins down how the home screen's text records are read and written back, and how table stakes are
 * bounded. Records are checked by value equality against a hand-built one and then written again,
 * so a field read into the wrong place or lost on writing fails. Malformed text has to come back
 * as null or a dropped row.
 */
using Tavrell.Domain.Home;

namespace Tavrell.Domain.Tests.Home;

public sealed class HomeRecordTests
{
    [Theory]
    [InlineData("")]
    [InlineData("a#b$c#")]
    public void An_invitation_keeps_its_whole_password_and_never_prints_it(string pass)
    {
        // The password is the last field and takes the rest of the text, so "a#b$c#" keeps both of
        // its hashes and an empty one still needs the sixth hash.
        var text = "lananh#57#6#2#1000000#5000000000#" + pass;
        var invitation = Invitation.Parse(text)!;

        Assert.Equal(new Invitation("lananh", 57, 6, 2, 1_000_000, 5_000_000_000, pass), invitation);
        Assert.Equal(text, invitation.Write());
        Assert.EndsWith("5000000000#***", invitation.ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("lananh#57#6#2#1000#5000")]
    [InlineData("lananh#57#six#2#1000#5000#")]
    [InlineData("lananh#5000000000#6#2#1000#5000#")]
    public void A_malformed_invitation_is_none(string? text) => Assert.Null(Invitation.Parse(text));

    [Fact]
    public void A_malformed_proposed_player_costs_only_its_own_row()
    {
        // Rows are split at $: the id x is no number and 8#short lacks fields, so both are
        // dropped, while row 9 may have an empty picture.
        var players = ProposedPlayer.ParseList("7#an#9000000000#a1.png#3$x#bad#1#a#0$8#short$9#binh#0##0");

        Assert.Equal([new(7, "an", 9_000_000_000, "a1.png", 3), new(9, "binh", 0, "", 0)], players);
        Assert.Equal("7#an#9000000000#a1.png#3$9#binh#0##0", ProposedPlayer.WriteList(players));
    }

    [Fact]
    public void A_level_message_needs_the_whole_standing()
    {
        // Here exp arrives quoted and is_level_up as 1, so the reader must accept a number as text
        // and a flag as a number.
        var change = LevelChange.Parse(
            """{"cur_level":7,"exp":"2150","min_exp":2100,"max_exp":2800,"is_level_up":1,"chip_bonus":50000,"receive_exp":150}""")!;

        Assert.Equal(new LevelChange(new LevelStanding(7, 2150, 2100, 2800), true, 50_000, 150), change);
        Assert.Equal(change, LevelChange.Parse(change.Write()));
        Assert.Null(LevelChange.Parse("""{"cur_level":7,"is_level_up":1}"""));
        Assert.Null(LevelChange.Parse("level 7"));
    }

    /// <summary>
    /// The bounds are inclusive: 50,000,000 chips still give 50,000, and one chip more gives
    /// 1,000,000.
    /// </summary>
    [Theory]
    [InlineData(50_000_000, 50_000)]
    [InlineData(50_000_001, 1_000_000)]
    [InlineData(500_000_000, 1_000_000)]
    [InlineData(5_000_000_000, 10_000_000)]
    [InlineData(5_000_000_001, 100_000_000)]
    public void The_default_stake_rises_only_above_each_bound(long chips, int stake) => Assert.Equal(stake, TableStakes.DefaultFor(chips));

    [Fact]
    public void Stakes_stop_at_their_ceilings()
    {
        // The plain int sum would overflow, so the cap has to hold before the result is narrowed.
        Assert.Equal(1_000_000_000, TableStakes.Add(999_000_000, int.MaxValue));
        // From position 5 to 97 the stake grows by 92 steps of 890,000; positions 4 and 98 leave
        // that line and sit at 10,000,000 and 100,000,000.
        Assert.Equal([10_000_000, 15_450_000, 97_330_000, 100_000_000], new[] { 4, 5, 97, 98 }.Select(TableStakes.AtSliderPosition));
    }
}
