/*
 * Turns realtime frames into bytes and back, both ways by way of a flat DataArray that ValueCodec
 * writes and reads. Encode lists a frame's fields behind its number and throws when the result
 * breaks a cap; Decode takes the same road backwards and answers null instead. Fields and
 * FromFields mirror each other, with nothing but the number and the order of the fields to link
 * them, so a change to one must be made in the other. The class holds no state.
 */
using System.Buffers;
using MessagePack;

namespace Tavrell.Realtime;

/// <summary>A frame is one MessagePack array: its kind, then its fields.</summary>
public static class FrameCodec
{
    /// <summary>
    /// 262,144 bytes; a frame of exactly this size still passes in both directions.
    /// </summary>
    public const int MaxFrameBytes = 256 * 1024;

    /// <summary>How deep objects and arrays may nest, the frame itself included.</summary>
    public const int MaxDepth = 16;

    /// <exception cref="InvalidDataException">The frame is larger or deeper than a peer would accept.</exception>
    public static byte[] Encode(Frame frame)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        // The outer array takes the first of the 16 levels. In RoomJoined the user list takes the
        // second, each user the third and its Variables the fourth, which leaves twelve for
        // whatever nests inside the variables.
        ValueCodec.Write(ref writer, Fields(frame), MaxDepth);
        // The writer keeps its last bytes to itself until flushed; without this, WrittenCount and
        // WrittenSpan would fall short.
        writer.Flush();
        if (buffer.WrittenCount > MaxFrameBytes) throw new InvalidDataException("The frame is too large.");
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The frame, or null when the bytes are anything but exactly one well-formed frame within the caps.</summary>
    public static Frame? Decode(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Length > MaxFrameBytes) return null;
        try
        {
            var reader = new MessagePackReader(bytes);
            // Bytes left over after the array make the whole message invalid. FromFields runs
            // inside the try because ToUser throws on a malformed user; the spreads over user
            // lists run at once, so that exception is caught here too.
            return ValueCodec.Read(ref reader, MaxDepth) is DataArray fields && reader.End ? FromFields(fields) : null;
        }
        catch (Exception e)
            when (e is InvalidDataException or MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            return null;
        }
    }

    static DataArray Fields(Frame frame) => frame switch
    {
        Frame.Login f => [1, f.ZoneName, f.Name, f.Password, f.Extra],
        Frame.Logout => [2],
        Frame.Ping f => [3, f.Number],
        Frame.SayPublic f => [4, f.RoomId, f.Text, f.Extra],
        Frame.SayPrivate f => [5, f.UserId, f.Text, f.Extra],
        Frame.Extension f => [6, f.RoomId, f.Packet.cmd, f.Packet.param],
        Frame.LoggedIn f => [7, Fields(f.User)],
        Frame.LoginRefused f => [8, f.Reason],
        Frame.LoggedOut => [9],
        Frame.Pong f => [10, f.Number],
        Frame.RoomJoined f => [11, f.RoomId, f.Name, f.Group, new DataArray(f.Users.Select(Fields))],
        Frame.RoomRefused f => [12, f.Reason],
        Frame.UserEntered f => [13, f.RoomId, Fields(f.User)],
        Frame.UserLeft f => [14, f.RoomId, f.UserId],
        Frame.UserChanged f => [15, Fields(f.User)],
        Frame.PublicMessage f => [16, f.RoomId, Fields(f.Sender), f.Text, f.Extra],
        Frame.PrivateMessage f => [17, Fields(f.Sender), f.Text, f.Extra],
        Frame.ModeratorMessage f => [18, f.Text],
        Frame.AdminMessage f => [19, f.Text],
        Frame.RoomMembers f => [20, f.RoomId, new DataArray(f.Users.Select(Fields))],
        _ => throw new ArgumentException($"{frame.GetType().Name} has no wire form.", nameof(frame)),
    };

    /// <summary>
    /// The list patterns check length, number and runtime types together: [3, int number] takes a
    /// boxed int but no long, and one extra field falls through to null. A user is matched with
    /// var, so a bad one fails in ToUser rather than here.
    /// </summary>
    static Frame? FromFields(DataArray fields) => fields switch
    {
        [1, string zone, string name, string password, DataObject extra] => new Frame.Login(zone, name, password, extra),
        [2] => new Frame.Logout(),
        [3, int number] => new Frame.Ping(number),
        [4, int room, string text, DataObject extra] => new Frame.SayPublic(room, text, extra),
        [5, int user, string text, DataObject extra] => new Frame.SayPrivate(user, text, extra),
        [6, int room, string command, DataObject parameters] => new Frame.Extension(room, new GamePacket(command, parameters)),
        [7, var user] => new Frame.LoggedIn(ToUser(user)),
        [8, string reason] => new Frame.LoginRefused(reason),
        [9] => new Frame.LoggedOut(),
        [10, int number] => new Frame.Pong(number),
        [11, int room, string name, string group, DataArray users] => new Frame.RoomJoined(room, name, group, [.. users.Select(ToUser)]),
        [12, string reason] => new Frame.RoomRefused(reason),
        [13, int room, var user] => new Frame.UserEntered(room, ToUser(user)),
        [14, int room, int user] => new Frame.UserLeft(room, user),
        [15, var user] => new Frame.UserChanged(ToUser(user)),
        [16, int room, var sender, string text, DataObject extra] => new Frame.PublicMessage(room, ToUser(sender), text, extra),
        [17, var sender, string text, DataObject extra] => new Frame.PrivateMessage(ToUser(sender), text, extra),
        [18, string text] => new Frame.ModeratorMessage(text),
        [19, string text] => new Frame.AdminMessage(text),
        [20, int room, DataArray users] => new Frame.RoomMembers(room, [.. users.Select(ToUser)]),
        _ => null,
    };

    static DataArray Fields(User user) => [user.Id, user.Name, user.Variables];

    static User ToUser(object fields) => fields is DataArray and [int id, string name, DataObject variables]
        ? new User(id, name, variables)
        : throw new InvalidDataException("Not a user.");
}
