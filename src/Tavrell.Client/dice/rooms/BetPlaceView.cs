using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>A place of the mat. Its chips lie in a layer above all the places, so that none flies under a neighbour.</summary>
public sealed class BetPlaceView : Button
{
    const float GlowReach = 3;

    static readonly BoxStyle Glow = Lit(Palette.Money.Faded(0.3f));

    readonly Node highlight = new Node { Background = Glow }.Hidden();
    readonly Node botChips = new(), playerChips = new();

    /// <param name="chipSpot">From the centre of the place.</param>
    public BetPlaceView(BetPlace place, string name, BoxStyle look, Vector2 size, Vector2 chipSpot)
    {
        (Place, Name, Background, Size, ChipSpot) = (place, name, look, size, chipSpot);
        Add(highlight.Sized(size.X + 2 * GlowReach, size.Y + 2 * GlowReach));
        ChipContainer = new Node().Holding(botChips, playerChips, OwnTotal.At(0, -32));
    }

    public BetPlace Place { get; }

    public Vector2 ChipSpot { get; }

    public Node ChipContainer { get; }

    /// <summary>What the player has on this place.</summary>
    public Badge OwnTotal { get; } = new("", Palette.Gold, Palette.Ink, 19, sidePadding: 10);

    /// <summary>For a place on which the usual glow would not show; null keeps it.</summary>
    public BoxStyle? LitLook { init => highlight.Background = value ?? Glow; }

    public bool IsLit { get => highlight.Shown; set => highlight.Shown = value; }

    /// <summary>The glowing rim of a lit place, round the given fill.</summary>
    public static BoxStyle Lit(Fill fill) => new BoxStyle(fill, 18).Edged(Colours.Rgb(0xFFE14D), 6);

    public IEnumerable<TaiXiuBetChip> Chips => botChips.Children.Concat(playerChips.Children).Cast<TaiXiuBetChip>();

    public Node Stack(bool isBot) => isBot ? botChips : playerChips;

    public void RemoveOwnChips() => Chips.Where(chip => chip.IsOwn).ToList().ForEach(chip => chip.Destroy());

    public void Clear()
    {
        botChips.DestroyChildren();
        playerChips.DestroyChildren();
        OwnTotal.Text = "";
    }
}
