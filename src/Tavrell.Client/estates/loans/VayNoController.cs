/*
 * Borrows chips from the server and pays them back. The constructor builds the panel and its two
 * popups, then calls Init, which clears the composed amount, hides both popups and asks for the
 * current figures. Borrowing and paying share one amount popup: OpenAmount stores the purpose in
 * statusVayTra, AddChip builds the sum in chipCuuTro, and OnClickOK sends both. Answers arrive in
 * OnSFSResponse, sorted by command. A finished loan or payment ends in Init again, so the debt and
 * the limit shown are asked for anew.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>
/// Loans from the house: the limit, the debt and the interest as the server says them, an amount composed with buttons, and the
/// history. The panel hears the loans' answers while it is shown; the chips follow when it closes, through the money refresh.
/// </summary>
public sealed class VayNoController : Dialog, IGameController
{
    public const string Path = "Modules/PanelVayNo";
    /// <summary>
    /// The highest sum that AddChip lets the player compose. A sum equal to it passes without an
    /// alert.
    /// </summary>
    public const long Cap = 100_000_000_000;

    /// <summary>What the amount buttons add.</summary>
    public static readonly long[] Steps = [1_000_000, 5_000_000, 10_000_000, 50_000_000];

    /// <summary>
    /// Shared by the headings and the rows, so both line up. The row filler passes kind, chips and
    /// date in this order, so a change here needs the same change there.
    /// </summary>
    static readonly TableColumn[] HistoryColumns =
        [new("Loại", 260, Align.Start), new("Số chip", 220, Align.End, IsMoney: true), new("Thời gian", 260, Align.End)];

    /// <summary>
    /// These read "0" until the first CREDIT_INFO answer fills them.
    /// </summary>
    readonly Label txtVip = Figure(), txtVipTheChap = Figure(), txtHanMucVay = Figure(true), txtLaiPhaiTra = Figure(true), txtNo = Figure(true);
    readonly Label TxtChipPlus = Theme.Money("0", 44);
    readonly Dialog PopupPlusChip = new("NHẬP SỐ CHIP"), PopupLichsu = new("LỊCH SỬ VAY");
    readonly ListView<LoanEntry, ColumnsRow> containerHis;

    public VayNoController() : base("ỨNG TIỀN")
    {
        Shown = true;
        Body = new Row(36,
            new Picture("Money/CoinStack").Sized(220),
            new Column(12,
                Line("Cấp VIP", txtVip), Line("VIP thế chấp", txtVipTheChap), Line("Hạn mức vay", txtHanMucVay),
                Line("Lãi phải trả", txtLaiPhaiTra), Line("Đang nợ", txtNo),
                new Row(20, Theme.PrimaryButton("Vay", OnClickVay, 180), Theme.SecondaryButton("Trả nợ", OnClickTra, 180),
                    Theme.QuietButton("Lịch sử", OnClickLichSu, 180, 72))));
        CloseButton.Clicked = OnClickCloseModule;

        PopupPlusChip.Body = new Column(24,
            new Row(14, new Picture(Theme.ChipPicture).Sized(52), TxtChipPlus) { Background = Looks.Well, Padding = new(30, 8) }.Wide(560),
            Theme.AmountSteps(Steps, AddChip), Theme.PrimaryButton("Đồng ý", OnClickOK, 240));
        PopupPlusChip.CloseButton.Clicked = OnClickClosePopPlus;

        // The first function makes a blank row, the second writes an entry into it; the last text
        // stands in for an empty history.
        containerHis = Theme.List<LoanEntry, ColumnsRow>(54, () => new(HistoryColumns), (row, entry) => row.Fill(
            entry.Kind, Utilities.GetStringMoneyByLongBigSmall(entry.Chips), entry.Date), "Chưa có giao dịch nào");
        PopupLichsu.Body = new Column(10, ColumnsRow.Headings(HistoryColumns), containerHis.Sized(820, 380));
        PopupLichsu.CloseButton.Clicked = OnClickCloseLichSu;
        // The popups become siblings of the panel, not part of its body. The panel must already
        // have its parent here, which the base constructor has to provide.
        Panel.Parent!.AddRange(PopupPlusChip, PopupLichsu);
        Init();
    }

    /// <summary>0 while borrowing, 1 while paying back.</summary>
    public int statusVayTra { get; private set; }

    /// <summary>
    /// The amount that OnClickOK sends. It is kept as a number beside the label, whose text is
    /// formatted for reading, so the two must be set together.
    /// </summary>
    public long chipCuuTro { get; private set; }

    /// <summary>
    /// Runs at construction, after an accepted loan or payment, and as the callback of a refusal's
    /// alert. It leaves statusVayTra alone, because OpenAmount sets that before the amount popup
    /// can be used again.
    /// </summary>
    public void Init()
    {
        (TxtChipPlus.Text, chipCuuTro) = ("0", 0);
        PopupPlusChip.Hide();
        PopupLichsu.Hide();
        SFS.Instance.SendZoneRequest(new GamePacket(MoneyCommands.CREDIT_INFO));
    }

    public void OnClickVay() => OpenAmount(0);

    public void OnClickTra() => OpenAmount(1);

    /// <summary>
    /// Adds first, then cuts back to Cap. With 99,980,000,000 composed, a step of 50,000,000 gives
    /// 100,030,000,000, so the alert shows and the amount becomes 100,000,000,000.
    /// </summary>
    public void AddChip(long amount)
    {
        SoundManager.PlayClick();
        chipCuuTro += amount;
        if (chipCuuTro > Cap)
        {
            AlertController.api.showAlert("Số Chip Vượt Mức Quy Định");
            chipCuuTro = Cap;
        }
        TxtChipPlus.Text = Utilities.GetStringMoneyByLongBigSmall(chipCuuTro);
    }

    public void OnClickOK()
    {
        SoundManager.PlayClick();
        // The purpose picks both the command and the name of the amount's key, which differ
        // between paying and borrowing. The popup stays open until the answer reaches
        // CreditAnswer, whose Init hides it.
        SFS.Instance.SendZoneRequest(statusVayTra == 1
            ? new GamePacket(MoneyCommands.CREDIT_PAY).Put("paidchip", chipCuuTro)
            : new GamePacket(MoneyCommands.CREDIT_BORROW).Put("chipborrow", chipCuuTro));
    }

    public void OnClickClosePopPlus() => SoundManager.ClickThen(PopupPlusChip.Hide);

    /// <summary>
    /// The popup opens before the answer is there; the list is filled when CREDIT_HISTORY arrives
    /// in OnSFSResponse.
    /// </summary>
    public void OnClickLichSu()
    {
        SoundManager.PlayClick();
        PopupLichsu.Show();
        SFS.Instance.SendZoneRequest(new GamePacket(MoneyCommands.CREDIT_HISTORY));
    }

    public void OnClickCloseLichSu() => SoundManager.ClickThen(PopupLichsu.Hide);

    public void OnClickCloseModule()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendZoneRefreshData();
        Destroy();
    }

    public void OnSFSResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case MoneyCommands.CREDIT_INFO:
                CreditInfoRes(packet);
                break;
            case MoneyCommands.CREDIT_BORROW:
                CreditAnswer(packet, "Vay Thành Công");
                break;
            case MoneyCommands.CREDIT_PAY:
                CreditAnswer(packet, "Trả Thành Công");
                break;
            case MoneyCommands.CREDIT_HISTORY:
                containerHis.Show(LoanEntry.ReadAll(packet.GetSFSArray("history")));
                break;
        }
    }

    /// <summary>
    /// Without a level in the answer the VIP label reads 0, while MyInfo.MY_ID_VIP keeps its value.
    /// A level outside 0 to 15 is likewise shown but not stored.
    /// </summary>
    void CreditInfoRes(GamePacket packet)
    {
        // This local reader hides the static Figure that makes labels. A value that is not a long,
        // even an int, reads as 0.
        long Figure(string key) => packet.param[key] as long? ?? 0;
        txtVip.Text = Packed.Write(Figure("uservip"));
        // An answer without the level leaves the player's own level alone.
        if (packet.param["uservip"] is long vip and >= 0 and <= 15) MyInfo.MY_ID_VIP = (int)vip;
        txtHanMucVay.Text = Utilities.GetStringMoneyByLongBigSmall(Figure("maxcredit"));
        txtNo.Text = Utilities.GetStringMoneyByLongBigSmall(Figure("debt"));
        txtLaiPhaiTra.Text = Utilities.GetStringMoneyByLongBigSmall(Figure("interest"));
        txtVipTheChap.Text = Packed.Write(Figure("mortgageVip"));
    }

    /// <summary>
    /// A refusal is a status holding the int -1; an answer with another status, or with none, takes
    /// the success path.
    /// </summary>
    void CreditAnswer(GamePacket packet, string success)
    {
        if (packet.ContainKey("status") && packet.param["status"] is -1)
        {
            AlertController.api.showAlert(packet.GetString("message") ?? "", Init);
            return;
        }
        AlertController.api.showAlert(success);
        AcceptedBalance.Write(Balance.Chip, null);   // the answer never carries the chips that the loan or the payment moved
        Init();
    }

    /// <summary>
    /// Starts from zero at each opening, so an amount composed for a loan is not carried over into
    /// a payment.
    /// </summary>
    void OpenAmount(int purpose)
    {
        SoundManager.PlayClick();
        (statusVayTra, TxtChipPlus.Text, chipCuuTro) = (purpose, "0", 0);
        PopupPlusChip.Title = purpose == 1 ? "SỐ CHIP TRẢ NỢ" : "SỐ CHIP VAY";
        PopupPlusChip.Show();
    }

    /// <summary>
    /// Static because the field initializers call it, and they cannot use instance methods.
    /// </summary>
    static Label Figure(bool isMoney = false) => isMoney ? Theme.Money("0", 28) : Theme.Strong("0", 28);

    /// <summary>
    /// Caption and figure are both 220 wide, so the lines stacked in the body form two even
    /// columns.
    /// </summary>
    static Row Line(string caption, Label figure) =>
        new(0, Theme.Muted(caption, 24).Wide(220).With(label => label.Align = Align.Start), figure.Wide(220).With(f => f.Align = Align.End))
        {
            Background = Looks.Well,
            Padding = new(20, 6),
        };
}

/// <summary>One line of the loans' history.</summary>
public sealed record LoanEntry(int Type, long Chips, string Date)
{
    /// <summary>A kind that the client does not know keeps the row's plain caption.</summary>
    public string Kind => Type switch { 1 => "VAY", 2 => "TRẢ NỢ GỐC", 3 => "TRẢ LÃI", _ => "Giao dịch" };

    /// <summary>Unreadable without the answer's array.</summary>
    public static FetchedList<LoanEntry> ReadAll(DataArray? history) =>
        FetchedList.Of(history?.Objects.Select(entry => new LoanEntry(entry.GetInt("type"), entry.GetLong("chip"), entry.GetString("created_date") ?? "")));
}
