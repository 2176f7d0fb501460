namespace Vexar.Core.Tests;

/// <summary>Character documents for tests that build a character without a server to send one.</summary>
internal static class CharacterDocuments
{
    /// <summary>
    /// Gives each member that a server always sends, and that the test left out, what a new character's holds: no name,
    /// an empty wallet and empty sub-documents.
    /// </summary>
    public static CharacterModel Whole(this CharacterModel model)
    {
        model.Name ??= "";
        model.Wallet ??= [];
        model.Inventory ??= new();
        model.Mannequin ??= new();
        model.Records ??= new();
        model.QuestLog ??= new();
        model.BuffSessions ??= new();
        model.Mailbox ??= new();
        model.ZedozContacts ??= new();
        model.ZedozMessageLogs ??= new();
        return model;
    }

    /// <summary>Every slot of the mannequin, holding nothing, as the server sends them.</summary>
    public static CharacterMannequinSlotModel[] EmptySlots() => [.. MannequinSlots.All.Select(EmptySlot)];

    public static CharacterMannequinSlotModel EmptySlot(IMannequinSlot slot) =>
        new() { SlotType = slot.Id, Item = new(slot.ItemType.Some(), -1) };
}
