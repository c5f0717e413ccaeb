using Tavrell.DevServer.Estates;
using static Tavrell.Domain.Slots.PirateWheel;

namespace Tavrell.DevServer.Slots;

/// <summary>
/// The pirate wheel: a spin for a gem gives chips, a shield for the player's estate, a free spin, or an attack on another
/// player's estate, which allows one shot. The free spin and the attack that waits for its shot are kept in memory only.
/// </summary>
public sealed class PirateKings
{
    public const long Price = 1;
    public const int MostShields = 3, MostEnemies = 5;
    static readonly (string Kind, int Weight)[] Odds = [(Lucky, 40), (Attack, 30), (Shield, 15), (FreeSpin, 15)];
    static readonly (long Chips, int Weight)[] Prizes = [(5_000, 35), (10_000, 30), (20_000, 20), (50_000, 10), (100_000, 5)];

    readonly GameServer server;
    readonly HashSet<string> freeSpins = [];
    readonly Dictionary<string, Raid> raids = [];

    /// <summary>An attack that waits for its one shot, at the victim or at one of the enemies listed with it.</summary>
    sealed record Raid(string Victim, IReadOnlySet<string> Enemies)
    {
        public bool Aims(string account) => account == Victim || Enemies.Contains(account);
    }

    public PirateKings(GameServer server)
    {
        this.server = server;
        Draw = () => Pick(Odds);
        Prize = () => Pick(Prizes);
        Aim = targets => targets[server.Random.Next(targets.Count)];
        server.Zone.On(COMMAND_WHEEL, (player, _) => player.Send(Spin(player)));
        server.Zone.On(COMMAND_ATTACK, (player, request) => player.Send(Shoot(player, request.GetString("attack_assetid") ?? "")));
        server.Zone.On(COMMAND_CHANGE_ATTACK, (player, _) => player.Send(ChangeVictim(player)));
    }

    /// <summary>The outcome of the next spin; tests set it.</summary>
    public Func<string> Draw { get; set; }

    /// <summary>The chips of the next chip outcome; tests set it.</summary>
    public Func<long> Prize { get; set; }

    /// <summary>The victim among the accounts that have something standing; tests set it.</summary>
    public Func<List<string>, string> Aim { get; set; }

    EstateRegistry Estates => server.Feature<EstateRegistry>();

    GamePacket Spin(Player player)
    {
        var id = player.AccountId;
        var answer = new GamePacket(COMMAND_WHEEL);
        var free = freeSpins.Contains(id);
        var victim = PickVictim(id, "");
        var kind = Draw();
        if (kind == Attack && victim is null) kind = Shield;
        var chips = kind == Lucky ? Prize() : 0;
        var shields = Estates.Shields(id);
        var paid = server.Db.TryTransaction(() =>
        {
            if (!free && !server.Ledger.TryPost("pirate wheel spin", new Posting(id, -Price, Currency.Gem))) return false;
            if (chips > 0) server.Ledger.PayOut("pirate wheel prize", new Posting(id, chips));
            if (kind == Shield) shields = Estates.AddShield(id, MostShields);
            return true;
        });
        if (!paid) return answer.Put("status", Refused).Put("msg", "Bạn Không Đủ Gem Để Quay!");

        freeSpins.Remove(id);
        if (kind == FreeSpin) freeSpins.Add(id);
        raids.Remove(id);
        answer.Put("status", 1).Put("result", kind).Put("result_chip", chips).Put("chip", player.Chips)
            .Put("gem", server.Ledger.Balance(id, Currency.Gem)).Put("shield", shields);
        if (kind != Attack || victim is null) return answer;

        // The enemies come only with an attack, whose one shot a revenge takes: a list shown after any other spin would lead
        // only to a refused shot.
        var enemies = Enemies(id);
        if (enemies.Count > 0)
            answer.param["enemy"] = new DataArray(enemies.Select(enemy => new DataObject { ["id"] = enemy.Id, ["username"] = enemy.Name }));
        raids[id] = new(victim, enemies.Select(enemy => enemy.Id).ToHashSet());
        return answer.Put("victimid", victim).Put("victimname", server.Accounts[victim].Name);
    }

    GamePacket Shoot(Player player, string assetId)
    {
        var answer = new GamePacket(COMMAND_ATTACK);
        var asset = Estates.Find(assetId);
        var refusal = !raids.TryGetValue(player.AccountId, out var raid) ? "Bạn cần quay vào ô Tấn Công để được bắn."
            : assetId == "" ? "Hãy chọn một công trình để bắn."
            : asset is null || !raid.Aims(asset.Account) ? "Công trình này không thuộc mục tiêu của bạn."
            : null;
        if (refusal is not null) return answer.Put("status", Refused).Put("msg", refusal).Put("health", 0L).Put("maxAssetHealth", 0L);

        var shot = server.Feature<EstateAttacks>().Shoot(player, assetId);
        if (shot.Outcome is ShotOutcome.Shielded or ShotOutcome.Hit or ShotOutcome.Destroyed) raids.Remove(player.AccountId);
        answer.Put("status", shot.Outcome switch
        {
            ShotOutcome.Shielded => Shielded,
            ShotOutcome.AlreadyDestroyed => AlreadyDestroyed,
            ShotOutcome.Refused => Refused,
            _ => 1,
        }).Put("health", shot.Health).Put("maxAssetHealth", shot.MaxHealth);
        if (shot.Outcome == ShotOutcome.Refused) answer.Put("msg", "Không thể bắn vào công trình này.");
        if (shot.Outcome is ShotOutcome.Hit or ShotOutcome.Destroyed) answer.Put("spoilAmount", shot.Spoil).Put("chip", player.Chips);
        return answer;
    }

    GamePacket ChangeVictim(Player player)
    {
        var id = player.AccountId;
        var answer = new GamePacket(COMMAND_CHANGE_ATTACK);
        if (!raids.TryGetValue(id, out var raid)) return answer.Put("status", Refused).Put("msg", "Bạn cần quay vào ô Tấn Công trước.");
        if (PickVictim(id, raid.Victim) is not { } victim) return answer.Put("status", Refused).Put("msg", "Không còn mục tiêu nào khác.");
        if (!server.Ledger.TryPost("pirate victim change", new Posting(id, -Price, Currency.Gem)))
            return answer.Put("status", Refused).Put("msg", "Bạn Không Đủ Gem Để Đổi Mục Tiêu!");
        raids[id] = raid with { Victim = victim };
        return answer.Put("status", 1).Put("victimid", victim).Put("victimname", server.Accounts[victim].Name)
            .Put("gem", server.Ledger.Balance(id, Currency.Gem));
    }

    string? PickVictim(string shooter, string current)
    {
        var targets = Estates.Standing(shooter).Where(account => account != current).ToList();
        return targets.Count == 0 ? null : Aim(targets);
    }

    /// <summary>Those who shot at the player lately and still have something standing to shoot back at.</summary>
    List<(string Id, string Name)> Enemies(string id)
    {
        var standing = Estates.Standing(id).ToHashSet();
        return [.. server.Feature<EstateAttacks>().AttackersOf(id, MostEnemies)
            .Select(name => server.Accounts.FindByName(name))
            .OfType<UserAccount>()
            .Where(account => standing.Contains(account.Id))
            .Select(account => (account.Id, account.Name))];
    }

    T Pick<T>((T Value, int Weight)[] table)
    {
        var draw = server.Random.Next(table.Sum(entry => entry.Weight));
        foreach (var (value, weight) in table)
            if ((draw -= weight) < 0) return value;
        return table[0].Value;
    }
}
