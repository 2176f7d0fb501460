/*
 * Runs each of three developer resets against a character built from bare interface stubs and
 * checks that the failure is both logged and answered. The constructor stages server stubs that
 * respond at once with an empty model, so the request succeeds and the block on the character is
 * what stops the replacement. Each case enters a character through the presence, calls the reset
 * by its name, then reads the answer count and the host's error list.
 */
using System.Globalization;

namespace Vexar.Core.Tests;

/// <summary>
/// The developers' resets on a character whose mannequin, inventory or quest log is not the standard block: the
/// server's model cannot be put in, so each says so as an error and still answers its row.
/// </summary>
public sealed class DevResetOnOtherBlocksTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Presence _presence = new();

    /// <summary>
    /// Derives from the real presence base only to reach its CurrentLocalCharacter setter, so a
    /// test can choose the local character after the stage is built.
    /// </summary>
    private sealed class Presence : UserPresenceBase
    {
        public void Enter(ICharacter character) => CurrentLocalCharacter = character;
    }

    public DevResetOnOtherBlocksTests()
    {
        _ = new UiStage(
            _host,
            _presence,
            Stub.Of<ICharacterMannequinApi>(
                (
                    nameof(ICharacterMannequinApi.DevResetMannequin),
                    (OId<CharacterModel> _, IFailableRequest<CharacterMannequinModel> request) =>
                        request.Respond(new CharacterMannequinModel())
                )
            ),
            Stub.Of<ICharacterInventoryApi>(
                (
                    nameof(ICharacterInventoryApi.DevResetInventory),
                    (OId<CharacterModel> _, IFailableRequest<CharacterInventoryModel> request) =>
                        request.Respond(new CharacterInventoryModel())
                )
            ),
            Stub.Of<ICharacterQuestLogApi>(
                (
                    nameof(ICharacterQuestLogApi.DevResetQuestLog),
                    (OId<CharacterModel> _, IFailableRequest<CharacterQuestLogModel> request) =>
                        request.Respond(new CharacterQuestLogModel())
                )
            )
        );
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row pairs a method name with the tail of its message; the test puts the handler's class
    /// name in front. The quest row therefore starts with "::DevResetQuests", while the other two
    /// start with a space.
    /// </summary>
    public static TheoryData<string, string> Resets =>
        new()
        {
            {
                nameof(AccountCatActionHandler.DevResetMannequin),
                " could not replace mannequin model with '{0}' mannequin"
            },
            {
                nameof(AccountCatActionHandler.DevResetInventory),
                " could not replace inventory model with '{0}' inventory"
            },
            {
                nameof(AccountCatActionHandler.DevResetQuests),
                "::DevResetQuests could not replace quest log model with '{0}' quest log"
            },
        };

    [Theory]
    [MemberData(nameof(Resets))]
    public void AResetThatCannotReplaceTheBlockLogsItAndStillAnswers(string reset, string line)
    {
        var (mannequin, inventory, quests) = (
            Stub.Of<ICharacterMannequin>(),
            Stub.Of<ICharacterInventory>(),
            Stub.Of<ICharacterQuests>()
        );
        _presence.Enter(
            Stub.Of<ICharacter>(
                (nameof(ICharacter.Id), new OId<CharacterModel>("c")),
                (nameof(ICharacter.Mannequin), mannequin),
                (nameof(ICharacter.Inventory), inventory),
                (nameof(ICharacter.Quests), quests)
            )
        );
        // The default arm stands for quests, so a reset added to the data needs its own arm here,
        // or its message is compared with the quest log stub.
        var block = reset switch
        {
            nameof(AccountCatActionHandler.DevResetMannequin) => (object)mannequin,
            nameof(AccountCatActionHandler.DevResetInventory) => inventory,
            _ => quests,
        };
        // A count rather than a flag, so that answering twice fails as surely as not answering. It
        // is read straight after the call without stepping the host, which requires the whole
        // reset to finish synchronously.
        var answered = 0;

        typeof(AccountCatActionHandler)
            .GetMethod(reset)!
            .Invoke(new AccountCatActionHandler(() => { }), [new Request(() => answered++)]);

        Assert.Equal(1, answered);
        Assert.Equal(
            nameof(AccountCatActionHandler) + string.Format(CultureInfo.InvariantCulture, line, block),
            Assert.Single(_host.Errors).Message
        );
    }
}
