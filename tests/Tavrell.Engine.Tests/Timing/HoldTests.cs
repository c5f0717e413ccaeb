/*
 * Tests HoldSet, which counts as held while at least one hold is taken and raises Freed when the
 * last one goes. The constructor records Freed in Heard, so a missing or repeated event shows up
 * in the comparison. Holds end by Dispose, with a task, by CutShort or at a time limit.
 */
namespace Tavrell.Engine.Tests;

public sealed class HoldTests : StageTest
{
    readonly HoldSet<string> holds = new();

    public HoldTests() => holds.Freed += () => Heard.Add("freed");

    [Fact]
    public void AHoldReleasesOnlyItselfAndOnlyOnce()
    {
        var (results, deal) = (holds.Take("results"), holds.Take("deal"));
        results.Dispose();
        // A second Dispose must do nothing; if it counted again, it would free the set while
        // "deal" is still taken.
        results.Dispose();
        Assert.Equal(["deal"], holds.Taken.Select(hold => hold.Reason));
        Assert.Empty(Heard);
        deal.Dispose();
        Assert.Equal((false, "freed"), (holds.IsHeld, string.Join(' ', Heard)));
    }

    public static TheoryData<string> Endings => ["runs out", "fails", "is stopped", "loses its node", "is cut short"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void AHoldOnATaskGoesWhenTheTaskEndsHoweverItEnds(string ending)
    {
        var owner = Driver.Show(new Node());
        var task = owner.Run(Animation());
        var hold = holds.TakeWhile("move", task);
        Driver.Step(0.5);
        Assert.True(hold.IsHeld);
        // Three endings are caused here, halfway through the one-second wait. The other two come
        // from the task itself during the next step.
        if (ending == "is stopped")
            task.Stop();
        else if (ending == "loses its node")
            owner.Destroy();
        else if (ending == "is cut short")
            Assert.True(holds.CutShort());
        // The exception in the task surfaces from the driver's step, yet the hold must be gone all
        // the same.
        if (ending == "fails")
            Assert.ThrowsAny<Exception>(() => Driver.Step(1));
        else
            Driver.Step(1);
        Assert.Equal((false, "freed"), (hold.IsHeld, string.Join(' ', Heard)));

        IEnumerable<Wait> Animation()
        {
            yield return Wait.Seconds(1);
            if (ending == "fails")
                throw new InvalidOperationException("the animation broke");
        }
    }

    [Fact]
    public void ATakerMayReleaseATaskHoldEarlyAndTheTaskGoesOn()
    {
        var task = Stage.Kept.Run([Wait.Seconds(10)]);
        holds.TakeWhile("results", task).Dispose();
        Assert.Equal((false, true), (holds.IsHeld, task.IsRunning));
        // The hold was released before, so the end of the task must not raise Freed again.
        task.Stop();
        Assert.Equal(["freed"], Heard);
    }

    [Theory]
    [InlineData(false, "freed expired")]
    [InlineData(true, "freed")]
    public void AnAnswerThatNeverComesReleasesItsHoldAtTheLimit(bool answered, string heard)
    {
        // At 29 seconds the limit of 30 has not passed; at 31 it has. Unanswered, the hold is
        // freed first and then expired runs. An answer in time cancels expired.
        var hold = holds.TakeFor("buying", Stage.Kept, 30, expired: () => Heard.Add("expired"));
        Driver.Step(29);
        Assert.True(hold.IsHeld);
        if (answered)
            hold.Dispose();
        Driver.Step(2);
        Assert.Equal(heard, string.Join(' ', Heard));
    }
}
