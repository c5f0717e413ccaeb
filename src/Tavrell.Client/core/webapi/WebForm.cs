using System.Collections;

namespace Tavrell.Client;

/// <summary>The fields of a web request, in order; a name may occur twice. Write <c>new() { { "gem", 5 } }</c>, or <c>[]</c>.</summary>
public sealed class WebForm : IEnumerable<KeyValuePair<string, string>>
{
    readonly List<KeyValuePair<string, string>> fields = [];

    /// <summary>A scratch card. The face value goes first although the operations take the carrier first.</summary>
    public static WebForm Card(string cardType, string cardPrice, string pin, string serial) =>
        new() { { API.CARD_PRICE, cardPrice }, { API.CARD_TYPE, cardType }, { API.CODE, pin }, { API.SERIAL, serial } };

    /// <summary>A purchase made in the store.</summary>
    public static WebForm Purchase(string store, string productID, string productToken) =>
        new() { { "store", store }, { "product_id", productID }, { "package_id", Config.PackageId }, { "purchase_token", productToken } };

    public WebForm Add(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public WebForm Add(string name, long value) => Add(name, Packed.Write(value));

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
