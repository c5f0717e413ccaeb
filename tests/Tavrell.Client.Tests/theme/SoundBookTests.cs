/*
 * Renders the music and the sounds that SoundManager's constants name, then checks that each peaks
 * between 0.05 and 0.9 of full scale and ends within 0.01 of the level it began on.
 */
namespace Tavrell.Client.Tests;

public sealed class SoundBookTests
{
    [Fact]
    public void EverySoundThatTheGameNamesIsAudibleSoftAndEndsWithoutAClick()
    {
        var paths = typeof(SoundManager).GetFields().Select(constant => (string)constant.GetRawConstantValue()!);

        Assert.All(paths.Append(SoundBook.Music), path =>
        {
            var samples = Array.ConvertAll(Synthesiser.Render(Assert.IsType<Recipe>(SoundBook.Find(path))), sample => sample / 32768f);
            Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.9f);
            Assert.InRange(samples[^1] - samples[0], -0.01f, 0.01f);
        });
    }
}
