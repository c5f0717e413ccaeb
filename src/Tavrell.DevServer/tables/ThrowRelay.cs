using Tavrell.DevServer.Cards;
using Tavrell.Domain.Tables;

namespace Tavrell.DevServer.Tables;

/// <summary>Passes a throw on to everybody at the sender's table.</summary>
public sealed class ThrowRelay
{
    public ThrowRelay(GameServer server) => server.Zone.On(Bomb.Command, (sender, request) =>
    {
        if (request.param[Bomb.FromKey] is int from && request.param[Bomb.ToKey] is int to && request.param[Bomb.KindKey] is int kind)
            Relay(sender, new Bomb(from, to, kind));
    });

    /// <summary>A throw has been passed on. It tells the player who started it, and the target.</summary>
    public event Action<Player, Player, Bomb>? Thrown;

    /// <summary>The VIP level that each kind of item needs.</summary>
    public static IReadOnlyList<int> VipRequired { get; } = [0, 0, 1, 2, 4, 6];

    /// <summary>Drops a throw in another's name, at somebody who is not at the table, or above the sender's VIP level.</summary>
    public void Relay(Player sender, Bomb bomb)
    {
        // A return throw is reported by the player whom it hits.
        var (claimedId, targetId) = bomb.IsReturn ? (bomb.To, bomb.From) : (bomb.From, bomb.To);
        if (claimedId != sender.Id || !bomb.IsKnownKind || (!bomb.IsReturn && sender.Account.VipLevel < VipRequired[bomb.Kind])) return;
        if (sender.GameRoom is not CardTable table || table.Users.FirstOrDefault(user => user.Id == targetId) is not { } target) return;
        table.Broadcast(new GamePacket(Bomb.Command).Put(Bomb.FromKey, bomb.From).Put(Bomb.ToKey, bomb.To).Put(Bomb.KindKey, bomb.Kind));
        Thrown?.Invoke(sender, target, bomb);
    }
}
