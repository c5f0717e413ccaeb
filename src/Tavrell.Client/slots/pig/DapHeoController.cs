namespace Tavrell.Client.Slots;

/// <summary>
/// Where one pig is broken: it strikes at once, the pig bursts after 1.4 s and the strike is asked of the service; while hammers
/// remain a continue button comes, and without any the cover leads to more hammers.
/// </summary>
public sealed class DapHeoController : Dialog
{
    const float StrikeSeconds = 1.4f, RestrikeSeconds = 0.2f;

    readonly EvenDapHeo EvenDH;
    readonly Node anchor = new() { Size = new(240, 200) };
    readonly Picture burst = new Picture().Sized(300).Hidden();
    readonly Label TxtTurn = Theme.Money("0", 34).Named("HammersLeft");
    readonly Picture IconBua = new Picture().Sized(56);
    readonly TextButton imgHetBua;
    readonly Picture iconVideo = new Picture("Icon/Video").Sized(36).Hidden();
    Picture? Bua;
    Routine? strike, continues, restrike;

    public DapHeoController(EvenDapHeo panel) : base("ĐẬP HEO")
    {
        EvenDH = panel;
        OutsideClicked = null;
        CloseButton.Clicked = ClosePanelDap;
        BtnDapTiep = Theme.PrimaryButton("Đập Tiếp", DapTiep, 260, 76).Named("DapTiep").Hidden();
        imgHetBua = Theme.SecondaryButton("", null, 300, 76).Named("HetBua").Hidden();
        imgHetBua.Add(iconVideo.At(110, 0));
        Body = new Node { Size = new(680, 460) }.Holding(
            anchor.At(0, 30),
            burst.At(0, 30),
            new Row(12, IconBua, Theme.Muted("Búa còn:", 26), TxtTurn).Anchored(Anchor.TopLeft, 0, 0),
            BtnDapTiep.Anchored(Anchor.Bottom, 0, 0),
            imgHetBua.Anchored(Anchor.Bottom, 0, 0));
    }

    public int MyId { get; private set; }

    public int MyTurn { get; private set; }

    public Node? Heo { get; private set; }

    public TextButton BtnDapTiep { get; }

    public bool IsOutOfHammers => imgHetBua.Shown;

    public void Init(int id, string turn)
    {
        Clear();
        SinhBua(id);
        SinhHeo(id);
        TxtTurn.Text = turn;
        (MyId, MyTurn) = (id, Packed.ToInt(turn) ?? 0);
        BtnDapTiep.Shown = imgHetBua.Shown = false;
        Shown = true;
        DapHeo();
        iconVideo.Shown = false;
        IconBua.Sprite = PigArt.Hammer(id);
    }

    public void SinhHeo(int id)
    {
        Heo?.Destroy();
        burst.Shown = false;
        Heo = anchor.Add(new Picture(PigArt.Pig(id)).Sized(240, 196));
        Heo.Scaled(0.6f).ScaleTo(1, 0.25f, Ease.OutBack);
    }

    public void DapHeo()
    {
        imgHetBua.Shown = BtnDapTiep.Shown = false;
        strike?.Stop();
        strike = this.Run(Strike());
    }

    /// <summary>The count after a strike or a purchase; at none the cover offers more hammers of this kind.</summary>
    public void CapNhatSoBua(int sl)
    {
        TxtTurn.Text = Packed.Write(sl);
        MyTurn = sl;
        if (sl != 0) return;
        (imgHetBua.Text, iconVideo.Shown, imgHetBua.Clicked) = MyId switch
        {
            PigEvent.Iron => ("Đập Tiếp   ", true, EvenDH.XemQuangCao),
            PigEvent.Silver => ("Thêm Búa", false, EvenDH.MuaLuot_2),
            _ => ("Thêm Búa", false, (Action)EvenDH.MuaLuot_3),
        };
        imgHetBua.Shown = true;
        BtnDapTiep.Shown = false;
    }

    /// <summary>The count after hammers were gained; the strike that follows tells how many are left.</summary>
    public void ShowCount(int count) => TxtTurn.Text = Packed.Write(count);

    /// <summary>A pig still on show when a strike is answered goes: the gift is of a broken pig.</summary>
    public void RemovePig()
    {
        Heo?.Destroy();
        Heo = null;
    }

    /// <summary>Shows the continue button a while after an answer, if hammers are still left by then and the same pig is on show.</summary>
    public void ActiveBtnDapTiep(float seconds)
    {
        continues?.Stop();
        continues = this.After(seconds, () => BtnDapTiep.Shown = MyTurn > 0);
    }

    public void HammersGained(int count)
    {
        TxtTurn.Text = Packed.Write(count);
        MyTurn = count;
        imgHetBua.Shown = false;
        // Without a hammer there is nothing to continue with.
        BtnDapTiep.Shown = count > 0;
    }

    public void DapTiep()
    {
        SoundManager.PlayClick();
        EvenDH.ClosePanelGift(daptiep: true);
        if (Heo is null) SinhHeo(MyId);
        BtnDapTiep.Shown = false;
    }

    /// <summary>The strike a moment after the gift closes, unless the panel was closed or set up again meanwhile.</summary>
    public void RestrikeSoon()
    {
        restrike?.Stop();
        restrike = this.After(RestrikeSeconds, () =>
        {
            if (Shown) DapHeo();
        });
    }

    public void ClosePanelDap()
    {
        SoundManager.PlayClick();
        Shown = false;
        Clear();
        EvenDH.ClosePanelGift(daptiep: false);
    }

    void SinhBua(int id)
    {
        Bua?.Destroy();
        Bua = anchor.Add(new Picture(PigArt.Hammer(id)).Sized(150).At(120, 90));
    }

    IEnumerable<Wait> Strike()
    {
        if (Bua is { } hammer)
        {
            hammer.StopTweens();
            hammer.Rotation = 0;
            hammer.RotateTo(40, StrikeSeconds * 0.7f, Ease.InBack);
        }
        yield return Wait.Seconds(StrikeSeconds);
        HeoNo();
        if (MyId is >= PigEvent.Iron and <= PigEvent.Gold) EvenDH.RequestDapHeo(MyId);
        if (Bua is { } done) done.RotateTo(0, 0.2f);
    }

    void HeoNo()
    {
        SoundManager.PlaySound("Sounds/Common/ColorBomb");
        RemovePig();
        burst.Sprite = PigArt.Burst(MyId);
        (burst.Shown, burst.Opacity) = (true, 1);
        burst.Scaled(0.3f).ScaleTo(1.2f, 0.35f, Ease.OutExpo);
        burst.FadeTo(0, 0.6f).Delay(0.4f);
    }

    void Clear()
    {
        strike?.Stop();
        continues?.Stop();
        restrike?.Stop();
        Heo?.Destroy();
        Bua?.Destroy();
        (Heo, Bua, burst.Shown) = (null, null, false);
    }
}
