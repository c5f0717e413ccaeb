/*
 * Keeps the tables of one card game and brings players to them by table id, by quick play or by
 * opening a new one. Those ways make their checks first and end in Seat, which checks nothing.
 * Tables are looked up through the Tables property, which opens the house tables and drops
 * deserted ones as it is read. While Game is null no table can be opened. Joining the lobby starts
 * the wait for a house invitation, and leaving cancels it.
 */
using Tavrell.DevServer.Cards;
using Tavrell.Domain.Home;

namespace Tavrell.DevServer.Home;

/// <summary>One card game's lobby and its tables. A player is always put in the table's room before the answer says so.</summary>
public sealed class LobbyRoom : ServerRoom
{
    const int Tiers = 3;
    const int MaxPasswordLength = 64;

    /// <summary>Quick play prefers a table whose requirement the player could lose this many times.</summary>
    const int ComfortableReserve = 20;

    /// <summary>
    /// Read it through Tables, which tidies it first.
    /// </summary>
    readonly List<CardTable> tables = [];
    readonly Action<CardTable> opened;
    readonly HouseTables house;

    internal LobbyRoom(GameServer server, GAMEID gameId, Action<CardTable> opened, Action<Player> wentHome)
        : base(server, $"{gameId} lobby", "Lobby")
    {
        (GameId, this.opened, house) = (gameId, opened, new HouseTables(this));
        On(CommandKey.GET_PLAY_BOARD_LIST, SendList);
        On(CommandKey.JOIN_GAME_ROOM, JoinTable);
        On(CommandKey.CREATE_ROOM, Create);
        // The answer carries the join command, not the command of the request.
        On(CommandKey.JOIN_QUICK_GAME, (player, request) => QuickPlay(player, TierOf(request), CommandKey.JOIN_GAME_ROOM));
        On(CommandKey.USER_EXIT, (player, _) =>
        {
            // The order matters: the player is out of the room and has been told so before
            // wentHome runs, because its listeners send messages meant for the home screen.
            Leave(player);
            player.Send(new GamePacket(CommandKey.USER_EXIT).Put(ParamKey.USER_ID, player.Id));
            wentHome(player);
        });
    }

    public GAMEID GameId { get; }

    /// <summary>The tables where somebody sits.</summary>
    public IReadOnlyList<CardTable> Tables
    {
        get
        {
            // Reading can change the list, and the list itself is returned, not a copy, so do not
            // read Tables again while looping over it. Empty house tables are kept.
            house.OpenOnce();
            tables.RemoveAll(table => table.Users.Count == 0 && !table.Setup.IsHouseTable);
            return tables;
        }
    }

    internal CardGame? Game { get; set; }

    /// <summary>A table for chosen players: seat them at once with <see cref="Seat"/>. No computer player comes uninvited.</summary>
    public CardTable Open(long stake, int tier = 1, string password = "") => Game is null
        ? throw new InvalidOperationException($"{GameId} is not offered.")
        : Open(new TableSetup(Server, Game, tier, stake) { Password = password });

    /// <summary>Seats a player, without any check, and sends the client to the table.</summary>
    public void Seat(Player player, CardTable table, string answer = CommandKey.JOIN_GAME_ROOM)
    {
        table.Join(player);
        player.Send(new GamePacket(answer).Put(ParamKey.ROOM_ID, table.Id).Put(ParamKey.GAME_ID, (int)GameId));
    }

    internal CardTable Open(TableSetup setup)
    {
        // The table is listed before opened runs, so listeners can find it. One that still has no
        // users when Tables is next read is dropped, so a caller seats its player straight away.
        var table = setup.Game.NewTable(setup);
        tables.Add(table);
        opened(table);
        table.Tidy();
        return table;
    }

    internal void Enter(Player player)
    {
        Join(player);
        player.Send(new GamePacket(CommandKey.JOIN_GAME_LOBBY_ROOM).Put(ParamKey.GAME_ID, (int)GameId));
    }

    internal void JoinTable(Player player, GamePacket request)
    {
        // Somebody already at a table is ignored without an answer, so a repeated request does not
        // seat them twice.
        if (player.GameRoom is CardTable) return;
        var table = Tables.FirstOrDefault(table => table.Id == request.GetInt(ParamKey.ROOM_ID));
        if (table is null) Refuse(player, JoinRefusal.NoSuchTable);
        else if (table.Refusal(player, PasswordOf(request)) is { } refusal) Refuse(player, refusal);
        else Seat(player, table);
    }

    internal void QuickPlay(Player player, int tier, string answer)
    {
        if (player.GameRoom is CardTable) return;
        var chips = player.Chips;
        // Tables with people come first, whatever their stake. Next, comfortable stakes sort from
        // the highest down and the rest, being negated, from the lowest up: with 50 and 100
        // comfortable but 200 and 500 not, the order is 100, 50, 200, 500. A requirement of
        // 100,000 is comfortable from 2,000,000 chips. The fuller table wins a tie.
        var match = Tables
            .Where(table => table.Setup.Tier == tier && !table.IsPlaying && table.Refusal(player, password: "") is null)
            .OrderByDescending(table => table.People.Any())
            .ThenByDescending(table => table.Setup.Required * ComfortableReserve <= chips ? table.Stake : -table.Stake)
            .ThenByDescending(table => table.Users.Count)
            .FirstOrDefault();
        if (match is not null) Seat(player, match, answer);
        else OpenFor(player, tier, TableStakes.Lowest, password: "", answer);
    }

    internal static void Refuse(Player player, JoinRefusal why) =>
        player.Send(new GamePacket(CommandKey.ERROR).Put(ParamKey.REASON, (int)why));

    protected override void OnJoined(Player player) => house.Welcome(player);

    protected override void OnLeft(Player player) => house.Forget(player);

    void SendList(Player player, GamePacket request)
    {
        var level = new DataObject();
        foreach (var (key, value) in Experience.Standing(player.Account.Exp).Fields()) level[key] = value;
        // A tier that no table has gives an empty list, not a refusal.
        var listed = Tables.Where(table => table.Setup.Tier == TierOf(request)).Select(table => table.Listing());
        Send(player, new GamePacket(request.cmd, new DataObject { ["level"] = level })
            .Put(ParamKey.ROOM_LIST_LEVEL, TierOf(request))
            .Put(ParamKey.PLAY_BOARD_LIST, RoomInfo.WriteList(listed)));
    }

    void Create(Player player, GamePacket request) =>
        OpenFor(player, TierOf(request), request.GetLong(ParamKey.BET_MONEY), PasswordOf(request), request.cmd);

    void OpenFor(Player player, int tier, long stake, string password, string answer)
    {
        // Create passes on the client's tier, stake and password as they came, so their limits are
        // enforced here, before a setup is made.
        if (Game is null || tier is < 1 or > Tiers
            || stake is < TableStakes.Lowest or > TableStakes.Highest || password.Length > MaxPasswordLength)
        {
            Refuse(player, JoinRefusal.NoMatch);
            return;
        }
        // Without a password, a table for four fills to 3 and a table for two to 2; with one,
        // FillTo is 0.
        var setup = new TableSetup(Server, Game, tier, stake) { Password = password };
        // One seat stays free for a person, except where that would leave the player alone; a locked table is for those invited.
        var fillTo = password == "" ? Math.Max(2, setup.Capacity - 1) : 0;
        // Chips are compared before Open is called, so a refused player leaves no empty table
        // behind.
        if (player.Chips < setup.Required) Refuse(player, JoinRefusal.NotEnoughChips);
        else Seat(player, Open(setup with { FillTo = fillTo }), answer);
    }

    static int TierOf(GamePacket request) => request.GetInt(ParamKey.ROOM_LIST_LEVEL);

    /// <summary>
    /// A missing password reads as empty, the same as asking for a table without one.
    /// </summary>
    static string PasswordOf(GamePacket request) => request.GetString(ParamKey.ROOM_PASSWORD) ?? "";
}
