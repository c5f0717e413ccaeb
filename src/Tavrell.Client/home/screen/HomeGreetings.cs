/*
 * Decides what to show when the home screen opens, using counters kept in Stored and gift amounts
 * kept in GameHelper. Show runs once from HomeControllerV2.OnCreated and puts its prompts on the
 * home screen's line in order: rating, daily gifts, promotion. The gifts form a chain of their
 * own, in which closing the VIP gift leads to the income gift.
 */
namespace Tavrell.Client.Home;

/// <summary>What the home screen says as it opens: the one-time prompts, the daily gifts and the promotion.</summary>
sealed class HomeGreetings(HomeControllerV2 home)
{
    const string FirstKey = "First", RatingKey = "rating", SpecWheelKey = "SpecWheel";
    const int OpeningsBeforeRating = 2;

    public void Show()
    {
        if (Stored.GetInt(FirstKey) == 0)
        {
            home.View.showFillInfo.Shown = true;
            Stored.SetInt(FirstKey, 1);
        }
        // The count given is the one before this opening, so openings yield 0, 1, 2 and the third
        // one asks. Counting comes first in the condition and goes on without payment, so if
        // payment is off at the third opening, the next count is already past 2.
        if (CountOpening(RatingKey) == OpeningsBeforeRating && GameHelper.EnablePayment)
        {
            home.Line.Show(() => AlertController.api.showAlert(
                "Bạn có thích Tavrell không? hãy cho chúng tôi biết ý kiến của bạn về game nhé!",
                HomeActions.gotoStorePage, showCancel: true));
        }
        CountOpening(SpecWheelKey);
        home.Line.Show(CheckBonusDaily);
        if (MyInfo.PROMOTION_IN_APP["value"].Int > 1) home.Line.Show(home.popupAlert.showAlertPromotion);
    }

    /// <summary>Gives the count before this opening.</summary>
    static int CountOpening(string key)
    {
        var count = Stored.GetInt(key);
        Stored.SetInt(key, count + 1);
        return count;
    }

    void CheckBonusDaily()
    {
        if (GameHelper.IsHaveBonusDaily <= 0)
        {
            CheckBonusDaily_item();
            return;
        }
        home.popupAlert.Show(GiftText("Quà tặng VIP mỗi ngày", GameHelper.IsHaveBonusDaily), CheckBonusDaily_item);
        // Cleared once the text has been made, so that coming back to the home screen does not
        // announce the same gift again.
        GameHelper.IsHaveBonusDaily = 0;
    }

    void CheckBonusDaily_item()
    {
        if (GameHelper.IsHaveBonusDaily_item <= 0)
        {
            // Reached by closing the VIP gift as well, whose alert is still up and has to be
            // hidden when no second gift follows.
            home.popupAlert.Hide();
            return;
        }
        home.ShowAlert(GiftText("Doanh thu mỗi ngày", GameHelper.IsHaveBonusDaily_item));
        GameHelper.IsHaveBonusDaily_item = 0;
    }

    static string GiftText(string heading, long chips) => $"{heading}\n{Utilities.FormatVietnamCurrency(chips)} chip";
}
