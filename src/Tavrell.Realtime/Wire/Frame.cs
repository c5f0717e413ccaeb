namespace Tavrell.Realtime;

/// <summary>A user as the wire describes one: the server's id for this login, the name and the user variables.</summary>
public sealed record User(int Id, string Name, DataObject Variables);

/// <summary>One message on the wire.</summary>
public abstract record Frame
{
    /// <summary>The room id of a request or answer at zone level.</summary>
    public const int Zone = 0;

    // From the client.
    public sealed record Login(string ZoneName, string Name, string Password, DataObject Extra) : Frame
    {
        public override string ToString() => $"Login {{ ZoneName = {ZoneName}, Name = {Name}, Password = ***, Extra = {Extra} }}";
    }
    public sealed record Logout : Frame;
    public sealed record Ping(int Number) : Frame;
    public sealed record SayPublic(int RoomId, string Text, DataObject Extra) : Frame;
    public sealed record SayPrivate(int UserId, string Text, DataObject Extra) : Frame;

    // Both ways: a request from the client, an answer from the server.
    public sealed record Extension(int RoomId, GamePacket Packet) : Frame;

    // From the server.
    public sealed record LoggedIn(User User) : Frame;
    public sealed record LoginRefused(string Reason) : Frame;
    public sealed record LoggedOut : Frame;
    public sealed record Pong(int Number) : Frame;
    public sealed record RoomJoined(int RoomId, string Name, string Group, IReadOnlyList<User> Users) : Frame;
    /// <summary>More of the members of a room just joined, whose list was too long for one frame.</summary>
    public sealed record RoomMembers(int RoomId, IReadOnlyList<User> Users) : Frame;
    public sealed record RoomRefused(string Reason) : Frame;
    public sealed record UserEntered(int RoomId, User User) : Frame;
    public sealed record UserLeft(int RoomId, int UserId) : Frame;
    public sealed record UserChanged(User User) : Frame;
    public sealed record PublicMessage(int RoomId, User Sender, string Text, DataObject Extra) : Frame;
    public sealed record PrivateMessage(User Sender, string Text, DataObject Extra) : Frame;
    public sealed record ModeratorMessage(string Text) : Frame;
    public sealed record AdminMessage(string Text) : Frame;
}
