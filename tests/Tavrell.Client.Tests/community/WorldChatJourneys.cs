/*
 * Checks the world chat between two players: how a line travels through the server to both, and
 * how the list is capped and coloured. The World helper gives the lines as shown for one player.
 * Server messages are also pushed straight to a client, to play a forged sender and a backlog that
 * ordinary chatting would not produce.
 */
using Tavrell.Client.Community;

namespace Tavrell.Client.Tests.Community;

public sealed class WorldChatJourneys : CommunityJourney
{
    [Fact]
    public void A_line_reaches_everybody_as_plain_text_once_the_server_echoes_it_and_a_forged_one_reaches_nobody()
    {
        OpenChat(an);
        an.SavePicture("community/world-empty");
        Say(an, "Chào <color=red>cả nhà</color>!");
        Assert.Equal("", Panel(an).textSend.Text);

        string[] expected = ["AnhTuan[VIP2] : Chào <color=red>cả nhà</color>!"];
        Assert.Equal(expected, World(an));
        Assert.Equal(expected, World(binh));
        Assert.True(binh.Read(() => ChatController.Instance.warningChat.Shown && CommunityOverlay.Instance.HasUnread));
        var room = binh.Read(() => MyInfo.ChatRoom!.Id);
        // The sender is one player while the data claims the name and id of the other. The reader
        // must drop the message, so the list stays as it was.
        var sender = new User(an.Me.SFS_ID, an.Me.ID, []);
        binh.Push(new Frame.PublicMessage(room, sender, "tôi là Binh", new DataObject { ["userId"] = binh.Me.ID, ["uName"] = "BinhMinh" }));
        Assert.Equal(expected, World(binh));

        OpenChat(binh);
        binh.SavePicture("community/world-chat");
        // Only a tab change hides a tab's mark; the chat button's mark has been read.
        Assert.True(binh.Read(() => ChatController.Instance.warningChat.Shown && !CommunityOverlay.Instance.HasUnread));
    }

    [Fact]
    public void The_world_list_keeps_one_line_over_its_cap_but_its_backlog_whole_and_colours_follow_level_moderator_and_purchase()
    {
        binh.Do(() =>
        {
            DataHelper.DanhSachMod[0] = "Mod";
            DataHelper.UserColorChat["Painted"] = "10,20,30";
        });
        var room = binh.Read(() => MyInfo.ChatRoom!.Id);
        // The level cycles through 1, 2 and 0, so the third line shows that level 0 gets no VIP
        // tag. The second line alone carries the moderator's name.
        var backlog = new DataArray(Enumerable.Range(1, 80).Select(index => (object)new DataObject
        {
            ["message"] = $"cũ {index}",
            ["vip"] = index % 3,
            ["userId"] = "u" + index,
            ["username"] = index == 2 ? "Mod" : "Painted",
        }));
        binh.Push(new Frame.Extension(room, new GamePacket("getBackUpChat", new DataObject { ["message"] = backlog })));
        Assert.Equal(80, World(binh).Count);
        Assert.Equal(["Painted[VIP1] : cũ 1", "Mod[VIP2] : cũ 2", "Painted : cũ 3"], World(binh).Take(3));
        var colours = binh.Read(() => ChatController.Instance.View.ChatAllContainer.Lines.Take(2).Select(line => line.Colour).ToList());
        // The first line has the colour entered for its name, the second the green of a moderator.
        Assert.Equal([new SKColor(10, 20, 30), new SKColor(0, 255, 0)], colours);

        for (var line = 1; line <= 60; line++) an.Do(() => SFS.Instance.SendPublicChatRoom(2, $"mới {line}", 0, "", 1, ""));
        binh.Step(0.2);

        Assert.Equal((80, "Painted[VIP1] : cũ 61", "AnhTuan[VIP2] : mới 60"), (World(binh).Count, World(binh)[0], World(binh)[^1]));
        // This player got no backlog, so 60 lines are cut to 51 and the first one left is number
        // 10.
        Assert.Equal((51, "AnhTuan[VIP2] : mới 10"), (World(an).Count, World(an)[0]));
    }
}
