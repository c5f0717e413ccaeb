using Tavrell.Client.Estates;
using Tavrell.Client.Home;
using Tavrell.Domain.Slots;
using static Tavrell.Domain.Slots.PirateWheel;

namespace Tavrell.Client.Slots;

/// <summary>
/// The pirate wheel over the home screen. A spin costs gems and the game server names the outcome: chips, a shield, a free spin, or
/// an attack, which opens another player's estate to shoot one of its assets. The wheel turns to one of the outcome's three sectors.
/// </summary>
public sealed partial class FortuneWheelManager : Dialog, IGameController, IPirateWheel
{
    public const string Path = "Modules/PirateKings";
    const float TimeWheel = 3, ResultSeconds = 1.5f, FollowUpSeconds = 1.7f;
    static readonly Vector2 ResultFrom = new(0, 60), ResultTo = new(0, 150);

    readonly WheelView wheel;
    readonly Node ResultObj;
    readonly Picture[] ResultImg;
    readonly Label ResultWheelText = Theme.Shout("", 34).Named("ResultWheelText");
    readonly Label CurrentGemText = new("0", 30, Palette.Gems, Weight.Heavy), GemTurn = new("", 26, Palette.Gems, Weight.Bold);
    readonly Node Panel_Quay;
    readonly Dialog PanelTheLe = new("THỂ LỆ");
    readonly HoldSet<string> turning = new();
    Hold<string>? _isStarted;
    readonly AnswersAwaited spinsAwaited = new();
    Hold<HeaderWait>? headerBehind;
    string curResult = "";

    public FortuneWheelManager() : base("CƯỚP BIỂN")
    {
        Shown = true;
        Panel.Add(MoneyPill.ChipsOnFrame());
        wheel = new WheelView("pirate", 250, [.. Enumerable.Range(0, WheelTargets.PirateSectors).Select(sector => Sector(sector))], radialCaptions: true);
        ResultImg = [.. Enumerable.Range(0, Outcomes.Length).Select(kind => new Picture(OutcomePicture(Outcomes[kind])).Sized(110).Hidden())];
        var pictures = new Node { Size = new(110) };
        pictures.AddRange(ResultImg);
        ResultObj = wheel.Add(new Column(4, pictures, ResultWheelText) { Background = Looks.Dialog, Padding = new(30, 14), Name = "ResultObj" }.At(ResultFrom).Hidden());

        var side = new Column(22,
            Theme.Muted("Gem của bạn", 24),
            new Row(10, new Picture(Theme.GemPicture).Sized(40), CurrentGemText),
            Theme.Rule(320),
            new Row(8, Theme.Muted("Mỗi lượt quay:", 24), GemTurn, new Picture(Theme.GemPicture).Sized(30)),
            Theme.PrimaryButton("QUAY", TurnWheel, 320, 88).Named("TurnWheel"),
            Theme.QuietButton("Thể lệ", OpenTheLe, 200).Named("OpenTheLe"));
        Panel_Quay = new Row(70, wheel, side) { Size = BodySize };

        PanelTheLe.Body = Theme.Paragraph(Rules, 840, 26, Align.Start);
        PanelTheLe.CloseButton.Clicked = CloseTheLe;

        Body = new Node { Size = BodySize }.Holding(Panel_Quay, VictimView(), EnemyList());
        CloseButton.Clicked = ClosePirateKings;
        Add(PanelTheLe);

        Run.Wallet.Follow(this, Balance.Gem, gems => CurrentGemText.Text = Packed.Write(gems));
        GemTurn.Text = TxtValueChangeAttack.Text = Packed.Write(MyInfo.GEM_PIRATE);
        KeepVictimViewClosed();
    }

    static Vector2 BodySize => new(1160, 690);

    static string Rules => $"""
        Mỗi lượt quay tốn {Packed.Write(MyInfo.GEM_PIRATE)} gem. Vòng quay dừng ở một trong bốn ô:
        • Chip: số chip ghi trên huy hiệu được cộng ngay.
        • Tấn Công: mở khu nhà của một người chơi khác; chọn một công trình rồi nã pháo để cướp chip. Bắn sập công trình được 30% giá trị của nó.
        • Khiêng: khu nhà của bạn được thêm một tấm khiên chặn một phát bắn.
        • Thêm Lượt: vòng quay tự quay thêm một lượt miễn phí.
        Mỗi lượt tấn công được bắn một phát. Đổi mục tiêu tốn {Packed.Write(MyInfo.GEM_PIRATE)} gem; kẻ thù là những người đã bắn vào khu nhà của bạn.
        """;

    /// <summary>A spin has been asked for and its outcome is not settled yet.</summary>
    public bool IsStarted => _isStarted is { IsHeld: true };

    public string CurResult => curResult;

    /// <summary>What turns.</summary>
    public Node Face => wheel.Face;

    public void OnSFSResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case COMMAND_WHEEL: RspTurnWheelPirate(packet); break;
            case COMMAND_ATTACK: RspPirateAttack(packet); break;
            case COMMAND_CHANGE_ATTACK: RspPirateChangeAttack(packet); break;
        }
    }

    public void TurnWheel()
    {
        SoundManager.PlayClick();
        if (MyInfo.GEM < MyInfo.GEM_PIRATE)
        {
            AlertController.api.showAlert("Bạn Không Đủ Gem Để Quay!");
            return;
        }
        SendWheelToServer();
    }

    void SendWheelToServer()
    {
        if (IsStarted) return;
        _isStarted = turning.Take("spin");
        spinsAwaited.Sent();
        SFS.Instance.SendZoneRequest(new GamePacket(COMMAND_WHEEL));
    }

    void Release()
    {
        _isStarted?.Dispose();
        _isStarted = null;
    }

    // An answer that no request of this panel waits for (late, repeated) is not a spin.
    void RspTurnWheelPirate(GamePacket packet)
    {
        if (!spinsAwaited.TryTake()) return;
        ListKethu.Shown = false;
        if (packet.GetInt("status") == Refused)
        {
            Release();
            LandSpin(packet);
            return;
        }
        var result = packet.GetString("result") ?? "";
        var resultChip = packet.GetLong("result_chip");
        if (packet.GetString("victimid") is { } victim) curIdBeAttack = victim;
        if (packet.GetString("victimname") is { } name) TxtUserName.Text = name;
        ShowEnemies(packet.GetSFSArray("enemy"));
        // The chips on the frame show a prize when the wheel stops on it; without an outcome the spin stays locked until the panel is
        // opened again.
        var prize = result == "" ? null : Run.Headers.Hold(this, "wheel turning");
        if (!LandSpin(packet))
        {
            prize?.Dispose();
            return;
        }
        TxtChipReceive.Text = "+" + Utilities.GetStringMoneyByLong(resultChip, false);
        isShooting = false;
        curResult = result;
        StartLuckyWheel(convertTypeToSlot(result, resultChip), () =>
        {
            prize!.Dispose();
            ShowResultAward();
        });
    }

    /// <summary>What a spin's answer says and pays, whether or not the panel is still open; false when the wheel does not turn.</summary>
    static bool LandSpin(GamePacket packet)
    {
        if (packet.GetInt("status") == Refused)
        {
            AlertController.api.showAlert(packet.GetString("msg") ?? "");
            return false;
        }
        WriteSpin(packet);
        if (packet.GetString("result") is { Length: > 0 }) return true;
        AlertController.api.showAlert("Không thể quay lúc này! Vui lòng liên hệ admin");
        return false;
    }

    /// <summary>What an accepted spin's answer writes: the gems, the shield and the chips; a spin that was made and lacks the chips
    /// after it asks the server for them.</summary>
    static void WriteSpin(GamePacket packet)
    {
        if (packet.ContainKey("shield")) MyInfo.KHIEN_PIRATE = packet.GetInt("shield");
        if (packet.ContainKey("gem")) MyInfo.GEM = packet.GetLong("gem");
        if (packet.param["chip"] as long? is var chip && (chip is not null || packet.GetString("result") is { Length: > 0 }))
            AcceptedBalance.Write(Balance.Chip, chip);
    }

    /// <summary>The sector to stop on, with the badge's caption and picture for the outcome.</summary>
    int convertTypeToSlot(string type, long receiveChip)
    {
        if (Array.IndexOf(Outcomes, type) is var kind and >= 0)
        {
            ResultWheelText.Text = type == Lucky ? Packed.Write(receiveChip) : Caption(type);
            for (var picture = 0; picture < ResultImg.Length; picture++) ResultImg[picture].Shown = picture == kind;
        }
        return SectorOf(type, Stage.Random);
    }

    void StartLuckyWheel(int index, Action callBack)
    {
        SoundManager.PlaySound(SoundManager.WHEEL_STAR, loop: true);
        wheel.SpinTo(WheelTargets.Pirate(index, Stage.Random), TimeWheel, Ease.OutQuad).Then(() =>
        {
            callBack();
            wheel.ShowWheelComplete();
            ShowResultText();
            SoundManager.StopSound(SoundManager.WHEEL_STAR);
            SoundManager.PlaySound(SoundManager.WHEEL_END);
        });
    }

    void ShowResultText()
    {
        ResultObj.StopTweens();
        (ResultObj.Shown, ResultObj.Position) = (true, ResultFrom);
        ResultObj.MoveTo(ResultTo, ResultSeconds, Ease.OutExpo).Then(() => (ResultObj.Shown, ResultObj.Position) = (false, ResultFrom));
    }

    void ShowResultAward() => this.After(FollowUpSeconds, () =>
    {
        switch (curResult)
        {
            case FreeSpin:
                Release();
                SendWheelToServer();
                break;
            case Attack:
                PanelAttack.Shown = true;
                OpenTaisan();
                break;
            default:
                Release();
                break;
        }
    });

    public void OpenTheLe()
    {
        SoundManager.PlayClick();
        PanelTheLe.Show();
    }

    public void CloseTheLe() => PanelTheLe.Hide();

    public void ClosePirateKings()
    {
        SoundManager.PlayClick();
        (Parent as HomeRefreshHook)?.UpdateInfoHome();
        SoundManager.StopSound(SoundManager.WHEEL_STAR);
        SoundManager.StopSound(SoundManager.WHEEL_END);
        Destroy();
    }

    /// <summary>The headers that the panel covers show what it changed when it closes.</summary>
    protected override void OnShown()
    {
        base.OnShown();
        headerBehind ??= Run.Headers.HoldBehind(this, "pirate wheel");
    }

    // Spins, shots and changes of target still on their way when the panel goes are paid for and paid out all the same.
    protected override void OnHidden()
    {
        headerBehind?.Dispose();
        headerBehind = null;
        spinsAwaited.HandOver(COMMAND_WHEEL, packet => LandSpin(packet));
        shotsAwaited.HandOver(COMMAND_ATTACK, (packet, _) =>
        {
            if (LandShot(packet) && packet.GetInt("status") != Shielded) AcceptedBalance.Write(Balance.Chip, packet.param["chip"] as long?);
        });
        changesAwaited.HandOver(COMMAND_CHANGE_ATTACK, packet => LandChange(packet));
    }

    /// <summary>Sector i lies 30i degrees clockwise from sector 0.</summary>
    static WheelSector Sector(int sector)
    {
        var kind = OutcomeAt(sector);
        return new(30 * sector, Caption(kind), OutcomePicture(kind));
    }

    static string Caption(string kind) => kind switch
    {
        Attack => "Tấn Công",
        Shield => "Khiêng",
        FreeSpin => "Thêm Lượt",
        _ => "Chip",
    };

    static Sprite OutcomePicture(string kind) => kind switch
    {
        Attack => "PirateKings/Flag",
        Shield => "Estate/Shield",
        FreeSpin => "PirateKings/Helm",
        _ => "PirateKings/Chest",
    };
}
