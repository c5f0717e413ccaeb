/*
 * Works the menus as a player does and checks what they change: the music and invitation settings,
 * the hotline's link, the signal bars and the pages of the rules. Each test shows a module in a
 * Journey, clicks controls by their text, then reads the sound, the opened links or the texts on
 * screen.
 */
namespace Tavrell.Client.Tests;

public sealed class MenuTests
{
    [Fact]
    public void Music_that_is_switched_off_stays_off_whoever_asks_for_it()
    {
        using var game = new Journey().InBlankScene();
        game.Show(new PopupModuleInGameManager().Anchored(Anchor.TopRight, 24, 20));
        // Music must be playing first, or its absence below would prove nothing.
        Assert.Equal(SoundBook.Music, game.Sound.Music);

        game.Click("Menu");
        game.Click("Nhạc nền");
        game.Click("Nhận lời mời");
        // Asks for music from code, past the menu; the player's choice has to win.
        LoadingManager.Instance.setPlayMusic(true);

        Assert.Null(game.Sound.Music);
        Assert.Equal((true, false), (SettingHelper.SOUND.ENABLE, SettingHelper.INVITED));
        Assert.Equal([SoundManager.BUTTON_CLICK], game.Sounds);
        // The restarted game finds the music still off, so the choice outlives the run.
        using var again = game.Restart();
        Assert.Null(again.Sound.Music);
    }

    [Theory]
    [InlineData("https://contact.example/admin", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calc.exe & http://x", false)]
    [InlineData("tel:19001234", false)]
    public void The_hotline_opens_the_admin_contact_only_when_it_is_a_web_page(string link, bool opens)
    {
        using var game = new Journey().InBlankScene();
        (GameHelper.dicConfig, DataHelper.ZALO_ADD) = (new() { ["HotLine"] = "1900" }, link);
        game.Show(new PopupModuleManager()).Show();

        game.Click("Hotline          1900");

        Assert.Equal(opens ? [link] : [], game.OpenedLinks);
    }

    [Fact]
    public void The_signal_bars_follow_the_lag_of_the_links_pings()
    {
        using var game = new Journey().Connected();
        var module = game.Show(new PopupModuleInGameManager());

        // The pairs hold the limits: 49 still gives three bars and 50 two, 999 still gives one and
        // 1000 none.
        foreach (var (lag, bars) in (ReadOnlySpan<(int, int)>)[(49, 3), (50, 2), (999, 1), (1000, 0)])
        {
            module.ShowPing(lag);
            Assert.Equal(bars, module.LitBars);
        }
        // The last lag set by hand left no bar lit, so three can only come back through the link's
        // own pings.
        game.Until(() => module.LitBars == 3, seconds: 5);
    }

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
        // A second click on Page leads back to the first page, so the button goes round.
        game.Click("Page");
        Assert.Equal(first, game.Texts);
    }
}
