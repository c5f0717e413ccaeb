/*
 * Runs the safe's three pages, of which at most one shows. KiemTraKetSat reads the safe through
 * the API, and RspCheckPass picks the page: the code page when no code is set, otherwise deposit
 * or withdrawal. Moves go over the game connection instead; each is noted in an AnswersAwaited
 * before it is sent, and OnChatResponse acts on an answer when that wait can be taken. An accepted
 * move updates TURN and the balances in MyInfo, and a figure missing from it causes another
 * reading. When the panel is hidden, OnHidden passes the open waits to Land, which works without
 * the pages.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>
/// The safe: chips kept apart behind a four-digit code. The server holds the safe, the code and the day's turns and decides every
/// move; this panel shows what it says. It hears the answers of deposits and withdrawals while it is shown.
/// </summary>
public sealed class KetSatConTroll : Node, IChatListener
{
    public const string NoTurnsAlert = "Số lượt giao dịch trog ngày đã hết. Bạn cần nâng cấp mức VIP để thêm lượt!";

    readonly SafeCodePage PanelPass;
    readonly SafePage PanelGui, PanelRut;
    /// <summary>
    /// Created here and handed to the withdrawal page as an extra node, because RutChip,
    /// CheckInputPass and ClearCode need it.
    /// </summary>
    readonly TextField InputMatKhauRut = SafePage.CodeField("Mật khẩu két (4 số)");
    /// <summary>
    /// One wait per command, so the answer to a deposit cannot settle a withdrawal, nor a
    /// withdrawal at a table one made elsewhere.
    /// </summary>
    readonly AnswersAwaited deposits = new(), withdrawals = new(), withdrawalsAtTable = new();

    public KetSatConTroll()
    {
        Size = Account.PopupInfomationManager.PageSize;
        PanelPass = new SafeCodePage(InitPass);
        PanelGui = new SafePage(false, Cong_Tien, SwitchTo, Theme.PrimaryButton("Gửi chip", GuiChip, 240),
            Theme.Link("Đặt lại", HuyGuiChip));
        PanelRut = new SafePage(true, Cong_Tien_Rut, SwitchTo, Theme.PrimaryButton("Rút chip", RutChip, 240),
            InputMatKhauRut.Named("Mật khẩu két"), Theme.Link("Quên mật khẩu két?", QuenMatKhau));
        AddRange(PanelPass, PanelGui, PanelRut);
        // No page shows until RspCheckPass knows which one fits.
        ShowOnly(null);
    }

    /// <summary>Transactions left today, as the server last said.</summary>
    public int TURN { get; private set; }

    /// <summary>
    /// Set by OpenFromChatTienIch and not reset in this class. It makes withdrawal the first page
    /// and is one condition for a withdrawal at a table.
    /// </summary>
    public bool isOpenFromChat { get; private set; }

    /// <summary>
    /// The field's text at the last deposit attempt that passed the turn check, stored before it is
    /// parsed.
    /// </summary>
    public string CHIP_gui { get; private set; } = "0";

    public string CHIP_rut { get; private set; } = "0";

    /// <summary>Reads the safe; the page that shows follows the answer.</summary>
    public void KiemTraKetSat() => API.Instance.RequestCheckPass(RspCheckPass);

    public void OpenFromChatTienIch()
    {
        // Must be set before the reading, since RspCheckPass chooses the page by it.
        isOpenFromChat = true;
        KiemTraKetSat();
    }

    public void MoPanelGUI() => ShowOnly(PanelGui);

    public void MoPanelRUT() => ShowOnly(PanelRut);

    public void Cong_Tien(string amount) => Add(PanelGui.InputChip, amount);

    public void Cong_Tien_Rut(string amount) => Add(PanelRut.InputChip, amount);

    public void HuyGuiChip() => SoundManager.ClickThen(() => PanelGui.InputChip.Text = "0");

    public void GuiChip()
    {
        SoundManager.PlayClick();
        if (!HasTurns()) return;
        CHIP_gui = PanelGui.InputChip.Text;
        // Text that does not parse gives null and stops here, as does the "0" that a reset or an
        // accepted move leaves in the field.
        if (Packed.ToLong(CHIP_gui) is not { } chips || chips < 1) return;
        // Noted before sending, so the wait exists by the time the answer comes.
        deposits.Sent();
        SFS.Instance.SendZoneRequest(new GamePacket(MoneyCommands.DEPOSIT_BANK).Put(ParamKey.CHIP, chips));
    }

    public void RutChip()
    {
        SoundManager.PlayClick();
        // The turn check comes first and cuts off the code check, so one press raises one of these
        // alerts, not both.
        if (!HasTurns() || !CheckInputPass()) return;
        CHIP_rut = PanelRut.InputChip.Text;
        if (Packed.ToLong(CHIP_rut) is not { } chips || chips < 1)
        {
            AlertController.api.showAlert("Mời bạn nhập số CHIP cần gửi!");
            return;
        }
        // This one flag picks the command, the wait and the channel, and the three must agree.
        // Opened from chat in HomeSceneV2, the withdrawal is WITHDRAW_BANK to the zone; opened
        // from chat in a scene not listed here, it is WITHDRAW_BANK_IN_ROOM to the room.
        var atTable = isOpenFromChat && GameHelper.ActiveScene is not (GameScene.WaitingRoom or GameScene.HomeSceneV2 or GameScene.LoginScene);
        var request = new GamePacket(atTable ? MoneyCommands.WITHDRAW_BANK_IN_ROOM : MoneyCommands.WITHDRAW_BANK)
            .Put("secret", InputMatKhauRut.Text).Put(ParamKey.CHIP, chips);
        (atTable ? withdrawalsAtTable : withdrawals).Sent();
        if (atTable) SFS.Instance.SendRoomRequest(request);
        else SFS.Instance.SendZoneRequest(request);
    }

    public void InitPass()
    {
        SoundManager.PlayClick();
        var (code, again, email) = (PanelPass.InputMatKhau.Text, PanelPass.InputXacNhanMatKhau.Text, PanelPass.InputEmail.Text);
        // The arms are tried from the top and the first match is the refusal shown. A code of "12"
        // is refused for its length before the confirmation is looked at; "1234" confirmed as
        // "1243" reaches the mismatch arm. Null means that nothing was refused.
        var refusal = code switch
        {
            "" => "Bạn cần nhập mật khẩu cho KÉT SẮT!",
            { Length: < SafeCode.Length } => "Mật Khẩu cần 4 ký tự!",
            _ when again == "" => "Bạn vui lòng xác nhận mật khẩu!",
            _ when again != code => "Mật khẩu xác nhận không trùng khớp. Bạn vui lòng kiểm tra lại!",
            _ when email == "" => "Bạn cần nhập Email phòng trường hợp quên mật khẩu!",
            _ => null,
        };
        if (refusal is not null) AlertController.api.showAlert(refusal);
        else API.Instance.RequestInitPass(email, code, RspInitPass);
    }

    /// <summary>
    /// An answer without a status shows its own message or the connection error, and -1 shows the
    /// server's message. The callback touches no page, so unlike the other answers it has no
    /// IsDestroyed check.
    /// </summary>
    public void QuenMatKhau() => SoundManager.ClickThen(() => API.Instance.RequestQuenMatKhau(text =>
    {
        var answer = JsonTree.Parse(text);
        AlertController.api.showAlert(answer["status"].Text switch
        {
            "" => NoAnswer(answer),
            "-1" => answer["msg"].Text,
            _ => "Mật khẩu mới đã được gửi vào Email của bạn!",
        });
    }));

    public void OnChatResponse(GamePacket packet)
    {
        // TryTake runs just for the case whose command matches, so the other waits stay untouched.
        // An answer that nobody here awaits matches no case and is ignored.
        switch (packet.cmd)
        {
            case MoneyCommands.DEPOSIT_BANK when deposits.TryTake():
                RspGuiChip(SafeMove.Read(packet));
                break;
            case MoneyCommands.WITHDRAW_BANK when withdrawals.TryTake():
            case MoneyCommands.WITHDRAW_BANK_IN_ROOM when withdrawalsAtTable.TryTake():
                RspRutKet(SafeMove.Read(packet));
                break;
        }
    }

    // Hidden with its page or closed with the profile: moves still on their way are made all the same, and say so.
    protected override void OnHidden()
    {
        // Each wait goes with the command its requests were sent under, so a late answer still
        // finds its way to Land.
        deposits.HandOver(MoneyCommands.DEPOSIT_BANK, Land);
        withdrawals.HandOver(MoneyCommands.WITHDRAW_BANK, Land);
        withdrawalsAtTable.HandOver(MoneyCommands.WITHDRAW_BANK_IN_ROOM, Land);
    }

    /// <summary>
    /// Static, and limited to alerts, MyInfo and requests, because the pages may be gone when it
    /// runs. The second reading takes both balances and drops the turns, which have no page to
    /// appear on.
    /// </summary>
    static void Land(GamePacket packet)
    {
        var move = SafeMove.Read(packet);
        AlertController.api.showAlert(move.Message);
        if (!move.Accepted) return;
        WriteFigures(move);
        if (move.LacksFigures) API.Instance.RequestCheckPass(text =>
        {
            if (SafeReading.Read(text) is SafeReading.Open(var chips, var kept, _)) (MyInfo.CHIP, MyInfo.CHIPBANK) = (chips, kept);
        });
    }

    /// <summary>The chips and the safe that a move's answer carries; the money refresh tells the headers that follow "122".</summary>
    static void WriteFigures(SafeMove move)
    {
        // A figure that is null leaves the present balance standing; the refresh is requested
        // either way.
        if (move.Chips is { } chips) MyInfo.CHIP = chips;
        if (move.Kept is { } kept) MyInfo.CHIPBANK = kept;
        SFS.Instance.SendZoneRefreshData();
    }

    void RspCheckPass(string text)
    {
        // The reading may be answered after the panel was closed, when there is no page left to
        // show.
        if (IsDestroyed) return;
        switch (SafeReading.Read(text))
        {
            case SafeReading.NoCode:
                // Clears codes typed earlier, on the withdrawal page too, before a new one is
                // chosen.
                ClearCode();
                ShowOnly(PanelPass);
                break;
            case SafeReading.Open(var chips, var kept, var turns):
                (MyInfo.CHIP, MyInfo.CHIPBANK, TURN) = (chips, kept, turns);
                ShowOnly(isOpenFromChat ? PanelRut : PanelGui);
                // Reads TURN, so it has to follow the assignment above.
                KiemTraLuot();
                break;
            case SafeReading.VipTooLow(var vip):
                AlertController.api.showAlert($"Bạn cần đạt VIP {vip} để mở Két!");
                break;
        }
    }

    void RspInitPass(string text)
    {
        var answer = JsonTree.Parse(text);
        if (IsDestroyed || answer["status"].Text is "-1") return;
        if (answer["status"].Text == "")
        {
            AlertController.api.showAlert(NoAnswer(answer));
            return;
        }
        ShowOnly(isOpenFromChat ? PanelRut : PanelGui);
        // A new safe's turns are only known from a reading; until then every deposit would be refused here.
        KiemTraKetSat();
    }

    void RspGuiChip(SafeMove move)
    {
        // Moved may raise its own alert when no turns are left. Here the move's message follows
        // it; in RspRutKet the message comes first.
        if (move.Accepted) Moved(move, PanelGui.InputChip);
        AlertController.api.showAlert(move.Message);
    }

    void RspRutKet(SafeMove move)
    {
        AlertController.api.showAlert(move.Message);
        if (move.Accepted) Moved(move, PanelRut.InputChip);
        // A refused code would otherwise fill the field, and the next digits typed would go nowhere.
        else InputMatKhauRut.Text = "";
    }

    // A move that the server made writes the figures that its answer carries; one that leaves a figure out has the safe read again
    // for it, on the page that shows.
    void Moved(SafeMove move, TextField amount)
    {
        // An answer without turns leaves TURN as it was until RspReadAgain brings it. Balances
        // that the same answer does carry are written at once.
        if (move.Turns is { } turns)
        {
            TURN = turns;
            KiemTraLuot();
        }
        amount.Text = "0";
        WriteFigures(move);
        if (move.LacksFigures) API.Instance.RequestCheckPass(RspReadAgain);
    }

    /// <summary>
    /// Refreshes the figures without choosing a page, unlike RspCheckPass, so the player stays
    /// where they are. A reading that is not an open safe changes nothing.
    /// </summary>
    void RspReadAgain(string text)
    {
        if (IsDestroyed || SafeReading.Read(text) is not SafeReading.Open(var chips, var kept, var turns)) return;
        (MyInfo.CHIP, MyInfo.CHIPBANK, TURN) = (chips, kept, turns);
        KiemTraLuot();
    }

    /// <summary>
    /// Checks that a code is present and long enough; whether it is the right one is for the server
    /// to say.
    /// </summary>
    bool CheckInputPass()
    {
        var refusal = InputMatKhauRut.Text switch
        {
            "" => "Bạn cần nhập mật khẩu KÉT SẮT để rút CHIP!",
            { Length: < SafeCode.Length } => "Mật Khẩu KÉT SẮT cần 4 ký tự!",
            _ => null,
        };
        if (refusal is not null) AlertController.api.showAlert(refusal);
        return refusal is null;
    }

    /// <summary>
    /// TURN starts at 0, so moves are refused until a reading has supplied the day's turns.
    /// </summary>
    bool HasTurns()
    {
        if (TURN < 1) AlertController.api.showAlert(NoTurnsAlert);
        return TURN >= 1;
    }

    void KiemTraLuot()
    {
        var text = TURN >= 1 ? $"Bạn còn {Packed.Write(TURN)} lượt giao dịch trong ngày!" : "Bạn đã hết lượt giao dịch trong ngày!";
        // Both pages get the text, so switching between them needs no refresh.
        PanelGui.TxtLuot.Text = PanelRut.TxtLuot.Text = text;
        if (TURN < 1) AlertController.api.showAlert(NoTurnsAlert);
    }

    static void Add(TextField field, string amount)
    {
        SoundManager.PlayClick();
        // Text that does not parse counts as 0: an empty field plus 1,000,000 gives 1,000,000, and
        // a further 5,000,000 gives 6,000,000.
        var sum = Saturating.Add(Packed.ToLong(field.Text) ?? 0, Packed.ToLong(amount) ?? 0);
        field.Text = Packed.Write(sum);
    }

    /// <summary>
    /// The pattern rejects an empty message as well as a missing one, so the alert has text in both
    /// cases.
    /// </summary>
    static string NoAnswer(JsonTree answer) => answer["msg"].Text is { Length: > 0 } message ? message : ConstText.ErrorConnectionLow;

    void SwitchTo(bool isWithdrawal)
    {
        SoundManager.PlayClick();
        if (isWithdrawal) MoPanelRUT();
        else MoPanelGUI();
    }

    void ShowOnly(Node? page)
    {
        // Null matches no page and so hides all three.
        foreach (var each in (Node[])[PanelPass, PanelGui, PanelRut]) each.Shown = each == page;
        // Each page has its own pair of tabs, and pressing one leaves the wrong side selected on
        // the page being left. Both are set back to their own side here.
        PanelGui.ShowSwitch(false);
        PanelRut.ShowSwitch(true);
    }

    void ClearCode() => PanelPass.InputMatKhau.Text = PanelPass.InputXacNhanMatKhau.Text = InputMatKhauRut.Text = "";
}
