/*
 * Moves a row of equal tiles behind the race while isRun is set. Show reveals the race view and
 * sets isRun after a delay, and Stop clears it. Step runs on each frame and, for each tile, lets
 * Recycle carry it to the other end if it is out of bounds, then lets Move advance it by speed
 * times elapsed time. Both follow Dir, with Y growing upwards.
 */
namespace Tavrell.Client.Horses;

public enum Direction { Up, Down, Left, Right }

/// <summary>
/// The track behind the horses: tiles side by side that move in one direction, each moved to the far end of the others once it has
/// left the camera's view.
/// </summary>
public sealed class ScrollingBackground : Node
{
    readonly List<Picture> sprites = [];
    readonly Node panelGameRun;

    public ScrollingBackground(Node raceView, Sprite tile, Vector2 tileSize, int tiles, Vector2 cameraSize)
    {
        panelGameRun = raceView;
        (heightCamera, widthCamera) = (cameraSize.Y, cameraSize.X);
        // The first tile's left edge lies at -widthCamera / 3 and the others follow to its right.
        // With a camera 1800 wide and tiles of 800, the centres are -200, 600 and 1400.
        for (var index = 0; index < tiles; index++)
            sprites.Add(Add(new Picture(tile) { Size = tileSize }.At(-widthCamera / 3 + tileSize.X * (index + 0.5f), 0)));
        this.EveryFrame(Step);
    }

    public bool isRun { get; private set; }

    /// <summary>Canvas units per second.</summary>
    public float Speed { get; set; } = HorseController.Unit;

    public Direction Dir { get; set; } = Direction.Right;

    public float heightCamera { get; }

    public float widthCamera { get; }

    public IReadOnlyList<Picture> Tiles => sprites;

    /// <summary>Shows the race view; the track starts moving three seconds later, with the horses.</summary>
    public void Show()
    {
        panelGameRun.Shown = true;
        this.StopRoutines();
        this.After(Horse.StartDelaySeconds, () => isRun = true);
    }

    public void Stop()
    {
        // Drops a start that is still waiting, which would otherwise set isRun again after the
        // stop.
        this.StopRoutines();
        isRun = false;
    }

    void Step(float seconds)
    {
        if (!isRun) return;
        for (var index = 0; index < sprites.Count; index++)
        {
            Recycle(sprites[index]);
            Move(sprites[index], Speed * seconds);
        }
    }

    void Recycle(Picture tile)
    {
        // Positions are centres, so half the size gives the edges. Moving right with a camera 1800
        // wide, the bound is 600: an 800 wide tile at 1001 has its left edge at 601, and with the
        // leftmost tile at -599 it goes to -1399.
        var half = tile.Size / 2;
        switch (Dir)
        {
            case Direction.Left when tile.X + half.X < -widthCamera / 3:
                var rightmost = Extreme(tile => tile.X, largest: true);
                tile.Position = new(rightmost.X + rightmost.Size.X / 2 + half.X, rightmost.Y);
                break;
            case Direction.Right when tile.X - half.X > widthCamera / 3:
                var leftmost = Extreme(tile => tile.X, largest: false);
                tile.Position = new(leftmost.X - leftmost.Size.X / 2 - half.X, leftmost.Y);
                break;
            case Direction.Up when tile.Y - half.Y > heightCamera / 2:
                var lowest = Extreme(tile => tile.Y, largest: false);
                tile.Position = new(lowest.X, lowest.Y - lowest.Size.Y / 2 - half.Y);
                break;
            case Direction.Down when tile.Y + half.Y < -heightCamera / 2:
                var highest = Extreme(tile => tile.Y, largest: true);
                tile.Position = new(highest.X, highest.Y + highest.Size.Y / 2 + half.Y);
                break;
        }
    }

    /// <summary>
    /// Starts from the first tile, so the list must not be empty; on a tie the earlier tile is
    /// kept.
    /// </summary>
    Picture Extreme(Func<Picture, float> along, bool largest)
    {
        var found = sprites[0];
        foreach (var tile in sprites)
            if (largest ? along(tile) > along(found) : along(tile) < along(found)) found = tile;
        return found;
    }

    void Move(Picture tile, float distance) => tile.Position += Dir switch
    {
        Direction.Up => new(0, distance),
        Direction.Down => new(0, -distance),
        Direction.Left => new(-distance, 0),
        _ => new(distance, 0),
    };
}
