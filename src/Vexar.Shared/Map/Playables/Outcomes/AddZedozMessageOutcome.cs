/*
 * Carries a message and the contact it comes from. Each gets its own lookup and detail line, so
 * one unknown id still leaves the other named.
 */
namespace Vexar.Core.Map;

/// <summary>Delivers a message to the Zedoz.</summary>
public sealed class AddZedozMessageOutcome : IOutcome
{
    public Id<ZedozContact> Contact { get; set; }
    public Id<ZedozMessage> Message { get; set; }

    public override string ToString() => $"add message @ '{Message}' from contact @ '{Contact}' to zedoz";

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) =>
        [Describe(contentRepo, Message, "new", "message"), Describe(contentRepo, Contact, "from", "contact")];
}
