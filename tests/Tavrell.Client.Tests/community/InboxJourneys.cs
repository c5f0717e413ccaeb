/*
 * Exercises the inbox: opening letters, claiming what they hold, deleting them, and keeping the
 * list when it cannot be loaded. Lists come either from fixed JSON set as the web answer, or from
 * real letters sent through the dev server's Inbox when the ledger matters. Claims go over the
 * wire as receiveinbox, while the list and deletion are web requests, so the two are delayed or
 * changed separately. After a claim, the amount announced comes from the letter and the balances
 * come from the answer.
 */
using Tavrell.Client.Community;
using Letters = Tavrell.DevServer.Community.Inbox;

namespace Tavrell.Client.Tests.Community;

public sealed class InboxJourneys : IDisposable
{
    /// <summary>
    /// The letters vary on purpose: amounts as text, as a number or as the word "null", a letter
    /// without items, and dates with a time, without one or "null". Where a type is expected, as in
    /// Feature&lt;Letters&gt;, the same name means the alias above and not this constant.
    /// </summary>
    const string Letters = """
        [{"id":"7","title":"Giải thưởng","desc":"Vòng quay","from_name":"Hệ thống","items":{"chip":"null","gem":"20","status":0},
          "created_date":"02/03/2026 09:15"},
         {"id":"8","title":"Đã nhận","desc":"Cũ","from_name":"Hệ thống","items":{"chip":"1000","gem":0,"status":1},"created_date":"null"},
         {"id":"9","title":"Chào mừng","desc":"Chúc vui","from_name":"Tavrell","items":null,"created_date":"01/03/2026"}]
        """;

    readonly Journey game = new Journey().AtHome(vipLevel: 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_gem_prize_names_its_own_currency_and_a_claimed_gift_has_no_button()
    {
        game.Web.Answer("/users/inbox", Letters);
        game.Me.UNREAD_INBOX = 3;
        game.Click("Mail");
        // Opening the inbox clears the unread count before the list is on screen.
        Assert.Equal(0, game.Me.UNREAD_INBOX);
        game.UntilSees("Giải thưởng");
        Assert.True(game.Sees("02/03/2026") && game.Sees("09:15") && game.Sees("01/03/2026"));

        game.Click("Đã nhận");
        Assert.True(game.Sees("Bạn Được Tặng : 1000 Chip  \nVới Tin Nhắn : Cũ") && !game.Sees("Nhận quà"));
        game.Click("Quay lại");
        game.Click("Giải thưởng");
        Assert.True(game.Sees("Bạn Được Tặng : 20 Gem  \nVới Tin Nhắn : Vòng quay"));
        // receive is 0 here, so the announced 20 Gem can only come from the letter, while 10 and
        // 520 are the new balances themselves and not amounts to add.
        game.Wire.Edit("receiveinbox", _ =>
            new GamePacket("receiveinbox").Put("status", 1).Put("receive", 0L).Put("chip", 10L).Put("gem", 520L));
        game.Click("Nhận quà");
        game.UntilSees("Đã Nhận: 20 Gem ");

        Assert.Equal((10, 520), (game.Me.CHIP, game.Me.GEM));
        // No claim is waiting, so neither balance in this answer may be taken.
        game.Push(new GamePacket("receiveinbox").Put("status", 1).Put("receive", 5L).Put("chip", 99L).Put("gem", 99L));
        Assert.Equal((10, 520), (game.Me.CHIP, game.Me.GEM));
    }

    [Fact]
    public void A_claim_accepted_without_the_balances_is_still_received_and_the_chips_are_asked_for()
    {
        game.Web.Answer("/users/inbox", Letters);
        game.Click("Mail");
        game.UntilSees("Giải thưởng");
        game.Click("Giải thưởng");
        // The claim succeeds, but the answer holds no balances. The client must leave its figures
        // alone and send one refresh, and the letter must still count as received.
        game.Wire.Edit("receiveinbox", _ => new GamePacket("receiveinbox").Put("status", 1).Put("receive", 0L));
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        game.KeepsBalances(() =>
        {
            game.Click("Nhận quà");
            game.UntilSees("Đã Nhận: 20 Gem ");
        });
        Assert.Equal(refreshes + 1, game.Wire.Requests(CommandKey.REFRESH).Count);
        Assert.False(game.Sees("Nhận quà"));
    }

    [Theory]
    [InlineData("back to the list")]
    [InlineData("another letter opened")]
    [InlineData("another letter claimed")]
    [InlineData("inbox closed")]
    public void A_claim_answered_after_the_player_moved_on_still_lands_and_closes_the_inbox(string meanwhile)
    {
        var (server, id) = (game.Server.Server, game.Me.ID);
        server.Db.Transaction(() =>
        {
            server.Feature<Letters>().SendGift("test gift", id, "Quà một", "", "Hệ thống", 100_000, 0);
            server.Feature<Letters>().SendGift("test gift", id, "Quà hai", "", "Hệ thống", 200_000, 0);
        });
        game.Click("Mail");
        game.UntilSees("Quà một");
        // Set after the list has loaded, so the claim is what gets delayed and the player has time
        // to move on.
        game.Wire.Lag = 0.5;
        game.Click("Quà một");
        game.Click("Nhận quà");
        if (meanwhile == "inbox closed")
        {
            game.Click("Close");
        }
        else
        {
            game.Click("Quay lại");
            if (meanwhile != "back to the list") game.Click("Quà hai");
            // Claims the second letter while the first claim is still unanswered, so two answers
            // are on their way at once.
            if (meanwhile == "another letter claimed") game.Click("Nhận quà");
        }
        game.Step(2);

        // The account starts with 10,000,000. One claim adds 100,000, and both together add
        // 300,000.
        Assert.Equal(meanwhile == "another letter claimed" ? 10_300_000 : 10_100_000, server.Ledger.Balance(id));
        Assert.Equal(server.Ledger.Balance(id), game.Me.CHIP);
        // With two claims the later answer is the one left on screen, and each answer must name
        // the amount of its own letter.
        Assert.True(game.Sees(meanwhile == "another letter claimed" ? "Đã Nhận: 200,000 Chip " : "Đã Nhận: 100,000 Chip "));
        Assert.False(game.Sees("HỘP THƯ"));
    }

    [Fact]
    public void A_deleted_letter_keeps_its_row_until_the_answer_and_an_empty_inbox_says_so()
    {
        game.Web.Answer("/users/inbox", Letters);
        game.Click("Mail");
        game.UntilSees("Chào mừng");
        // Holding the deletion's answer shows that the row is not removed in advance; it goes only
        // once the request is let through.
        game.Web.Hold("/users/removeinbox");
        var row = game.All<ItemInboxView>().Single(shown => shown.inbox.Title == "Chào mừng");
        game.Click(row.FindAll<Button>().Single(button => button.Name == "Xóa thư"));
        game.Click("Xóa");
        game.Step(0.1);
        Assert.True(game.Sees("Chào mừng"));
        game.Web.Restore("/users/removeinbox");
        game.Step(0.1);
        Assert.False(game.Sees("Chào mừng"));

        game.Web.Answer("/users/inbox", "[]");
        game.Click("Close");
        game.Step(0.4);
        game.Click("Mail");
        game.UntilSees("Bạn chưa có thư nào.");
        game.SavePicture("community/inbox-empty");
    }

    [Fact]
    public void The_hint_to_tap_a_letter_shows_only_over_letters()
    {
        const string Hint = "Chạm vào một thư để đọc.";
        // Goes through the states in turn: a failed load with no letters, a filled list, an open
        // letter, the list again, and an empty inbox. The hint belongs only to the filled list.
        game.Web.Fail("/users/inbox");
        game.Click("Mail");
        game.Step(0.5);
        Assert.False(game.Sees(Hint), "over a list that could not be had");
        game.Click("Close");
        game.Step(0.4);

        game.Web.Answer("/users/inbox", Letters);
        game.Click("Mail");
        game.UntilSees("Chào mừng");
        Assert.True(game.Sees(Hint));
        game.Click("Chào mừng");
        Assert.False(game.Sees(Hint), "in an open letter");
        game.Click("Quay lại");
        Assert.True(game.Sees(Hint));
        game.Click("Close");
        game.Step(0.4);

        game.Web.Answer("/users/inbox", "[]");
        game.Click("Mail");
        game.UntilSees("Bạn chưa có thư nào.");
        Assert.False(game.Sees(Hint), "in an empty inbox");
    }

    /// <summary>
    /// The cases are a page that is not JSON, JSON that is not a list, and, for null, a request
    /// that fails.
    /// </summary>
    [Theory]
    [InlineData("<html><body>Hotspot login</body></html>")]
    [InlineData("{\"error\":\"busy\"}")]
    [InlineData(null)]
    public void A_list_that_cannot_be_had_keeps_the_letters_and_says_nothing_of_an_empty_inbox(string? answer)
    {
        game.Web.Answer("/users/inbox", Letters);
        game.Click("Mail");
        game.UntilSees("Chào mừng");
        game.Click("Close");
        game.Step(0.4);

        if (answer is null) game.Web.Fail("/users/inbox");
        else game.Web.Answer("/users/inbox", answer);
        game.Click("Mail");
        game.Step(0.5);
        Assert.True(game.Sees("Chào mừng") && game.Sees("Giải thưởng"));
        // Only a real empty list may be reported as an empty inbox; after a failed load the three
        // letters had before stay both on screen and in INBOXES.
        Assert.False(game.Sees("Bạn chưa có thư nào."));
        Assert.Equal(3, game.Me.INBOXES.Count);
        if (answer is null) game.SavePicture("community/inbox-kept");
    }

    [Fact]
    public void A_new_letter_raises_the_count_on_the_home_header()
    {
        // Called twice without any letter being loaded: the count on the header rises by one with
        // each call.
        game.Do(PopupInboxManager.addNotification);
        game.Do(PopupInboxManager.addNotification);
        game.Step();

        Assert.Equal(2, game.Me.UNREAD_INBOX);
        Assert.True(game.Sees("2"));
    }
}
