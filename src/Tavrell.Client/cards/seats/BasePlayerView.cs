namespace Tavrell.Client.Cards;

/// <summary>The seat of the tables that keep a <see cref="BaseUserInfo"/>.</summary>
public abstract class BasePlayerView(int clientPos, bool ringOnLeft) : SeatView(clientPos, ringOnLeft)
{
    public void ShowPlayer(BaseUserInfo userInfo, UserRecord? userVariable) => SetInfo(userInfo.Record, userVariable);

    public virtual void HidePlayer() => ExitRoom();
}
