using Tavrell.Client.Home;
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// The player's missions as the server keeps them. A finished mission's reward is claimed with its button; a link mission's button
/// also opens its page. The server's answer to a claim carries the new balance, which is written at once: the coins that fly to the
/// home counter only show the reward.
/// </summary>
public sealed class PopupMissionManager : Dialog, IGameController
{
    public const string Path = "Modules/PanelPupupMission";
    const int Coins = 20;

    readonly ListView<Mission, ItemMissionRenderer> trsfItemParent;
    readonly Dictionary<string, Vector2> origins = [];
    List<Mission> lstItemMission = [];
    readonly AnswersAwaited<string> claims = new();

    public PopupMissionManager() : base("NHIỆM VỤ")
    {
        trsfItemParent = new ListView<Mission, ItemMissionRenderer>(96, () => new ItemMissionRenderer(onClickClaimHandler),
            (row, mission, index) =>
            {
                row.Background = Looks.ListRow(index);
                row.Init(mission);
            })
        { EmptyNotice = Theme.Muted("Chưa có nhiệm vụ nào.", 26), Gap = 4, Size = new(1000, 520) };
        Body = trsfItemParent;
        CloseButton.Clicked = CloseOnClick;
        Show();
    }

    public override void Show()
    {
        base.Show();
        SFS.Instance.GetMissionRequest(new GamePacket(CommandKey.MISSION));
    }

    public void OnSFSResponse(GamePacket packet)
    {
        LoadingManager.Instance.ENABLE = false;
        if (packet.cmd == CommandKey.MISSION && MissionReading.List(packet) is { IsRead: true } missions)
            trsfItemParent.Items = lstItemMission = [.. missions.Items];
        else if (packet.cmd == CommandKey.CLAIM_MISSION)
            Claimed(packet);
    }

    public void CloseOnClick()
    {
        SoundManager.PlayClick();
        Destroy();
    }

    // Claims still on their way when the panel goes are paid all the same.
    protected override void OnHidden() => claims.HandOver(CommandKey.CLAIM_MISSION, (answer, _) =>
    {
        if (!Refused(answer)) AcceptedBalance.Write(Balance.Chip, answer.param[API.CHIP] as long?);
    }, Answers);

    /// <summary>
    /// A paid claim names its mission, so a repeat of an earlier claim's answer is not taken for the next claim's, which would then
    /// lose its own. A refusal names none, and belongs to the oldest claim.
    /// </summary>
    static bool Answers(GamePacket answer, string id) => answer.GetString("id") is not { } answered || answered == id;

    /// <summary>Says why a claim was refused, in the global alert whether or not the panel is still open.</summary>
    static bool Refused(GamePacket answer)
    {
        if (Mission.Refusal(answer.param["result"] is int result ? result : 0) is not { } refusal) return false;
        AlertController.api.showAlert(refusal);
        return true;
    }

    void onClickClaimHandler(ItemMissionRenderer row)
    {
        SoundManager.PlayClick();
        if (row.dataMission is not { } mission)
            return;
        if (mission.IsLink)
            WebLinks.Open(mission.additional_data);
        origins[mission.id] = row.CoinOrigin;
        claims.Sent(mission.id);
        SFS.Instance.ClaimMissionRequest(new GamePacket(CommandKey.CLAIM_MISSION).Put("id", mission.id));
    }

    void Claimed(GamePacket answer)
    {
        if (!claims.TryTake(id => Answers(answer, id), out _) || Refused(answer))
            return;
        // The claim was paid whether or not the list still shows its mission: only the row and the coins need it.
        var id = answer.GetString("id");
        var won = lstItemMission.FindAll(mission => mission.id == id && mission.status != Mission.Claimed);
        if (won.Count > 0)
        {
            lstItemMission = [.. lstItemMission.Select(mission => mission.id == id ? mission.Claim() : mission)];
            trsfItemParent.Items = lstItemMission;
            if (Stage.Find<IRewardAnimator>() is { } coins && HomeViewV2.api is { } home)
                coins.playGold(won.SaturatingSum(mission => mission.chip), Coins, origins.GetValueOrDefault(id!), home.getGoldTranform(), null, isAddChip: false);
        }
        AcceptedBalance.Write(Balance.Chip, answer.param[API.CHIP] as long?);
    }
}
