using System.Net;
using System.Text;

namespace Tavrell.Engine;

public interface IHttp
{
    /// <summary>Starts the request and returns. The callback runs exactly once, on a later frame, whatever happens.</summary>
    void Send(WebCall call, Action<WebAnswer> done);
}

/// <summary>A GET, or a POST when it has a form.</summary>
public sealed record WebCall(string Url)
{
    /// <summary>The fields in the order in which they are sent; a name may occur twice.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }

    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    /// <summary>A longer answer is a failure.</summary>
    public int MaxBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>The form as it goes on the wire. It is never empty: a form without fields is "=".</summary>
    public string EncodeForm() => Form is { Count: > 0 }
        ? string.Join('&', Form.Select(pair => $"{WebUtility.UrlEncode(pair.Key)}={WebUtility.UrlEncode(pair.Value)}"))
        : "=";
}

/// <param name="Status">The HTTP status; 0 when no answer arrived.</param>
/// <param name="Body">Whatever the server sent, also with an error status.</param>
/// <param name="Error">Null for a 2xx answer, otherwise the reason, fit for the log.</param>
public sealed record WebAnswer(int Status, byte[] Body, string? Error = null)
{
    public bool Ok => Error is null;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static WebAnswer Of(int status, byte[] body) => new(status, body, status is >= 200 and < 300 ? null : $"HTTP {status}");

    public static WebAnswer Failed(string reason) => new(0, [], reason);
}

public static class HttpExtensions
{
    public static void Get(this IHttp http, string url, Action<WebAnswer> done) => http.Send(new WebCall(url), done);
}
