using Tavrell.Domain.Cards;
using Tavrell.Domain.Home;
using Tavrell.Domain.Tables;

namespace Tavrell.DevServer.Cards;

/// <summary>
/// A table of any card game: seats, coming and going, and the cycle of hands. A game adds <see cref="StartHand"/>,
/// <see cref="OnLeftHand"/> and its moves (<see cref="OnMove"/>), calls <see cref="EndHand(double, IReadOnlyList{Player})"/>,
/// and overrides the notices only where its client expects other ones.
/// </summary>
public abstract class CardTable : ServerRoom
{
    const int ExpForPlaying = 10, ExpForWinning = 30;

    readonly HandCycle cycle;
    readonly ComputerGuests guests;
    readonly TableGate gate;
    readonly Queue<int[]> arrangedDecks = new();
    readonly Dictionary<Player, Departure> departures = [];
    readonly HandKey handKey = new();
    Hand? hand;
    bool tidying;

    protected CardTable(TableSetup setup) : base(setup.Server, setup.Game.Id.ToString(), "Table")
    {
        Setup = setup;
        Seats = new Seating(ItemRoomInfo.MaxPlayers(level: 1, (int)setup.Game.Id), setup.Capacity);
        cycle = new HandCycle(this, Deal);
        guests = new ComputerGuests(this);
        gate = new TableGate(this, guests);
        On(CommandKey.GET_GAME_ROOM_INFO, (player, _) => SendInfo(player));
        On(CommandKey.USER_EXIT, (player, _) => Dismiss(player));
        On(CommandKey.GET_PLAYERS_INVITE, gate.Propose);
        On(CommandKey.INVITE, (player, request) => Invite(player, Server.Zone.Find(request.GetInt(ParamKey.USER_ID))));
        On(CommandKey.KICK_USER_BY_HOST, gate.Kick);
        On(CommandKey.START_GAME, (player, _) =>
        {
            if (player == Seats.Host) cycle.SkipCountDown();
        });
    }

    /// <summary>How a player came to leave, which decides who is told what.</summary>
    protected enum Departure
    {
        /// <summary>Went to another room, was kicked or lost the link: only the others need a notice.</summary>
        Gone,

        /// <summary>Asked to leave or was dismissed, and waits for a notice too.</summary>
        Exited,

        /// <summary>Named in the notice of those short of chips, which everybody has had.</summary>
        ShortOfChips,
    }

    /// <summary>A person's client has the table on screen.</summary>
    public event Action<Player>? Arrived;

    /// <summary>A hand was settled; carries its winners.</summary>
    public event Action<IReadOnlyList<Player>>? HandEnded;

    /// <summary>A player left the table, however.</summary>
    public event Action<Player>? Departed;

    public TableSetup Setup { get; }

    public long Stake => Setup.Stake;

    public Seating Seats { get; }

    public TablePhase Phase => cycle.Phase;

    public bool IsPlaying => Phase == TablePhase.Playing || Setup.IsBusy;

    /// <summary>The running hand, or the last one.</summary>
    public Hand Hand => hand ?? throw new InvalidOperationException("No hand was dealt yet.");

    /// <summary>Whether seat records say who takes part in the hand.</summary>
    protected virtual bool HasReadyFlag => false;

    /// <summary>Whether the game's client can watch a hand, and so may sit down during one.</summary>
    protected virtual bool SeatsWatchers => HasReadyFlag;

    public bool IsInHand(Player player) => Phase == TablePhase.Playing && Hand.Players.Contains(player);

    public override bool HoldsChipsOf(Player player, HandKey? passing) => IsInHand(player) && passing != handKey;

    /// <summary>Why the player may not sit down; null when nothing stands in the way.</summary>
    public JoinRefusal? Refusal(Player player, string password) =>
        Setup.IsBusy || (IsPlaying && !SeatsWatchers) ? JoinRefusal.Playing
        : Seats.IsFull ? JoinRefusal.Full
        : player.Chips < Setup.Required ? JoinRefusal.NotEnoughChips
        : Setup.Password != "" && password != Setup.Password ? JoinRefusal.WrongPassword
        : null;

    public RoomInfo Listing() => new(Id, Stake, Setup.Required, Users.Count, Setup.Password != "", Seats.Host?.Name ?? "", IsPlaying);

    public void Invite(Player sender, Player? guest) => gate.Invite(sender, guest);

    /// <summary>Takes the player from the table and tells the client to go back to the lobby.</summary>
    public void Dismiss(Player player) => Leave(player, Departure.Exited);

    /// <summary>For tests: puts cards on top of the next deck not yet arranged, such as one hand for each player in seat order.</summary>
    public void Arrange(params int[][] cards) => arrangedDecks.Enqueue([.. cards.SelectMany(group => group)]);

    /// <summary>Deals <see cref="Hand"/> to everybody seated: two players at least, each holding the chips required.</summary>
    protected abstract void StartHand();

    /// <summary>
    /// A player of the running hand has gone, by whatever way: take the forfeit, move the turn on or end the hand.
    /// The seat is free already; the notice of leaving follows.
    /// </summary>
    protected abstract void OnLeftHand(Player player, int seat);

    /// <summary>Whether the player sat down during a hand that the client can only watch, and so leaves when it is over.</summary>
    protected internal virtual bool OnlyWatches(Player player) => false;

    /// <summary>What the ready flag tells somebody who sits down during a hand.</summary>
    protected virtual bool HoldsCards(Player player) => IsInHand(player);

    /// <summary>Registers a command that counts only from a player of the running hand.</summary>
    protected void OnMove(string command, Action<Player, GamePacket> move) => On(command, (player, request) =>
    {
        if (IsInHand(player)) move(player, request);
    });

    /// <summary>Call after settling and sending the result. The next count-down starts when the clients have shown it.</summary>
    protected void EndHand(double resultSeconds, params IReadOnlyList<Player> winners) => EndHand(resultSeconds, winners, suspense: 0);

    /// <param name="suspense">Seconds until the clients show who won. Experience and banter wait, or they would give it away.</param>
    protected void EndHand(double resultSeconds, IReadOnlyList<Player> winners, double suspense)
    {
        Hand.End();
        List<Player> players = [.. Hand.Players], levelled = [];
        if (suspense > 0) Server.Scheduler.After(suspense, Reward);
        else Reward();
        cycle.ShowResults(resultSeconds, then: () =>
        {
            levelled.ForEach(player => player.SendChips());
            Tidy();
        });
        RemoveThoseShortOfChips();

        void Reward()
        {
            foreach (var player in players) Server.Feature<Events.Missions>().HandPlayed(player, winners.Contains(player));
            levelled = players.FindAll(player =>
                Server.Experience.Award(player, winners.Contains(player) ? ExpForWinning : ExpForPlaying) > 0);
            HandEnded?.Invoke(winners);
        }
    }

    protected SeatRecord RecordOf(Player player)
    {
        var account = player.Account;
        var record = new SeatRecord(
            player.Id, account.Id, account.Name, player.Chips, account.Avatar, account.VipCollect, account.Level,
            Packed.Write(account.Border), player.ClanLogo);
        return record with { IsReady = HoldsCards(player) };
    }

    /// <summary>Answers the client's first request; no hand is dealt to a person before it.</summary>
    protected void SendInfo(Player player)
    {
        Send(player, Info(player));
        if (cycle.Arrived(player)) Arrived?.Invoke(player);
    }

    protected virtual GamePacket Info(Player asker) => WithHost(new GamePacket(CommandKey.GET_GAME_ROOM_INFO))
        .Put(ParamKey.ROOM_ID, Id)
        .Put(ParamKey.BET_MONEY, Stake)
        .Put(ParamKey.USER_INFO, SeatRecord.PackSeats(Seats.Select(player => player is null ? null : RecordOf(player)), HasReadyFlag));

    protected virtual GamePacket JoinNotice(Player newcomer) => new GamePacket(CommandKey.NOTICE_JOIN_GAME_ROOM)
        .Put(ParamKey.USER_INFO, RecordOf(newcomer).Pack())
        .Put(ParamKey.POSITION, Seats.IndexOf(newcomer));

    protected virtual void AnnounceLeave(Player leaver, Departure how)
    {
        var notice = WithHost(new GamePacket(CommandKey.USER_EXIT).Put(ParamKey.USER_ID, leaver.Id));
        if (how != Departure.ShortOfChips) Broadcast(notice);
        if (how == Departure.Exited) Send(leaver, notice);
    }

    protected GamePacket WithHost(GamePacket packet) =>
        packet.Put(ParamKey.HOST_ID, Seats.Host?.Id ?? -1).Put(ParamKey.HOST_NAME, Seats.Host?.Name ?? "");

    protected internal override void OnPublicMessage(Player sender, string text, DataObject extra)
    {
        if (!TableLine.IsForged(text, sender.Id)) base.OnPublicMessage(sender, text, extra);
    }

    protected sealed override void OnJoined(Player player)
    {
        Seats.Add(player);
        if (People.Any()) Broadcast(JoinNotice(player), except: player);
        cycle.Joined(player);
        if (People.Any()) Tidy();
    }

    protected sealed override void OnLeft(Player player)
    {
        var (seat, how) = (Seats.IndexOf(player), departures.Remove(player, out var noted) ? noted : Departure.Gone);
        Seats.Remove(player);
        if (Phase == TablePhase.Playing && Hand.Remove(player)) Server.Scheduler.Guarded(() => OnLeftHand(player, seat));
        AnnounceLeave(player, how);
        player.SendChips();
        cycle.Left(player);
        Tidy();
        Departed?.Invoke(player);
    }

    /// <summary>Calls computer players in or sends them home, as the table now needs.</summary>
    internal void Tidy()
    {
        if (tidying) return;
        tidying = true;
        Server.Scheduler.Guarded(guests.Update);
        tidying = false;
    }

    void Leave(Player player, Departure how)
    {
        if (Users.Contains(player)) departures[player] = how;
        Leave(player);
    }

    void Deal()
    {
        var top = arrangedDecks.TryDequeue(out var arranged) ? arranged : [];
        hand = new Hand(this, handKey, (hand?.Number ?? 0) + 1, new Deck(top.Union(CardNumber.Shuffled(Server.Random))));
        StartHand();
    }

    void RemoveThoseShortOfChips()
    {
        var poor = Seats.Taken.FindAll(player => player.Chips < Setup.Required);
        if (poor.Count == 0) return;
        Broadcast(new GamePacket(CommandKey.KickUser).Put(ParamKey.USER_LIST, poor.Select(player => player.Id).ToArray()));
        // That notice names no new host; the notice of leaving does.
        poor.ForEach(player => Leave(player, player == Seats.Host ? Departure.Gone : Departure.ShortOfChips));
    }
}
