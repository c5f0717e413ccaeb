namespace Tavrell.Client;

/// <summary>What a table learns about a user from the user variables.</summary>
/// <param name="Uid">The account id.</param>
/// <param name="Gender">-1 when unknown.</param>
public sealed record UserRecord(string Uid, string ClanId = "", string RingId = "", int Gender = -1, string Partner = "")
{
    /// <summary>Null for a user without an account id.</summary>
    public static UserRecord? Of(User user) => user.Variables is var v && v.GetString("uid") is { } uid
        ? new(uid, v.GetString("clan_id") ?? "", v.GetString("ringid") ?? "", v["gender"] as int? ?? -1, v.GetString("partner") ?? "")
        : null;
}

/// <summary>A user who came into the world chat room.</summary>
public sealed record ChatEntrant(string UserName, string Uid, int SfsId, string Avatar, int AvatarBorder)
{
    /// <summary>Null for a user without an account id.</summary>
    public static ChatEntrant? Of(User user) => user.Variables is var v && v.GetString("uid") is { } uid
        ? new(user.Name, uid, user.Id, v.GetString("avatar") ?? "", v["avatar_border"] as int? ?? -1)
        : null;
}
