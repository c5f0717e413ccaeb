/*
 * Tests buying, placing, upgrading, mending, shooting and the daily revenue of estate assets.
 * Purchases and care go through the /userassetsv2 web calls, while shots are fired directly at the
 * EstateAttacks feature, and chips are read from the ledger. An asset has two ids: the goods id
 * used to buy it and the id of the bought piece, which Buy returns and the later calls need. In
 * these tests a shop is bought and placed before it is shot at or brings in revenue.
 */
using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Tests.Estates;

public sealed class EstateServiceTests : IDisposable
{
    const string TeaShop = "66a1e0000000000000000201", Cottage = "66a1e0000000000000000101", Scooter = "66a1e0000000000000000301";

    readonly TestServer host = new();
    /// <summary>
    /// lan is the owner, with just enough for one tea shop at 2,000,000 chips; nam is the stranger
    /// and attacker, with the host's default chips.
    /// </summary>
    readonly TestPeer lan, nam;

    public EstateServiceTests() => (lan, nam) = (host.SignIn("lan", chips: 3_000_000), host.SignIn("nam"));

    public void Dispose() => host.Dispose();

    long Chips(TestPeer peer) => host.Server.Ledger.Balance(peer.AccountId);

    /// <summary>
    /// Gives the id of the bought piece, or an empty string when the purchase is refused, so a test
    /// can compare refusals without reading the answer.
    /// </summary>
    string Buy(TestPeer peer, string goods, string material = "chip")
    {
        var answer = peer.Post("/userassetsv2/buyAsset", ("asset_id", goods), ("material", material));
        return answer["status"].Text == "1" ? UserEstate.Id(answer["user_asset_id"]) : "";
    }

    [Theory]
    [InlineData(EstateMap.DefaultHouse, "chip")]
    [InlineData(Scooter, "chip")]
    [InlineData(Cottage, "chip")]
    [InlineData(TeaShop, "gold")]
    [InlineData("nothing", "gem")]
    public void A_purchase_that_cannot_be_made_takes_nothing(string goods, string material)
    {
        Assert.Equal("", Buy(lan, goods, material));
        // An account without assets is answered by the bare text false, not by an empty list.
        Assert.Equal("false", lan.Post("/userassetsv2/getUserAsset", ("user_id", lan.AccountId)).Text);
        Assert.Equal(3_000_000, Chips(lan));
    }

    [Fact]
    public void A_bought_shop_is_placed_upgraded_to_the_top_and_mended_after_a_shot()
    {
        var shop = Buy(lan, TeaShop);
        Assert.Equal(1_000_000, Chips(lan));
        // Location 6 is refused, and the piece stays free to be placed at location 2 next.
        Assert.Equal("0", lan.Post("/userassetsv2/placeAsset", ("asset_id", shop), ("location", 6), ("id_Tong", TeaShop), ("level", "9"))["status"].Text);
        var placed = lan.Post("/userassetsv2/placeAsset", ("asset_id", shop), ("location", 2), ("id_Tong", "x"), ("level", "9"));
        // The request claimed goods x and level 9, yet the piece stands as a tea shop of level 1:
        // the server goes by what it has stored.
        Assert.Equal([new PlacedAsset(2, shop, TeaShop, 1, 2_200_000, 2_200_000)], UserEstate.Placements(placed));
        Assert.Equal("0", nam.Post("/userassetsv2/placeAsset", ("asset_id", shop), ("location", 3), ("id_Tong", TeaShop), ("level", "1"))["status"].Text);

        // The piece starts at level 1, so four upgrades reach level 5, and a further one is
        // refused.
        for (var level = 2; level <= 5; level++)
            Assert.Equal(Packed.Write(level), lan.Post("/userassetsv2/upgrade", ("asset_id", shop))["level"].Text);
        Assert.Equal("0", lan.Post("/userassetsv2/upgrade", ("asset_id", shop))["status"].Text);

        var attacks = host.Server.Feature<EstateAttacks>();
        // Three targets are refused: an empty id, the default house and the shooter's own shop.
        Assert.Equal(ShotOutcome.Refused, attacks.Shoot(nam.Player, "").Outcome);
        Assert.Equal(ShotOutcome.Refused, attacks.Shoot(nam.Player, EstateMap.DefaultHouse).Outcome);
        Assert.Equal(ShotOutcome.Refused, attacks.Shoot(lan.Player, shop).Outcome);
        var hit = attacks.Shoot(nam.Player, shop);
        // A shot takes a quarter of the full health, 1,250,000 of 5,000,000, and the shooter gets
        // 5 percent of that damage, 62,500 chips.
        Assert.Equal((ShotOutcome.Hit, 3_750_000L, 5_000_000L, 62_500L), (hit.Outcome, hit.Health, hit.MaxHealth, hit.Spoil));

        var fixedShop = lan.Post("/userassetsv2/fix", ("asset_id", shop));
        Assert.Equal(("1", "5000000", "5000000"), (fixedShop["status"].Text, fixedShop["health"].Text, fixedShop["max_health"].Text));
        // Mending restores 1,250,000 health for 625,000 chips, half a chip for each point.
        Assert.Equal(1_000_000 - 625_000, Chips(lan));
        lan.SendZone(EstateAttacks.History);
        Assert.Equal("nam", lan.WaitFor(EstateAttacks.History).GetSFSArray("history")!.GetObject(0)!.GetString("attackerName"));
    }

    [Fact]
    public void A_shield_takes_the_first_shot_and_the_last_shot_pays_three_tenths_of_the_full_health()
    {
        var shop = Buy(lan, TeaShop);
        lan.Post("/userassetsv2/placeAsset", ("asset_id", shop), ("location", 1), ("id_Tong", TeaShop), ("level", "1"));
        host.Server.Db.Execute($"insert into estate_shields values ({lan.AccountId}, 1)");
        var attacks = host.Server.Feature<EstateAttacks>();

        // ToList fires the six shots once and in order; a lazy query would shoot again at each
        // later reading of the outcomes.
        var outcomes = Enumerable.Range(0, 6).Select(_ => attacks.Shoot(nam.Player, shop)).ToList();

        Assert.Equal(
            [ShotOutcome.Shielded, ShotOutcome.Hit, ShotOutcome.Hit, ShotOutcome.Hit, ShotOutcome.Destroyed, ShotOutcome.AlreadyDestroyed],
            outcomes.Select(shot => shot.Outcome));
        // Full health is 2,200,000 and a shot takes 550,000, so the fourth shot past the shield
        // destroys the shop and pays 660,000 instead of 27,500.
        Assert.Equal(2_200_000 * 3 / 10, outcomes[4].Spoil);
        Assert.Equal(10_000_000 + 3 * 27_500 + 660_000, Chips(nam));
    }

    [Fact]
    public void Revenue_is_paid_on_the_owners_first_look_of_a_day_and_announced()
    {
        var shop = Buy(lan, TeaShop);
        lan.Post("/userassetsv2/placeAsset", ("asset_id", shop), ("location", 1), ("id_Tong", TeaShop), ("level", "1"));
        // The owner's look itself triggers the payment of 2,000 chips, so this call matters though
        // its answer is ignored.
        lan.Post("/userassetsv2/getUserAsset", ("user_id", lan.AccountId));
        Assert.Equal(1_000_000 + 2_000, Chips(lan));
        Assert.Equal(1_002_000, lan.WaitFor(CommandKey.REFRESH).GetLong(ParamKey.CHIP));

        // Neither a second look by the owner on the same day nor a look by somebody else may pay
        // again.
        lan.Post("/userassetsv2/getUserAsset", ("user_id", lan.AccountId));
        nam.Post("/userassetsv2/getUserAsset", ("user_id", lan.AccountId));
        Assert.Equal(1_002_000, Chips(lan));

        host.Advance(TimeSpan.FromDays(1));
        lan.Post("/userassetsv2/getUserAsset", ("user_id", lan.AccountId));
        Assert.Equal(1_004_000, Chips(lan));
    }
}
