namespace Tavrell.Client.Cards;

/// <summary>A finishing rank from first to last (4): gold in a wreath, silver, bronze and iron. Hidden without one.</summary>
public sealed class RankMedal : Node
{
    static readonly (string Word, Fill Metal)[] Medals =
    [
        ("NHẤT", Palette.Gold),
        ("NHÌ", new Fill(Colours.Rgb(0xFFFFFF), Colours.Rgb(0x9AA6B2))),
        ("BA", new Fill(Colours.Rgb(0xF2BC8C), Colours.Rgb(0xB06A30))),
        ("BÉT", new Fill(Colours.Rgb(0xB4B0AC), Colours.Rgb(0x6E6864))),
    ];

    readonly Picture wreath = new("Table/Wreath");
    readonly Node disc = new Node().Sized(92);
    readonly Label word = new("", 24, Palette.Ink, Weight.Heavy);

    public RankMedal() => this.Hidden().Holding(wreath, disc.Holding(
        new Node { Background = Looks.Capsule(SKColors.Transparent).Edged(Palette.Ink.Faded(0.35f), 1.5f) }.Sized(80), word));

    /// <summary>Any rank but 1 to 4 changes nothing.</summary>
    public void Show(int rank)
    {
        if (rank < 1 || rank > Medals.Length)
            return;
        var medal = Medals[rank - 1];
        disc.Background = (Looks.Capsule(medal.Metal) with { Shadow = 3 }).Edged(medal.Metal.From, 3);
        (word.Text, wreath.Shown, Shown) = (medal.Word, rank == 1, true);
    }
}
