/*
 * Lets the player browse promotional events by thumbnail, with a large picture and an optional
 * link button for the selected one. SetEntries rebuilds the strip and selects the first entry;
 * later clicks pass through ItemThumbOnClick to Select. Select moves CurrentIndex, fetches
 * pictures that the entry lacks, and shows or hides the wheel found on the stage. ShowPictures
 * redraws from CurrentIndex alone, so it can run after any selection or arrival. While the wheel
 * rolls, neither a thumbnail nor the close button takes effect.
 */
namespace Tavrell.Client.Home;

/// <summary>Events as a strip of thumbnails and a banner, with the way to the free wheel and the first-purchase offer.</summary>
public sealed class PopupEventManager : Dialog
{
    readonly Picture imgMain = new Picture().Sized(860, 448), imgAction = new Picture().Sized(240, 72);
    readonly Node noEvents = new Column(18, new Picture("Home/GiftBox"), Theme.Muted("Hiện chưa có sự kiện mới", 28));
    readonly Column strip = new();
    readonly Node stripView;
    readonly Button btnAction;
    IReadOnlyList<ItemEventMainView> lstItemMain = [];
    IReadOnlyList<ItemEventThumbView> lstItemThumb = [];
    Action? backClick;
    /// <summary>
    /// Set by showFreeWheel, so that closing the dialog also hides the wheel opened there.
    /// </summary>
    ILuckyWheel? curEvent;
    int IndexWheel = -1;

    public PopupEventManager() : base("KHUYẾN MÃI")
    {
        CloseButton.Clicked = BtnBackOnClick;
        btnAction = new Button(BtnActionOnClick) { Name = "EventAction" }.Holding(imgAction).Anchored(Anchor.Bottom, 0, 20).Hidden();
        stripView = new ScrollView(strip).Sized(270, 448).Hidden();
        var btnFreeWheel = Theme.SecondaryButton("Vòng quay miễn phí", showFreeWheel, 380);
        var btnFirstTimePurchase = Theme.PrimaryButton("Ưu đãi nạp lần đầu", showFirstTimePurchase, 380);
        Body = new Column(26,
            new Row(20, stripView, new Node { Background = Looks.Well, Size = imgMain.Size }.Holding(noEvents, imgMain, btnAction)),
            new Row(28, btnFreeWheel, btnFirstTimePurchase));
    }

    public static JsonTree nodeEvent => GameHelper.nodeEventData;

    public static int EventCount => nodeEvent.Count;

    public int CurrentIndex { get; private set; }

    static ILuckyWheel? Wheel => Stage.Find<ILuckyWheel>();

    public void Init(Action callBack)
    {
        backClick = callBack;
        Wheel?.Init();
    }

    /// <summary>Fills the strip and selects its first entry.</summary>
    public void SetEntries(IReadOnlyList<ItemEventMainView> entries)
    {
        (lstItemMain, stripView.Shown, noEvents.Shown) = (entries, entries.Count > 0, entries.Count == 0);
        // Gives the first wheel entry, or -1 when there is none, which no position in the strip
        // can equal.
        IndexWheel = entries.ToList().FindIndex(entry => entry.IsWheel);
        strip.DestroyChildren();
        // Each thumbnail carries its place in the entries, so the index that a click reports is
        // valid for both lists. Select walks these thumbnails, so they must be in place before it
        // runs.
        lstItemThumb = [.. entries.Select((entry, index) => strip.Add(new ItemEventThumbView(index, entry.UrlSpr, ItemThumbOnClick)))];
        for (var index = 0; index < entries.Count; index++)
            OnGetSprThumb(index);
        if (entries.Count > 0) Select(0);
        else ShowPictures();
    }

    public void OnGetSprThumb(int index) => lstItemThumb[index].ShowSprite();

    public void OnSetEnableBtnBack(bool enable) => CloseButton.Shown = enable;

    public static void BtnWebViewOnClick(string link) => WebLinks.Open(link);

    void ItemThumbOnClick(int index)
    {
        // With no wheel on the stage the test still passes, so thumbnails work without one.
        // SetEntries calls Select directly and so skips this check.
        if (index != CurrentIndex && Wheel is not { IsRolling: true }) Select(index);
    }

    void Select(int index)
    {
        CurrentIndex = index;
        foreach (var (position, thumb) in lstItemThumb.Index())
            thumb.IsSelected = position == index;
        var entry = lstItemMain[index];
        // Drawn before the fetches, so that the previous entry's picture goes at once and a
        // picture already kept appears without a wait.
        ShowPictures();
        // The entry keeps its picture, so choosing it again needs no second request. A null answer
        // leaves the field null, and the next selection asks again.
        if (entry.SprBig is null) Fetch(entry.UrlSpr, picture => entry.SprBig = picture);
        if (entry is { IsAction: true, SprAction: null }) Fetch(entry.UrlSprAction, picture => entry.SprAction = picture);
        if (index == IndexWheel) Wheel?.Show();
        else Wheel?.Hide();
    }

    // A picture goes to the entry that asked for it, whichever is selected by the time it arrives.
    void Fetch(string url, Action<Sprite?> keep) => GameHelper.Thread(url, picture =>
    {
        keep(picture);
        ShowPictures();
    });

    void ShowPictures()
    {
        // With no entries this gives null, which clears both pictures and hides the action button,
        // so BtnActionOnClick has an entry to index whenever the button shows.
        var entry = lstItemMain.ElementAtOrDefault(CurrentIndex);
        (imgMain.Sprite, imgAction.Sprite, btnAction.Shown) = (entry?.SprBig, entry?.SprAction, entry is { IsAction: true });
    }

    void showFreeWheel() => (curEvent = Wheel)?.Show();

    static void showFirstTimePurchase() => Stage.Find<IFirstPurchaseOffer>()?.Show();

    void BtnActionOnClick()
    {
        SoundManager.PlayClick();
        BtnWebViewOnClick(lstItemMain[CurrentIndex].UrlAction);
    }

    void BtnBackOnClick()
    {
        SoundManager.PlayClick();
        if (Wheel is { IsRolling: true }) return;
        // Hidden before the callback, so whatever the callback opens finds this dialog already out
        // of the way.
        Hide();
        backClick?.Invoke();
        curEvent?.Hide();
    }
}
