/*
 * Follows the broadcast ticker through the scenes: where it lies, what may touch it and what must
 * cover it. Visit opens a scene by name, Content gathers the nodes that the ticker's band must not
 * overlap, and AssertDimmed checks that the topmost popup lies over it. A second journey keeps
 * hold of one ticker and its label while the scenes change, to show that the same objects move
 * along. Announcements go through the test server's zone, so a journey must be signed in before it
 * announces.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.Tests.Faults;

namespace Tavrell.Client.Tests;

public sealed class TickerJourneys
{
    /// <summary>
    /// Lottery is a popup over the home screen and not a place of its own, so Visit has a separate
    /// route to it.
    /// </summary>
    const string News = "Chúc mừng nguoichoi thắng lớn ở Tiến Lên", Lottery = "Lottery";

    /// <summary>Every scene where a broadcast can reach the player, and the lottery over the home screen.</summary>
    public static TheoryData<string> Scenes => [.. Place.All.Where(place => place.Scene != GameScene.LoginScene).Select(place => place.Name), Lottery];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_ticker_runs_in_a_band_of_its_own_clear_of_the_header_and_seats_and_under_a_popup(string name)
    {
        using var game = Visit(name);
        game.Server.Server.Zone.Announce(3, News);
        game.Step(6.5);
        // The comma with its space is replaced first: "A, B" becomes "a-b", whereas the other
        // order would leave "a,-b".
        var picture = "ticker/" + name.ToLowerInvariant().Replace(", ", "-").Replace(' ', '-');
        game.SavePicture(picture);

        var ticker = PopupNotifyManager.Instance;
        var band = Assert.IsType<TickerBand>(ticker.Parent);
        Assert.True(ticker.IsLive && band.IsWithin(game.Stage.Scenes.Current!));
        var place = band.WorldBounds;
        // Nodes inside the ticker are left out, since they lie in the band by design. Comparing
        // names makes a failure list what overlaps.
        Assert.Empty(Content(game, band).Where(node => !node.IsWithin(ticker) && node.WorldBounds.IntersectsWith(place)).Select(node => node.ToString()));

        if (OwnPopups.TryGetValue(name, out var opener))
        {
            game.Click(opener);
            game.Step(0.3);
            AssertDimmed(game, ticker);
            game.SavePicture(picture + "-popup");
            // The scene's own popup is closed first, so that the alert below is checked by itself.
            game.Press(Key.Escape);
            game.Step(0.3);
        }
        game.Do(() => SceneController.Current!.ShowAlert("Mất kết nối, vui lòng thử lại"));
        game.Step(0.3);
        AssertDimmed(game, ticker);
    }

    [Fact]
    public void A_broadcast_runs_on_across_scene_changes_and_over_the_top_of_a_scene_without_a_band()
    {
        using var game = new Journey().AtHome();
        game.Server.Server.Zone.Announce(1, News);
        game.Step(3);
        var ticker = PopupNotifyManager.Instance;
        // The label object is kept, not just its text, so a label built anew in the next scene
        // would fail the checks below.
        var text = game.All<Label>().Single(label => label.Text == News);
        var home = ticker.Parent;

        game.Click("Tiến Lên");
        game.UntilScene(GameScene.WaitingRoom);
        Assert.True(ticker.IsLive && text.IsLive);
        Assert.NotSame(home, ticker.Parent);
        Assert.IsType<TickerBand>(ticker.Parent);

        game.InBlankScene();
        Assert.True(ticker.IsLive && text.IsLive);
        // A blank scene has no band, so the ticker must have found another parent and still be
        // running.
        Assert.IsNotType<TickerBand>(ticker.Parent);
        game.Step(20);
        Assert.False(ticker.Shown);
    }

    /// <summary>A popup that the scene itself holds, by what opens it.</summary>
    static readonly Dictionary<string, string> OwnPopups = new()
    {
        ["Home"] = "Avatar",
        ["Lobby"] = "Trophy",
        ["Tai Xiu"] = "History",
        ["Bau Cua"] = "History",
        ["Horse racing"] = "History",
        ["Event"] = "Cửa hàng",
        ["Fruit machine"] = "Đổi điểm",
        [Lottery] = "Settings",
    };

    /// <summary>The topmost popup covers the ticker's place, and is drawn after it.</summary>
    static void AssertDimmed(Journey game, PopupNotifyManager ticker)
    {
        // The last modal found is taken as the topmost one.
        var popup = game.All<Modal>()[^1];
        var order = game.Stage.Root.FindAll<Node>(includeHidden: true);
        // Asks the input system which node a press at the ticker's position would reach. No node
        // at all fails too, as the result is then null.
        Assert.True(game.Stage.Input.NodeAt(ticker.WorldPosition)?.IsWithin(popup), $"{popup} leaves the ticker uncovered");
        Assert.True(order.IndexOf(ticker) < order.IndexOf(popup), $"the ticker is drawn over {popup}");
    }

    /// <summary>
    /// The caller owns the returned journey and has to dispose it.
    /// </summary>
    static Journey Visit(string name)
    {
        if (name != Lottery)
        {
            var game = Place.Named(name).Visit(1);
            game.Unobstructed();
            return game;
        }
        var home = new Journey().AtHome();
        home.Click("NextGames");
        home.Step(0.6);
        home.Click("Lô Đề");
        home.UntilSees("LÔ ĐỀ MIỀN BẮC");
        return home;
    }

    /// <summary>What the player reads or presses, and the seats, over which the band lies: not what a popup that holds it covers.</summary>
    static IEnumerable<Node> Content(Journey game, TickerBand band)
    {
        // Finds the innermost popup that holds the band, as for the lottery. It is null when the
        // band lies in the scene itself, and then all nodes count.
        var cover = game.All<Modal>().LastOrDefault(band.IsWithin);
        // Ancestors of the band are left out because they surround it and would always overlap;
        // labels without visible text are left out because nobody reads them.
        return game.All<Node>().Where(node => (cover is null || node.IsWithin(cover)) && !band.IsWithin(node) &&
            (node is Button or SeatView or Avatar || (node is Label label && label.PlainText.Length > 0)));
    }
}
