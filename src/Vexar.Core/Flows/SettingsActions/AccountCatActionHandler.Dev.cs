/*
 * Carries out the developer actions on the current character: setting level, XP and currency,
 * resetting its parts, adding or completing quests, and listing its mailbox. The changes go to an
 * API first, and where the local character is updated here, that happens only once the call has
 * succeeded. The request passed in is answered at the end of the success path, or after a failure
 * alert is dismissed, so the asker can wait on it. The quest actions share PickQuest, which holds
 * a cast block from before the choice until its Done runs.
 */
using System.Text;

namespace Vexar.Core.Flows;

public partial class AccountCatActionHandler
{
    [ResolveStatic]
    private readonly ICharacterMailboxApi _characterMailboxApi = null!;

    [ResolveStatic]
    private readonly ICharacterMannequinApi _characterMannequinApi = null!;

    [ResolveStatic]
    private readonly ICharacterInventoryApi _characterInventoryApi = null!;

    [ResolveStatic]
    private readonly ICharacterWalletApi _characterWalletApi = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _characterQuestLogApi = null!;

    /// <summary>
    /// Read afresh on each use, and it presumes that a character is present. Methods whose
    /// callbacks need the character copy it to a local first, so that a late reply is applied to
    /// the character it was asked for, even if the current one has changed meanwhile.
    /// </summary>
    private ICharacter Character => _userPresence.CurrentLocalCharacter!;

    /// <summary>
    /// Shows a failure, and answers once it is dismissed: with the failure itself when the asker can take one, so that
    /// a row that would show its success next knows that nothing was done.
    /// </summary>
    private Action<VexarException> Failed(IRequest r) =>
        failure =>
            _alertUi.Do(
                failure,
                () =>
                {
                    // The test is on the request's runtime type, so a wrapper that lacks this
                    // interface gets the plain answer. That answer then means only that the action
                    // is over, not that it worked.
                    if (r is IRequestCanRespondWithVexarException failable)
                        failable.Respond(failure);
                    else
                        r.Respond();
                }
            );

    /// <summary>
    /// Sends XP 0 together with the level, whereas DevSetXp sends XP and leaves the level unset:
    /// DevSetLevel(5, r) passes 0 and 5, DevSetXp(1200, r) passes 1200 and no level. The returned
    /// state is dropped, so nothing is written to the character here.
    /// </summary>
    public void DevSetLevel(int newLevel, IRequest r) =>
        _characterApi.DevSetCharacterXpLevel(
            Character,
            0L.Some(),
            newLevel.Some(),
            new FailableRequest<CharacterLevelXpState>(_ => r.Respond(), Failed(r))
        );

    public void DevSetXp(long newXp, IRequest r) =>
        _characterApi.DevSetCharacterXpLevel(
            Character,
            newXp.Some(),
            default,
            new FailableRequest<CharacterLevelXpState>(_ => r.Respond(), Failed(r))
        );

    /// <summary>
    /// The reply carries no model, and the local mailbox is not touched here.
    /// </summary>
    public void DevResetMailbox(IRequest r) =>
        _characterMailboxApi.DevClearMailbox(Character.Id, new FailableRequest(r.Respond, Failed(r)));

    public void DevResetMannequin(IRequest r)
    {
        var character = Character;
        _characterMannequinApi.DevResetMannequin(
            character.Id,
            new FailableRequest<CharacterMannequinModel>(
                model =>
                {
                    // The new model can be put in only when the mannequin is this concrete block.
                    // For another kind the reset has already succeeded at the API, so the mismatch
                    // is logged, the local mannequin stays as it was, and the request is still
                    // answered.
                    if (character.Mannequin is CharacterMannequinBlock block)
                        block.ReplaceModel(model);
                    else
                        Log.Error(
                            $"{GetType().Name} could not replace mannequin model with '{character.Mannequin}' mannequin"
                        );
                    r.Respond();
                },
                Failed(r)
            )
        );
    }

    public void DevResetInventory(IRequest r)
    {
        var character = Character;
        _characterInventoryApi.DevResetInventory(
            _userPresence.CharacterId,
            new FailableRequest<CharacterInventoryModel>(
                model =>
                {
                    // As with the mannequin, another kind of inventory is logged and left alone,
                    // and the asker still gets its answer.
                    if (character.Inventory is CharacterInventoryBlock block)
                        block.ReplaceModel(model);
                    else
                        Log.Error(
                            $"{GetType().Name} could not replace inventory model with '{character.Inventory}' inventory"
                        );
                    r.Respond();
                },
                Failed(r)
            )
        );
    }

    /// <summary>
    /// Gold is identified through the single item manifest in the content, so no currency id is
    /// written into the code.
    /// </summary>
    public void DevSetGold(int newGold, IRequest r) =>
        DevSetCurrency(_contentRepo.GetTheOnly<ContentItemManifest>().GoldId, newGold, r);

    public void DevSetGems(int newGems, IRequest r) =>
        DevSetCurrency(_contentRepo.GetTheOnly<ContentItemManifest>().GemsId, newGems, r);

    /// <summary>
    /// The amount replaces the balance and is not added to it: asking for 500 with 200 in the
    /// wallet leaves 500.
    /// </summary>
    private void DevSetCurrency(Id<CurrencyModel> currency, long amount, IRequest r)
    {
        var character = Character;
        _characterWalletApi.DevSetCharacterCurrency(
            [new CurrencyValueModel(currency, amount)],
            character.Id,
            new FailableRequest(
                () =>
                {
                    // The reply carries no balance, so the amount that was asked for is written
                    // locally, and only after success.
                    character.Wallet.Set(currency, amount);
                    r.Respond();
                },
                Failed(r)
            )
        );
    }

    public void DevResetWallet(IRequest r)
    {
        var character = Character;
        _characterWalletApi.DevResetCharacterWallet(
            character.Id,
            new FailableRequest<CurrencyValueModel[]>(
                currencies =>
                {
                    // Here the reply is the complete list of currencies, so the wallet's contents
                    // are swapped as a whole.
                    character.Wallet.ReplaceAllCurrencies(currencies);
                    r.Respond();
                },
                Failed(r)
            )
        );
    }

    public void DevResetQuests(IRequest r)
    {
        var character = Character;
        _characterQuestLogApi.DevResetQuestLog(
            character.Id,
            new FailableRequest<CharacterQuestLogModel>(
                model =>
                {
                    // The quest block also needs an evaluation context, made from the content, the
                    // texts and the same captured character that owns the log.
                    if (character.Quests is CharacterQuestBlock block)
                        block.ReplaceModel(model, new QuestEvalContext(_contentRepo, _locRepo, character));
                    else
                        Log.Error(
                            GetType().Name
                                + "::DevResetQuests could not replace quest log model "
                                + $"with '{character.Quests}' quest log"
                        );
                    r.Respond();
                },
                Failed(r)
            )
        );
    }

    /// <summary>
    /// Offers quests in whatever state other than in progress. A failure goes to the alert with
    /// done and not through Failed, because done must also lift PickQuest's block; the asker
    /// therefore gets a plain answer.
    /// </summary>
    public void DevAddQuest(IRequest r) =>
        PickQuest(
            "Select a Quest",
            state => state != QuestState.InProgress,
            (quest, character, done) =>
                _characterQuestLogApi.DevAddQuest(
                    quest.Id,
                    character.Id,
                    new FailableRequest(
                        () =>
                        {
                            // The API call has already succeeded by now, so a quest id that the
                            // content lacks is only logged, and done still runs to release the
                            // block.
                            if (_contentRepo.TryGetOut(quest.Id, out var model))
                                character.Quests.AddQuest(
                                    new QuestInstance(model),
                                    new QuestEvalContext(_contentRepo, _locRepo, character)
                                );
                            else
                                Log.Error(GetType().Name + "::DevAddQuest " + $"could not find questM @ '{quest.Id}'");
                            done();
                        },
                        failure => _alertUi.Do(failure, done)
                    )
                ),
            r
        );

    /// <summary>
    /// The reply is an outcome bundle, which the common handler applies. Calling done waits for the
    /// result of that, so the block stays up until the outcome has been dealt with.
    /// </summary>
    public void DevCompleteQuest(IRequest r) =>
        PickQuest(
            "Select a Quest In-Progress",
            state => state == QuestState.InProgress,
            (quest, character, done) =>
                _characterQuestLogApi.DevCompleteQuestAndGetOutcome(
                    quest.Id,
                    character.Quests,
                    new FailableRequest<OutcomeBundle>(
                        bundle =>
                            _commonOutcomeBundleHandler.Default.ApplyOutcomeBundle(
                                bundle,
                                _commonOutcomeBundleHandler.GetBestHandle(),
                                new Request<OutcomeBundleApplicationResult>(result =>
                                {
                                    Log.Info(
                                        GetType().Name
                                            + "::DevCompleteQuest "
                                            + $"handling outcome: '{bundle}', result: '{result}'"
                                    );
                                    done();
                                })
                            ),
                        failure => _alertUi.Do(failure, done)
                    )
                ),
            r
        );

    /// <summary>
    /// Whoever supplies onPicked must call the Action it is given on success and on failure alike;
    /// otherwise the block stays and the request is never answered. Leaving the list without a
    /// choice runs the same Done.
    /// </summary>
    private void PickQuest(
        string title,
        Func<QuestState, bool> filter,
        Action<QuestModel, ICharacter, Action> onPicked,
        IRequest r
    )
    {
        var character = Character;
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        // Ordinal order compares character codes, so it is the same under every culture and puts
        // "Zeal" before "attack". The id in the label tells apart quests that share a name.
        var choices = _contentRepo
            .GetAll<QuestModel>()
            .Where(quest => filter(character.Quests.GetQuestState(quest.Id)))
            .OrderBy(quest => quest.KestrumName, StringComparer.Ordinal)
            .Select(quest => new PopUpChoice(
                default,
                $"{quest.KestrumName} @ {quest.Id}",
                () => onPicked(quest, character, Done)
            ));
        _choiceUi.DoDevList(title.Some(), choices, Done);

        void Done()
        {
            // The block goes before the answer, so that whatever the asker does next does not run
            // under it.
            block.Cancel();
            r.Respond();
        }
    }

    public void ShowLocalCharacterMailbox(IRequest r)
    {
        // Unlike the actions that use Character, this one checks for a missing user or character
        // and answers at once without showing anything.
        if (!_userPresence.HasUser || _userPresence.CurrentLocalCharacter is not { } character)
        {
            r.Respond();
            return;
        }
        var mailbox = character.Mailbox;
        var text = new StringBuilder($"COMPLETED EVENTS ({mailbox.CompletedEventCount})\n");
        foreach (var done in mailbox.GetAllCompletedEvents())
            text.Append(done).Append('\n');
        text.Append($"\nPENDING EVENTS ({mailbox.PendingEventCount})\n\n");
        // Each pending mail takes four lines: name and instance id, title, message, and outcome
        // id. Title and message show the localized text with its key in brackets, so a wrong key
        // can be traced.
        foreach (var mail in mailbox.GetAllPendingEvents())
            text.Append($"{mail.KestrumName} @ {mail.InstanceId}\n")
                .Append($"{_locRepo.Get(mail.Title, [])} ({mail.Title})\n")
                .Append($"{_locRepo.Get(mail.Message, [])} ({mail.Message})\n")
                .Append($"{mail.OutcomeId}\n");
        // The request is handed to the console, so this path does not answer it here.
        _ui.ShowConsole(_appResourceRepo, $"Character '{character.Stats.Name}' Mailbox", text.ToString(), r);
    }
}
