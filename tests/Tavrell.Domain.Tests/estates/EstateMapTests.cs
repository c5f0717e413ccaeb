/*
 * Checks how a server answer about an estate fills a map of slots 0 to 7. The map passed in is
 * changed in place: a readable answer replaces what it held, an unreadable one leaves it
 * untouched.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.Domain.Tests.Estates;

public sealed class EstateMapTests
{
    static readonly Item_InMad Empty = new("", "");

    /// <summary>
    /// The stale entry at slot 3 shows whether old contents are cleared. Indexing slots 0 to 7 also
    /// demands that Read fills each of them, since a missing key would throw.
    /// </summary>
    static Item_InMad[] Read(string answer)
    {
        var map = new Dictionary<int, Item_InMad> { [3] = new("stale", "stale") };
        // The catalogue for a type holds a single item whose id is the type's own name, so an
        // asset called "unlisted" finds no item and earns nothing.
        new EstateMap(type => new Dictionary<string, My_Item> { [type] = new(type, chip: 1_999, gem: 2) }).Read(answer, map);
        return [.. Enumerable.Range(0, 8).Select(slot => map[slot])];
    }

    /// <summary>
    /// A false answer or null assets put the default house in slot 0; an object without the field
    /// leaves that slot empty as well.
    /// </summary>
    [Theory]
    [InlineData("false", EstateMap.DefaultHouse)]
    [InlineData("""{"placed_assets":null}""", EstateMap.DefaultHouse)]
    [InlineData("{}", "")]
    public void Without_assets_only_the_default_house_can_stand(string answer, string house) =>
        Assert.Equal([new Item_InMad(house, house), .. Enumerable.Repeat(Empty, 7)], Read(answer));

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[1]")]
    public void An_answer_that_is_no_estate_leaves_the_map_as_it_was(string answer)
    {
        var map = new Dictionary<int, Item_InMad> { [3] = new("kept", "kept") };
        // The map may be cleared only once the answer has proved readable, otherwise the kept
        // entry would be lost.
        Assert.False(new EstateMap(_ => new Dictionary<string, My_Item>()).Read(answer, map));
        Assert.Equal([new(3, new Item_InMad("kept", "kept"))], map);
    }

    [Fact]
    public void Revenue_follows_the_slots_type_and_the_later_record_of_a_slot_stays()
    {
        var map = Read("""
            {"placed_assets":[
              {"pos":"6","id":"c","id_asset":{"$id":"car"},"level":"3"},
              {"pos":"5","id":"first","id_asset":{"$id":"shop"},"level":"1"},
              {"pos":"5","id":"s","id_asset":{"$id":"shop"},"level":"4"},
              {"pos":"1","id":"u","id_asset":{"$id":"unlisted"},"level":"2"},
              {"pos":"?","id":"nowhere","id_asset":{"$id":"house"},"level":"2"}]}
            """);

        // The shop earns 1,999 / 1,000 = 1 per level, so 4 at level 4; the car earns 2 gems ×
        // 5,000 × level 3 = 30,000. For slot 5 the later record wins, and the position "?" is
        // skipped.
        Assert.Equal([Empty, new("u", "unlisted", 2), Empty, Empty, Empty, new("s", "shop", 4, 4), new("c", "car", 3, 30_000), Empty], map);
    }
}
