/*
 * Runs a betting ring on bar points that the ledger holds. Run takes the stake, draws a cell, pays
 * the win at once and notes it in pendingWins, which DoubleUp then reads as the limit of its own
 * stake. Each double-up replaces that note with its result, and selling points clears it. The
 * notes live in memory, by account id, while the points themselves are in the ledger.
 */
using Tavrell.Domain.Slots;

namespace Tavrell.DevServer.Slots;

/// <summary>
/// The fruit machine's service: bar points bought and sold for gems, runs of the ring and the double-up. The balance it reports
/// already holds the pending win, which the double-up may stake up to twice over.
/// </summary>
public sealed class FruitMachine
{
    /// <summary>
    /// Selling costs more points than buying gives, so a round trip loses: 11 gems buy 1,100
    /// points, which sell for 10 gems.
    /// </summary>
    public const int PointsPerGemBought = 100, PointsPerGemSold = 110;
    /// <summary>
    /// Small wins on 1 to 5 and Big on 7 to 11; on the house number both sides lose.
    /// </summary>
    public const int Small = 1, Big = 2, HouseNumber = 6;

    /// <summary>What each slot pays per point staked on it, by slot 1 to 8.</summary>
    public static readonly int[] Ratios = [2, 5, 8, 10, 15, 20, 30, 50];

    /// <summary>
    /// LuckyChance is tried before the weighted draw of a run's first cell. SwallowChance applies
    /// only when that cell has no slot: the run then ends without shots.
    /// </summary>
    const double LuckyChance = 0.06, SwallowChance = 0.5;
    const int MostShots = 3;

    readonly GameServer server;
    /// <summary>
    /// Not money owed, since the ledger has already paid it, but the base of the double-up's limit.
    /// A missing account counts as 0, which refuses every stake.
    /// </summary>
    readonly Dictionary<string, int> pendingWins = [];

    public FruitMachine(GameServer server)
    {
        this.server = server;
        Cell = () => DrawCell(withLucky: true);
        Luck = () => server.Random.Next(1, 12);
        server.Web.Post("/bargame/data", _ => Data());
        server.Web.Post("/bargame/go", Run);
        server.Web.Post("/bargame/lucky", DoubleUp);
        server.Web.Post("/bargame/gemtopoint", BuyPoints);
        server.Web.Post("/bargame/pointtogem", SellPoints);
    }

    /// <summary>Where the ring stops; tests set it.</summary>
    public Func<int> Cell { get; set; }

    /// <summary>The double-up's number, 1 to 11; tests set it.</summary>
    public Func<int> Luck { get; set; }

    static object Data() => new
    {
        status = 1,
        gem_to_point = new { @out = PointsPerGemBought },
        point_to_gem = new { @in = PointsPerGemSold },
        data = BarSlots.Keys.Index().ToDictionary(key => key.Item, key => new { value = $"x{Ratios[key.Index]}" }),
    };

    object Run(ApiCall call)
    {
        var id = call.Account.Id;
        if (BarSlots.ReadBetItems(call["bet_items"]) is not { } bets) return new { status = BarRun.NothingStaked };
        // Summed as long, because eight int bets together can pass the int range.
        var stake = bets.Sum(bet => (long)bet);
        // Points are counted in an int: a run whose largest win could not be held that way is not taken.
        var most = bets.Index().Max(bet => (long)bet.Item * Ratios[bet.Index]) * MostShots;
        // The largest win is three shots on the best-paying slot: 100 on slot 1 and 10 on slot 8
        // give max(200, 500) * 3 = 1,500. The limit is tested only when the points cover the
        // stake, so that a short balance reaches TryPost and gets its own status.
        if (Points(id) >= stake && !Amount.Within(Points(id) - stake, most, int.MaxValue)) return new { status = BarRun.NothingStaked };
        if (!server.Ledger.TryPost("fruit machine stake", new Posting(id, -stake, Currency.BarPoint))) return new { status = BarRun.TooFewPoints };

        var cell = Cell();
        var slot = BarSlots.Ring[cell];
        var first = slot == BarSlots.NoSlot ? 0 : bets[slot - 1] * Ratios[slot - 1];
        // Shots come only from a cell without a slot, where the first win is 0, so a run pays
        // either its first win or its shots and never both.
        var shots = slot == BarSlots.NoSlot && server.Random.NextDouble() >= SwallowChance ? Shots(bets) : [];
        var win = first + shots.Sum(shot => shot.point);
        server.Ledger.Post("fruit machine win", new Posting(id, win, Currency.BarPoint));
        pendingWins[id] = win;
        return new
        {
            status = 1,
            index = cell,
            current_point = Points(id),
            win_point = win,
            first_point = first,
            id = slot,
            lucky_bonus = shots,
        };
    }

    object DoubleUp(ApiCall call)
    {
        var id = call.Account.Id;
        var (side, stake) = (call.Int("bet") ?? 0, call.Int("point") ?? 0);
        // A missing side or stake reads as 0 and is refused here. After a win of 100 the stake may
        // be up to 200, and the product is taken in long so that it cannot overflow.
        if (side is not (Small or Big) || stake < 1 || stake > 2L * pendingWins.GetValueOrDefault(id))
            return new { status = 0, msg = "Không thể nhân đôi lúc này." };
        var luck = Luck();
        var won = side == Small ? luck < HouseNumber : luck > HouseNumber;
        var point = won ? 2 * stake : 0;
        // Only the net change is posted: with a stake of 200, a win adds 200 and a loss takes 200.
        // A refused posting leaves the pending win as it was.
        if (!server.Ledger.TryPost("fruit machine double-up", new Posting(id, point - stake, Currency.BarPoint)))
            return new { status = 0, msg = "Bạn Không Đủ Điểm Để Cược" };
        // A win of 400 allows a next stake of up to 800; a loss sets 0, which ends the doubling.
        pendingWins[id] = point;
        return new { status = 1, current_point = Points(id), luckypoint = luck, point };
    }

    object BuyPoints(ApiCall call)
    {
        var (id, gems) = (call.Account.Id, call.Int("gem") ?? 0);
        // The int limit is tested before posting, and both sides of the exchange go into one
        // TryPost, so gems are not taken without the points.
        var bought = gems >= 1 && (long)gems * PointsPerGemBought + Points(id) <= int.MaxValue && server.Ledger.TryPost(
            "bar points bought", new Posting(id, -gems, Currency.Gem), new Posting(id, (long)gems * PointsPerGemBought, Currency.BarPoint));
        return Exchanged(id, bought);
    }

    object SellPoints(ApiCall call)
    {
        var id = call.Account.Id;
        // Whole gems only: 250 points asked for sell as 2 gems for 220, and the other 30 stay in
        // the balance.
        var gems = (call.Int("bar_point") ?? 0) / PointsPerGemSold;
        var sold = gems >= 1 && server.Ledger.TryPost(
            "bar points sold", new Posting(id, -(long)gems * PointsPerGemSold, Currency.BarPoint), new Posting(id, gems, Currency.Gem));
        if (sold) pendingWins.Remove(id);
        return Exchanged(id, sold);
    }

    object Exchanged(string id, bool done) => done
        ? new { status = 1, bar_point = Points(id), gem = server.Ledger.Balance(id, Currency.Gem) }
        : new { status = 0, bar_point = Points(id), gem = server.Ledger.Balance(id, Currency.Gem) };

    /// <summary>
    /// The cast is exact only up to int.MaxValue, the limit that Run and BuyPoints test before they
    /// post.
    /// </summary>
    int Points(string id) => (int)server.Ledger.Balance(id, Currency.BarPoint);

    /// <summary>
    /// Draws one to three cells independently, so a cell may repeat, and a slot without a stake
    /// pays 0. Lucky cells must stay out, because slot - 1 is used as an index.
    /// </summary>
    List<Shot> Shots(int[] bets) => [.. Enumerable.Range(0, server.Random.Next(1, MostShots + 1)).Select(_ =>
    {
        var cell = DrawCell(withLucky: false);
        var slot = BarSlots.Ring[cell];
        return new Shot(cell, bets[slot - 1] * Ratios[slot - 1], slot);
    })];

    // Named as the wire names them.
    sealed record Shot(int index, int point, int id);

    // A slot comes up in inverse proportion to what it pays, shared among its cells.
    int DrawCell(bool withLucky)
    {
        if (withLucky && server.Random.NextDouble() < LuckyChance) return server.Random.Next(2) == 0 ? 6 : 18;
        // Slot 1 pays 2 and weighs 0.5, slot 8 pays 50 and weighs 0.02, so slot 1 comes up 25
        // times as often. Dividing by the number of cells keeps a slot's total the same however
        // many cells it has. Cells without a slot weigh 0 and cannot be picked below.
        var weights = BarSlots.Ring.Select(slot => slot == BarSlots.NoSlot ? 0 : 1.0 / Ratios[slot - 1] / BarSlots.Ring.Count(s => s == slot)).ToArray();
        var draw = server.Random.NextDouble() * weights.Sum();
        for (var cell = 0; cell < weights.Length; cell++)
            if ((draw -= weights[cell]) < 0) return cell;
        // Reached only if rounding in the subtractions leaves the draw at zero or above after the
        // last cell.
        return 0;
    }
}
