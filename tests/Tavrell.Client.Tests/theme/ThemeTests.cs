/*
 * Draws the theme's pictures and controls on a stage without the game around them. The first test
 * renders the pictures one at a time; the second lays out a full screen of controls, saves it as a
 * picture, then covers it with a dialog. The assets are loaded once and shared, while xUnit builds
 * a new instance, and so a new driver, for each test and disposes it afterwards.
 */
namespace Tavrell.Client.Tests;

public sealed class ThemeTests : IDisposable
{
    static readonly AssetLibrary Assets = AssetLibrary.Of(typeof(Theme).Assembly);

    readonly StageDriver driver = new(Assets);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void EveryPictureHasASizeAndPaintsSomething()
    {
        var picture = driver.Show(new Picture().Sized(900));
        driver.Stage.Resize(160, 90);
        Assert.All(Assets.Paths, path =>
        {
            picture.Sprite = path;
            using var bitmap = driver.Render();
            // One pixel that is not pure black counts as painted, so a picture that is wholly
            // black would fail here too.
            Assert.Contains(bitmap.Pixels, pixel => pixel != SKColors.Black);
        });
    }

    [Fact]
    public void TheControlsFitTogetherAndADialogCoversThem()
    {
        // Counts the presses that reach the button under the dialog, which tells a blocked click
        // from one that went through.
        var clicks = 0;
        var list = Theme.List<int, Row>(
            72, () => new Row(0, Theme.Text()), (row, n) => row.Find<Label>()!.Text = $"Bàn {n}", "Chưa có bàn nào");
        list.Sized(600, 480).Items = [.. Enumerable.Range(100, 40)];
        var controls = new Column(18,
            new Tabs(180, "Thông tin", "Ảnh đại diện", "Mật khẩu"),
            Theme.Field("Tên đăng nhập"),
            Theme.DropDown(["Tiến Lên", "Phỏm", "Mậu Binh"]),
            Theme.Slider(480).With(slider => slider.Value = 0.4f),
            new Row(20, new Switch { IsOn = true }, new Switch(), new CheckBox("Chọn nhanh") { IsOn = true },
                new ProgressBar(120) { FillAmount = 0.7f }),
            new Row(20, Theme.SecondaryButton("Tạo bàn", () => clicks++), Theme.PrimaryButton("Chơi nhanh").With(button => button.Enabled = false),
                Theme.QuietButton("Luật chơi")),
            new Row(20, Theme.Title("PHỎM"), Theme.Shout("+25.4M"), Theme.Link("Quên mật khẩu")));
        driver.Stage.Kept.AddRange(
            new Backdrop(),
            Theme.Bar(108, atTop: true).Holding(new Row(24,
                Theme.RoundButton("Icon/Back"), new Avatar(88), Badge.Vip("VIP 3"), MoneyPill.Chips(() => { }), MoneyPill.Gems(),
                Theme.RoundButton("Icon/Mail").Holding(Badge.Count("2").At(26, 26)))),
            Theme.Bar(120, atTop: false).Holding(Theme.CaptionedButton("Icon/Chat", "Trò chuyện")),
            new Row(40, list, controls) { Background = Looks.Panel, Padding = 24 });
        driver.Click("Tạo bàn");
        driver.SavePicture("theme/controls");

        var dialog = driver.Show(new Dialog("NHẬP MẬT KHẨU")
        {
            Body = new Column(20,
                Theme.Paragraph("Bàn chơi này có mật khẩu", 540),
                Theme.Field("Mật khẩu", masked: true),
                Theme.ErrorLine().With(line => line.Text = "Mật khẩu không chính xác"),
                new Row(28, Theme.CancelButton("Hủy"), Theme.PrimaryButton("Đồng ý"))),
        });
        dialog.Show();
        driver.Step(0.3);
        driver.Fill("Mật khẩu", "12345");
        driver.SavePicture("theme/dialog");
        // The dialog lies over the button, so the driver refuses the click and the count stays at
        // 1.
        Assert.Throws<DriverException>(() => driver.Click("Tạo bàn"));

        driver.Click("Close");
        driver.Click("Tạo bàn");
        // One click came before the dialog and one after it was closed; the refused one in between
        // must not have counted.
        Assert.Equal(2, clicks);
    }
}
