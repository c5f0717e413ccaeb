/*
 * Turns the events of one network link into work for the server's scheduler and answers the client
 * over the same link. Received decodes the bytes at once and posts the frame; Handle then deals
 * with link matters itself and passes requests and chat lines of a logged-in sender to Route.
 * Route picks the zone's commands, a room's commands or the chat. Apart from the counter of
 * waiting frames, the mutable fields are touched only in posted or scheduled work, so they need no
 * lock.
 */
namespace Tavrell.DevServer;

/// <summary>
/// The server's end of one connection. It hands frames to the loop; who is speaking is known only from the login on this link.
/// </summary>
sealed class Peer(GameServer server, IConnection connection, string address) : IConnectionListener
{
    const double LoginSeconds = 30;
    const int MaxWaitingFrames = 1000;

    Player? player;
    Alarm? loginDeadline;
    int waitingFrames;
    /// <summary>
    /// Set by Close so that frames already posted at that moment are dropped when their turn comes.
    /// </summary>
    bool closed;

    /// <summary>Null before the login, and after a log-out or a later login elsewhere.</summary>
    Player? Sender => player?.Connection is null ? null : player;

    public void Opened() => server.Scheduler.Post(() => loginDeadline = server.Scheduler.After(LoginSeconds, Close));

    public void Received(byte[] bytes)
    {
        // Counted before the frame is posted and taken off when its turn comes, so with 1000
        // frames waiting the next one closes the link. Interlocked is needed because the two steps
        // can run on different threads.
        if (Interlocked.Increment(ref waitingFrames) > MaxWaitingFrames)
        {
            connection.Close();
            return;
        }
        var frame = FrameCodec.Decode(bytes);
        server.Scheduler.Post(() =>
        {
            Interlocked.Decrement(ref waitingFrames);
            if (!closed) Handle(frame);
        });
    }

    public void Closed(string reason) => server.Scheduler.Post(Close);

    void Handle(Frame? frame)
    {
        switch (frame)
        {
            case Frame.Ping ping:
                Send(new Frame.Pong(ping.Number));
                break;
            case Frame.Login login:
                LogIn(login);
                break;
            case Frame.Logout:
                LogOut();
                Send(new Frame.LoggedOut());
                break;
            case Frame.Extension or Frame.SayPublic or Frame.SayPrivate:
                // Without a login there is no sender, and the frame is dropped while the link
                // stays open.
                if (Sender is { } sender) Route(sender, frame);
                break;
            default:
                server.Log.LogWarning("Closing a link that sent a malformed frame");
                Close();
                break;
        }
    }

    void Route(Player sender, Frame frame)
    {
        // Searches only the sender's own rooms, so a request or line for a room the player is not
        // in finds nothing and is ignored.
        ServerRoom? Room(int id) => sender.Rooms.Find(room => room.Id == id);

        sender.LastHeard = server.Scheduler.Now;
        switch (frame)
        {
            case Frame.Extension { Packet.cmd: CommandKey.RECHECK_DISCONNECT }:
                sender.Send(new GamePacket(CommandKey.RECHECK_DISCONNECT));
                break;
            // Must stand before the zone and room cases, which would otherwise take it; a player
            // still in a game room falls through to them.
            case Frame.Extension { Packet.cmd: CommandKey.USER_EXIT } when sender.GameRoom is null:
                // The client waits for this, also when it has missed an earlier answer or the player was removed meanwhile.
                sender.Send(new GamePacket(CommandKey.USER_EXIT).Put(ParamKey.USER_ID, sender.Id));
                break;
            case Frame.Extension { RoomId: Frame.Zone } request:
                server.Zone.Commands.Run(sender, request.Packet, Frame.Zone);
                break;
            case Frame.Extension request when Room(request.RoomId) is { } room:
                // The room's own command wins; the zone-wide one runs only when the room does not
                // know the name.
                if (!room.Commands.Run(sender, request.Packet, room.Id)) server.Zone.RoomWide.Run(sender, request.Packet, room.Id);
                break;
            case Frame.SayPublic line when ChatText.Clean(line.Text) is { } text:
                Room(line.RoomId)?.OnPublicMessage(sender, text, line.Extra);
                break;
            case Frame.SayPrivate line when ChatText.Clean(line.Text) is { } text && server.Zone.Find(line.UserId) is { } receiver:
                server.Zone.Whisper(sender, receiver, text, line.Extra);
                break;
        }
    }

    void LogIn(Frame.Login login)
    {
        // A new login ends the one on this link first, so a refused attempt leaves the link logged
        // out. The deadline is cancelled only on success, so refusals do not extend the 30
        // seconds.
        LogOut();
        if (login.ZoneName != Zone.Name) Send(new Frame.LoginRefused("unknown zone"));
        else if (server.Tokens.Owner(login.Password) != login.Name) Send(new Frame.LoginRefused("wrong account or token"));
        else
        {
            loginDeadline?.Cancel();
            player = server.Zone.LogIn(server.Accounts[login.Name], connection);
            player.Address = address;
        }
    }

    void LogOut()
    {
        if (Sender is { } sender) server.Zone.LogOut(sender);
    }

    void Close()
    {
        closed = true;
        loginDeadline?.Cancel();
        connection.Close();
        LogOut();
    }

    void Send(Frame frame) => connection.Send(FrameCodec.Encode(frame));
}
