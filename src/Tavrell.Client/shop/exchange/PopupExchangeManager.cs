/*
 * Trades gold for cards or chips, from fetching the offers to applying the server's answer. Init
 * comes before Show: it stores the callbacks, binds the balances and requests the offers when
 * ExchangeCache has none. Show builds the rows from that cache, and a tapped row hands back its
 * index to find its offer. The shared popupFull then asks for confirmation, the API call follows,
 * and Exchanged takes the answers of both kinds. Each kind has its own busy flag, held from the
 * tap until the player cancels or the answer arrives.
 */
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// Spends gold on a carrier's scratch card or on chips, after a confirmation. Each card row is locked below the VIP level that it
/// needs; while an exchange is being confirmed or answered, another tap of its kind changes nothing.
/// </summary>
public sealed class PopupExchangeManager : Dialog
{
    const float NoticeSeconds = 3;

    readonly Tab toggleCard, toggleChip;
    readonly Node panelCard, panelChip;
    readonly Row trsfCardParentProvider = new(14);
    readonly Grid trsfCardParentItem = new(3, 16), trsfChipParent = new(4, 16);
    readonly Avatar imgAvatar = new(64);
    readonly Badge vipBadge = Badge.Vip();
    readonly Label txtNameUser = Theme.Name(260, 26, Align.Start), txtChipUser = Theme.Money(), txtGoldUser = Theme.Money();
    readonly Node txtNotiLine;
    readonly Label txtNoti = Theme.Strong("", 26);
    readonly PopupFullManager popupFull = new();
    readonly ToggleGroup providers = new();
    readonly List<ItemCardValueExchangeView> lstItemCard = [];
    Action<string>? callBackExchanged;
    Action? backClick;
    bool isInited, isRequestCard, isRequestChip;
    int notices;

    public PopupExchangeManager() : base("ĐỔI GOLD")
    {
        var sides = new ToggleGroup();
        (toggleCard, toggleChip) = (new Tab("Thẻ cào", sides, 240), new Tab("Chip", sides, 240));
        toggleCard.Changed += ToggleOnChange;
        toggleChip.Changed += ToggleOnChange;
        panelCard = new Column(16, trsfCardParentProvider, trsfCardParentItem) { Size = new(1000, 480) };
        panelChip = new Node { Size = new(1000, 480) }.Holding(trsfChipParent);
        txtNotiLine = new Row(0, txtNoti) { Background = Looks.Plate, Padding = new(28, 10) }.Hidden();
        var header = new Row(20, new Row(10, toggleCard, toggleChip), imgAvatar, new Column(4, txtNameUser, vipBadge) { Align = Align.Start },
            new Row(8, new Picture(Theme.ChipPicture).Sized(40), txtChipUser), new Row(8, new Picture(DataHelper.GetGoldItem(0)).Sized(40), txtGoldUser));
        Body = new Column(16, header, new Node { Size = new(1000, 480) }.Holding(panelCard, panelChip), txtNotiLine);
        CloseButton.Clicked = BtnBackOnClick;
        Add(popupFull);
    }

    /// <summary>
    /// The face value of the last card tapped, as text. It is written before the busy check, so it
    /// can differ from the card being exchanged.
    /// </summary>
    public string CurrentValueCard { get; private set; } = "";

    /// <param name="onExchanged">Gets the server's message after a successful exchange.</param>
    public void Init(Action<string> onExchanged, Action onBack)
    {
        (callBackExchanged, backClick) = (onExchanged, onBack);
        txtNameUser.Text = MyInfo.NAME;
        DataHelper.GetAvatar(MyInfo.AvatarName, imgAvatar.Face);
        imgAvatar.Border.Sprite = DataHelper.GetBoderAvatar(MyInfo.BorderAvatarName);
        txtChipUser.Follows(Balance.Chip);
        txtGoldUser.Follows(Balance.Gold);
        Run.Wallet.Follow(this, Balance.VipPoint, points => vipBadge.Text = "VIP " + GameHelper.GetVipLevel((int)points));
        if (ExchangeCache.Instance.Offers is null) API.Instance.RequestExchangeData(ResponseAPI);
    }

    public override void Show()
    {
        // While the offers are missing the popup stays closed without a message, unless the VIP
        // flag is raised.
        if (ExchangeCache.Instance.Offers is null && !GameHelper.IsChangeVippoint) return;
        // The locks are worked out from the VIP level at build time, so a raised flag forces a
        // rebuild; otherwise the rows already built are kept.
        if (!isInited || GameHelper.IsChangeVippoint)
        {
            Build(ExchangeCache.Instance.Offers ?? ExchangeOffers.Read(""));
            (isInited, GameHelper.IsChangeVippoint) = (true, false);
        }
        base.Show();
        toggleCard.IsOn = true;
        if (!GameHelper.EnableExchange)
        {
            toggleCard.Shown = false;
            toggleChip.IsOn = true;
        }
        SetEnablePanelContent();
    }

    /// <summary>
    /// Does not hide the popup itself: closing is left to the onBack given to Init, and before Init
    /// a tap does nothing.
    /// </summary>
    public void BtnBackOnClick() => backClick?.Invoke();

    void ResponseAPI(string text)
    {
        // A reply that is not a JSON object leaves the cache null, so the next Init asks again.
        // Good offers are only stored here; the rows wait for Show.
        if (JsonTree.Parse(text).IsObject) ExchangeCache.Instance.Offers = ExchangeOffers.Read(text);
    }

    void Build(ExchangeOffers offers)
    {
        trsfCardParentProvider.DestroyChildren();
        trsfCardParentItem.DestroyChildren();
        trsfChipParent.DestroyChildren();
        lstItemCard.Clear();
        var cache = ExchangeCache.Instance;
        // A rebuild goes back to the first carrier and drops the player's earlier choice; with no
        // carriers the choice is empty.
        cache.CurrentProvider = offers.Providers.FirstOrDefault() ?? "";
        foreach (var provider in offers.Providers)
        {
            var row = trsfCardParentProvider.Add(new CarrierChoice(ScratchCards.CarrierName(provider), providers));
            row.SetSilently(provider == cache.CurrentProvider);
            row.Changed += on =>
            {
                if (on) ItemCardProviderOnClick(provider);
            };
        }
        var level = GameHelper.GetVipLevel(MyInfo.VIPPOINT);
        // Each row's index is its position in this list, and ItemCardOnClick looks it up in the
        // cached offers, so rows must not be sorted or skipped here without changing that lookup.
        foreach (var (index, card) in offers.Cards.Index())
        {
            var row = trsfCardParentItem.Add(new ItemCardValueExchangeView(index, card, cache.CurrentProvider, ItemCardOnClick));
            if (offers.LockLevel(index, level) is { } lockLevel) row.ShowLock(lockLevel);
            else row.HideLock();
            lstItemCard.Add(row);
        }
        foreach (var (index, offer) in offers.Chips.Index()) trsfChipParent.Add(new ItemChipExchangeView(index, offer, ItemChipOnClick));
    }

    void ToggleOnChange(bool on)
    {
        // Only the tab that turns on acts, so the one that turns off adds no second click sound.
        if (!on) return;
        SoundManager.PlayClick();
        SetEnablePanelContent();
    }

    void SetEnablePanelContent() => (panelCard.Shown, panelChip.Shown) = (toggleCard.IsOn, toggleChip.IsOn);

    void ItemCardProviderOnClick(string provider)
    {
        SoundManager.PlayClick();
        ExchangeCache.Instance.CurrentProvider = provider;
        foreach (var row in lstItemCard) row.ShowSpriteProvider(provider);
    }

    void ItemCardOnClick(int index)
    {
        SoundManager.PlayClick();
        if (ExchangeCache.Instance.Offers?.Cards.ElementAtOrDefault(index) is not { } card) return;
        CurrentValueCard = Packed.Write(card.FaceValue);
        if (isRequestCard) return;
        isRequestCard = true;
        // Taken at the tap, so choosing another carrier before confirming does not change the
        // request. The server gets the carrier and face value, not the gold price shown.
        var provider = ExchangeCache.Instance.CurrentProvider;
        popupFull.Show(
            $"Dùng {Utilities.GetStringMoneyByLong(card.Gold)} Gold đổi thẻ cào {Utilities.GetStringMoneyByLong(card.FaceValue)}.",
            () => { popupFull.Hide(); isRequestCard = false; },
            // The card confirmed is the card exchanged, whatever row was tapped meanwhile.
            () => API.Instance.RequestExchangeCard(provider, card.FaceValue, answer => Exchanged(answer, () => isRequestCard = false)));
    }

    void ItemChipOnClick(int index)
    {
        SoundManager.PlayClick();
        if (isRequestChip || ExchangeCache.Instance.Offers?.Chips.ElementAtOrDefault(index) is not { } offer) return;
        isRequestChip = true;
        popupFull.Show(
            $"Dùng {Utilities.GetStringMoneyByLong(offer.Gold)} Gold đổi {Utilities.GetStringMoneyByLong(offer.Chips)} chip.",
            () => { popupFull.Hide(); isRequestChip = false; },
            () => API.Instance.RequestExchangeChip(offer.Gold, answer => Exchanged(answer, () => isRequestChip = false)));
    }

    /// <summary>
    /// An answer without a code is an exchange made: it writes the balances that it carries and asks for the chips again. Anything
    /// else leaves the balances and says why on the notice line, or in the run's alert when the popup has closed meanwhile.
    /// </summary>
    void Exchanged(string text, Action release)
    {
        // Released before the answer is read, so a refusal also lets the player try again.
        release();
        popupFull.Hide();
        var answer = ExchangeAnswer.Read(text);
        if (!answer.Succeeded)
        {
            ScreenWord.Tell(this, answer.Message, ShowMessagePurchased);
            return;
        }
        // Each balance is optional in the answer: one that carries only gold updates gold and
        // leaves chips and VIP points as they were.
        if (answer.Chip is { } chip) MyInfo.CHIP = chip;
        if (answer.Gold is { } gold) MyInfo.GOLD = gold;
        if (answer.VipPoint is { } vip) MyInfo.VIPPOINT = vip;
        SFS.Instance.SendZoneRefreshData();
        callBackExchanged?.Invoke(answer.Message);
    }

    public void ShowMessagePurchased(string msg)
    {
        (txtNoti.Text, txtNotiLine.Shown) = (msg, true);
        // Each notice takes a number, and its timer hides the line only if that number is still
        // the latest. With notice 1 at 0 s and notice 2 at 2 s, the timer at 3 s finds 1 != 2 and
        // leaves the line; the one at 5 s finds 2 != 2 false and hides it.
        var shown = ++notices;
        txtNotiLine.After(NoticeSeconds, () => txtNotiLine.Shown &= shown != notices);
    }
}
