/*
 * Shows how a shot ended as a message above a single button, whose action the creator supplies;
 * Show sets the banner's visibility on each call, so the banner of an asset destroyed earlier does
 * not linger over a later, milder result.
 */
namespace Tavrell.Client.Estates;

/// <summary>What a shot at an estate came to, with a banner when the asset was destroyed.</summary>
sealed class EstateResult : Node
{
    public EstateResult(Action close)
    {
        (Size, Background, Name) = (new(660, 330), Looks.Dialog, "PanelKetQua");
        BanPhaNha = Add(new Picture("Estate/Banner").Sized(420, 110).Anchored(Anchor.Top, 0, -58)
            .Holding(new Label("BẮN SẬP!", 30, Palette.GoldText, Weight.Heavy).At(0, -6)));
        TxtChipSauKhiBan = Theme.Paragraph("", 580, 28);
        TxtChipSauKhiBan.Weight = Weight.Bold;
        Add(new Column(26, TxtChipSauKhiBan, Theme.PrimaryButton("Đóng", close, 220).AsCancel()).Anchored(Anchor.Bottom, 0, 34));
    }

    public Picture BanPhaNha { get; }

    public Label TxtChipSauKhiBan { get; }

    public void Show(string message, bool destroyed)
    {
        BanPhaNha.Shown = destroyed;
        TxtChipSauKhiBan.Text = message;
        Shown = true;
        this.Pop();
    }
}
