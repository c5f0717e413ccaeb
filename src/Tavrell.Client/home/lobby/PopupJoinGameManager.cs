namespace Tavrell.Client.Home;

/// <summary>Asks for the password of a locked table, and stays open while the server decides.</summary>
public sealed class PopupJoinGameManager : Dialog
{
    const float BodyWidth = 540;

    readonly Label txtContent = Theme.Strong("", 30), txtHost = Theme.Name(320, 26, Align.End), txtID = Theme.Money();
    readonly Label txtError = Theme.ErrorLine(BodyWidth);
    readonly TextField inputPass = Theme.Field(ConstText.Password, BodyWidth, masked: true);
    Action<int, string>? okOnClick;
    int roomID;

    public PopupJoinGameManager() : base("NHẬP MẬT KHẨU")
    {
        inputPass.Submitted += OkOnClick;
        CloseButton.Clicked = CancelOnClick;
        Body = new Column(16,
            txtContent,
            FormPieces.Facts(BodyWidth, ("Chủ phòng", txtHost), (ConstText.Bet, FormPieces.ChipAmount(txtID))),
            inputPass,
            txtError,
            FormPieces.CancelAndOk(CancelOnClick, OkOnClick));
    }

    /// <summary>The input keeps what was typed before.</summary>
    public void Show(int id, long bet, string host, Action<int, string> okClick)
    {
        Show();
        (roomID, okOnClick) = (id, okClick);
        (txtID.Text, txtHost.Text, txtContent.Text) = (Packed.Write(bet), host, "Số bàn: " + Packed.Write(id));
        RefreshError();
        inputPass.Focus();
    }

    /// <summary>Also gives the keyboard back to the input, ready for another try.</summary>
    public void ShowError(string text)
    {
        txtError.Text = text;
        inputPass.Focus();
        inputPass.SelectAll();
    }

    void RefreshError() => txtError.Text = "";

    void CancelOnClick() => SoundManager.ClickThen(Hide);

    void OkOnClick()
    {
        SoundManager.PlayClick();
        okOnClick?.Invoke(roomID, inputPass.Text);
        RefreshError();
    }
}
