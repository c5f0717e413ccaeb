/*
 * Follows the chat panel's tabs for a moderator and checks which extra panels they open and close.
 * The constructor registers plain nodes for the two panel paths before anything can open them,
 * then signs in and opens the chat. Opened reads the result from the content's children by name.
 */
using Tavrell.Client.Community;

namespace Tavrell.Client.Tests.Community;

public sealed class PanelTabJourneys : IDisposable
{
    readonly Journey game = new();

    public PanelTabJourneys()
    {
        foreach (var path in (string[])["Modules/PanelUserGiaiDau", "Modules/PanelTienIch"])
            game.Stage.Panels.Register(path, () => new Node { Size = new(100, 100) });
        game.AtHome("trongtai", vipLevel: 1);
        game.Click("Chat");
        game.Step(0.1);
    }

    public void Dispose() => game.Dispose();

    SocialPanelView Panel => game.Read(() => ChatController.Instance.View);

    List<string> Opened =>
        [.. Panel.Content.Children.Select(child => child.Name).Where(name => name.StartsWith("Panel", StringComparison.Ordinal))];

    [Fact]
    public void A_moderator_has_no_input_limit_and_the_match_panel_opens_once_for_each_visit_of_its_tab()
    {
        Assert.Equal(0, Panel.textSend.MaxLength);
        game.Click("Giải đấu");
        // Clicking the tab that is already selected must not open a second panel.
        game.Click("Giải đấu");
        Assert.Equal(["PanelUserGiaiDau"], Opened);
        game.Click("Thế giới");
        game.Click("Giải đấu");
        // Leaving the tab does not remove its panel, so the second visit makes two.
        Assert.Equal(["PanelUserGiaiDau", "PanelUserGiaiDau"], Opened);

        game.Fill("Nhập nội dung...", "không gửi đi đâu");
        game.Press(Key.Enter);
        // The match tab has no chat channel, so Enter must send no public line.
        Assert.Empty(game.Wire.Sent.OfType<Frame.SayPublic>());
    }

    [Fact]
    public void The_utilities_panel_closes_with_another_tab_or_the_panel_and_comes_back_with_it()
    {
        game.Click("Tiện ích");
        Assert.Equal(["PanelTienIch"], Opened);
        game.Click("CloseChat");
        Assert.Empty(Opened);
        // The selected tab outlives closing the chat, so its panel is opened again.
        game.Click("Chat");
        Assert.Equal(["PanelTienIch"], Opened);
        game.Click("Bạn bè");
        Assert.Empty(Opened);
        Assert.False(Panel.chatInputGroup.Shown);
    }
}
