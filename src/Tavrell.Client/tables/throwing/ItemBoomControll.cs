namespace Tavrell.Client.Tables;

/// <summary>A thrown item: it flies to a point, lands with the mark and sound of its kind, and removes itself.</summary>
public sealed class ItemBoomControll : Node, ITriggerBox
{
    const float SpinSeconds = 5, MarkSeconds = 1.2f, FadeSeconds = 0.4f;

    readonly ItemLook look;
    readonly HashSet<ITriggerBox> touching = [];
    Vector2 TargetPos;
    bool BiHuy, isSpent;

    public ItemBoomControll(ItemLook look)
    {
        this.look = look;
        Size = new Vector2(84);
        Name = look.Item;
        trsfLuckyWheel = Add(new Picture(look.Flying) { Size = Size });
    }

    /// <summary>The part that spins.</summary>
    public Picture trsfLuckyWheel { get; }

    /// <summary>The item is itself a shot, which spoils the first item that it crosses.</summary>
    public bool IsShot { get; init; }

    public SKRect? MyBox => isSpent ? null : WorldBounds;

    /// <summary>Aims at a point of the canvas.</summary>
    public void Init(Vector2 target) => TargetPos = target;

    /// <param name="SendRequestBoom">Called once on landing, also when the item was hit on the way.</param>
    /// <param name="speed">The flight's length in seconds.</param>
    /// <param name="chamvatthe">The item bounces off its target, without a mark or a sound.</param>
    public void NemBoom(Action? SendRequestBoom, int LoaiBom, float speed, bool chamvatthe = false)
    {
        SoundManager.PlaySound(SoundManager.NEM_BOM);
        if (LoaiBom is 3 or 5)
        {
            HeadFor(TargetPos - WorldPosition);
        }
        else
        {
            trsfLuckyWheel.RotateTo(-720, SpinSeconds);
            trsfLuckyWheel.PunchScale(0.8f, speed, vibrations: 1);
        }
        var watch = this.EveryFrame(_ => WatchCrossings());
        this.MoveToWorld(TargetPos, speed).Then(() =>
        {
            watch.Stop();
            Land(LoaiBom, chamvatthe);
            SendRequestBoom?.Invoke();
        });
    }

    static string? LandingSound(int kind) => kind switch
    {
        < 0 => null,
        0 or 4 => SoundManager.DAP_HEO,
        2 => SoundManager.NUOCDA,
        3 => SoundManager.COITAU,
        5 or 6 => SoundManager.NOBOM,
        _ => SoundManager.DANH_1_LA,
    };

    // The train and the rocket are drawn facing right; going left they must not fly upside down.
    void HeadFor(Vector2 way)
    {
        Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        Scale = new Vector2(1, way.X < 0 ? -1 : 1) * 1.25f;
    }

    void WatchCrossings()
    {
        foreach (var other in Parent!.Children.OfType<ITriggerBox>().Where(box => box != this))
        {
            var overlaps = MyBox is { } own && other.MyBox is { } theirs && own.IntersectsWith(theirs);
            if (overlaps && touching.Add(other))
                other.OnTriggerEnter();
            else if (!overlaps && touching.Remove(other))
                OnTriggerExit(other);
        }
    }

    void OnTriggerExit(ITriggerBox other)
    {
        if (other.IsShot)
            ChamVatThe();
        else if (IsShot)
            isSpent = true;
    }

    void Land(int kind, bool asHit)
    {
        trsfLuckyWheel.StopTweens();
        (Rotation, Scale) = (0, Vector2.One);
        if (asHit)
        {
            ChamVatThe();
            trsfLuckyWheel.MoveTo(new Vector2(30, -110), MarkSeconds / 2, Ease.InBack);
        }
        else
        {
            LeaveMark();
        }
        if (!BiHuy && LandingSound(kind) is { } sound)
            SoundManager.PlaySound(sound);
        this.After(asHit ? MarkSeconds / 3 : MarkSeconds, BienMat);
    }

    void LeaveMark()
    {
        trsfLuckyWheel.Shown = false;
        var mark = Add(new Picture(look.Landed) { Name = look.Mark }.Scaled(0.3f));
        mark.ScaleTo(1, 0.22f, Ease.OutBack);
        mark.MoveTo(new Vector2(0, look.Rise), MarkSeconds + FadeSeconds, Ease.InSine);
        mark.RotateTo(look.Twirl, MarkSeconds + FadeSeconds);
    }

    void ChamVatThe()
    {
        BiHuy = true;
        trsfLuckyWheel.Shade = Shade.Grey;
        Add(new Flash("Throw/Landing/Hit"));
    }

    void BienMat() => this.FadeTo(0, FadeSeconds).Then(Destroy);
}
