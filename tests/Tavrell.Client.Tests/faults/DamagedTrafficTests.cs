using Tavrell.Client.Cards;

namespace Tavrell.Client.Tests.Faults;

public sealed class DamagedTrafficTests
{
    [Theory]
    [MemberData(nameof(Place.GameNames), MemberType = typeof(Place))]
    [InlineData("Lobby")]
    public void A_recorded_hand_replayed_damaged_stalls_nothing_and_the_player_can_leave(string name) => Seeds.Try(seed =>
    {
        var (place, random) = (Place.Named(name), new Random(seed));
        var damage = new Damage(random);
        using var game = place.Visit(seed);
        var recording = new List<Frame>();
        game.Wire.Tamper = frame =>
        {
            if (Damage.IsForScreens(frame)) recording.Add(frame);
            return [frame];
        };
        Reopen(game, place);
        game.PlayRound(place);
        game.Step(10);
        game.Wire.Tamper = frame => Damage.IsForScreens(frame) ? [] : [frame];

        // Once with every variant of the first message of each kind, then twice with messages lost, repeated and spoilt at random.
        var firsts = recording.DistinctBy(frame => (frame as Frame.Extension)?.Packet.cmd).ToHashSet(ReferenceEqualityComparer.Instance);
        Replay(frame => firsts.Contains(frame) ? [.. damage.Variants(frame), frame] : [frame]);
        Replay(damage.Disturb);
        Replay(damage.Disturb);

        game.Wire.Tamper = null;
        game.GoHome(mayTimeOut: true);
        game.Until(() => game.ShowsBalance, 5);

        void Replay(Func<Frame, IEnumerable<Frame>> change)
        {
            Reopen(game, place);
            foreach (var frame in recording.SelectMany(change))
            {
                game.Push(frame);
                game.Step(random.Next(4) == 0 ? random.NextDouble() * 2 : 0);
                if (random.Next(4) == 0)
                    game.TryClick(place.Moves[random.Next(place.Moves.Length)]);
                Assert.True(game.Me.CHIP > 0 || game.Chips == 0, $"{frame} took the balance away");
            }
            UntilServed(game);
        }
    });

    [Theory]
    [MemberData(nameof(Place.Names), MemberType = typeof(Place))]
    public void Whatever_is_clicked_while_both_servers_answer_badly_the_player_gets_home_afterwards(string name) => Seeds.Try(seed =>
    {
        var (place, random) = (Place.Named(name), new Random(seed));
        using var game = place.Visit(seed);
        var (damage, monkey) = (new Damage(random), new Monkey(game, random));

        for (var visit = 0; visit < 3; visit++)
        {
            game.Wire.Tamper = damage.Disturb;
            game.Web.Tamper = answer => random.Next(2) == 0 ? damage.Ruin(answer) : damage.Spoil(answer);
            for (var acts = 0; acts < 60; acts++)
                monkey.Act();
            (game.Wire.Tamper, game.Web.Tamper) = (null, null);
            game.GoHome(mayTimeOut: true);
            game.GoTo(place);
        }
    });

    [Theory]
    [InlineData("Login")]
    [InlineData("Home")]
    public void While_no_web_answer_can_be_read_nothing_succeeds(string name) => Seeds.Try(seed =>
    {
        var (place, random) = (Place.Named(name), new Random(seed));
        using var game = place.Visit(seed);
        var (monkey, signIns) = (new Monkey(game, random), game.Wire.Sent.OfType<Frame.Login>());
        // The gems are left out: the game link still answers, and a wheel of the home screen may win some.
        object Profile() => (game.Me.NAME, game.Me.AvatarName, game.Me.MY_BOR_AVATAR, game.Me.EMAIL, signIns.Count());
        var before = Profile();

        for (var acts = 0; acts < 600; acts++)
        {
            game.Web.Tamper = new Damage(random).Ruin;
            monkey.Act();
            game.Step();
            Assert.DoesNotContain(game.Texts, text => text.Contains("thành công") && !text.Contains("không thành công"));
            Assert.Equal(before, Profile());
            if (game.Scene == place.Scene)
                continue;
            game.Web.Tamper = null;
            game.GoHome();
            game.GoTo(place);
            before = Profile();
        }
        if (place.Scene == GameScene.LoginScene)
            return;
        game.Web.Tamper = null;
        game.GoHome(mayTimeOut: true);
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.Gem), game.Me.GEM);
    });

    [Theory]
    [MemberData(nameof(Place.PanelNames), MemberType = typeof(Place))]
    public void A_link_that_drops_while_a_panel_is_open_leads_by_its_alert_and_the_automatic_login_home(string name) => Seeds.Try(seed =>
    {
        var (place, random) = (Place.Named(name), new Random(seed));
        using var game = place.Visit(seed);
        foreach (var move in place.Moves.Where(_ => random.Next(2) == 0))
        {
            game.TryClick(move);
            game.Step(random.NextDouble());
        }

        game.Wire.Drop();
        game.Step(7);
        game.UntilSees(ConstText.ErrorConnection, 1);
        // The alert may lie under a message of the panel's: the player answers each, and the automatic login brings him home.
        game.GoHome(mayTimeOut: true);
        game.Until(() => game.ShowsBalance, 5);
        Assert.NotNull(game.Player);
    });

    /// <summary>The scene starts afresh, and asks the server for its state as it does on entry.</summary>
    static void Reopen(Journey game, Place place)
    {
        GameHelper.ChangeScene(place.Scene);
        game.Step();
    }

    static void UntilServed(Journey game)
    {
        // A queue opens only when the table information has seated the player.
        if (!game.All<SeatView>().Any(seat => seat.actived))
            return;
        var (queue, served) = (game.One<AnswerQueue>(), false);
        queue.Add(() => served = true);
        try
        {
            // Each end of a hand that the replay repeats shows its results for some seconds before the next answer is served.
            game.Until(() => served, 600, "the table has served its queue");
        }
        catch (DriverException stalled)
        {
            throw new DriverException($"{stalled.Message} Its answers wait for: {string.Join(", ", queue.Holds)}.");
        }
    }
}
