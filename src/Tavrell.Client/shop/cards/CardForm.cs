using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>A scratch card as it is sent. Its PIN and serial are never logged.</summary>
public sealed record CardEntry(string FaceValue, string CardType, string Pin, string Serial)
{
    public override string ToString() => $"{CardType} {FaceValue}";
}

/// <summary>
/// The one scratch-card form: the carrier, the card's PIN and serial, and the line that says what is wrong with them. Every screen
/// that takes cards uses it, so the carrier rule and the length rule are the same everywhere.
/// </summary>
public sealed class CardForm : Column
{
    readonly List<CarrierChoice> choices;

    public CardForm() : base(16)
    {
        var group = new ToggleGroup { AllowsNone = true };
        choices = [.. ScratchCards.Carriers.Select(carrier => new CarrierChoice(carrier, group))];
        Pin = Code("Mã thẻ (PIN)");
        Serial = Code("Số serial");
        Warning = Theme.ErrorLine(520).Hidden();
        AddRange(new Row(14, choices), Pin, Serial, Warning);
        Reset();
    }

    public TextField Pin { get; }

    public TextField Serial { get; }

    public Label Warning { get; }

    /// <summary>The chosen carrier as it is sent, in lower case; empty when no carrier is offered.</summary>
    public string CardType => choices.Find(choice => choice.IsOn && choice.Shown)?.Carrier.ToLowerInvariant() ?? "";

    /// <summary>Offers the carriers that the configuration page and the sign-in switch on; the choice moves to the first of them.</summary>
    public void ApplyCarrierRule()
    {
        var offered = ScratchCards.Offered(GameHelper.getConfig, GameHelper.CardPayment);
        foreach (var choice in choices) choice.Shown = offered.Contains(choice.Carrier);
        if (CardType != "") return;
        foreach (var choice in choices) choice.SetSilently(false);
        choices.Find(choice => choice.Shown)?.SetSilently(true);
    }

    /// <summary>Shows why the card cannot be sent; true when it can.</summary>
    public bool CheckInput()
    {
        var verdict = ScratchCards.Verdict(Pin.Text, Serial.Text);
        (Warning.Text, Warning.Shown) = (verdict ?? "", verdict is not null);
        return verdict is null;
    }

    public CardEntry Entry(string faceValue) => new(faceValue, CardType, Pin.Text, Serial.Text);

    /// <summary>An empty form on the first carrier that is offered.</summary>
    public void Reset()
    {
        (Pin.Text, Serial.Text, Warning.Text, Warning.Shown) = ("", "", "", false);
        choices[0].SetSilently(true);
        ApplyCarrierRule();
    }

    static TextField Code(string placeholder) =>
        Theme.NumberField(placeholder, 560, ScratchCards.LongestCode);
}
