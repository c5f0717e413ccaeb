namespace Tavrell.DevServer;

/// <summary>A user of the zone: one login of a person, or a computer player. Sending to one without a connection does nothing.</summary>
public sealed class Player
{
    readonly GameServer server;
    readonly DataObject variables = [];
    User? described;

    internal Player(GameServer server, int id, UserAccount account, IConnection? connection) =>
        (this.server, Id, AccountId, IsComputer, Connection) = (server, id, account.Id, account.IsComputer, connection);

    /// <summary>The server user id, which the protocol calls "uid" at the tables.</summary>
    public int Id { get; }

    public string AccountId { get; }

    public bool IsComputer { get; }

    /// <summary>The network address of the player's link; empty for a computer player.</summary>
    public string Address { get; internal set; } = "";

    public UserAccount Account => server.Accounts[AccountId];

    public string Name => Account.Name;

    public long Chips => server.Ledger.Balance(AccountId);

    /// <summary>The address of the clan's logo for seat records; empty without a clan.</summary>
    public string ClanLogo { get; set; } = "";

    /// <summary>The lobby, table or dice room that the player is in; null at home.</summary>
    public ServerRoom? GameRoom => Rooms.Find(room => room.IsGameRoom);

    /// <summary>When the last request or chat line came, on the scheduler's clock.</summary>
    public TimeSpan LastHeard { get; internal set; }

    internal List<ServerRoom> Rooms { get; } = [];

    internal IConnection? Connection { get; set; }

    /// <summary>Sends an answer of the zone. Answers of a room go through <see cref="ServerRoom.Send"/>.</summary>
    public void Send(GamePacket packet) => Send(new Frame.Extension(Frame.Zone, packet));

    public void Send(Frame frame) => Connection?.Send(FrameCodec.Encode(frame));

    /// <summary>Tells the player's client the chips that the ledger holds.</summary>
    public void SendChips() => Send(new GamePacket(CommandKey.REFRESH).Put(ParamKey.CHIP, Chips));

    /// <summary>Sets a user variable, or removes it with null. "uid", "avatar" and "avatar_border" always follow the account.</summary>
    public void SetVariable(string key, object? value)
    {
        variables[key] = value;
        Republish();
    }

    /// <summary>
    /// The user name is the account id, as in the login; the name to show is in the records that each feature sends. It is kept from
    /// one change of the account or the variables to the next, so that describing a crowded room reads no accounts.
    /// </summary>
    public User Describe()
    {
        if (described is not null) return described;
        var (account, all) = (Account, variables.Copy());
        all["uid"] = account.Id;
        all["avatar"] = account.Avatar;
        all["avatar_border"] = account.Border;
        return described = new User(Id, account.Id, all);
    }

    public override string ToString() => $"{Name} ({Id})";

    /// <summary>Sends the name and variables to everybody who can see this player.</summary>
    internal void Republish()
    {
        described = null;
        foreach (var watcher in Rooms.SelectMany(room => room.Users).Append(this).Distinct().Where(user => user.Connection is not null))
            watcher.Send(new Frame.UserChanged(Describe()));
    }
}
