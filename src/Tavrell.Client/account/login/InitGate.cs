using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The init answer, without which no sign-in reaches the game server, and its gates.</summary>
sealed class InitFlow(LoginController login)
{
    InitGates? accepted;

    public bool IsFinishInitConfig => accepted is not null;

    public void RequestInit() => API.Instance.RequestInit(login.WhileHere<string>(RspInit));

    public void Forget() => accepted = null;

    /// <summary>Asks for the init answer only for its maintenance switch.</summary>
    public void UnlessInMaintenance(Action goOn) => API.Instance.RequestInit(login.WhileHere<string>(answer =>
    {
        if (JsonTree.Parse(answer)["off"].Int == 1) ShowMaintenance();
        else goOn();
    }));

    public void ShowMaintenance()
    {
        login.popupAlert.Show("Máy chủ hiện đang bảo trì. Vui lòng quay lại sau.", login.Owner.Quit);
        LoadingManager.Instance.ENABLE = false;
    }

    public void CheckConfigPayment() => GameHelper.EnablePayment &= accepted is { VersionMayPay: true };

    void RspInit(string text)
    {
        var answer = JsonTree.Parse(text);
        var gates = new InitGates(answer, Config.PackageId, Config.MajorVersion);
        if (!answer.IsObject || !Pass(gates, answer["promotion"])) return;

        var isFirst = !IsFinishInitConfig;
        accepted = gates;
        GameHelper.EnablePayment = gates.PaymentsOn;
        InitAnswer.Apply(answer);
        login.SignIn.Resume(isFirst);
    }

    bool Pass(InitGates gates, JsonTree promotion)
    {
        if (!gates.IsOff && gates.IsOutdated)
        {
            ShowUpdate(gates.UpdateAddress);
            return false;
        }
        if (!gates.IsOff)
        {
            MyInfo.PROMOTION_IN_APP = promotion;
            Stored.SetInt(PopupAlertManager.PromotionShownKey, -1);
            if (!gates.IsPlatformOff) return true;
        }
        ShowMaintenance();
        return false;
    }

    void ShowUpdate(string address)
    {
        LoadingManager.Instance.ENABLE = false;
        login.popupAlert.Show("Phiên bản của bạn đã quá hạn. Vui lòng cập nhật phiên bản mới nhất.", () =>
        {
            login.popupAlert.Hide();
            WebLinks.Open(address);
        });
    }
}
