namespace Vexar.Core.Character;

/// <summary>Turns the server's character document into blocks, and joins them into a character.</summary>
public sealed class CharacterBlocks
{
    private readonly CharacterModel _model;
    private readonly IContentRepo _contentRepo;

    public CharacterBlocks(CharacterModel model, IContentRepo contentRepo)
    {
        (_model, _contentRepo) = (model, contentRepo);
        Inventory = new(model.Id, model.Inventory);
        Stats = new(model.Id, contentRepo, model);
        Records = new(model.Id, model.Records, contentRepo);
        Mannequin = new(model.Id, model.Mannequin, contentRepo, Stats, Inventory, Records);
        Quests = new(model.Id, model.QuestLog, contentRepo);
        Mailbox = new(model.Id, model.Mailbox);
    }

    public CharacterInventoryBlock Inventory { get; }
    public CharacterStatBlock Stats { get; }
    public CharacterRecordsBlock Records { get; }
    public CharacterMannequinBlock Mannequin { get; }
    public CharacterQuestBlock Quests { get; }
    public CharacterMailboxBlock Mailbox { get; }

    public CharacterBlock Assemble(IUser user, IStoreApi storeApi) =>
        Assemble(
            user,
            BodyCustomizationBlock.From(_model.Customization ?? new()),
            new CharacterBuffsBlock(_model.Id, _model.BuffSessions, _contentRepo),
            new CharacterLocalShoppe(_model.Id, _contentRepo, Quests, storeApi)
        );

    /// <summary>A character with a blank body and with neither buffs nor a local shoppe.</summary>
    public CharacterBlock AssembleMinimal(IUser user) => Assemble(user, new([], []), null!, null!);

    private CharacterBlock Assemble(
        IUser user,
        BodyCustomizationBlock body,
        ICharacterBuffs buffs,
        ICharacterLocalShoppe shoppe
    ) =>
        new(
            _model,
            user.UserId,
            user.IsDev,
            user.IsTester,
            user.IsAdmin,
            new CharacterZedozContactsBlock(_model.Id, _model.ZedozContacts),
            new CharacterZedozDialBlock(),
            new CharacterZedozMessageLogsBlock(_model.Id, _model.ZedozMessageLogs),
            body,
            Inventory,
            new CharacterWalletBlock(_model.Id, _model.Wallet),
            Mannequin,
            buffs,
            Records,
            Stats,
            Quests,
            Mailbox,
            new CharacterAscensionBlock(_model.Id, _model.Ascension, _contentRepo),
            new CharacterNpcRolodex(_contentRepo, Quests),
            shoppe
        );
}
