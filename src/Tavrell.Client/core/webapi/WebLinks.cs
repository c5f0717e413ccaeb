namespace Tavrell.Client;

/// <summary>
/// Every way out of the game: a page, the dialler, the SMS composer. Where the system has nothing that takes the link, a panel says
/// what to do by hand, offers the address or number to copy, and only its OK goes on to what was to follow.
/// </summary>
public static class WebLinks
{
    public static bool IsWebAddress(string text) =>
        text.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>Opens a page in the system's browser. Addresses come from servers, so nothing but http and https is followed.</summary>
    /// <param name="then">Runs once the page was handed over, or once the player has closed the panel that explains it.</param>
    public static void Open(string address, Action? then = null)
    {
        if (IsWebAddress(address))
            OpenOrExplain(address, $"Máy này không mở được trang web. Hãy mở địa chỉ này trong trình duyệt:\n<color=yellow>{address}</color>",
                address, then);
        else
            then?.Invoke();
    }

    /// <summary>Hands a number to the system's dialler.</summary>
    public static void Call(string number) => OpenOrExplain("tel://" + number,
        $"Máy này không gọi điện được. Hãy gọi số <color=yellow>{number}</color> từ điện thoại của bạn.", number);

    /// <summary>Hands an SMS to the system's composer, the whole body percent-encoded.</summary>
    public static void Sms(string number, string body) => OpenOrExplain(
        $"sms:{number}?&body={Uri.EscapeDataString(body)}",
        $"Máy này không gửi được tin nhắn. Hãy soạn từ điện thoại của bạn:\n<color=yellow>{body}</color>\ngửi <color=yellow>{number}</color>",
        body);

    static void OpenOrExplain(string link, string explanation, string copyText, Action? then = null)
    {
        if (Stage.Get<ILinkOpener>().Open(link))
            then?.Invoke();
        else
            LinkFallback.api.Show(explanation, copyText, then);
    }
}
