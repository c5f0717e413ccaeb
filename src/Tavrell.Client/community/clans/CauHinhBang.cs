/*
 * Lets the owner edit the clan's configuration in controls of its own and sends the result as one
 * request. Show copies ClanConfig.Shared into the controls, dropping edits not yet sent; DongY
 * checks the rescue limit and hands the request to the panel. The shared configuration is not
 * written here: the panel applies what was sent once the server reports success.
 */
namespace Tavrell.Client.Community;

/// <summary>The owner's configuration of the clan: join approval, the least VIP level to join, and the deputy's rescues.</summary>
public sealed class CauHinhBang : Node
{
    readonly BanghoiController panel;

    public CauHinhBang(BanghoiController panel)
    {
        this.panel = panel;
        Size = BanghoiController.ViewSize;
        MaxChipCuuTro.DigitsOnly = true;
        static Node Line(string caption, Node control) => new Row(30, Theme.Text(caption, 26).With(label => label.Width = 460), control) { Width = 900 };
        Add(new Column(28,
            Line("Duyệt thành viên trước khi vào bang", ToggleDuyet),
            Line("Vip tối thiểu để vào bang", DropDownVip),
            Line("Cho phép Bang Phó cứu trợ", AllowCuuTro),
            Line("Chip cứu trợ tối đa của Bang Phó", MaxChipCuuTro),
            Theme.PrimaryButton("Đồng ý", DongY, 260))
        { Background = Looks.Well, Padding = new(50, 36) });
    }

    public Switch ToggleDuyet { get; } = new();
    public DropDown DropDownVip { get; } = Theme.DropDown([.. Enumerable.Range(0, 11).Select(level => "Vip " + level)], 320);
    public Switch AllowCuuTro { get; } = new();
    public TextField MaxChipCuuTro { get; } = Theme.Field("0", 320);

    public void Show()
    {
        var config = ClanConfig.Shared;
        // The switch means "approval needed", the reverse of is_public: 0 turns it on, and DongY
        // maps it back.
        ToggleDuyet.IsOn = config.is_public == 0;
        SetDropdownIndex(config.min_vip);
        AllowCuuTro.IsOn = config.is_deputyhelp != 0;
        MaxChipCuuTro.Text = Packed.Write(config.max_deputyhelp);
    }

    /// <summary>
    /// The index is the VIP level itself, 0 to 10, so a level of 12 selects 10 and -1 selects 0.
    /// </summary>
    public void SetDropdownIndex(int index) => DropDownVip.SelectedIndex = Math.Clamp(index, 0, DropDownVip.Options.Count - 1);

    public void DongY()
    {
        SoundManager.PlayClick();
        var config = ClanConfig.Shared;
        // Text that gives no number ends the attempt without a message or a request.
        if (Packed.ToLong(MaxChipCuuTro.Text) is not { } most) return;
        // The limits count only while deputy rescues are allowed, and both ends pass: with
        // 5,000,000 in the vault, 1,000,000 and 5,000,000 are accepted.
        if (AllowCuuTro.IsOn && most < 1_000_000)
        {
            AlertController.api.showAlert("Chip Cứu Trợ Tối Thiểu Là 1.000.000 Chip");
            return;
        }
        if (AllowCuuTro.IsOn && most > config.chip)
        {
            AlertController.api.showAlert("Chip Cứu Trợ Không Được Nhiều Hơn Bang Khố");
            return;
        }
        // The rule and notice go along unchanged, because Apply would blank them on success if the
        // request lacked them.
        panel.SendSetUp(config.SetUp(ToggleDuyet.IsOn ? 0 : 1, DropDownVip.SelectedIndex, AllowCuuTro.IsOn ? 1 : 0, most, config.clan_rule, config.clan_notice));
    }
}
