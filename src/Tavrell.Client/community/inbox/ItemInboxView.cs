/*
 * Builds one row of the inbox list from a letter, once, in its constructor; the row does not
 * follow later changes, so a changed letter needs a new row. A click on the row hands over the
 * whole letter, a click on its cross just the id.
 */
namespace Tavrell.Client.Community;

/// <summary>One letter in the inbox's list: its envelope, title, sender and date, and its delete button.</summary>
public sealed class ItemInboxView : Button
{
    public ItemInboxView(Inbox inbox, int index, Action<Inbox> select, Action<string> delete)
    {
        (this.inbox, Size, Background, Name) = (inbox, new(1040, 96), Looks.ListRow(index), inbox.Title);
        Clicked = () => select(inbox);
        var (date, time) = inbox.When;
        var imgMail = new Picture(inbox.CanReceive ? "Inbox/LetterGift" : "Inbox/Letter").Sized(64);
        var txtTitle = Theme.Name(600, 26, Align.Start).With(label => (label.Text, label.Weight) = (inbox.Title, Weight.Bold));
        var txtFromName = Theme.Name(600, 22, Align.Start).With(label => (label.Text, label.Color) = (inbox.Author, Palette.Muted));
        // The cross sits in a list row and must not act as the popup's cancel button, so that role
        // is switched off.
        var btnDelete = Theme.RoundButton("Icon/Close", () => delete(inbox.Id), 52).Named("Xóa thư").With(button => button.IsCancel = false);
        AddRange(
            new Row(20, imgMail, new Column(4, txtTitle, txtFromName) { Align = Align.Start }).Anchored(Anchor.Left, 20),
            new Row(24, new Column(2, Theme.Muted(date, 22), Theme.Muted(time, 20)) { Align = Align.End }, btnDelete)
                .Anchored(Anchor.Right, 16));
    }

    public Inbox inbox { get; }
}
