using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

namespace Tavrell.DevServer;

/// <summary>A request as a web handler sees it.</summary>
public sealed class ApiCall(WebQuery query, UserAccount? caller)
{
    readonly Dictionary<string, StringValues> form = QueryHelpers.ParseQuery(query.Body);

    /// <summary>The owner of the token. Open paths have none.</summary>
    public UserAccount Account => caller ?? throw new InvalidOperationException($"{query.Path} is open and has no caller.");

    public string Token => query.Token;

    /// <summary>The address that the request came from.</summary>
    public string From => query.From;

    /// <summary>The host name by which the client reached us, and so can reach the game port too.</summary>
    public string Host => query.Host;

    /// <summary>A form field: empty when absent, the first when repeated.</summary>
    public string this[string field] => form.GetValueOrDefault(field).FirstOrDefault() ?? "";

    public bool Has(string field) => form.ContainsKey(field);

    public int? Int(string field) => Packed.ToInt(this[field]);

    public long? Long(string field) => Packed.ToLong(this[field]);

    /// <summary>A form field that names an account, read as an id; empty when it names none.</summary>
    public string AccountId(string field) => AccountIds.Parse(this[field]) ?? "";
}
