namespace Tavrell.DevServer;

/// <summary>The computer players. They have ordinary accounts, which nobody can sign in to, and no connection.</summary>
public sealed class Roster
{
    static readonly int[] MensAvatars = [1, 3, 5, 8, 10, 11], WomensAvatars = [2, 4, 6, 7, 9, 12];

    static readonly string[] MiddleNames = ["Minh", "Thanh", "Ngọc", "Hoàng", "Bảo", "Gia", "Khánh", "Hải", "Phương", "Xuân", "Tuấn"];

    // A man's name and a woman's by turns.
    static readonly string[] GivenNames =
    [
        "Anh", "Hà", "Long", "Linh", "Sơn", "Trang", "Nam", "Vy", "Phúc", "Mai", "Khoa", "Thảo",
        "Đạt", "Yến", "Huy", "Châu", "Tâm", "Nhi", "Quân", "Hương", "Lâm", "Trúc", "Duy",
    ];

    static readonly long[] VipCollects = [0, 12_000, 0, 60_000, 150_000, 0, 800_000, 25_000, 2_500_000, 300_000, 0, 7_000_000, 110_000];

    readonly GameServer server;

    public Roster(GameServer server)
    {
        this.server = server;
        var players = new List<Player>();
        server.Db.Transaction(() =>
        {
            for (var index = 0; index < MiddleNames.Length * GivenNames.Length; index++)
            {
                var player = server.Zone.NewPlayer(FindOrCreate(index), connection: null);
                Endow(player, index);
                players.Add(player);
            }
        });
        All = players;
    }

    /// <summary>The same players in the same order at every start.</summary>
    public IReadOnlyList<Player> All { get; }

    /// <summary>Those who are in no game room.</summary>
    public IEnumerable<Player> Idle => All.Where(player => player.GameRoom is null);

    /// <summary>Of the player at this place in <see cref="All"/>.</summary>
    public static bool IsWoman(int index) => index % GivenNames.Length % 2 == 1;

    /// <summary>An idle player holding the given chips, or null when all are busy. It stays idle until it is moved into a room.</summary>
    public Player? Take(long chips)
    {
        if (Idle.ToList() is not { Count: > 0 } idle) return null;
        var player = server.Random.Pick(idle);
        Fund(player, chips);
        return player;
    }

    /// <summary>Sets a computer player's chips: the house supplies them and takes back what is over.</summary>
    public void Fund(Player computer, long chips) =>
        server.Ledger.Post("house funds", new Posting(computer.AccountId, chips - computer.Chips));

    /// <summary>
    /// Gives a computer player that holds nothing its own purse of chips and gems, so that it stands in the rankings as a player
    /// would before any table has called it. A table sets its chips to suit the stake when it sits down.
    /// </summary>
    void Endow(Player computer, int index)
    {
        // 1M to 24M chips and 20 to 2,319 gems, scattered over the roster so that few hold the same.
        var share = index * 7919L % 23_000;
        if (computer.Chips == 0) Fund(computer, 1_000_000 + (share * 1_000));
        if (server.Ledger.Balance(computer.AccountId, Currency.Gem) == 0)
            server.Ledger.Post("house funds", new Posting(computer.AccountId, 20 + (share / 10), Currency.Gem));
    }

    /// <summary>Points of the same VIP level, spread over nine tenths of it, so that few computer players stand level on the VIP board.</summary>
    static long Scattered(long points, int index)
    {
        var next = VipLevels.Thresholds.FirstOrDefault(start => start > points, points);
        return points == 0 ? 0 : points + ((next - points) * (index * 7919L % 1000) * 9 / 10_000);
    }

    UserAccount FindOrCreate(int index)
    {
        // The two counts have no common factor, so every index gives another pair.
        var name = $"{MiddleNames[index % MiddleNames.Length]} {GivenNames[index % GivenNames.Length]}";
        var avatars = IsWoman(index) ? WomensAvatars : MensAvatars;
        return server.Accounts.FindByName(name) ?? server.Accounts.Create(new UserAccount(name)
        {
            IsComputer = true,
            Avatar = $"avatar{avatars[index / 2 % avatars.Length]}.png",
            Border = index % 5 == 3 ? index / 5 % 8 : UserAccount.NoBorder,
            VipCollect = Scattered(VipCollects[index % VipCollects.Length], index),
            Exp = index * 7919 % 30_000,
        });
    }
}
