namespace Tavrell.Client.Home;

/// <summary>
/// The head of an announced event: its title in gold on the red banner, beside the picture of the game that the title names, or
/// lanterns under blossom for an event of no one game.
/// </summary>
public sealed class EventBanner : Node
{
    const string Festival = "Home/News/Festival";

    static readonly BoxStyle Cloth = new BoxStyle(new Fill(Colours.Rgb(0xC2303A), Colours.Rgb(0x6E1420)), 18) { Shadow = 4 }.Edged(Palette.Gold, 4);

    // The names that a title may carry, and the tile of that game. Longer names first, so that "Tài Xỉu Mini" is not "Tài Xỉu".
    static readonly (string Name, string Tile)[] Games =
    [
        ("Tài Xỉu Mini", "TaiXiuMini"), ("Tiến Lên", "TienLen"), ("Phỏm", "Phom"), ("Mậu Binh", "MauBinh"), ("Xì Tố", "XiTo"),
        ("Liêng", "Lieng"), ("Ba Cây", "BaCay"), ("Tài Xỉu", "TaiXiu"), ("Bầu Cua", "BauCua"), ("Lô Đề", "Lottery"),
        ("Đua Ngựa", "HorseRace"), ("Xèng", "FruitMachine"), ("Poker", "PokerSlot"), ("Vòng Quay", "SpecialWheel"),
        ("Cướp Biển", "Pirate"), ("Heo", "PiggyBank"),
    ];

    readonly Picture picture = new Picture(Festival).Sized(203, 140);
    readonly Label title = Theme.Title("", 38);

    public EventBanner(float width, float height)
    {
        (Size, Background) = (new(width, height), Cloth);
        title.MaxWidth = width - 280;
        Add(new Row(24, picture, title) { Justify = Align.Start, Padding = new(24, 0), Size = Size });
    }

    public void Show(EventRecord record)
    {
        title.Text = record.Title;
        picture.Sprite = PictureOf(record.Title);
    }

    public static string PictureOf(string title) => Games.Where(game => title.Contains(game.Name, StringComparison.OrdinalIgnoreCase))
        .Select(game => "Home/Tile/" + game.Tile).FirstOrDefault() ?? Festival;
}
