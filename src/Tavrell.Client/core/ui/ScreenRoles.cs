namespace Tavrell.Client;

// What the run-wide screen services need from the features. A role that no node plays is skipped.

/// <summary>The header of the home screen or the lobby.</summary>
public interface IChipHeader
{
    Label getTxtChipUser();
}

/// <summary>Plays the flying chips of a reward.</summary>
public interface IRewardAnimator
{
    void playGold(int addedGold, int numPrefab, Vector2 originPos, Node targetMove, Action? cb, bool isAddChip);
}

public interface IVideoAds
{
    /// <summary>
    /// Plays a video and claims its reward. The callback gets the chips gained, and does not run without a reward; without one,
    /// the service writes the chips itself.
    /// </summary>
    void ShowAds(Action<int>? rewarded);
}

public interface IPromotionPopup
{
    void Show();
}

/// <summary>A scene where quitting costs something now, as leaving a table in mid-hand does.</summary>
public interface IQuitCost
{
    /// <summary>Asks its own question of what leaving costs, and runs <paramref name="accepted"/> once the player accepts; false when leaving costs nothing now.</summary>
    bool AskBeforeQuitting(Action accepted);
}
