/*
 * Fills a purchase panel for one asset of the catalogue and passes the player's choice of currency
 * to a callback. The owner calls Init or InitItemInShop to write the texts and prices, then Show
 * to reveal the panel. Each buy button compares the matching balance with the price kept from that
 * filling, and either shows an error or invokes the callback with the asset's id and the currency.
 * The panel sends no purchase itself and stays open after the callback, so what follows is left to
 * its owner.
 */
namespace Tavrell.Client.Estates;

/// <summary>One asset of the catalogue, to buy with chips (when it has a chip price) or with gems.</summary>
sealed class TestItemInHome : InnerPanel
{
    readonly Action<string, string> BtnTestOnClick;
    readonly Picture ImgItem = new Picture().Sized(300, 220);
    readonly Label TxtNameItem = Theme.Title("", 34), TxtInfoItem = Theme.Paragraph("", 420, 24);
    readonly Label TxtDiamonPrice = new("", 26, Palette.Gems, Weight.Bold), TxtChipPrice = Theme.Money();
    readonly Label TxtPoint = Theme.Strong(), TxtLevel = Theme.Strong("1"), TxtDoanhThu = Theme.Money();
    /// <summary>
    /// Kept as a field, like the chip button, because each filling shows or hides the two together.
    /// </summary>
    readonly Row chipPrice;
    readonly TextButton BtnCHIP;
    readonly EstateAlert Alert = new();

    /// <param name="buy">Buys the goods shown with "chip" or "gem", once the balance is known to suffice.</param>
    public TestItemInHome(Action<string, string> buy) : base(new(980, 560), new(177, -12))
    {
        (BtnTestOnClick, Name) = (buy, "PanelBuyItem");
        chipPrice = Fact(Theme.ChipPicture, "Giá CHIP", TxtChipPrice);
        BtnCHIP = Theme.PrimaryButton("Mua bằng CHIP", MuaBangChip, 250);
        var facts = new Column(12,
            TxtNameItem, TxtInfoItem, Fact(Theme.GemPicture, "Giá GEM", TxtDiamonPrice), chipPrice,
            Fact("Icon/Star", "Điểm tài sản", TxtPoint), Fact("Icon/Up", "Cấp", TxtLevel), Fact("Icon/Coins", "Doanh thu", TxtDoanhThu))
        {
            Width = 460,
            Align = Align.Start,
        };
        Panel.Add(new Column(26,
            new Row(40, new Node { Background = Looks.Well, Size = new(340, 260) }.Holding(ImgItem), facts),
            // Two ways to pay and neither is the answer: Return takes neither.
            new Row(24, BtnCHIP, Theme.SecondaryButton("Mua bằng GEM", MuaBangGem, 250).With(gem => gem.IsForward = true))));
        Panel.Add(Theme.RoundButton("Icon/Close", BtnBackOnClick, 60).Anchored(Anchor.TopRight, -16, -16));
        Add(Alert);
    }

    /// <summary>Runs when the player closes the panel.</summary>
    public Action? Closed { get; init; }

    public string MyId { get; private set; } = "";

    /// <summary>
    /// Below 1 the asset has no chip price, and the chip row and button are hidden.
    /// </summary>
    public long GiaChip { get; private set; }

    public long GiaGem { get; private set; }

    public int Point { get; private set; }

    public bool ChipButtonShown => BtnCHIP.Shown;

    public void Init(string id, string name, string info, long gem, long chip, int points, long revenue)
    {
        // The shared filling leaves the level alone, so the line after it resets the level to 1
        // for a fresh asset.
        InitItemInShop(id, name, info, gem, chip, points, Utilities.GetStringMoneyByLong(revenue));
        TxtLevel.Text = "1";
    }

    /// <summary>As <see cref="Init"/>, with the revenue already written; the level is left as it was.</summary>
    public void InitItemInShop(string id, string name, string info, long gem, long chip, int points, string revenue)
    {
        MyId = id;
        // Cleared first so that the previous asset's picture does not stay when this id has no
        // file name.
        ImgItem.Sprite = null;
        if (DataHelper.DuLieuTenImgTheoID.GetValueOrDefault(id) is { Length: > 0 } file) API.Instance.Load_SprItem(file, ImgItem);
        (TxtNameItem.Text, TxtInfoItem.Text) = (name, info);
        TxtDiamonPrice.Text = Utilities.GetStringMoneyByLong(gem);
        TxtChipPrice.Text = Utilities.GetStringMoneyByLong(chip);
        // A chip price of 0 leaves only the gem button; a price of 1 or more shows both ways to
        // pay.
        chipPrice.Shown = BtnCHIP.Shown = chip >= 1;
        (TxtPoint.Text, TxtDoanhThu.Text) = (Utilities.GetStringMoneyByLong(points), revenue);
        (GiaChip, GiaGem, Point) = (chip, gem, points);
        // A refusal shown for the previous asset must not stand over this one.
        Alert.CloseAlert();
    }

    public void Show()
    {
        Shown = true;
        Panel.Pop();
    }

    public void MuaBangChip()
    {
        SoundManager.PlayClick();
        // A balance equal to the price is enough: 1500 chips buy at 1500, while 1499 bring the
        // error.
        if (MyInfo.CHIP < GiaChip) ThongBaoLoi("Bạn không đủ CHIP mua vật phẩm này");
        else BtnTestOnClick(MyId, "chip");
    }

    public void MuaBangGem()
    {
        SoundManager.PlayClick();
        if (MyInfo.GEM < GiaGem) ThongBaoLoi("Bạn không đủ GEM mua vật phẩm này");
        else BtnTestOnClick(MyId, "gem");
    }

    public void ThongBaoLoi(string message) => ScreenWord.Tell(this, message, Alert.Show);

    public void BtnBackOnClick()
    {
        // The panel is hidden before the callback runs, so the callback already finds it closed
        // and may show something else.
        SoundManager.PlayClick();
        Shown = false;
        Closed?.Invoke();
    }

    /// <summary>
    /// The fixed caption width starts the values of all facts at the same distance from the left.
    /// </summary>
    static Row Fact(Sprite icon, string caption, Label value) =>
        new(10, new Picture(icon).Sized(28), Theme.Muted(caption, 22).Wide(150), value) { Width = 460 };
}
