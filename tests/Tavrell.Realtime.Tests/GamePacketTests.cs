/*
 * Checks what a GamePacket stores, what its typed getters return and how its data is written for a
 * log. Put decides at once whether a value can be carried, and the getters then match the stored
 * type exactly.
 */
namespace Tavrell.Realtime.Tests;

public sealed class GamePacketTests
{
    [Fact]
    public void PutCarriesNestedValuesLeavesNullOutAndRefusesWhatTheWireCannotCarry()
    {
        var packet = new GamePacket("5").Put("x", 1).Put("x", 2).Put("y", null)
            .Put("pack", new DataObject { ["pid"] = "one" }).Put("list", new DataArray { 1 });
        object[] unsupported = [new byte[] { 1 }, new List<int>(), 1u, 1m, new uint[] { 1 }, DayOfWeek.Monday];
        // A refused Put leaves the earlier value in place: "x" still reads 2 below.
        foreach (var value in unsupported) Assert.Throws<ArgumentException>(() => packet.Put("x", value));

        Assert.Equal((2, false), (packet.GetInt("x"), packet.ContainKey("y")));
        Assert.Equal(("one", 1), (packet.GetSFSObject("pack")?.GetString("pid"), packet.GetSFSArray("list")?.Count));
    }

    [Fact]
    public void GettersConvertNothing()
    {
        var packet = new GamePacket("5").Put("int", 5).Put("long", 5L);

        // An int read as a long gives 0, not 5, and the reverse holds too.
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

        // Masking goes by key and replaces a value of another type as well: the number 123456
        // becomes the text "***".
        Assert.Equal("""{"pwr":"***","uN":"Lân \"A\"","list":[1.5,{"secret":"***","ids":[1,2]}]}""", data.ToString());
    }
}
