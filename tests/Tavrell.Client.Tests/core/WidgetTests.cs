/*
 * Checks small on-screen widgets, the chat and the clan war clock on a blank scene, without a real
 * clock: time passes as a test calls Step, so the order of steps and readings is part of each
 * check. xUnit builds a new instance for each test, which gives each its own game, and Dispose
 * closes it. A test shows a widget, steps past a moment of interest and then reads its text, its
 * callbacks or the requests it sent.
 */
namespace Tavrell.Client.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly Journey game = new Journey().InBlankScene();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_count_down_counts_hidden_time_and_a_restart_ends_only_once()
    {
        var ends = 0;
        var clock = game.Show(new TimeCountDownController { isCompleteDisable = false, textComplete = "Xong" });
        clock.initTimeCountDown(5, () => ends++);
        // The second start replaces the first, callback included. The first would have run out at
        // 5 seconds, within the hidden 20, and raised ends to 2 by the last check.
        clock.initTimeCountDown(60, () => ends++);
        Assert.Equal("01:00", clock.Text);

        clock.Shown = false;
        game.Step(20);
        clock.Shown = true;
        Assert.Equal("00:40", clock.Text);
        game.Step(45);

        // 40 seconds were left and 45 have passed. The label stays on screen with textComplete
        // because isCompleteDisable is false.
        Assert.Equal((1, false), (ends, clock.isRunning()));
        Assert.Equal(["Xong"], game.Texts);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Out_of_sight_a_count_down_ends_on_time_only_if_it_ticks_while_hidden(bool ticksWhileHidden, int endsUnseen)
    {
        var ends = 0;
        var lobby = game.Show(new Node());
        var clock = lobby.Add(new TimeCountDownController { TicksWhileHidden = ticksWhileHidden, Format = seconds => $"{seconds}" });
        clock.initTimeCountDown(3, () => ends++);
        Assert.Equal("3", clock.Text);

        // Hiding the parent is enough to put the clock out of sight. The 4 seconds outlast its 3:
        // a clock that ticks while hidden ends there, the other ends as the parent is shown again,
        // with no further step.
        lobby.Shown = false;
        game.Step(4);
        Assert.Equal(endsUnseen, ends);
        lobby.Shown = true;
        Assert.Equal((1, false), (ends, clock.isRunning()));
    }

    [Fact]
    public void A_count_down_of_nothing_ends_at_once_without_showing_a_time()
    {
        var ends = 0;
        var clock = game.Show(new TimeCountDownController());

        // Zero seconds run the callback inside this call, so no step is needed before the check.
        clock.initTimeCountDown(0, () => ends++);

        Assert.Equal((1, "", false, false), (ends, clock.Text, clock.Shown, clock.isRunning()));
    }

    [Fact]
    public void The_count_before_a_hand_starts_one_below_and_hides_after_zero()
    {
        var count = game.Show(new CountDownManager());
        count.InitNew(3);
        count.Show();

        // The half second places each reading between two ticks. A count of 3 reads 2 at 0.5, 1 at
        // 1.5 and 0 at 2.5 seconds, and is gone at 3.5.
        game.Step(0.5);
        foreach (var second in (string[])["2", "1", "0"])
        {
            Assert.Equal([second], game.Texts);
            game.Step(1);
        }
        Assert.Empty(game.Texts);
    }

    [Fact]
    public void A_loading_tail_grows_a_character_a_second_and_starts_again()
    {
        var (dots, plain) = (game.Show(new LoadingText("Đang tải", "...")), game.Show(new LoadingText("Chờ", "").At(0, 100)));
        var seen = new List<string>();

        game.Step(0.5);
        // Readings fall at 0.5 to 4.5 seconds, as the step comes after each one. Three dots make a
        // cycle of four: one, two, three, none, then one again.
        for (var second = 0; second < 5; second++, game.Step(1))
            seen.Add(dots.Text);

        Assert.Equal(["Đang tải.", "Đang tải..", "Đang tải...", "Đang tải", "Đang tải."], seen);
        Assert.Equal("Chờ", plain.Text);
    }

    [Fact]
    public void A_held_button_speeds_up_and_nothing_fires_after_its_release()
    {
        var hold = new HoldButtonHelper(game.Show(new Node()));
        var (start, calls) = (Stage.Time, new List<double>());

        hold.Run(_ => Assert.Fail("The first repeat was replaced."), 0);
        // This Run takes the place of the one before, whose callback would fail the test. The 6
        // comes back as last, so the sixth call removes the hold, and the rest of the 2 seconds
        // would reveal a seventh. The gaps shrink from 0.3 to 0.2, 0.1 and then 0.02 seconds.
        hold.Run(last =>
        {
            calls.Add(Math.Round(Stage.Time - start, 2));
            if (calls.Count == last) hold.Remove();
        }, 6);
        game.Step(2);

        Assert.Equal([0.3, 0.5, 0.6, 0.62, 0.64, 0.66], calls);
    }

    [Fact]
    public void A_pool_grows_when_empty_and_hands_out_the_longest_free()
    {
        var pool = new ObjectPool<Node>(1, game.Show(new Node()), () => new Node());
        var (first, second) = (pool.GetPool(), pool.GetPool());

        // The pool was made with one node, so the second came from the factory. It is returned
        // first and is therefore the next one out, while the other stays in the pool and is not
        // live.
        pool.AddPool(second);
        pool.AddPool(first);

        Assert.Same(second, pool.GetPool());
        Assert.Equal((false, true), (first.IsLive, second.IsLive));
    }

    [Fact]
    public void Panels_open_as_copies_but_the_utilities_once_and_a_player_without_a_clan_gets_the_list()
    {
        var parent = SceneController.Current!.Add(new Node().At(300, 100));
        foreach (var path in (string[])["PanelTienIch", "PanelVayNo", "PanelListBangHoi", "PanelBangHoi"])
            game.Stage.Panels.Register("Modules/" + path, () => new Node());

        for (var twice = 0; twice < 2; twice++)
        {
            BaseController.OpenModuleTienIch(parent);
            BaseController.OpenModuleUngTien(parent);
        }
        // Without a clan, the call leads to a question, and agreeing to it opens the list instead
        // of the clan's own panel.
        BaseController.OpenModuleInfoBangHoi(parent);
        game.Click("Đồng Ý");

        Assert.Equal(["PanelTienIch", "PanelVayNo", "PanelVayNo", "PanelListBangHoi"], parent.Children.Select(panel => panel.Name));
        // The parent stands at (300, 100), yet the panel opens at the origin of the screen.
        Assert.Equal(Vector2.Zero, parent.Children[^1].WorldPosition);
    }

    [Fact]
    public void The_chat_is_joined_once_when_the_server_offers_it_and_its_button_follows_the_window()
    {
        var (chat, overlay) = (game.Connected().Stage.Kept.Find<Tavrell.Client.Community.ChatController>()!, CommunityOverlay.Instance);
        var button = game.Show(new Tavrell.Client.Community.ChatButton());
        AlertController.api.ShowChatButton();
        Assert.Empty(game.Wire.Requests("jcr"));
        Assert.False(button.Shown);

        game.Me.CHAT_STATUS = 1;
        AlertController.api.ShowChatButton();
        Assert.True(button.Shown);
        game.Click("Chat");
        // With the window already open, the call neither joins again nor brings the button back.
        AlertController.api.ShowChatButton();

        Assert.Single(game.Wire.Requests("jcr"));
        Assert.True(chat.CheckActiveSelfContent() && !button.Shown);
        game.Click("CloseChat");
        Assert.True(!chat.CheckActiveSelfContent() && button.Shown);
        game.Click("Chat");
        AlertController.api.CloseChatWhenLogout();
        Assert.False(chat.CheckActiveSelfContent() || button.Shown || overlay.IsButtonShown);
    }

    [Fact]
    public void A_paused_clan_war_clock_freezes_but_still_ends_on_time()
    {
        CommunityOverlay.Instance.ShowCountDownBangChien(10, "Thời Gian Vào Lại");
        game.Step(2);
        CommunityOverlay.Instance.PauseCountDownBangChien();
        // The text stays at 00:08 while the time runs on: 2 and 7 seconds make 9, so one more step
        // reaches the 10 and clears the clock.
        game.Step(7);

        Assert.Equal(["Chờ Đối Thủ Vào Lại", "00:08"], game.Texts);
        game.SavePicture("core/clan-war-clock");
        game.Step(1);
        Assert.Empty(game.Texts);
    }
}
