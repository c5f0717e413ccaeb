using System.Globalization;
using System.Runtime.CompilerServices;
using Tavrell.Client.Estates;
using Tavrell.Client.Tests.Account;
using Tavrell.DevServer.Community;

namespace Tavrell.Client.Tests.Faults;

/// <summary>
/// The records, maps and tables that the client fetches whole, fetched once and then again by a request that fails or by an answer
/// that cannot be read: what the first fetch gave stays, in the caches and on screen.
/// </summary>
public sealed class ScreenFetchJourneys
{
    public enum Way { Unreadable, Failed }

    /// <param name="Fetch">Fetches it, as the screen that shows it does.</param>
    /// <param name="Held">What the client holds and shows of it.</param>
    /// <param name="Gave">Whether the first fetch gave something, so that keeping it is seen.</param>
    sealed record Whole(string Name, string Path, Action<Journey> Fetch, Func<Journey, object> Held, Func<Journey, bool> Gave)
    {
        public Action<Journey> Prepare { get; init; } = _ => { };
    }

    static readonly Whole[] Screens =
    [
        new("another player's estate", "/userassetsv2/getUserAsset", game => game.Do(() =>
        {
            var map = game.All<MadControll>().FirstOrDefault() ?? game.Show(new MadControll(1000));
            map.XemTaiSan(game.Server.Server.Roster.All[7].AccountId);
        }), game => string.Join("|", game.All<MadControll>()[0].Slots.Select(slot => Drawn(slot.Picture.Sprite))
            .Concat(DataHelper.DuLieuMap_Enemy.OrderBy(entry => entry.Key).Select(entry => entry.Value.ToString()))),
            game => DataHelper.DuLieuMap_Enemy.Values.Count(entry => !entry.IsEmpty) > 1),
        new("own clan", "/users/getusercclan", game =>
        {
            game.GoHome();
            game.Tap("Tiến Lên");
            game.UntilScene(GameScene.WaitingRoom);
        },
            game => (MyInfo.ID_BANG, MyInfo.ID_BANG_MASTER), game => MyInfo.ID_BANG != "")
        {
            Prepare = game => game.Server.Server.Feature<Clans>().Enrol(game.Me.ID, Clans.Tiger),
        },
    ];

    public static TheoryData<string, Way> Cases
    {
        get
        {
            var cases = new TheoryData<string, Way>();
            foreach (var (screen, way) in Screens.SelectMany(screen => Enum.GetValues<Way>().Select(way => (screen.Name, way)))) cases.Add(screen, way);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_a_fetch_gave_stays_when_the_next_fails_or_cannot_be_read(string name, Way way) => Seeds.Try(seed =>
    {
        var screen = Screens.Single(screen => screen.Name == name);
        using var game = new Journey(seed).AtHome("lananh88");
        screen.Prepare(game);
        screen.Fetch(game);
        game.Step(0.5);
        var first = game.Read(() => screen.Held(game));
        Assert.True(game.Read(() => screen.Gave(game)), "The first fetch gave something");

        if (way == Way.Failed) game.Web.Fail(screen.Path);
        else game.Web.Answer(screen.Path, "<html><body>Hotspot login</body></html>");
        screen.Fetch(game);
        game.Step(0.5);

        Assert.Equal(first, game.Read(() => screen.Held(game)));
    });

    /// <summary>What was kept is the same player's: a fetch for another player that fails or cannot be read shows none of the last one's estate.</summary>
    [Theory]
    [InlineData(Way.Unreadable)]
    [InlineData(Way.Failed)]
    public void Another_players_estate_that_cannot_be_had_shows_nothing_of_the_last_ones(Way way)
    {
        using var game = new Journey(1).AtHome("lananh88");
        var map = game.Show(new MadControll(1000));
        game.Do(() => map.XemTaiSan(game.Server.Server.Roster.All[7].AccountId));
        game.Step(0.5);
        Assert.True(game.Read(() => DataHelper.DuLieuMap_Enemy.Values.Count(entry => !entry.IsEmpty) > 1), "The first player has an estate");

        if (way == Way.Failed) game.Web.Fail("/userassetsv2/getUserAsset");
        else game.Web.Answer("/userassetsv2/getUserAsset", "<html><body>Hotspot login</body></html>");
        game.Do(() => map.XemTaiSan(game.Server.Server.Roster.All[8].AccountId));
        game.Step(0.5);

        Assert.True(game.Read(() => DataHelper.DuLieuMap_Enemy.Values.All(entry => entry.IsEmpty)));
        Assert.All(map.Slots.Skip(1), slot => Assert.Null(slot.Picture.Sprite));
    }

    // The picture itself, not an equal one: a map drawn again from nothing draws other pictures.
    static string Drawn(object? picture) => picture is null ? "none" : RuntimeHelpers.GetHashCode(picture).ToString(CultureInfo.InvariantCulture);
}
