using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>Past results as dots: white for Xiu, black for Tai, and an empty socket for a round not yet played.</summary>
public sealed class LuckyDots : Grid
{
    static readonly Sprite blackPoint = "Dice/BlackPoint", whitePoint = "Dice/WhitePoint";
    static readonly BoxStyle Socket = Looks.Capsule(SKColors.White.Faded(0.08f));

    readonly Picture[] dots;

    public LuckyDots(int count, int columns, float diameter) : base(columns, gap: 8) =>
        dots = [.. Enumerable.Range(0, count).Select(_ => Add(new Picture(Socket).Sized(diameter)))];

    /// <summary>What is shown, oldest first.</summary>
    public IEnumerable<LuckySide> Results =>
        dots.Where(dot => dot.Sprite != Socket).Select(dot => dot.Sprite == whitePoint ? LuckySide.Xiu : LuckySide.Tai);

    public static Sprite Of(LuckySide side) => side == LuckySide.Xiu ? whitePoint : blackPoint;

    public void Paint(string log)
    {
        foreach (var (dot, mark) in dots.Zip(log))
            dot.Sprite = mark == LuckyRules.XiuMark ? whitePoint : blackPoint;
    }
}
