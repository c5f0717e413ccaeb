namespace Tavrell.Client;

/// <summary>Addresses come from servers, so where a page is meant nothing but http and https is followed.</summary>
public static class WebLinks
{
    public static bool IsWebAddress(string text) =>
        text.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>Hands an SMS to the system's composer, the whole body percent-encoded; where nothing takes it, says what to send.</summary>
    public static void Sms(string number, string body) => OpenOrExplain(
        $"sms:{number}?&body={Uri.EscapeDataString(body)}",
        $"Máy này không gửi được tin nhắn. Hãy soạn từ điện thoại của bạn:\n<color=yellow>{body}</color>\ngửi <color=yellow>{number}</color>",
        body);

    /// <summary>Opens a link; where the system has nothing that takes it, a panel explains what to do and offers a text to copy.</summary>
    public static void OpenOrExplain(string link, string explanation, string copyText)
    {
        if (!Stage.Get<ILinkOpener>().Open(link)) LinkFallback.api.Show(explanation, copyText);
    }

    /// <summary>Opens a page in the system's browser.</summary>
    public static void Open(string address)
    {
        if (IsWebAddress(address)) Stage.Get<ILinkOpener>().Open(address);
    }
}
