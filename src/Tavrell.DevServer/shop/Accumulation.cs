/*
 * Answers two web calls about the top-up milestones: one reports the player's total, the claimed
 * indexes and the table, the other pays a milestone out. A claim is checked against the TopUps
 * total and the claims table, then the ledger gives chips and wheel turns along with the row that
 * marks it claimed.
 */
namespace Tavrell.DevServer.Shop;

/// <summary>Rewards for the total that a player has topped up, in đồng: each milestone is claimed once.</summary>
public sealed class Accumulation
{
    /// <summary>
    /// The position in this array is what clients send and what the claims table stores, so
    /// reordering entries would make old claims stand for other rewards.
    /// </summary>
    static readonly (long Target, long Chip, int Wheel)[] Milestones =
        [(50_000, 500_000, 1), (200_000, 2_000_000, 3), (500_000, 6_000_000, 5), (1_000_000, 15_000_000, 10)];

    readonly GameServer server;

    public Accumulation(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists accumulation_claims (account integer, milestone integer, primary key (account, milestone))");
        server.Web.Post("/users/getpaymentaccumulation", call => new
        {
            status = 1,
            total = server.Feature<TopUps>().Total(call.Account.Id),
            receive_index = Claimed(call.Account.Id),
            config = Milestones.Select(milestone => new { total = milestone.Target, chip = milestone.Chip, wheel = milestone.Wheel }),
        });
        server.Web.Post("/users/receiveaccumulation", Claim);
    }

    List<int> Claimed(string accountId) =>
        server.Db.Query($"select milestone from accumulation_claims where account = {accountId} order by milestone", row => row.GetInt32(0));

    object Claim(ApiCall call)
    {
        var id = call.Account.Id;
        // Only 0 to 3 pass; null and negative numbers fail the pattern.
        if (call.Int("receive_index") is not (>= 0 and var index) || index >= Milestones.Length) return new { status = -3 };
        var (target, chip, wheel) = Milestones[index];
        // A total of 200,000 meets indexes 0 and 1, and each takes a call of its own.
        if (server.Feature<TopUps>().Total(id) < target) return new { status = -4 };
        if (Claimed(id).Contains(index)) return new { status = -2 };

        // The claim row is written from within Give, so that it belongs to the payment. A non-null
        // result is the refusal to show.
        if (server.Ledger.Give("accumulation", [new Posting(id, chip), new Posting(id, wheel, Currency.SpecialWheelTurn)],
                () => server.Db.Execute($"insert into accumulation_claims values ({id}, {index})")) is { } full)
            return new { status = 0, msg = full };
        return new
        {
            status = 1,
            bonus = new { chip, wheel },
            final = new { chip = server.Ledger.Balance(id), wheel = server.Ledger.Balance(id, Currency.SpecialWheelTurn) },
        };
    }
}
