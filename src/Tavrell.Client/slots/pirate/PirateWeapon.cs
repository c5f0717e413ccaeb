/*
 * Swaps a cannon picture between an endless sway and a single shot, each a routine that Play
 * starts after stopping the one before.
 */
namespace Tavrell.Client.Slots;

/// <summary>The pirates' cannon beside the victim's estate: it sways while it waits and kicks back with a flash when it fires.</summary>
sealed class PirateWeapon : Node
{
    public const string WeaponNormal = "WeaponNormal", WeaponAttack = "WeaponAttack";
    const float SwaySeconds = 1.2f, FlashSeconds = 0.35f;
    static readonly Vector2 Recoil = new(-26, -8);

    readonly Picture cannon, flash;
    Routine? playing;

    public PirateWeapon()
    {
        Size = new(220, 165);
        cannon = Add(new Picture("PirateKings/Cannon").Sized(220, 165));
        flash = Add(new Picture("Estate/Hit").Sized(110).At(92, 58).Hidden());
    }

    /// <summary>The animation state last played.</summary>
    public string State { get; private set; } = WeaponNormal;

    public void Play(string state)
    {
        State = state;
        // A routine stopped halfway can leave the cannon tilted or the flash lit, so both are put
        // back to rest before the next one starts.
        playing?.Stop();
        cannon.StopTweens();
        (cannon.Position, cannon.Rotation, flash.Shown) = (Vector2.Zero, 0, false);
        playing = this.Run(state == WeaponAttack ? Fire() : Sway());
    }

    IEnumerable<Wait> Sway()
    {
        // The first swing goes from 0 to 3, the next from 3 to -3; the loop has no end of its own.
        for (var side = 1; ; side = -side)
        {
            cannon.RotateTo(3 * side, SwaySeconds, Ease.InOutQuad);
            yield return Wait.Seconds(SwaySeconds);
        }
    }

    IEnumerable<Wait> Fire()
    {
        cannon.Position = Recoil;
        // The return takes 0.5 s and outlasts the 0.35 s flash; after it the cannon stays still
        // until the next Play.
        cannon.MoveTo(Vector2.Zero, 0.5f, Ease.OutBack);
        flash.Shown = true;
        flash.Pop();
        yield return Wait.Seconds(FlashSeconds);
        flash.Shown = false;
    }
}
