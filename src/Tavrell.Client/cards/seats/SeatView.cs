using Tavrell.Client.Tables;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

/// <summary>A place at any card table: the player in it, or the button that invites one. Its centre is the avatar's.</summary>
public class SeatView : Node, ISocialSeat
{
    const float AvatarSize = 120, EmblemSize = 36, RingOffset = 60;

    readonly Node person = new Node().Hidden();
    readonly Label displayName = Theme.Name(160, 22), txtChip = Theme.Money("", 23).Wide(160);
    readonly Label txtLevel = new("", 18, Palette.Text, Weight.Heavy) { Width = 32 };
    readonly Badge vipBadge = Badge.Vip();
    readonly int ringSide;

    /// <param name="clientPos">0 is the own seat.</param>
    /// <param name="ringOnLeft">The wedding ring goes to the left of the clan logo.</param>
    public SeatView(int clientPos, bool ringOnLeft)
    {
        (ClientPos, ringSide) = (clientPos, ringOnLeft ? -1 : 1);
        inviteBtn = Add(new Button { Name = "Invite", Shown = !IsOwn }.Holding(new Picture("Table/Invite")));
        BtnInfo = new Button { Name = $"Seat{clientPos}", PointerThrough = IsOwn }.Holding(Avatar);
        Add(person).AddRange(
            BtnInfo,
            Ring,
            new Column(-3, displayName, txtChip) { Background = Looks.Plate, Size = new(176, 66), Y = -85 },
            new Node { PointerThrough = true }.Holding(
                LogoBang, RingMarried, vipBadge.At(56, 58), new Node { Background = Looks.Disc }.Sized(38).At(-52, 54).Holding(txtLevel)));
    }

    public int ClientPos { get; }
    public bool IsOwn => ClientPos == 0;

    /// <summary>Null while the seat is empty.</summary>
    public SeatRecord? Occupant { get; private set; }

    /// <summary>Somebody sits here.</summary>
    public bool actived => Occupant is not null;
    public int sfsId => Occupant?.SfsId ?? -1;

    /// <summary>Clan, ring, gender and partner of whoever sits or last sat here.</summary>
    public UserRecord Variables { get; private set; } = new("");

    /// <summary>Setting it changes no text; see <see cref="UpdateChip"/>.</summary>
    public long chip { get; set; }

    public int level { get; private set; }
    public virtual int Vip => VipLevels.Of(Occupant?.VipPoints ?? 0);

    public Avatar Avatar { get; } = new(AvatarSize);
    public TurnRing Ring { get; } = new(AvatarSize / 2 + 7);
    public Picture LogoBang { get; } = new Picture().Sized(EmblemSize);
    public Picture RingMarried { get; } = new Picture().Sized(EmblemSize);
    public Button inviteBtn { get; }

    /// <summary>An opponent's avatar, which opens the player card.</summary>
    public Button BtnInfo { get; }

    Vector2 ISocialSeat.AvatarPosition => WorldPosition;

    SeatedPlayer? ISocialSeat.Occupant => Occupant is null ? null : new(sfsId, Occupant.Name, Vip, Variables)
    {
        Level = txtLevel.Text,
        Chips = txtChip.Text,
        Avatar = Avatar.Face.Sprite,
        Border = Avatar.Border.Sprite,
    };

    /// <summary>Seats a player. Without <paramref name="variables"/>, only the same player keeps the old ones.</summary>
    public virtual void SetInfo(SeatRecord player, UserRecord? variables)
    {
        if (Variables.Uid != player.UserId)
            (Variables, Avatar.Face.Sprite, LogoBang.Sprite) = (new UserRecord(player.UserId), "Avatar/avt", null);
        if (variables is not null && variables.RingId != Variables.RingId)
            RingMarried.Sprite = null;
        (Occupant, Variables) = (player, variables ?? Variables);
        (displayName.Text, vipBadge.Text) = (player.Name, Vip > 0 ? $"{ConstText.Vip} {Vip}" : "");
        UpdateChip(player.Chip);
        ShowLevel(player.Level);
        Avatar.Border.Sprite = BorderId(player) is { } border ? DataHelper.GetBoderAvatar(border) : null;
        API.Instance.Load_Spr(AvatarAddress(player.Avatar), Avatar.Face);
        ShowEmblems(player.ClanLogo, Variables.RingId);
        if (IsOwn)
            Community.ChatController.RegistTextChip(txtChip);
        (person.Shown, inviteBtn.Shown) = (true, false);
    }

    /// <summary>Empties the seat.</summary>
    public virtual void ExitRoom()
    {
        (Occupant, person.Shown, inviteBtn.Shown) = (null, false, !IsOwn);
        Ring.Stop();
    }

    public void UpdateChip(long chips) => (chip, txtChip.Text) = (chips, Utilities.GetStringMoneyByLong(chips));

    public void ShowLevel(int newLevel) => (level, txtLevel.Text) = (newLevel, Packed.Write(newLevel));

    /// <summary>The border to wear; null for the plain ring.</summary>
    protected virtual string? BorderId(SeatRecord player) => Packed.ToInt(player.Border) is null or -1 ? null : player.Border;

    // After a social login the player's own picture is the network's, whose link is used as it is.
    string AvatarAddress(string avatar) => IsOwn && GameHelper.StoredLoginType == LoginType.Facebook ? avatar : API.AvatarUrl(avatar);

    void ShowEmblems(string logoAddress, string ringId)
    {
        (LogoBang.Shown, RingMarried.Shown) = (logoAddress != "", ringId != "");
        LogoBang.Position = new Vector2(-ringSide * RingOffset / 2, -36);
        RingMarried.Position = LogoBang.Position + new Vector2(LogoBang.Shown ? ringSide * RingOffset : 0, 0);
        if (LogoBang.Shown)
            API.Instance.Load_Spr(logoAddress, LogoBang);
        if (RingMarried.Shown)
            API.Instance.Load_Spr(API.FileUrl(API.DOMAIN + "/files/assets/ring/", ringId), RingMarried);
    }
}
