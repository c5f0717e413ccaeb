/*
 * Tests thrown items and the cannon barrel in a blank scene, without a table or server messages.
 * Launch places an item at Start, aims it at Target and counts its landing callback in arrivals,
 * while Step moves the flight on. The checks cover timing, sound, clearing away, and what happens
 * when an item meets a shot.
 */
using Tavrell.Client.Tables;

namespace Tavrell.Client.Tests.Tables;

public sealed class FlightTests : IDisposable
{
    static readonly Vector2 Start = new(400, 0), Target = new(-400, 0);

    readonly Journey game = new Journey().InBlankScene();
    int arrivals;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, true, "Common/ColorBomb")]
    [InlineData(1, true, "Common/Danh1La")]
    [InlineData(2, true, "Common/TiengNuocDa")]
    [InlineData(3, false, "Common/CoiTau")]
    [InlineData(4, true, "Common/ColorBomb")]
    [InlineData(5, false, "BarXengHoaQua/LuckyShoot")]
    [InlineData(6, true, "BarXengHoaQua/LuckyShoot")]
    public void Each_kind_flies_a_second_lands_with_its_sound_and_clears_away(int kind, bool spins, string sound)
    {
        var item = Launch(kind);

        // At speed 1 the flight lasts a second: at 0.9 nothing has arrived, at 1.1 the item is on
        // the target, and at 3.1 it must be destroyed.
        game.Step(0.9);
        Assert.Equal((0, spins), (arrivals, item.trsfLuckyWheel.Rotation != 0));
        game.Step(0.2);
        Assert.Equal((1, Target), (arrivals, item.WorldPosition));
        Assert.Equal(["Sounds/Bom/Nem", "Sounds/" + sound], game.Sounds);
        game.Step(2);
        Assert.True(item.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_that_bounces_off_or_crosses_a_shot_lands_silently_and_still_arrives_once(bool bounces)
    {
        // The flight runs along y = 0. A shot at the origin is therefore crossed, while one at y =
        // 300 is out of the way and must stay without children.
        var shot = SceneController.Current!.Add(new Dan_Controll().At(0, bounces ? 300 : 0));
        var item = Launch(5, bounces);

        game.Step(0.4);
        Assert.Equal(!bounces, shot.Children.Count > 0);
        game.Step(3);

        Assert.Equal((1, true), (arrivals, item.IsDestroyed));
        Assert.Equal(["Sounds/Bom/Nem"], game.Sounds);
        Assert.Empty(game.All<Flash>());
    }

    [Fact]
    public void An_item_that_is_itself_a_shot_spoils_only_the_first_one_it_crosses()
    {
        var scene = SceneController.Current!;
        // Both items are aimed at their own position, so they stay in place. The shot flies from
        // 400 to -400 and meets the one at 200 first; only that one may turn grey.
        ItemBoomControll[] items = [Hovering(200), Hovering(-100)];
        var shot = scene.Add(new ItemBoomControll(Protector.Canon.ReturnItem) { IsShot = true }.At(Start));
        shot.Init(Target);
        shot.NemBoom(null, 6, speed: 1);
        game.Step(1.1);

        Assert.Equal([true, false, false], items.Append(shot).Select(item => item.trsfLuckyWheel.Shade == Shade.Grey));

        ItemBoomControll Hovering(float x) => scene.Add(new ItemBoomControll(ItemLook.Throwable[0]).At(x, 0)).With(item =>
        {
            item.Init(item.Position);
            item.NemBoom(null, 0, speed: 2);
        });
    }

    [Fact]
    public void A_flight_ends_with_its_scene()
    {
        Launch(0);
        // Two seconds would be enough to land, so a count of zero shows that the callback died
        // with the scene.
        game.InBlankScene().Step(2);

        Assert.Equal(0, arrivals);
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(170, 320)]
    public void The_barrel_aims_straight_to_the_right_and_lobs_to_the_left(float bearing, float rotation)
    {
        var barrel = game.Show(new DaiBac_Controll());
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));

        // Only the direction is under test, so the target lies 300 units out: a bearing of 40
        // degrees gives about (230, 193).
        barrel.xoaydenvitriitem(new Vector2(cos, sin) * 300);

        Assert.Equal(rotation, barrel.Rotation, tolerance: 0.01f);
    }

    ItemBoomControll Launch(int kind, bool chamvatthe = false)
    {
        // An index past the end of Throwable yields null, and the item that the cannon returns is
        // thrown instead.
        var look = ItemLook.Throwable.ElementAtOrDefault(kind) ?? Protector.Canon.ReturnItem;
        var item = SceneController.Current!.Add(new ItemBoomControll(look));
        item.At(Start).Init(Target);
        item.NemBoom(() => arrivals++, kind, speed: 1, chamvatthe);
        return item;
    }
}
