namespace Tavrell.Client.Tests.Faults;

public sealed class RandomInputTests
{
    [Theory]
    [MemberData(nameof(Place.Names), MemberType = typeof(Place))]
    public void Random_clicks_and_keys_log_no_error_and_leave_a_way_home(string name) => Seeds.Try(seed =>
    {
        var place = Place.Named(name);
        using var game = place.Visit(seed);
        var monkey = new Monkey(game, new Random(seed));

        for (var acts = 1; acts <= 300; acts++)
        {
            monkey.Act();
            if (game.Scene == place.Scene && acts % 150 != 0)
                continue;
            game.GoHome();
            game.Until(() => game.ShowsBalance, 5);
            game.GoTo(place);
        }
    });
}
