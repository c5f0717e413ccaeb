using Tavrell.Client.Estates;
using Tavrell.Client.Events;
using Tavrell.Client.Slots;
using Tavrell.Client.Tests.Cards;
using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;
using Videos = Tavrell.DevServer.Slots.RewardedVideos;

namespace Tavrell.Client.Tests.Faults;

// What is drawn or said, against what the server holds: another player's estate, the claims of watched videos and a scratch card's
// words.
sealed partial class MoneySoak
{
    const string AssetPath = "/userassetsv2/getUserAsset", ShownAlert = "--------------------show Alert: ", ShownMessage = "show message: ";

    static readonly string[] CardPaths = ["/payment/cardcharging2", "/payment/gemCard"];
    static readonly string[] ClaimPaths = ["/users/rewardads", "/users/rewardglobalads", "/event/freewheelads", "/event/rewardhammer"];

    /// <summary>The requests that the outages failed, which the server never saw.</summary>
    readonly HashSet<WebCall> failed = new(ReferenceEqualityComparer.Instance);

    /// <summary>The fetches of an estate whose answers the client has handled.</summary>
    readonly HashSet<WebCall> estatesAnswered = new(ReferenceEqualityComparer.Instance);

    /// <summary>The free-chip panels that an opening answer gave a claim key.</summary>
    readonly HashSet<PopupVideoReward> keyed = new(ReferenceEqualityComparer.Instance);

    /// <summary>The openings that the server answered with a key, each with its panel, until the client has read them.</summary>
    readonly Dictionary<WebCall, PopupVideoReward> keying = new(ReferenceEqualityComparer.Instance);

    /// <summary>The words of each scratch card answered in the visit: its message and its VIP upgrade.</summary>
    readonly List<(string Message, string Upgrade)> cardWords = [];
    int linesBefore, viewsFinished;

    /// <summary>The rankings, where another player's estate is looked at, again and again, as a fetch now and then fails.</summary>
    static MoneyScreen[] ShownScreens =>
    [
        new("another player's estate", soak => soak.OpenRankings(), game => game.All<PopupAchivementManager>().Count > 0,
            soak => soak.Tap(soak.Pick(["Chip", "Tài sản"])),
            soak => soak.ViewAnEstate(twice: false),
            soak => soak.ViewAnEstate(twice: true),
            soak => soak.LookTwiceAtAnEstate(),
            soak => soak.LookTwiceAtAnEstate(),
            soak => _ = soak.Tap("Close") && soak.Wait(0.3) && soak.ViewAnEstate(twice: false),
            soak => soak.CloseAndReopen(() => soak.OpenRankings())),
    ];

    /// <summary>Watches what the server answers and what the player's videos do, from the sign-in on.</summary>
    void WatchWhatIsShown()
    {
        foreach (var path in CardPaths)
        {
            game.Web.Edit(path, body =>
            {
                var answer = JsonTree.Parse(body);
                if (answer["msg"].Text is { Length: > 0 } message) cardWords.Add((message, answer["msg_upgrade_vip"].Text));
                return body;
            });
        }
        // A panel holds a key once it has read an opening that gave one: an answer held on its way, or failed, gives it nothing yet,
        // and a video that ends before the key arrives is rightly not claimed.
        game.Web.Served += (call, served) =>
        {
            if (!call.Url.EndsWith("/users/requestads", StringComparison.Ordinal)) return;
            var answer = JsonTree.Parse(served.Text);
            if (answer["status"].Int == 1 && answer["adsk"].Text is { Length: > 0 } && Stage.Find<PopupVideoReward>() is { } panel) keying[call] = panel;
        };
        game.Web.Handled += call =>
        {
            if (call.Url.EndsWith(AssetPath, StringComparison.Ordinal)) estatesAnswered.Add(call);
            if (keying.Remove(call, out var panel)) keyed.Add(panel);
        };
    }

    /// <summary>Starts the visit's record of what is shown.</summary>
    void BeginShown()
    {
        (linesBefore, viewsFinished) = (game.Log.Lines.Count, 0);
        cardWords.Clear();
        estatesAnswered.Clear();
        game.Do(() =>
        {
            var videos = VideoAdsManager.Instance;
            if (videos.Video is not CountedVideos) videos.Video = new CountedVideos(videos.Video, this);
        });
    }

    /// <summary>At a quiet point on the screen: each estate of another player that is drawn is the server's.</summary>
    void CheckShownOn(MoneyScreen screen) => CheckEstates($"on {screen.Name}");

    void CheckEstates(string where)
    {
        var faults = game.All<MadControll>().Where(map => !map.IsOwnMap).Select(EstateFault).OfType<string>().ToList();
        if (faults.Count > 0) throw game.Failure($"{string.Join("; ", faults)} {where}, after {string.Join(", ", Trail)}");
    }

    /// <summary>At home after the visit: every video watched to its end was claimed, and each card's words were said once each.</summary>
    void CheckShownAtHome()
    {
        var faults = new List<string>();
        var claims = game.Web.Calls.Skip(postsBefore).Count(call => ClaimPaths.Any(path => call.Url.EndsWith(path, StringComparison.Ordinal)));
        if (claims != viewsFinished) faults.Add($"{viewsFinished} videos watched to the end with a key, {claims} claims posted");
        var lines = game.Log.Lines.Skip(linesBefore).ToList();
        var said = lines.Select(line => line.StartsWith(ShownAlert, StringComparison.Ordinal) ? line[ShownAlert.Length..]
            : line.StartsWith(ShownMessage, StringComparison.Ordinal) ? line[ShownMessage.Length..] : null).OfType<string>().ToList();
        foreach (var words in cardWords.GroupBy(words => words.Message))
        {
            if (said.Count(text => text == words.Key) != words.Count()) faults.Add($"\"{words.Key}\" said {said.Count(text => text == words.Key)} times for {words.Count()} cards");
        }
        foreach (var upgrade in cardWords.Where(words => words.Upgrade != "").GroupBy(words => words.Upgrade))
        {
            var times = said.Count(text => text == upgrade.Key);
            // A lost link may take the message's alert, and the upgrade that waits for its OK, with it.
            if (times > upgrade.Count() || times < upgrade.Count() && !dropped) faults.Add($"\"{upgrade.Key}\" said {times} times for {upgrade.Count()} cards");
            if (said.IndexOf(upgrade.Key) is >= 0 and var at && !said.Take(at).Any(text => upgrade.Any(words => words.Message == text)))
                faults.Add($"\"{upgrade.Key}\" said before its card's message");
        }
        if (faults.Count > 0) throw game.Failure($"{string.Join("; ", faults)}, after {string.Join(", ", Trail)}; said {string.Join(" | ", said)}");
    }

    /// <summary>
    /// What is wrong with another player's estate as drawn, if anything. The fetches of the visit say whose it must be: the viewed
    /// player's once a fetch of them was answered, and until then what was drawn before, or nothing. A fetch still on its way counts
    /// as none read: a screen may ask for the estate on the last frame before the check, as the pirate wheel does when its spin ends.
    /// </summary>
    string? EstateFault(MadControll map)
    {
        var fetches = game.Web.Calls.Skip(postsBefore).Where(call => call.Url.EndsWith(AssetPath, StringComparison.Ordinal))
            .Select(call => (Account: call.Form?.FirstOrDefault(field => field.Key == "user_id").Value ?? "",
                Read: estatesAnswered.Contains(call) && !failed.Contains(call))).ToList();
        if (fetches.Count == 0) return null;
        var viewed = fetches[^1].Account;
        var sinceViewed = fetches.Skip(fetches.FindLastIndex(fetch => fetch.Account != viewed) + 1).ToList();
        var drawn = Drawn(map);
        if (sinceViewed.Any(fetch => fetch.Read))
            return drawn == Held(viewed, map.IsPirate) ? null : $"the estate of {viewed} drawn as {drawn}, held as {Held(viewed, map.IsPirate)}";
        var before = fetches.Take(fetches.Count - sinceViewed.Count).Where(fetch => fetch.Read).Select(fetch => fetch.Account).Distinct();
        return drawn == Drawn(MapPosition.All.Select(_ => "")) || before.Any(account => drawn == Held(account, map.IsPirate)) ? null
            : $"an estate drawn as {drawn}, which is none of those fetched, while {viewed}'s fetch failed";
    }

    /// <summary>Each place as drawn: what stands there, its level, revenue and, off the pirate's map, its health in hundredths.</summary>
    static string Drawn(MadControll map) => Drawn(MapPosition.All.Select(place => map.SlotAt(place) is { InfoShown: true } slot
        ? $"{map.IdAt(place)} {string.Join(" ", slot.TextsShown())}" + (map.IsPirate ? "" : $" {MathF.Round(slot.HealthShown * 100)}%")
        : ""));

    static string Drawn(IEnumerable<string> places) => string.Join(" / ", places);

    /// <summary>Each place as the server holds it, drawn as the map draws it. A shot on the pirate's map changes health only.</summary>
    string Held(string account, bool pirate)
    {
        var placed = game.Server.Server.Feature<EstateRegistry>().Placed(account).ToDictionary(entry => entry.Pos, entry => entry.Asset);
        return Drawn(MapPosition.All.Select(place => placed.GetValueOrDefault(place.Value) is { } asset
            ? $"{asset.Id} Level {asset.Level} {Utilities.GetStringMoneyByLong(EstateCatalogueData.Revenue(asset.Goods, asset.Level, place.Value))}"
                + (pirate ? "" : $" {MathF.Round(Share(asset.Health, asset.MaxHealth) * 100)}%")
            : ""));
    }

    static float Share(long health, long most) => most <= 0 ? 0 : Math.Clamp((float)health / most, 0, 1);

    /// <summary>Opens the estate ranking, whose players all have an estate to look at.</summary>
    bool OpenRankings() => Tap("Xếp hạng") && Wait(1) && Tap("Tài sản") && Wait(1);

    /// <summary>Looks at the estate of a player of the ranking shown, or taps twice before its answer.</summary>
    bool ViewAnEstate(bool twice)
    {
        if (Reachable<TextButton>(button => button.Text == "Xem tài sản") is not { } view) return false;
        if (twice) return TapTwice(view, "Xem tài sản");
        Note("Xem tài sản");
        game.Click(view);
        return true;
    }

    /// <summary>
    /// Taps twice to look at an estate, lets the answers come and compares what is drawn, then goes back to the ranking: the second
    /// fetch may fail after the first has drawn the map.
    /// </summary>
    bool LookTwiceAtAnEstate()
    {
        if (!ViewAnEstate(twice: true)) return false;
        Release();
        game.Step(game.Web.Lag + 0.3);
        if (!dropped) CheckEstates("on another player's estate, looked at twice");
        return Tap("Close") && Wait(0.3);
    }

    /// <summary>Lets the wait after a paid view run out in the open panel, then watches the next video to its end.</summary>
    bool WatchAfterTheWait()
    {
        if (game.All<PopupVideoReward>().SingleOrDefault() is not { } panel) return false;
        Note("the wait runs out");
        for (var waited = 0.0; !panel.IsReady && waited < Videos.Wait.TotalSeconds + 2; waited += 1)
        {
            if (game.Sees("Bạn đã hết lượt xem hôm nay") || game.Sees("Bạn còn đã dùng hết lượt xem hôm nay") || !panel.Shown) return false;
            game.Step(1);
        }
        return Tap("WatchVideo") && Wait(LocalVideo.Seconds + 0.5);
    }

    /// <summary>
    /// Charges a card one point short of the next VIP level, with the answer held, and leaves before it comes, as when the scene
    /// that opened the top-up goes: the card's message, then the upgrade, come in the run's alert.
    /// </summary>
    bool ChargeThenLeave()
    {
        var (accounts, id) = (game.Server.Server.Accounts, game.Me.ID);
        if (VipLevels.Of(accounts[id].VipCollect) is var level && level < VipLevels.Thresholds.Count)
            accounts.Update(id, account => account with { VipCollect = VipLevels.Thresholds[level] - 1 });
        if (!(Tap("Nạp Chip") && Tap("Thẻ cào") && TapText(" Đ") && FillCard() && Tap("Nạp thẻ") && Wait(0.3))) return false;
        game.Web.HoldingAnswers = true;
        if (!Tap("Đồng ý")) return false;
        Note("the top-up is closed by its scene");
        game.Do(() => Stage.All<Client.Shop.PopupShopManager>().ForEach(popup => popup.BtnBackOnClick()));
        return true;
    }

    /// <summary>The platform's videos as the player's screens play them, counting each view that ends with a claim due.</summary>
    sealed class CountedVideos(IRewardedVideo videos, MoneySoak soak) : IRewardedVideo
    {
        public void Show(string placement, Action<VideoResult> done)
        {
            // The free-chip panel claims with the key of an opening; the other screens play only once they hold a key.
            var panel = Stage.Find<PopupVideoReward>() is { Shown: true } shown ? shown : null;
            videos.Show(placement, result =>
            {
                if (result == VideoResult.Finished && (panel is null || soak.keyed.Contains(panel))) soak.viewsFinished++;
                done(result);
            });
        }
    }
}
