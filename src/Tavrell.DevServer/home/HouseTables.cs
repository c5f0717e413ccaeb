using Tavrell.DevServer.Cards;

namespace Tavrell.DevServer.Home;

/// <summary>The tables at which computer players wait for people. They open at the first look and cost nothing while they wait.</summary>
public sealed class HouseTables(LobbyRoom lobby)
{
    /// <summary>No secret: it is there so that the password prompt can be tried.</summary>
    public const string Password = "1234";

    /// <summary>How long a person lingers in a lobby before a host sends an invitation, once for each visit.</summary>
    public const double InviteAfterSeconds = 45;

    readonly Dictionary<Player, Alarm> invitations = [];
    bool isOpen;

    internal void OpenOnce()
    {
        if (isOpen || lobby.Game is not { } game) return;
        isOpen = true;

        TableSetup Table(int tier, long stake, int freeSeats)
        {
            var setup = new TableSetup(lobby.Server, game, tier, stake) { IsHouseTable = true };
            return setup with { FillTo = setup.Capacity - freeSeats };
        }

        TableSetup[] plan =
        [
            Table(1, 50_000, 1),
            Table(1, 50_000, 2),
            Table(1, 100_000, 1),
            Table(1, 100_000, 2) with { Password = Password },
            Table(1, 200_000, 1) with { IsBusy = true },
            Table(1, 500_000, 1),
            Table(1, 1_000_000, 2),
            Table(1, 10_000_000, 2),
            Table(2, 50_000, 1),
            Table(2, 100_000, 1),
            Table(2, 1_000_000, 1),
        ];
        lobby.Server.Db.Transaction(() => Array.ForEach(plan, setup => lobby.Open(setup)));
    }

    internal void Welcome(Player person) => invitations[person] = lobby.Server.Scheduler.After(InviteAfterSeconds, () =>
    {
        var table = lobby.Tables.FirstOrDefault(table => table.Setup.IsHouseTable && !table.IsPlaying && table.Refusal(person, "") is null);
        if (table?.Seats.Host is { IsComputer: true } host) table.Invite(host, person);
    });

    internal void Forget(Player person)
    {
        if (invitations.Remove(person, out var invitation)) invitation.Cancel();
    }
}
