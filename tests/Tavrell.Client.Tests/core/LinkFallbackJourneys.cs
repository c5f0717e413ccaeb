/*
 * Plays the first screen with links that fail to open and with links that open, and checks when
 * the game asks to quit. A failed link puts a panel in between; an opened one does not.
 */
namespace Tavrell.Client.Tests;

/// <summary>A link that nothing on the machine takes is explained in a panel, and what was to follow it waits for the panel's OK.</summary>
public sealed class LinkFallbackJourneys
{
    [Theory]
    [InlineData("Cập nhật", true)]
    [InlineData("Hotline", false)]
    [InlineData("Cộng đồng", false)]
    public void The_first_screens_links_explain_themselves_and_the_update_quits_only_after_the_OK(string control, bool quits)
    {
        using var game = new Journey { LinksOpen = false };
        game.Step(0.1);
        game.Click(control);

        Assert.True(game.Sees("LIÊN KẾT"));
        Assert.False(game.Stage.QuitRequested);
        if (control == "Cập nhật") game.SavePicture("core/link-fallback");
        game.Click("Sao chép");
        // Single proves that one click tried one link. The link must contain the copied text,
        // which an empty clipboard would also satisfy, so the next line rules that out.
        Assert.Contains(game.Stage.Clipboard.Text, game.OpenedLinks.Single());
        Assert.NotEmpty(game.Stage.Clipboard.Text);

        game.Press(Key.Escape);
        Assert.Equal((false, quits), (game.Sees("LIÊN KẾT"), game.Stage.QuitRequested));
    }

    [Fact]
    public void A_store_page_that_opens_quits_at_once()
    {
        using var game = new Journey();
        game.Step(0.1);
        game.Click("Cập nhật");

        Assert.Equal([GameHelper.getAppStoreURL()], game.OpenedLinks);
        Assert.True(game.Stage.QuitRequested);
        Assert.False(game.Sees("LIÊN KẾT"));
    }
}
