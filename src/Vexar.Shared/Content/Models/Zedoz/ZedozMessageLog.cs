/*
 * Keeps a contact's messages by identifier. LastMessage is worked out from the array, but
 * LastMessageTime is stored, so whoever adds a message must set it too.
 */
namespace Vexar.Core.Content;

/// <summary>What one contact has sent, oldest first.</summary>
public class ZedozMessageLog
{
    public ZedozMessageLog() { }

    public ZedozMessageLog(Id<ZedozContact> contact, Id<ZedozMessage>[] messages, DateTime lastMessageTime) =>
        (Contact, Messages, LastMessageTime) = (contact, messages, lastMessageTime);

    public Id<ZedozContact> Contact { get; set; }
    public Id<ZedozMessage>[] Messages { get; set; } = [];
    public DateTime LastMessageTime { get; set; }
    /// <summary>
    /// Relies on the newest being at the end: [4, 7, 9] gives 9, and an empty array gives none.
    /// </summary>
    public Option<Id<ZedozMessage>> LastMessage => Messages is [.., var last] ? last.Some() : default;
}
