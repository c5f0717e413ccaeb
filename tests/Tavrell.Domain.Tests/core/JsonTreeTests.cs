/*
 * Checks that reading JSON never needs a guard: a missing path, a wrong type or broken text gives
 * an empty node with default values.
 */
namespace Tavrell.Domain.Tests;

public sealed class JsonTreeTests
{
    /// <summary>
    /// 5e3 counts as whole, 1.5 does not. 5000000000 fits a long but not an int, so the narrow
    /// reading is null, or 0 where a default is given, and is not cut off.
    /// </summary>
    [Theory]
    [InlineData("5000000000", 5_000_000_000L, null)]
    [InlineData("\"-12\"", -12L, -12)]
    [InlineData("5e3", 5_000L, 5_000)]
    [InlineData("0", 0L, 0)]
    [InlineData("1.5", null, null)]
    [InlineData("\"many\"", null, null)]
    [InlineData("\"\\ud800\"", null, null)]
    [InlineData("null", null, null)]
    [InlineData("[1]", null, null)]
    public void Whole_numbers_are_told_from_everything_else(string value, long? wide, int? narrow)
    {
        var node = JsonTree.Parse($$"""{"data":[{"chip":{{value}}}]}""")["data"][0]["chip"];

        Assert.Equal((wide, narrow), (node.LongOrNull, node.IntOrNull));
        Assert.Equal((wide ?? 0, narrow ?? 0), (node.Long, node.Int));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>502</html>")]
    [InlineData("{\"data\":[")]
    [InlineData("{\"data\":7}")]
    public void Any_path_of_a_bad_answer_reads_as_empty(string answer)
    {
        // Index -1 and a step into a number or a broken tree give a node that can be indexed
        // further.
        var node = JsonTree.Parse(answer)["data"][-1]["name"];

        Assert.Equal((false, "", 0, false), (node.Exists, node.Text, node.Count, node.Bool));
        Assert.Empty(node.Items);
    }
}
