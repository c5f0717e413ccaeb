using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>What a hand is worth: the class of each row, an immediate win, or the invalid label.</summary>
public sealed class MBLabels : Node
{
    readonly Picture[] imgValueRows = [.. MBHand.Rows.Select(row => new Picture().Named($"Row{row}"))];
    readonly Picture imgWin = new Picture().Named("Win"), imgFail = new Picture(MBDataHelper.Fail).Named("Invalid");
    readonly float verdictScale;

    /// <param name="verdictAt">Where the win label and the invalid label stand.</param>
    public MBLabels(Vector2 verdictAt, float verdictScale)
    {
        (PointerThrough, this.verdictScale) = (true, verdictScale);
        AddRange([.. imgValueRows, imgWin.At(verdictAt), imgFail.At(verdictAt)]);
        Clear();
    }

    /// <summary>The glow of an immediate win. The owner puts it behind the cards.</summary>
    public Picture Rays { get; } = new("Table/Rays");

    public bool ShowsVerdict => imgWin.Shown || imgFail.Shown;

    /// <summary>Shows whichever of the three kinds of label the hand has earned.</summary>
    public void ShowValueRows(MBHand hand, Func<int, Vector2> placeOfRow)
    {
        if (hand.ImmediateWin is not MBTypeImmediate.NULL and var win)
        {
            ShowValueWin(win);
        }
        else if (!hand.CheckRowsValue())
        {
            ShowValueFailAll();
        }
        else
        {
            imgWin.Shown = imgFail.Shown = Rays.Shown = false;
            foreach (var row in MBHand.Rows)
                ShowValueRow(row, hand.TypeOf(row), placeOfRow(row));
        }
    }

    public void ShowValueRow(int row, MBType type, Vector2 place) =>
        ShowLabel(imgValueRows[row - 1].At(place), MBDataHelper.GetSprRow(type), 1);

    public void ShowValueWin(MBTypeImmediate type)
    {
        HideValueRows();
        if (!imgWin.Shown)
            Rays.Rotated(0).RotateTo(-90, 3);
        (imgFail.Shown, Rays.Shown) = (false, true);
        ShowLabel(imgWin, MBDataHelper.GetSprWin(type), verdictScale);
    }

    public void ShowValueFailAll()
    {
        HideValueRows();
        imgWin.Shown = Rays.Shown = false;
        ShowLabel(imgFail, MBDataHelper.Fail, verdictScale);
    }

    public void HideValueRows() => Array.ForEach(imgValueRows, label => label.Shown = false);

    public void Clear()
    {
        HideValueRows();
        imgWin.Shown = imgFail.Shown = Rays.Shown = false;
    }

    /// <summary>Only a label that says something new catches the eye.</summary>
    static void ShowLabel(Picture label, Sprite sprite, float scale)
    {
        if (label.Shown && label.Sprite == sprite)
            return;
        (label.Sprite, label.Shown) = (sprite, true);
        label.Pop(scale);
    }
}
