using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>A carrier's drawn mark and name, lit while it is the chosen one.</summary>
public sealed class CarrierChoice : Toggle
{
    static readonly BoxStyle Off = Looks.Plate, On = Looks.Selected;

    readonly Label caption;

    public CarrierChoice(string carrier, ToggleGroup group) : base(group)
    {
        (Carrier, Name) = (carrier, carrier);
        Size = new(176, 116);
        caption = new Label(carrier, 22, Palette.Muted, Weight.Bold) { Width = 160 };
        // Only the carriers that sell cards here have a mark.
        var mark = ScratchCards.Carriers.Contains(carrier) ? Sprite.Load("Shop/Carrier/" + carrier) : null;
        Add(new Column(6, new Picture(mark).Sized(120, 60), caption));
        ShowState();
    }

    public string Carrier { get; }

    protected override void ShowState() => (Background, caption.Color) = IsOn ? (On, Palette.GoldText) : (Off, Palette.Muted);
}
