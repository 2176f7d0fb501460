namespace Vexar.Core.Character;

/// <summary>Turns the server's character document into blocks, and joins them into a character.</summary>
public sealed class CharacterBlocks(CharacterModel model, IContentRepo contentRepo)
{
    public CharacterInventoryBlock Inventory { get; private set; } = null!;
    public CharacterStatBlock Stats { get; private set; } = null!;
    public CharacterRecordsBlock Records { get; private set; } = null!;
    public CharacterMannequinBlock Mannequin { get; private set; } = null!;
    public CharacterQuestBlock Quests { get; private set; } = null!;
    public CharacterMailboxBlock Mailbox { get; private set; } = null!;

    public CharacterBlock Assemble(IUser user, IStoreApi storeApi) => Assemble(user, storeApi, minimal: false);

    /// <summary>A character with a blank body and with neither buffs nor a local shoppe.</summary>
    public CharacterBlock AssembleMinimal(IUser user) => Assemble(user, null, minimal: true);

    // The blocks are made in this order because the later ones read the earlier: the mannequin weighs what the
    // stats, the inventory and the records allow, and the rolodex and the shoppe read the quests.
    private CharacterBlock Assemble(IUser user, IStoreApi? storeApi, bool minimal)
    {
        var id = model.Id;
        var body = minimal
            ? new BodyCustomizationBlock([], [])
            : BodyCustomizationBlock.From(model.Customization ?? new());
        var zedozContacts = new CharacterZedozContactsBlock(id, model.ZedozContacts);
        var zedozDial = new CharacterZedozDialBlock();
        var zedozMessageLogs = new CharacterZedozMessageLogsBlock(id, model.ZedozMessageLogs);
        Inventory = new(id, model.Inventory);
        var wallet = new CharacterWalletBlock(id, model.Wallet);
        Stats = new(id, contentRepo, model);
        Records = new(id, model.Records, contentRepo);
        Mannequin = new(id, model.Mannequin, contentRepo, Stats, Inventory, Records);
        var buffs = minimal ? null : new CharacterBuffsBlock(id, model.BuffSessions, contentRepo);
        Quests = new(id, model.QuestLog, contentRepo);
        Mailbox = new(id, model.Mailbox);
        var ascension = new CharacterAscensionBlock(id, model.Ascension, contentRepo);
        var npcRolodex = new CharacterNpcRolodex(contentRepo, Quests);
        var shoppe = minimal ? null : new CharacterLocalShoppe(id, contentRepo, Quests, storeApi!);
        return new(
            model,
            user.UserId,
            user.IsDev,
            user.IsTester,
            user.IsAdmin,
            zedozContacts,
            zedozDial,
            zedozMessageLogs,
            body,
            Inventory,
            wallet,
            Mannequin,
            buffs!,
            Records,
            Stats,
            Quests,
            Mailbox,
            ascension,
            npcRolodex,
            shoppe!
        );
    }
}
