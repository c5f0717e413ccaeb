/*
 * Checks that a VIP package is read from JSON with its values kept as text, whether they were
 * quoted or bare numbers, and that refilling the package dictionary leaves nothing of a longer
 * earlier list.
 */
namespace Tavrell.Domain.Tests;

public sealed class VipPackageTests
{
    const string Package = """
        {"name":"VIP 3","min":"100000","max":500000,"benefit":{"bonus":{"chip":"900000"},"bonus_daily":{"chip":"90000"},
        "chip_commission":"6","max_transfer_perday":"150000000","max_transfer_gem_perday":150,"color":"255,216,102"}}
        """;

    [Fact]
    public void A_package_keeps_every_value_as_its_text()
    {
        Assert.Equal(
            new GoiVip("VIP 3", "100000", "500000", "900000", "90000", "6", "150000000", "150", "255,216,102"),
            GoiVip.Read(JsonTree.Parse(Package)));
    }

    [Fact]
    public void A_later_list_replaces_the_packages_by_position()
    {
        Dictionary<int, GoiVip> packages = [];

        // Five packages come first and three second, so keys 3 and 4 must be gone afterwards;
        // merely overwriting by position would leave them.
        foreach (var count in (int[])[5, 3])
            packages.Refill(JsonTree.Parse($"[{string.Join(',', Enumerable.Repeat(Package, count))}]"), (entry, level) => (level, GoiVip.Read(entry)));

        Assert.Equal([0, 1, 2], packages.Keys.Order());
    }
}
