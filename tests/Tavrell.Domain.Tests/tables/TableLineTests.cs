/*
 * Covers chat lines at a table, written as player id, type and content between hashes. The type
 * picks the record: 0 a face, 1 a stock phrase, 2 free text. Parsing returns null for whatever
 * cannot be shown, and the forgery check relies on the same form to spot a line carrying someone
 * else's id.
 */
using Tavrell.Domain.Tables;

namespace Tavrell.Domain.Tests.Tables;

public sealed class TableLineTests
{
    [Fact]
    public void The_three_types_are_read_and_a_text_keeps_its_hashes()
    {
        Assert.Equal(new TableLine.Face(7, Emotion.Devil), TableLine.Parse("7#0#11"));
        Assert.Equal("Tạm biệt!", Assert.IsType<TableLine.Phrase>(TableLine.Parse("7#1#5")).Text);
        // Free text takes everything after the second hash, including spaces and further hashes.
        Assert.Equal(new TableLine.Free(7, " bàn #12#"), TableLine.Parse("7#2# bàn #12#"));
        Assert.Equal("7#0#3", new TableLine.Face(7, Emotion.Love).Pack());
        Assert.Equal("7#2#a#b", new TableLine.Free(7, "a#b").Pack());
    }

    /// <summary>
    /// For these two types further fields are ignored, unlike free text, where they belong to the
    /// message.
    /// </summary>
    [Theory]
    [InlineData("7#0#11#", 11)]
    [InlineData("7#0#3#later#fields", 3)]
    [InlineData("7#1#5#", 5)]
    [InlineData("7#1#0#x", 0)]
    public void An_emotion_or_a_phrase_reads_its_number_from_the_third_field_whatever_follows(string line, int number)
    {
        var parsed = TableLine.Parse(line);
        Assert.Equal(number, parsed switch
        {
            TableLine.Face face => (int)face.Emotion,
            TableLine.Phrase phrase => phrase.Index,
            _ => -1,
        });
    }

    /// <summary>
    /// Faces end at 11 and phrases at 15. In 7#0#x#3 the third field decides, so the later valid
    /// number does not rescue the line.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("7#0#x#3")]
    [InlineData("7#2")]
    [InlineData("x#2#chào")]
    [InlineData("7#x#chào")]
    [InlineData("7#3#0")]
    [InlineData("7#0#12")]
    [InlineData("7#0#-1")]
    [InlineData("7#0#x")]
    [InlineData("7#1#16")]
    [InlineData("7#1#-1")]
    public void A_line_that_cannot_be_shown_is_none(string? line) => Assert.Null(TableLine.Parse(line));

    /// <summary>
    /// The sender's real id is 7. A space and a plus sign before 8 still read as a number, so that
    /// line counts as forged, while a name in front makes it ordinary text.
    /// </summary>
    [Theory]
    [InlineData("7#2#chào", false)]
    [InlineData("8#2#chào", true)]
    [InlineData(" +8#0#1", true)]
    [InlineData("lananh: 8#2#chào", false)]
    public void Only_a_table_line_under_another_id_is_forged(string line, bool forged) => Assert.Equal(forged, TableLine.IsForged(line, 7));
}
