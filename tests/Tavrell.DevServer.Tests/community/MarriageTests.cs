/*
 * Checks that a marriage proposal is judged again when it is answered, not only when it is sent.
 * Each case makes a valid proposal, then spoils one condition, and expects acceptance to fail
 * while the same invitation can still be declined.
 */
using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Tests.Community;

public sealed class MarriageTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("the proposer's gender")]
    [InlineData("the other's gender")]
    [InlineData("the friendship")]
    public void A_proposal_is_accepted_only_if_the_pair_still_fits_when_they_marry(string changed)
    {
        var (lan, nam) = (host.SignIn("lan", chips: 6_000_000_000), host.SignIn("nam", chips: 1_000_000));
        host.Server.Feature<Friends>().Befriend(lan.AccountId, nam.AccountId);
        // The proposal needs two friends of different genders, so all of this must stand before it
        // is sent.
        lan.Post("/married/updategender", ("gender", 1));
        nam.Post("/married/updategender", ("gender", 2));
        var ring = Marriages.Rings[0];
        Assert.Equal("1", lan.Post("/married/married", ("target", "fr-" + nam.AccountId), ("ring_id", ring.Id), ("message", "Lấy em nhé"))["status"].Text);

        // Each branch breaks a single condition after the proposal went out: two equal genders, or
        // no friendship any more.
        if (changed == "the proposer's gender") lan.Post("/married/updategender", ("gender", 2));
        else if (changed == "the other's gender") nam.Post("/married/updategender", ("gender", 1));
        else lan.SendZone("unfriend", ("uid", nam.AccountId));
        var letter = nam.Post("/married/getmarriedinvitation").Items.Single()["_id"]["$id"].Text;

        // The refused acceptance must leave the invitation in place, because the decline below
        // uses the same id and has to succeed.
        Assert.Equal(0, nam.Post("/married/responsemarried", ("invitation_id", letter), ("reply", 1))["status"].Int);
        Assert.Equal(0, host.Server.Db.Number($"select count(*) from marriages where ck = {lan.AccountId} or vk = {lan.AccountId}"));
        Assert.Equal(1, nam.Post("/married/responsemarried", ("invitation_id", letter), ("reply", -1))["status"].Int);
        // After the decline the proposer is short of the restaurant fee alone; nothing else paid
        // for the proposal stays lost.
        Assert.Equal(6_000_000_000 - Marriages.RestaurantFee, lan.Chips);
    }
}
