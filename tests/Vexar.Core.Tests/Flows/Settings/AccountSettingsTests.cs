namespace Vexar.Core.Tests;

/// <summary>The account's rows: who is offered which, what each shows and what each runs.</summary>
public sealed class AccountSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly UiStage _stage;

    // What the server was asked to reset, each with the answer it is held to until the test gives it.
    private readonly List<(string Call, Action Answer)> _resets = [];

    // What the server was asked to set, as the test reads it.
    private readonly List<string> _sets = [];

    private static string Currency(CurrencyValueModel amount)
    {
        var manifest = Resolve.Find<IContentRepo>()!.GetTheOnly<ContentItemManifest>();
        var name =
            amount.CurrencyId == manifest.GoldId ? "gold"
            : amount.CurrencyId == manifest.GemsId ? "gems"
            : amount.CurrencyId.ToString();
        return $"{name} {amount.Value}";
    }

    public AccountSettingsTests()
    {
        _stage = new UiStage(
            _host,
            _presence,
            new ServerConnectionSystem(ServerTarget.Dev),
            Stub.Of<ICharacterMailboxApi>(
                (
                    nameof(ICharacterMailboxApi.DevClearMailbox),
                    (OId<CharacterModel> _, IFailableRequest request) =>
                        _resets.Add(("mailbox", () => request.Respond()))
                )
            ),
            Stub.Of<ICharacterMannequinApi>(
                (
                    nameof(ICharacterMannequinApi.DevResetMannequin),
                    (OId<CharacterModel> _, IFailableRequest<CharacterMannequinModel> request) =>
                        _resets.Add(("mannequin", () => request.Respond(new CharacterMannequinModel())))
                )
            ),
            Stub.Of<ICharacterInventoryApi>(
                (
                    nameof(ICharacterInventoryApi.DevResetInventory),
                    (OId<CharacterModel> _, IFailableRequest<CharacterInventoryModel> request) =>
                        _resets.Add(("inventory", () => request.Respond(new CharacterInventoryModel())))
                )
            ),
            Stub.Of<ICharacterApi>(
                (
                    nameof(ICharacterApi.DevSetCharacterXpLevel),
                    (ICharacter _, Option<long> xp, Option<int> level, IFailableRequest<CharacterLevelXpState> _) =>
                        _sets.Add($"xp {xp | -1L} level {level | -1}")
                )
            ),
            Stub.Of<ICharacterWalletApi>(
                (
                    nameof(ICharacterWalletApi.DevSetCharacterCurrency),
                    (IEnumerable<CurrencyValueModel> changes, OId<CharacterModel> _, IFailableRequest _) =>
                        _sets.AddRange(changes.Select(Currency))
                ),
                (
                    nameof(ICharacterWalletApi.DevResetCharacterWallet),
                    (OId<CharacterModel> _, IFailableRequest<CurrencyValueModel[]> request) =>
                        _resets.Add(("wallet", () => request.Respond(Array.Empty<CurrencyValueModel>())))
                )
            ),
            Stub.Of<ICharacterQuestLogApi>(
                (
                    nameof(ICharacterQuestLogApi.DevResetQuestLog),
                    (OId<CharacterModel> _, IFailableRequest<CharacterQuestLogModel> request) =>
                        _resets.Add(("quests", () => request.Respond(new CharacterQuestLogModel())))
                )
            )
        );
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
    }

    // Presses the action row of that title; the count says how often the row's button has been let go.
    private Func<int> PressRow(string row)
    {
        var released = 0;
        Rows(true)
            .OfType<ActionWidget.Virtual>()
            .Single(action => action.M.Title == row.ToEngineLocKey())
            .M.OnSelect(new Request(() => released++));
        return () => released;
    }

    private IVirtualContentElement[] Rows(bool accountActions) =>
        [
            .. new AccountCat(
                new AccountCatActionHandler(() => { }),
                new AccountCatCheatItemHandler(),
                new(true, true, true, accountActions)
            ).GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            ),
        ];

    private void Become(bool roleSettings, params UserRole[] roles)
    {
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u"), Roles = roles }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, roleSettings);
        config.Refresh();
    }

    private const string Player = "title action title button_label action action ";
    private const string Mailbox = "title action ";
    private const string Developer =
        "title button_label button_label action title action action action action "
        + "title button_label button_label action title action action action ";
    private const string DangerZone = "title action action action ";

    // A role counts only where both the advanced and the role settings are on, and each role opens its own sections:
    // the tester's mailbox even where account actions are not allowed, the developer's four only where they are.
    [Theory]
    [InlineData(true, true, new[] { UserRole.Dev, UserRole.Tester }, Player + Mailbox + Developer + DangerZone)]
    [InlineData(true, true, new[] { UserRole.Dev }, Player + Developer + DangerZone)]
    [InlineData(true, false, new[] { UserRole.Dev, UserRole.Tester }, Player + DangerZone)]
    [InlineData(false, true, new[] { UserRole.Dev, UserRole.Tester }, "title action " + Mailbox)]
    public void Testers_and_developers_see_their_own_sections_with_both_settings_on(
        bool accountActions,
        bool roleSettings,
        UserRole[] roles,
        string expected
    )
    {
        Become(roleSettings, roles);
        var kinds = Rows(accountActions).Select(row => row.GetDebugLabel()).Where(kind => kind != "spacer");
        Assert.Equal(expected + "app_info", string.Join(" ", kinds));
    }

    // Every row in its place with its own key, and the buttons in the colour that says how much they undo; only the
    // grant of every item wears an icon.
    [Fact]
    public void A_tester_and_developer_is_offered_every_row_in_order_each_in_its_colour()
    {
        Become(true, UserRole.Dev, UserRole.Tester);
        string Row(IVirtualContentElement row) =>
            row switch
            {
                ActionWidget.Virtual action => action.M.Title.Code
                    + " "
                    + ColorMore.ToHex(action.M.BgColor)
                    + (action.M.Icon.HasVal ? " icon" : ""),
                SettingsButtonLabelWidget.Virtual label => label.M.Title.Code + " label",
                _ => "",
            };
        const string White = "FFFFFF",
            Yellow = "FCC44B",
            Red = "F45942";

        Assert.Equal(
            [
                $"settings/account/quack {White}",
                "settings/account/character_name label",
                $"settings/account/claim_promo_code {White}",
                $"settings/account/log_out {White}",
                $"settings/account_debug/show_mailbox {White}",
                "settings/character_dev/level label",
                "settings/character_dev/xp label",
                $"settings/character_dev/reset_mailbox {Yellow}",
                $"settings/inventory_dev/get_item {White}",
                $"settings/inventory_dev/get_all_item {White} icon",
                $"settings/inventory_dev/reset_mannequin_title {Yellow}",
                $"settings/inventory_dev/reset_inventory_title {Yellow}",
                "settings/wallet_dev/gold label",
                "settings/wallet_dev/gems label",
                $"settings/wallet_dev/reset_title {Yellow}",
                $"settings/quest_dev/add_quest {White}",
                $"settings/quest_dev/complete_quest {White}",
                $"settings/quest_dev/reset_quests {Yellow}",
                $"settings/danger_zone/change_password {Yellow}",
                $"settings/danger_zone/migrate_account {Yellow}",
                $"settings/danger_zone/delete_account {Red}",
            ],
            Rows(true).Select(Row).Where(text => text.Length > 0)
        );
    }

    // The screen may read the rows more than once; each reading is its own, down to the spaces between sections.
    [Fact]
    public void Each_reading_of_the_rows_makes_every_row_anew()
    {
        Become(true, UserRole.Dev, UserRole.Tester);
        var content = new AccountCat(
            new AccountCatActionHandler(() => { }),
            new AccountCatCheatItemHandler(),
            new(true, true, true, true)
        ).GetContent(
            new DynamicConfigMutator("user", 1, []),
            new CancelBundle(),
            new SettingsCatContext(() => { }, _ => { }, () => { })
        );

        var (first, second) = (content.ToArray(), content.ToArray());

        Assert.Equal(first.Length, second.Length);
        Assert.Empty(first.Intersect(second, ReferenceEqualityComparer.Instance));
    }

    [Fact]
    public void A_gold_amount_below_nothing_is_refused_and_nothing_is_accepted()
    {
        Become(true, UserRole.Dev);
        var gold = Rows(true).OfType<SettingsButtonLabelWidget.Virtual>().ElementAt(3);
        gold.M.OnClicked(new Request<string>(_ => { }));
        _host.Wait(1);
        var input = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), view => view.Id.HasVal);
        var texts = Resolve.Find<ILocRepo>()!;

        (bool, string) Typed(string text)
        {
            input._inputField.Text = text;
            _host.Wait(2);
            return (input._confirmAction._isInteractable, input._feedbackText.Text);
        }
        var refused = (false, texts.GetAsEngineKey("prereq_feedback/int_positive_fail", []));
        Assert.Equal(refused, Typed("-5"));
        // A valid amount is told by its confirm button alone.
        Assert.Equal((true, ""), Typed("0"));
        Assert.Equal(refused, Typed("many"));
    }

    [Fact]
    public void The_labels_show_the_name_between_quotes_the_level_the_xp_and_the_coloured_amounts()
    {
        Become(true, UserRole.Dev);
        var labels = Rows(true)
            .OfType<SettingsButtonLabelWidget.Virtual>()
            .Select(row => row.M.InitialLabelVal)
            .ToArray();

        var level = _presence.CurrentLocalCharacter!.Stats.Level;
        Assert.Equal(
            [
                "<color=#78718E>\"</color><color=#ffffff>Morgana</color><color=#78718E>\"</color>",
                $"<color=#78718E>lvl </color><color=#ffffff>{level}</color>",
                "<color=#4AE5A2>0</color><color=#78718E> xp</color>",
            ],
            labels[..3]
        );
        var manifest = Resolve.Find<IContentRepo>()!.GetTheOnly<ContentItemManifest>();
        var gold = Resolve.Find<IContentRepo>()!.Get(manifest.GoldId);
        Assert.Equal($"<color=#{ColorMore.ToHex(gold.Style.Color)}>0</color>", labels[3]);
        Assert.Equal(5, labels.Length);
    }

    // The sliders' bounds are read as the row is pressed: the level runs from 1 to the table's last, the XP from
    // nothing to what the character's level asks for the next. An XP beyond what the slider can hold opens it at its
    // end, not on what is left of it once cut to size.
    [Theory]
    [InlineData(1, 40L)]
    [InlineData(2, 40L)]
    [InlineData(2, (1L << 32) + 5)]
    public void The_level_and_xp_sliders_open_on_the_character_within_the_level_table(int row, long xp)
    {
        Become(true, UserRole.Dev);
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u"), Roles = [UserRole.Dev] }),
            new CharacterModel
            {
                Name = "Morgana",
                Level = 3,
                Xp = xp,
            }.Whole()
        );
        var table = Resolve.Find<IContentRepo>()!.GetTheOnly<LevelTable>();
        var stats = _presence.CurrentLocalCharacter!.Stats;
        var expected =
            row == 1
                ? ((float)stats.Level, 1f, (float)table.Levels.Length)
                : (
                    MathF.Min(stats.Xp, table.GetRequirementsForNextLevel(stats.Level).XpRequired),
                    0f,
                    table.GetRequirementsForNextLevel(stats.Level).XpRequired
                );

        Rows(true)
            .OfType<SettingsButtonLabelWidget.Virtual>()
            .ElementAt(row)
            .M.OnClicked(new Request<string>(_ => { }));
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputSliderViewController>(), view => view.Id.HasVal);
        var slider = view._valueSlider;

        Assert.Equal(expected, (slider.Value, slider.Min, slider.Max));
        // Every value is taken; the feedback only tells the bounds.
        Assert.Equal(
            Resolve
                .Find<ILocRepo>()!
                .GetAsEngineKey("prereq_feedback/float_bounds", [(int)slider.Min, (int)slider.Max]),
            view._feedbackText.Tmp.Text
        );
        Assert.True(view._confirmAction._isInteractable);
    }

    // Each slider's feedback reads its bounds again on every move: a character that levels up while the XP slider is
    // open is told the bound of its new level, and the level slider follows the table it was opened on.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_sliders_feedback_reads_its_bounds_again_on_every_move(int row)
    {
        Become(true, UserRole.Dev);
        var character = _presence.CurrentLocalCharacter!;
        character.Stats.SetLevel(2, 0);
        var table = Resolve.Find<IContentRepo>()!.GetTheOnly<LevelTable>();
        var (before, after) = (
            table.GetRequirementsForNextLevel(2).XpRequired,
            table.GetRequirementsForNextLevel(4).XpRequired
        );
        Assert.NotEqual(before, after);

        Rows(true)
            .OfType<SettingsButtonLabelWidget.Virtual>()
            .ElementAt(row)
            .M.OnClicked(new Request<string>(_ => { }));
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputSliderViewController>(), view => view.Id.HasVal);
        if (row == 1)
            table.Levels = table.Levels[..3];
        else
            character.Stats.SetLevel(4, 0);
        view._valueSlider.Value = 1;
        _host.Wait(1);

        Assert.Equal(
            Resolve
                .Find<ILocRepo>()!
                .GetAsEngineKey("prereq_feedback/float_bounds", [row == 1 ? 1 : 0, row == 1 ? 3 : after]),
            view._feedbackText.Tmp.Text
        );
    }

    // Each button runs its own operation: the quack answers at once, the others open what their operation shows first.
    [Theory]
    [InlineData("settings/account/quack", null)]
    [InlineData("settings/account/claim_promo_code", "Promo Code")]
    [InlineData("settings/account_debug/show_mailbox", "Character 'Morgana' Mailbox")]
    [InlineData("settings/inventory_dev/get_item", "Conjure Item")]
    [InlineData("settings/inventory_dev/get_all_item", "This will add ALL items that you do not already have.")]
    [InlineData("settings/quest_dev/add_quest", "Select a Quest")]
    [InlineData("settings/quest_dev/complete_quest", "Select a Quest In-Progress")]
    [InlineData(
        "settings/danger_zone/change_password",
        "Changing Passwords is still work-in-progress, but coming soon."
    )]
    [InlineData(
        "settings/danger_zone/migrate_account",
        "Migrating Accounts is still work-in-progress, but coming soon."
    )]
    [InlineData(
        "settings/danger_zone/delete_account",
        "Are you sure you want to Delete your Account? This cannot be undone!"
    )]
    public void Each_button_runs_its_own_operation(string row, string? firstShown)
    {
        Become(true, UserRole.Dev, UserRole.Tester);
        var released = PressRow(row);
        _host.Wait(1);

        var shown = Scenes
            .FindAll<UiTextLerper>()
            .Where(text => text.SceneObject.IsActiveInHierarchy)
            .Select(text => text.Tmp.Text);
        if (firstShown is null)
        {
            Assert.Equal(1, released());
            Assert.DoesNotContain(shown, text => text.Length > 0);
        }
        else
        {
            Assert.Equal(0, released());
            Assert.Contains(firstShown, shown);
        }
    }

    // The rows that undo a developer's work ask first, each with its own warning; saying no lets the button go and
    // runs nothing.
    [Theory]
    [InlineData("settings/character_dev/reset_mailbox", "settings/character_dev/reset_mailbox_confirm")]
    [InlineData("settings/inventory_dev/reset_mannequin_title", "settings/inventory_dev/reset_mannequin_confirm")]
    [InlineData("settings/inventory_dev/reset_inventory_title", "settings/inventory_dev/reset_inventory_confirm")]
    [InlineData("settings/wallet_dev/reset_title", "settings/wallet_dev/reset_confirm")]
    [InlineData("settings/quest_dev/reset_quests", "settings/quest_dev/reset_quests_confirm")]
    public void A_developers_reset_asks_with_its_own_warning_and_no_lets_the_button_go(string row, string warning)
    {
        Become(true, UserRole.Dev);
        var released = PressRow(row);
        _host.Wait(1);

        var ask = Assert.Single(Scenes.FindAll<PopUpChoiceViewController>(), view => view.Id.HasVal);
        var texts = Resolve.Find<ILocRepo>()!;
        Assert.Equal(
            (texts.GetAsEngineKey("common/are_you_sure_title", []), texts.GetAsEngineKey(warning, [])),
            (ask._titleText.Tmp.Text, ask._bodyText.Tmp.Text)
        );
        Assert.Equal(0, released());
        _host.Choose("No");
        Assert.Equal(1, released());
        Assert.DoesNotContain(Scenes.FindAll<PopUpChoiceViewController>(), view => view.Id.HasVal);
    }

    // Saying yes runs the row's own reset; once the server has taken it, the row's own success is told, and the button
    // is let go only when that alert is dismissed.
    [Theory]
    [InlineData("settings/character_dev/reset_mailbox", "mailbox", "settings/character_dev/reset_mailbox_success")]
    [InlineData("settings/inventory_dev/reset_mannequin_title", "mannequin", "common/common/success_message")]
    [InlineData("settings/inventory_dev/reset_inventory_title", "inventory", "common/common/success_message")]
    [InlineData("settings/wallet_dev/reset_title", "wallet", "common/common/success_message")]
    [InlineData("settings/quest_dev/reset_quests", "quests", "common/common/success_message")]
    public void A_developers_reset_once_agreed_runs_its_own_operation_and_tells_its_own_success(
        string row,
        string call,
        string success
    )
    {
        Become(true, UserRole.Dev);
        var released = PressRow(row);
        _host.Wait(1);
        _host.Choose("Yes");
        _host.Wait(1);

        Assert.Equal([call], _resets.Select(reset => reset.Call));
        Assert.DoesNotContain(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        _resets[0].Answer();
        _host.Wait(1);
        var alert = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        var texts = Resolve.Find<ILocRepo>()!;
        Assert.Equal(
            (texts.GetAsEngineKey("common/alert_title_client_success", []), texts.GetAsEngineKey(success, [])),
            (alert._titleText.Tmp.Text, alert._messageText.Tmp.Text)
        );
        Assert.Equal(0, released());
        alert.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(1, released());
    }

    // A number confirmed in a row's dialog is sent as that row's own: the level alone, the XP alone, and each currency
    // its own amount.
    [Theory]
    [InlineData(1, "2", "xp 0 level 2")]
    [InlineData(2, "5", "xp 5 level -1")]
    [InlineData(3, "7", "gold 7")]
    [InlineData(4, "9", "gems 9")]
    public void A_number_confirmed_in_a_rows_dialog_is_sent_as_that_rows_own(int row, string entered, string sent)
    {
        Become(true, UserRole.Dev);
        Rows(true)
            .OfType<SettingsButtonLabelWidget.Virtual>()
            .ElementAt(row)
            .M.OnClicked(new Request<string>(_ => { }));
        _host.Wait(1);
        if (row <= 2)
        {
            var slider = Assert.Single(Scenes.FindAll<PopUpInputSliderViewController>(), view => view.Id.HasVal);
            slider._valueSlider.Value = int.Parse(entered, System.Globalization.CultureInfo.InvariantCulture);
            _host.Wait(0.3f);
            slider._confirmAction._crier.OnClickConfirm.Invoke();
        }
        else
        {
            var field = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), view => view.Id.HasVal);
            field._inputField.Text = entered;
            _host.Wait(0.3f);
            field._confirmAction._crier.OnClickConfirm.Invoke();
        }
        _host.Wait(1);

        Assert.Equal([sent], _sets);
    }

    // The name row opens the rename form; once the form is done with, the row shows the name its character holds then.
    [Fact]
    public void The_name_row_shows_the_characters_name_as_it_is_when_the_rename_is_done()
    {
        var labels = new List<string>();
        var nameRow = Rows(true).OfType<SettingsButtonLabelWidget.Virtual>().First();
        nameRow.M.OnClicked(new Request<string>(labels.Add));
        _host.Wait(0.5f);
        var form = Assert.Single(Scenes.FindAll<PopUpImmigrationFormViewController>(), view => view.Id.HasVal);

        _presence.CurrentLocalCharacter!.Stats.SetName("Morgause");
        form._dismissButton.OnClick(new PointerEvent());
        _host.Wait(1);

        Assert.Equal(["<color=#78718E>\"</color><color=#ffffff>Morgause</color><color=#78718E>\"</color>"], labels);
    }

    // A number row left without a choice still answers its label, with the value its character holds by then: the
    // level, the XP, and each currency its own amount.
    [Theory]
    [InlineData(1, "<color=#78718E>lvl </color><color=#ffffff>4</color>")]
    [InlineData(2, "<color=#4AE5A2>17</color><color=#78718E> xp</color>")]
    [InlineData(3, "gold 70")]
    [InlineData(4, "gems 3")]
    public void A_number_row_left_alone_shows_the_value_its_character_holds_then(int row, string expected)
    {
        Become(true, UserRole.Dev);
        var labels = new List<string>();
        Rows(true)
            .OfType<SettingsButtonLabelWidget.Virtual>()
            .ElementAt(row)
            .M.OnClicked(new Request<string>(labels.Add));
        _host.Wait(1);

        var character = _presence.CurrentLocalCharacter!;
        var content = Resolve.Find<IContentRepo>()!;
        var manifest = content.GetTheOnly<ContentItemManifest>();
        character.Stats.SetLevel(4, 17);
        character.Wallet.Set(manifest.GoldId, 70);
        character.Wallet.Set(manifest.GemsId, 3);
        var back =
            row <= 2
                ? Assert.Single(Scenes.FindAll<PopUpInputSliderViewController>(), view => view.Id.HasVal)._back
                : Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), view => view.Id.HasVal)._back;
        back.Click();
        _host.Wait(1);

        string Coloured(Id<CurrencyModel> id, int amount) =>
            $"<color=#{ColorMore.ToHex(content.Get(id).Style.Color)}>{amount}</color>";
        var shown = expected switch
        {
            "gold 70" => Coloured(manifest.GoldId, 70),
            "gems 3" => Coloured(manifest.GemsId, 3),
            _ => expected,
        };
        Assert.Equal([shown], labels);
    }

    // Logging out takes the settings away, so the button is let go of first.
    [Fact]
    public void Logging_out_answers_the_button_before_it_logs_out()
    {
        var steps = new List<string>();
        var rows = new AccountCat(
            new AccountCatActionHandler(() => steps.Add("logged out")),
            new AccountCatCheatItemHandler(),
            new(true, true, true, true)
        ).GetContent(
            new DynamicConfigMutator("user", 1, []),
            new CancelBundle(),
            new SettingsCatContext(() => { }, _ => { }, () => { })
        );
        var logOut = rows.OfType<ActionWidget.Virtual>()
            .Single(row => row.M.Title == "settings/account/log_out".ToEngineLocKey());

        logOut.M.OnSelect(new Request(() => steps.Add("answered")));

        Assert.Equal(["answered", "logged out"], steps);
    }

    // Settings opened before the content has come tell what they lack, and the developer's rows still show.
    [Fact]
    public void Without_content_the_missing_level_table_and_item_manifest_are_told()
    {
        Become(true, UserRole.Dev);
        ((IContentRepoWriteable)Resolve.Find<IContentRepo>()!).Clear();

        var labels = Rows(true).OfType<SettingsButtonLabelWidget.Virtual>().Select(row => row.M.InitialLabelVal);

        Assert.Equal("0", labels.ElementAt(3));
        var told = string.Join("\n", _host.Errors.Select(entry => entry.Message));
        Assert.Contains("GetTheOnly failed no repo for type LevelTable", told);
        Assert.Contains("GetTheOnly failed no repo for type ContentItemManifest", told);
    }

    // The tab keeps its two handlers and its one prerequisite, a logged-in user, where nothing can change them.
    [Fact]
    public void The_tab_holds_its_handlers_and_is_offered_only_to_a_logged_in_user()
    {
        var cat = new AccountCat(
            new AccountCatActionHandler(() => { }),
            new AccountCatCheatItemHandler(),
            new(true, true, true, true)
        );

        Assert.Equal([("Handler", true), ("DevInventory", true), ("Prereqs", true)], OpenFields.Of(typeof(AccountCat)));
        Assert.Equal([IsLoggedInPrereq.ShowIfLoggedIn], ((ISettingsCategory)cat).Prereqs);
        Assert.Equal(
            ("account", Resolve.Find<ILocRepo>()!.GetAsEngineKey("settings/account/title", [])),
            (cat.DebugName, cat.GetTitle())
        );
    }

    public void Dispose() => _host.Dispose();

    // The danger zone stands apart between two big spaces, and they stay where it has no row, as for settings opened
    // before the account may be changed.
    [Theory]
    [InlineData(
        true,
        "big title big label small action small action big big title big action small action small action big"
    )]
    [InlineData(false, "big big")]
    public void The_danger_zone_sits_between_two_big_spaces_even_when_it_is_empty(bool accountActions, string middle)
    {
        var widgets = Resolve.Find<IAppResourceRepo>()!.Widgets;
        string Kind(IVirtualContentElement row) =>
            row switch
            {
                SettingsSpacerWidget.Virtual space => space.Asset.ResourceName
                == widgets.SettingsSpacerBig.Id.ResourceName
                    ? "big"
                    : "small",
                SettingsTitleWidget.Virtual => "title",
                ActionWidget.Virtual => "action",
                SettingsButtonLabelWidget.Virtual => "label",
                _ => row.GetDebugLabel(),
            };

        Assert.Equal(
            "big title big action " + middle + " big app_info big",
            string.Join(" ", Rows(accountActions).Select(Kind))
        );
    }

    // The quack always; the name, the promo code and logging out, and the danger zone's three rows, only where the
    // opener allows account actions. Changing the password asks for a user of this device: without one, the danger
    // zone keeps only its other two rows.
    [Theory]
    [InlineData(true, true, "title action title button_label action action title action action action")]
    [InlineData(false, true, "title action")]
    [InlineData(true, false, "title action title button_label action action title action action")]
    public void A_player_without_roles_sees_the_account_only_where_account_actions_are_allowed(
        bool accountActions,
        bool localUser,
        string expected
    )
    {
        if (!localUser)
            _presence.ClearUser();
        var rows = new AccountCat(
            new AccountCatActionHandler(() => { }),
            new AccountCatCheatItemHandler(),
            new(true, true, true, accountActions)
        )
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            )
            .Select(row => row.GetDebugLabel())
            .Where(kind => kind != "spacer");

        Assert.Equal(expected + " app_info", string.Join(" ", rows));
    }
}
