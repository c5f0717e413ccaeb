namespace Tavrell.Domain.Community;

/// <summary>A clan as the list, the information tab and the war's challenge list read it.</summary>
public sealed record ClanRow(
    string Id, string Name, string Owner, string OwnerName, long Chip, long Gem, int TotalMember, int MaxMember, int IsPublic,
    string SymbolUrl, string TrophyUrl, string Deputy, string DeputyName)
{
    /// <summary>The member count as shown: the total, "/", the maximum.</summary>
    public string Members => $"{TotalMember}/{MaxMember}";
}

/// <summary>A member of a clan's member, rescue or approval list.</summary>
public sealed record ClanMember(string UserId, string UserName, int Vip, long Contribute)
{
    public string VipText => "Vip" + Vip;
}

/// <summary>The roles, which follow from the owner and deputy ids of the clan's last record.</summary>
public enum ClanRole { Member, Deputy, Owner }

public static class ClanRoles
{
    public static ClanRole Of(string accountId, string owner, string deputy) =>
        accountId == owner ? ClanRole.Owner : deputy != "" && accountId == deputy ? ClanRole.Deputy : ClanRole.Member;

    public static string Title(ClanRole role) => role switch
    {
        ClanRole.Owner => "Bang Chủ",
        ClanRole.Deputy => "Bang Phó",
        _ => "Thành Viên",
    };
}

/// <summary>Which actions a member row's menu offers.</summary>
public readonly record struct MemberActions(bool Promote, bool Demote, bool Remove, bool Rescue)
{
    /// <param name="me">The role of the player who opened the menu.</param>
    /// <param name="isMyself">Whether the row is the player's own.</param>
    /// <param name="clicked">The role of the member of the row.</param>
    /// <param name="inRescueList">Whether the row is in the list of rescue requests.</param>
    public static MemberActions For(ClanRole me, bool isMyself, ClanRole clicked, bool inRescueList)
    {
        var actions = me switch
        {
            ClanRole.Owner when isMyself => new MemberActions(false, false, false, true),
            ClanRole.Owner when clicked == ClanRole.Deputy => new MemberActions(false, true, true, true),
            ClanRole.Owner => new MemberActions(true, false, true, true),
            ClanRole.Deputy when clicked == ClanRole.Owner => default,
            ClanRole.Deputy when isMyself => new MemberActions(false, false, false, inRescueList),
            ClanRole.Deputy => new MemberActions(false, false, true, inRescueList),
            _ => default,
        };
        return inRescueList ? actions with { Promote = false, Demote = false, Remove = false } : actions;
    }
}

/// <summary>A duel between two clans, as the war tab and its history read it.</summary>
public sealed record ClanDuel(
    string Id, int Status, string ChallengerId, string ChallengerName, string ChallengedId, string ChallengedName, string DuelMember,
    string DuelMemberName, string FightMember, string FightMemberName, int GameId, long Stake, string Created, string ClanWin)
{
    public bool IsRepresentative(string accountId) => accountId != "" && (accountId == DuelMember || accountId == FightMember);

    /// <summary>The name of the own side's representative: the challenger's or the challenged clan's.</summary>
    public string RepresentativeName(bool isChallenger) => isChallenger ? DuelMemberName : FightMemberName;

    /// <summary>The winner's name for a fought duel, "Không Đấu" for one not fought, and null for any other outcome.</summary>
    public string? Outcome => Status switch
    {
        -2 => "Không Đấu",
        3 => ClanWin == ChallengerId ? ChallengerName : ClanWin == ChallengedId ? ChallengedName : "",
        _ => null,
    };
}
