using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>Replaces the display name, for a fee that the server sets.</summary>
public sealed class ChangeNameController : Dialog
{
    readonly Label txtDescription = new("", 26, Palette.Text) { UsesMarkup = true, Size = new(560, 40) };
    readonly TextField OldName = Theme.Field(width: 560).With(field => field.ReadOnly = true), NewName = Theme.Field("Tên mới", 560);
    readonly Action<string> onClosePanel;
    int fee;

    /// <param name="onClosePanel">Gets the key of an accepted name, which the game server must be told. The panel stays open.</param>
    public ChangeNameController(Action<string> onClosePanel) : base("ĐỔI TÊN")
    {
        this.onClosePanel = onClosePanel;
        Body = new Column(
            20,
            new Column(8, Theme.Muted("Tên hiện tại"), OldName) { Align = Align.Start },
            NewName,
            txtDescription,
            Theme.PrimaryButton("Đổi tên", ChangeName));
    }

    string FeeText => $"<color=yellow>{Utilities.GetStringMoneyByLong(fee)} Chip</color>";

    public override void Show()
    {
        base.Show();
        OldName.Text = MyInfo.NAME;
        NewName.Focus();
        API.Instance.RequestGetChangeNameInfo(RspGetChangeNameInfo);
    }

    void RspGetChangeNameInfo(string text)
    {
        if (JsonTree.Parse(text)["change_name_fee"].IntOrNull is not { } asked) return;
        fee = asked;
        txtDescription.Text = "Phí Đổi Tên Là " + FeeText;
    }

    void ChangeName()
    {
        var name = NewName.Text;
        if (Credentials.CheckNewName(name, MyInfo.CHIP, fee) is { } complaint)
        {
            AlertController.api.showAlert(complaint);
            return;
        }
        // The question spends the fee, so a stray tap outside it must not confirm.
        AlertController.api.showAlert(
            "Bạn Có Chắc Muốn Đổi Tên Với Chi Phí Là " + FeeText, () => API.Instance.RequestChangeName(name, RspChangeName), showCancel: true);
    }

    void RspChangeName(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].Int != 1 || answer["name"].Text == "")
        {
            AlertController.api.showAlert(ServerMessage.Of(answer));
            return;
        }
        AlertController.api.showAlert("ĐỔI TÊN THÀNH CÔNG!");
        AcceptedBalance.Write(Balance.Chip, answer[API.CHIP].LongOrNull);   // the fee was taken: without the chips, they are asked for
        OldName.Text = MyInfo.NAME = answer["name"].Text;
        if (answer["name_key"].Text is not "" and var key) onClosePanel(key);
    }
}
