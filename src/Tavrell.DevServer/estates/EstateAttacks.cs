using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Estates;

/// <summary>What a pirate's shot did: stopped by a shield, a hit, or a collapse; or refused, with nothing changed.</summary>
public enum ShotOutcome { Refused, Shielded, Hit, Destroyed, AlreadyDestroyed }

/// <param name="Spoil">Chips that the shooter won, paid by the house.</param>
public sealed record ShotResult(ShotOutcome Outcome, long Health = 0, long MaxHealth = 0, long Spoil = 0);

/// <summary>
/// Pirate shots at estates, and each owner's list of the shots suffered. A hit takes a quarter of the asset's full health and
/// earns the shooter a twentieth of the damage; the shot that brings it to nothing earns 30 % of its full health.
/// </summary>
public sealed class EstateAttacks
{
    public const string History = "pirateAttackHistory";
    const int HistoryLength = 20;

    readonly GameServer server;

    public EstateAttacks(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists estate_attacks (victim integer references accounts, attacker text, at integer, goods text)
            """);
        server.Zone.On(History, (player, _) => player.Send(new GamePacket(History, new DataObject { ["history"] = HistoryOf(player.AccountId) })));
    }

    /// <summary>Shoots at a copy on somebody's map. The default house and an empty place cannot be shot.</summary>
    public ShotResult Shoot(Player shooter, string userAssetId)
    {
        var estates = server.Feature<EstateRegistry>();
        if (userAssetId is "" or EstateMap.DefaultHouse || estates.Find(userAssetId) is not { } asset || asset.Account == shooter.AccountId
            || !estates.Placed(asset.Account).Any(entry => entry.Asset.Id == asset.Id))
            return new(ShotOutcome.Refused);
        if (asset.Health <= 0) return new(ShotOutcome.AlreadyDestroyed);

        ShotResult result = new(ShotOutcome.Refused);
        server.Db.Transaction(() =>
        {
            server.Db.Execute(
                $"insert into estate_attacks values ({asset.Account}, {shooter.Name}, {server.Clock.GetUtcNow().ToUnixTimeSeconds()}, {asset.Goods.Name})");
            if (estates.TryUseShield(asset.Account))
            {
                result = new(ShotOutcome.Shielded, asset.Health, asset.MaxHealth);
                return;
            }
            var damage = Math.Max(1, asset.MaxHealth / 4);
            var health = Math.Max(0, asset.Health - damage);
            var spoil = health == 0 ? asset.MaxHealth * 3 / 10 : damage / 20;
            estates.Wound(asset.Id, health);
            server.Ledger.PayOut("pirate spoil", new Posting(shooter.AccountId, spoil));
            result = new(health == 0 ? ShotOutcome.Destroyed : ShotOutcome.Hit, health, asset.MaxHealth, spoil);
        });
        return result;
    }

    /// <summary>The names of those who shot at the owner's estate, the latest first, each once.</summary>
    public List<string> AttackersOf(string accountId, int most) => server.Db.Query(
        $"select attacker from estate_attacks where victim = {accountId} group by attacker order by max(rowid) desc limit {most}",
        row => row.GetString(0));

    DataArray HistoryOf(string accountId) => [.. server.Db.Query(
        $"select attacker, at, goods from estate_attacks where victim = {accountId} order by rowid desc limit {HistoryLength}",
        row => new DataObject
        {
            ["attackerName"] = row.GetString(0),
            ["createdDate"] = DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1)).ToOffset(TimeSpan.FromHours(7))
                .ToString("HH:mm dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture),
            ["assetName"] = row.GetString(2),
        })];
}
