/*
 * Tests what each player at the table sees when one throws something at another, and how the
 * target may answer. A bomb names two players and a kind; the rules look both up through a seat
 * function, with the viewer at seat 0, and return the exchange to draw or null. Answers come from
 * two sources: membership of the master clan, shown as 0, and a protector item listed by account.
 * The protector table is shared with its reader, which refills it in place.
 */
using Tavrell.Domain.Tables;

namespace Tavrell.Domain.Tests.Tables;

public sealed class ThrowRulesTests
{
    // The ids are also the seats, except for the viewer, who always sits at 0.
    const int Plain = 1, Master = 2, Guarded = 3, GuardedMaster = 4, OtherClan = 5, Gone = 9;

    static readonly Dictionary<string, int> Protectors = new() { ["u3"] = 5, ["u4"] = 2 };

    /// <summary>
    /// Gone gets an empty seat record, which is why a throw by that player is drawn from seat 0.
    /// </summary>
    static Exchange? Seen(int viewer, Bomb bomb, string masterClan = "dragon") =>
        new ThrowRules(masterClan, Protectors).Receive(bomb, viewer, id => id == Gone
            ? new ThrowSeat()
            : new ThrowSeat(id == viewer ? 0 : id, $"u{id}", ClanOf(id)));

    static string ClanOf(int id) => id switch { Master or GuardedMaster => "dragon", OtherClan => "lotus", _ => "" };

    /// <summary>
    /// A clan mate's throw is not met with the cannon, so a guarded master uses item 2 against
    /// Master but 0 against Plain. For kind 6 the thrower is the second name, and the ends are
    /// swapped back before drawing.
    /// </summary>
    [Theory]
    [InlineData(OtherClan, Plain, OtherClan, 2, Plain, 0, 2, null)]
    [InlineData(Master, Plain, OtherClan, 2, Plain, OtherClan, 2, null)]
    [InlineData(Master, Gone, OtherClan, 2, 0, OtherClan, 2, null)]
    // A plain throw that the target turns back after all; a third party only knows of the cannon.
    [InlineData(Master, OtherClan, Master, 3, OtherClan, 0, 3, 0)]
    [InlineData(Guarded, Plain, Guarded, 3, Plain, 0, 3, 5)]
    [InlineData(OtherClan, Plain, Master, 3, Plain, Master, 3, 0)]
    [InlineData(OtherClan, Plain, Guarded, 3, Plain, Guarded, 3, null)]
    [InlineData(Master, GuardedMaster, Master, 3, GuardedMaster, 0, 3, null)]
    // Return throws name the answering player first.
    [InlineData(Master, Master, Plain, 6, Plain, 0, 0, 0)]
    [InlineData(Guarded, Guarded, Plain, 6, Plain, 0, 0, 5)]
    [InlineData(GuardedMaster, GuardedMaster, Plain, 6, Plain, 0, 0, 0)]
    [InlineData(GuardedMaster, GuardedMaster, Master, 6, Master, 0, 0, 2)]
    [InlineData(OtherClan, GuardedMaster, Plain, 6, Plain, GuardedMaster, 0, 0)]
    [InlineData(OtherClan, Guarded, Plain, 6, Plain, Guarded, 1, 5)]
    public void Each_viewer_draws_its_own_view(int viewer, int nem, int biNem, int kind, int from, int to, int drawn, int? answer) =>
        Assert.Equal(new Exchange(from, to, drawn, answer), Seen(viewer, new Bomb(nem, biNem, kind)));

    /// <summary>
    /// A viewer gets nothing for a throw of their own, even when it is reported under the answering
    /// player's name. OtherClan has neither the master clan nor a protector, so a kind 6 answer
    /// from it has no explanation.
    /// </summary>
    [Theory]
    [InlineData(Plain, Plain, OtherClan, 2)]
    [InlineData(Plain, Master, Plain, 6)]
    [InlineData(OtherClan, OtherClan, Plain, 6)]
    [InlineData(Master, OtherClan, Plain, 6)]
    [InlineData(Master, Plain, OtherClan, 7)]
    [InlineData(Master, Plain, OtherClan, -1)]
    public void Own_throws_unexplained_answers_and_unknown_kinds_draw_nothing(int viewer, int nem, int biNem, int kind) =>
        Assert.Null(Seen(viewer, new Bomb(nem, biNem, kind)));

    [Fact]
    public void Nobody_reflects_before_the_master_clan_is_known()
    {
        // Plain has an empty clan too; two empty names must not match, or that player would answer
        // as a master.
        Assert.Null(Seen(Master, new Bomb(Plain, Master, 2), masterClan: "")!.Answer);
        Assert.Null(Seen(Plain, new Bomb(OtherClan, Plain, 2), masterClan: "")!.Answer);
    }

    [Fact]
    public void The_first_protector_of_an_account_counts_and_the_table_is_emptied_before_the_answer_is_read()
    {
        var protectors = new Dictionary<string, int> { ["old"] = 1 };

        // The second row for a is ignored, the rows with a bad item or no user are skipped, and a
        // numeric user id becomes the text "7".
        ThrowRules.ReadProtectors("""
            [{"user_id":"a","item_id":2},{"user_id":"a","item_id":5},{"user_id":"b","item_id":"x"},
             {"item_id":4},{"user_id":7,"item_id":"3"}]
            """, protectors);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 2, ["7"] = 3 }, protectors);

        // The last table's protectors are not this table's: a failed or unreadable answer leaves none.
        foreach (var unread in (string[])["", "<html>", """{"user_id":"a"}""", "[]"])
        {
            // The table is filled again first, otherwise it would already be empty and the check
            // would prove nothing.
            ThrowRules.ReadProtectors("""[{"user_id":"a","item_id":2}]""", protectors);
            ThrowRules.ReadProtectors(unread, protectors);
            Assert.Empty(protectors);
        }
    }
}
