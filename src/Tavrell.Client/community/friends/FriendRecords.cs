namespace Tavrell.Client.Community;

/// <summary>A friend of the list. <paramref name="SfsId"/> is null for one who is offline.</summary>
public sealed record FriendEntry(string UserId, string UserName, string Avatar, int AvatarBorder, int? SfsId)
{
    /// <summary>An entry of "list_onl" or "list_off"; null without an account id.</summary>
    public static FriendEntry? Of(DataObject entry, bool online) =>
        entry.GetString("user_id") is { Length: > 0 } id && (!online || entry["sfsid"] is int)
            ? new(id, entry.GetString("user_name") ?? "", entry.GetString("avatar") ?? "", entry["avatarborder"] as int? ?? -1,
                online ? entry.GetInt("sfsid") : null)
            : null;
}

/// <summary>Somebody who asked to be this player's friend.</summary>
public sealed record FriendRequest(string UserId, string UserName, string Avatar, int AvatarBorder)
{
    /// <summary>An entry of "request_add"; null without an account id.</summary>
    public static FriendRequest? Listed(DataObject entry) => entry.GetString("user_id") is { Length: > 0 } id
        ? new(id, entry.GetString("user_name") ?? "", entry.GetString("avatar") ?? "", entry["avatar_border"] as int? ?? -1)
        : null;

    /// <summary>The notice "add_friend_request"; null without an account id.</summary>
    public static FriendRequest? Arrived(GamePacket notice) => notice.GetString(ParamKey.USER_ID) is { Length: > 0 } id
        ? new(id, notice.GetString("uN") ?? "", notice.GetString("avatar") ?? "", notice.param["avatarborder"] as int? ?? -1)
        : null;
}

/// <summary>
/// What a chat line says of its sender, checked against the user who really sent it: a line that names another account is
/// refused, so that nobody writes in somebody else's name.
/// </summary>
public sealed record ChatSignature(string UserId, string UserName, int Vip, int IdReceive)
{
    /// <summary>Null for a line whose "userId" is not its real sender's user name, which is the sender's account id.</summary>
    public static ChatSignature? Of(ChatMessage message) =>
        message.Extra.GetString("userId") is { } id && id == message.Sender.Name
            ? new(id, message.Extra.GetString("uName") ?? "", message.Extra.GetInt("vip"), message.Extra["idReceive"] as int? ?? -1)
            : null;
}
