namespace Tavrell.Client;

/// <summary>The player's avatar in the border worn (the plain ring without one), name and chips: the header of the rooms and the lottery.</summary>
public sealed class PlayerCard : Row
{
    const float TextWidth = 230;

    readonly Avatar PlayerAvatar = new(100);
    readonly Label PlayerName = Theme.Name(TextWidth, 26, Align.Start);

    /// <param name="topUp">Where the chips' top-up button leads; none without it.</param>
    /// <param name="atScreensMoment">The chips wait while the screen holds the figures, to show a result at a moment of its own.</param>
    public PlayerCard(Action? topUp = null, bool atScreensMoment = false) : base(gap: 20)
    {
        var chips = MoneyPill.Chips(topUp, TextWidth);
        PlayerChip = atScreensMoment
            ? chips.Amount.FollowsInHeader(Balance.Chip, shortForm: true)
            : chips.Amount.Follows(Balance.Chip, shortForm: true);
        AddRange(PlayerAvatar, new Column(6, PlayerName, chips));
    }

    public Label PlayerChip { get; }

    /// <param name="name">The name as the room shows it, the player's own by default.</param>
    public void ShowPlayer(string? name = null)
    {
        PlayerName.Text = name ?? MyInfo.NAME;
        var address = GameHelper.StoredLoginType == LoginType.Facebook ? SocialPictureUrl : API.AvatarUrl(MyInfo.AvatarName);
        API.Instance.Load_Spr(address, PlayerAvatar.Face);
        PlayerAvatar.Border.Sprite = MyInfo.MY_BOR_AVATAR == -1 ? null : DataHelper.GetBoderAvatar(MyInfo.BorderAvatarName);
    }

    static string SocialPictureUrl => Config.SocialPicture.Replace("{id}", "me").Split('?')[0]
        + "?type=normal&access_token=" + Uri.EscapeDataString(Stage.Shared<SocialSession>().AccessToken);
}
