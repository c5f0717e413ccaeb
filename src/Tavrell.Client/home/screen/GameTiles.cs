/*
 * Lays the offered games out in pages of tiles and shows one page at a time. Buttons, wheel and
 * swipe all end in Turn, which ignores a step past either end, moves the page index and slides the
 * new grid in. ShowPage then matches grids, arrows and marks to that index.
 */
namespace Tavrell.Client.Home;

/// <summary>The games, eight to a page. The arrows, the wheel and a swipe turn the pages.</summary>
public sealed class GameTiles : Node
{
    const int Columns = 4, PerPage = 8;
    const float Gap = 20, SwipeDistance = 80, ArrowSize = 56, ArrowSpread = 90, ArrowsBelow = -62;

    readonly List<Grid> pages;
    readonly PageMarks marks = new();
    readonly Button previous, next;
    int page;

    public GameTiles(IEnumerable<(TileFace Face, HomeEntry Entry)> games)
    {
        // Each tile is counted with a gap and the last gap is taken off: four columns have three
        // gaps, two rows have one.
        Size = new Vector2(Columns, PerPage / Columns) * (TileFace.Size + new Vector2(Gap)) - new Vector2(Gap);
        // Games not offered are removed before the split, so pages have no holes: nine offered
        // games make a page of eight and a page of one.
        pages = [.. games.Where(game => game.Entry.IsOffered).Select(game => new ItemGameHomeView(game.Face, game.Entry))
            .Chunk(PerPage).Select(tiles => Add(new Grid(Columns, Gap, tiles) { Size = Size }))];
        // The arrows flank the page marks under the tiles, where they cover none of them.
        previous = Add(Theme.RoundButton("Icon/Back", () => Turn(-1), ArrowSize).Named("PreviousGames").Anchored(Anchor.Bottom, -ArrowSpread, ArrowsBelow));
        next = Add(Theme.RoundButton("Icon/Next", () => Turn(1), ArrowSize).Named("NextGames").Anchored(Anchor.Bottom, ArrowSpread, ArrowsBelow));
        Add(marks.Anchored(Anchor.Bottom, 0, -41));
        Pointer.Cursor = Cursor.Arrow;
        Pointer.Wheeled = wheel => Turn(Math.Sign(wheel.Delta.X - wheel.Delta.Y));
        // The cast cuts towards zero, so a drag of 79 units turns nothing. A drag of 200 to the
        // left gives 2, and Sign makes that one page forward.
        Pointer.DragEnded = drag => Turn(Math.Sign((int)((drag.PressPosition.X - drag.Position.X) / SwipeDistance)));
        ShowPage();
    }

    void Turn(int step)
    {
        // An index below zero or past the end gives null, so a turn at either end does nothing.
        if (step == 0 || pages.ElementAtOrDefault(page + step) is not { } shown) return;
        page += step;
        ShowPage();
        // Stops a slide still running from an earlier turn, which would pull against the new one.
        shown.StopTweens();
        shown.At(step * 36, 0).MoveTo(Vector2.Zero, 0.2f);
    }

    /// <summary>
    /// With no pages both arrows stay hidden, since 0 is not below -1.
    /// </summary>
    void ShowPage()
    {
        foreach (var (index, grid) in pages.Index())
            grid.Shown = index == page;
        (previous.Shown, next.Shown) = (page > 0, page < pages.Count - 1);
        marks.Show(page, pages.Count);
    }
}

public sealed class ItemGameHomeView : Button
{
    public ItemGameHomeView(TileFace face, HomeEntry entry) : base(entry.Press)
    {
        Background = face;
        AddRange(
            new Picture("Home/Tile/" + entry.Picture).Anchored(Anchor.Top, 0, 2),
            Theme.Title(entry.Caption, 32).Sized(TileFace.Size.X - 24, TileFace.BandHeight).Anchored(Anchor.Bottom, 0, 2));
    }
}
