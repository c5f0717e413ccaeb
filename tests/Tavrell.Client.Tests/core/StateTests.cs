/*
 * Checks the values that the client keeps about the player and derives from them: tournament
 * countdowns, VIP levels, the worth of estates and the balances with the labels that show them.
 * Each test sets state through MyInfo, DataHelper, GameHelper or the wallet and reads back the
 * result, stepping the game only where time matters. The game is started in a blank scene, so no
 * real screen takes part.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests;

public sealed class StateTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own game and Dispose ends
    /// it.
    /// </summary>
    readonly Journey game = new Journey().InBlankScene();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_tournaments_times_run_down_and_are_stored_once()
    {
        (MyInfo.tournamentCountDownToActive, MyInfo.tournamenToClose) = (10, 100);
        game.Step(20);
        (MyInfo.tournamentCountDownToActive, MyInfo.tournamenToClose) = (500, 500);

        // The later assignment of 500 has no effect: 10 - 20 gives -10 and 100 - 20 gives 80. A
        // countdown runs on below zero.
        Assert.Equal(-10, MyInfo.tournamentCountDownToActive, 0.01);
        Assert.Equal(80, MyInfo.tournamenToClose, 0.01);
    }

    /// <summary>
    /// Level 16 lies past the last one and is shown like level 0, with "VIP 1" as the next.
    /// </summary>
    [Theory]
    [InlineData(0, "VIP 0", "VIP 1")]
    [InlineData(15, "VIP 15", "VIP 16")]
    [InlineData(16, "VIP 0", "VIP 1")]
    public void Only_levels_1_to_15_rename_the_vip_standing(int level, string name, string next)
    {
        MyInfo.MY_ID_VIP = level;

        Assert.Equal((name, next), (MyInfo.GetVipName(), MyInfo.MY_NEXT_VIP));
    }

    [Fact]
    public void Vip_levels_follow_their_thresholds()
    {
        // Before a configuration arrives even a million points give level 0, while level 1 already
        // has a default minimum.
        Assert.Equal((0, 0, 100_000), (GameHelper.GetVipLevel(1_000_000), GameHelper.GetMinVipPoint(0), GameHelper.GetMinVipPoint(1)));

        GameHelper.SetVipPointConfig([10, 100, 1000]);

        // Thresholds are inclusive and level n uses the nth entry: 5 is below 10, so level 0; 100
        // meets the second entry, so level 2; level 3 starts at 1000.
        Assert.Equal((0, 2, 1000), (GameHelper.GetVipLevel(5), GameHelper.GetVipLevel(100), GameHelper.GetMinVipPoint(3)));
        Assert.Equal(
            ["0", "0", "1", "14", "15"],
            ((string[])["n/a", "9999", "10000", "199999999", "200000000"]).Select(DataHelper.GetStringVipByStringVipPoint));
    }

    [Fact]
    public void An_estates_value_adds_each_upgrade_to_its_price_in_chips()
    {
        // With no chip price the gem price counts: 2 gems are worth 10,000,000 chips, so 5,000,000
        // each.
        DataHelper.DuLieuSanPham["car"] = new My_Item("car", chip: 0, gem: 2);
        // The index becomes the level, so level 0 gets the factor 9. It must be left out of the
        // sum: level 2 is worth 10,000,000 × (1 + 0.1 + 0.2) = 13,000,000.
        foreach (var (level, factor) in ((float[])[9, 0.1f, 0.2f]).Index())
            DataHelper.PhanTramDeNangCapSanPham[level] = factor;

        Assert.Equal(10_000_000, DataHelper.TongGiaTri_CuaSanPham_TaiLevel("car", 0));
        Assert.Equal(13_000_000, DataHelper.TongGiaTri_CuaSanPham_TaiLevel("car", 2));
        Assert.Equal(0, DataHelper.TongGiaTri_CuaSanPham_TaiLevel("unknown", 2));

        // In single precision the price is 123,456,792, so half of it is 61,728,396.
        (DataHelper.DuLieuSanPham["house"], DataHelper.PhanTramDeNangCapSanPham[1]) = (new My_Item("house", 123_456_789, 0), 0.5f);
        // The price itself stays exact and only the upgrade is rounded: 123,456,789 + 61,728,396 =
        // 185,185,185.
        Assert.Equal(185_185_185, DataHelper.TongGiaTri_CuaSanPham_TaiLevel("house", 1));

        DataHelper.DuLieuXe["car"] = DataHelper.DuLieuSanPham["car"];
        Assert.Equal((2, 0), (DataHelper.GetGemByIDTong("car", "car"), DataHelper.GetGemByIDTong("car", "boat")));
    }

    [Fact]
    public void A_label_follows_its_balance_for_as_long_as_it_lives()
    {
        var (chips, gems) = (game.Show(Theme.Money().Follows(Balance.Chip)), game.Show(Theme.Money().Follows(Balance.Gem, shortForm: true)));
        Assert.Equal(("0", "0K"), (chips.Text, gems.Text));

        (MyInfo.CHIP, MyInfo.GEM) = (1_234_567, 5_000);
        Assert.Equal(("1.23M", "5K"), (chips.Text, gems.Text));

        // A destroyed label must stop following, so the 7 set next never reaches its text.
        chips.Destroy();
        MyInfo.CHIP = 7;
        Assert.Equal("1.23M", chips.Text);
    }

    [Fact]
    public void A_change_shown_ahead_of_the_server_stays_marked_until_an_answer_gives_the_amount()
    {
        var shown = game.Show(Theme.Money().Follows(Balance.Chip));
        MyInfo.CHIP = 500_000;

        // The balance and its label change at once, but the amount counts as unconfirmed until a
        // plain assignment, as below, stands for the server's answer.
        Run.Wallet.Anticipate(Balance.Chip, -100_000);
        Assert.Equal((400_000, false, "400,000"), (MyInfo.CHIP, Run.Wallet.IsConfirmed(Balance.Chip), shown.Text));

        MyInfo.CHIP = 500_000;
        Assert.Equal((true, "500,000"), (Run.Wallet.IsConfirmed(Balance.Chip), shown.Text));
    }

    [Theory]
    [InlineData("gems", true)]
    [InlineData("stake", true)]
    [InlineData("same amount", false)]
    public void The_kit_fails_a_test_whose_steps_changed_a_balance(string steps, bool fails)
    {
        // Set before the steps run, so that assigning 70 again in the last case is no change.
        MyInfo.GOLD = 70;
        Action change = steps switch
        {
            "gems" => () => MyInfo.GEM += 1,
            "stake" => () => Run.Wallet.Anticipate(Balance.Chip, 0),
            _ => () => MyInfo.GOLD = 70,
        };

        // An expected change of zero leaves the amount alone but marks it unconfirmed, and
        // KeepsBalances must report that as well.
        var failure = Record.Exception(() => game.KeepsBalances(change));

        Assert.Equal(fails, failure is DriverException);
    }
}
