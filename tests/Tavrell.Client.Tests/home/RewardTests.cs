/*
 * Follows rewards from their arrival to the screen: the coin flight that raises the chip counter,
 * and the messages for experience and levels. Flights are started with Fly on the shared
 * AnimHomeController, and each callback adds its name to the completed list, so that list shows
 * which flights finished and in what order. The tests move time on by hand with Step, and what
 * they check depends on how many seconds have passed since the flight or message began.
 */
using Tavrell.Client.Home;
using Tavrell.Domain.Home;

namespace Tavrell.Client.Tests.Home;

public sealed class RewardTests : IDisposable
{
    const long Start = 1_000;

    readonly Journey game = new Journey().AtHome();
    readonly List<string> completed = [];

    public RewardTests() => game.Me.CHIP = Start;

    /// <summary>
    /// Looked up at each use, because every scene has its own header and a label kept from before
    /// would belong to the old one.
    /// </summary>
    static Label Counter => Stage.Find<IChipHeader>()!.getTxtChipUser();

    public void Dispose() => game.Dispose();

    /// <summary>Without <c>isAddChip</c> the caller writes the server's total, which the counter ends on even where it is not the sum.</summary>
    [Theory]
    [InlineData(true, 3_005)]
    [InlineData(false, 3_105)]
    public void The_counter_climbs_coin_by_coin_and_ends_on_the_balance(bool isAddChip, long balance)
    {
        game.Sounds.Clear();
        // A reward of nought flies no coins, plays no sound and never calls back, as the sounds
        // and the completed list show below.
        Fly(0, "nothing");
        Fly(2_005, "reward", isAddChip);
        if (!isAddChip) game.Me.CHIP = balance;
        game.Step(0.45);
        game.SavePicture("home/coins");
        game.Until(() => game.Sounds.Count >= 10);
        // Each coin makes one sound and adds 2,005 / 20 = 100, so ten sounds mean 2,000. The 5
        // left over come only at the end.
        Assert.Equal(Utilities.GetStringMoneyByLong(Start + 100 * game.Sounds.Count), Counter.Text);

        game.Step(1.5);

        Assert.Equal((Utilities.GetStringMoneyByLong(balance), balance, 20, Vector2.One), (Counter.Text, game.Me.CHIP, game.Sounds.Count, Counter.Scale));
        Assert.Equal(["reward"], completed);
    }

    [Fact]
    public void Overlapping_rewards_are_each_credited_once_and_each_completed()
    {
        Fly(2_000, "first");
        game.Me.CHIP = Start + 2_000; // as a caller does that has the server's total
        game.Step(0.8);
        // The caller's total and the flight's own credit must not add up twice: 1,000 + 2,000 +
        // 500 gives 3,500.
        Fly(500, "second");
        game.Step(0.5);
        // The first flight is 1.3 s old, but neither callback has come; both follow within the
        // next second, in the order they started.
        Assert.Empty(completed);

        game.Step(1);

        Assert.Equal(("3,500", 3_500), (Counter.Text, game.Me.CHIP));
        Assert.Equal(["first", "second"], completed);
    }

    [Fact]
    public void A_reward_outlives_its_scene_but_away_from_home_the_flight_credits_nothing()
    {
        Fly(2_000_000, "cut short");
        game.InLobby();
        Assert.False(AnimHomeController.api.checkIsAnimatingAll());

        Fly(500, "in the lobby");
        game.Until(() => Counter.IsTweening);
        game.Step(1);

        // The flight cut short is credited in full without its callback. The one in the lobby
        // moves the counter and calls back, but its 500 are not added.
        Assert.Equal(Start + 2_000_000, game.Me.CHIP);
        Assert.Equal(["in the lobby"], completed);
    }

    [Fact]
    public void A_flight_that_is_cut_short_by_going_home_does_not_show_its_reward_twice()
    {
        game.InLobby().Me.CHIP = 2_000_000; // the video service has stored the total already
        Fly(1_000_000, "cut short");

        GameHelper.ChangeScene(GameScene.HomeSceneV2);
        game.Step(0.1);

        // The total was stored before the flight began, so adding the million again would show 3M.
        Assert.Equal("2M", Counter.Text);
    }

    [Fact]
    public void Experience_and_a_new_level_show_for_three_and_a_half_seconds_without_blocking_the_screen()
    {
        game.Server.Server.Experience.Award(game.Player, 40);
        game.Step(1.2);
        Assert.True(game.Sees("+40 EXP"));
        game.SavePicture("home/experience");
        game.Step(2.4);
        Assert.False(game.Sees("+40 EXP"));

        // 40 + 70 makes 110, which passes the 100 where level 2 begins. The level message then
        // takes the place of "+70 EXP".
        game.Server.Server.Experience.Award(game.Player, 70);
        game.Step(1.2);

        Assert.True(game.Sees("2") && game.Sees("+20000") && !game.Sees("+70 EXP"));
        Assert.Equal((2, 110, 100, 300), (MyInfo.CUR_LEVEL, MyInfo.CUR_EXP, MyInfo.MIN_EXP, MyInfo.MAX_EXP));
        game.SavePicture("home/level-up");
        game.Click("Phỏm");
        game.UntilScene(GameScene.WaitingRoom);
        Assert.True(game.Sees("+20000"));
    }

    [Fact]
    public void A_level_message_waits_ten_seconds_at_Ba_Cay_and_a_damaged_one_changes_nothing()
    {
        // A scene without texts of its own, so that whatever text appears must be the message.
        game.Stage.Scenes.Register(nameof(GameScene.BaiCaoScence), () => new BlankScene());
        GameHelper.ChangeScene(GameScene.BaiCaoScence);
        game.Step();

        game.Push(new Frame.ModeratorMessage(new LevelChange(new LevelStanding(7, 2150, 2100, 2800), false, 0, 150).Write()));
        game.Push(new Frame.ModeratorMessage("""{"is_level_up":1"""));
        game.Step(9.7);
        // After 9.7 s not even the level is stored; message and values come together once ten
        // seconds have passed.
        Assert.Equal((0, 0), (MyInfo.CUR_LEVEL, game.Texts.Count));
        game.Step(0.5);

        Assert.Equal((7, "+150 EXP"), (MyInfo.CUR_LEVEL, game.Texts.Single()));
    }

    /// <summary>
    /// The digits are shown as the JSON wrote them: 1e3 stays "+1e3" and does not become 1000.
    /// </summary>
    [Theory]
    [InlineData(1, "1.5", "0", "+1.5")]
    [InlineData(1, "50000", "0", "+50000")]
    [InlineData(0, "0", "2.25", "+2.25 EXP")]
    [InlineData(0, "0", "1e3", "+1e3 EXP")]
    public void The_bonus_and_the_experience_are_shown_as_their_numbers_came(int isLevelUp, string bonus, string experience, string shown)
    {
        game.Push(new Frame.ModeratorMessage($$"""
            {"cur_level":7,"exp":2150,"min_exp":2100,"max_exp":2800,"is_level_up":{{isLevelUp}},"chip_bonus":{{bonus}},"receive_exp":{{experience}}}
            """));
        game.Step(0.2);

        Assert.Contains(shown, game.Texts);
    }

    void Fly(int chips, string name, bool isAddChip = true) =>
        AnimHomeController.api.playGold(chips, 20, Vector2.Zero, Counter, () => completed.Add(name), isAddChip);
}
