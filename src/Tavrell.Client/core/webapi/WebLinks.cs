namespace Tavrell.Client;

/// <summary>Addresses come from servers, so where a page is meant nothing but http and https is followed.</summary>
public static class WebLinks
{
    public static bool IsWebAddress(string text) =>
        text.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>Opens a page in the system's browser.</summary>
    public static void Open(string address)
    {
        if (IsWebAddress(address)) Stage.Get<ILinkOpener>().Open(address);
    }
}
