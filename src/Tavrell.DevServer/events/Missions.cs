using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Events;

/// <summary>One mission: how far a player has come, out of how far, and its reward. A link mission is done by visiting its page.</summary>
public sealed record MissionKind(string Id, string Name, int Require, int Chips, int Circle = 0, string Link = "");

/// <summary>
/// The players' missions, each claimed once. Hands at the card tables and wins there advance two of them, a first top-up a
/// third, and a page visited the last. A claim pays its chips and marks the mission in one transaction, and its answer carries the
/// new balance.
/// </summary>
public sealed class Missions
{
    public const int Claimed = 1, NotFinished = -1, Unknown = -2, AlreadyClaimed = -3, BalanceFull = -4;

    public static readonly IReadOnlyList<MissionKind> All =
    [
        new("hands3", "Chơi 3 ván bài", 3, 20_000),
        new("win1", "Thắng 1 ván bài", 1, 30_000),
        new("topup1", "Nạp tiền lần đầu", 1, 50_000, Circle: 1),
        new("visit1", "Ghé thăm trang hướng dẫn", 1, 10_000, Link: "https://tavrell.example/huong-dan"),
    ];

    readonly GameServer server;

    public Missions(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists mission_progress (
                account integer references accounts, mission text, current integer not null, claimed integer not null,
                primary key (account, mission))
            """);
        server.Zone.On(CommandKey.MISSION, (player, _) =>
        {
            DataArray missions = [.. All.Select(kind => Describe(player.AccountId, kind))];
            player.Send(new GamePacket(CommandKey.MISSION, new DataObject { ["result"] = missions }));
        });
        server.Zone.On(CommandKey.CLAIM_MISSION, (player, request) => player.Send(Claim(player, request.GetString("id") ?? "")));
    }

    /// <summary>A hand at a card table has ended for a person.</summary>
    public void HandPlayed(Player player, bool won)
    {
        if (player.IsComputer) return;
        Advance(player.AccountId, "hands3");
        if (won) Advance(player.AccountId, "win1");
    }

    int Current(string accountId, MissionKind kind) => kind.Id switch
    {
        "topup1" => server.Feature<TopUps>().Total(accountId) > 0 ? 1 : 0,
        _ => (int)server.Db.Number($"select current from mission_progress where account = {accountId} and mission = {kind.Id}"),
    };

    bool IsClaimed(string accountId, MissionKind kind) =>
        server.Db.Number($"select claimed from mission_progress where account = {accountId} and mission = {kind.Id}") == 1;

    DataObject Describe(string accountId, MissionKind kind)
    {
        var current = Math.Min(Current(accountId, kind), kind.Require);
        var status = IsClaimed(accountId, kind) ? 2 : current >= kind.Require ? 1 : 0;
        return new DataObject
        {
            ["id"] = kind.Id,
            ["name"] = kind.Name,
            ["current"] = current,
            ["require"] = kind.Require,
            ["status"] = status,
            ["gift"] = new DataObject { ["chip"] = kind.Chips, ["circle"] = kind.Circle },
            ["type"] = kind.Link == "" ? 0 : 1,
            ["additional_data"] = kind.Link,
        };
    }

    GamePacket Claim(Player player, string id)
    {
        var answer = new GamePacket(CommandKey.CLAIM_MISSION);
        if (All.FirstOrDefault(kind => kind.Id == id) is not { } kind) return answer.Put("result", Unknown);
        if (IsClaimed(player.AccountId, kind)) return answer.Put("result", AlreadyClaimed);
        // A link mission is done by the visit that its claim stands for.
        if (kind.Link == "" && Current(player.AccountId, kind) < kind.Require) return answer.Put("result", NotFinished);
        if (server.Ledger.Give("mission " + kind.Id, [new Posting(player.AccountId, kind.Chips)], () => server.Db.Execute($"""
                insert into mission_progress values ({player.AccountId}, {kind.Id}, {kind.Require}, 1)
                on conflict do update set claimed = 1
                """)) is { } full)
            return answer.Put("result", BalanceFull).Put("msg", full);
        return answer.Put("result", Claimed).Put("id", kind.Id).Put("chip", player.Chips);
    }

    void Advance(string accountId, string mission) => server.Db.Execute($"""
        insert into mission_progress values ({accountId}, {mission}, 1, 0) on conflict do update set current = current + 1
        """);
}
