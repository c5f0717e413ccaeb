/*
 * Tests the mixer without a sound device. Clips are half-second flute notes, synthesised from the
 * path as their tune; a clock set by hand decides what counts as playing, while Hear pulls samples
 * through Mix to check the sound itself.
 */
namespace Tavrell.Engine.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// Half a second, matching the 0.5f given to Recipe.Tune.
    /// </summary>
    const int ClipSamples = Synthesiser.SampleRate / 2;

    readonly SteppedClock clock = new();
    readonly Mixer mixer;

    public MixerTests() => mixer = new(path => path == "missing" ? null : Recipe.Tune(Timbre.Flute, path, 0.5f), clock);

    [Fact]
    public void WhatIsPlayingFollowsTheClockWithoutADevice()
    {
        mixer.Play("A4");
        mixer.Play("C5");
        mixer.Play("D5", loop: true);
        mixer.Play("missing", loop: true);
        clock.Milliseconds = 400;
        // Restarted at 400 ms, A4 now ends at 900 instead of 500, so at 600 it still plays while
        // C5 is over.
        mixer.Play("A4");
        clock.Milliseconds = 600;
        Assert.Equal(["A4", "D5"], Playing());

        mixer.Stop("D5");
        mixer.Stop("never played");
        Assert.Equal(["A4"], Playing());

        string[] Playing() => [.. new[] { "A4", "C5", "D5", "missing", "never played" }.Where(mixer.IsPlaying)];
    }

    [Fact]
    public void AClipSoundsAtItsPitchAndRestartsInsteadOfOverlapping()
    {
        mixer.Play("A4");
        var once = Hear(ClipSamples);
        // Counts rising zero crossings, one per cycle: 440 Hz for half a second gives 220.
        Assert.InRange(once.Zip(once.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 219, 221);
        Assert.False(mixer.Mix(new float[16]));

        mixer.Play("A4");
        Hear(1000);
        mixer.Play("A4");
        Assert.Equal(once, Hear(ClipSamples));
    }

    [Fact]
    public void MusicLoopsUnderTheMasterVolume()
    {
        mixer.PlayMusic("C5");
        mixer.PlayMusic("A4");
        var firstHalf = Hear(ClipSamples / 2);
        // Asking for the music already playing must not restart it, so the second half differs
        // from the first.
        mixer.PlayMusic("A4");
        var secondHalf = Hear(ClipSamples / 2);
        Assert.NotEqual(firstHalf, secondHalf);

        mixer.MasterVolume = 0;
        // While muted, Mix must not move the music on: 16 samples lost here would shift the loop
        // compared below.
        Assert.False(mixer.Mix(new float[16]));
        mixer.MasterVolume = 1;
        Assert.Equal([.. firstHalf, .. secondHalf], Hear(ClipSamples));

        mixer.StopMusic();
        Assert.False(mixer.Mix(new float[16]));
    }

    /// <summary>The next samples, as soon as the clip has been synthesised.</summary>
    float[] Hear(int count)
    {
        var buffer = new float[count];
        // Mix returns false until the clip is ready, so something must be playing or this waits
        // out its minute and fails.
        Assert.True(SpinWait.SpinUntil(() => mixer.Mix(buffer), TimeSpan.FromSeconds(60)));
        return buffer;
    }

    sealed class SteppedClock : TimeProvider
    {
        public long Milliseconds { get; set; }

        public override long TimestampFrequency => 1000;

        public override long GetTimestamp() => Milliseconds;
    }
}
