namespace Tavrell.DevServer.Tables;

/// <summary>Who holds which protector item. Every sixth computer player has one.</summary>
public sealed class Protectors
{
    const int Kinds = 5;

    public Protectors(GameServer server)
    {
        foreach (var (index, player) in server.Roster.All.Index().Where(entry => entry.Index % 6 == 1))
            ByAccount[player.AccountId] = index % Kinds + 1;
        server.Web.Post("/userinfo/userAvoidItem", _ => All().Select(held => new { user_id = held.Key, item_id = held.Value }));
    }

    public Dictionary<string, int> ByAccount { get; } = [];

    /// <summary>The items that people have bought and that still last, by account id.</summary>
    public Func<IEnumerable<KeyValuePair<string, int>>> Bought { get; set; } = () => [];

    public Dictionary<string, int> All() => ByAccount.Concat(Bought()).DistinctBy(held => held.Key).ToDictionary();
}
