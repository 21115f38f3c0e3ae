/*
 * Checks how the inbox console turns raw strings into what it shows, by calling the static methods
 * of ConsolesRun directly and comparing their results, with no console or server running.
 */
using Tamberlow.Dev.Commands;

namespace Tamberlow.Dev.Tests;

/// <summary>The inbox console's reading of the fields and of the mail it lists.</summary>
public sealed class ConsolesTests
{
    /// <summary>
    /// The prefix goes only where the text starts with the whole of it, space included, so a "To:"
    /// without the space stays as it is.
    /// </summary>
    [Theory]
    [InlineData("From: 3", "From: ", "3")]
    [InlineData("3", "From: ", "3")]
    [InlineData("To: 12", "To: ", "12")]
    [InlineData("To:", "To: ", "To:")]
    public void A_field_loses_its_prefix_and_keeps_a_bare_id(string text, string prefix, string expected) =>
        Assert.Equal(expected, ConsolesRun.Unprefixed(text, prefix));

    [Theory]
    [InlineData("1", "")]
    [InlineData("2", " [unread]")]
    [InlineData("3", "")]
    [InlineData("4", " [deleted]")]
    public void A_listed_mail_is_marked_unread_or_deleted_by_its_status(string status, string marks) =>
        Assert.Equal(marks, ConsolesRun.MarksOf(status));

    [Fact]
    public void A_listed_mail_shows_its_sender_title_and_time_in_utc()
    {
        // The time is text holding Unix seconds, and the expected row ends in a space.
        var item = new InboxItem { Id = "7", InboxData = new InboxData { FromEmpireId = "3", Title = "Truce", Time = "1800000000" } };
        Assert.Equal("From:3\r\nTruce\r\n2027/01/15 08:00:00 ", ConsolesRun.RowText(item));
    }
}
