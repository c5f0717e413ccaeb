namespace Tavrell.DevServer.Home;

/// <summary>Rewards a session of play. Only the home screen shows a prize notice, so the prize waits until the player is there.</summary>
public sealed class AttendancePrize
{
    public const long Chips = 50_000;

    public static readonly TimeSpan Session = TimeSpan.FromMinutes(30), BetweenLooks = TimeSpan.FromSeconds(20);

    readonly GameServer server;

    public AttendancePrize(GameServer server)
    {
        this.server = server;
        server.Zone.LoggedIn += player => Look(player, player.Account.Exp, Session);
    }

    void Look(Player player, int expAtLogin, TimeSpan delay) => server.Scheduler.After(delay, () =>
    {
        if (!server.Zone.People.Contains(player)) return;
        if (player.GameRoom is not null || player.Account.Exp == expAtLogin) Look(player, expAtLogin, BetweenLooks);
        else if (server.Feature<DailyClaims>().TryPay(player.AccountId, "attendance prize", Chips)) player.Send(Notice(player));
    });

    GamePacket Notice(Player player) => new GamePacket(CommandKey.POPUP_PRIZE)
        .Put(ParamKey.Message, $"Quà chuyên cần\n{Utilities.FormatVietnamCurrency(Chips)} chip")
        .Put(ParamKey.CHIP, player.Chips)
        .Put(ParamKey.GOLD, server.Ledger.Balance(player.AccountId, Currency.Gold))
        .Put(ParamKey.VIPPOINT, (int)server.Ledger.Balance(player.AccountId, Currency.VipPoint));
}
