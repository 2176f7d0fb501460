namespace Vexar.Server;

/// <summary>The contacts and messages on a character's Zedoz device.</summary>
internal static class Messages
{
    /// <summary>The parts of the player's document that adding a contact or a message may change.</summary>
    public static readonly string[] Parts = ["character.zedoz_contacts", "character.zedoz_message_logs"];

    /// <summary>False if the contact was known already.</summary>
    public static bool AddContact(Player player, Id<ZedozContact> contact)
    {
        var known = player.Character.ZedozContacts;
        if (known.Contacts.Contains(contact))
            return false;
        known.Contacts = [.. known.Contacts, contact];
        return true;
    }

    public static void Add(Player player, Id<ZedozContact> contact, Id<ZedozMessage> message)
    {
        var logs = player.Character.ZedozMessageLogs;
        if (logs.Logs.FirstOrDefault(log => log.Contact == contact) is { } log)
            (log.Messages, log.LastMessageTime) = ([.. log.Messages, message], player.Now);
        else
            logs.Logs = [.. logs.Logs, new(contact, [message], player.Now)];
        logs.Unread = [.. logs.Unread.Union([contact])];
    }
}
