/*
 * Builds the rows of the account page in the settings. GetContent strings the sections together,
 * and each section is a list of entries, made of a function that builds the row and the
 * prerequisites that FilterSubCat applies to it. The work behind a row is done by Handler or
 * DevInventory; this class supplies the titles, values, bounds and confirmations. A row that shows
 * a value is given its text when it is built, and once its dialog is done it answers with the text
 * worked out again, so the label follows the change.
 */
using System.Globalization;
using SliderValidation = Vexar.Core.Ui.PopUpInputSliderViewController.ValidationResult;
using TextValidation = Vexar.Core.Ui.PopUpInputFieldViewController.ValidationResult;

namespace Vexar.Core.Flows;

/// <summary>
/// The account: the quack, the character's name, promo codes, logging out and the danger zone; for testers the
/// mailbox, and for developers the character's level, items, wallet and quests.
/// </summary>
public class AccountCat : SettingsCategory, ISettingsCategory
{
    /// <summary>
    /// Opens a colour and does not close it, so whoever uses it must add the closing tag. The name,
    /// level and XP strings also write this colour out in full, so a new shade has to be changed
    /// there too.
    /// </summary>
    private const string Subtle = "<color=#78718E>";

    /// <summary>
    /// The base constructor runs before this body, so both handlers are still null while it runs,
    /// and nothing called from there may use them.
    /// </summary>
    public AccountCat(AccountCatActionHandler handler, AccountCatCheatItemHandler devInventory, SettingsVisibility vis)
        : base(vis) => (Handler, DevInventory) = (handler, devInventory);

    public readonly AccountCatActionHandler Handler;
    public readonly AccountCatCheatItemHandler DevInventory;

    // Set by its initialiser, so before the shared settings constructor runs.
    public readonly IEnumerable<ISettingPrereq> Prereqs = [IsLoggedInPrereq.ShowIfLoggedIn];

    public string DebugName => SettingsCatLabel.Account;

    /// <summary>
    /// A field cannot implement an interface property, so this hands the field to those who hold
    /// the category as ISettingsCategory.
    /// </summary>
    IEnumerable<ISettingPrereq> ISettingsCategory.Prereqs => Prereqs;

    /// <summary>
    /// Looked up on each call and not stored, so the title follows whatever the localisation holds
    /// at that moment.
    /// </summary>
    public string GetTitle() => _locRepo.Get("settings/account/title".ToEngineLocKey(), []);

    /// <summary>
    /// Account and Dev are shared by the rows of all the sections. The developer rows list both, so
    /// the role by itself is not meant to be enough to show them.
    /// </summary>
    private static readonly ISettingPrereq Account = CanShowAccountSettingsPrereq.ShowIf;
    private static readonly ISettingPrereq Dev = HasRoleAndHasAdvancedRoleSettingsPrereq.Dev;

    /// <summary>
    /// Being an iterator, it does nothing until it is enumerated, and it runs from the start for
    /// each enumeration. The order of the array is the order on the page.
    /// </summary>
    public IEnumerable<IVirtualContentElement> GetContent(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    )
    {
        // Each reading builds every section and row anew, the spaces between them too, so no row is shared.
        IEnumerable<IVirtualContentElement>[] sections =
        [
            GetContent_Quack(),
            GetContent_UserCharacter(),
            GetContent_TestCharacter(),
            GetContent_DevCharacter(),
            GetContent_DevInventory(),
            GetContent_DevWallet(),
            GetContent_DevQuestLog(),
        ];
        // The sections for the user's character, the developer's character and the wallet are
        // iterators themselves, so they read the current character when this loop reaches them and
        // not when the array is made.
        foreach (var row in sections.SelectMany(section => section))
            yield return row;
        // Yielded whether or not the danger zone has any rows to show, as is the space after it.
        yield return DoBigSpace();
        foreach (var row in GetContent_DangerZone())
            yield return row;
        yield return DoBigSpace();
        foreach (var row in DoBottomInfo())
            yield return row;
    }

    /// <summary>
    /// The entry has no prerequisite of its own, so what guards it is the category's own demand
    /// that somebody is logged in.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Quack() =>
        FilterSubCat(Section("settings/account/quack", Entry(() => Button("settings/account/quack", Handler.Quack))));

    private IEnumerable<IVirtualContentElement> GetContent_UserCharacter()
    {
        // Taken once per reading and held by the rows' callbacks. After another login the page
        // must be read again, or its rows go on showing this character. Null is allowed and gives
        // an empty name.
        var character = _userPresence.CurrentLocalCharacter;
        // The name is formatted inside the callback, after SetUsername has finished. Worked out
        // before the call, it would put the old name back on the label.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/account/title",
                    Entry(
                        () =>
                            LabelButton(
                                "settings/account/character_name",
                                GetNameStr(character),
                                answer => Handler.SetUsername(new Request(() => answer.Respond(GetNameStr(character))))
                            ),
                        Account
                    ),
                    Entry(() => Button("settings/account/claim_promo_code", Handler.ClaimPromoCode), Account),
                    Entry(
                        () =>
                            Button(
                                "settings/account/log_out",
                                r =>
                                {
                                    // Answered before logging out, because OnLogOut takes no
                                    // request and could not answer for the button afterwards.
                                    r.Respond();
                                    Handler.OnLogOut();
                                }
                            ),
                        Account
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Asks for a login and the tester role instead of the Account prerequisite that the
    /// neighbouring sections use, so the mailbox does not depend on the account settings being
    /// allowed.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_TestCharacter() =>
        FilterSubCat(
            Section(
                "settings/account_debug/title",
                Entry(
                    () => Button("settings/account_debug/show_mailbox", Handler.ShowLocalCharacterMailbox),
                    IsLoggedInPrereq.ShowIfLoggedIn,
                    HasRoleAndHasAdvancedRoleSettingsPrereq.Tester
                )
            )
        );

    private IEnumerable<IVirtualContentElement> GetContent_DevCharacter()
    {
        // The callbacks below keep this character and read its stats when they run, so a label
        // worked out after a change shows the new level or XP. It can be null, which each use
        // below allows for.
        var character = _userPresence.CurrentLocalCharacter;
        // Content without its level table is told in the log each time; the rows then offer level 1 and no XP.
        var levels = _contentRepo.GetTheOnly<LevelTable>().SomeNotNull();
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/character_dev/title",
                    Entry(
                        () =>
                            LabelButton(
                                "settings/character_dev/level",
                                GetLevelStr(character),
                                answer =>
                                {
                                    // Read again on every move of the slider, as the XP's bound is.
                                    (int Min, int Max) Levels() =>
                                        levels.HasValOut(out var t) ? (t.MinLevel, t.MaxLevel) : (1, 1);
                                    // Read when the row is pressed, for the slider's fixed ends. A
                                    // table from 1 to 50 gives a slider from 1 to 50; without a
                                    // table both ends are 1 and there is nothing to choose.
                                    var (min, max) = Levels();
                                    // The slider starts at the character's level, or at the
                                    // minimum when there is no character. The validation ignores
                                    // the chosen number and calls it valid each time, so it is the
                                    // slider's own ends that keep the level in range, and Bounds
                                    // only supplies the text.
                                    EnterIntegerAsSlider(
                                        new Request(() => answer.Respond(GetLevelStr(character))),
                                        "settings/character_dev/set_level".ToEngineLocKey(),
                                        "settings/character_dev/set_level_message".ToEngineLocKey(),
                                        "common/alert_title_client_success".ToEngineLocKey(),
                                        "settings/character_dev/set_level_success".ToEngineLocKey(),
                                        character?.Stats.Level ?? min,
                                        min,
                                        max,
                                        _ => Bounds(Levels().Min, Levels().Max),
                                        Handler.DevSetLevel
                                    );
                                }
                            ),
                        Account,
                        Dev
                    ),
                    Entry(
                        () =>
                            LabelButton(
                                "settings/character_dev/xp",
                                GetXpStr(character),
                                answer =>
                                {
                                    // The most XP to offer is what the next level requires at the
                                    // character's present level. It is a function and not a stored
                                    // number because the row above can change that level: after a
                                    // move from 3 to 4, the requirement for level 4 is used. With
                                    // no table or no character it is 0, and the slider runs from 0
                                    // to 0.
                                    int Max() =>
                                        levels.HasValOut(out var t) && character is not null
                                            ? t.GetRequirementsForNextLevel(character.Stats.Level).XpRequired
                                            : 0;
                                    // The XP is clamped to the range of an int before the cast,
                                    // since a plain cast of a larger number could wrap: 3000000000
                                    // becomes 2147483647 and not a negative number. That limits
                                    // the starting value to what an int can hold, not to the
                                    // slider's own ends.
                                    EnterIntegerAsSlider(
                                        new Request(() => answer.Respond(GetXpStr(character))),
                                        "settings/character_dev/set_xp".ToEngineLocKey(),
                                        "settings/character_dev/set_xp_message".ToEngineLocKey(),
                                        "common/alert_title_client_success".ToEngineLocKey(),
                                        "settings/character_dev/set_xp_success".ToEngineLocKey(),
                                        (int)Math.Clamp(character?.Stats.Xp ?? 0, int.MinValue, int.MaxValue),
                                        0,
                                        Max(),
                                        _ => Bounds(0, Max()),
                                        (xp, r) => Handler.DevSetXp(xp, r)
                                    );
                                }
                            ),
                        Account,
                        Dev
                    ),
                    Entry(
                        () =>
                            Confirming(
                                "settings/character_dev/reset_mailbox",
                                "settings/character_dev/reset_mailbox_confirm",
                                "settings/character_dev/reset_mailbox_success",
                                Handler.DevResetMailbox
                            ),
                        Account,
                        Dev
                    )
                )
            )
        )
            yield return row;
    }

    // Read by key rather than through a localisation id: an id of the engine's tables is read without its arguments,
    // and the bounds would never show.
    private SliderValidation Bounds(int min, int max) =>
        new(true, _locRepo.GetAsEngineKey("prereq_feedback/float_bounds", [min, max]));

    /// <summary>
    /// Makes a yellow button that asks before it acts, used by the reset rows of the developer
    /// sections. ConfirmAction receives the button's request together with the action, so the
    /// action is not started from here. The keys come in as plain strings and are turned into
    /// localisation keys here, except the title, which Button takes as it is.
    /// </summary>
    private IVirtualContentElement Confirming(
        string titleKey,
        string confirmKey,
        string successKey,
        Action<IFailableRequest> action
    ) =>
        Button(
            titleKey,
            r =>
                ConfirmAction(
                    r,
                    "common/are_you_sure_title".ToEngineLocKey(),
                    confirmKey.ToEngineLocKey(),
                    "common/alert_title_client_success".ToEngineLocKey(),
                    successKey.ToEngineLocKey(),
                    action
                ),
            Palette.WarningYellow
        );

    /// <summary>
    /// Getting items goes to DevInventory, while the two resets go to Handler and through a
    /// confirmation. The icon is wrapped by SomeNotNull, so a missing sprite gives a button without
    /// an icon.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_DevInventory() =>
        FilterSubCat(
            Section(
                "settings/inventory_dev/title",
                Entry(() => Button("settings/inventory_dev/get_item", DevInventory.DoGetItemType), Account, Dev),
                Entry(
                    () =>
                        Button(
                            "settings/inventory_dev/get_all_item",
                            DevInventory.DoGetAllItems,
                            icon: _appResourceRepo.Sprites.PlayerDirectoryInventoryIcon.Val.SomeNotNull()
                        ),
                    Account,
                    Dev
                ),
                Entry(
                    () =>
                        Confirming(
                            "settings/inventory_dev/reset_mannequin_title",
                            "settings/inventory_dev/reset_mannequin_confirm",
                            "common/common/success_message",
                            Handler.DevResetMannequin
                        ),
                    Account,
                    Dev
                ),
                Entry(
                    () =>
                        Confirming(
                            "settings/inventory_dev/reset_inventory_title",
                            "settings/inventory_dev/reset_inventory_confirm",
                            "common/common/success_message",
                            Handler.DevResetInventory
                        ),
                    Account,
                    Dev
                )
            )
        );

    private IEnumerable<IVirtualContentElement> GetContent_DevWallet()
    {
        // Null when there is no current character, and the amounts then read "0". Like the
        // character in the other sections, it is held for the life of these rows.
        var wallet = _userPresence.CurrentLocalCharacter?.Wallet;
        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>().SomeNotNull();
        // Takes a function and not an id, because the ids come from the manifest, which may be
        // missing. Without a wallet or a manifest the text is a bare "0"; otherwise the amount
        // goes through GetCurrencyValStr and can carry the currency's colour. The rows call it
        // once for the label and again after a change.
        string Amount(Func<ContentItemManifest, Id<CurrencyModel>> currency) =>
            wallet is not null && manifest.HasValOut(out var m) ? GetCurrencyValStr(wallet.Get(currency(m), 0)) : "0";
        // Gold and gems are typed in as text and not chosen on a slider, so there is no upper end;
        // NotNegative sets the lower one.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/wallet_dev/title",
                    Entry(
                        () =>
                            LabelButton(
                                "settings/wallet_dev/gold",
                                Amount(m => m.GoldId),
                                answer =>
                                    EnterIntegerAsText(
                                        new Request(() => answer.Respond(Amount(m => m.GoldId))),
                                        "settings/wallet_dev/set_gold".ToEngineLocKey(),
                                        "common/alert_title_client_success".ToEngineLocKey(),
                                        "common/common/success_message".ToEngineLocKey(),
                                        0,
                                        NotNegative,
                                        Handler.DevSetGold
                                    )
                            ),
                        Account,
                        Dev
                    ),
                    Entry(
                        () =>
                            LabelButton(
                                "settings/wallet_dev/gems",
                                Amount(m => m.GemsId),
                                answer =>
                                    EnterIntegerAsText(
                                        new Request(() => answer.Respond(Amount(m => m.GemsId))),
                                        "settings/wallet_dev/set_gems".ToEngineLocKey(),
                                        "common/alert_title_client_success".ToEngineLocKey(),
                                        "common/common/success_message".ToEngineLocKey(),
                                        0,
                                        NotNegative,
                                        Handler.DevSetGems
                                    )
                            ),
                        Account,
                        Dev
                    ),
                    Entry(
                        () =>
                            Confirming(
                                "settings/wallet_dev/reset_title",
                                "settings/wallet_dev/reset_confirm",
                                "common/common/success_message",
                                Handler.DevResetWallet
                            ),
                        Account,
                        Dev
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Answers each value once, with a verdict and the message that goes with it. -1 fails and 0
    /// passes, so an amount can be set to nothing without using the reset.
    /// </summary>
    private void NotNegative(int value, IRequest<TextValidation> validation) =>
        validation.Respond(
            value < 0
                ? new TextValidation(false, _locRepo.Get("prereq_feedback/int_positive_fail".ToEngineLocKey(), []))
                : new TextValidation(true, _locRepo.Get("prereq_feedback/int_positive_pass".ToEngineLocKey(), []))
        );

    /// <summary>
    /// Adding and completing a quest go straight to the handler, which receives the button's
    /// request; only the reset asks first.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_DevQuestLog() =>
        FilterSubCat(
            Section(
                "settings/quest_dev/title",
                Entry(() => Button("settings/quest_dev/add_quest", Handler.DevAddQuest), Account, Dev),
                Entry(() => Button("settings/quest_dev/complete_quest", Handler.DevCompleteQuest), Account, Dev),
                Entry(
                    () =>
                        Confirming(
                            "settings/quest_dev/reset_quests",
                            "settings/quest_dev/reset_quests_confirm",
                            "common/common/success_message",
                            Handler.DevResetQuests
                        ),
                    Account,
                    Dev
                )
            )
        );

    /// <summary>
    /// These buttons do not go through Confirming, so any question to the player before the deed is
    /// up to the handler. Changing the password has one more prerequisite than the others, so an
    /// account without a password is not offered it. Deletion alone is red, the rest yellow.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_DangerZone() =>
        FilterSubCat(
            Section(
                "settings/danger_zone/title",
                Entry(
                    () => Button("settings/danger_zone/change_password", Handler.ChangePassword, Palette.WarningYellow),
                    Account,
                    AccountHasPasswordPrereq.ShowIf
                ),
                Entry(
                    () => Button("settings/danger_zone/migrate_account", Handler.MigrateAccount, Palette.WarningYellow),
                    Account
                ),
                Entry(
                    () => Button("settings/danger_zone/delete_account", Handler.DeleteAccount, Palette.ScaryRed),
                    Account
                )
            )
        );

    /// <summary>
    /// Puts the name in white between muted quotation marks: Ann shows as "Ann", and with no
    /// character the two marks stand with nothing between them.
    /// </summary>
    private static string GetNameStr(ICharacter? character) =>
        Subtle
        + "\""
        + "</color><color=#ffffff>"
        + (character?.Stats.Name ?? "")
        + "</color><color=#78718E>"
        + "\""
        + "</color>";

    /// <summary>
    /// Level 12 shows as "lvl 12", with the number in white. Without a character it shows 0,
    /// although the level slider would start from its minimum.
    /// </summary>
    private static string GetLevelStr(ICharacter? character) =>
        "<color=#78718E>lvl </color><color=#ffffff>"
        + (character?.Stats.Level ?? 0).ToString(CultureInfo.InvariantCulture)
        + "</color>";

    /// <summary>
    /// Formats the XP as it is, without the clamp that the slider needs, so 3000000000 is shown in
    /// full here. The invariant culture keeps the digits the same in each language.
    /// </summary>
    private static string GetXpStr(ICharacter? character) =>
        "<color=#4AE5A2>"
        + (character?.Stats.Xp ?? 0).ToString(CultureInfo.InvariantCulture)
        + "</color><color=#78718E> xp</color>";

    /// <summary>
    /// Formats the amount and colours it by the currency's style. A currency that the content does
    /// not hold is no error: its number is shown without colour.
    /// </summary>
    private string GetCurrencyValStr(CurrencyValueModel amount)
    {
        var value = amount.Value.ToString(CultureInfo.InvariantCulture);
        // The # is written here, so ToHex has to return the digits without one for the tag to be
        // valid.
        return _contentRepo.TryGetOut(amount.CurrencyId, out var currency)
            ? $"<color=#{ColorMore.ToHex(currency.Style.Color)}>{value}</color>"
            : value;
    }
}
