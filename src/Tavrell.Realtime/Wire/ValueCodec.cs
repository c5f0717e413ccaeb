/*
 * Writes and reads one value at a time for FrameCodec, calling itself for whatever sits inside
 * maps and arrays. The wire code alone decides the type that Read returns, so Write and Read must
 * agree case by case. Each call has its own copy of depthLeft, and a map or array spends one level
 * before its contents are handled, which bounds the recursion in both directions.
 */
using MessagePack;

namespace Tavrell.Realtime;

/// <summary>
/// Typed values as MessagePack. Numbers always take their full width, so that an int and a long stay apart;
/// an array begins with a tag for its element type, so that an empty one keeps it.
/// </summary>
static class ValueCodec
{
    const int Mixed = 0;

    /// <summary>
    /// The position in this table is the tag on the wire, so reordering it changes what the tags
    /// mean: an int[] carries 3, while a DataArray or object[] carries 0 and comes back as a
    /// DataArray.
    /// </summary>
    static readonly Type[] ElementByTag =
        [typeof(object), typeof(bool), typeof(short), typeof(int), typeof(long), typeof(float), typeof(double), typeof(string)];

    public static void Write(ref MessagePackWriter writer, object? value, int depthLeft)
    {
        switch (value)
        {
            case bool v: writer.Write(v); break;
            case byte v: writer.WriteUInt8(v); break;
            case short v: writer.WriteInt16(v); break;
            case int v: writer.WriteInt32(v); break;
            case long v: writer.WriteInt64(v); break;
            case float v: writer.Write(v); break;
            case double v: writer.Write(v); break;
            // A null goes out as an empty string and therefore comes back as one, not as null.
            case string or null: writer.Write((string?)value ?? ""); break;
            case DataObject map:
                Descend(ref depthLeft);
                writer.WriteMapHeader(map.Count);
                foreach (var (key, item) in map)
                {
                    writer.Write(key);
                    Write(ref writer, item, depthLeft);
                }
                break;
            case DataArray list:
                WriteArray(ref writer, Mixed, list, depthLeft);
                break;
            case Array array:
                WriteArray(ref writer, Array.IndexOf(ElementByTag, array.GetType().GetElementType()), [.. array.Cast<object>()], depthLeft);
                break;
        }
    }

    /// <summary>
    /// Compact integers match no arm here: a 5 packed in one byte has the type Integer and is
    /// refused, since its width would be lost.
    /// </summary>
    public static object Read(ref MessagePackReader reader, int depthLeft) => reader.NextCode switch
    {
        MessagePackCode.True or MessagePackCode.False => reader.ReadBoolean(),
        MessagePackCode.UInt8 => reader.ReadByte(),
        MessagePackCode.Int16 => reader.ReadInt16(),
        MessagePackCode.Int32 => reader.ReadInt32(),
        MessagePackCode.Int64 => reader.ReadInt64(),
        MessagePackCode.Float32 => reader.ReadSingle(),
        MessagePackCode.Float64 => reader.ReadDouble(),
        _ => reader.NextMessagePackType switch
        {
            MessagePackType.String => reader.ReadString()!,
            MessagePackType.Map => ReadObject(ref reader, depthLeft),
            MessagePackType.Array => ReadArray(ref reader, depthLeft),
            _ => throw new InvalidDataException("Unknown value type."),
        },
    };

    static void WriteArray(ref MessagePackWriter writer, int tag, IReadOnlyList<object> items, int depthLeft)
    {
        Descend(ref depthLeft);
        // The tag counts as an element: an int[] of two goes out with a header of 3.
        writer.WriteArrayHeader(items.Count + 1);
        writer.Write(tag);
        foreach (var item in items) Write(ref writer, item, depthLeft);
    }

    static DataObject ReadObject(ref MessagePackReader reader, int depthLeft)
    {
        Descend(ref depthLeft);
        var map = new DataObject();
        for (var left = reader.ReadMapHeader(); left > 0; left--)
            map[reader.ReadString() ?? throw new InvalidDataException("A key is missing.")] = Read(ref reader, depthLeft);
        return map;
    }

    static object ReadArray(ref MessagePackReader reader, int depthLeft)
    {
        Descend(ref depthLeft);
        var count = reader.ReadArrayHeader() - 1;
        // A header of 0 leaves no room for a tag; count is then -1, and the tag -1 finds no
        // element type, so the array is refused.
        var tag = count < 0 ? -1 : reader.ReadInt32();
        var element = ElementByTag.ElementAtOrDefault(tag) ?? throw new InvalidDataException("Unknown array type.");
        var items = new DataArray();
        while (items.Count < count) items.Add(Read(ref reader, depthLeft));
        if (tag == Mixed) return items;

        var array = Array.CreateInstance(element, count);
        // SetValue alone would quietly widen an int into a long[], so the types are compared
        // exactly first.
        for (var i = 0; i < count; i++)
            array.SetValue(items[i].GetType() == element ? items[i] : throw new InvalidDataException("An element has the wrong type."), i);
        return array;
    }

    static void Descend(ref int depthLeft)
    {
        if (--depthLeft < 0) throw new InvalidDataException("Values are nested too deeply.");
    }
}
