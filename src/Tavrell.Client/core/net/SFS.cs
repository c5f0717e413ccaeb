using Microsoft.Extensions.Logging;

namespace Tavrell.Client;

/// <summary>The run's one link to the game server. It is pumped once per frame, and sending on a dead link does nothing.</summary>
public sealed class SFS : IDisposable
{
    const int DevServerPort = 9933;
    const float RecheckSeconds = 3;

    readonly Stage stage = Stage.Current;
    RealtimeClient? client;
    Routine? heartbeatAlarm;
    bool isCheckDisconnect;

    public SFS() => stage.Ticked += Pump;

    public static SFS Instance => Stage.Shared<SFS>();

    public static string HOST => API.DomainSFS;

    public static int PORT => API.PortSFS;

    /// <summary>The player has logged out in this run, which ends automatic sign-ins for good.</summary>
    public bool isRelogin { get; private set; }

    /// <summary>The lobby, table or dice room that the player is in. Chat rooms never take its place.</summary>
    public Room? LastJoinedRoom { get; private set; }

    /// <summary>Counts the links made in this run: the server answers each link's requests on that link only.</summary>
    public int Link { get; private set; }

    /// <summary>Connects afresh and logs into the zone with the web sign-in's token.</summary>
    public void InitLink(bool isOnline)
    {
        Dispose();
        MoneyTaps.LinkLost();
        Link++;
        GameHelper.bugState = "Server";
        client = new RealtimeClient(Stage.Get<ITransport>(), Stage.Get<TimeProvider>());
        client.EventsWaiting += stage.Wake;
        if (Stage.Log.IsEnabled(LogLevel.Trace)) client.DebugOutput = line => Stage.Log.LogTrace("{Line}", line);

        var (host, port) = isOnline ? (HOST, PORT) : (Config.DevServerHost, DevServerPort);
        if (isOnline) Stage.Log.LogInformation("{Host} - {Port}", host, port);
        else Stage.Log.LogInformation("*****************************");
        client.Connect(host, port, secure: isOnline && API.DOMAIN.StartsWith("https:", StringComparison.OrdinalIgnoreCase));
    }

    public void LogOut()
    {
        MyInfo.ForgetAccount();
        client?.Logout();
    }

    public void Ping() => client?.Ping();

    public void SendZoneRequest(GamePacket packet) => Send("RequestZone", packet);

    public void SendBoomRequest(GamePacket packet) => Send("RequestBoom", packet);

    public void GetUserBetHorse(GamePacket packet) => SendZoneRequest(packet);

    public void GetMissionRequest(GamePacket packet) => Send(nameof(GetMissionRequest), packet);

    public void ClaimMissionRequest(GamePacket packet) => Send(nameof(ClaimMissionRequest), packet);

    public void SendRoomRequest(GamePacket packet) => Send("RequestRoom", packet, LastJoinedRoom);

    public void SendRoomBangHoiRequest(GamePacket packet) => SendIfJoined(packet, MyInfo.BangChatRoom);

    public void SendRoomChatRequest(GamePacket packet) => SendIfJoined(packet, MyInfo.ChatRoom);

    /// <summary>Disconnects. A link closed on purpose raises no further event.</summary>
    public void Dispose()
    {
        client?.Disconnect();
        (client, LastJoinedRoom) = (null, null);
    }

    internal void Say(string text, DataObject extra, Room? room)
    {
        if (room is not null) client?.SendPublicMessage(text, extra, room);
    }

    internal void Whisper(string text, DataObject extra, int userId) => client?.SendPrivateMessage(text, extra, userId);

    void SendIfJoined(GamePacket packet, Room? room)
    {
        if (room is not null) Send("RequestRoom", packet, room);
    }

    void Send(string kind, GamePacket packet, Room? room = null)
    {
        // As text, which is masked: a logger would list the values one by one.
        var parameters = room is null ? $"{packet.param}" : $"{packet.param} - {room}";
        Stage.Log.LogDebug("{Kind}: {Command} _ {Parameters}", kind, packet.cmd, parameters);
        if (client is not { } link) return;
        MoneyTaps.Send(packet, room, () => link.Send(packet, room));
    }

    void Pump()
    {
        // What follows an answer that changes the scene is meant for the new scene, so it waits for the next frame.
        client?.Pump(raised => stage.Guard(Handle, raised), pause: () => stage.Scenes.IsChanging);
        // A window at rest has no frames; the alarm gives it one when the next ping is due.
        if (heartbeatAlarm is not { IsRunning: true } && client?.PumpDueIn is { } due)
            heartbeatAlarm = stage.Kept.After(due.TotalSeconds, static () => { });
    }

    void Handle(RealtimeEvent raised)
    {
        switch (raised)
        {
            case RealtimeEvent.Connection { Success: true }:
                var social = GameHelper.StoredLoginType == LoginType.Facebook;
                var extra = social ? new DataObject { ["fbtoken"] = Stage.Shared<SocialSession>().AccessToken } : null;
                client!.Login(MyInfo.ID, MyInfo.TOKEN, Const.ZONE_NAME, extra);
                break;
            case RealtimeEvent.Connection failed:
                Stage.Log.LogWarning("Connect error, reason: {Reason}", failed.Error);
                LoadingManager.Instance.ENABLE = false;
                SceneController.Current?.OnConnectFailed();
                break;
            case RealtimeEvent.Login login:
                Stage.Log.LogDebug("OnLogin");
                client!.LagMonitor = true;
                MyInfo.SFS_ID = login.User.Id;
                Stage.Log.LogInformation("Login Success with sfs id: {Id}", login.User.Id);
                SceneController.Current?.OnLoginSFS();
                break;
            case RealtimeEvent.LoginError refused:
                Stage.Log.LogWarning("Loggin fail. Connect error, reason: {Reason}", refused.Error);
                break;
            case RealtimeEvent.Logout:
                (isRelogin, LastJoinedRoom) = (true, null);
                GameHelper.ChangeScene(GameScene.LoginScene);
                break;
            case RealtimeEvent.ConnectionLost lost:
                Stage.Log.LogWarning("Connect error, reason: {Reason}", lost.Reason);
                MoneyTaps.LinkLost();
                stage.Kept.Run(CheckConnection());
                break;
            case RealtimeEvent.RoomJoined { Room: var room }:
                if (room.GroupId == Const.ClanRoomGroup) (MyInfo.BangChatRoom, MyInfo.BangChatRoomName) = (room, room.Name);
                else if (room.Name == Const.chatRoomName) MyInfo.ChatRoom = room;
                else LastJoinedRoom = room;
                break;
            case RealtimeEvent.UserLeft left when left.Room == LastJoinedRoom && left.User.Id == MyInfo.SFS_ID:
                LastJoinedRoom = null;
                break;
            default:
                isCheckDisconnect |= raised is RealtimeEvent.ExtensionAnswer;
                Dispatch.Deliver(raised);
                break;
        }
    }

    // The screens hear of the loss only when two probes in a row go unanswered.
    IEnumerable<Wait> CheckConnection()
    {
        isCheckDisconnect = false;
        for (var probe = 1; probe <= 2; probe++)
        {
            SendRoomRequest(new GamePacket(CommandKey.RECHECK_DISCONNECT));
            yield return Wait.Seconds(RecheckSeconds);
            if (isCheckDisconnect) yield break;
            Stage.Log.LogInformation("checkDisconnect={Probe}", probe);
        }
        Dispatch.ConnectionLost();
        LoadingManager.Instance.ENABLE = false;
    }
}
