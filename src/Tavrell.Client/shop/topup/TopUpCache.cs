namespace Tavrell.Client.Shop;

/// <summary>
/// The two rate tables, fetched once per run and shared by the top-up popup of every scene, and the SMS carrier last chosen. An empty
/// or unreadable answer (a failure, an error page) leaves a table to be fetched again by the next popup, rather than kept for the run.
/// </summary>
public sealed class TopUpCache
{
    public static TopUpCache Instance => Stage.Shared<TopUpCache>();

    public string jsonInit { get; private set; } = "";

    public string jsonInit_GEM { get; private set; } = "";

    public bool isRequested { get; private set; }

    public bool isRequested_GEM { get; private set; }

    public string CurrentProvider { get; set; } = "";

    public void RequestMissing()
    {
        if (jsonInit == "") API.Instance.RequestShop(ResponseAPI);
        if (jsonInit_GEM == "") API.Instance.RequestShop_GEM(ResponseAPI_GEM);
    }

    public void ResponseAPI(string json) => (jsonInit, isRequested) = (Readable(json), true);

    public void ResponseAPI_GEM(string json) => (jsonInit_GEM, isRequested_GEM) = (Readable(json), true);

    static string Readable(string json) => JsonTree.Parse(json).IsObject ? json : "";
}
