using Vexar.Core.Content;

namespace Vexar.Workbench;

/// <summary>A character document for a page or a run that builds a character without a server to send one.</summary>
internal static class NewCharacterDocument
{
    /// <summary>What a new character's document holds: no name, an empty wallet and empty sub-documents.</summary>
    public static CharacterModel Of(string id) =>
        new()
        {
            Id = new(id),
            Name = "",
            Wallet = [],
            Inventory = new(),
            Mannequin = new(),
            Records = new(),
            QuestLog = new(),
            BuffSessions = new(),
            Mailbox = new(),
            ZedozContacts = new(),
            ZedozMessageLogs = new(),
        };
}
