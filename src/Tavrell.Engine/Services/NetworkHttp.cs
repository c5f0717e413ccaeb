/*
 * Runs each request on the thread pool and hands its answer to the main thread through post. Send
 * calls FetchOrFail, which turns exceptions into failed answers, and Fetch, which follows
 * redirects by hand so that each new address can be checked before anything is sent to it. One
 * HttpClient, made on first use, serves all requests.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Tavrell.Engine;

/// <summary>HTTP over the network, off the main thread.</summary>
/// <param name="post">Hands the callback over to the main thread.</param>
/// <param name="ready">Requests wait for it: a server in this process may still be starting.</param>
public sealed class NetworkHttp(Action<Action> post, Task? ready = null) : IHttp, IDisposable
{
    const int MaxRedirects = 5;

    // Longer than the loading overlay's time-out, which is what tells the player.
    static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Lazy, so Dispose need not create a client just to dispose of it. Automatic redirects would
    /// bypass the checks in Fetch.
    /// </summary>
    readonly Lazy<HttpClient> client = new(() => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
    }));

    public void Send(WebCall call, Action<WebAnswer> done) => Task.Run(async () =>
    {
        // Must not throw, or post would be skipped and the caller would never hear back.
        var answer = await FetchOrFail(call);
        post(() => done(answer));
    });

    public void Dispose()
    {
        if (client.IsValueCreated) client.Value.Dispose();
    }

    async Task<WebAnswer> FetchOrFail(WebCall call)
    {
        try
        {
            // Awaited before the timer starts, so a slow server start does not eat into the 90
            // seconds. If ready fails, the request fails with its message.
            await (ready ?? Task.CompletedTask);
            using var timeout = new CancellationTokenSource(GiveUpAfter);
            return await Fetch(call, timeout.Token);
        }
        catch (FormatException)
        {
            // The exception's own message quotes the value, which may be a token.
            return WebAnswer.Failed("malformed address or header");
        }
        catch (Exception e)
        {
            return WebAnswer.Failed(e.Message);
        }
    }

    async Task<WebAnswer> Fetch(WebCall call, CancellationToken cancel)
    {
        var url = new Uri(call.Url);
        // Hop 0 is the first request, so at most 1 + 5 = 6 are sent.
        for (var hop = 0; hop <= MaxRedirects; hop++)
        {
            if (url.Scheme is not ("http" or "https")) return WebAnswer.Failed("not a web address");

            using var request = ToRequest(call, url);
            // Returns once the headers are in, leaving the body to be read below under the call's
            // own MaxBytes.
            using var response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
            var status = (int)response.StatusCode;
            // A redirect status without a Location counts as the final answer.
            if (status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
            {
                // Throws when the body is longer than MaxBytes, which FetchOrFail reports as a
                // failure.
                await response.Content.LoadIntoBufferAsync(call.MaxBytes, cancel);
                return WebAnswer.Of(status, await response.Content.ReadAsByteArrayAsync(cancel));
            }

            // Location may be relative, so it is resolved against the current address.
            var next = new Uri(url, location);
            var carriesSecrets = call.Form is not null || call.Headers.Count > 0;
            if (carriesSecrets && !IsSameSite(url, next)) return WebAnswer.Failed("redirected to another host");
            // 303 asks for a GET, so the form is dropped but the headers stay; the other redirects
            // send the form again.
            if (status == 303) call = call with { Form = null };
            url = next;
        }
        return WebAnswer.Failed("too many redirects");
    }

    /// <summary>
    /// Host, scheme and port must match, except for a step up from http on port 80 to https on port
    /// 443. A step down to http is refused.
    /// </summary>
    static bool IsSameSite(Uri from, Uri to) =>
        from.IdnHost == to.IdnHost &&
        (from.Scheme == to.Scheme ? from.Port == to.Port : to.Scheme == "https" && from.IsDefaultPort && to.IsDefaultPort);

    static HttpRequestMessage ToRequest(WebCall call, Uri url)
    {
        // Built anew for each hop, because HttpClient refuses to send the same message twice.
        var request = new HttpRequestMessage(call.Form is null ? HttpMethod.Get : HttpMethod.Post, url);
        foreach (var (name, value) in call.Headers) request.Headers.Add(name, value);
        if (call.Form is not null)
        {
            // ASCII loses nothing here, as EncodeForm has already percent-encoded other
            // characters.
            request.Content = new ByteArrayContent(Encoding.ASCII.GetBytes(call.EncodeForm()));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        }
        return request;
    }
}
