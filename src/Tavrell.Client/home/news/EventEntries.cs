namespace Tavrell.Client.Home;

/// <summary>One event: the addresses of its banner and its action button's picture, and the link that the button opens.</summary>
/// <param name="IsWheel">The entry stands for the free wheel.</param>
public sealed record ItemEventMainView(
    string UrlSpr, string UrlSprAction = "", string UrlAction = "", bool IsAction = false, bool IsWheel = false)
{
    public Sprite? SprBig { get; set; }

    public Sprite? SprAction { get; set; }
}

/// <summary>An event's thumbnail, which grows while it is selected.</summary>
public sealed class ItemEventThumbView : ItemIdView
{
    const float TIME_MOTION = 0.3f, MIN_HEIGHT = 160, MAX_HEIGHT = 210, CellWidth = 250;

    static readonly Vector2 SmallPicture = new(177, 157), LargePicture = new(247, 219);

    readonly Picture picture = new() { Size = SmallPicture };
    readonly string UrlSpr;

    public ItemEventThumbView(int index, string url, Action<int> click)
    {
        (UrlSpr, Size) = (url, new(CellWidth, MIN_HEIGHT));
        Add(picture);
        Init(index, click);
    }

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            var ease = value ? Ease.OutBack : Ease.InBack;
            this.StopTweens(withChildren: true);
            this.SizeTo(new Vector2(CellWidth, value ? MAX_HEIGHT : MIN_HEIGHT), TIME_MOTION, ease);
            picture.SizeTo(value ? LargePicture : SmallPicture, TIME_MOTION, ease);
        }
    }

    public void ShowSprite() => API.Instance.Load_Spr(UrlSpr, picture);
}
