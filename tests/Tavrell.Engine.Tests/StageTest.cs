/*
 * Gives each test its own stage through a driver, disposed afterwards, and a Heard list in which
 * callbacks record what happened and in what order.
 */
namespace Tavrell.Engine.Tests;

public abstract class StageTest : IDisposable
{
    protected static readonly BoxStyle Plain = new(SKColors.Gray);

    protected StageDriver Driver { get; } = new();
    protected Stage Stage => Driver.Stage;
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Driver.Dispose();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"Expected {expected}, found {actual}");
}
