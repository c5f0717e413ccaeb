namespace Tavrell.Client.Shop;

/// <summary>What the card popup pays for, by the id that its caller opens it with.</summary>
public static class CardGoods
{
    public const int SilverHammers = 2, GoldHammers = 3, FortuneSticks = 4, Chips = 15, Gems = 20;
}

/// <summary>The pig-breaking event, told how many hammers the player has after a purchase.</summary>
public interface IHammerCounts
{
    void CapNhatBuaSauKhiMua(int Id_Type, int Count);
}

/// <summary>
/// Pays with a scratch card for something whose face value the caller fixes. It checks the form, then posts the card itself (fortune
/// sticks, hammers) or hands the face value to the top-up popup's confirmation (chips, gems), which reads this same form.
/// </summary>
public sealed class PopupCardControll : Dialog
{
    readonly Label CardPrice = Theme.Money("", 34);
    readonly Node panelProcessingPayment;
    readonly ITopUpCards? Shop;
    readonly Column body;
    Node? formHome;
    Action<string>? callBack;
    Action<CardEntry>? send;

    /// <param name="form">The form that the card is read from; the top-up popup passes its own.</param>
    /// <param name="shop">The top-up popup that confirms and charges chip and gem cards; null where none is.</param>
    public PopupCardControll(CardForm form, ITopUpCards? shop = null) : base("NẠP THẺ CÀO")
    {
        (Form, Shop) = (form, shop);
        var btnNap = Theme.PrimaryButton("Nạp thẻ", BtnNapClick, 260);
        Body = body = new Column(18, new Row(14, Theme.Muted("Mệnh giá", 26), CardPrice), form, btnNap);
        panelProcessingPayment = Panel.Add(new Node { Stretch = Stretch.Parent, Background = Looks.Plate with { Radius = 28 }, BlocksPointer = true }
            .Holding(new Column(16, new Picture("Core/Spinner").Sized(72), Theme.Strong("Đang xử lý...", 28)))).Hidden();
        CloseButton.Clicked = ClosePopupCard;
    }

    public CardForm Form { get; }

    /// <summary>The face value sent, in đồng.</summary>
    public string Price { get; private set; } = "";

    public int Id_pig { get; private set; }

    public string HammerType { get; private set; } = "iron_hammer";

    /// <summary>Opens the popup for a face value; <paramref name="callBack"/> gets the raw answer of a fortune-stick purchase.</summary>
    public void Init(string price, int Id_Pig, Action<string>? callBack = null)
    {
        (this.callBack, Id_pig) = (callBack, Id_Pig);
        HammerType = Id_Pig switch { CardGoods.SilverHammers => "silver_hammer", CardGoods.GoldHammers => "gold_hammer", _ => HammerType };
        send = null;
        Open(price);
    }

    /// <summary>Opens the popup for a seller of its own, which posts the checked card itself.</summary>
    public void Init(string price, Action<CardEntry> send)
    {
        (this.send, callBack, Id_pig) = (send, null, 0);
        Open(price);
    }

    /// <summary>
    /// Opens the popup for a seller whose path takes the card: <paramref name="post"/> sends the checked card and hands the answer on,
    /// which goes to <paramref name="callBack"/> once the processing panel is down; then the popup closes.
    /// </summary>
    public void Init(string price, Action<CardEntry, Action<string>> post, Action<string> callBack)
    {
        Init(price, card => Post(done => post(card, done), answer =>
        {
            callBack(answer);
            ClosePopupCard();
        }));
    }

    public void BtnNapClick()
    {
        SoundManager.PlayClick();
        if (!Form.CheckInput()) return;
        var card = Form.Entry(Price);
        if (send is not null)
        {
            send(card);
            return;
        }
        switch (Id_pig)
        {
            case CardGoods.FortuneSticks:
                Post(done => API.Instance.RequestMuaQueBoi(card, done), MuaQueBoiComplete);
                break;
            case CardGoods.Chips:
                Shop?.OpenPopupConfrim_2(Price);
                break;
            case CardGoods.Gems:
                Shop?.OpenPopupConfrim_GEM(Price);
                break;
            default:
                Post(done => API.Instance.RequestBuyPigHammerByCard(HammerType, card, done), BuyTurnComplete);
                break;
        }
    }

    public void ClosePopupCard()
    {
        (Price, Shown) = ("", false);
        Form.Reset();
        // A form that another screen shows goes back there.
        formHome?.Add(Form);
        formHome = null;
    }

    void Open(string price)
    {
        if (Form.Parent != body)
        {
            formHome = Form.Parent;
            body.Insert(1, Form);
        }
        (Price, CardPrice.Text) = (price, Domain.Shop.ScratchCards.FaceValueText(price) is { Length: > 0 } text ? text : price);
        (Form.Warning.Text, Form.Warning.Shown) = ("", false);
        Form.ApplyCarrierRule();
        panelProcessingPayment.Shown = false;
        Show();
    }

    /// <summary>Sends a request under the processing panel, which goes down when the answer comes.</summary>
    public void Post(Action<Action<string>> request, Action<string> answered)
    {
        panelProcessingPayment.Shown = true;
        request(answer =>
        {
            panelProcessingPayment.Shown = false;
            answered(answer);
        });
    }

    void MuaQueBoiComplete(string answer)
    {
        callBack?.Invoke(answer);
        ClosePopupCard();
    }

    /// <summary>A bought pack sets the event's count of its hammers, when the answer gives that count.</summary>
    void BuyTurnComplete(string answer)
    {
        var tree = JsonTree.Parse(answer);
        var kind = HammerType switch { "silver_hammer" => CardGoods.SilverHammers, "gold_hammer" => CardGoods.GoldHammers, _ => 0 };
        if (tree["status"].Int == 1 && kind != 0 && tree["items"][HammerType].IntOrNull is { } count
            && Stage.Find<IHammerCounts>() is { } hammers)
            hammers.CapNhatBuaSauKhiMua(kind, count);
        AlertController.api.showAlert(Domain.Account.ServerMessage.Of(tree), ClosePopupCard);
    }
}

/// <summary>The top-up popup's confirmation of a chip or gem card, whose form the card popup fills.</summary>
public interface ITopUpCards
{
    void OpenPopupConfrim_2(string price);

    void OpenPopupConfrim_GEM(string price);
}
