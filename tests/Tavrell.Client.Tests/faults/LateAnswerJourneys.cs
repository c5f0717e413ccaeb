using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Faults;

public sealed class LateAnswerJourneys
{
    const double Lag = 3;

    [Theory]
    [MemberData(nameof(Place.PanelNames), MemberType = typeof(Place))]
    public void A_panel_closed_before_its_answers_came_shows_nothing_when_they_come_and_keeps_every_balance(string name)
    {
        var place = Place.Named(name);
        using var game = new Journey(1) { FrameSeconds = 0.1 };
        game.AtHome(place.Player, chips: Wandering.Purse, vipLevel: 3);
        game.KeepsBalances(() =>
        {
            // The way up to the last control answers at once; what the panel asks for on opening is slow.
            // A panel that no control leads to is opened by its owner in place of the last click.
            foreach (var control in place.Open is null ? place.Way[..^1] : place.Way)
                game.Tap(control);
            (game.Wire.Lag, game.Web.Lag) = (Lag, Lag);
            if (place.Open is { } owner)
                game.Do(owner);
            else
                game.Click(place.Way[^1]);
            game.Step(0.2);
            // The player closes what can be closed; a panel that shows only with its answer, or under the loading overlay, waits.
            var opened = Closable(game).Count > 0;
            // Each try waits for the popup's closing motion, which a second press would start again.
            for (var tries = 0; tries < 3 && Closable(game) is { Count: > 0 } open; tries++)
            {
                game.Press(Key.Escape);
                game.Step(0.4);
                // A message that wants its answer has no cancel: it is answered.
                if (Closable(game).Count == open.Count && ((string[])["Close", "Đồng ý", "Đồng Ý"]).FirstOrDefault(game.TryClick) is not null)
                    game.Step(0.4);
            }
            var closed = opened && Closable(game).Count == 0;
            Assert.True(!opened || closed || game.All<LoadingManager>().Count > 0, $"Only the loading overlay keeps a panel open, not {string.Join(", ", Closable(game))}");

            game.Step(3 * Lag);
            if (closed)
                Assert.Empty(game.All<Modal>());
        });
        (game.Wire.Lag, game.Web.Lag) = (0, 0);
        game.GoHome();
        Assert.True(game.ShowsBalance, "The header shows the server's chips");
    }

    static List<Modal> Closable(Journey game) => [.. game.All<Modal>().Where(modal => modal is not LoadingManager)];
}
