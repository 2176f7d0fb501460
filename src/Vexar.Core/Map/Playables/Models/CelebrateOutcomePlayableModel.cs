/*
 * Wraps a mail as a playable that takes over the mail's KestrumName and, when built from one, is
 * marked local.
 */
namespace Vexar.Core.Map;

/// <summary>The celebration of a mail's reward.</summary>
public class CelebrateOutcomePlayableModel : IPlayable, IMapspacePlayable
{
    public CelebrateOutcomePlayableModel() { }

    public CelebrateOutcomePlayableModel(MailSchema mail) =>
        (Mail, KestrumName, IsLocalPlayable) = (mail, mail.KestrumName, true);

    public MailSchema Mail { get; set; } = new();
}
