namespace Tavrell.DevServer.Estates;

/// <summary>Gems bought with chips at a fixed rate, the fee on top; the chips go and the gems come in one transaction.</summary>
public sealed class ChipToGem
{
    public const int Rate = 10_000, FeePercent = 5;

    public ChipToGem(GameServer server)
    {
        server.Web.Post("/userinfo/init", _ => new { status = 1, chip_to_gem_fee = FeePercent, chip_to_gem_rate = Rate });
        server.Web.Post("/userinfo/chiptogem", call =>
        {
            var id = call.Account.Id;
            if (call.Int("gem") is not { } gems || gems < 1) return new { status = 0, msg = "Số gem không hợp lệ." };
            var cost = CostOf(gems);
            if (cost > server.Ledger.Balance(id))
                return new { status = 0, msg = $"Bạn cần {Utilities.GetStringMoneyByLong(cost)} chip để đổi {Packed.Write(gems)} gem." };
            if (server.Ledger.Give("chips to gems", [new Posting(id, -cost), new Posting(id, gems, Currency.Gem)]) is { } full)
                return new { status = 0, msg = full };
            return new { status = 1, msg = "", chip = server.Ledger.Balance(id), gem = server.Ledger.Balance(id, Currency.Gem) };
        });
    }

    /// <summary>What a number of gems costs in chips, the fee included.</summary>
    public static long CostOf(int gems) => (long)gems * Rate + (long)gems * Rate * FeePercent / 100;
}
