namespace Tavrell.Client.Tests;

public sealed class MenuTests
{
    [Theory]
    [InlineData(GAMEID.TLMN, 1)]
    [InlineData(GAMEID.TLDL, 1)]
    [InlineData(GAMEID.Phom, 1)]
    [InlineData(GAMEID.XiTo, 1)]
    [InlineData(GAMEID.BaiCao, 1)]
    [InlineData(GAMEID.MauBinh, 2)]
    [InlineData(GAMEID.Lieng, 2)]
    public void The_room_menu_leads_to_the_rules_of_the_game(GAMEID id, int pages)
    {
        using var game = new Journey().Connected();
        GameHelper.currentGid = (int)id;
        SceneController.Current!.Add(new PopupModuleInGameManager().Anchored(Anchor.TopRight, 24, 20));

        game.Click("Menu");
        game.Click("Luật chơi");
        game.Step(0.3);
        game.SavePicture($"core/rules-{id}");
        var first = game.Texts;

        Assert.Equal(pages == 2, game.All<Button>().Any(button => button.Name == "Page"));
        if (pages == 1) return;
        game.Click("Page");
        game.SavePicture($"core/rules-{id}-2");
        Assert.NotEqual(first, game.Texts);
        game.Click("Page");
        Assert.Equal(first, game.Texts);
    }
}
