using System.Net;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;

namespace Tavrell.DevServer;

/// <summary>
/// Routes web requests to the features. A handler runs on the loop and in one transaction; it answers with an object, which is
/// sent as JSON, or with a text, which is sent bare, or with <see cref="After"/> when it must wait for slow work.
/// </summary>
public sealed class WebService(GameServer server)
{
    const string ApiRoot = "/api/v1";

    enum Access { Anybody, Key, Token }

    readonly Dictionary<(string Method, string Path), (Access Access, Func<ApiCall, object> Handle)> routes = [];
    readonly Dictionary<string, string> aliases = [];

    /// <summary>A path under /api/v1 for signed-in players.</summary>
    public void Post(string path, Func<ApiCall, object> handle) => Add("POST", ApiRoot + path, Access.Token, handle);

    /// <summary>A path under /api/v1 that needs the key but no token.</summary>
    public void PostOpen(string path, Func<ApiCall, object> handle) => Add("POST", ApiRoot + path, Access.Key, handle);

    /// <summary>A page at the web root for signed-in players, such as a news article.</summary>
    public void PostPage(string path, Func<ApiCall, object> handle) => Add("POST", path, Access.Token, handle);

    /// <summary>A page at the web root that anybody may get.</summary>
    public void Get(string path, Func<ApiCall, object> handle) => Add("GET", path, Access.Anybody, handle);

    /// <summary>
    /// An answer that waits for slow work, such as a password check: when the work is done, the rest of the handler runs on the loop
    /// in a transaction of its own. Whatever the rest reads it reads again, since the loop went on meanwhile.
    /// </summary>
    public static object After<T>(Task<T> work, Func<T, object> rest) => new Deferred(Rest(work, rest));

    static async Task<Func<object>> Rest<T>(Task<T> work, Func<T, object> rest)
    {
        try
        {
            var result = await work;
            return () => rest(result);
        }
        catch (Exception e)
        {
            var failure = ExceptionDispatchInfo.Capture(e);
            return () =>
            {
                failure.Throw();
                return null!;
            };
        }
    }

    /// <summary>Serves a picture at a second address too.</summary>
    public void Alias(string path, string picture) => aliases.Add(path, picture);

    /// <summary>May be called from any thread. Pictures are drawn on the caller's, so they never hold up a game.</summary>
    public Task<WebReply> Serve(WebQuery query)
    {
        var path = Tidy(query.Path);
        return query.Method == "GET" && ServedPictures.Find(aliases.GetValueOrDefault(path, path)) is { } png
            ? Task.FromResult(new WebReply(HttpStatusCode.OK, "image/png", png))
            : server.Scheduler.Ask(() => Answer(query with { Path = path })).Unwrap();
    }

    void Add(string method, string path, Access access, Func<ApiCall, object> handle) => routes.Add((method, Tidy(path)), (access, handle));

    Task<WebReply> Answer(WebQuery query)
    {
        if (!routes.TryGetValue((query.Method, query.Path), out var route))
            return Task.FromResult(WebReply.Error(HttpStatusCode.NotFound, "Chức năng này chưa có trên máy chủ."));
        if (route.Access != Access.Anybody && !IsOurKey(query.ApiKey))
            return Task.FromResult(WebReply.Error(HttpStatusCode.Unauthorized, "Khóa truy cập không hợp lệ."));
        return Run(query, () =>
        {
            var caller = route.Access == Access.Token && server.Tokens.Owner(query.Token) is { } id ? server.Accounts[id] : null;
            if (route.Access == Access.Token && caller is null)
                return WebReply.Error(HttpStatusCode.Unauthorized, "Phiên đăng nhập đã hết hạn. Vui lòng đăng nhập lại.");
            return route.Handle(new ApiCall(query, caller));
        });
    }

    Task<WebReply> Run(WebQuery query, Func<object> handle)
    {
        try
        {
            object? answer = null;
            server.Db.Transaction(() => answer = handle());
            return answer is Deferred later ? Resume(query, later) : Task.FromResult(WebReply.Of(answer!));
        }
        catch (ChipsHeldByHandException refusal)
        {
            return Task.FromResult(WebReply.Of(new { status = 0, msg = refusal.Message }));
        }
        catch (ServerBusyException)
        {
            return Task.FromResult(WebReply.Error(HttpStatusCode.ServiceUnavailable, "Máy chủ đang bận. Vui lòng thử lại sau ít phút."));
        }
        catch (Exception e)
        {
            server.Log.LogError(e, "{Request} failed", query);
            return Task.FromResult(WebReply.Error(HttpStatusCode.ServiceUnavailable, "Máy chủ gặp lỗi. Vui lòng thử lại."));
        }
    }

    async Task<WebReply> Resume(WebQuery query, Deferred later)
    {
        var rest = await later.Rest;
        return await server.Scheduler.Ask(() => Run(query, rest)).Unwrap();
    }

    bool IsOurKey(string key) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(server.Options.ApiKey));

    /// <summary>Clients glue paths together, so doubled and final slashes mean nothing.</summary>
    static string Tidy(string path) => "/" + string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries));

    sealed record Deferred(Task<Func<object>> Rest);
}
