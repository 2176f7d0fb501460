namespace Vexar.Server;

/// <summary>Sends each mail of the content to each character once, and pays it once.</summary>
internal static class PostOffice
{
    private const int MaxTokenLength = 64;

    public static void Deliver(Player player)
    {
        foreach (var delivery in player.Content.All<MailDeliverySchema>())
        {
            if (
                !delivery.Triggers.All(trigger => Holds(trigger, player))
                || !player.Save.MailSent.Add(delivery.Id.Value)
            )
                continue;
            var mail = new MailSchema
            {
                InstanceId = new(Wire.NewId()),
                KestrumName = delivery.KestrumName,
                Title = delivery.Title,
                Message = delivery.Message,
                EmblemAsNumber = delivery.EmblemAsNumber,
                OutcomeId = delivery.OutcomeId,
            };
            player.Character.Mailbox.Mail = [.. player.Character.Mailbox.Mail, mail];
            player.News.Add(new NewMailEvent(mail));
        }
    }

    /// <summary>
    /// Pays a mail and takes it out of the mailbox. The game may send a token with the claim; the same claim sent again
    /// with the same token, after its answer was lost on the way, is answered with the same reward and paid nothing
    /// more. Any other claim of a mail that has gone is refused.
    /// </summary>
    public static OutcomeBundle Claim(Player player, OId<MailSchema> id, string? token = null)
    {
        if (token is not null)
            Refusal.UnlessWithin(token.Length, 1, MaxTokenLength, "length of a claim's token");
        var mailbox = player.Character.Mailbox;
        var mail = mailbox.Mail.FirstOrDefault(mail => mail.InstanceId == id);
        if (mail is null)
            return
                token is not null
                && player.Save.MailClaims.TryGetValue(id.IdStrValue, out var receipt)
                && receipt.Token == token
                ? receipt.Outcome
                : throw Refusal.NoSuch("mail");
        mailbox.Mail = [.. mailbox.Mail.Except([mail])];
        var outcome = Outcomes.Grant(player, mail.OutcomeId!.Value);
        if (token is not null)
            player.Save.MailClaims[id.IdStrValue] = new() { Token = token, Outcome = outcome };
        return outcome;
    }

    private static bool Holds(ITrigger trigger, Player player) =>
        trigger switch
        {
            DateTimeTrigger time => player.Now >= time.TriggerDateTime,
            LevelTrigger level => player.Character.Level >= level.Level,
            ItemTrigger item => player.Belongings.Count(item.ItemId) > 0,
            QuestTrigger quest => player.Character.QuestLog.CompletedQuests.Any(done =>
                done.QuestId == quest.LinkedQuestId
            ),
            _ => false,
        };
}
