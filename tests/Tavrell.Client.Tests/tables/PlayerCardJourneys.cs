/*
 * Covers the card that opens on a player: identity, marriage pictures, estate map, throwable
 * items, kicking and friend requests. Most tests call SitDown, open a card with OpenCard and read
 * its texts; two build the view or open the card directly. The estate comes from a web request,
 * which tests hold, replace or fail to see what the card does with late and missing answers.
 * EstateShown and LockTexts reduce the card to lists that can be compared before and after.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Home;
using Tavrell.Client.Tables;
using Tavrell.Client.Tests.Cards;
using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Tables;

public sealed class PlayerCardJourneys : SocialJourney
{
    const string EstatePath = "/userassetsv2/getUserAsset";

    [Fact]
    public void The_card_shows_the_player_and_locks_the_items_above_the_own_VIP_level()
    {
        SitDown();

        OpenCard(nam, 2);

        var (account, card) = (Computer.Account, nam.One<PopupInfoEnemy>());
        // SitDown funds the computer player with 47,300,000 chips, which the card shortens to
        // 47.3M.
        string[] expected = [account.Name, $"Vip {account.VipLevel}", $"Level {account.Level}", "47.3M"];
        Assert.Equal(expected, card.TextsShown().Take(4));
        Assert.Contains(Computer.Describe().Variables.GetString("partner"), card.TextsShown());
        var placed = Server.Feature<EstateRegistry>().Placed(account.Id).ToList();
        // Builds the expected texts in the registry's order, a level and a revenue per asset, so
        // the slots must show them in that order as well.
        string[] owners = [.. placed.SelectMany(entry => new[]
        {
            $"Level {entry.Asset.Level}", Utilities.GetStringMoneyByLong(EstateCatalogueData.Revenue(entry.Asset.Goods, entry.Asset.Level, entry.Pos)),
        })];
        Assert.Equal(6, placed.Count);
        Assert.Equal(owners, nam.One<MadControll>().Slots.Where(slot => slot.InfoShown).SelectMany(slot => slot.TextsShown()));
        // An empty text means unlocked. At VIP 0 two of the six items are open; at VIP 2, set
        // below, those marked Vip 1 and Vip 2 open as well, making four.
        Assert.Equal(["", "", "Vip 1", "Vip 2", "Vip 4", "Vip 6"], LockTexts(nam));
        nam.SavePicture("tables/player-card");

        // Bucket is locked for nam, so the click must neither throw nor close the card.
        nam.Click("Bucket");
        Assert.True(card.Shown);
        Assert.Empty(nam.All<ItemBoomControll>());

        nam.Click("Close");
        // The level is changed in the client alone and shows once the card is opened again.
        nam.Me.MY_ID_VIP = 2;
        OpenCard(nam, 2);
        Assert.Equal(["", "", "", "", "Vip 4", "Vip 6"], LockTexts(nam));
        Assert.Equal(4, nam.All<ItemButton>().Count(item => item.Find<Picture>()!.Tint == SKColors.White));
    }

    [Fact]
    public void A_player_without_user_variables_gets_a_card_with_the_neutral_picture()
    {
        SitDown();
        // Gives the seat an unknown user id and no variables, so the card has no gender or partner
        // to go by.
        lan.Seat(1).SetInfo(lan.Seat(1).Occupant! with { UserId = "stranger" }, variables: null);

        OpenCard(lan, 1);

        Assert.Equal(Sprite.Load("PlayerCard/MacDinh"), lan.One<MarriageView>().Find<Picture>()!.Sprite);
        lan.SavePicture("tables/player-card-single");
    }

    [Theory]
    [InlineData(1, "", "Nam")]
    [InlineData(2, "", "Nu")]
    [InlineData(1, "Mai", "Nam", "Nu", "Heart")]
    [InlineData(-1, "Long", "Nu", "Nam", "Heart")]
    public void The_marriage_pictures_follow_gender_and_partner(int gender, string partner, params string[] pictures)
    {
        var view = lan.Show(new MarriageView(400));
        // A first call with a partner fills the view, so the second also proves that old pictures
        // are replaced and not added to.
        view.XuLy_DamCuoi(2, "earlier");

        view.XuLy_DamCuoi(gender, partner);

        Assert.Equal(pictures.Select(name => Sprite.Load($"PlayerCard/{name}")), view.FindAll<Picture>().Select(shown => shown.Sprite));
    }

    [Fact]
    public void An_estate_that_arrives_for_an_earlier_player_is_discarded()
    {
        SitDown();
        // Order matters: the request for seat 3 is held, seat 1 is opened with an answer of its
        // own, and only then is the held one let go. The map must keep showing seat 1's asset.
        lan.Web.Hold(EstatePath);
        OpenCard(lan, 3);
        lan.Click("Close");
        lan.Web.Answer(EstatePath, """{"placed_assets":[{"pos":"6","id":"a","id_asset":{"$id":"car"},"level":"3"}]}""");
        // The answer refers to "car", so that entry has to be in DuLieuXe before the card opens.
        DataHelper.DuLieuXe["car"] = new My_Item("car", chip: 0, gem: 2);
        OpenCard(lan, 1);

        lan.Web.Restore(EstatePath);
        lan.Step(0.1);

        Assert.Equal(["Level 3", "30,000"], lan.One<MadControll>().Slots.SelectMany(slot => slot.TextsShown()));
        Assert.Equal(nam.Me.ID, lan.Web.CallsTo(EstatePath)[^1].Form!.Single(field => field.Key == "user_id").Value);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void A_failed_estate_fetch_keeps_the_estate_of_the_same_player_only(int secondSeat, bool keeps)
    {
        SitDown();
        OpenCard(lan, 3);
        var first = EstateShown(lan);
        // Without this, an empty first estate would let the case that keeps it pass for nothing.
        Assert.NotEmpty(first);
        lan.Click("Close");

        lan.Web.Fail(EstatePath);
        OpenCard(lan, secondSeat);
        lan.Step(0.1);

        // Seat 3 again is the same player, whose estate stays. Seat 1 is another player, who must
        // not inherit it.
        Assert.Equal(keeps ? first : [], EstateShown(lan));
        lan.SavePicture($"tables/player-card-estate-failed-{(keeps ? "same" : "other")}");
    }

    [Fact]
    public void The_host_kicks_a_lower_VIP_and_is_refused_an_equal_one()
    {
        SitDown();

        OpenCard(lan, 2);
        lan.Click("Kick");
        // Both lan and hoa are VIP 5. The refusal comes from the client, as no "kubh" request goes
        // out.
        Assert.True(lan.Sees("Bạn Phải Đạt Vip Lớn Hơn Người Chơi Bạn Muốn Kick!"));
        Assert.Empty(lan.Wire.Requests("kubh"));
        lan.Click("Đồng Ý");

        OpenCard(lan, 1);
        lan.Click("Kick");
        nam.UntilScene(GameScene.WaitingRoom);
        Assert.True(nam.Sees("Bạn đã bị chủ bàn mời ra khỏi phòng!"));
        Assert.False(lan.Seat(1).actived);
        Assert.Empty(lan.All<PopupInfoEnemy>());
    }

    [Fact]
    public void A_friend_request_is_pending_only_on_the_card_that_sent_it()
    {
        SitDown();

        OpenCard(lan, 2);
        lan.Click("Kết bạn");
        // The request must reach hoa carrying the sender's account id.
        Assert.Equal(lan.Me.ID, hoa.Take("add_friend_request").GetString("uid"));
        Assert.Equal((true, false), (lan.Sees("Đang Chờ Đồng Ý"), lan.Sees("Kết bạn")));
        lan.SavePicture("tables/friend-request");

        lan.Click("Close");
        OpenCard(lan, 1);
        Assert.Equal((false, true), (lan.Sees("Đang Chờ Đồng Ý"), lan.Sees("Kết bạn")));
    }

    [Theory]
    [InlineData(1, "Người lạ")]
    [InlineData(0, "...")]
    public void From_a_chat_line_the_card_offers_only_friendship_and_only_when_that_is_switched_on(int chatStatus, string status)
    {
        lan.Me.CHAT_STATUS = chatStatus;
        var card = lan.One<FrontController>().InfoEnemy;

        // Opened from a record instead of a seat, the card has nobody to kick or throw at.
        card.InitInChat("hoa", 5, new UserRecord(Computer.AccountId, Gender: 2));
        lan.Step(0.3);

        Assert.Equal((true, chatStatus == 1, false), (lan.Sees(status), lan.Sees("Kết bạn"), lan.Sees("Kick")));
        Assert.Empty(lan.All<ItemButton>());
        lan.SavePicture($"tables/card-from-chat-{chatStatus}");
    }

    /// <summary>What stands on the card's map, by the ids of the placed assets.</summary>
    static List<string> EstateShown(Journey game) =>
        [.. MapPosition.All.Select(game.One<MadControll>().IdAt).Where(id => id is not ("" or EstateMap.DefaultHouse))];

    /// <summary>
    /// Joins an item's texts into one string, so an unlocked item counts as "" and keeps its place
    /// in the list.
    /// </summary>
    static IEnumerable<string> LockTexts(Journey game) => game.All<ItemButton>().Select(item => string.Concat(item.TextsShown()));
}
