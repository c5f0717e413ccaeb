/*
 * Draws one mission as a row whose parts are built once and then rewritten by Init. Init keeps the
 * mission in dataMission, from which Id and MissionChip are read. A click on the claim button
 * hands the row itself to the callback given at construction, so the handler can ask it which
 * mission, how many chips and where the coins start. The row changes nothing on a claim; a new
 * state shows only after another Init.
 */
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>One mission: its name and progress, its reward, and the claim button or the mark of a reward claimed.</summary>
public sealed class ItemMissionRenderer : Row
{
    readonly Label TxtMissionName = new("", 26, Palette.Text, Weight.Bold) { Width = 430, Align = Align.Start };
    readonly Label TxtRequired = Theme.Muted("", 22);
    readonly Picture ImgGold = new Picture(Theme.ChipPicture).Sized(36);
    readonly Label TxtGold = Theme.Money("", 24);
    readonly Picture ImgCircleRaw = new Picture("Icon/Wheel").Sized(34);
    readonly Label TxtCircle = Theme.Strong("", 24);
    readonly Label TxtComplete = new("Đã nhận", 24, Palette.Success, Weight.Bold);
    readonly TextButton btnClaim;
    readonly ProgressBar progress = new(200, 14);
    readonly Picture icon = new Picture("Event/MissionOpen").Sized(64);

    public ItemMissionRenderer(Action<ItemMissionRenderer> claim) : base(gap: 18)
    {
        (Size, Padding, Justify) = (new Vector2(1000, 96), new Padding(24, 0), Align.Start);
        btnClaim = Theme.PrimaryButton("Nhận", () => claim(this), 170, 60);
        AddRange(
            icon,
            new Column(6, TxtMissionName, new Row(10, progress, TxtRequired)) { Align = Align.Start },
            new Row(6, ImgGold, TxtGold, ImgCircleRaw, TxtCircle).Wide(190),
            new Node().Sized(170, 60).Holding(btnClaim, TxtComplete));
    }

    /// <summary>
    /// Null until the first Init; Id is then empty and MissionChip 0.
    /// </summary>
    public Mission? dataMission { get; private set; }

    public string Id => dataMission?.id ?? "";

    /// <summary>The chips of the reward, 0 when none.</summary>
    public int MissionChip => dataMission?.chip ?? 0;

    /// <summary>Where the reward's coins start from.</summary>
    public Vector2 CoinOrigin => ImgGold.WorldPosition;

    /// <summary>
    /// Sets every changing part, including those to hide, so the same row can be given another
    /// mission with nothing left over from the last.
    /// </summary>
    public void Init(Mission mission)
    {
        dataMission = mission;
        TxtMissionName.Text = mission.name;
        TxtRequired.Text = $"{mission.current}/{mission.require}";
        // The cast comes before the division, which would otherwise drop the fraction: 3 of 4
        // fills 0.75, and 5 of 4 is held at 1. A requirement of zero or less counts as full and
        // avoids dividing by zero.
        progress.FillAmount = mission.require > 0 ? Math.Clamp((float)mission.current / mission.require, 0, 1) : 1;
        (ImgGold.Shown, TxtGold.Text) = (mission.chip != 0, mission.chip != 0 ? $"{mission.chip}" : "");
        (ImgCircleRaw.Shown, TxtCircle.Text) = (mission.circle != 0, mission.circle != 0 ? $"{mission.circle}" : "");
        // The mark and the button share one holder of 170 by 60. The mark depends on the Claimed
        // status alone, the button on CanClaim; when neither holds, the space stays empty.
        TxtComplete.Shown = mission.status == Mission.Claimed;
        btnClaim.Shown = mission.CanClaim;
        // Any status but NotFinished gets the tick, so a claimed mission keeps it.
        Ticked(mission.status != Mission.NotFinished);
    }

    // The paper bears a tick once the mission is finished.
    void Ticked(bool done) => icon.Sprite = done ? "Event/Mission" : "Event/MissionOpen";
}
