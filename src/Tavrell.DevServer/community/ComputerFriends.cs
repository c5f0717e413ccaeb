namespace Tavrell.DevServer.Community;

/// <summary>
/// Computer players in the chat: they stay in the world room, now and then say something there or in their clan's room,
/// accept friend requests and answer private lines, each after a moment's thought.
/// </summary>
public sealed class ComputerFriends
{
    static readonly string[] WorldLines =
    [
        "Chào cả nhà!", "Có ai làm ván Tiến Lên không?", "Hôm nay đỏ quá, thắng liền ba ván.", "Bàn 50K còn chỗ không mọi người?",
        "Phỏm hôm nay khó ăn ghê.", "Ai chơi Mậu Binh thì vào nhé!", "Chúc mọi người may mắn!", "Xin chút vận đỏ nào...",
    ];

    static readonly string[] ClanLines = ["Anh em vào bang chiến nhé!", "Bang mình cố lên!", "Ai cần cứu trợ thì báo nhé."];

    static readonly string[] Answers =
    [
        "Chào bạn!", "Ừ, mình đây.", "Làm một ván không?", "Mình đang bận chút, lát nói tiếp nhé.", "Haha, đúng rồi!",
    ];

    readonly GameServer server;
    readonly ChatRoom world;
    Alarm? chatter;

    public ComputerFriends(GameServer server, ChatRoom world, Friends friends, ClanRooms clans)
    {
        (this.server, this.world) = (server, world);
        foreach (var computer in server.Roster.All) world.Join(computer);
        friends.ComputerAsked += (sender, computer) => Later(() => friends.Answer(computer.AccountId, sender.AccountId, accepted: true));
        server.Zone.Whispered += (sender, receiver, _) =>
        {
            if (receiver.IsComputer && !sender.IsComputer)
                Later(() => server.Zone.Whisper(receiver, sender, server.Random.Pick(Answers), new DataObject { ["tab"] = 0 }));
        };
        world.Joined += player =>
        {
            if (!player.IsComputer && chatter is not { IsPending: true }) ScheduleChatter(clans);
        };
    }

    /// <summary>Whether computer players speak unasked. Tests turn it off, so that the chat holds only what they send.</summary>
    public bool IsChatty { get; set; } = true;

    void Later(Action act) => server.Scheduler.After(server.Random.Between(1.5, 4), act);

    // It rests while nobody is there to listen.
    void ScheduleChatter(ClanRooms clans)
    {
        if (!IsChatty || !world.People.Any()) return;
        chatter = server.Scheduler.After(server.Random.Between(40, 120), () =>
        {
            Chatter(clans);
            ScheduleChatter(clans);
        });
    }

    void Chatter(ClanRooms clans)
    {
        if (IsChatty) world.SayAs(server.Random.Pick(world.Users.Where(user => user.IsComputer).ToList()), server.Random.Pick(WorldLines));
        foreach (var room in clans.All.Where(room => IsChatty && room.People.Any() && server.Random.Next(3) == 0))
            if (room.Users.Where(user => user.IsComputer).ToList() is { Count: > 0 } members)
                room.SayAs(server.Random.Pick(members), server.Random.Pick(ClanLines));
    }
}
