using Tavrell.Client.Shop;

namespace Tavrell.Client.Slots;

/// <summary>
/// The pig-breaking event over the home screen: three pigs, each broken by hammers of its own kind, with the best gift of each,
/// the hammers held, the smash panel, the gift and the hammer shop. Every opening asks the service again.
/// </summary>
public sealed partial class EvenDapHeo : Modal, IHammerCounts
{
    public const string Path = "Modules/PanelDapHeo";
    const int Coins = 20;
    const float ContinueSeconds = 1.5f;

    static readonly string[] HammerKeys = ["", "iron_hammer", "silver_hammer", "gold_hammer"];

    static readonly BoxStyle ImgXanh = Looks.JadeButton with { Fill = new Fill(Colours.Rgb(0x5AB4F0), Colours.Rgb(0x1A5A9C)) };

    readonly Label[] counts = [.. Enumerable.Range(0, 4).Select(kind => Theme.Money("0", 28).Named($"Hammers{kind}"))];
    readonly Label[] bestChips = [.. Enumerable.Range(0, 4).Select(_ => Theme.Money("0", 24))];
    readonly Label[] bestWheels = [.. Enumerable.Range(0, 4).Select(_ => Theme.Text("0", 22))];
    readonly Label[] bestCards = [.. Enumerable.Range(0, 4).Select(_ => Theme.Text("0", 22))];
    readonly TextButton[] pigButtons = new TextButton[4];
    readonly int[] Count = new int[4];
    readonly Dictionary<int, ItemShopDapHeo> Shop_1 = [], Shop_2 = [];
    readonly Node PanelGift;
    readonly Label Gift_Chip = Theme.Shout("", 40).Named("GiftChips"), Gift_Wheel = Theme.Strong("", 28), Gift_TypeCard = Theme.Strong("", 26);
    readonly Node objGiftImgChip = new Picture(Theme.ChipPicture).Sized(80), objGiftWheel, objGiftCard, objGiftTxtThongBaoCard;
    bool closed;

    public EvenDapHeo()
    {
        OutsideClicked = null;
        PanelDap = new DapHeoController(this);
        objGiftWheel = new Row(10, new Picture("Icon/Wheel").Sized(48), Gift_Wheel).Hidden();
        objGiftCard = new Row(10, new Picture("Icon/Gift").Sized(48), Gift_TypeCard).Hidden();
        objGiftTxtThongBaoCard = Theme.Muted("Thẻ cào đã được gửi vào hộp thư của bạn.", 22).Hidden();
        // The gift lies over the broken pig and leaves the continue button under it free. It is a layer of its own, so that the keys
        // go to its "Nhận", but no larger than its panel, so that the pointer still reaches the continue button beside it.
        PanelGift = new Modal(dim: 0) { Stretch = Stretch.None, OutsideClicked = null, Shown = false }.Holding(new Column(10,
            Theme.Title("QUÀ CỦA BẠN", 32),
            new Row(18, objGiftImgChip, new Column(6, Gift_Chip, objGiftWheel, objGiftCard)), objGiftTxtThongBaoCard,
            Theme.PrimaryButton("Nhận", NhanQua, 200, 64).AsDefault())
        {
            Background = Looks.Dialog,
            Padding = new(40, 24),
            BlocksPointer = true,
        }.At(0, 20));
        var pigs = new Row(26);
        for (var kind = PigEvent.Iron; kind <= PigEvent.Gold; kind++) pigs.Add(PigCard(kind));
        Add(new Column(24, pigs)
        {
            Background = Looks.Dialog,
            Padding = new(40, 68, 40, 36),
            BlocksPointer = true,
        }.Holding(new Ribbon("ĐẬP HEO NHẬN QUÀ").Anchored(Anchor.Top, 0, -34), Theme.RoundButton("Icon/Close", Thoat, 60).Anchored(Anchor.TopRight, -16, -16)));
        PanelShop = new ShopPigController(this);
        PanelCard = new PopupCardControll(new CardForm());
        AddRange(PanelDap, PanelGift, PanelShop, PanelCard);
    }

    public DapHeoController PanelDap { get; }

    public ShopPigController PanelShop { get; }

    public PopupCardControll PanelCard { get; }

    public int HammersOf(int kind) => Count[kind];

    public IReadOnlyDictionary<int, ItemShopDapHeo> PacksOf(int kind) => kind == PigEvent.Silver ? Shop_1 : Shop_2;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Shown once the service has told the prizes and the hammers, never with blank buttons.
        Shown = false;
        API.Instance.RequestToInitPig(RspInitPig);
    }

    protected override void OnDestroyed()
    {
        closed = true;
        base.OnDestroyed();
    }

    Node PigCard(int kind)
    {
        var button = pigButtons[kind] = Theme.PrimaryButton("", null, 220, 68).Named($"Pig{kind}");
        var prizes = new Column(6, new Row(8, new Picture(Theme.ChipPicture).Sized(30), bestChips[kind]));
        if (kind != PigEvent.Iron)
        {
            prizes.Add(new Row(8, new Picture("Icon/Wheel").Sized(28), bestWheels[kind], Theme.Muted("vòng", 20)));
            prizes.Add(new Row(8, new Picture("Icon/Gift").Sized(28), bestCards[kind], Theme.Muted("Đ", 20)));
        }
        return new Column(12,
            new Picture(PigArt.Pig(kind)).Sized(220, 180),
            Theme.Muted("Quà lớn nhất", 22),
            prizes,
            new Row(8, new Picture(PigArt.Hammer(kind)).Sized(40), counts[kind]),
            button)
        {
            Background = Looks.Well,
            Padding = new(20, 20),
            Size = new(280, 470),
        };
    }

    void RspInitPig(string text)
    {
        var answer = JsonTree.Parse(text);
        if (closed || !answer.IsObject) return;
        SoundManager.PlayClick();
        foreach (var label in bestChips.Concat(bestWheels).Concat(bestCards)) label.Text = "0";
        foreach (var (index, pig) in answer["data"].Items.Take(3).Index())
        {
            var kind = index + 1;
            bestChips[kind].Text = Utilities.GetStringVipPointByLong(pig["gifts"]["chip_max"].Long);
            if (kind == PigEvent.Iron) continue;
            bestWheels[kind].Text = pig["gifts"]["wheel_max"].Text;
            bestCards[kind].Text = Utilities.GetStringVipPointByLong(pig["gifts"]["card_max"].Long);
        }
        foreach (var (table, packs) in new[] { (Shop_1, answer["shop"][0]), (Shop_2, answer["shop"][1]) })
        {
            table.Clear();
            foreach (var (index, pack) in packs["item"].Items.Index())
                table[index] = new(pack["id"].Text, pack["price_vnd"].Text, pack["price_usd"].Text, pack["turn"].Text, pack["store_id"].Text);
        }
        CountHammer([.. HammerKeys.Skip(1).Select(key => answer[key].Text)]);
        Shown = true;
        PurchasingHelper.Instance.CallServiceGetProductInAppId();
        CheckButton();
    }

    /// <summary>Hammers of one kind were gained without their count: the event's data tell it.</summary>
    public void RefreshHammers(int kind) => API.Instance.RequestToInitPig(text =>
    {
        if (!closed && JsonTree.Parse(text)[HammerKeys[kind]].IntOrNull is { } count) CapNhatBuaSauKhiMua(kind, count);
    });

    void CountHammer(params string[] sent)
    {
        foreach (var (index, text) in sent.Index()) (counts[index + 1].Text, Count[index + 1]) = (text, Packed.ToInt(text) ?? 0);
    }

    void CheckButton()
    {
        for (var kind = PigEvent.Iron; kind <= PigEvent.Gold; kind++)
        {
            var button = pigButtons[kind];
            var has = Count[kind] >= 1;
            var pig = kind;
            button.Background = has ? Looks.GoldButton : kind == PigEvent.Iron ? ImgXanh : Looks.JadeButton;
            button.Caption.Color = has ? Palette.Ink : Palette.Text;
            button.Text = has ? "Đập Heo" : kind == PigEvent.Iron ? "Xem Video" : "Mua Lượt";
            button.Clicked = has ? () => OpenPanelDap(pig) : kind switch
            {
                PigEvent.Iron => XemQuangCao,
                PigEvent.Silver => MuaLuot_2,
                _ => MuaLuot_3,
            };
        }
    }

    void OpenPanelDap(int kind)
    {
        SoundManager.PlayClick();
        PanelDap.Init(kind, Packed.Write(Count[kind]));
    }

    public void RequestDapHeo(int id) => API.Instance.RequestDapHeo(id, RspDapHeo);

    void RspDapHeo(string text)
    {
        var answer = JsonTree.Parse(text);
        // No strike was made: an empty or unreadable answer changes nothing, and a refusal says why.
        if (!answer["id_heo"].Exists)
        {
            if (!closed && answer["msg"].Text is { Length: > 0 } refusal) AlertController.api.showAlert(refusal);
            return;
        }
        var finalChip = answer["final_chip"].LongOrNull;
        // The answer names the turns won, not the count that the special wheel shows: that count is asked for again.
        if (answer["wheel"].Text is not ("0" or "")) PopupSpecialWheelManager.AskWheelData();
        // Closed before the answer came: the pig was broken all the same, and the chips are the server's.
        if (closed)
        {
            AcceptedBalance.Write(Balance.Chip, finalChip);
            return;
        }
        PanelDap.RemovePig();
        var chip = answer["chip"].Int;
        var card = answer["card"];
        (objGiftCard.Shown, objGiftTxtThongBaoCard.Shown) = (card.IsObject, card.IsObject);
        if (card.IsObject) Gift_TypeCard.Text = $"{Utilities.GetStringVipPointByLong(card["amount"].Long)} {card["provider"].Text}";
        objGiftWheel.Shown = answer["wheel"].Text is not ("0" or "");
        if (objGiftWheel.Shown) Gift_Wheel.Text = answer["wheel"].Text + " VÒNG QUAY";
        Gift_Chip.Text = Utilities.GetStringVipPointByLong(chip) + " CHIP";
        PanelGift.Shown = true;
        PanelGift.Scaled(0.6f).ScaleTo(1, 0.25f, Ease.OutBack);
        CongTien(chip, objGiftImgChip, finalChip);
        TruBua(answer["id_heo"].Text, answer["hammer"].Text);
        CheckButton();
        if (PanelDap.MyTurn >= 1) PanelDap.ActiveBtnDapTiep(ContinueSeconds);
    }

    void CongTien(int chip, Node from, long? finalChip)
    {
        if (chip > 0 && Stage.Find<IChipHeader>() is { } header)
            Home.AnimHomeController.api.playGold(chip, Coins, from.WorldPosition, header.getTxtChipUser(), null, isAddChip: true);
        AcceptedBalance.Write(Balance.Chip, finalChip);
    }

    // The count is of the kind that the answer names: the strike panel takes it only while it strikes that kind.
    void TruBua(string id_Heo, string left)
    {
        if (Packed.ToInt(id_Heo) is not { } kind || kind is < PigEvent.Iron or > PigEvent.Gold) return;
        (Count[kind], counts[kind].Text) = (Packed.ToInt(left) ?? 0, left);
        if (PanelDap.MyId == kind) PanelDap.CapNhatSoBua(Packed.ToInt(left) ?? 0);
    }

    public void CapNhatBuaSauKhiMua(int Id_Type, int count)
    {
        if (Id_Type is >= PigEvent.Iron and <= PigEvent.Gold) (Count[Id_Type], counts[Id_Type].Text) = (count, Packed.Write(count));
        // The shop shows what is held now, also when it was opened from the event without a pig being broken: then only of its own kind.
        if (PanelShop.Shown && (PanelDap.Shown || PanelShop.TypeShop == Id_Type)) PanelShop.ShowCount(count);
        if (PanelShop.Shown && PanelDap.Shown)
        {
            PanelDap.HammersGained(count);
        }
        else if (PanelDap.Shown)
        {
            PanelDap.ShowCount(count);
            PanelDap.DapTiep();
        }
        CheckButton();
    }

    public void ClosePanelGift(bool daptiep)
    {
        (Gift_Chip.Text, Gift_Wheel.Text, Gift_TypeCard.Text) = ("", "", "");
        objGiftWheel.Shown = objGiftCard.Shown = objGiftTxtThongBaoCard.Shown = PanelGift.Shown = false;
        if (daptiep) PanelDap.RestrikeSoon();
    }

    public void NhanQua() => ClosePanelGift(false);

    public void Thoat()
    {
        SoundManager.PlayClick();
        Destroy();
    }
}
