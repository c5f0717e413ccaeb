namespace Tavrell.Client;

/// <summary>A player's picture cut to a circle, in a gold ring or the border that the player wears.</summary>
public sealed class Avatar : Node
{
    // A border's clear middle is three quarters of its width.
    const float BorderShare = 4f / 3;
    const float RingWidth = 5;

    public Avatar(float diameter)
    {
        Size = new Vector2(diameter);
        Background = Looks.Capsule(Palette.Panel) with { Shadow = 4 };
        Face = Add(new Picture("Avatar/avt") { IsRound = true }.Sized(diameter - RingWidth));
        Add(new Node { Background = Looks.Capsule(SKColors.Transparent).Edged(Palette.Gold, RingWidth) }.Sized(diameter));
        Border = Add(new Picture().Sized((diameter - 2 * RingWidth) * BorderShare));
    }

    public Picture Face { get; }

    /// <summary>
    /// Shows a player's picture, named by a web address or by a file of the avatar folder, or <paramref name="none"/> for an empty
    /// name; and the border of an id, the stock border for one that is not known. A border of -1 leaves the border as it is.
    /// </summary>
    public void Show(string avatar, int border, string none = "Avatar/avt")
    {
        Face.Sprite = Sprite.Load(avatar == "" ? none : "Avatar/avt");
        if (avatar != "") API.Instance.Load_Spr(API.AvatarUrl(avatar), Face);
        if (border != -1) Border.Sprite = DataHelper.GetBoderAvatar(Packed.Write(border));
    }

    /// <summary>Without a sprite the plain ring shows.</summary>
    public Picture Border { get; }
}
