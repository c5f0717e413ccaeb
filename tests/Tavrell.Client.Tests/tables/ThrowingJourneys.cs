/*
 * Follows a throw from the click on a player's card to the "bomb" request and to the drawing on
 * the other client. The thrower draws the flight first and sends when it lands; if the target has
 * a cannon or a protector, the answer flies back and is sent instead. Clan and protector are set
 * on the server before SitDown, so that they are in place when the seats fill. Effects reads what
 * is drawn and Sent what went out, and the steps between them fix the order of events.
 */
using Tavrell.Client.Tables;
using Tavrell.Client.Tests.Cards;
using Tavrell.DevServer.Tables;
using Tavrell.DevServer.Community;
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tests.Tables;

public sealed class ThrowingJourneys : SocialJourney
{
    [Fact]
    public void A_throw_is_sent_when_it_lands_and_every_client_sees_it_once()
    {
        SitDown();

        Throw(lan, 1, "Bucket");
        lan.Step(0.9);
        // The card has closed but the item is still in the air at 0.9 seconds, so nothing may be
        // sent yet. The next 0.4 takes it past its landing.
        Assert.Empty(Sent(lan));
        Assert.Empty(lan.All<PopupInfoEnemy>());
        lan.Step(0.4);
        Assert.Equal([new Bomb(lan.Me.SFS_ID, nam.Me.SFS_ID, 2)], Sent(lan));
        Assert.Equal(lan.Seat(1).WorldPosition, Assert.Single(lan.All<ItemBoomControll>()).WorldPosition);
        lan.SavePicture("tables/item-landed");

        nam.Step(0.9);
        var item = Assert.Single(nam.All<ItemBoomControll>());
        Assert.Equal(("Bucket", nam.Seat(0).WorldPosition), (item.Name, item.WorldPosition));
        AssertAllClearsAway();
        Assert.All([lan, nam], game => Assert.Single(game.Sounds, SoundManager.NEM_BOM));
        // Drawing a received throw must not send it again, or the clients would echo each other.
        Assert.Empty(Sent(nam));
    }

    [Theory]
    [InlineData(true, 1, "Canon", "PhaBom")]
    [InlineData(false, 1, "ThanBai", "BaiVang")]
    [InlineData(false, 5, "ThietPhien", "Item_ThietPhien")]
    [InlineData(false, 9, "SoaiCa", "Item_SoaiCa")]
    public void The_cannon_or_a_protector_answers_and_only_the_answer_is_sent(bool master, int protector, string figure, string item)
    {
        // Membership of the master clan brings the cannon, even though a protector is set as well.
        // In the other clan the protector answers.
        Server.Feature<Clans>().Enrol(nam.Player, master ? Clans.Master : Clans.Lotus);
        Server.Feature<Protectors>().ByAccount[nam.Me.ID] = protector;
        SitDown();

        Throw(lan, 1, "Train");
        lan.Step(0.2);
        Assert.Equal(["Train"], Effects(lan));
        lan.Step(0.5);
        Assert.Equal([figure, "Train", item], Effects(lan));
        lan.SavePicture($"tables/answer-{figure}");
        // At 1.2 seconds a plain throw would have been sent. Here nothing goes out until the
        // answer has landed, which it has at 1.8.
        lan.Step(0.5);
        Assert.Empty(Sent(lan));
        lan.Step(0.6);

        // Thrower and target are swapped, and kind 6 stands for the answer.
        Assert.Equal([new Bomb(nam.Me.SFS_ID, lan.Me.SFS_ID, 6)], Sent(lan));
        // The request names only the answer, not the Train that provoked it, so nam draws a Tomato
        // in its place.
        Assert.Equal([figure, "Tomato", item], Effects(nam));
        AssertAllClearsAway();
        Assert.All([lan, nam], game => Assert.Equal(2, game.Sounds.Count(SoundManager.NEM_BOM.Equals)));
    }

    [Fact]
    public void Throws_in_the_air_together_keep_their_own_targets_and_kinds()
    {
        SitDown();

        Throw(lan, 1, "Tomato");
        Throw(lan, 2, "PaintBomb");
        lan.Step(1.1);

        // Opening the second card takes 0.2 seconds, so the throws are 1.3 and 1.1 seconds old
        // here. Both have landed, in the order thrown.
        Assert.Equal([new Bomb(lan.Me.SFS_ID, nam.Me.SFS_ID, 0), new Bomb(lan.Me.SFS_ID, hoa.Id, 4)], Sent(lan));
        Assert.Equal(["Tomato", "PaintBomb"], Effects(nam));
    }

    /// <summary>The server passes on no throw whose target has gone, so a throw waits for no answer to the one before it.</summary>
    [Fact]
    public void Each_throw_is_sent_as_it_lands_while_the_ones_before_it_are_unanswered()
    {
        SitDown();
        lan.Wire.Holding = true;

        Throw(lan, 1, "Tomato");
        Throw(lan, 1, "Tomato");
        Throw(lan, 2, "PaintBomb");
        lan.Step(1.1);

        Bomb[] sent = [new(lan.Me.SFS_ID, nam.Me.SFS_ID, 0), new(lan.Me.SFS_ID, nam.Me.SFS_ID, 0), new(lan.Me.SFS_ID, hoa.Id, 4)];
        Assert.Equal(sent, Sent(lan));
    }

    /// <summary>
    /// A plain throw at a seat left meanwhile is neither drawn nor sent. One that the target's cannon or protector would answer is
    /// drawn, and only its answer, which is what would be sent, stops at the emptied seat.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    public void At_a_player_who_left_while_the_card_was_open_only_what_would_be_sent_stops(int seat, bool holdsProtector, bool drawn)
    {
        // Seat 2 is hoa, with protector 2 or none at -1. Seat 3 is the computer, whose master clan
        // brings the cannon, so its throw is drawn without a protector.
        Server.Feature<Protectors>().ByAccount[hoa.AccountId] = holdsProtector ? 2 : -1;
        var table = SitDown();
        OpenCard(lan, seat);

        table.Leave(seat == 2 ? hoa.Player : Computer);
        lan.Step(0.1);
        lan.Click("Tomato");
        lan.Step(0.5);

        Assert.Equal(drawn ? ["Tomato"] : [], Effects(lan));
        if (drawn) lan.SavePicture($"tables/throw-at-a-left-seat-{seat}");
        lan.Step(1);
        Assert.Equal(drawn, lan.Sounds.Contains(SoundManager.NEM_BOM));
        Assert.Empty(Sent(lan));
    }

    [Fact]
    public void Failed_look_ups_and_broken_throws_do_no_harm()
    {
        Server.Feature<Clans>().Enrol(lan.Player, Clans.Master);
        // The look-ups are broken before SitDown, so they already fail while the table fills.
        lan.Web.Answer("/users/getusercclan", "<html>");
        lan.Web.Fail("/userinfo/userAvoidItem");
        SitDown();

        // Three packets: one with no fields, one of kind 7, which draws nothing, and one from an
        // id not at the table. Only the last is drawn, as a Rocket.
        lan.Push(new GamePacket("bomb"));
        lan.Push(new GamePacket("bomb").Put("sfsid_nem", hoa.Id).Put("sfsid_binem", lan.Me.SFS_ID).Put("bomb_type", 7));
        lan.Push(new GamePacket("bomb").Put("sfsid_nem", 9999).Put("sfsid_binem", lan.Me.SFS_ID).Put("bomb_type", 5));
        lan.Step(0.5);

        Assert.Equal(["Rocket"], Effects(lan));
        AssertAllClearsAway();
    }

    /// <summary>
    /// Takes 0.2 seconds before the click, because OpenCard steps the game. Flight times in the
    /// tests count from the click.
    /// </summary>
    static void Throw(Journey game, int seat, string item)
    {
        OpenCard(game, seat);
        game.Click(item);
    }

    /// <summary>
    /// Names come in child order, so expected lists also fix which effect was added before which.
    /// </summary>
    static IEnumerable<string> Effects(Journey game) => game.One<ItemThrowing>().Children.Select(effect => effect.Name);

    /// <summary>
    /// Turns packets into Bomb values, so that requests can be compared whole and in sending order.
    /// </summary>
    static IEnumerable<Bomb> Sent(Journey game) => game.Wire.Requests("bomb")
        .Select(packet => new Bomb(packet.GetInt("sfsid_nem"), packet.GetInt("sfsid_binem"), packet.GetInt("bomb_type")));

    void AssertAllClearsAway()
    {
        // Three seconds outlast a flight and its remains, on both clients.
        lan.Step(3);
        Assert.All([lan, nam], game => Assert.Empty(Effects(game)));
    }
}
