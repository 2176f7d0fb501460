/*
 * Turns valid impulse feedback into text notifications in the feedback's own colours, with a
 * shared timing; the point where it happened plays no part.
 */
namespace Vexar.Core.Encounter;

/// <summary>Shows what happens to the local player as notifications.</summary>
public sealed class FirstPersonImpulseFeedbackBlock(IVexarNotifications notifications) : IImpulseFeedbackBlock
{
    public void Do(IImpulseFeedback feedback, ITref point)
    {
        if (!feedback.IsValid)
            return;
        var style = new HexStyle(feedback.Style.FlashColor, feedback.Style.Color, feedback.Style.Color);
        notifications.Do(new VexarTextNotification(feedback.Text, style, Timing.EncounterRuleNotificationTime));
    }

    public void Dispose() { }
}
