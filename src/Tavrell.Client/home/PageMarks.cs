namespace Tavrell.Client.Home;

/// <summary>A dot for each page, with the current one lit.</summary>
public sealed class PageMarks() : Row(gap: 12)
{
    static readonly BoxStyle SprHien = Looks.Capsule(Palette.Gilt), SprAn = Looks.Capsule(Palette.Gilt.Faded(0.3f));

    public void Show(int page, int count)
    {
        DestroyChildren();
        AddRange(Enumerable.Range(0, count).Select(index => new Node { Background = index == page ? SprHien : SprAn }.Sized(13)));
    }
}
