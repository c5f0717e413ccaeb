using Tavrell.Domain.Cards;
using Tavrell.Domain.Slots;

namespace Tavrell.DevServer.Slots;

/// <summary>
/// Five cards dealt from a shuffled deck for a stake of chips. The jackpot grows by 100 chips a second since it was last hit and
/// is paid for the straight flush to the ace, at least 300 times the stake.
/// </summary>
public sealed class PokerSlot
{
    public const int JackpotPerSecond = 100, LeastJackpotTimes = 300;

    readonly GameServer server;
    long lastJackpot;

    public PokerSlot(GameServer server)
    {
        this.server = server;
        lastJackpot = Now() - (long)TimeSpan.FromDays(1).TotalMilliseconds;
        Deal = () => [.. CardNumber.Shuffled(server.Random).Take(5)];
        server.Web.Post("/event/pokerinit", _ => new
        {
            chip_per_second = Packed.Write(JackpotPerSecond),
            last_pingoo = Packed.Write(lastJackpot),
            now = Packed.Write(Now()),
        });
        server.Web.Post("/event/poker", Spin);
    }

    /// <summary>The five cards of the next spin; tests set it.</summary>
    public Func<int[]> Deal { get; set; }

    object Spin(ApiCall call)
    {
        var id = call.Account.Id;
        var stake = (long)(call.Int("bet_money") ?? 0);
        if (stake < 1 || !server.Ledger.TryPost("poker slot stake", new Posting(id, -stake)))
            return new { status = 0, msg = "Bạn Không Đủ Tiền Để Quay Tiếp!!!" };

        var cards = Deal();
        var hand = PokerHands.Classify(cards);
        var now = Now();
        var payout = hand switch
        {
            PokerHands.None => 0,
            PokerHands.Jackpot => Math.Max(LeastJackpotTimes * stake, (now - lastJackpot) / 1000 * JackpotPerSecond),
            _ => PokerHands.Table[hand].Pays * stake,
        };
        if (hand == PokerHands.Jackpot) lastJackpot = now;
        server.Ledger.PayOut("poker slot prize", new Posting(id, payout));
        return new
        {
            status = 1,
            chip_receive = payout - stake,
            chip = server.Ledger.Balance(id),
            cards,
            card_type = hand == PokerHands.None ? "" : PokerHands.Table[hand].Name,
            card_index = hand,
            ispingoo = hand == PokerHands.Jackpot ? 1 : 0,
            last_pingoo = Packed.Write(lastJackpot),
            now = Packed.Write(now),
        };
    }

    long Now() => server.Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
