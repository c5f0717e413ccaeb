/*
 * Signs in an account with the longest permitted name and a huge balance, then looks for text that
 * collides with the name or runs out of its plate. Tests share one opening: Create makes the
 * account, the device remembers it, and the client reaches home without a sign-in form being
 * filled. AssertNameClear then judges home, the lobby, the dice rooms and single screens, while
 * the card tables compare labels with their plate and the world chat looks for an unbroken line.
 * Pictures are saved along the way for viewing by eye.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.Tests.Cards;
using Tavrell.Client.Tests.Dice;
using Tavrell.Domain.Account;

namespace Tavrell.Client.Tests.Tables;

/// <summary>Every seat of a full table taken by the longest names and the largest balances that an account may have.</summary>
public sealed class LongestNameJourneys
{
    const long Fortune = 999_999_999_999;
    /// <summary>
    /// Must be exactly Credentials.MaxChosenName long, which Create asserts, so a changed limit
    /// fails here instead of quietly weakening the tests.
    /// </summary>
    const string Longest = "Trương Nguyễn Hoàng Phương Anh";

    [Fact]
    public void The_longest_name_and_balance_overlap_nothing_at_home_and_in_a_lobby()
    {
        using var game = new Journey();
        Create(game, "nguoichoi", Longest);
        game.Device.Remember("nguoichoi");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed();
        AssertNameClear(game);
        game.SavePicture("longest/home");

        game.Click("Tiến Lên");
        game.UntilScene(GameScene.WaitingRoom);
        game.Step(0.5);
        AssertNameClear(game);
        game.SavePicture("longest/lobby");
    }

    [Fact]
    public void The_longest_name_and_balance_overlap_nothing_in_the_dice_rooms()
    {
        // Each room gets a new Journey, disposed at the end of its turn, so nothing carries over
        // from one room to the next.
        foreach (var (room, enter) in (ReadOnlySpan<(string, Func<Journey, Journey>)>)[
            ("taixiu", game => game.InTaiXiu()), ("baucua", game => game.InBauCua(1, 2, 3)), ("lucky", game => game.InLucky())])
        {
            using var game = new Journey();
            Create(game, "nguoichoi", Longest);
            game.Device.Remember("nguoichoi");
            game.UntilScene(GameScene.HomeSceneV2);
            enter(game.Unobstructed()).Step(1);
            AssertNameClear(game);
            game.SavePicture($"longest/{room}");
        }
    }

    [Theory]
    [InlineData("estate", null, "Tài sản", "Điểm tài sản")]
    [InlineData("event", null, "Sự kiện", "SỰ KIỆN TÀI XỈU")]
    [InlineData("chip-gift", "Thêm", "Tặng chip", "TẶNG CHIP")]
    [InlineData("chip-to-gem", "Thêm", "Đổi gem", "ĐỔI GEM")]
    [InlineData("lottery", "NextGames", "Lô Đề", "LÔ ĐỀ MIỀN BẮC")]
    [InlineData("horses", "NextGames", "Đua Ngựa", "Thời gian cược")]
    [InlineData("profile", null, "Avatar", "HỒ SƠ")]
    public void The_longest_name_and_balance_overlap_nothing_on_the_screens_that_show_them(string picture, string? opener, string entry, string sign)
    {
        using var game = new Journey();
        Create(game, "nguoichoi", Longest);
        game.Device.Remember("nguoichoi");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed();
        // A null opener means that the entry can be clicked on home directly; otherwise the menu
        // holding it is opened first.
        if (opener is not null) game.Click(opener);
        game.Step(0.5);
        game.Click(entry);
        game.UntilSees(sign);
        game.Step(1);
        // Home may still show the same name underneath, so only the last one found is judged.
        AssertNameClear(game, onlyOnTop: true);
        game.SavePicture($"longest/{picture}");
    }

    [Fact]
    public void The_longest_name_keeps_to_its_line_in_the_world_chat()
    {
        using var game = new Journey();
        // The highest threshold as collected VIP points gives the account a VIP tag, which makes
        // the chat line longer still.
        Create(game, "nguoichoi", Longest, VipLevels.Thresholds[^1]);
        game.Device.Remember("nguoichoi");
        game.UntilScene(GameScene.HomeSceneV2);
        // Chatting has to wait until the client has its chat room, which is null at first.
        game.Unobstructed().Until(() => game.Read(() => MyInfo.ChatRoom) is not null);
        game.Click("Chat");
        game.Fill("Nhập nội dung...", "Chào cả nhà, mình mới vào chơi!");
        game.Press(Key.Enter);
        // One label must hold the name and the start of the VIP tag together. PlainText is
        // compared, so markup between them does not matter.
        game.Until(() => game.All<Label>().Any(line => line.PlainText.StartsWith(Longest + "[VIP", StringComparison.Ordinal)));
        game.SavePicture("longest/world-chat");
    }

    /// <summary>
    /// No other text runs into the name; on top, only the name in the screen or panel in front is looked at, beside the texts of that
    /// panel, which covers the rest.
    /// </summary>
    static void AssertNameClear(Journey game, bool onlyOnTop = false)
    {
        var labels = game.All<Label>();
        var names = labels.Where(label => label.Text == Longest).ToList();
        Assert.NotEmpty(names);
        if (!onlyOnTop) Assert.Single(names);
        // Labels come in drawing order as far as this check is concerned, so the last name counts
        // as the one in front.
        foreach (var name in onlyOnTop ? names.TakeLast(1) : names)
        {
            // The last modal containing the name limits the comparison to that panel. A name
            // outside any modal is compared with the whole stage.
            var layer = game.All<Modal>().LastOrDefault(name.IsWithin) ?? game.Stage.Root;
            // Labels equal to the name are left out, or the name would collide with itself. Empty
            // labels show nothing and are skipped too.
            Assert.DoesNotContain(labels, label => label.Text != Longest && label.Text.Length > 0 && label.IsWithin(layer)
                && label.WorldBounds.IntersectsWith(name.WorldBounds));
        }
    }

    [Theory]
    [MemberData(nameof(EveryTableJourneys.Playable), MemberType = typeof(EveryTableJourneys))]
    public void The_longest_names_and_balances_fit_their_plates(GAMEID id)
    {
        using var game = new Journey();
        Create(game, "nguoichoi", Longest);
        game.Device.Remember("nguoichoi");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed();
        // The last two letters give way to a two-digit number, as in "… Phương A01". Names stay
        // distinct yet keep the full length that Create demands.
        var others = Enumerable.Range(1, ItemRoomInfo.MaxPlayers(level: 1, (int)id) - 1)
            .Select(index => game.Server.SignIn(Create(game, $"khach{index}", $"{Longest[..^2]}{index:00}"))).ToArray();
        game.SitDown(id, computers: 0, others);
        game.Step(1);
        game.SavePicture($"longest/{id}-waiting");
        // Moves on from the waiting table to a hand in play, so the plates are measured with the
        // game under way.
        game.Step(8);
        game.SavePicture($"longest/{id}-hand");

        Assert.Equal(others.Length + 1, game.All<SeatView>().Count(seat => seat.actived));
        foreach (var seat in game.All<SeatView>().Where(seat => seat.actived))
        {
            // The plate is taken to be the direct parent of the name label. Wrapping that label in
            // another element would shrink what is checked.
            var plate = seat.FindAll<Label>().First(label => label.Text == seat.Occupant!.Name).Parent!;
            Assert.All(plate.FindAll<Label>(), label => Assert.True(plate.WorldBounds.Contains(label.WorldBounds), $"{label.Text} runs out"));
        }
    }

    static UserAccount Create(Journey game, string signIn, string name, long vipCollect = 0)
    {
        Assert.Equal(Credentials.MaxChosenName, name.Length);
        var account = game.Server.Server.Accounts.Create(
            new UserAccount(name) { SignInName = signIn, VipCollect = vipCollect }, TestServer.PasswordHashed);
        // Chips are set by account id, so this can only follow the creation.
        game.Server.SetChips(account.Id, Fortune);
        return account;
    }
}
