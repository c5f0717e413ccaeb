using Tavrell.Client.Estates;
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>The chip gift, a scene of its own. The gift waits in the receiver's inbox.</summary>
public sealed class ChangeChipController : MoneyScene
{
    readonly GiftForm form = new(GiftCurrency.Chip);

    public ChangeChipController() : base("TẶNG CHIP", "Chip tặng được gửi vào hộp thư người nhận") => Sheet.Add(form);

    public override void OnSFSResponse(GamePacket packet) => form.OnTransfer(packet);

    protected override void Start() => form.Start();
}

/// <summary>The gem gift, a panel over the screen that opened it.</summary>
public sealed class ChangeGemController : Dialog, IGameController
{
    public const string Path = "Modules/PanelChangeGem";

    readonly GiftForm form = new(GiftCurrency.Gem, namesGiver: true);

    public ChangeGemController() : base("TẶNG GEM")
    {
        Shown = true;
        Body = form;
        CloseButton.Clicked = BackToHome;
        if (GameHelper.SignedInOrToLogin()) form.Start();
    }

    public void BackToHome() => SoundManager.ClickThen(Destroy);

    public void OnSFSResponse(GamePacket packet) => form.OnTransfer(packet);
}
