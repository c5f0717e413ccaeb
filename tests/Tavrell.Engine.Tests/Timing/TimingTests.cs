/*
 * Tests tasks, tweens and the stage's decision when it must wake, all on simulated time that
 * Driver.Step or Stage.Tick moves forward. Callbacks write to Heard, so both the order and the
 * absence of a call can be checked. Stage.Kept serves as the owner where a test needs no node of
 * its own.
 */
namespace Tavrell.Engine.Tests;

public sealed class TimingTests : StageTest
{
    [Fact]
    public void ATaskRunsAtOnceNestsAndStopsWithItsNestedSteps()
    {
        var task = Stage.Kept.Run(Outer());
        Assert.Equal(["outer", "inner"], Heard);
        // Stops just short of the one-second wait; the default step after it passes the second and
        // starts the second Inner in the same go.
        Driver.Step(0.98);
        Assert.Equal(2, Heard.Count);
        Driver.Step();
        // Stopping the outer task must also stop the nested one, so neither "inner done" nor
        // "outer done" follows.
        task.Stop();
        Driver.Step(5);
        Assert.Equal(["outer", "inner", "inner done", "inner"], Heard);

        IEnumerable<Wait> Outer()
        {
            Heard.Add("outer");
            yield return Wait.For(Inner());
            yield return Wait.For(Inner());
            Heard.Add("outer done");
        }

        IEnumerable<Wait> Inner()
        {
            Heard.Add("inner");
            yield return Wait.Seconds(1);
            Heard.Add("inner done");
        }
    }

    [Fact]
    public void RepeatedWaitsDoNotDriftOnUnevenFrames()
    {
        var ticks = 0;
        Stage.Kept.Every(1, () => ticks++);
        // Frames of 0.033 first pass a second at 1.023. If each wait counted from there, only 97
        // ticks would fit; counting from the due time gives 100.
        while (Stage.Time < 100.05)
            Stage.Tick(0.033);
        Assert.Equal(100, ticks);
    }

    [Fact]
    public void ATweenStartsFromWhereTheNodeIsAfterItsDelay()
    {
        var node = Driver.Show(new Node());
        node.MoveTo(new(200, 0), 1, Ease.Linear).Delay(1).Then(() => Heard.Add("moved"));
        node.RotateTo(720, 2, Ease.Linear);
        // Set after MoveTo but before its delay ends, so the move runs from 100 to 200 and is at
        // 150 halfway. Rotation is not wrapped: three quarters of 720 is 540.
        node.X = 100;
        Driver.Step(1.5);
        AssertNear(new(150, 0), node.Position);
        Assert.Equal(540, node.Rotation, 0.1f);
        Driver.Step(0.5);
        Assert.Equal(new(200, 0), node.Position);
        Assert.Equal(["moved"], Heard);
    }

    [Fact]
    public void StoppedTweensDoNotComplete()
    {
        var child = new Node();
        var parent = Driver.Show(new Node().Holding(child));
        child.FadeTo(0, 1).Then(() => Heard.Add("child"));
        Stage.Kept.FadeTo(1, 1).Then(() => Heard.Add("bystander"));
        Driver.Step(0.5);
        parent.StopTweens(withChildren: true);
        Driver.Step(1);
        // A stopped tween leaves the value where it was, neither finishing nor going back.
        Assert.Equal(0.5f, child.Opacity, 0.01f);
        Assert.Equal(["bystander"], Heard);
    }

    [Fact]
    public void PunchesShakesAndReturnTripsEndAtRest()
    {
        var node = Driver.Show(new Node().At(30, 40));
        node.ShakePosition(20, 1);
        node.PunchScale(0.5f, 1);
        // Two passes of half a second, there and back, so all three motions are over after 1.2
        // seconds. The final comparison is exact: no remainder may stay.
        node.RotateTo(90, 0.5f).Loop(2, backAndForth: true);
        Driver.Step(0.2);
        Assert.True(node.X != 30 && node.Scale.X > 1 && node.Rotation > 0);
        Driver.Step(1);
        Assert.Equal((new Vector2(30, 40), Vector2.One, 0f), (node.Position, node.Scale, node.Rotation));
    }

    /// <summary>
    /// OutBack passes its target, so values above 1 are right: 1.0877 at half time. OutQuint at
    /// half time is 1 - 0.5^5 = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    public void EasesFollowTheirCurves(Ease ease, float t, float expected) => Assert.Equal(expected, ease.Apply(t), 0.001f);

    [Fact]
    public void AStillStageSleepsUntilItsNextTaskAndAllocatesNothing()
    {
        var hidden = Driver.Show(new Label("chờ").Hidden());
        hidden.RotateTo(360, 1).Loop();
        hidden.EveryFrame(_ => Heard.Add("frame"));
        Stage.Kept.After(30, () => { });
        // Drawing and stepping once first keeps one-time allocations out of the measurement and
        // leaves nothing to redraw.
        Driver.Render().Dispose();
        Driver.Step(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Tick(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(Stage.NeedsDraw);
        // 30 seconds less the step and the tick of one second each. The hidden label's tween and
        // frame callback must not keep the stage awake.
        Assert.Equal(28, Stage.IdleSeconds, 0.001);
        Assert.Empty(Heard);
    }

    [Fact]
    public void ASlowPulseIsSteppedAtItsOwnPaceAndOtherMotionOnEveryFrame()
    {
        Stage.PulseFrameSeconds = 0.03;
        Node pulse = Driver.Show(new Node()), quick = Driver.Show(new Node()), moving = Driver.Show(new Node());
        pulse.FadeTo(0.3f, 0.7f, Ease.Linear).Loop(Tween.Forever, backAndForth: true);
        quick.FadeTo(0.3f, 0.2f, Ease.Linear).Loop(Tween.Forever, backAndForth: true);
        moving.MoveTo(new(1000, 0), 10, Ease.Linear);
        var changes = new int[3];
        float[] last = [pulse.Opacity, quick.Opacity, moving.X];
        for (var frame = 0; frame < 60; frame++)
        {
            Stage.Tick(1.0 / 60);
            float[] now = [pulse.Opacity, quick.Opacity, moving.X];
            for (var i = 0; i < now.Length; i++)
                changes[i] += now[i] != last[i] ? 1 : 0;
            last = now;
        }
        // One frame of 1/60 is shorter than the pulse pace of 0.03 and two are longer, so the slow
        // pulse changes on every second frame. The quick fade and the move change on all 60.
        Assert.Equal([30, 60, 60], changes);

        moving.StopTweens();
        quick.StopTweens();
        Stage.Tick(1.0 / 60);
        // With the pulse alone left, the stage may sleep until its next step, but no longer than
        // one pace.
        Assert.InRange(Stage.IdleSeconds, 0.01, 0.03 + 1e-9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.0 / 60)]
    public void ASlowPulseTakesFewerStepsNearItsEndsYetNoLargerOnesAndReachesBoth(double frameSeconds)
    {
        // Without other motion the window sleeps until the pulse is due; beside it, frames come at their own pace.
        const double pace = 0.048, pass = 0.7;
        Stage.PulseFrameSeconds = pace;
        var pulse = Driver.Show(new Node());
        pulse.FadeTo(0.3f, (float)pass, Ease.InOutSine).Loop(Tween.Forever, backAndForth: true);
        var shown = new List<float> { pulse.Opacity };
        while (Stage.Time < 4 * pass + 0.1)
        {
            // Case 0 sleeps as long as the stage allows; the minimum of 0.001 keeps the loop
            // moving when it allows none.
            Stage.Tick(frameSeconds > 0 ? frameSeconds : Math.Max(Stage.IdleSeconds, 0.001));
            if (pulse.Opacity != shown[^1])
                shown.Add(pulse.Opacity);
        }

        // At a steady pace every frame of about that length would step it.
        var steadySteps = 4 * pass / (frameSeconds > 0 ? 3 * frameSeconds : pace);
        // A steady pace would take about 58 steps (2.8 / 0.048), or 56 when three frames of 1/60
        // make one step. Slowing near the ends must save at least a fifth of them.
        Assert.InRange(shown.Count, 0.5 * steadySteps, 0.8 * steadySteps);
        // The largest change at a steady pace: the fade spans 0.7 and is steepest at mid-pass, so
        // one pace centred there moves opacity by about 0.075.
        var fastest = 0.7f * (Ease.InOutSine.Apply(0.5f + (float)(pace / pass / 2)) - Ease.InOutSine.Apply(0.5f - (float)(pace / pass / 2)));
        var largest = shown.Zip(shown.Skip(1), (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(largest, 0.5f * fastest, 1.05f * fastest);
        // Both troughs, and both peaks after them.
        Assert.Equal(2, shown.Count(opacity => Math.Abs(opacity - 0.3f) < 1e-5));
        // Skipping down to the first trough leaves out the starting value, which is a peak too.
        Assert.Equal(2, shown.SkipWhile(opacity => opacity > 0.31f).Count(opacity => Math.Abs(opacity - 1) < 1e-5));
    }
}
