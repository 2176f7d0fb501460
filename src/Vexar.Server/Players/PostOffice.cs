namespace Vexar.Server;

/// <summary>Sends each mail of the content to each character once, and pays it once.</summary>
internal static class PostOffice
{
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

    public static OutcomeBundle Claim(Player player, OId<MailSchema> id)
    {
        var mailbox = player.Character.Mailbox;
        var mail = mailbox.Mail.FirstOrDefault(mail => mail.InstanceId == id) ?? throw Refusal.NoSuch("mail");
        mailbox.Mail = [.. mailbox.Mail.Except([mail])];
        return Outcomes.Grant(player, mail.OutcomeId!.Value);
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
