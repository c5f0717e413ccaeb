using Microsoft.Extensions.Logging;
using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>Announces experience gained or a new level, in whatever scene the player is.</summary>
public sealed class LevelUp : Node, IGameLevelUp
{
    // Ba Cay reports experience while its cards are still being turned over.
    const float BaCayDelay = 10;
    const float SwellSeconds = 0.5f, ShownSeconds = 3.5f;

    // Experience comes with every hand's results. Its plaque hangs from its top right corner just under the corner buttons, so
    // that it swells downwards and to the left, away from them and from the signal bars.
    static readonly Vector2 ExperienceCorner = new(716, 352);

    readonly Label txtLevel = Theme.Title("", 58).Wide(96).At(0, 28);
    readonly Label txtChipBonus = Theme.Money("", 24).With(label => label.MaxWidth = 150);
    readonly Label txtReceive = Theme.Money("", 20).Wide(104).At(19, 0);
    readonly Node levelup = new Node().Hidden(), BG, BorderReceive;

    public LevelUp()
    {
        PointerThrough = true;
        var txtTitle = new Label("LÊN CẤP", 30, Palette.Text, Weight.Heavy).At(0, -68);
        BG = new Picture("Home/LevelUp").Scaled(0.9f).Holding(txtLevel, txtTitle, FormPieces.ChipAmount(txtChipBonus, 28).At(0, -126));
        BorderReceive = new Picture("Home/Experience").Holding(txtReceive);
        BorderReceive.Position = -BorderReceive.Size / 2;
        Add(levelup.Holding(BG, BorderReceive));
    }

    public void OnModeratorMessage(string text)
    {
        if (LevelChange.Parse(text) is { } change) this.Run(UpdateInfoLevel(change));
        else Stage.Log.LogWarning("A level message could not be read");
    }

    IEnumerable<Wait> UpdateInfoLevel(LevelChange change)
    {
        if (GameHelper.ActiveScene == GameScene.BaiCaoScence) yield return Wait.Seconds(BaCayDelay);
        Standing.Store(change.Standing);
        Present(change);
        LevelUpUser();
    }

    void LevelUpUser()
    {
        levelup.StopTweens();
        levelup.Scaled(1).ScaleTo(2, SwellSeconds, Ease.OutExpo).Then(() => levelup.ScaleTo(1, SwellSeconds));
        this.After(ShownSeconds, HideLevelup);
    }

    void HideLevelup() => levelup.Shown = false;

    void Present(LevelChange change)
    {
        txtLevel.Text = Packed.Write(change.Standing.Level);
        txtChipBonus.Text = "+" + change.ChipBonusText;
        txtReceive.Text = $"+{change.ReceiveExpText} EXP";
        (levelup.Shown, BG.Shown, BorderReceive.Shown) = (true, change.IsLevelUp, !change.IsLevelUp);
        levelup.Position = change.IsLevelUp ? Vector2.Zero : ExperienceCorner;
    }
}
