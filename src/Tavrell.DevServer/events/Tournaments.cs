using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Home;
using Tavrell.Domain.Home;
using Key = Tavrell.Domain.Events.TournamentKey;

namespace Tavrell.DevServer.Events;

/// <summary>
/// The tournament: every evening, a few card games ranked by games won and a few by chips won. A player waits in the game's room,
/// reads its leaderboards and starts a game, which is a hand or more at an ordinary table opened for the player and filled with
/// computer players. Only hands that end while the tournament is open count.
/// </summary>
public sealed class Tournaments
{
    /// <summary>Seven in the evening to eleven, Vietnam time.</summary>
    public static readonly TimeSpan Opens = TimeSpan.FromHours(12), Length = TimeSpan.FromHours(4);

    public static readonly IReadOnlyList<GAMEID> ByGamesWon = [GAMEID.MauBinh, GAMEID.Phom, GAMEID.TLMN];
    public static readonly IReadOnlyList<GAMEID> ByChipsWon = [GAMEID.XiTo, GAMEID.TLMN, GAMEID.TLDL];

    /// <summary>The stakes of a game ranked by chips won, of which the player chooses the largest.</summary>
    public static readonly long[] BetLimits = [50_000, 100_000, 500_000];

    public const string Hours = "Đấu trường mở cửa từ 19:00 đến 23:00 hằng ngày.";

    readonly GameServer server;
    readonly Dictionary<(GAMEID, TournamentType), TournamentRoom> rooms = [];

    public Tournaments(GameServer server)
    {
        this.server = server;
        Schedule = new EventSchedule(server.Clock, TimeSpan.FromDays(1), Length, Opens);
        Scores = new TournamentScores(server);
        foreach (var (games, kind) in new[] { (ByGamesWon, TournamentType.WinCount), (ByChipsWon, TournamentType.MoneyWin) })
            foreach (var game in games) rooms[(game, kind)] = new TournamentRoom(this, server, game, kind);
        Answer(CommandKey.GET_EVENT_STATUS, Status);
        Answer(CommandKey.JOIN_EVENT_REQUEST, (_, _) => new GamePacket(CommandKey.JOIN_EVENT_REQUEST)
            .Put(Key.WinCountGames, Schedule.IsOpen ? Codes(ByGamesWon) : [])
            .Put(Key.MoneyWinGames, Schedule.IsOpen ? Codes(ByChipsWon) : []));
        server.Zone.On(CommandKey.JOIN_GAME_EVENT, Enter);
    }

    public EventSchedule Schedule { get; }

    public TournamentScores Scores { get; }

    public TournamentRoom this[GAMEID game, TournamentType kind] => rooms[(game, kind)];

    /// <summary>Opens a table of the game for the player, at the stake chosen, and sends the client there.</summary>
    internal void StartGame(Player player, GAMEID game, TournamentType kind, long stake)
    {
        var lobby = server.Feature<Lobby>()[game];
        if (!Schedule.IsOpen || lobby.Game is not { } offered)
        {
            LobbyRoom.Refuse(player, JoinRefusal.NoMatch);
            return;
        }
        var setup = new TableSetup(server, offered, Tier: 1, stake);
        if (player.Chips < setup.Required)
        {
            LobbyRoom.Refuse(player, JoinRefusal.NotEnoughChips);
            return;
        }
        var table = lobby.Open(setup with { FillTo = Math.Max(2, setup.Capacity - 1) });
        var entrant = player.AccountId;
        var before = player.Chips;
        table.HandEnded += winners =>
        {
            if (table.Users.FirstOrDefault(user => user.AccountId == entrant) is not { } seated) return;
            var gained = seated.Chips - before;
            before = seated.Chips;
            if (!Schedule.IsOpen || !winners.Contains(seated)) return;
            if (kind == TournamentType.WinCount) Scores.Add(entrant, game, kind, 1);
            else if (gained > 0) Scores.Add(entrant, game, kind, gained);
        };
        table.Join(player);
        player.Send(new GamePacket(CommandKey.JOIN_GAME_ROOM)
            .Put(ParamKey.ROOM_ID, table.Id).Put(ParamKey.GAME_ID, (int)game).Put(Key.IsRoomEvent, true));
    }

    void Answer(string command, Func<Player, GamePacket, GamePacket> answer)
    {
        server.Zone.On(command, (player, request) => player.Send(answer(player, request)));
        server.Zone.OnEveryRoom(command, (player, request) => player.Send(answer(player, request)));
    }

    GamePacket Status(Player player, GamePacket request)
    {
        var (opens, closes) = Schedule.Current;
        var now = server.Clock.GetUtcNow();
        return new GamePacket(CommandKey.GET_EVENT_STATUS)
            .Put(Key.Time, Math.Max(0, (long)(opens - now).TotalMilliseconds))
            .Put(Key.EndTime, (long)(closes - now).TotalMilliseconds)
            .Put(Key.Alert, Hours);
    }

    void Enter(Player player, GamePacket request)
    {
        // A tournament player leaves a table for the home screen without a word, and is back here from there.
        if (player.GameRoom is CardTable table) table.Leave(player);
        var key = ((GAMEID)request.GetInt(Key.GameId), (TournamentType)request.GetInt(Key.Type));
        if (!Schedule.IsOpen || !rooms.TryGetValue(key, out var room)) LobbyRoom.Refuse(player, JoinRefusal.NoMatch);
        else room.Admit(player);
    }

    static int[] Codes(IEnumerable<GAMEID> games) => [.. games.Select(game => (int)game)];
}
