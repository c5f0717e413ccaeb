/*
 * Tests NetworkHttp against a real Kestrel server on the loopback interface, started before a test
 * and disposed after it. Send makes one call, takes the callback that NetworkHttp posts and runs
 * it itself, as the owner of a main loop would. Answer plays the server and picks its behaviour by
 * path: echo, redirects, an oversized body, a broken one or a 404.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Tavrell.Engine.Tests;

public sealed class NetworkHttpTests : IAsyncLifetime
{
    WebApplication server = null!;
    string root = "";
    string otherRoot = "";

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free port. Two bindings give two roots that differ in port
        // alone, which is enough to count as different sites here.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0", "http://127.0.0.1:0");
        server = builder.Build();
        server.Run(Answer);
        await server.StartAsync();
        (root, otherRoot) = (server.Urls.First(), server.Urls.Last());
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task AFormGoesOutInOrderWithItsHeaders()
    {
        // The repeated "b" around "a" shows that fields are neither sorted nor merged.
        var call = new WebCall(root + "/echo")
        {
            Form = [new("b", "Tí & Tèo"), new("a", "1"), new("b", "=")],
            Headers = [new("token", "t")],
        };

        Assert.Equal("POST|application/x-www-form-urlencoded|t|b=T%C3%AD+%26+T%C3%A8o&a=1&b=%3D", (await Send(call)).Text);
        // An empty form still sends a body, a lone "=".
        Assert.EndsWith("|t|=", (await Send(call with { Form = [] })).Text);
    }

    [Fact]
    public async Task HeadersFollowARedirectOnlyOnTheSameSite()
    {
        var call = new WebCall(root + "/moved") { Headers = [new("token", "t")] };

        Assert.Equal("GET||t|", (await Send(call)).Text);
        // A call with its own headers fails at a redirect to the other root, whereas the same call
        // without headers follows it.
        Assert.False((await Send(call with { Url = root + "/away" })).Ok);
        Assert.Equal("GET|||", (await Send(new WebCall(root + "/away"))).Text);
    }

    [Fact]
    public async Task AnErrorStatusKeepsItsBody()
    {
        var answer = await Send(new WebCall(root + "/missing"));

        Assert.Equal((false, 404, "gone"), (answer.Ok, answer.Status, answer.Text));
    }

    /// <summary>
    /// The cases are a body one byte over MaxBytes, an endless redirect, a body that breaks off, a
    /// scheme other than HTTP and text that is no address.
    /// </summary>
    [Theory]
    [InlineData("{root}/long")]
    [InlineData("{root}/circle")]
    [InlineData("{root}/cut")]
    [InlineData("file:///etc/hostname")]
    [InlineData("no address")]
    public async Task EveryFailureEndsInTheCallback(string url)
    {
        var answer = await Send(new WebCall(url.Replace("{root}", root)) { MaxBytes = 1000 });

        Assert.Equal((false, ""), (answer.Ok, answer.Text));
    }

    static async Task<WebAnswer> Send(WebCall call)
    {
        // Continuations run asynchronously so that the rest of the test does not run inside the
        // post call of NetworkHttp. SetResult throws on a second call, so a call may post just one
        // callback.
        var posted = new TaskCompletionSource<Action>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var http = new NetworkHttp(posted.SetResult);
        WebAnswer? answer = null;
        http.Send(call, arrived => answer = arrived);

        var callback = await posted.Task.WaitAsync(TimeSpan.FromSeconds(60));
        // Still null here, because the answer may be delivered only when the posted callback is
        // run.
        Assert.Null(answer);
        callback();
        return answer!;
    }

    async Task Answer(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        switch (request.Path.Value)
        {
            case "/echo":
                var body = await new StreamReader(request.Body).ReadToEndAsync();
                await response.WriteAsync($"{request.Method}|{request.ContentType}|{request.Headers["token"]}|{body}");
                break;
            case "/moved": response.Redirect("/echo"); break;
            case "/away": response.Redirect(otherRoot + "/echo"); break;
            case "/circle": response.Redirect("/circle"); break;
            case "/long": await response.WriteAsync(new string('x', 1001)); break;
            case "/cut":
                // Promises 100 bytes and writes 4, so the client sees the body end too early.
                response.ContentLength = 100;
                await response.WriteAsync("half");
                break;
            default:
                response.StatusCode = 404;
                await response.WriteAsync("gone");
                break;
        }
    }
}
