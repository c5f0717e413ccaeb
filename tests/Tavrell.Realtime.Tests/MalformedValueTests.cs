/*
 * Reads one value of each shape through the typed getters of a packet and of a list, then checks
 * that whatever is not a default equals the value put in. A second test edits encoded bytes to get
 * a message that names a key twice.
 */
using System.Text;

namespace Tavrell.Realtime.Tests;

/// <summary>
/// The typed getters of a message, asked for a value that is missing, of another type, a list where an object stands or an element
/// past the end: each gives its default and none throws.
/// </summary>
public sealed class MalformedValueTests
{
    public static TheoryData<string, object?> Shapes => new()
    {
        { "missing", null },
        { "a flag", true },
        { "an int", 5 },
        { "a long", 5L },
        { "a double", 5d },
        { "a text", "5" },
        { "an object", new DataObject { ["v"] = 5 } },
        { "a list", new DataArray { 5 } },
        { "numbers", new[] { 5 } },
        { "texts", new[] { "5" } },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_getter_gives_its_value_only_of_its_own_type_and_never_throws(string shape, object? value)
    {
        // Put leaves a null out and the list stays empty, so "missing" is absent from both.
        var packet = new GamePacket("x").Put("v", value);
        var list = new DataArray(value is null ? [] : [value]);
        object?[] read =
        [
            packet.GetBool("v"), packet.GetByte("v"), packet.GetShort("v"), packet.GetInt("v"), packet.GetLong("v"), packet.GetFloat("v"),
            packet.GetDouble("v"), packet.GetString("v"), packet.GetSFSObject("v"), packet.GetSFSArray("v"), packet.GetIntArray("v"),
            packet.GetLongArray("v"), packet.GetStringArray("v"), packet.GetBoolArray("v"), packet.GetDoubleArray("v"),
            list.GetInt(0), list.GetLong(0), list.GetString(0), list.GetObject(0), list.GetArray(0),
            list.GetInt(7), list.GetString(-1), list.GetObject(7),
        ];

        // At most two reads may succeed, one from the packet and one from the list: 5 comes back
        // from GetInt("v") and list.GetInt(0), while 5L must not come back from either.
        Assert.True(read.Count(got => got is not null && !IsDefault(got)) <= 2, shape);
        Assert.All(read.Where(got => got is not null && !IsDefault(got)), got => Assert.Equal(value, got));
    }

    [Fact]
    public void A_key_named_twice_in_a_message_keeps_its_later_value()
    {
        // Put would overwrite a repeated key, so the double is made in the encoded bytes. "chiq"
        // and "chip" are equally long, which keeps the frame's lengths right.
        var bytes = FrameCodec.Encode(new Frame.Extension(Frame.Zone, new GamePacket("x").Put("chip", 1L).Put("chiq", 2L)));
        var named = Encoding.UTF8.GetBytes("chiq");
        var at = bytes.AsSpan().IndexOf(named);
        Encoding.UTF8.GetBytes("chip").CopyTo(bytes, at);

        var packet = Assert.IsType<Frame.Extension>(FrameCodec.Decode(bytes)).Packet;
        Assert.Equal((2L, 1), (packet.GetLong("chip"), packet.param.Count));
    }

    /// <summary>
    /// Zero of any listed number type and false count as defaults; a text, object or array that is
    /// not null never does.
    /// </summary>
    static bool IsDefault(object value) => value switch
    {
        bool flag => !flag,
        byte or short or int or long or float or double => Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture) == 0,
        _ => false,
    };
}
