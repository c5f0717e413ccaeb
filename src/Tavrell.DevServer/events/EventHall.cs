using Tavrell.Domain.Events;
using Key = Tavrell.Domain.Events.EventParamKey;

namespace Tavrell.DevServer.Events;

/// <summary>
/// The event: its lobby room, its hours, who has bought in, and its top list by points. When it closes its game takes no more
/// stakes, and once the round under way has been paid everybody in the event hears that it is over.
/// </summary>
public sealed class EventHall : ServerRoom
{
    const int TopLength = 20;

    /// <summary>Long enough for the last round's dice and pay-out, which the game shows for eleven seconds at most.</summary>
    static readonly TimeSpan EndNoticeDelay = TimeSpan.FromSeconds(50);

    readonly EventSchedule schedule;
    readonly EventTaiXiuRoom game;
    Alarm? change;

    public EventHall(GameServer server) : base(server, "Event", "Event")
    {
        schedule = new EventSchedule(server.Clock);
        game = new EventTaiXiuRoom(server, schedule);
        server.Db.Define("create table if not exists event_entries (account integer primary key references accounts)");
        server.Zone.On(EventCommandKey.JOIN_EVENT_GAME, (player, _) =>
        {
            Join(player);
            player.Send(new GamePacket(EventCommandKey.JOIN_EVENT_GAME));
            Watch();
        });
        server.Zone.On(EventCommandKey.GET_EVENT_TIME, (player, _) => player.Send(
            new GamePacket(EventCommandKey.GET_EVENT_TIME).Put(Key.IsStart, schedule.IsOpen).Put(Key.DifTime, (long)schedule.SecondsLeft)));
        On(EventCommandKey.GET_EVENT_INFO, (player, _) => Send(player, Info(player)));
        On(EventCommandKey.GET_EVENT_TOP_HEAD, (player, _) => Send(player, Top()));
        On(EventCommandKey.JOIN_EVENT_TAIXIU_GAME, (player, _) => game.Admit(player));
        On(CommandKey.USER_EXIT, (player, _) => Leave(player));
        if (server.Options.EventOpenAtStart is { } length) schedule.Open(length);
    }

    public EventSchedule Schedule => schedule;

    public EventTaiXiuRoom Game => game;

    /// <summary>Opens the event at once, for the given time.</summary>
    public void Open(TimeSpan length)
    {
        schedule.Open(length);
        change?.Cancel();
        change = null;
        Watch();
    }

    public bool HasJoined(string accountId) => Server.Db.Number($"select count(*) from event_entries where account = {accountId}") > 0;

    /// <summary>Buying event chips is what lets a player into the event's game.</summary>
    public void Enrol(string accountId) => Server.Db.Execute($"insert or ignore into event_entries values ({accountId})");

    GamePacket Info(Player player)
    {
        var info = new GamePacket(EventCommandKey.GET_EVENT_INFO)
            .Put(Key.IsStart, schedule.IsOpen).Put(Key.IsJoin, HasJoined(player.AccountId)).Put(Key.DifTime, (long)schedule.SecondsLeft);
        return HasJoined(player.AccountId)
            ? info.Put(Key.EventMoney, Server.Ledger.Balance(player.AccountId, Currency.EventChip))
                .Put(Key.EventPoint, Server.Ledger.Balance(player.AccountId, Currency.EventPoint))
            : info;
    }

    GamePacket Top()
    {
        DataArray top = [.. Server.Db.Query(
            $"""
            select account, amount from balances where currency = {Currency.EventPoint} and amount > 0
            order by amount desc, account limit {TopLength}
            """,
            row => new DataObject { [Key.UserName] = Server.Accounts[row.GetString(0)].Name, [Key.Point] = row.GetInt64(1) })];
        return new GamePacket(EventCommandKey.GET_EVENT_TOP_HEAD, new DataObject { [Key.Top] = top });
    }

    bool IsWatched => People.Any() || game.People.Any();

    /// <summary>The event's hours are followed only while somebody is in it, so that an empty server can rest.</summary>
    void Watch()
    {
        if (change is { IsPending: true } || !IsWatched) return;
        var wasOpen = schedule.IsOpen;
        var due = schedule.NextChange - Server.Clock.GetUtcNow();
        change = Server.Scheduler.After(due < TimeSpan.Zero ? TimeSpan.Zero : due, () =>
        {
            change = null;
            if (wasOpen && !schedule.IsOpen) Close();
            Watch();
        });
    }

    void Close()
    {
        game.Broadcast(new GamePacket(EventCommandKey.END_EVENT_NOTICE));
        Server.Scheduler.After(EndNoticeDelay, () =>
        {
            foreach (var player in game.People.Concat(People).ToList())
                player.Send(new GamePacket(EventCommandKey.END_EVENT));
        });
    }
}
