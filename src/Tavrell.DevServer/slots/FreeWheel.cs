/*
 * Hands out a key for a watched video and trades it for one spin of an eight-prize wheel. Spin
 * checks the key, draws an index, looks up its prize and has the ledger credit it, spending the
 * key within the same ledger call. The key store is looked up on each request, so it must be among
 * the server's features by then.
 */
using Tavrell.Domain.Slots;

namespace Tavrell.DevServer.Slots;

/// <summary>The free wheel: a spin for every watched video. Small prizes come up more often than large ones.</summary>
public sealed class FreeWheel
{
    const string Reward = "free wheel";
    static readonly int[] Weights = [30, 20, 18, 12, 8, 6, 4, 2];

    readonly GameServer server;

    public FreeWheel(GameServer server)
    {
        this.server = server;
        Draw = () => Pick(server.Random.Next(Weights.Sum()));
        server.Web.Post("/event/requestadsfreewheel",
            call => new { status = 1, adsk = server.Feature<VideoKeys>().Issue(call.Account.Id, Reward) });
        server.Web.Post("/event/freewheelads", Spin);
    }

    /// <summary>The prize of the next spin, 1 to 8; tests set it.</summary>
    public Func<int> Draw { get; set; }

    object Spin(ApiCall call)
    {
        var id = call.Account.Id;
        var keys = server.Feature<VideoKeys>();
        if (!keys.IsGood(call["adsk"], id, Reward)) return new { code = -1, message = "Lượt quay này đã được dùng hoặc không hợp lệ." };
        var index = Draw();
        var prize = FreeWheelPrizes.Of(index);
        var currency = prize.Unit switch
        {
            FreeWheelPrizes.Gold => Currency.Gold,
            FreeWheelPrizes.VipPoint => Currency.VipPoint,
            _ => Currency.Chip,
        };
        // The key is spent in the ledger's callback, not before it, so a prize that the balance
        // cannot hold returns its message and leaves the key for another try.
        if (server.Ledger.Give(Reward, [new Posting(id, prize.Value, currency)], () => keys.TrySpend(call["adsk"], id, Reward)) is { } full)
            return new { code = -1, message = full };
        return new
        {
            code = 1,
            rewards = new { value = prize.Value, type = prize.Unit },
            index,
            items = new
            {
                chip = server.Ledger.Balance(id),
                gold = server.Ledger.Balance(id, Currency.Gold),
                vippoint = server.Ledger.Balance(id, Currency.VipPoint),
            },
        };
    }

    /// <summary>
    /// Subtracts weights until the draw goes negative. They sum to 100, so 0 to 29 gives prize 1,
    /// 30 to 49 gives 2, and 98 or 99 gives 8.
    /// </summary>
    static int Pick(int draw)
    {
        for (var prize = 0; prize < Weights.Length; prize++)
            if ((draw -= Weights[prize]) < 0) return prize + 1;
        return 1;
    }
}
