namespace Tavrell.Realtime;

/// <summary>What <see cref="RealtimeClient.Pump"/> hands out.</summary>
public abstract record RealtimeEvent
{
    public sealed record Connection(bool Success, string Error = "") : RealtimeEvent;

    /// <summary>Never follows <see cref="RealtimeClient.Disconnect"/>.</summary>
    public sealed record ConnectionLost(string Reason) : RealtimeEvent;

    public sealed record Login(User User) : RealtimeEvent;
    public sealed record LoginError(string Error) : RealtimeEvent;
    public sealed record Logout : RealtimeEvent;

    /// <param name="Room">Null for an answer of the zone.</param>
    public sealed record ExtensionAnswer(GamePacket Packet, Room? Room) : RealtimeEvent;

    public sealed record RoomJoined(Room Room) : RealtimeEvent;
    public sealed record RoomJoinError(string Error) : RealtimeEvent;
    public sealed record UserEntered(Room Room, User User) : RealtimeEvent;

    /// <summary>Also raised for the client's own user, when the server takes it out of a room.</summary>
    public sealed record UserLeft(Room Room, User User) : RealtimeEvent;

    public sealed record PublicMessage(ChatMessage Message) : RealtimeEvent;
    public sealed record PrivateMessage(ChatMessage Message) : RealtimeEvent;
    public sealed record ModeratorMessage(string Text) : RealtimeEvent;
    public sealed record AdminMessage(string Text) : RealtimeEvent;
    public sealed record PingAnswer(int LagMilliseconds) : RealtimeEvent;
}

/// <param name="Room">Null for a private message.</param>
public sealed record ChatMessage(string Text, User Sender, Room? Room, DataObject Extra);
