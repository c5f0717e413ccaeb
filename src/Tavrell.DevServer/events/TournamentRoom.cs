/*
 * Serves one pair of game and ranking kind, for which Tournaments creates the room and admits
 * players to it. Boards are read from the shared TournamentScores, and a game is started by
 * handing a checked stake back to Tournaments, which opens the table and records the scores.
 */
using Tavrell.DevServer.Home;
using Tavrell.Domain.Events;
using Key = Tavrell.Domain.Events.TournamentKey;

namespace Tavrell.DevServer.Events;

/// <summary>Where the players of one game's tournament wait: its leaderboards, the start of a game and the way out.</summary>
public sealed class TournamentRoom : ServerRoom
{
    readonly Tournaments tournaments;

    internal TournamentRoom(Tournaments tournaments, GameServer server, GAMEID game, TournamentType kind)
        : base(server, $"{game} tournament", "Tournament")
    {
        (this.tournaments, Game, Kind) = (tournaments, game, kind);
        ListsMembers = false;
        AnnouncesMovements = false;
        On(CommandKey.LEADERBOARD, (player, request) => Send(player, Board(player, request.GetInt(Key.TopType))));
        On(CommandKey.START_GAME_EVENT, Start);
        On(CommandKey.EXIT_GAME_EVENT, (player, _) =>
        {
            Leave(player);
            player.Send(new GamePacket(CommandKey.EXIT_GAME_EVENT).Put(ParamKey.USER_ID, player.Id));
        });
    }

    public GAMEID Game { get; }

    public TournamentType Kind { get; }

    /// <summary>
    /// Tournaments checks the opening hours before it calls this; nothing here checks them again.
    /// Only a chips ranking sends the stakes, since the other kind leaves no choice.
    /// </summary>
    internal void Admit(Player player)
    {
        Join(player);
        var answer = new GamePacket(CommandKey.JOIN_GAME_EVENT).Put(Key.Type, (int)Kind);
        player.Send(Kind == TournamentType.MoneyWin ? answer.Put(Key.BettingMoney, Tournaments.BetLimits) : answer);
    }

    GamePacket Board(Player player, int type)
    {
        // Any type other than the week reads the day's board, and the answer carries the type that
        // was used.
        type = type == Leaderboard.Week ? Leaderboard.Week : Leaderboard.Day;
        var (leaders, mine, rank) = tournaments.Scores.Board(player.AccountId, Game, Kind, type);
        // The index counts from zero, so the first leader gets the prize of rank 1.
        DataArray rows = [.. leaders.Select((leader, index) => new DataObject
        {
            [Key.UserName] = leader.Name,
            [Key.Value] = Kind == TournamentType.MoneyWin ? leader.Value : (object)(int)leader.Value,
            [Key.Gift] = Gift(TournamentScores.PrizeOf(index + 1)),
        })];
        return new GamePacket(CommandKey.LEADERBOARD, new DataObject { [Key.Leaderboard] = rows })
            .Put(Key.Type, type).Put(Key.Mine, mine).Put(Key.MineRank, rank);
    }

    void Start(Player player, GamePacket request)
    {
        // A games-won ranking ignores the request and plays at 50,000. Otherwise the stake must
        // equal one of the limits, so 70,000 is refused.
        var stake = Kind == TournamentType.WinCount ? Tournaments.BetLimits[0] : request.GetLong(Key.MaxBetMoney);
        if (!Tournaments.BetLimits.Contains(stake)) LobbyRoom.Refuse(player, Domain.Home.JoinRefusal.NoMatch);
        else tournaments.StartGame(player, Game, Kind, stake);
    }

    static DataObject Gift(TournamentGift gift) => new()
    {
        [Key.Card] = gift.Card,
        [Key.Wheel] = gift.Wheel,
        [Key.Chip] = gift.Chip,
    };
}
