/*
 * Plays each game against the test server and checks that the client's balance agrees with the
 * server's afterwards. One theory follows it from the table through lobby and home to a restart of
 * both sides; the other cuts the link in mid-hand and follows the way back home.
 */
namespace Tavrell.Client.Tests.Faults;

public sealed class EveryGameJourneys
{
    [Theory]
    [MemberData(nameof(Place.GameNames), MemberType = typeof(Place))]
    public void After_two_hands_table_lobby_home_and_a_restart_all_show_the_servers_balance(string name) => Seeds.Try(seed =>
    {
        var place = Place.Named(name);
        using var game = place.Visit(seed);
        var balances = new HashSet<long> { Wandering.Purse };

        // Stops early when the player has no chips left to play another hand.
        for (var hand = 0; hand < 2 && game.Chips > 0; hand++)
        {
            game.PlayRound(place);
            game.Step();
            game.Until(() => game.ShowsBalance, 40);
            Assert.False(game.Table?.IsPlaying == true, "Only the next deal put the balance right");
            balances.Add(game.Chips);
        }
        // The set starts with the opening purse, so one hand that changes the balance makes two
        // entries; two hands without effect leave one and prove nothing.
        Assert.True(balances.Count > 1, "Nothing was won or lost");

        game.TryClick("Back");
        game.Step(0.3);
        game.TryClick("Đồng ý");
        game.Step(0.5);
        if (game.Scene == GameScene.WaitingRoom)
            game.Until(() => game.ShowsBalance, 0);
        game.GoHome();
        game.Step(20);
        // A limit of 0 allows no waiting: the balance must be right already.
        game.Until(() => game.ShowsBalance, 0);

        var balance = game.Chips;
        game.Server.Stop();
        game.Server.Start();
        using var again = game.Restart();
        again.UntilScene(GameScene.HomeSceneV2);
        Assert.Equal(balance, again.Chips);
        again.Until(() => again.ShowsBalance, 0);
    });

    [Theory]
    [MemberData(nameof(Place.GameNames), MemberType = typeof(Place))]
    public void A_link_that_drops_in_mid_hand_leads_by_the_alert_and_the_automatic_login_home(string name) => Seeds.Try(seed =>
    {
        var place = Place.Named(name);
        using var game = place.Visit(seed);
        var table = game.Table;
        // Without a table, a balance below the opening purse shows that a stake is placed.
        game.PlayUntil(place, () => table?.IsInHand(game.Player) ?? game.Chips < Wandering.Purse);
        game.Step(new Random(seed).NextDouble() * 4);

        game.Wire.Drop();
        game.Step(7);
        // The small game tells of the loss only when the player wants to leave.
        if (place.Scene == GameScene.TaiXiuMiniScene)
            game.Click("Back");
        game.UntilSees(ConstText.ErrorConnection, 1);
        // Whatever was still to be shown of the hand must leave the alert alone.
        game.Step(new Random(seed).Next(2) * 20);
        game.Click("Đồng ý");

        game.UntilScene(GameScene.HomeSceneV2, 5);
        game.Until(() => game.ShowsBalance, 0);
        game.Step(60);
        game.Until(() => game.ShowsBalance, 0);
    });
}
