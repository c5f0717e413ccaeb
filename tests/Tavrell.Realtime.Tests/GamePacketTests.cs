namespace Tavrell.Realtime.Tests;

public sealed class GamePacketTests
{
    [Fact]
    public void PutIgnoresWhatARequestCannotCarry()
    {
        var packet = new GamePacket("5").Put("x", 1).Put("x", 2);
        object?[] unsupported =
            [null, new byte[] { 1 }, new DataObject(), new DataArray(), new List<int>(), 1u, 1m, new uint[] { 1 }, DayOfWeek.Monday];
        foreach (var value in unsupported) packet.Put("x", value).Put("y", value);

        Assert.Equal((2, false), (packet.GetInt("x"), packet.ContainKey("y")));
    }

    [Fact]
    public void GettersConvertNothing()
    {
        var packet = new GamePacket("5").Put("int", 5).Put("long", 5L);

        Assert.Equal((5, 0L, 0, 5L), (packet.GetInt("int"), packet.GetLong("int"), packet.GetInt("long"), packet.GetLong("long")));
        Assert.Equal((null, null, false), (packet.GetString("int"), packet.GetIntArray("absent"), packet.GetBool("absent")));
    }

    [Fact]
    public void TheLogTextMasksSecretsAtEveryDepth()
    {
        var data = new DataObject
        {
            ["pwr"] = "hunter2",
            ["uN"] = "Lân \"A\"",
            ["list"] = new DataArray { 1.5, new DataObject { ["secret"] = 123456, ["ids"] = new[] { 1, 2 } } },
        };

        Assert.Equal("""{"pwr":"***","uN":"Lân \"A\"","list":[1.5,{"secret":"***","ids":[1,2]}]}""", data.ToString());
    }
}
