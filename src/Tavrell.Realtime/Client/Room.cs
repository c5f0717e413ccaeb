namespace Tavrell.Realtime;

/// <summary>A room that the client has joined.</summary>
public sealed class Room(int id, string name, string groupId, IEnumerable<User> users)
{
    readonly List<User> users = [.. users];

    public int Id { get; } = id;

    public string Name { get; } = name;

    public string GroupId { get; } = groupId;

    /// <summary>In the order of their arrival.</summary>
    public IReadOnlyList<User> Users => users;

    public override string ToString() => $"[Room {Name}, id {Id}, group {GroupId}]";

    internal void Add(User user)
    {
        if (!Update(user)) users.Add(user);
    }

    /// <summary>The rest of the members that the room had when it was joined.</summary>
    internal void AddAll(IEnumerable<User> more) => users.AddRange(more);

    internal bool Update(User user)
    {
        var index = users.FindIndex(known => known.Id == user.Id);
        if (index >= 0) users[index] = user;
        return index >= 0;
    }

    internal User? Remove(int userId)
    {
        var user = users.Find(known => known.Id == userId);
        if (user is not null) users.Remove(user);
        return user;
    }
}
