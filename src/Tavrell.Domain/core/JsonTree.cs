using System.Text.Json;

namespace Tavrell.Domain;

/// <summary>
/// A lenient view of a JSON answer. Numbers may come as numbers or as texts, and any path can be followed: what is not there reads
/// as 0 or empty. <see cref="Exists"/> and the <c>OrNull</c> readers tell absent or unreadable values from real ones.
/// </summary>
public readonly struct JsonTree
{
    readonly JsonElement element;

    JsonTree(JsonElement element) => this.element = element;

    /// <summary>An empty or malformed text gives a tree that does not exist.</summary>
    public static JsonTree Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return default;
        try
        {
            return new JsonTree(JsonElement.Parse(text.TrimStart('\uFEFF'), new JsonDocumentOptions { AllowTrailingCommas = true }));
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return default;
        }
    }

    /// <summary>False for an absent path and for JSON null.</summary>
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool IsObject => element.ValueKind == JsonValueKind.Object;

    public bool IsArray => element.ValueKind == JsonValueKind.Array;

    public bool IsNumber => element.ValueKind == JsonValueKind.Number;

    /// <summary>The value of a key; of a key named twice, the later value, as <see cref="Members"/> reads it.</summary>
    public JsonTree this[string key]
    {
        get
        {
            var found = default(JsonTree);
            if (IsObject)
            {
                foreach (var member in element.EnumerateObject())
                {
                    if (member.NameEquals(key))
                        found = new JsonTree(member.Value);
                }
            }
            return found;
        }
    }

    public JsonTree this[int index] => Items.ElementAtOrDefault(index);

    public int Count => IsArray ? element.GetArrayLength() : Members.Count();

    /// <summary>The elements of an array, or the values of an object, in order.</summary>
    public IEnumerable<JsonTree> Items =>
        IsArray ? element.EnumerateArray().Select(item => new JsonTree(item)) : Members.Select(member => member.Value);

    /// <summary>
    /// The keys of an object and their values, in order. A key named twice is one member, in the place where it was first named, with
    /// the value named later: so no reader meets a key twice, and each reads the value that a later writer meant.
    /// </summary>
    public IEnumerable<(string Key, JsonTree Value)> Members
    {
        get
        {
            if (!IsObject)
                return [];
            var members = element.EnumerateObject().Select(member => (Key: Unescape(() => member.Name), Value: new JsonTree(member.Value))).ToList();
            var last = new Dictionary<string, JsonTree>();
            foreach (var (key, value) in members)
                last[key] = value;
            return members.Select(member => member.Key).Distinct().Select(key => (key, last[key]));
        }
    }

    /// <summary>A text, number or boolean as text; empty for anything else.</summary>
    public string Text => element.ValueKind switch
    {
        JsonValueKind.String => Unescape(element.GetString),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => "",
    };

    public int? IntOrNull => LongOrNull is >= int.MinValue and <= int.MaxValue and var value ? (int)value : null;

    /// <summary>A whole number, also when it is written as "5000.0" or 5e3.</summary>
    public long? LongOrNull =>
        Packed.ToLong(Text) ?? (DoubleOrNull is { } value && double.IsInteger(value) && Math.Abs(value) < 1e15 ? (long)value : null);

    public double? DoubleOrNull => Packed.ToDouble(Text);

    public int Int => IntOrNull ?? 0;

    public long Long => LongOrNull ?? 0;

    public double Double => DoubleOrNull ?? 0;

    public float Float => (float)Double;

    /// <summary>True for true, "true" and any number but 0.</summary>
    public bool Bool => Text.Equals("true", StringComparison.OrdinalIgnoreCase) || Double != 0;

    /// <summary>The node as JSON.</summary>
    public override string ToString() => Exists ? element.GetRawText() : "";

    // The parser lets half a surrogate pair through and only fails when the text is read.
    static string Unescape(Func<string?> read)
    {
        try
        {
            return read() ?? "";
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }
}
