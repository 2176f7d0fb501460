namespace Vexar.Core.Encounter;

/// <summary>Shows the player a line of text.</summary>
public record struct LogNotificationImpulse(string Message) : IEncounterImpulse
{
    public static readonly LogNotificationImpulse Default = new("default_notification");

    public override string ToString() => $"log notification: '{Message}'";
}
