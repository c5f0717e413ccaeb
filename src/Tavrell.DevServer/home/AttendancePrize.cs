/*
 * Pays a fixed chip prize to an account that has stayed logged in long enough and whose experience
 * has changed since login. Login stores the time and experience, the way home compares them with
 * the current values, and DailyClaims holds the prize to once a day.
 */
namespace Tavrell.DevServer.Home;

/// <summary>Rewards a spell of play. Only the home screen shows a prize notice, so it is paid on the way there.</summary>
public sealed class AttendancePrize
{
    public const long Chips = 50_000;

    public static readonly TimeSpan PlayTime = TimeSpan.FromMinutes(10);

    readonly GameServer server;
    readonly Dictionary<string, (TimeSpan At, int Exp)> logins = [];

    public AttendancePrize(GameServer server)
    {
        this.server = server;
        // A new login overwrites the entry, so time and experience are measured afresh.
        server.Zone.LoggedIn += player => logins[player.AccountId] = (server.Scheduler.Now, player.Account.Exp);
        server.Feature<Lobby>().WentHome += PayWhenEarned;
    }

    void PayWhenEarned(Player player)
    {
        var login = logins[player.AccountId];
        if (server.Scheduler.Now - login.At < PlayTime || player.Account.Exp == login.Exp) return;
        // Null means paid; a repeat on the same day or a refusal by the ledger passes without a
        // message.
        if (server.Feature<DailyClaims>().Pay(player.AccountId, "attendance prize", Chips, "") is null) player.Send(Notice(player));
    }

    GamePacket Notice(Player player) => new GamePacket(CommandKey.POPUP_PRIZE)
        .Put(ParamKey.Message, $"Quà chuyên cần\n{Utilities.FormatVietnamCurrency(Chips)} chip")
        .Put(ParamKey.CHIP, player.Chips)
        .Put(ParamKey.GOLD, server.Ledger.Balance(player.AccountId, Currency.Gold))
        .Put(ParamKey.VIPPOINT, (int)server.Ledger.Balance(player.AccountId, Currency.VipPoint));
}
