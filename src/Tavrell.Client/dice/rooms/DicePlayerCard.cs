/*
 * Lays out the player's avatar beside the name and a chip amount, read from MyInfo when asked. The
 * constructor leaves name and picture unset, so ShowPlayer has to run first; ShowChips afterwards
 * refreshes the amount alone.
 */
namespace Tavrell.Client.Dice;

/// <summary>The player's avatar, name and chips.</summary>
public sealed class DicePlayerCard : Row
{
    const float TextWidth = 230;

    readonly Avatar avatar = new(100);
    readonly Label name = Theme.Name(TextWidth, 26, Align.Start);

    public DicePlayerCard() : base(gap: 20)
    {
        var chips = MoneyPill.Chips(width: TextWidth);
        PlayerChip = chips.Amount;
        AddRange(avatar, new Column(6, name, chips));
        ChipLabels.RegistTextChip(PlayerChip);
    }

    public Label PlayerChip { get; }

    public void ShowChips() => PlayerChip.Text = Utilities.GetStringMoneyByLongBigSmall(MyInfo.CHIP);

    public void ShowPlayer()
    {
        ShowChips();
        name.Text = MyInfo.NAME;
        Downloads.Show(GameHelper.StoredLoginType == LoginType.Facebook ? SocialPictureUrl : API.AvatarUrl(MyInfo.AvatarName), avatar.Face);
        // A border number of -1 means no border, so the sprite is cleared.
        avatar.Border.Sprite = MyInfo.MY_BOR_AVATAR == -1 ? null : DataHelper.GetBoderAvatar(MyInfo.BorderAvatarName);
    }

    /// <summary>
    /// Cutting the configured address at its first '?' drops any query it has, so the one built
    /// here is the only one. The token is escaped because it may hold characters that a query
    /// reserves.
    /// </summary>
    static string SocialPictureUrl => Config.SocialPicture.Replace("{id}", "me").Split('?')[0]
        + "?type=normal&access_token=" + Uri.EscapeDataString(Stage.Shared<SocialSession>().AccessToken);
}
