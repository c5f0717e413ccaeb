/*
 * Checks that each wheel's target angle comes to rest on the sector that won. Targets include many
 * full turns, so they are reduced to a resting angle before being compared with a sector's place.
 * Three wheels take a random source for the spot inside the sector, while the ring is fixed by its
 * cell alone.
 */
using Tavrell.Domain.Slots;

namespace Tavrell.Domain.Tests.Slots;

public sealed class WheelTargetsTests
{
    // Every draw of every sector: the face rests in its sector, keeps the stated margins, and makes many turns.
    [Fact]
    public void EveryWheelRestsInsideItsWinningSector()
    {
        // A fixed seed makes the draws repeat, so a failing angle can be reproduced.
        var random = new Random(5);
        for (var draw = 0; draw < 400; draw++)
        {
            var pirate = draw % WheelTargets.PirateSectors;
            var target = WheelTargets.Pirate(pirate, random);
            Assert.InRange(Off(target, 30 * pirate), -10, 10);
            // This wheel turns forwards by at least nine turns; the other two run to negative
            // angles.
            Assert.InRange(target, 30 * pirate + 360 * 9 - 9, 30 * pirate + 360 * 14 + 10);

            var special = draw % WheelTargets.SpecialSectors;
            target = WheelTargets.Special(special, random);
            Assert.InRange(Off(target, -20 * special), -6, 5);
            Assert.True(target < -360 * 18, $"{target}");

            // Prizes count from 1, and prize 2 starts at angle 0, hence the minus 2 below.
            var prize = draw % WheelTargets.FreeSectors + 1;
            target = WheelTargets.Free(prize, random);
            Assert.InRange(WheelTargets.Resting(target - 45 * (prize - 2)), 0, 44);
            Assert.True(target < -360 * 18, $"{target}");
        }
    }

    /// <summary>
    /// Cells are 15 degrees wide and laid out backwards: cell 6 spans 255 to 270 and rests at 352 -
    /// 6 * 15 = 262.
    /// </summary>
    [Theory]
    [InlineData(0, 352)]
    [InlineData(23, 7)]
    [InlineData(6, 262)]
    public void TheRingRestsInsideTheCellOfTheAnswer(int cell, float resting)
    {
        var target = WheelTargets.Ring(cell);
        Assert.Equal(resting, WheelTargets.Resting(target));
        Assert.InRange(WheelTargets.Resting(target), 360 - 15 * (cell + 1), 360 - 15 * cell);
        Assert.InRange(target, -7193, -6500);
    }

    /// <summary>
    /// Prize 1 starts at 45 * (1 - 2) = -45, which is 315.
    /// </summary>
    [Theory]
    [InlineData(1, 315)]
    [InlineData(2, 0)]
    [InlineData(8, 270)]
    public void FreePrizesRestWhereTheirFacesSay(int prize, float start)
    {
        var random = new Random(prize);
        for (var draw = 0; draw < 100; draw++)
        {
            var resting = WheelTargets.Resting(WheelTargets.Free(prize, random));
            Assert.InRange(WheelTargets.Resting(resting - start), 0, 44);
        }
    }

    /// <summary>
    /// Gives the signed distance from the centre, so that a face just before it is small and
    /// negative: a difference of 355 becomes -5 instead of failing the range.
    /// </summary>
    static float Off(float target, float centre) => (WheelTargets.Resting(target - centre) + 180) % 360 - 180;
}
