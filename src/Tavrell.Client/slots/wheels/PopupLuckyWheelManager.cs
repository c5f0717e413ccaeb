using Tavrell.Client.Home;
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>
/// The free wheel of the events popup: a spin for every video watched to the end. The claim's answer names the prize and carries
/// the balances, which are written at once; the header shows them when the result's OK is pressed.
/// </summary>
public sealed class PopupLuckyWheelManager : Dialog, ILuckyWheel
{
    const float TimeWheel = 7, WaitingSeconds = 10;

    readonly WheelView wheel;
    readonly TextButton btnStart;
    readonly PopupAlertManager AlertResult = new();
    Hold<HeaderWait>? header;
    bool IsInited;

    public PopupLuckyWheelManager() : base("VÒNG QUAY MIỄN PHÍ")
    {
        wheel = new WheelView("free", 215, [.. FreeWheelPrizes.Table.Select((prize, index) => new WheelSector(
            45 * (index - 1) + 22.5f, Utilities.GetStringMoneyByLongBigSmall(prize.Value) is var text && prize.Unit == FreeWheelPrizes.Chip
                ? text
                : $"{prize.Value}", PrizeIcon(prize.Unit)))], firstCentre: 22.5f - 45);
        btnStart = Theme.PrimaryButton("Xem video để quay", StartWheelOnClick, 340, 76).Named("FreeSpin");
        Body = new Column(20, wheel, btnStart);
        Add(AlertResult);
        CloseButton.Clicked = () =>
        {
            if (!IsRolling) Hide();
        };
    }

    public bool IsRolling { get; private set; }

    public Node Face => wheel.Face;

    public void Init()
    {
        if (IsInited) return;
        IsInited = true;
        btnStart.Enabled = true;
    }

    public void StartWheelOnClick()
    {
        if (IsRolling) return;
        SoundManager.PlayClick();
        // A slow turn while the video is fetched and played.
        wheel.Face.SpinTo(360, WaitingSeconds, Ease.InQuint);
        VideoFlow.Watch(API.Instance.RequestAdsFreeWheel, API.Instance.RequestStartWheel, RspStartLuckyWheel, VideoFlow.Tell);
    }

    void RspStartLuckyWheel(string text)
    {
        var answer = JsonTree.Parse(text);
        // Code -1 refuses the spin, whatever else the answer carries.
        if (answer["code"].Int == -1)
        {
            if (answer["message"].Text is { Length: > 0 } refusal)
                ScreenWord.Tell(this, refusal, word => AlertResult.Show(word, AlertResult.Hide));
            return;
        }
        if (answer["index"].IntOrNull is not ({ } index and >= 1 and <= WheelTargets.FreeSectors)) return;
        var (amount, unit) = (answer["rewards"]["value"].Long, answer["rewards"]["type"].Text);
        // The prize was given: the balances that the answer carries are written, and missing chips are asked for. Gold and VIP
        // points have no refresh of their own and stay as they were until an answer carries them.
        var items = answer["items"];
        // Two spins answered before the first prize is revealed share one hold, released at the OK or when the wheel goes.
        if (IsLive) header ??= Run.Headers.Hold(this, "free wheel's prize");
        AcceptedBalance.Write(Balance.Chip, items["chip"].LongOrNull);
        if (items["gold"].LongOrNull is { } gold) MyInfo.GOLD = gold;
        if (items["vippoint"].IntOrNull is { } vip) MyInfo.VIPPOINT = vip;
        var congratulation = $"Chúc mừng bạn đã nhận được\n{Utilities.GetStringMoneyByLong(amount)} {unit}";
        // Closed while the video played: a spin nobody sees would keep the events popup from closing.
        if (!IsLive)
        {
            AlertController.api.showAlert(congratulation);
            return;
        }
        IsRolling = true;
        wheel.SpinTo(WheelTargets.Free(index, Stage.Random), WheelSpin.Seconds(TimeWheel - 2, TimeWheel + 2), Ease.InOutExpo).Then(() =>
        {
            AlertResult.Show(congratulation, ResultOk);
            wheel.ShowWheelComplete();
        });
    }

    void ResultOk()
    {
        AlertResult.Hide();
        IsRolling = false;
        ShowHeader();
        HomeControllerV2.api?.UpdateInfoUser();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        ShowHeader();
    }

    void ShowHeader()
    {
        header?.Dispose();
        header = null;
    }

    static Sprite PrizeIcon(string unit) => unit switch
    {
        FreeWheelPrizes.Gold => "Home/Coin",
        FreeWheelPrizes.VipPoint => "Icon/Crown",
        _ => Theme.ChipPicture,
    };
}
