/*
 * Lets a Monkey loose in each place for 600 acts per seed, with delayed answers. Journey checks
 * the client's log at every frame, so a logged error fails the run at once.
 */
namespace Tavrell.Client.Tests.Faults;

public sealed class RandomInputTests
{
    const int Acts = 600, ActsPerVisit = 200;

    [Theory]
    [MemberData(nameof(Place.Names), MemberType = typeof(Place))]
    public void Random_clicks_and_keys_on_a_slow_network_log_no_error_and_leave_a_way_home(string name) => Seeds.Try(seed =>
    {
        var (place, random) = (Place.Named(name), new Random(seed));
        using var game = place.Visit(seed);
        var monkey = new Monkey(game, random);
        (game.Wire.Lag, game.Web.Lag) = (0.25, 0.45);

        for (var acts = 1; acts <= Acts; acts++)
        {
            monkey.Act();
            if (game.Scene == place.Scene && acts % ActsPerVisit != 0)
                continue;
            // Reached when the scene was left, and also at acts 200, 400 and 600, so even the last
            // visit must find its way home.
            game.GoHome();
            game.Until(() => game.ShowsBalance, 5);
            game.GoTo(place);
            // One lost hand then costs the seat.
            if (game.Table is { } table && random.Next(3) == 0)
                game.SetChips(table.Setup.Required);
        }
    });
}
