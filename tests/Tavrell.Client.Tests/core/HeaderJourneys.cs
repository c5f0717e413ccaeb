using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Faults;

namespace Tavrell.Client.Tests;

/// <summary>While a popup is open where money moves, the chips stay in sight: the popup lies below the header or shows them.</summary>
public sealed class HeaderJourneys
{
    [Theory]
    [InlineData("Mini poker")]
    [InlineData("Pirate wheel")]
    [InlineData("Clan")]
    [InlineData("Estate")]
    [InlineData("Rankings")]
    [InlineData("Notice board")]
    [InlineData("Profile")]
    public void The_chips_can_be_read_over_a_popup_where_money_moves(string name)
    {
        using var game = name == "Profile" ? new Journey().AtHome() : Place.Named(name).Visit(seed: 1);
        if (name == "Profile") game.Tap("Avatar");
        game.Step(1);
        Assert.True(game.All<Modal>().Count > 0, "the popup opened");

        Assert.True(game.ShowsTheChips(), $"{name} hides the chips");
        game.SavePicture($"core/chips-over-{name.ToLowerInvariant().Replace(' ', '-')}");
    }
}
