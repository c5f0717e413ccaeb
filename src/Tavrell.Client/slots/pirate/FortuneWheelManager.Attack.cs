using Tavrell.Client.Estates;
using static Tavrell.Domain.Slots.PirateWheel;

namespace Tavrell.Client.Slots;

// The victim's estate, the shot at one of its assets, the change of victim and the list of enemies.
public sealed partial class FortuneWheelManager
{
    const float WeaponSeconds = 1, LabelSeconds = 3, RiseSeconds = 1.5f;
    static readonly Vector2 LabelFrom = new(0, 42), LabelTo = new(0, 142);

    readonly MadControll Mad = new(1100);
    readonly Label TxtUserName = Theme.Name(280, 30, Align.Start), TxtValueChangeAttack = new("", 24, Palette.Gems, Weight.Bold);
    readonly PirateWeapon Weapon = new();
    readonly Column ContainerKethu = new(10);
    readonly Label emptyEnemies = Theme.Muted("Chưa có ai bắn vào khu nhà của bạn.", 24);
    Node Panel_Ban = null!, BtnClose = null!, PanelAttack = null!, ListKethu = null!, BtnShowKeThu = null!;
    string curIdBeAttack = "";
    bool isShooting;

    // Each shot remembers the asset that it was fired at, so that its answer lands there even after a later tap.
    readonly AnswersAwaited<string> shotsAwaited = new();
    readonly AnswersAwaited changesAwaited = new();

    /// <summary>The victim's user id.</summary>
    public string CurIdBeAttack => curIdBeAttack;

    /// <summary>A shot of this attack has been answered; further taps on assets are ignored until the next spin.</summary>
    public bool IsShooting => isShooting;

    /// <summary>The victim's estate.</summary>
    public MadControll Map => Mad;

    Label TxtChipReceive => Mad.TxtChipReceive;

    Node VictimView()
    {
        BtnClose = Theme.QuietButton("Quay lại", CloseTaiSan, 180).Named("BtnClose").AsCancel();
        var change = Theme.SecondaryButton("Đổi mục tiêu", DoiNguoiTanCong, 230, 64).Named("DoiNguoiTanCong");
        // Starts where the map starts, and leaves the top right corner to the enemy list's button.
        var bar = new Row(18, BtnClose, Theme.Muted("Mục tiêu:", 26), TxtUserName,
            change, new Row(6, TxtValueChangeAttack, new Picture(Theme.GemPicture).Sized(28)))
        { Justify = Align.Start };
        Mad.FortuneWheel = this;
        (Mad.BtnCloseMap, Mad.BtnClosePanel) = (BtnClose, CloseButton);
        PanelAttack = new Column(18,
            Theme.Title("TẤN CÔNG!", 44),
            Theme.Paragraph("Chọn một công trình của đối thủ để nã pháo cướp chip.", 520, 26),
            Theme.PrimaryButton("Nã pháo", TanCong, 240).Named("TanCong"))
        { Background = Looks.Dialog, Padding = new(40, 30), BlocksPointer = true };
        (TxtChipReceive.FontSize, TxtChipReceive.OutlineWidth) = (44, 3);
        Panel_Ban = new Node { Size = BodySize }.Holding(
            new Column(14, bar.Wide(1100), Mad),
            Weapon.Anchored(Anchor.BottomLeft, 30, 20),
            TxtChipReceive.At(LabelFrom),
            PanelAttack);
        return Panel_Ban;
    }

    Node EnemyList()
    {
        BtnShowKeThu = Theme.SecondaryButton("Kẻ thù", ShowKeThu, 170, 60).Named("BtnShowKeThu").Anchored(Anchor.TopRight, 0, 12);
        ListKethu = new Column(14, Theme.Title("KẺ THÙ", 32), emptyEnemies, ContainerKethu)
        {
            Background = Looks.Dialog,
            Padding = new(30, 24),
            BlocksPointer = true,
            Name = "ListKethu",
        }.Wide(620).Anchored(Anchor.TopRight, 0, 88);
        return new Node { Size = BodySize }.Holding(BtnShowKeThu, ListKethu);
    }

    void KeepVictimViewClosed()
    {
        (Panel_Ban.Shown, BtnClose.Shown, Mad.Shown, TxtUserName.Shown, PanelAttack.Shown) = (false, false, false, false, false);
        (Weapon.Shown, TxtChipReceive.Shown, ListKethu.Shown, BtnShowKeThu.Shown) = (false, false, false, false);
        Panel_Quay.Shown = true;
    }

    void ShowEnemies(DataArray? enemies)
    {
        BtnShowKeThu.Shown = enemies is not null;
        if (enemies is null) return;
        foreach (var row in ContainerKethu.Children.ToList()) row.Destroy();
        foreach (var enemy in enemies.Objects)
            ContainerKethu.Add(new ItemKethu()).Init(enemy.GetString("id") ?? "", enemy.GetString("username") ?? "");
    }

    public void ShowKeThu()
    {
        SoundManager.PlayClick();
        ListKethu.Shown = !ListKethu.Shown;
        emptyEnemies.Shown = ContainerKethu.Children.All(row => row.IsDestroyed);
    }

    /// <summary>Another player's estate, to shoot at: every tap on an asset reports its id.</summary>
    void OpenTaisan()
    {
        (BtnClose.Shown, Mad.Shown, Panel_Ban.Shown, TxtUserName.Shown, Panel_Quay.Shown) = (true, true, true, true, false);
        Mad.XemTaiSan(curIdBeAttack);
        Mad.AddCallBackClickItem(ItemTaiSanOnClick);
    }

    public void TanCong()
    {
        SoundManager.PlayClick();
        PanelAttack.Shown = false;
        ShowWeaponAttack();
    }

    void ShowWeaponAttack()
    {
        Weapon.Shown = true;
        Weapon.Play(PirateWeapon.WeaponNormal);
    }

    public void SetDataClickKeThu(string _idKethu, string _tenKethu)
    {
        (curIdBeAttack, TxtUserName.Text) = (_idKethu, _tenKethu);
        ListKethu.Shown = false;
        OpenTaisan();
        PanelAttack.Shown = false;
        ShowWeaponAttack();
    }

    public void ItemTaiSanOnClick(string idTaiSan)
    {
        if (isShooting) return;
        shotsAwaited.Sent(idTaiSan);
        SFS.Instance.SendZoneRequest(new GamePacket(COMMAND_ATTACK).Put("attack_assetid", idTaiSan));
    }

    void RspPirateAttack(GamePacket packet)
    {
        if (!shotsAwaited.TryTake(out var asset) || !LandShot(packet)) return;
        var status = packet.GetInt("status");
        // Every shot answered blocks further taps, and each hit brings the chips that it took.
        isShooting = true;
        PanelAttack.Shown = false;
        var (curHealth, curMaxHealth) = (packet.GetLong("health"), packet.GetLong("maxAssetHealth"));
        if (status == Shielded)
        {
            this.Run(Khieng(asset, curHealth, curMaxHealth));
            return;
        }
        var chipReceive = packet.GetLong("spoilAmount");
        AcceptedBalance.Write(Balance.Chip, packet.param["chip"] as long?);
        this.Run(AnimationWeaponAttack(asset, curHealth, curMaxHealth, chipReceive));
    }

    // A view left before the bomb flies plays no shot: its result could not be closed, and the panel's close would stay hidden.
    IEnumerable<Wait> Khieng(string asset, long curHealth, long curMaxHealth)
    {
        Weapon.Play(PirateWeapon.WeaponAttack);
        yield return Wait.Seconds(WeaponSeconds);
        if (Panel_Ban.Shown) Mad.TruMauNhaBitanCong(asset, curHealth, curMaxHealth, Khieng: true);
    }

    IEnumerable<Wait> AnimationWeaponAttack(string asset, long curHealth, long curMaxHealth, long chipReceive)
    {
        Weapon.Play(PirateWeapon.WeaponAttack);
        yield return Wait.Seconds(WeaponSeconds);
        if (!Panel_Ban.Shown) yield break;
        Mad.TruMauNhaBitanCong(asset, curHealth, curMaxHealth, Khieng: false);
        TxtChipReceive.Text = "+" + Utilities.GetStringMoneyByLong(chipReceive, false);
        yield return Wait.Seconds(LabelSeconds);
        ShowEffectChipWin();
        yield return Wait.Seconds(LabelSeconds);
        TxtChipReceive.Shown = false;
    }

    void ShowEffectChipWin()
    {
        Weapon.Shown = false;
        (TxtChipReceive.Shown, TxtChipReceive.Position) = (true, LabelFrom);
        TxtChipReceive.MoveTo(LabelTo, RiseSeconds, Ease.OutExpo).Then(() => (TxtChipReceive.Shown, TxtChipReceive.Position) = (false, LabelFrom));
    }

    /// <summary>Pays for another victim; the server checks the gems.</summary>
    public void DoiNguoiTanCong()
    {
        SoundManager.PlayClick();
        changesAwaited.Sent();
        SFS.Instance.SendZoneRequest(new GamePacket(COMMAND_CHANGE_ATTACK));
    }

    void RspPirateChangeAttack(GamePacket packet)
    {
        if (!changesAwaited.TryTake() || !LandChange(packet)) return;
        if (packet.GetString("victimid") is { } victim) curIdBeAttack = victim;
        if (packet.GetString("victimname") is { } name) TxtUserName.Text = name;
        OpenTaisan();
    }

    /// <summary>Back to the wheel, from the view's own button or from the closed result of a shot.</summary>
    public void CloseTaiSan()
    {
        (BtnClose.Shown, Mad.Shown, Panel_Ban.Shown, TxtUserName.Shown, Panel_Quay.Shown) = (false, false, false, false, true);
        (PanelAttack.Shown, Weapon.Shown) = (false, false);
        // The map hides the panel's close while its bomb flies; a view left during a shot must not take the way out with it.
        CloseButton.Shown = true;
        Release();
    }

    /// <summary>Says why a shot was not fired, whether or not the panel is still open; false then.</summary>
    static bool LandShot(GamePacket packet)
    {
        var status = packet.GetInt("status");
        if (status is not (AlreadyDestroyed or Refused)) return true;
        AlertController.api.showAlert(status == AlreadyDestroyed
            ? "Nhà này vừa bị người chơi khác phá hủy! Bạn chậm một nhịp rồi"
            : packet.GetString("msg") ?? "");
        return false;
    }

    /// <summary>Says why a change of target was refused, or pays for it, whether or not the panel is still open.</summary>
    static bool LandChange(GamePacket packet)
    {
        if (packet.GetInt("status") == Refused)
        {
            AlertController.api.showAlert(packet.GetString("msg") ?? "");
            return false;
        }
        if (packet.ContainKey("gem")) MyInfo.GEM = packet.GetLong("gem");
        return true;
    }
}
