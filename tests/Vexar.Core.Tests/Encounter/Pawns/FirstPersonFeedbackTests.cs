namespace Vexar.Core.Tests;

public sealed class FirstPersonFeedbackTests
{
    // The player's own feedback is a notice in the flash colour and the colour of its style, and lasts 3.2 s; what
    // is not worth showing is not posted at all.
    [Fact]
    public void The_players_feedback_is_a_notice_and_nothing_is_posted_for_what_is_not_worth_showing()
    {
        var posted = new List<VexarTextNotification>();
        var block = new FirstPersonImpulseFeedbackBlock(
            Stub.Of<IVexarNotifications>(("Do", (IVexarNotification note) => posted.Add((VexarTextNotification)note)))
        );
        var style = ImpulseFeedbackStyle.DefaultScary;

        block.Do(new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 0, 1, style), default(StaticTref));
        block.Do(new ImpulseFeedbackString(ImpulseFeedbackKeys.Death, " ", 1, style), default(StaticTref));
        block.Do(new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 12, 1, style), default(StaticTref));

        var note = Assert.Single(posted);
        Assert.Equal(
            ("12", new HexStyle(style.FlashColor, style.Color, style.Color), 3.2f),
            (note.Text, note.Style, note.LifeTime.Val)
        );
    }
}
