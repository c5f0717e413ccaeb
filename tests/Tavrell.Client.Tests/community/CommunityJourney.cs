/*
 * Prepares two signed-in clients on one server for the community tests and gives them shortcuts
 * for opening the chat, writing in it and reading it. Panel goes through the given journey's Read,
 * so each player's own chat is read.
 */
using Tavrell.Client.Community;

namespace Tavrell.Client.Tests.Community;

/// <summary>Two players at home, both in the world chat: An writes, Binh reads.</summary>
public abstract class CommunityJourney : IDisposable
{
    protected const string Field = "Nhập nội dung...";

    protected CommunityJourney()
    {
        an = new Journey().AtHome("AnhTuan", chips: 60_000_000, vipLevel: 2);
        binh = an.Another().AtHome("BinhMinh", chips: 60_000_000, vipLevel: 2);
        // A line written before both have joined the world room would be missed by the other
        // player.
        foreach (var player in new[] { an, binh }) player.Until(() => player.Read(() => MyInfo.ChatRoom) is not null);
    }

    protected Journey an { get; }

    protected Journey binh { get; }

    public void Dispose() => an.Dispose();

    protected static SocialPanelView Panel(Journey game) => game.Read(() => ChatController.Instance.View);

    protected static List<string> World(Journey game) => [.. Panel(game).ChatAllContainer.Lines.Select(line => line.Shown)];

    protected static void OpenChat(Journey game)
    {
        game.Click("Chat");
        game.Step(0.2);
    }

    protected static void Say(Journey game, string text)
    {
        game.Fill(Field, text);
        game.Press(Key.Enter);
        game.Step(0.1);
    }
}
