/*
 * Sends chips from one player's card to another and follows them into the receiver's inbox, then
 * checks the rules that stop a gift before it is sent. The sender pays at once, while the receiver
 * gains only by claiming the letter, less a fee of 5%. Both clients share one server, so the two
 * balances can be added up to check the fee.
 */
using Tavrell.Client.Community;
using Tavrell.Client.Tables;

namespace Tavrell.Client.Tests.Community;

public sealed class GiftJourneys : CommunityJourney
{
    [Fact]
    public void Chips_given_from_a_card_wait_in_the_inbox_and_are_claimed_there_once()
    {
        OpenChat(an);
        Say(an, "Ai cho mình ít chip?");
        OpenChat(binh);
        binh.Click("AnhTuan[VIP2] : Ai cho mình ít chip?");
        binh.Until(() => binh.All<PopupInfoEnemy>().Count > 0);
        binh.Click("Tặng chip");
        binh.UntilSees("Gửi tặng\nAnhTuan");
        Assert.True(binh.Sees("1M") && binh.Sees("5%") && binh.Sees("100M"));
        binh.Click("+5M");
        binh.SavePicture("community/chip-gift");
        binh.Click("Tặng");
        binh.UntilSees("Tặng Chip Thành Công, Chip Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!");
        // The dialog starts at 1M and "+5M" makes it 6M, which leaves 54M of 60M.
        Assert.Equal(54_000_000, binh.Me.CHIP);
        // No gift is waiting for an answer any more, so the balance of 1 in this packet must not
        // be taken.
        binh.Push(new GamePacket("transferitem").Put("status", 1).Put("chip", 1L));
        Assert.Equal(54_000_000, binh.Me.CHIP);

        an.Click("CloseChat");
        an.Click("Mail");
        an.UntilSees("Quà tặng từ BinhMinh");
        an.SavePicture("community/inbox");
        an.Click("Quà tặng từ BinhMinh");
        Assert.True(an.Sees("Bạn Được Tặng : 5700000 Chip  \nVới Tin Nhắn : BinhMinh gửi tặng bạn Chip."));
        an.Click("Nhận quà");
        an.UntilSees("Đã Nhận: 5,700,000 Chip ");

        Assert.Equal(65_700_000, an.Me.CHIP);
        // 5% of 6,000,000 is 300,000: the receiver gets 5,700,000, and the two balances together
        // fall by exactly the fee.
        Assert.Equal(120_000_000 - 300_000, an.Me.CHIP + binh.Me.CHIP);
        an.Step(0.4);
        Assert.False(an.Sees("HỘP THƯ"));
    }

    [Fact]
    public void Every_rule_is_checked_before_anything_is_sent_and_closing_forgets_the_receiver()
    {
        var gift = binh.Read(() => ChatController.Instance.Gift);
        binh.Do(() => gift.TenNguoiNhan = "AnhTuan");
        binh.Do(gift.TangChipClick);
        binh.UntilSees("Gửi tặng\nAnhTuan");
        // Lowers only the client's balance. A gift of 2M would leave 4M, under the 5M that must
        // remain, so the client itself refuses it.
        binh.Me.CHIP = 6_000_000;
        binh.Click("+1M");
        binh.Click("Tặng");

        Assert.True(binh.Sees("Vượt Hạn Mức Cho Phép. Số Chip Còn Lại Của Bạn Sau Khi Chuyển Phải Lớn Hơn 5M !"));
        binh.Click("Đồng Ý");
        binh.Click("Hủy");
        // Opens the dialog without naming a receiver: the name set earlier must have been dropped
        // by "Hủy", which the next refusal shows.
        binh.Do(gift.TangChipClick);
        binh.UntilSees("TẶNG CHIP");
        binh.Click("Tặng");
        Assert.True(binh.Sees("Vui Lòng Nhập Chính Xác Tên Người Được Tặng!"));
        Assert.Empty(binh.Wire.Requests("transferitem"));
    }
}
