namespace Tavrell.Client.Account;

/// <summary>The goods of one tab of the shop, as a grid of tiles.</summary>
sealed class Shelf : Node
{
    readonly Grid grid = new(5, 12);
    readonly Label emptyNotice;
    readonly Func<IEnumerable<Node>> tiles;
    readonly Func<bool> known;

    /// <param name="known">Whether the catalogue that the tiles come from has been read: until then the shelf is not known to be empty.</param>
    public Shelf(string whenEmpty, Func<IEnumerable<Node>> tiles, Func<bool>? known = null)
    {
        (this.tiles, this.known, Size, Background) = (tiles, known ?? (() => true), new(1190, 520), Looks.Well);
        Add(new ScrollView(grid).Sized(1178, 496));
        emptyNotice = Add(Theme.Muted(whenEmpty, 26));
    }

    public static Button Tile(string name, Action clicked, params IEnumerable<Node> content) =>
        new Button(clicked) { Name = name, Background = Looks.Plate with { Fill = Palette.Panel } }.Sized(222, 240)
            .Holding(new Column(8, content));

    /// <summary>Gems are written in full and in their own colour, chips as a money text.</summary>
    public static Row Price(long amount, bool byGem = false, float size = 26) => new(
        8,
        new Picture(byGem ? Theme.GemPicture : Theme.ChipPicture).Sized(size * 1.25f),
        byGem
            ? new Label(Packed.Write(amount), size, Colours.Rgb(0x49EEFD), Weight.Bold)
            : Theme.Money(Utilities.GetStringMoneyByLong(amount), size));

    public void Restock()
    {
        grid.DestroyChildren();
        grid.AddRange(tiles());
        emptyNotice.Shown = grid.Children.Count == 0 && known();
    }
}
