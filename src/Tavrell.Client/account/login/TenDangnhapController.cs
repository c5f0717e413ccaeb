/*
 * Shows a name field, a line that says whether the name can be used, and buttons with suggestions.
 * The creator passes in what confirming and closing do. ShowTenGoiY fills the panel from an
 * answer, and ClearData empties it.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>Where a player who came by the social network chooses a display name. The server alone judges it.</summary>
sealed class TenDangnhapController : Column
{
    const int MostSuggestions = 6;
    const float PanelWidth = 831, H_KhiGoiY = 533;

    static readonly Vector2 ViTriKhiGoiY = new(0, -59);

    readonly TextField InputName = Theme.Field("Tên hiển thị", 500).With(field => field.MaxLength = Credentials.MaxChosenName);
    readonly Label TxtThongBaoTrungTen = new("", 24) { Size = new(736, 68), Wraps = true, MayBeCut = true };
    readonly Grid ButtonNames = new(2, 16);

    public TenDangnhapController(Action<string> confirm, Action close) : base(gap: 20)
    {
        // Shared by the field's submit and the button. It reads the field at that moment, so a
        // picked suggestion counts like typed text.
        void BtnXacNhanOnClick() => confirm(InputName.Text);
        (Size, Position) = (new(PanelWidth, H_KhiGoiY), ViTriKhiGoiY);
        (Background, Padding, Justify) = (Looks.Dialog, new(44, 76, 44, 36), Align.Start);
        InputName.Submitted += BtnXacNhanOnClick;
        AddRange(
            new Row(16, InputName, Theme.PrimaryButton("Xác nhận", BtnXacNhanOnClick)),
            TxtThongBaoTrungTen,
            ButtonNames,
            new Picture("Login/Logo").Sized(280, 190).Anchored(Anchor.Top, 0, -230),
            new Ribbon("CHỌN TÊN").Anchored(Anchor.Top, 0, -34),
            Theme.RoundButton("Icon/Close", close, 60).Anchored(Anchor.TopRight, -16, -16));
    }

    /// <summary>
    /// The field is set first because both messages quote its text and not the argument.
    /// </summary>
    public void ShowTenGoiY(string name, IReadOnlyList<string> suggestions, bool usable)
    {
        InputName.Text = name;
        (TxtThongBaoTrungTen.Text, TxtThongBaoTrungTen.Color) = usable
            ? ($"Bạn có thẻ sử dụng Tên {InputName.Text}", Palette.Success)
            : ($"Tên {InputName.Text} đã có người sử dung, Vui lòng chọn tên khác", Palette.Error);
        // The earlier buttons go first, or a second answer would add to them. Of eight suggestions
        // the first six are shown; a tap only fills the field and sends nothing.
        ButtonNames.DestroyChildren();
        ButtonNames.AddRange(suggestions.Take(MostSuggestions)
            .Select(text => Theme.QuietButton(text, () => InputName.Text = text, 360, 68)));
    }

    public void ClearData()
    {
        InputName.Text = TxtThongBaoTrungTen.Text = "";
        ButtonNames.DestroyChildren();
    }
}
