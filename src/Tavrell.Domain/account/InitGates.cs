namespace Tavrell.Domain.Account;

/// <summary>What the init answer allows this build to do.</summary>
public sealed class InitGates(JsonTree answer, string packageId, int majorVersion)
{
    public bool IsOff => answer["off"].Int != 0;

    public bool IsOutdated => Update["all_version"][PackageKey].Int > majorVersion;

    public string UpdateAddress => Update[PackageKey].Text;

    public bool IsPlatformOff => answer["show_config"]["game"][Const.PLATFORM].Int != 0;

    public bool PaymentsOn => answer["payment_status"].Int == 1;

    /// <summary>A build newer than the server's payment version runs without payments.</summary>
    public bool VersionMayPay =>
        PaymentsOn && NodeVersionPayment["payment"].Int == 1 && NodeVersionPayment["version"].Int >= majorVersion;

    JsonTree Update => answer["update_game"][Const.PLATFORM];

    JsonTree NodeVersionPayment => answer["version"][Const.PLATFORM];

    string PackageKey => KeyOf(packageId);

    /// <summary>The name under which the answer keeps an app's version and update address.</summary>
    public static string KeyOf(string packageId) => packageId.Replace(".", "");
}
