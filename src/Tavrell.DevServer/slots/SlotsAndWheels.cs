namespace Tavrell.DevServer.Slots;

/// <summary>The slots, the wheels, the pig event and the rewarded videos, in the order in which they find each other.</summary>
static class SlotsAndWheels
{
    public static void Install(GameServer server)
    {
        server.Add(new FruitMachine(server));
        server.Add(new PokerSlot(server));
        server.Add(new RewardedVideos(server));
        server.Add(new FreeWheel(server));
        server.Add(new PigEvent(server));
        server.Add(new SpecialWheel(server));
        server.Add(new PirateKings(server));
    }
}
