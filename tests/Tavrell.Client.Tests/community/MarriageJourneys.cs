/*
 * Drives two befriended players on one server through the wedding panel: choosing a gender,
 * proposing with a ring and a letter, answering it, and divorcing. The static helpers hold the
 * click sequences that several tests share and build on each other, from OpenWedding to
 * ChooseGender and from WriteTheLetter to Propose. A gender has to be chosen before the panel's
 * other buttons are used. Other tests replace, edit, hold or fail single web answers to check what
 * the panel does with bad or late ones, and Restore brings the server's own answer back.
 */
using Tavrell.Client.Community;
using Tavrell.DevServer.Community;

namespace Tavrell.Client.Tests.Community;

public sealed class MarriageJourneys : IDisposable
{
    /// <summary>
    /// The 6,000,000,000 chips cover the ruby ring with its fee, 5,050,000,000, and leave the
    /// 950,000,000 that several tests assert.
    /// </summary>
    readonly Journey an = new Journey().AtHome("daigiaAn", chips: 6_000_000_000, vipLevel: 2);
    readonly Journey lan;

    /// <summary>
    /// The second journey is made from the first so that both meet on the same server. The
    /// friendship is needed because the proposal offers a list of friends, and the helpers click
    /// LanAnh in it.
    /// </summary>
    public MarriageJourneys()
    {
        lan = an.Another().AtHome("LanAnh", chips: 60_000_000, vipLevel: 2);
        an.Server.Server.Feature<Friends>().Befriend(an.Me.ID, lan.Me.ID);
    }

    public void Dispose() => an.Dispose();

    [Fact]
    public void A_player_chooses_a_gender_proposes_with_a_ring_and_a_letter_and_the_friend_takes_the_vow()
    {
        ChooseGender(lan, "Nữ");
        ChooseGender(an, "Nam");
        an.Click("Cầu hôn");
        an.UntilSees("LanAnh");
        an.Click("LanAnh");
        an.UntilSees("Nhẫn Hồng Ngọc");
        an.Click("Nhẫn Hồng Ngọc");
        an.SavePicture("community/wedding-rings");
        an.Click("Viết thư");
        an.Fill("Lời nhắn gửi người ấy...", "Về chung một nhà nhé em?");
        an.Click("Xong");
        // The ring costs 5B and the total is 5.05B, so 50,000,000 comes on top of the ring.
        Assert.True(an.Sees("Gửi tới: LanAnh") && an.Sees("5B") && an.Sees("5.05B"));
        an.Click("Tiếp tục");
        // The number passed to Text follows the gender of the one who takes the vow: 1 after
        // choosing Nam, 2 after Nữ. The name is that of the partner, not of the speaker.
        an.UntilSees(Domain.Community.Vows.Text("LanAnh", 1));
        an.SavePicture("community/wedding-vow");
        an.Click("Con đồng ý");
        an.UntilSees("Lời cầu hôn đã được gửi tới LanAnh!");
        Assert.Equal(950_000_000, an.Me.CHIP);
        an.Click("Đồng Ý");

        lan.Click("Thư cầu hôn");
        lan.UntilSees("daigiaAn");
        lan.Click("Đọc");
        lan.UntilSees("Về chung một nhà nhé em?");
        lan.SavePicture("community/wedding-letter");
        lan.Click("Đồng ý");
        lan.UntilSees("Bạn đồng ý kết hôn cùng daigiaAn");
        lan.Click("Tiếp tục");
        lan.UntilSees(Domain.Community.Vows.Text("daigiaAn", 2));
        lan.Click("Con đồng ý");
        lan.UntilSees("Chúc mừng daigiaAn và LanAnh đã nên duyên vợ chồng!");
        lan.Click("Đồng Ý");
        lan.Step(0.5);
        Assert.True(lan.Sees("Hello LanAnh my name Nguyệt Lão\n ta sẽ se duyên cho bạn."), "the state read when the panel opened");
        Assert.False(lan.One<WEDDINGCONTROLL>().BtnLyHon.Shown);

        foreach (var player in new[] { an, lan })
        {
            // The panel reads the marriage when it opens, so each player closes and reopens it to
            // see the couple's greeting and the divorce button.
            player.Do(player.One<WEDDINGCONTROLL>().Close_Wedding);
            player.Step(0.3);
            OpenWedding(player);
            player.UntilSees("Hello hai vợ chồng " + player.Me.NAME + " my name Nguyệt Lão\n hai bạn thật đẹp đôi.");
            Assert.True(player.Sees("daigiaAn") && player.Sees("LanAnh") && player.Sees("Ly hôn"));
        }
        Assert.Equal("LanAnh", an.Me.TEN_NGUOITINH);
        an.SavePicture("community/wedding-couple");
    }

    [Fact]
    public void A_deleted_letter_declines_the_proposal_and_gives_the_ring_back()
    {
        ChooseGender(lan, "Nữ");
        ChooseGender(an, "Nam");
        an.Click("Cầu hôn");
        an.UntilSees("LanAnh");
        an.Click("LanAnh");
        an.UntilSees("Nhẫn Ngọc Bích");
        an.Click("Nhẫn Ngọc Bích");
        an.Click("Viết thư");
        an.Click("Xong");
        an.Click("Tiếp tục");
        an.Click("Con đồng ý");
        an.UntilSees("Lời cầu hôn đã được gửi tới LanAnh!");

        lan.Click("Thư cầu hôn");
        lan.UntilSees("daigiaAn");
        lan.Click("Xóa");
        lan.UntilSees("Bạn muốn xóa thư này?");
        lan.SavePicture("community/wedding-confirm");
        lan.Click("Đồng ý");
        lan.UntilSees("Bạn đã từ chối lời cầu hôn.");
        // The ring's price is returned and the restaurant fee stays spent. The balance is read
        // from the server's ledger, so the check does not depend on the client having been told.
        Assert.Equal(6_000_000_000 - Marriages.RestaurantFee, an.Server.Server.Ledger.Balance(an.Me.ID));
    }

    /// <summary>
    /// An empty list is a real answer and is told to the player. An empty body or an object in
    /// place of the list is a failed read, about which nothing may be claimed.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("", false)]
    [InlineData("{\"status\":0}", false)]
    public void No_letters_are_said_by_the_matchmaker_but_an_unreadable_answer_says_nothing_and_frees_the_button(string answer, bool told)
    {
        ChooseGender(lan, "Nữ");
        lan.Web.Answer("/married/getmarriedinvitation", answer);
        lan.Click("Thư cầu hôn");
        // Two of the cases expect no message, so there is nothing to wait for and a fixed step is
        // used.
        lan.Step(0.5);
        Assert.Equal(told, lan.Sees("Hiện tại bạn chưa nhận được lời cầu hôn nào."));
        Assert.False(lan.One<ProposalLetters>().ClockBtnThuNgo.Shown);
    }

    /// <summary>
    /// The same rule as for the letters, here for the friend list: `[]` means no friends, while
    /// anything that is not a list must not be reported as having none.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("", false)]
    [InlineData("<html>", false)]
    [InlineData("{\"status\":0}", false)]
    public void Only_a_friend_list_read_empty_is_said_by_the_matchmaker_and_the_proposal_is_free_again(string answer, bool told)
    {
        ChooseGender(an, "Nam");
        an.Web.Answer("/married/getfriend", answer);
        an.Click("Cầu hôn");
        an.Step(0.5);

        Assert.Equal(told, an.Sees("Rât tiêc! Bạn chưa kết bạn với ai nên\n Ta chưa thể se duyên cho bạn được."));
        // Checked in each case, since a waiting mark left on after a failed read would keep the
        // player from trying again.
        Assert.False(an.One<WEDDINGCONTROLL>().ClockBtnCauHon.Shown);
        Assert.NotNull(an.TryFind("Cầu hôn"));
        if (answer == "") an.SavePicture("community/wedding-friends-failed");
    }

    [Fact]
    public void Back_from_a_letter_and_a_decline_take_its_ring_away_with_its_text()
    {
        ChooseGender(lan, "Nữ");
        ChooseGender(an, "Nam");
        Propose(an, "Nhẫn Hồng Ngọc");
        var letters = lan.One<ProposalLetters>();
        // The picture shown when no ring is loaded; the string converts to a Sprite, which can
        // then be compared with the image.
        Sprite empty = "Wedding/Rings";
        lan.Click("Thư cầu hôn");
        lan.UntilSees("daigiaAn");
        lan.Click(lan.All<ItemThuNgo>()[0].BtnDoc);
        // The ring has to be loaded first, otherwise the check after closing would pass without
        // anything having been emptied.
        lan.Until(() => letters.ImgNhan_.Sprite != empty);
        lan.Click("Close");
        Assert.Equal(empty, letters.ImgNhan_.Sprite);

        // The letter is opened a second time because leaving by decline is a separate way out from
        // Close and must empty the picture too.
        lan.Click(lan.All<ItemThuNgo>()[0].BtnDoc);
        lan.Until(() => letters.ImgNhan_.Sprite != empty);
        lan.Click("Từ chối");
        lan.UntilSees("Bạn muốn từ chối bạn này này?");
        lan.Click("Đồng ý");
        Assert.Equal(empty, letters.ImgNhan_.Sprite);
        Assert.Empty(lan.All<ItemThuNgo>());
    }

    [Fact]
    public void The_gender_choice_clicks_once_a_tap_and_not_when_the_panel_chooses_for_the_player()
    {
        lan.Click("Thêm");
        lan.Step(0.3);
        lan.Click("Kết hôn");
        // Counted after the click that opens the panel, so that click is in the baseline and any
        // rise by the next check would come from the panel setting its own choice.
        var clicks = Clicks();
        lan.UntilSees("GIỚI TÍNH");
        Assert.Equal(clicks, Clicks());
        lan.Click("Nữ");
        lan.Click("Xác nhận");
        lan.Step(0.5);
        // Two taps, the gender and the confirmation, make two sounds.
        Assert.Equal(clicks + 2, Clicks());
        lan.Click("Giới tính");
        lan.UntilSees("GIỚI TÍNH");
        // The third sound is the tap on the gender button; showing the choice made before adds
        // none.
        Assert.Equal(clicks + 3, Clicks());

        int Clicks() => lan.Sounds.Count(sound => sound == SoundManager.BUTTON_CLICK);
    }

    [Fact]
    public void A_proposal_accepted_without_the_chips_is_still_sent_and_the_chips_are_asked_for()
    {
        ChooseGender(lan, "Nữ");
        ChooseGender(an, "Nam");
        // The proposal succeeds on the server but its answer lacks the new balance, so the client
        // has to send one refresh request to learn it.
        an.Web.Edit("/married/married", answer => JsonKeys.Without(answer, "chip"));
        var refreshes = an.Wire.Requests(CommandKey.REFRESH).Count;
        Propose(an, "Nhẫn Hồng Ngọc");
        Assert.Equal(refreshes + 1, an.Wire.Requests(CommandKey.REFRESH).Count);
        // 6,000,000,000 less 5,050,000,000, arriving with the answer to the refresh.
        an.Until(() => an.Me.CHIP == 950_000_000);
    }

    [Fact]
    public void A_proposal_answered_after_the_panel_closed_still_takes_the_chips_and_says_so()
    {
        ChooseGender(lan, "Nữ");
        ChooseGender(an, "Nam");
        an.Click("Cầu hôn");
        an.UntilSees("LanAnh");
        an.Click("LanAnh");
        an.UntilSees("Nhẫn Hồng Ngọc");
        an.Click("Nhẫn Hồng Ngọc");
        an.Click("Viết thư");
        an.Click("Xong");
        an.Click("Tiếp tục");
        // The order matters: the answer is held before the vow is sent, the panel is closed while
        // it is pending, and then it is let through, so it reaches a client whose panel is gone.
        an.Web.Hold("/married/married");
        an.Click("Con đồng ý");
        an.Do(an.One<WEDDINGCONTROLL>().Close_Wedding);
        an.Web.Restore("/married/married");
        an.Step(0.5);

        Assert.Equal((950_000_000, 950_000_000), (an.Me.CHIP, an.Player.Chips));
        Assert.True(an.Sees("Lời cầu hôn đã được gửi tới LanAnh!"));
    }

    [Fact]
    public void The_vow_to_a_letter_follows_the_gender_chosen_on_the_panel()
    {
        ChooseGender(lan, "Nữ");
        ChooseGender(an, "Nam");
        Propose(an, "Nhẫn Hồng Ngọc");
        lan.Click("Giới tính");
        // Nam is picked but not confirmed before the panel's choice is closed. The vow below still
        // uses 1, although the confirmed gender was Nữ.
        lan.Click("Nam");
        lan.Click("Close");
        lan.Click("Thư cầu hôn");
        lan.UntilSees("daigiaAn");
        lan.Click("Đọc");
        lan.Click("Đồng ý");
        lan.Click("Tiếp tục");
        Assert.True(lan.Sees(Domain.Community.Vows.Text("daigiaAn", 1)));
    }

    /// <summary>
    /// The cases are an empty body, a body that is not JSON, and null for a request that fails
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData(null)]
    public void A_divorce_whose_request_failed_keeps_its_confirmation_and_says_nothing(string? answer)
    {
        // No marriage is made on the server; this answer makes the panel show one, so the divorce
        // button can be reached without playing a whole proposal.
        an.Web.Answer("/married/getmymarried", $$"""
            {"gender":1,"married":[{"_id":{"$id":"m1"},"ck":{"$id":"{{an.Me.ID}}"},"vk":{"$id":"{{lan.Me.ID}}"},
            "ck_name":"daigiaAn","vk_name":"LanAnh","ring_id":{"$id":"ring-ruby"},"message":""}]}
            """);
        if (answer is null) an.Web.Fail("/married/divorce");
        else an.Web.Answer("/married/divorce", answer);
        OpenWedding(an);
        an.UntilSees("Ly hôn");
        an.Click("Ly hôn");
        an.UntilSees("Bạn thật sự muốn ly hôn?");
        an.Click("Đồng ý");
        an.Step(0.5);

        Assert.True(an.Sees("Bạn thật sự muốn ly hôn?"));
        Assert.False(an.Read(() => AlertController.api.isShowing));
        // With the server's own answer back, the same confirmation still works, which shows that
        // the failure left its button usable.
        an.Web.Restore("/married/divorce");
        an.Click("Đồng ý");
        an.UntilSees("Bạn chưa có gia đình.");
        Assert.False(an.Sees("Bạn thật sự muốn ly hôn?"));
    }

    [Fact]
    public void Back_from_the_confirmation_or_a_proposal_answered_empties_the_ring_picture_also_while_it_loads()
    {
        ChooseGender(lan, "Nữ");
        ChooseGender(an, "Nam");
        var wedding = an.One<WEDDINGCONTROLL>();
        Sprite stock = ProposalLetters.NoRing;
        WriteTheLetter(an, "Nhẫn Hồng Ngọc");
        an.Click("Xong");
        an.Until(() => wedding.ConfirmationRing.Sprite != stock);
        an.Click("Quay lại");
        Assert.Equal(stock, wedding.ConfirmationRing.Sprite);
        Assert.False(an.Sees("Gửi tới: LanAnh"));

        // Holding the picture makes it arrive after the player has gone back. A late picture must
        // not be put into the emptied confirmation.
        an.Web.Hold("/files/assets/ring/ruby.png");
        an.Click("Xong");
        an.Click("Quay lại");
        an.Web.Restore("/files/assets/ring/ruby.png");
        an.Step(0.5);
        Assert.Equal(stock, wedding.ConfirmationRing.Sprite);

        // A confirmation opened again after the cancelled load must still show its ring, and the
        // answered proposal then empties it.
        an.Click("Xong");
        an.Until(() => wedding.ConfirmationRing.Sprite != stock);
        an.Click("Tiếp tục");
        an.Click("Con đồng ý");
        an.UntilSees("Lời cầu hôn đã được gửi tới LanAnh!");
        Assert.Equal(stock, wedding.ConfirmationRing.Sprite);
    }

    /// <summary>
    /// Needs the wedding panel open with a gender chosen, and LanAnh as a friend. It sends the
    /// letter without text and returns with the success alert still showing.
    /// </summary>
    static void Propose(Journey game, string ring)
    {
        WriteTheLetter(game, ring);
        game.Click("Xong");
        game.Click("Tiếp tục");
        game.Click("Con đồng ý");
        game.UntilSees("Lời cầu hôn đã được gửi tới LanAnh!");
    }

    /// <summary>
    /// Stops with the letter open and unsent, so a caller can go on to the confirmation or turn
    /// back.
    /// </summary>
    static void WriteTheLetter(Journey game, string ring)
    {
        game.Click("Cầu hôn");
        game.UntilSees("LanAnh");
        game.Click("LanAnh");
        game.UntilSees(ring);
        game.Click(ring);
        game.Click("Viết thư");
    }

    static void OpenWedding(Journey game)
    {
        game.Click("Thêm");
        game.Step(0.3);
        game.Click("Kết hôn");
        game.UntilSees("KẾT HÔN");
    }

    /// <summary>
    /// For a player without a gender, whom the panel asks at once. It waits until the server has
    /// stored a value other than 0, since the other player's steps may depend on it, and leaves the
    /// panel open.
    /// </summary>
    static void ChooseGender(Journey game, string gender)
    {
        OpenWedding(game);
        game.UntilSees("GIỚI TÍNH");
        game.Click(gender);
        game.SavePicture("community/wedding-gender");
        game.Click("Xác nhận");
        game.Step(0.5);
        game.Until(() => game.Server.Server.Feature<Marriages>().GenderOf(game.Me.ID) != 0);
    }
}
