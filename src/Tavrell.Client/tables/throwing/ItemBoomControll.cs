namespace Tavrell.Client.Tables;

/// <summary>A thrown item: it flies to a point, lands with the mark and sound of its kind, and removes itself.</summary>
public sealed class ItemBoomControll : Node
{
    const float SpinSeconds = 5, MarkSeconds = 1.2f, FadeSeconds = 0.4f;

    readonly ItemLook look;
    readonly HashSet<Dan_Controll> touching = [];
    Vector2 TargetPos;
    bool BiHuy;

    public ItemBoomControll(ItemLook look)
    {
        this.look = look;
        Size = new Vector2(84);
        Name = look.Item;
        trsfLuckyWheel = Add(new Picture(look.Flying) { Size = Size });
    }

    /// <summary>The part that spins.</summary>
    public Picture trsfLuckyWheel { get; }

    /// <summary>Aims at a point of the canvas.</summary>
    public void Init(Vector2 target) => TargetPos = target;

    /// <param name="arrived">Called once on landing, also when the item was hit on the way.</param>
    /// <param name="speed">The flight's length in seconds.</param>
    /// <param name="chamvatthe">The item bounces off its target, without a mark or a sound.</param>
    public void NemBoom(Action? arrived, int LoaiBom, float speed, bool chamvatthe = false)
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
        var watch = this.EveryFrame(_ => WatchShots());
        this.MoveToWorld(TargetPos, speed).Then(() =>
        {
            watch.Stop();
            Land(LoaiBom, chamvatthe);
            arrived?.Invoke();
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

    void WatchShots()
    {
        foreach (var shot in Parent!.Children.OfType<Dan_Controll>())
        {
            var overlaps = shot.WorldBounds.IntersectsWith(WorldBounds);
            if (overlaps && touching.Add(shot))
                shot.OnTriggerEnter();
            else if (!overlaps && touching.Remove(shot))
                ChamVatThe();
        }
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
