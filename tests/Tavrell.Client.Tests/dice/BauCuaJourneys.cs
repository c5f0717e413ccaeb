/*
 * Plays the Bầu Cua room from the home screen with dice fixed in advance, so that winners and
 * amounts are known. The helpers of DiceJourneys enter the room, bet and read the table, and Row
 * comes from TaiXiuJourneys through the static import. Steps add up within a round, so changing
 * one moves the later checks to another moment of it.
 */
using static Tavrell.Client.Tests.Dice.TaiXiuJourneys;

namespace Tavrell.Client.Tests.Dice;

public sealed class BauCuaJourneys
{
    [Fact]
    public void APictureAndAPairFromTheBetToTheNextRound()
    {
        using var game = new Journey().AtHome().InBauCua(2, 4, 6).UntilBetting();
        game.Bet("10K", "NAI:TÔM");
        game.Bet("10K", "NAI:TÔM");
        game.Bet("100K", "BẦU");
        // A pair travels as its two face numbers in the order of its name, NAI 4 and TÔM 2, and a
        // single picture as one number.
        Assert.Equal(["4:2", "4:2", "3"], game.Wire.Requests("112").Select(bet => bet.GetString("i")));
        Assert.Equal("20K", game.Place("NAI:TÔM").OwnTotal.Text);
        game.Step(10);
        game.SavePicture("dice/baucua-betting");

        game.UntilAnswer("15");
        game.Step(1);
        Assert.Empty(game.RolledFaces);
        game.SavePicture("dice/baucua-bowl");
        game.Step(3.9);
        Assert.Equal([2, 4, 6], game.RolledFaces);
        Assert.Empty(game.LitPlaces);
        game.Step(2.5);
        Assert.Equivalent(new[] { "TÔM", "NAI", "GÀ", "NAI:TÔM" }, game.LitPlaces, strict: true);
        Assert.Equal("120K", game.Totals.WinMoney.Text);
        // The round comes out even: 20K on the pair returns 120K, which equals the 120K staked
        // once the lost 100K on BẦU is counted. Hence neither sound, and 9,990,000 chips after the
        // next 10K.
        Assert.DoesNotContain(game.Sounds, sound => sound is SoundManager.WIN or SoundManager.LOSE);
        game.SavePicture("dice/baucua-result");

        game.Click("History");
        game.Step(0.3);
        Assert.Equal([Row("BẦU", 100_000, 0), Row("NAI:TÔM", 20_000, 120_000), Row("Tổng", 120_000, 120_000)], game.TableRows());
        game.SavePicture("dice/baucua-history");
        game.Click("Close");

        game.UntilBetting().Step(13.5);
        Assert.Empty(game.RolledFaces);
        game.Bet("10K", "CUA");
        Assert.Equal(9_990_000, game.Player.Chips);
        game.Step(0.6);
        Assert.Empty(game.LitPlaces);
    }

    [Fact]
    public void TheRoomHasTheSettingsMenuAndShowsTheSignal()
    {
        using var game = new Journey().AtHome().InBauCua(1, 1, 1);
        Assert.Single(Stage.All<IPingDisplay>());

        game.Click("Menu");
        game.Step(0.3);

        Assert.Single(game.All<SettingsMenu>());
        game.SavePicture("dice/baucua-menu");
    }

    [Fact]
    public void ALostLinkLeadsBackToTheLogin()
    {
        using var game = new Journey().AtHome().InBauCua(1, 1, 1);
        game.Wire.Drop();
        game.UntilSees(ConstText.ErrorConnection);
        // The login scene follows only after the notice is accepted.
        game.Click("Đồng ý");
        game.UntilScene(GameScene.LoginScene);
    }
}
