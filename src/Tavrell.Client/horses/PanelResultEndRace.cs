using Tavrell.Domain.Horses;

namespace Tavrell.Client.Horses;

/// <summary>
/// A list of the player's pairs with stake and win: the results of the race just run (its rows taken from the board, shown as
/// results come), or the bet history. Closing the results returns their rows to the newest board.
/// </summary>
public sealed class PanelResultEndRace : Dialog
{
    const float RowWidth = 760;

    static readonly TableColumn[] Columns =
        [new("Cặp", 160), new("Cược", 200, Align.End), new("Thắng", 200, Align.End, IsMoney: true), new("Tỉ lệ", 120)];

    readonly List<ItemResultHorseBet> lstHorseMyBet;
    HorseBoard? DataBoardOld;

    public PanelResultEndRace(string title, bool hasNoBetText) : base(title)
    {
        lstHorseMyBet = [.. Enumerable.Range(0, HorsePairs.All.Count).Select(_ => new ItemResultHorseBet(Columns) { Size = new(RowWidth, 34) })];
        txtKhongCuoc = hasNoBetText ? Theme.Muted("BẠN KHÔNG ĐẶT CƯỢC LƯỢT NÀY", 26).Hidden() : null;
        var rows = new Column(4, lstHorseMyBet);
        var list = new ScrollView(rows).Sized(RowWidth + 20, 380);
        Body = new Column(14, TxtHorseWin, ColumnsRow.Headings(Columns), new Node { Size = new(RowWidth + 20, 380) }.Holding(list, txtKhongCuoc ?? new Node()));
        CloseButton.Clicked = () => SoundManager.ClickThen(Hide);
        ImgGoldAnimation = new Picture(Theme.ChipPicture) { Size = new(64, 64), Shown = false };
    }

    public Label TxtHorseWin { get; } = new("", 34, Palette.GoldText, Weight.Heavy) { UsesMarkup = true };

    public Label? txtKhongCuoc { get; }

    /// <summary>The coin that flies to the player's chips; it belongs to the scene's top layer.</summary>
    public Picture ImgGoldAnimation { get; }

    public IReadOnlyList<ItemResultHorseBet> Rows => lstHorseMyBet;

    public void Init(HorseBoard board)
    {
        ImgGoldAnimation.Shown = false;
        EnableTextKhongCuoc(false);
        RowsOf(board);
    }

    /// <summary>Row i stands for pair i of the board, hidden until a result is told.</summary>
    void RowsOf(HorseBoard board)
    {
        for (var index = 0; index < lstHorseMyBet.Count; index++)
        {
            if (board.Entries.ElementAtOrDefault(index) is { } entry) lstHorseMyBet[index].Init(entry.Slot, entry.Ratio);
            else lstHorseMyBet[index].ClearData();
        }
    }

    public void EnableTextKhongCuoc(bool show) => txtKhongCuoc?.Shown = show;

    public ItemResultHorseBet? getHorseMyPetBySlot(string slot) => lstHorseMyBet.Find(row => row.Slot == slot && slot != "");

    public void SetHorseBetBySlot(string slot, long chipBet, long chipWin)
    {
        foreach (var row in lstHorseMyBet.Where(row => row.Slot == slot)) row.setDataBySlot(chipBet, chipWin);
    }

    /// <summary>Row i shows past bet i; the rows after the answer's last are hidden.</summary>
    public void ShowHistory(IReadOnlyList<HorseHistoryEntry> history)
    {
        for (var index = 0; index < lstHorseMyBet.Count; index++)
        {
            if (history.ElementAtOrDefault(index) is { } entry) lstHorseMyBet[index].ShowHistoryBet(entry.Slot, entry.Chip, entry.ChipWin, entry.Ratio);
            else lstHorseMyBet[index].ClearData();
        }
    }

    public void ShowHorseWin(string slotHorseWin)
    {
        Show();
        TxtHorseWin.Text = slotHorseWin;
    }

    public void AddNewDataBoard(HorseBoard board) => DataBoardOld = board;

    public override void Hide()
    {
        // Only the rows go back: a coin still on its way lands all the same.
        if (DataBoardOld is { } board) RowsOf(board);
        base.Hide();
    }

    public void ClearData()
    {
        foreach (var row in lstHorseMyBet) row.ClearData();
    }
}

/// <summary>One row of a results list: the pair, stake and win as plain digits, and the ratio. A win is highlighted.</summary>
public sealed class ItemResultHorseBet : ColumnsRow
{
    static readonly BoxStyle Highlight = Looks.Selected;

    public ItemResultHorseBet(IEnumerable<TableColumn> columns) : base(columns) => Shown = false;

    public string Slot { get; private set; } = "";

    public bool IsWin => Background == Highlight;

    public void Init(string slot, int ratio)
    {
        Slot = slot;
        Fill(slot, "0", "", "x" + ratio);
        (Background, Shown) = (null, false);
    }

    public void setDataBySlot(long chipBet, long chipWin)
    {
        var texts = Texts.ToList();
        Fill(texts[0], $"{chipBet}", $"{chipWin}", texts[3]);
        (Shown, Background) = (true, chipWin > 0 ? Highlight : null);
    }

    public void ShowHistoryBet(string slot, long chipBet, long chipWin, int ratio)
    {
        Fill(slot, $"{chipBet}", $"{chipWin}", "x" + ratio);
        (Shown, Background) = (true, chipWin > 0 ? Highlight : null);
    }

    public void ClearData()
    {
        var texts = Texts.ToList();
        Fill(texts[0], "0", "0", texts[3]);
        (Background, Shown) = (null, false);
    }
}
