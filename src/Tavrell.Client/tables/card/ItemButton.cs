namespace Tavrell.Client.Tables;

/// <summary>An item on the player card. Above the player's VIP level it is grey, names the level and only clicks.</summary>
public sealed class ItemButton : ItemIdView
{
    static readonly SKColor LockedTint = new(128, 128, 128);

    readonly int kind;
    readonly Action<int> ItemBoomOnClick;
    readonly Picture picture;
    readonly Badge lockText = Badge.Vip().Anchored(Anchor.Bottom, 0, -10);

    public ItemButton(int kind, Action<int> ItemBoomOnClick)
    {
        (this.kind, this.ItemBoomOnClick) = (kind, ItemBoomOnClick);
        var look = ItemLook.Throwable[kind];
        (Name, Size, Background) = (look.Item, new Vector2(105), Looks.Field);
        picture = Add(new Picture(look.Flying).Sized(82));
        Add(lockText);
    }

    /// <summary>An item that the server has not listed is not offered.</summary>
    public void Refresh()
    {
        Shown = DataHelper.DicItemBoom.TryGetValue(kind, out var vipRequired);
        var locked = MyInfo.MY_ID_VIP < vipRequired;
        picture.Tint = locked ? LockedTint : SKColors.White;
        lockText.Text = locked ? $"Vip {Packed.Write(vipRequired)}" : "";
        Init(kind, locked ? ItemBoomClockOnClick : ItemBoomOnClick);
    }

    static void ItemBoomClockOnClick(int id) => SoundManager.PlayClick();
}
