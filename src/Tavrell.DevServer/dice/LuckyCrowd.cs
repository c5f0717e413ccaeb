using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Dice;

/// <summary>The computer players of the small game. They stake the house's money, so that a lone player has somebody to win from.</summary>
sealed class LuckyCrowd(GameServer server)
{
    const long MostLevelled = 100_000_000;

    static readonly long[] Amounts = [5_000, 10_000, 20_000, 50_000, 100_000, 200_000, 500_000, 1_000_000];

    /// <summary>One second's stakes.</summary>
    public void Stake(LuckyPot pot)
    {
        for (var count = server.Random.Next(4); count > 0; count--)
            pot.Add(Anyone(), server.Random.Next(2) == 0 ? LuckySide.Tai : LuckySide.Xiu, server.Random.Pick(Amounts));
    }

    /// <summary>At the close somebody tops up the lighter side, so that only very large stakes are handed back.</summary>
    public void Level(LuckyPot pot)
    {
        var lead = (long)(pot.Totals.taiChip - pot.Totals.xiuChip);
        if (lead != 0) pot.Add(Anyone(), lead > 0 ? LuckySide.Xiu : LuckySide.Tai, Math.Min(Math.Abs(lead), MostLevelled));
    }

    Player Anyone() => server.Random.Pick(server.Roster.All);
}
