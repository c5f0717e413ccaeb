namespace Tavrell.Client.Home;

/// <summary>A dot for each page, with the current one lit.</summary>
public sealed class PageMarks() : Row(gap: 12)
{
    static readonly BoxStyle Lit = Looks.Capsule(Palette.Gilt), Dim = Looks.Capsule(Palette.Gilt.Faded(0.3f));

    public void Show(int page, int count)
    {
        DestroyChildren();
        AddRange(Enumerable.Range(0, count).Select(index => new Node { Background = index == page ? Lit : Dim }.Sized(13)));
    }
}
