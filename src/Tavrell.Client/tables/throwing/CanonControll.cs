namespace Tavrell.Client.Tables;

/// <summary>The cannon or the protector who answers a throw. It appears, lunges or fires, and removes itself.</summary>
public sealed class CanonControll : Node
{
    const float StaySeconds = 2;

    /// <param name="way">From the figure to the player whom it answers.</param>
    public CanonControll(Protector protector, Vector2 way)
    {
        Name = protector.Figure;
        var body = new Picture($"Throw/Figure/{protector.Figure}");
        if (protector == Protector.Canon)
            BatDaiBang(body, way);
        else
            BatThanBai(body, way, protector.Title);
        this.Scaled(0.4f).ScaleTo(1, 0.2f, Ease.OutBack);
        this.FadeTo(0, 0.3f).Delay(StaySeconds).Then(Destroy);
    }

    void BatDaiBang(Picture carriage, Vector2 way)
    {
        Add(new DaiBac_Controll()).xoaydenvitriitem(way);
        Add(carriage.At(0, -6));
    }

    void BatThanBai(Picture figure, Vector2 way, string title)
    {
        Add(figure).PunchPosition(Vector2.Normalize(way == Vector2.Zero ? Vector2.UnitX : way) * 44, 0.6f, vibrations: 2);
        this.After(0.25, () => BatLogo(title));
    }

    void BatLogo(string title) => Add(new Badge(title, Palette.Gold, Palette.Ink, fontSize: 22, sidePadding: 18))
        .At(0, -86).Scaled(0.3f).ScaleTo(1, 0.25f, Ease.OutBack);
}
