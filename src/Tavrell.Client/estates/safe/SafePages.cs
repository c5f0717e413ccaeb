/*
 * Builds the pages that KetSatConTroll shows and leaves the decisions to it. Buttons and tabs call
 * the delegates passed to the constructors, and the controller reads and writes the public fields
 * and labels. SafePage serves both deposit and withdrawal: a flag sets the picture and the
 * selected tab, and extra nodes add what one of them needs. The balance labels follow the wallet
 * by themselves, while TxtLuot is written by the controller.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>The safe's first page: the code, typed twice, and an address to recover it.</summary>
public sealed class SafeCodePage : Column
{
    public SafeCodePage(Action create) : base(gap: 16)
    {
        AddRange(
            new Picture("Account/Safe").Sized(116),
            Theme.Muted("Đặt mật khẩu 4 số cho két sắt. Cần mật khẩu này mỗi lần rút chip.", 24),
            InputMatKhau.Named("Mật khẩu két"),
            InputXacNhanMatKhau.Named("Xác nhận mật khẩu"),
            InputEmail.Named("Email"),
            Theme.PrimaryButton("Tạo két sắt", create, 260).AsDefault());
    }

    public TextField InputMatKhau { get; } = SafePage.CodeField("Mật khẩu (4 số)");

    public TextField InputXacNhanMatKhau { get; } = SafePage.CodeField("Nhập lại mật khẩu");

    public TextField InputEmail { get; } = Theme.Field("Email khôi phục mật khẩu", 480);
}

/// <summary>A deposit or a withdrawal: both balances, the amount with its quick-add buttons and the day's turns.</summary>
public sealed class SafePage : Row
{
    /// <summary>What the quick-add buttons add.</summary>
    public static readonly long[] Steps = [1_000_000, 5_000_000, 10_000_000, 50_000_000];

    readonly Tabs switches = new(210, "Gửi vào két", "Rút khỏi két");

    public SafePage(bool isWithdrawal, Action<string> add, Action<bool> switchTo, TextButton submit, params Node[] extra) : base(gap: 30)
    {
        // Selected before the handler is attached, so building the page does not call switchTo.
        switches.SelectedIndex = isWithdrawal ? 1 : 0;
        switches.Changed += index => switchTo(index == 1);
        // Fifteen digits at most, so a typed amount stays well within a long.
        InputChip = Theme.NumberField("Số chip", 440, 15);
        AddRange(
            new Column(14,
                new Picture(isWithdrawal ? "Money/SafeOpen" : "Account/Safe").Sized(150),
                Figure("Chip đang có", TxtChip),
                Figure("Chip trong két", TxtChipTrongKet)).Wide(260),
            new Column(14, [switches, InputChip.Named("Số chip"), Theme.AmountSteps(Steps, step => add(Packed.Write(step)), 104, 56, gap: 8), .. extra, TxtLuot, submit]).Wide(460));
    }

    public TextField InputChip { get; }

    public Label TxtChip { get; } = Theme.Money("", 30).Follows(Balance.Chip);

    public Label TxtChipTrongKet { get; } = Theme.Money("", 30).Follows(Balance.Bank);

    public Label TxtLuot { get; } = Theme.Paragraph("", 460, 22);

    /// <summary>
    /// Shared by the code page and the withdrawal field, so codes have the same length limit and
    /// masking in both places.
    /// </summary>
    public static TextField CodeField(string placeholder) =>
        Theme.NumberField(placeholder, 440, SafeCode.Length, masked: true);

    /// <summary>
    /// Sets the tab without reporting a change, as a report would lead back through switchTo into
    /// the controller's ShowOnly, which calls this.
    /// </summary>
    public void ShowSwitch(bool isWithdrawal) => switches[isWithdrawal ? 1 : 0].SetSilently(true);

    static Column Figure(string caption, Label amount) =>
        new(4, Theme.Muted(caption, 22), amount) { Background = Looks.Well, Padding = new(16, 8), Size = new(250, 84) };
}
