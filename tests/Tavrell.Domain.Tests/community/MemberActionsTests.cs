/*
 * Checks which buttons a clan member is offered on another member's row or on their own, and how a
 * role follows from ids.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Domain.Tests.Community;

public sealed class MemberActionsTests
{
    const ClanRole Owner = ClanRole.Owner, Deputy = ClanRole.Deputy, Member = ClanRole.Member;

    /// <summary>
    /// In the rescue list nothing but rescue is offered. There a deputy may rescue themselves but
    /// not the owner, while the owner has rescue outside that list too.
    /// </summary>
    [Theory]
    [InlineData(Owner, true, Owner, false, "rescue")]
    [InlineData(Owner, false, Deputy, false, "demote remove rescue")]
    [InlineData(Owner, false, Member, false, "promote remove rescue")]
    [InlineData(Owner, false, Member, true, "rescue")]
    [InlineData(Deputy, false, Owner, false, "")]
    [InlineData(Deputy, false, Owner, true, "")]
    [InlineData(Deputy, true, Deputy, false, "")]
    [InlineData(Deputy, true, Deputy, true, "rescue")]
    [InlineData(Deputy, false, Member, false, "remove")]
    [InlineData(Deputy, false, Member, true, "rescue")]
    [InlineData(Member, false, Owner, false, "")]
    [InlineData(Member, true, Member, true, "")]
    public void Each_role_gets_only_the_actions_it_may_take_on_each_row(ClanRole me, bool isMyself, ClanRole clicked, bool inRescueList, string offered)
    {
        var actions = MemberActions.For(me, isMyself, clicked, inRescueList);
        var shown = new[] { (actions.Promote, "promote"), (actions.Demote, "demote"), (actions.Remove, "remove"), (actions.Rescue, "rescue") };
        Assert.Equal(offered, string.Join(' ', shown.Where(action => action.Item1).Select(action => action.Item2)));
    }

    /// <summary>
    /// The arguments are the person, the owner and the deputy. A blank person id equals the blank
    /// deputy id, and must still give a plain member.
    /// </summary>
    [Fact]
    public void A_clan_without_a_deputy_makes_nobody_its_deputy() =>
        Assert.Equal((Member, Owner), (ClanRoles.Of("", "42", ""), ClanRoles.Of("42", "42", "")));
}
