/*
 * Builds the server's features in a single pass and hands them to the GameServer. The order of the
 * lines matters, because a feature can depend on earlier ones in two ways: an instance is passed
 * to its constructor, or the constructor asks server.Feature for it. Features that others need as
 * arguments are therefore kept in locals first, and the card games are not features of their own
 * but are offered to the lobby as table factories. A new feature goes below whatever its
 * constructor uses.
 */
using Tavrell.DevServer.Account;
using Tavrell.DevServer.BaCay;
using Tavrell.DevServer.Community;
using Tavrell.DevServer.Dice;
using Tavrell.DevServer.Estates;
using Tavrell.DevServer.Events;
using Tavrell.DevServer.Home;
using Tavrell.DevServer.Horses;
using Tavrell.DevServer.Lottery;
using Tavrell.DevServer.MauBinh;
using Tavrell.DevServer.Phom;
using Tavrell.DevServer.Shop;
using Tavrell.DevServer.Slots;
using Tavrell.DevServer.Tables;
using Tavrell.DevServer.TienLen;
using Tavrell.DevServer.XiToLieng;

namespace Tavrell.DevServer;

/// <summary>Every feature of the server. Each one registers its own web paths, commands and database tables when it is made.</summary>
static class Features
{
    public static void Install(GameServer server)
    {
        // What the features that sell are paid through comes first.
        server.Add(new StoreShelf(server));
        server.Add(new TopUps(server));
        server.Add(new CardDesk(server));
        // Kept in a local because Friends and ComputerFriends below must be given this same room,
        // not a second one.
        var world = ChatRoom.OpenWorld(server);
        server.Add(world);
        server.Add(new TaiXiuRoom(server));
        server.Add(new BauCuaRoom(server));
        server.Add(new LuckyRoom(server));
        server.Add(new LotteryDraws(server));
        server.Add(new LotteryRoom(server));
        server.Add(new HorseRoom(server));

        var lobby = new Lobby(server);
        server.Add(lobby);
        // Each offer passes a factory instead of a finished table, so the lobby decides when one
        // is made and with what setup.
        lobby.Offer(GAMEID.BaiCao, stakesRequired: 5, setup => new BaCayTable(setup));
        lobby.Offer(GAMEID.TLMN, stakesRequired: 10, setup => new TienLenTable(setup));
        // TLMN and TLDL have identical factories, so any difference between the two games at the
        // table has to come from the setup.
        lobby.Offer(GAMEID.TLDL, stakesRequired: 30, setup => new TienLenTable(setup));
        lobby.Offer(GAMEID.XiTo, stakesRequired: 20, setup => new XiToTable(setup));
        lobby.Offer(GAMEID.Lieng, stakesRequired: 20, setup => new LiengTable(setup));
        lobby.Offer(GAMEID.MauBinh, stakesRequired: 30, setup => new MauBinhTable(setup));
        lobby.Offer(GAMEID.Phom, stakesRequired: 10, setup => new PhomTable(setup));

        server.Add(new StoreTopUps(server));
        server.Add(new CardTopUps(server));
        server.Add(new Accumulation(server));
        server.Add(new GiftCodes(server));
        server.Add(new GoldExchange(server));
        server.Add(new EventHall(server));
        server.Add(new EventShop(server));
        server.Add(new Missions(server));
        server.Add(new Rankings(server));
        server.Add(new StarContests(server));
        server.Add(new Tournaments(server));
        server.Add(new Arena(server));
        server.Add(new Clans(server));
        server.Add(new Protectors(server));
        server.Add(new Households(server));
        server.Add(new EstateRegistry(server));
        server.Add(new EstateAttacks(server));
        // Both are made before either is added, since the clan hall, the marriages and the
        // computer friends take them as arguments.
        var (friends, clanRooms) = (new Friends(server, world), new ClanRooms(server));
        server.Add(friends);
        server.Add(clanRooms);
        var clanHall = new ClanHall(server, clanRooms);
        server.Add(clanHall);
        server.Add(new ClanVault(server, clanHall));
        server.Add(new ClanWars(server, clanHall));
        server.Add(new Marriages(server, friends));
        server.Add(new ComputerFriends(server, world, friends, clanRooms));
        server.Add(new Inbox(server));
        server.Add(new Gifts(server));
        server.Add(new NoticeBoard(server));
        server.Add(new PlayerInfo(server));
        server.Add(new ThrowRelay(server));
        server.Add(new TableBanter(server));
        server.Add(new StartUpService(server));
        // The constructor only opens web paths. StartUpService and the inbox are looked up when a
        // request arrives, so they have to be installed but need not come first.
        server.Add(new SignInService(server));
        server.Add(new Profiles(server));
        server.Add(new Borders(server));
        server.Add(new NameColours(server));
        // Has to follow StoreShelf and Protectors: its constructor looks up both, to put its
        // products on the shelf and to set the Bought callback.
        server.Add(new ProtectorShop(server));
        server.Add(new News(server));
        server.Add(new EventNews(server));
        server.Add(new DailyClaims(server));
        server.Add(new StarOfTheTables(server));
        server.Add(new AttendancePrize(server));
        // Goes through an Install method of its own, so what it sets up is not listed here.
        SlotsAndWheels.Install(server);
        server.Add(new Safe(server));
        server.Add(new Loans(server));
        server.Add(new ChipToGem(server));
        server.Add(new GoodsShop(server));
        server.Add(new FortuneTelling(server));
    }
}
