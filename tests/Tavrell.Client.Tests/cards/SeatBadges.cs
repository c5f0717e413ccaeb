using Tavrell.Client.Cards;

namespace Tavrell.Client.Tests.Cards;

/// <summary>The level and VIP badges of a seat, which stay in sight while a change of money floats over it.</summary>
static class SeatBadges
{
    public static void AssertNoMoneyCovers(IEnumerable<SeatView> seats, int atLeast = 1)
    {
        var seen = 0;
        foreach (var seat in seats.Where(seat => seat.actived))
        {
            var badges = Of(seat);
            foreach (var money in seat.FindAll<Label>().Where(label => label.Text.Length > 1 && label.Text[0] is '+' or '-'))
            {
                seen++;
                var plate = money.Parent!.WorldBounds;
                Assert.False(badges.Any(badge => badge.IntersectsWith(plate)), $"{money.Text} covers a badge of {seat.Occupant!.Name}");
            }
        }
        Assert.True(seen >= atLeast, "no change of money was shown");
    }

    /// <summary>Where the level and VIP badges of a seat are.</summary>
    public static List<SKRect> Of(SeatView seat) => [.. seat.FindAll<Label>()
        .Where(label => label.Text.StartsWith(ConstText.Vip, StringComparison.Ordinal) || label.Text == Packed.Write(seat.level))
        .Select(label => label.Parent!.WorldBounds)];
}
