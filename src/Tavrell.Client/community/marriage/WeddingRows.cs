/*
 * Builds the rows of the marriage lists: friends, rings and received letters. Each row copies its
 * record into properties and hands them back when tapped, the first two to WEDDINGCONTROLL and the
 * letter to the two actions it was given. The index passed in picks the row's background.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>A friend to propose to.</summary>
public sealed class ItemCauHon : Button
{
    public ItemCauHon(WeddingFriend friend, int index, WEDDINGCONTROLL wedding)
    {
        (Size, Background) = (new Vector2(660, 70), Looks.ListRow(index));
        (id_CauHon, idUser, tenUser) = (friend.RecordId, friend.UserId, friend.Name);
        Add(Theme.Name(600, 26).With(name => name.Text = friend.Name));
        Clicked = () => wedding.ChonDc_DoiTuongCauHon(id_CauHon, idUser, tenUser);
    }

    public string id_CauHon { get; }
    public string idUser { get; }
    public string tenUser { get; }
}

/// <summary>A ring of the catalogue, with its picture, name and price; the chosen one is framed.</summary>
public sealed class ItemNhan : Button
{
    public ItemNhan(WeddingRing ring, int position, WEDDINGCONTROLL wedding)
    {
        (ID, TENNHAN, GIATIEN, MyId_inDic) = (ring.Id, ring.Name, ring.Price, position);
        (str_GIATIEN, URL) = (Utilities.GetStringMoneyByLong(ring.Price), API.DOMAIN + ring.Image);
        (Size, Background) = (new Vector2(860, 110), Looks.ListRow(position));
        // Shows the general rings picture until Load_Spr puts the ring's own into it.
        var picture = new Picture("Wedding/Rings").Sized(90);
        API.Instance.Load_Spr(URL, picture);
        Add(new Row(30, picture, Theme.Strong(ring.Name, 28).With(name => name.Width = 380), Theme.Money(str_GIATIEN, 28)));
        // The price goes along twice, as a number for the total and as text for the confirmation.
        Clicked = () => wedding.ChonDc_Nhan(ID, TENNHAN, GIATIEN, str_GIATIEN, URL, MyId_inDic);
    }

    public string ID { get; }
    public string TENNHAN { get; }
    /// <summary>
    /// 0 when the catalogue gives no readable price.
    /// </summary>
    public long GIATIEN { get; }
    public string str_GIATIEN { get; }
    public string URL { get; }
    public int MyId_inDic { get; }

    public void isSelec() => Background = Looks.Selected;

    /// <summary>
    /// The row stays visible: this only takes the frame away by restoring the background of its
    /// position.
    /// </summary>
    public void isHide() => Background = Looks.ListRow(MyId_inDic);
}

/// <summary>A letter received: the proposer's name, and the read and delete buttons.</summary>
public sealed class ItemThuNgo : Row
{
    public ItemThuNgo(ProposalLetter letter, int index, Action<string> read, Action<string> delete) : base(20)
    {
        (ID_USER, TEN_USER, TIN_NHAN, URL) = (letter.Id, letter.Proposer, letter.Message, letter.RingPath);
        (Background, Padding) = (Looks.ListRow(index), new(20, 8));
        BtnDoc = Theme.PrimaryButton("Đọc", () => read(ID_USER), 150, 56);
        BtnXoa = Theme.CancelButton("Xóa", () => delete(ID_USER), 150, 56);
        AddRange(new Picture("Wedding/Letter").Sized(50), Theme.Name(330, 26, Align.Start).With(name => name.Text = TEN_USER), BtnDoc, BtnXoa);
    }

    /// <summary>
    /// Holds the letter's id, not a user's; the read and delete actions receive it.
    /// </summary>
    public string ID_USER { get; }
    public string TEN_USER { get; }
    public string TIN_NHAN { get; }
    /// <summary>
    /// The ring's path as the letter gives it, whereas ItemNhan.URL already begins with API.DOMAIN.
    /// </summary>
    public string URL { get; }
    public Button BtnDoc { get; }
    public Button BtnXoa { get; }
}
