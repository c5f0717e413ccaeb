namespace Tavrell.Client.Home;

/// <summary>One event: the addresses of its banner and its action button's picture, and the link that the button opens.</summary>
public sealed record ItemEventMainView(string UrlSpr, string UrlSprAction = "", string UrlAction = "", bool IsAction = false)
{
    public Sprite? SprBig { get; set; }

    public Sprite? SprAction { get; set; }
}

/// <summary>An event's thumbnail, which grows while it is selected.</summary>
public sealed class ItemEventThumbView : Button
{
    const float TIME_MOTION = 0.3f;

    static readonly Vector2 SmallCell = new(250, 160), LargeCell = new(250, 210);
    static readonly Vector2 SmallPicture = new(177, 157), LargePicture = new(247, 219);

    readonly Picture picture = new() { Size = SmallPicture };

    public ItemEventThumbView(string url, Action click) : base(click)
    {
        Size = SmallCell;
        API.Instance.Load_Spr(url, Add(picture));
    }

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            var ease = value ? Ease.OutBack : Ease.InBack;
            this.StopTweens(withChildren: true);
            this.SizeTo(value ? LargeCell : SmallCell, TIME_MOTION, ease);
            picture.SizeTo(value ? LargePicture : SmallPicture, TIME_MOTION, ease);
        }
    }
}
