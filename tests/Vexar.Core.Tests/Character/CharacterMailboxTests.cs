namespace Vexar.Core.Tests;

public sealed class CharacterMailboxTests
{
    // Mail that carries no reward, or comes a second time, would be played for nothing: the mailbox tells of it and
    // keeps only the first valid copy of each.
    [Fact]
    public void A_mailbox_keeps_only_the_first_copy_of_each_mail_that_carries_an_outcome()
    {
        using var host = new HeadlessHost();
        MailSchema gift = Mail("gift", 3),
            empty = Mail("empty", null),
            broken = Mail("broken", -1),
            again = Mail("gift", 4);

        var mailbox = new CharacterMailboxBlock(new("c"), new() { Mail = [gift, empty, broken, again] });

        Assert.Equal([gift], mailbox.GetAllPendingEvents());
        Assert.Equal(
            [
                $"CharacterMailboxBlock given invalid vexar event '{empty}",
                $"CharacterMailboxBlock given invalid vexar event '{broken}",
                $"CharacterMailboxBlock given duplicate vexar event '{again}",
            ],
            host.Errors.Select(error => error.Message)
        );
    }

    private static MailSchema Mail(string id, int? outcome) =>
        new()
        {
            InstanceId = new(id),
            OutcomeId = outcome is { } value ? new(value, "outcome_blueprint_bundle_schema") : null,
        };
}
