/*
 * Keeps the client's own user and its joined rooms in step with the server's frames. Apply changes
 * this state first and then returns the matching event, or null when there is nothing to raise.
 * Frames about the members of a room that is not known here change nothing and raise nothing.
 */
namespace Tavrell.Realtime;

/// <summary>
/// The client's picture of the zone. It changes frame by frame as events are pumped, so a handler sees it as of its event.
/// </summary>
sealed class ZoneState
{
    /// <summary>
    /// Keeps the rooms in the order in which they were joined, which Rooms exposes.
    /// </summary>
    readonly OrderedDictionary<int, Room> rooms = [];

    public User? Me { get; private set; }

    public IReadOnlyList<Room> Rooms => rooms.Values;

    public void Clear()
    {
        Me = null;
        rooms.Clear();
    }

    /// <summary>Applies a frame of the server and gives the event that it raises, if any.</summary>
    public RealtimeEvent? Apply(Frame frame)
    {
        // A case whose room lookup fails falls out of this switch and reaches the default arm of
        // the next one, which gives null.
        switch (frame)
        {
            case Frame.LoggedIn f:
                return new RealtimeEvent.Login(Me = f.User);
            case Frame.LoggedOut:
                Clear();
                return new RealtimeEvent.Logout();
            case Frame.RoomJoined f:
                // Joining a room id that is already present replaces the Room object, so one kept
                // from before gets no more updates.
                return new RealtimeEvent.RoomJoined(rooms[f.RoomId] = new Room(f.RoomId, f.Name, f.Group, f.Users));
            case Frame.RoomMembers f when Find(f.RoomId) is { } room:
                room.AddAll(f.Users);
                return null;
            case Frame.UserEntered f when Find(f.RoomId) is { } room:
                room.Add(f.User);
                return new RealtimeEvent.UserEntered(room, f.User);
            case Frame.UserLeft f when Find(f.RoomId) is { } room:
                // When the own user leaves, the whole room goes. The local variable still holds
                // it, so the event can name both room and user.
                if (f.UserId == Me?.Id) rooms.Remove(f.RoomId);
                return room.Remove(f.UserId) is { } user ? new RealtimeEvent.UserLeft(room, user) : null;
            case Frame.UserChanged f:
                if (f.User.Id == Me?.Id) Me = f.User;
                // User records are replaced, not changed, so each room that lists this id needs
                // the new one.
                foreach (var room in Rooms) room.Update(f.User);
                return null;
        }
        return frame switch
        {
            Frame.Extension f => new RealtimeEvent.ExtensionAnswer(f.Packet, Find(f.RoomId)),
            Frame.PublicMessage f when Find(f.RoomId) is { } room => new RealtimeEvent.PublicMessage(new(f.Text, f.Sender, room, f.Extra)),
            Frame.PrivateMessage f => new RealtimeEvent.PrivateMessage(new(f.Text, f.Sender, null, f.Extra)),
            Frame.ModeratorMessage f => new RealtimeEvent.ModeratorMessage(f.Text),
            Frame.AdminMessage f => new RealtimeEvent.AdminMessage(f.Text),
            Frame.LoginRefused f => new RealtimeEvent.LoginError(f.Reason),
            Frame.RoomRefused f => new RealtimeEvent.RoomJoinError(f.Reason),
            _ => null,
        };
    }

    Room? Find(int roomId) => rooms.GetValueOrDefault(roomId);
}
