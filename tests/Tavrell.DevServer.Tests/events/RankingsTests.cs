using Tavrell.DevServer.Events;

namespace Tavrell.DevServer.Tests.Events;

public sealed class RankingsTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("/top/chip", "chip")]
    [InlineData("/top/gem", "gem")]
    public void TheBalanceBoardsRankTheComputerPlayersToo(string path, string currency)
    {
        var me = host.SignIn("lan", chips: 5_000_000);
        var computers = host.Server.Roster.All.Select(player => player.Name).ToHashSet();

        var rows = host.Post(path, me.Token)["data"].Items.ToList();

        Assert.Equal(Rankings.Length, rows.Count);
        Assert.Contains(rows, row => computers.Contains(row["username"].Text));
        Assert.Equal([.. rows.Select(row => row["items"][currency].Long).OrderDescending()], rows.Select(row => row["items"][currency].Long));
    }
}
