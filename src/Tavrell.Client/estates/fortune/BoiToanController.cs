namespace Tavrell.Client.Estates;

/// <summary>
/// Fortune telling: each shake of the pot spends a stick. The web service draws it; the pot shakes when the answer is in, and the
/// slip opens when the shake has ended. Without a stick the shake opens the stick shop. One shake at a time, and no leaving during it.
/// </summary>
public sealed class BoiToanController : MoneyScene
{
    public const string Busy = "Đang Gieo Quẻ Vui Lòng Chờ!", NoStick = "Bạn Chưa Có Xăm Để Xem. Vui Lòng Mua Thêm Xăm!";
    public const string StayUntilDone = "Vui Lòng Thoát Sau Khi Gieo Quẻ Xong!";

    enum Shake { Idle, Asked, Shaking }

    readonly Label txtTurn = Theme.Money("x0", 34).Named("Sticks");
    readonly Node panelFadeEffect = new() { Stretch = Stretch.Parent, Background = new BoxStyle(Palette.Gilt), Opacity = 0 };
    Shake shake;

    public BoiToanController() : base("XIN XĂM", "Thành tâm lắc ống xăm để xem vận may")
    {
        imgHuQue = new StickPot { Events = new AnimationControllerCustom(this) };
        btnLac = Theme.PrimaryButton("Lắc xăm", LacHuOnClick, 280, 80).Named("btnLac");
        panelShop = new ShopBoiToan(ShowTurn);
        panelResult = new FortuneResultPanel(CloseResultOnClick);
        Sheet.AddRange(
            imgHuQue,
            new Row(12, new Picture("Fortune/Stick").Sized(16, 52), Theme.Muted("Xăm đang có:", 26), txtTurn),
            btnLac);
        AddRange(panelFadeEffect.Named("panelFadeEffect"), panelResult, panelShop);
    }

    public StickPot imgHuQue { get; }
    public TextButton btnLac { get; }
    public ShopBoiToan panelShop { get; }
    public FortuneResultPanel panelResult { get; }

    /// <summary>A shake is on, from its request until its slip opens.</summary>
    public bool isLac => shake != Shake.Idle;

    public void LacHuOnClick()
    {
        SoundManager.PlayClick();
        if (MyInfo.XAM_BOI_TOAN < 1)
        {
            panelShop.Show();
            return;
        }
        if (isLac)
        {
            AlertController.api.showAlert(Busy);
            return;
        }
        shake = Shake.Asked;
        API.Instance.RequestLacQue(OnLacQueComplete);
    }

    public override void BackToHome() => CloseOnClick();

    public void CloseOnClick()
    {
        if (isLac) AlertController.api.showAlert(StayUntilDone);
        else base.BackToHome();
    }

    public void CloseResultOnClick() => SoundManager.ClickThen(panelResult.Hide);

    /// <summary>The end of the pot's shake: the slip opens over a flash of gold.</summary>
    public void ShowPanelResult()
    {
        if (shake != Shake.Shaking) return;
        panelResult.Show();
        (panelFadeEffect.Shown, panelFadeEffect.Opacity) = (true, 0.7f);
        panelFadeEffect.FadeTo(0, 0.6f, Ease.OutQuad);
        imgHuQue.Play(StickPot.NoAction);
        shake = Shake.Idle;
    }

    protected override void Start()
    {
        imgHuQue.Play(StickPot.NoAction);
        panelShop.Init();
        ShowTurn();
        panelFadeEffect.Shown = false;
        panelResult.Shown = false;
    }

    void ShowTurn()
    {
        txtTurn.Text = "x" + Packed.Write(MyInfo.XAM_BOI_TOAN);
        panelShop.ShowTurn();
    }

    void OnLacQueComplete(string text) => this.Run(ShowResultLacQue(text));

    // A refused or unreadable answer does not shake the pot, so the slip cannot open on the last stick's texts.
    IEnumerable<Wait> ShowResultLacQue(string text)
    {
        panelResult.giftCard.Shown = false;
        if (FortuneSlip.Read(JsonTree.Parse(text)) is not { } slip)
        {
            shake = Shake.Idle;
            AlertController.api.showAlert(NoStick);
            yield break;
        }
        imgHuQue.Play(StickPot.LagHuAnimation);
        shake = Shake.Shaking;
        // A stick was drawn even when the answer leaves out a count: the count stays, and the chips are asked for.
        if (slip.SticksLeft is { } left)
        {
            MyInfo.XAM_BOI_TOAN = left;
            ShowTurn();
        }
        AcceptedBalance.Write(Balance.Chip, slip.FinalChips);
        panelResult.Fill(slip);
        yield return Wait.NextFrame;
    }
}
