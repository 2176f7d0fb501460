namespace Vexar.Core.Content;

/// <summary>A batch of mail.</summary>
public sealed class VexarEventsBlockModel
{
    public MailSchema[] VexarEvents { get; set; } = [];
}
