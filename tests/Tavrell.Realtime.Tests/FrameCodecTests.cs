/*
 * Sends data through FrameCodec and back, and feeds it frames that are cut, damaged, too deep or
 * too large. The two directions refuse differently: Decode returns null, while Encode throws
 * InvalidDataException. Most tests start from bytes made by the local Encode, which wraps a
 * DataObject in an extension frame for the zone.
 */
namespace Tavrell.Realtime.Tests;

public sealed class FrameCodecTests
{
    static readonly object[] Values =
    [
        true, (byte)1, (short)1, 1, 1L, 1f, 1d, long.MinValue, "", "Tiến lên 🂡",
        new[] { true }, new short[] { -1 }, new[] { 1, 2 }, new[] { 1L }, new[] { 1f }, new[] { double.NaN }, new[] { "a", "" },
        Array.Empty<int>(), Array.Empty<long>(), Array.Empty<string>(),
    ];

    static byte[] Sample => Encode(new DataObject { ["outer"] = new DataArray { new DataObject { ["values"] = new DataArray(Values) } } });

    [Fact]
    public void ValuesArriveWithTheirExactType()
    {
        var packet = Assert.IsType<Frame.Extension>(FrameCodec.Decode(Sample)).Packet;
        var arrived = packet.GetSFSArray("outer")!.GetObject(0)!.GetArray("values")!;

        // Types are compared on their own because the empty int, long and string arrays differ in
        // nothing else.
        Assert.Equal(Values.Select(value => value.GetType()), arrived.Select(value => value.GetType()));
        Assert.Equal(Values, arrived);
    }

    [Theory]
    [InlineData("9200D200000002", true)] // a log-out
    [InlineData("9200D20000000200", false)] // a byte after the frame
    [InlineData("9200D200000063", false)] // an unknown kind
    [InlineData("9200D200000003", false)] // a ping without its number
    [InlineData("9300D200000003A161", false)] // a text where the number belongs
    [InlineData("DD7FFFFFFF00", false)] // claims two billion elements
    [InlineData("DFFFFFFFFF", false)] // claims four billion keys
    [InlineData("90", false)] // an array without a tag
    [InlineData("C0", false)]
    public void OnlyAWellFormedFrameIsAccepted(string hex, bool accepted) =>
        Assert.Equal(accepted, FrameCodec.Decode(Convert.FromHexString(hex)) is not null);

    [Fact]
    public void CutOrDamagedFramesNeverThrow()
    {
        var (sample, random) = (Sample, new Random(1));
        for (var length = 0; length < sample.Length; length++) Assert.Null(FrameCodec.Decode(sample.AsMemory(0, length)));
        // The fixed seed repeats the same damage on each run. Results are not checked, since a
        // changed byte can still leave a valid frame; only an exception fails the test.
        for (var round = 0; round < 3000; round++)
        {
            var damaged = sample.ToArray();
            for (var hits = 0; hits < 2; hits++) damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            FrameCodec.Decode(damaged);
        }
    }

    [Fact]
    public void SizeAndNestingAreCappedBothWays()
    {
        // MaxDepth - 2 wrappings around one empty object make MaxDepth - 1 nested objects, the
        // most that Encode takes here; one more wrapping makes it throw.
        var deepest = Enumerable.Range(2, FrameCodec.MaxDepth - 2)
            .Aggregate(new DataObject(), (inner, _) => new DataObject { ["k"] = inner });
        var bytes = Encode(deepest);
        Assert.NotNull(FrameCodec.Decode(bytes));
        Assert.Throws<InvalidDataException>(() => Encode(new DataObject { ["k"] = deepest }));
        // The last byte is the innermost, empty object. Replacing it with an object whose "k"
        // holds another empty one gives Decode the extra level that Encode would refuse to write.
        Assert.Null(FrameCodec.Decode((byte[])[.. bytes[..^1], 0x81, 0xA1, (byte)'k', 0x80]));

        Assert.Throws<InvalidDataException>(() => Encode(new DataObject { ["k"] = new string('x', FrameCodec.MaxFrameBytes) }));
        // The prefix ends in the length 0x40000, and just as many bytes follow, so the frame is
        // not refused for being cut short.
        byte[] announcement = [.. Convert.FromHexString("9300D200000013DB00040000"), .. new byte[0x40000]];
        Assert.Null(FrameCodec.Decode(announcement));
    }

    static byte[] Encode(DataObject data) => FrameCodec.Encode(new Frame.Extension(Frame.Zone, new GamePacket("x", data)));
}
