/*
 * Builds a starting character in two stages: Create first puts a bare character in the save, then
 * fills it through the player's helpers, which work on whatever character the save holds at that
 * moment. SkipOnboarding needs that character to exist already.
 */
namespace Vexar.Server;

/// <summary>Gives a character what the content says that it starts with.</summary>
internal static class NewCharacter
{
    public static void Create(Player player)
    {
        var initial = player.Content.Initial;
        player.Save.Character = new()
        {
            Id = player.Account.CharacterId,
            Name = player.Account.Username,
            Level = 1,
            Wallet = [],
            Inventory = new() { Id = new(Wire.NewId()) },
            Mannequin = new() { Id = new(Wire.NewId()) },
            Records = new() { Id = new(Wire.NewId()) },
            QuestLog = new() { Id = new(Wire.NewId()) },
            BuffSessions = new() { Id = new(Wire.NewId()), LastUpdate = player.Now },
            Mailbox = new() { Id = new(Wire.NewId()) },
            ZedozContacts = new() { Id = new(Wire.NewId()), Contacts = initial.InitialZedozContacts ?? [] },
            ZedozMessageLogs = new() { Id = new(Wire.NewId()) },
        };
        // Going through Messages.Add merges logs of the same contact, stamps them with the
        // player's current time and marks the contact unread.
        foreach (var log in initial.InitialZedozMessageLogs ?? [])
        foreach (var message in log.Messages)
            Messages.Add(player, log.Contact, message);
        player.Belongings.ResetItems();
        player.Belongings.ResetWallet();
        player.Wardrobe.Reset();
        player.Quests.Reset();
        // Granted last, so that the resets above cannot wipe what it pays; a missing or invalid
        // outcome is skipped.
        if (initial.InitialCharacterOutcome is { IsValid: true } outcome)
            Outcomes.Grant(player, outcome.Value);
    }

    public static void SkipOnboarding(Player player)
    {
        // Replaces the whole list, dropping any earlier records.
        player.Character.Records.Records = [new([player.Content.Only<ContentKeywordManifest>().TutorialProgressId], 1)];
        player.Wardrobe.WearWhatFits();
    }
}
