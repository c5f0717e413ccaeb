namespace Tavrell.DevServer;

/// <summary>Everybody who is logged in, and the commands that need no room.</summary>
public sealed class Zone
{
    public const string Name = Const.ZONE_NAME;

    readonly GameServer server;
    readonly List<Player> people = [];
    int lastUserId;
    int lastRoomId = 100;

    public Zone(GameServer server)
    {
        this.server = server;
        (Commands, RoomWide) = (new(server.Db), new(server.Db));
        server.Accounts.Updated += account => FindByAccount(account.Id)?.Republish();
        On(CommandKey.REFRESH, (player, _) => player.SendChips());
        // The name comes from the account, whatever the request claims.
        On(CommandKey.UPDATE_USER_NAME, (player, _) => player.Republish());
    }

    /// <summary>Raised after the login was answered: the moment to set user variables and join rooms unasked.</summary>
    public event Action<Player>? LoggedIn;

    /// <summary>Raised after a private line was delivered, with its sender, its receiver and its text.</summary>
    public event Action<Player, Player, string>? Whispered;

    /// <summary>Whether one user may write privately to another; anybody may, unless a feature says otherwise.</summary>
    public Func<Player, Player, bool> MayWhisper { get; set; } = (_, _) => true;

    /// <summary>The people who are logged in; computer players are in the <see cref="Roster"/>.</summary>
    public IReadOnlyList<Player> People => people;

    internal Commands Commands { get; }

    /// <param name="refusal">The answer to a request whose chips a running hand holds, if not the usual "status" -1 with "msg".</param>
    public void On(string command, Action<Player, GamePacket> handle, Func<string, GamePacket>? refusal = null) =>
        Commands.Add(command, handle, refusal);

    /// <summary>The commands that every room answers, for a player who is in it, unless the room has a command of that name.</summary>
    internal Commands RoomWide { get; }

    public void OnEveryRoom(string command, Action<Player, GamePacket> handle) => RoomWide.Add(command, handle);

    /// <summary>Whether a running hand holds the account's chips against a debit that comes under the key given.</summary>
    public bool HoldsChipsOf(string accountId, HandKey? passing) =>
        FindByAccount(accountId) is { GameRoom: { } room } player && room.HoldsChipsOf(player, passing);

    /// <summary>A person or computer player by server user id.</summary>
    public Player? Find(int userId) => people.Concat(server.Roster.All).FirstOrDefault(player => player.Id == userId);

    public Player? FindByAccount(string accountId) =>
        people.Concat(server.Roster.All).FirstOrDefault(player => player.AccountId == accountId);

    /// <summary>Runs a text across everybody's ticker, or across one player's.</summary>
    public void Announce(int passes, string text, Player? only = null)
    {
        var message = new Frame.AdminMessage(Packed.Join(DelimiterKey.hash, passes, text.Replace(DelimiterKey.hash, ' ')));
        foreach (var player in only is null ? people : [only]) player.Send(message);
    }

    /// <summary>Delivers a private line in the sender's own name, and echoes it to the sender.</summary>
    public void Whisper(Player sender, Player receiver, string text, DataObject claimed)
    {
        if (!MayWhisper(sender, receiver)) return;
        ChatText.SendPrivate(sender, receiver, text, claimed);
        server.Scheduler.Guarded(() => Whispered?.Invoke(sender, receiver, text));
    }

    internal int NextRoomId() => ++lastRoomId;

    internal Player NewPlayer(UserAccount account, IConnection? connection) => new(server, ++lastUserId, account, connection);

    /// <summary>An account is logged in once: a second login closes the first one's link.</summary>
    internal Player LogIn(UserAccount account, IConnection connection)
    {
        if (FindByAccount(account.Id) is { } earlier)
        {
            earlier.Connection?.Close();
            LogOut(earlier);
        }
        var player = NewPlayer(account, connection);
        player.LastHeard = server.Scheduler.Now;
        people.Add(player);
        player.Send(new Frame.LoggedIn(player.Describe()));
        server.Scheduler.Guarded(() => LoggedIn?.Invoke(player));
        return player;
    }

    internal void LogOut(Player player)
    {
        player.Connection = null;
        people.Remove(player);
        foreach (var room in player.Rooms.ToList()) room.Leave(player);
    }
}
