/*
 * Copies an accepted sign-in into the shared player state, then asks for the avatar borders.
 * SignInMachine calls Apply before the zone login, which reads the MayPay set here. The borders
 * arrive through a callback that fills the owned ids and the catalogue and then loads the
 * pictures.
 */
namespace Tavrell.Client.Account;

/// <summary>Fills the player state from an accepted sign-in, and fetches the avatar borders.</summary>
static class SignedInPlayer
{
    /// <summary>
    /// The id is compared before it is overwritten: another account's state is forgotten first,
    /// while the same player keeps what the answer leaves out, such as FIRST_PAYMENT.
    /// </summary>
    public static void Apply(JsonTree player)
    {
        var (me, items, bonus) = (MyInfo, player[API.ITEM], player["bonus"]);
        // A lost connection leads to the login screen without a log-out.
        if (player[API.ID].Text != me.ID) me.ForgetAccount();

        // When a sign-in is sent twice only the first answer has the gifts.
        GameHelper.IsHaveBonusDaily = bonus["daily_vip"][API.CHIP].LongOrNull ?? GameHelper.IsHaveBonusDaily;
        GameHelper.IsHaveBonusDaily_item = bonus["revenue_assets_daily"][API.CHIP].LongOrNull ?? GameHelper.IsHaveBonusDaily_item;

        (me.ID, me.NAME, me.AvatarName) = (player[API.ID].Text, player[API.UNAME].Text, player[API.AVATAR].Text);
        (me.TOKEN, me.EXPIRED) = (player[API.TOKEN][API.KEY].Text, player[API.TOKEN][API.EXPIRED].Text);
        (me.MY_BOR_AVATAR, me.BorderAvatarName) = (player["vip_avatar_boder"].Int, player["vip_avatar_boder"].Text);
        (me.MY_ID_VIP, me.MY_VIP_COLLECT, me.VIPPOINT) = (player["current_vip"].Int, items["vip_collect"].Long, items[API.VIPPOINT].Int);
        me.GetVipName();
        (me.CHIP, me.GEM, me.GOLD) = (items[API.CHIP].Long, items[API.GEM].Long, items[API.GOLD].Long);
        (me.XAM_BOI_TOAN, me.BAR_POINT, me.UNREAD_INBOX) = (items["xam"].Int, items["bar_point"].Int, player[API.UNREAD_INBOX].Int);
        me.FIRST_PAYMENT = player["first_payment"].IntOrNull ?? me.FIRST_PAYMENT;
        me.FULLNAME = player[API.INFO][API.FULL_NAME].Text;
        ApplyContact(player[API.INFO]);

        me.MayPay = player["payment_status"].Int != 0;
        API.Instance.RequestGetDataBoderAvatar(RspDataBoderAvatar);
    }

    /// <summary>
    /// Replaces all three fields together, so a caller checks first that it holds an info object,
    /// as ContactPage does.
    /// </summary>
    public static void ApplyContact(JsonTree info) =>
        (MyInfo.PHONE, MyInfo.EMAIL, MyInfo.CMND) = (info[API.PHONE].Text, info[API.EMAIL].Text, info[API.CMND].Text);

    /// <summary>The borders that the player owns; what is no list leaves those known.</summary>
    public static void ApplyOwnedBorders(JsonTree ids)
    {
        if (!ids.IsArray) return;
        // The list is emptied and refilled in place. An entry without a whole number reads as null
        // and OfType drops it: [3, null, 7] leaves 3 and 7.
        MyInfo.MY_BORDERS_AVATAR.Clear();
        MyInfo.MY_BORDERS_AVATAR.AddRange(ids.Items.Select(id => id.IntOrNull).OfType<int>());
    }

    static void RspDataBoderAvatar(string text)
    {
        var answer = JsonTree.Parse(text);
        ApplyOwnedBorders(answer["user_avatar_border"]);
        DataHelper.DicDataBoderAvatar.Refill(answer["vip_avatar_border"], (entry, _) => (entry[API.ID].Text, BoderAvatar.Read(entry)));
        // Once true it stays true here, so a later unreadable answer does not make AvatarPage
        // treat the borders as unknown again.
        DataHelper.HasBorders |= answer["vip_avatar_border"].IsArray;
        for (var id = 0; id <= DataHelper.DicDataBoderAvatar.Count; id++)
        {
            API.Instance.LoadBoderAvatar(Packed.Write(id));
            API.Instance.LoadShopBoderAvatar(Packed.Write(id));
        }
    }
}
