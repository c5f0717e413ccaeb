using System.Net;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tavrell.DevServer;

/// <summary>An HTTP request, apart from whatever carried it.</summary>
/// <param name="Host">The host name by which the client reached us.</param>
/// <param name="From">The address that the request came from.</param>
public sealed record WebQuery(string Method, string Host, string Path, string ApiKey, string Token, string Body, string From = "")
{
    public override string ToString() => $"{Method} {Path}";
}

public sealed record WebReply(HttpStatusCode Status, string ContentType, byte[] Body)
{
    static readonly JsonSerializerOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A reply as it is, a text as bare text, anything else as JSON.</summary>
    public static WebReply Of(object answer) => answer switch
    {
        WebReply reply => reply,
        string text => new(HttpStatusCode.OK, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text)),
        _ => new(HttpStatusCode.OK, "application/json; charset=utf-8", JsonSerializer.SerializeToUtf8Bytes(answer, JsonOptions)),
    };

    /// <summary>Carries both marks of failure, since some screens test "status" and others "code".</summary>
    public static WebReply Error(HttpStatusCode status, string message) =>
        Of(new { status = 0, code = (int)status, msg = message, message }) with { Status = status };
}
