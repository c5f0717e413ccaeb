/*
 * Shows how far the player has come towards the next VIP level and the rewards of the present one.
 * The constructor only lays out empty controls; DuLieuTapVip fills them from MyInfo and the VIP
 * data, with VipStanding working out the progress and the reward texts. It has to run at each
 * opening of the tab, as nothing here follows later changes.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The VIP tab: the way to the next level and what the present one gives.</summary>
sealed class VipPage : Column
{
    const float BarWidth = 480;

    readonly Label TenVipMin = Theme.Title(size: 30), TenVipMax = Theme.Title(size: 30), PointMin = Theme.Muted(), PointMax = Theme.Muted();
    readonly Label VipPoint = Theme.Money(size: 28), VIPhientai = Theme.Strong(size: 28);
    readonly ProgressBar SliderVIP = new(BarWidth, 26, Palette.Gold);
    /// <summary>
    /// Room for three rewards: 3 rows of 60 and 2 gaps of 8 make 196. The fixed height keeps the
    /// button below in place when there are fewer.
    /// </summary>
    readonly Column rewards = new(8) { Height = 196 };

    public VipPage(Action listLevels) : base(gap: 18)
    {
        Size = PopupInfomationManager.PageSize;
        AddRange(
            VipPoint,
            new Row(8, new Column(0, TenVipMin, PointMin).Wide(144), SliderVIP, new Column(0, TenVipMax, PointMax).Wide(144)),
            Theme.Rule(760),
            VIPhientai,
            rewards,
            Theme.SecondaryButton("Các cấp VIP", listLevels, 260, 66));
    }

    public void DuLieuTapVip()
    {
        var me = MyInfo;
        // A level without an entry in the VIP data is passed on as the default value instead of
        // throwing.
        var standing = new VipStanding(DataHelper.DicVipData.GetValueOrDefault(me.MY_ID_VIP), me.MY_ID_VIP, me.MY_VIP, me.MY_VIP_COLLECT);
        (TenVipMin.Text, TenVipMax.Text, PointMin.Text, PointMax.Text) = (me.MY_VIP, me.MY_NEXT_VIP, standing.PointMin, standing.PointMax);
        SliderVIP.FillAmount = standing.Progress;
        VIPhientai.Text = "Quyền lợi của " + me.MY_VIP;
        VipPoint.Text = "VIP POINT: " + Utilities.GetStringVipPointByLong(me.MY_VIP_COLLECT);

        rewards.DestroyChildren();
        AddReward("Icon/Trophy", standing.ThuongDatMoc);
        AddReward("Icon/Calendar", standing.ThuongNgay);
        AddReward("Icon/Coins", standing.ThuongPhanTram);
        // Counted after the three calls above, as each of them may have added nothing.
        if (rewards.Children.Count == 0) rewards.Add(Theme.Muted("Chưa có quyền lợi.", 26));
    }

    void AddReward(string icon, string text)
    {
        // An empty text means there is no such reward, so it gets no row.
        if (text == "") return;
        rewards.Add(new Row(18, new Picture(icon).Sized(34), new Label(text, 25, Palette.Text) { Align = Align.Start }.Growing())
        {
            Background = Looks.ListRow(0),
            Size = new(760, 60),
            Padding = new(22, 0),
        });
    }
}
