namespace Vexar.Core.Tests;

/// <summary>The quest log's rows, which the scroller lends out again and again.</summary>
public sealed class QuestRowIconTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public QuestRowIconTests()
    {
        GameAssets.Register().Sprite("test_quest_icon", () => new Sprite(PixelTexture.White));
        _stage = new(_host);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // Each row given back to the scroller must let go of its icon, or every scroll through the log holds one more.
    [Fact]
    public void A_completed_achievement_lets_go_of_its_icon_when_it_goes_back_to_the_pool()
    {
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.PlayerQuestAchievementCompleted.Id,
            canvas.Transform,
            null
        );
        _host.Step();
        var row = loan.Fab.Val;
        var quest = new QuestModel
        {
            Id = new(5),
            Title = "Slayer".ToPreResolvedLocId(),
            IconId = new("test_quest_icon"),
        };

        var open = AssetHandle.OpenCount;
        row.Set(new(quest, default, true, _ => { }));
        _host.Step();
        Assert.Equal(open + 1, AssetHandle.OpenCount);
        Assert.True(row._iconImageGo.IsActive);

        row.End();
        Assert.Equal(open, AssetHandle.OpenCount);
        Assert.Empty(_host.Errors);
    }

    // An icon that arrives for the achievement a row showed before stays off the row's next one, as does its date line
    // where the next one has no date; a press hands the row's owner the shared empty request, and the row can be
    // pressed again at once.
    [Fact]
    public void A_completed_achievement_shows_only_its_own_icon_and_hands_each_press_on()
    {
        var row = CompletedAchievementRow();
        var pressed = new List<Request>();
        var iconed = new QuestModel { Id = new(5), IconId = new("test_quest_icon") };

        row.Set(new(iconed, new DateTime(2026, 12, 28).Some(), true, pressed.Add));
        Assert.True(row._completedGo.IsActive);
        row.End();
        row.Set(new(new QuestModel { Id = new(6) }, default, true, pressed.Add));
        _host.StepFor(0.5f);
        Assert.Equal(
            (false, false, ""),
            (row._iconImageGo.IsActive, row._completedGo.IsActive, row._completedText.Text)
        );

        row._selectButton.OnClicked.Invoke();
        row._selectButton.OnClicked.Invoke();
        Assert.Equal([Request.Empty, Request.Empty], pressed);
        Assert.True(row._selectButton.IsInteractable);
        Assert.Empty(_host.Errors);
    }

    // A row handed a new achievement before it was ended still loads the old one's icon; that icon must not land on it.
    [Fact]
    public void A_completed_achievement_set_again_at_once_keeps_the_earlier_ones_icon_off()
    {
        var row = CompletedAchievementRow();

        row.Set(new(new QuestModel { Id = new(5), IconId = new("test_quest_icon") }, default, true, _ => { }));
        row.Set(new(new QuestModel { Id = new(6) }, default, true, _ => { }));
        _host.StepFor(0.5f);

        Assert.False(row._iconImageGo.IsActive);
        row.End();
    }

    [Fact]
    public void A_daily_bonus_row_follows_only_its_own_quest_and_waits_for_its_owner_to_answer_a_claim()
    {
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = _stage.Presentation.Assets;
        var row = assets
            .Pools.GetForUi(assets.Resources.Widgets.PlayerQuestDailyAll.Id, canvas.Transform, null)
            .Fab.Val;
        _host.Step();
        var bonus = new QuestModel { Id = new(8), Title = "Every daily".ToPreResolvedLocId() };
        var other = new QuestModel { Id = new(9) };
        var eval = new QuestProgressEval(1, 3, false, 0, []);
        var changed = new SubEvent<QuestStateChange>();
        var owner = Stub.Of<ICharacter>(
            ("Quests", Stub.Of<ICharacterQuests>(("OnQuestStateChanged", changed), ("GetEval", () => eval)))
        );
        Request? claim = null;
        var synced = new Bindable<bool>(true);
        void SetForTheBonus() =>
            row.Set(
                new(
                    owner,
                    new(new QuestInstance(bonus), bonus),
                    default,
                    synced,
                    PlayerQuestDailyAllWidget.CanSelect.IfQuestCompleted,
                    (_, answer) => claim = answer
                )
            );
        SetForTheBonus();
        _host.Step();
        Assert.Equal(("1/3", false), (row.Count, row.IsClaimLook));
        // The count stands inside the rim in place of an icon.
        Assert.Equal((true, false), (row._iconValTextGo.IsActive, row._iconImageGo.IsActive));
        var shown = row.TimeLeft;
        _host.StepFor(2);
        Assert.Equal(DailyResetCountdown.Text(Resolve.Find<IDeviceLocalTime>()!.UtcNow), row.TimeLeft);
        Assert.NotEqual(shown, row.TimeLeft);

        eval = new(3, 3, true, 0, []);
        changed.Invoke(new(new QuestInstance(other), other, []));
        Assert.Equal(("1/3", false), (row.Count, row.IsClaimLook));
        changed.Invoke(new(new QuestInstance(bonus), bonus, []));
        Assert.Equal(("3/3", true, true), (row.Count, row.IsClaimLook, row._claimAction._canClick));
        Assert.Equal((true, Palette.HappyGreen), (row._claimCrierGo.IsActive, row._frameImage.Color));

        // Until the quest log has pushed its progress the row is neither claimable nor pressable.
        synced.Set(false);
        Assert.Equal((false, false), (row.IsClaimLook, row._claimAction._canClick));
        Assert.Equal((false, Palette.White), (row._claimCrierGo.IsActive, row._frameImage.Color));
        synced.Set(true);
        Assert.Equal((true, true), (row.IsClaimLook, row._claimAction._canClick));

        // The button's own press is answered at once; the row stays closed until the claim is.
        row._claimAction.Press();
        Assert.NotNull(claim);
        Assert.False(row._claimAction._canClick);
        claim.Respond();
        Assert.True(row._claimAction._canClick);

        // Lent again while a claim is unanswered, the row opens for its new model; the late answer frees whatever
        // the row shows by then, the new model's own press included.
        row._claimAction.Press();
        var late = claim;
        row.End();
        SetForTheBonus();
        Assert.True(row._claimAction._canClick);
        row._claimAction.Press();
        Assert.False(row._claimAction._canClick);
        late.Respond();
        Assert.True(row._claimAction._canClick);
        Assert.Empty(_host.Errors);
    }

    // The countdown is written as the row is given its model and again every frame while it holds one.
    [Fact]
    public void The_reset_countdown_follows_the_clock_until_the_row_ends()
    {
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = _stage.Presentation.Assets;
        var row = assets
            .Pools.GetForUi(assets.Resources.Widgets.PlayerQuestDailyResetTime.Id, canvas.Transform, null)
            .Fab.Val;
        _host.Step();
        var time = Resolve.Find<IDeviceLocalTime>()!;
        var shown = new List<string>();

        row.Set(default);
        shown.Add(row.TimeLeft);
        Assert.Equal(DailyResetCountdown.Text(time.UtcNow), row.TimeLeft);
        _host.StepFor(2);
        shown.Add(row.TimeLeft);
        Assert.Equal(DailyResetCountdown.Text(time.UtcNow), row.TimeLeft);
        row.End();
        _host.StepFor(2);
        shown.Add(row.TimeLeft);

        Assert.NotEqual(shown[0], shown[1]);
        Assert.Equal(shown[1], shown[2]);
    }

    [Fact]
    public void A_daily_row_lets_go_of_its_reward_picture_with_its_preview()
    {
        var row = LendDailyRow();
        var quest = new QuestModel { Id = new(6), SpriteRewardPreview = new("test_quest_icon") };

        var open = AssetHandle.OpenCount;
        ShowRewardOf(row, quest);
        _host.Step();
        Assert.Equal((true, open + 1), (row._rewardPreviewImageGo.IsActive, AssetHandle.OpenCount));

        row.ReleaseRewardPreview();
        Assert.Equal(open, AssetHandle.OpenCount);
    }

    [Fact]
    public void A_daily_row_turns_to_its_claim_look_when_claiming_opens_and_waits_for_its_owner_after_a_press()
    {
        var row = LendDailyRow();
        var placeholder = row._iconImage.Sprite;
        var daily = new QuestModel
        {
            Id = new(7),
            Title = "Three wolves".ToPreResolvedLocId(),
            IconId = new("test_quest_icon"),
        };
        var eval = new QuestProgressEval(3, 3, true, 1, []);
        var owner = Stub.Of<ICharacter>(("Quests", Stub.Of<ICharacterQuests>(("GetEval", () => eval))));
        var synced = new Bindable<bool>(false);
        Request? press = null;
        var open = AssetHandle.OpenCount;
        row.Set(new(owner, synced, new(new QuestInstance(daily), daily), false, (_, answer) => press = answer));
        _host.Step();
        var looks = new List<(bool Claim, bool Pressable, bool Pulse)> { Look() };
        Assert.True(row._iconImageGo.IsActive);
        Assert.NotNull(placeholder);
        Assert.NotSame(placeholder, row._iconImage.Sprite);

        synced.Set(true);
        looks.Add(Look());
        row._selectButton.OnClicked.Invoke();
        looks.Add(Look());
        press!.Respond();
        looks.Add(Look());
        Assert.Equal([(false, false, false), (true, true, true), (true, false, true), (true, true, true)], looks);

        // Lent again for a quest of no icon and no progress, the row shows its own placeholder, not the last icon, and
        // no claim look; an open achievement can still be pressed to be looked into.
        row.End();
        Assert.Equal(open, AssetHandle.OpenCount);
        var bare = new QuestModel { Id = new(8) };
        eval = new QuestProgressEval(0, 1, false, 0, []);
        row.Set(new(owner, synced, new(new QuestInstance(bare), bare), true, (_, _) => { }));
        _host.Step();
        Assert.Equal(
            (true, false, true),
            (row._iconImageGo.IsActive, row._claimTextGo.IsActive, row._selectButton.IsInteractable)
        );
        Assert.Same(placeholder, row._iconImage.Sprite);
        Assert.Empty(_host.Errors);

        (bool, bool, bool) Look() =>
            (row._claimTextGo.IsActive, row._selectButton.IsInteractable, row._frameSineScale.EnableSinScale);
    }

    // A 3D reward item wins over a picture: the item stands in the footprint, as big as its smallest side allows.
    [Fact]
    public void A_daily_rows_reward_item_wins_over_its_picture_and_fits_its_footprint()
    {
        var row = LendDailyRow();
        row._itemPreviewFootprintRect.LocalScale = new(3, 2, 4);
        var quest = new QuestModel
        {
            Id = new(12),
            ItemRewardPreview = Resolve.Find<IContentRepo>()!.GetAll<BuffItem>().First().AnatomyId,
            SpriteRewardPreview = new("test_quest_icon"),
        };
        row.HideRewardParts();
        ShowRewardOf(row, quest);
        _host.Step();

        var item = Assert.Single(row._itemPreviewFootprintRect.GetAllInChildren<InventoryItemAnatomy>());
        Assert.Equal((false, 2f), (row._rewardPreviewImageGo.IsActive, item.DesiredScale));
        row.ReleaseRewardPreview();
        Assert.Empty(_host.Errors);
    }

    // The row's progress line names the unfinished requirement nearest done that has a description, with its count;
    // where none has one, the line and its spacer go and the count of the least advanced stays. Passed requirements
    // are passed over, and with none unfinished the count is a bare "/". Each requirement is "done/asked:description".
    [Theory]
    [InlineData("3/3:Done|1/2:|1/5:Light a fire", "Light a fire", "1/5")]
    [InlineData("3/3:Done|1/2:Gather herbs|1/5:Light a fire", "Gather herbs", "1/2")]
    [InlineData("1/5:Light a fire|1/2:Gather herbs|3/3:Done", "Gather herbs", "1/2")]
    [InlineData("1/5: |3/3:Done|1/2:", null, "1/5")]
    [InlineData("1/4:First|2/8:Second", "First", "1/4")]
    [InlineData("3/3:Done|2/2:Also done", null, "/")]
    public void A_daily_row_shows_the_count_and_line_of_its_nearest_described_requirement(
        string requirements,
        string? line,
        string count
    )
    {
        var row = LendDailyRow();
        var rows = requirements
            .Split('|')
            .Select(entry => entry.Split(':'))
            .Select(parts => (Counts: parts[0].Split('/').Select(int.Parse).ToArray(), Description: parts[1]))
            .ToArray();
        var quest = new QuestModel
        {
            Id = new(11),
            Requirements =
            [
                .. rows.Select(row => new QuestRequirement { Description = row.Description.ToPreResolvedLocId() }),
            ],
        };
        var eval = QuestProgressEval.Empty with
        {
            ReqEvals =
            [
                .. rows.Select(row => new QuestRequirementProgressEval(
                    row.Counts[0],
                    row.Counts[1],
                    QuestClaimPrereqEval.HiddenPass
                )),
            ],
        };
        var owner = Stub.Of<ICharacter>(("Quests", Stub.Of<ICharacterQuests>(("GetEval", () => eval))));
        row.Set(new(owner, new Bindable<bool>(true), new(new QuestInstance(quest), quest), true, (_, _) => { }));

        Assert.Equal(count, row._progressText.Text);
        Assert.True(row._progressGo.IsActive);
        Assert.Equal((line is not null, line is not null), (row._reqGo.IsActive, row._reqSpacerGo.IsActive));
        if (line is not null)
            Assert.Equal(line, row._reqText.Text);
        Assert.Empty(_host.Errors);
    }

    // A hidden quest says so before its title, the rim and the bar fill with its progress, and an answer to a press on
    // the quest a row showed before leaves the press on its next quest waiting.
    [Fact]
    public void A_daily_row_fills_with_its_progress_and_a_late_answer_leaves_its_next_quests_press_waiting()
    {
        var row = LendDailyRow();
        var secret = new QuestModel
        {
            Id = new(9),
            Title = "Night walk".ToPreResolvedLocId(),
            HideEntryInUi = true,
        };
        var eval = new QuestProgressEval(1, 4, false, 0.25f, []);
        var owner = Stub.Of<ICharacter>(("Quests", Stub.Of<ICharacterQuests>(("GetEval", () => eval))));
        var answers = new List<Request>();
        PlayerQuestDailyWidget.Model Achievement(QuestModel quest) =>
            new(owner, new Bindable<bool>(true), new(new QuestInstance(quest), quest), true, (_, r) => answers.Add(r));

        row.Set(Achievement(secret));
        Assert.Equal(
            ("(hidden) Night walk", 0.25f, 0.25f),
            (row._titleText.Text, row._iconRimImage.FillAmount, row._reqFillImage.FillAmount)
        );
        row._selectButton.OnClicked.Invoke();
        Assert.False(row._selectButton.IsInteractable);

        row.End();
        row.Set(Achievement(new QuestModel { Id = new(10) }));
        Assert.True(row._selectButton.IsInteractable);
        row._selectButton.OnClicked.Invoke();
        answers[0].Respond();
        Assert.False(row._selectButton.IsInteractable);
        answers[1].Respond();
        Assert.True(row._selectButton.IsInteractable);
        Assert.Empty(_host.Errors);
    }

    // Looked into, a row writes its quest and what each requirement asks for by the content's own names; with no quest
    // it says that it has nothing to write.
    [Fact]
    public void A_daily_row_writes_its_quest_and_each_requirement_by_the_contents_names()
    {
        var row = LendDailyRow();
        row.LogQuest();
        Assert.Equal("PlayerQuestDailyWidget::LogQuest cannot log, NoM", Assert.Single(_host.Errors).Message);

        var keywords = Resolve.Find<IContentRepo>()!.GetAll<ContentKeyword>().Take(3).ToArray();
        var quest = new QuestModel
        {
            Id = new(13),
            KestrumName = "wolf_hunt",
            Requirements =
            [
                new QuestRequirement
                {
                    Verb = keywords[0].Id,
                    Subjects = [keywords[1].Id, keywords[2].Id],
                    Requirement = 3,
                },
            ],
        };
        var owner = Stub.Of<ICharacter>(
            ("Quests", Stub.Of<ICharacterQuests>(("GetEval", () => QuestProgressEval.Empty)))
        );
        var instance = new QuestInstance(quest);
        row.Set(new(owner, new Bindable<bool>(true), new(instance, quest), true, (_, _) => { }));
        var before = _host.Logged.Count;
        row.LogQuest();

        var names = string.Join(", ", keywords.Select(keyword => keyword.KestrumName));
        Assert.Equal(
            $"PlayerQuestDailyWidget::LogQuest wolf_hunt {quest.Id} {names} x3",
            Assert.Single(_host.Logged.Skip(before)).Message
        );
    }

    // Shows a quest's reward on the row, with texts that know no key.
    private void ShowRewardOf(PlayerQuestDailyWidget row, QuestModel quest)
    {
        var assets = _stage.Presentation.Assets;
        row.RefreshRewardPreview(
            quest,
            assets.AssetRepo,
            Stub.Of<ILocRepo>(("TryGet", (LocId _) => Option<string>.None)),
            assets.Pools
        );
    }

    // A daily quest row lent from the interface's pools onto a canvas of its own, a frame after it arrived.
    private PlayerQuestDailyWidget LendDailyRow()
    {
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = _stage.Presentation.Assets;
        var row = assets.Pools.GetForUi(assets.Resources.Widgets.PlayerQuestDaily.Id, canvas.Transform, null).Fab.Val;
        _host.Step();
        return row;
    }

    private PlayerQuestAchievementCompletedWidget CompletedAchievementRow()
    {
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = _stage.Presentation.Assets;
        var row = assets
            .Pools.GetForUi(assets.Resources.Widgets.PlayerQuestAchievementCompleted.Id, canvas.Transform, null)
            .Fab.Val;
        _host.Step();
        return row;
    }
}
