/*
 * Checks that a balance pushed by the server rewrites the text shown for it, first on the player's
 * own seat at a card table and then in the waiting room's header, with one SendChips after each
 * change.
 */
using Tavrell.Client.Tests.Cards;

namespace Tavrell.Client.Tests.Community;

public sealed class MoneyRefreshJourneys : IDisposable
{
    readonly Journey game = new Journey().AtHome(chips: 10_000_000, vipLevel: 3);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_balance_changed_by_the_server_rewrites_the_own_seat_at_a_table_and_then_the_lobby_header()
    {
        game.SitDown(GAMEID.TLMN, computers: 1);
        game.Server.SetChips(game.Me.ID, 33_000_000);

        game.Player.SendChips();
        game.Step();

        Assert.Equal((33_000_000, "33M"), (game.Me.CHIP, game.Seat(0).TextsShown()[1]));
        // 12,345 is 12.345 thousand and is shown rounded to two decimals, as 12.35K.
        game.Server.SetChips(game.Me.ID, 12_345);
        game.Stage.Scenes.Load(nameof(GameScene.WaitingRoom));
        game.Step(0.2);
        game.Player.SendChips();
        game.Step();
        Assert.True(game.Sees("12.35K"));
    }
}
