namespace Tavrell.Domain.Community;

/// <summary>The clan that a player is in and the clan of the star player, as "/users/getusercclan" gives them ("" for none).</summary>
public sealed record ClanStanding(string Clan, string MasterClan)
{
    /// <summary>The standing, or how its fetch failed: a failed or unreadable one keeps the clans known.</summary>
    public static Fetched<ClanStanding> Fetch(string? answer) => Fetched.Read(answer, Read);

    static ClanStanding? Read(JsonTree answer) =>
        answer.IsObject ? new(answer["user_clan"]["$id"].Text, answer["master_clan"]["$id"].Text) : null;
}
