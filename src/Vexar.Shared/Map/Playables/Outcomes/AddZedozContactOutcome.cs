/*
 * Carries the id of the contact to add; its detail line gives the contact's name, or the id if no
 * record is found.
 */
namespace Vexar.Core.Map;

/// <summary>Adds a contact to the Zedoz.</summary>
public sealed class AddZedozContactOutcome : IOutcome
{
    public Id<ZedozContact> Contact { get; set; }

    public override string ToString() => $"add contact @ '{Contact}' to zedoz";

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) =>
        [Describe(contentRepo, Contact, "new", "contact")];
}
