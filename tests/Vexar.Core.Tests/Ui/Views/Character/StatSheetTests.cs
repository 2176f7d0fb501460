using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class StatSheetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public StatSheetTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSheetBuildsABlockAFrameAndHidesRowsAtTheirDefaults()
    {
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.Level, 7);
        pawn.Stats.Create(CommonStat.SauceUmami, new IntStatValue(12));
        pawn.Stats.Create(CommonStat.AttackPower, new IntStatValue(40));
        pawn.Stats.Create(CommonStat.DefensePower, new IntStatValue(10));
        pawn.Stats.Create(CommonStat.DefenseVsPhysical, new IntStatValue(5));
        pawn.Stats.Create(StagedStat.DefenseVsWound, new IntStatValue(2));
        pawn.Stats.Create(StagedStat.DefenseVsBurn, IntStatValue.Zero);
        pawn.Stats.Create(CommonStat.HexCostMulti, new MultiplierStatValue(1.5f));
        pawn.Stats.Create(CommonStat.HexCostAdd, new IntStatValue(2));
        pawn.Stats.Create(StagedStat.ArmorInMult, MultiplierStatValue.One);
        pawn.Stats.Create(CommonStat.MinionCapacity, IntStatValue.One);

        var sheet = Open(pawn, showFullInfo: false);
        Assert.Equal(("imp", "7", 1f), (sheet._titleText.Text, sheet._levelText.Text, sheet._levelRimImage.FillAmount));
        Assert.False(sheet._back._bgGo.IsActive);
        Assert.True(sheet.IsFilling);
        Assert.Contains("Umami", Texts(sheet));
        Assert.DoesNotContain("Core Defenses", Texts(sheet));
        _host.StepFor(0.5f);
        Assert.False(sheet.IsFilling);

        var texts = Texts(sheet);
        Assert.Equal(["Primary", "Core Defenses", "Additional Defenses"], Titles(sheet));
        Assert.Contains("150% +2", texts);
        // The physical defence is shown as its own part beside its total with power.
        Assert.Contains("+5 (15)", texts);
        // The wound defence stands beside the physical total: power and physical defence together.
        Assert.Contains("+2 (17)", texts);
        Assert.DoesNotContain("vs Burn", texts);
        // A minion limit of one and an armour multiplier of one are at their defaults.
        Assert.DoesNotContain("Limit", texts);
        Assert.Empty(_host.Errors);
    }

    // Without a defence power there is no core block and no row set beside power alone, yet each effect's defence
    // still stands beside the defence against its own kind of harm.
    [Fact]
    public void WithoutPowerEachEffectsDefenceStandsBesideItsOwnKindAlone()
    {
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.DefenseVsPhysical, new IntStatValue(5));
        pawn.Stats.Create(CommonStat.DefenseVsElemental, new IntStatValue(7));
        pawn.Stats.Create(CommonStat.DefenseVsSpiritual, new IntStatValue(9));
        pawn.Stats.Create(StagedStat.DefenseVsWound, new IntStatValue(1));
        pawn.Stats.Create(StagedStat.DefenseVsBurn, new IntStatValue(2));
        pawn.Stats.Create(StagedStat.DefenseVsRage, new IntStatValue(3));
        pawn.Stats.Create(StagedStat.DefenseVsArmor, new IntStatValue(4));
        pawn.Stats.Create(CommonStat.DamageResist, new IntStatValue(6));

        var sheet = Open(pawn, showFullInfo: true);
        _host.StepFor(0.5f);
        var texts = Texts(sheet);
        Assert.Equal(["Primary", "Additional Defenses"], Titles(sheet).Take(2));
        Assert.DoesNotContain("Core Defenses", Titles(sheet));
        Assert.Equal(
            (true, true, true),
            (texts.Contains("+1 (6)"), texts.Contains("+2 (9)"), texts.Contains("+3 (12)"))
        );
        Assert.DoesNotContain("+4 (4)", texts);
        Assert.DoesNotContain("+6 (6)", texts);
        Assert.Empty(_host.Errors);
    }

    // The sheet grows by one block a frame after its first, in the order of the sheet, and its building ends on the
    // frame after the last block.
    [Fact]
    public void EachFrameAddsTheNextBlockAndTheFrameAfterTheLastEndsTheBuilding()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var constants = Resolve.Find<IContentRepo>()!.GetTheOnly<GameConstantsManifest>();
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.AttackPower, new IntStatValue(40));
        pawn.Stats.Create(CommonStat.DefensePower, new IntStatValue(10));
        pawn.Stats.Create(CommonStat.DefenseVsPhysical, new IntStatValue(5));
        pawn.Stats.Create(StagedStat.DefenseVsWound, new IntStatValue(2));
        pawn.Stats.Create(StagedStat.BurnDecay, new FloatStatValue(constants.BurnStageDecayTime + 1));
        pawn.Stats.Create(CommonStat.AnatomyScale, new FloatStatValue(1.25f));

        var sheet = Open(pawn, showFullInfo: false);
        string Now() => $"{string.Join(", ", Titles(sheet))}{(sheet.IsFilling ? " ..." : "")}";
        var seen = new List<string> { Now() };
        for (var frame = 0; frame < 5; frame++)
        {
            _host.Step();
            seen.Add(Now());
        }
        var (effects, misc) = (
            loc.GetAsEngineKey(AppLocKey.CombatStatCat_CombatEffects_Title, []),
            loc.GetAsEngineKey(AppLocKey.CombatStatCat_Misc_Title, [])
        );
        Assert.Equal(
            [
                " ...",
                "Primary ...",
                "Primary, Core Defenses, Additional Defenses ...",
                $"Primary, Core Defenses, Additional Defenses, {effects} ...",
                $"Primary, Core Defenses, Additional Defenses, {effects}, {misc} ...",
                $"Primary, Core Defenses, Additional Defenses, {effects}, {misc}",
            ],
            seen
        );
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AllInfoShowsDefaultsAndAnEmptyPawnShowsOnlyItsFirstSpacer()
    {
        var pawn = new DummyPawnChassis("wisp", PawnInstanceId.DummyInvalid);
        var hidden = Open(pawn, showFullInfo: false);
        _host.StepFor(0.5f);
        Assert.Equal(1, hidden.RequestedCount);
        Assert.False(hidden._levelGo.IsActive);
        _token!.End();
        _host.StepFor(1);

        pawn.Stats.Create(StagedStat.ArmorInMult, MultiplierStatValue.One);
        var full = Open(pawn, showFullInfo: true);
        _host.StepFor(0.5f);
        // The speed rows fall back to their defaults, and are shown with everything else.
        Assert.Equal(["Primary", "Effects"], Titles(full));
        Assert.Contains("+0% (100%)", Texts(full));
    }

    [Fact]
    public void ACharactersSheetFillsTheRimWithItsExperienceTowardsTheNextLevel()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var model = new CharacterModel { Id = new("c"), Mannequin = new() }.Whole();
        var character = new CharacterBlocks(model, content).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());
        var required = content.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(3).XpRequired;
        var pawn = new DummyPawnChassis("me", PawnInstanceId.DummyInvalid);
        // The pawn's own level gives way to the character's.
        pawn.Stats.Create(CommonStat.Level, 7);

        character.Stats.SetLevel(3, required / 4);
        var sheet = Open(pawn, showFullInfo: false, character);
        Assert.Equal("3", sheet._levelText.Text);
        Assert.Equal(0.25f, sheet._levelRimImage.FillAmount, 0.01f);
        _token!.End();
        _host.StepFor(1);

        // Without the character the pawn's own level shows, with the rim full again.
        sheet = Open(pawn, showFullInfo: false);
        Assert.Equal(("7", 1f), (sheet._levelText.Text, sheet._levelRimImage.FillAmount));
        _token!.End();
        _host.StepFor(1);

        character.Stats.SetLevel(3, required + 10);
        sheet = Open(pawn, showFullInfo: false, character);
        Assert.Equal(1f, sheet._levelRimImage.FillAmount);
        _token!.End();
        _host.StepFor(1);

        // A next level that asks for no experience is earned with none; a requirement below nothing leaves the rim
        // empty, as the share of it does.
        var next = content.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(3);
        try
        {
            foreach (var (asked, xp, fill) in new[] { (0, 0, 1f), (0, 5, 1f), (-100, 50, 0f) })
            {
                next.XpRequired = asked;
                character.Stats.SetLevel(3, xp);
                sheet = Open(pawn, showFullInfo: false, character);
                Assert.Equal((asked, fill), (asked, sheet._levelRimImage.FillAmount));
                _token!.End();
                _host.StepFor(1);
            }
        }
        finally
        {
            next.XpRequired = required;
        }
    }

    // The copy button shows only where the settings allow it, whatever the sheet is of; it copies the description of
    // the character that the pawn stands for, and nothing for a pawn that stands for none.
    [Fact]
    public void TheCopyButtonShowsWhereAllowedAndCopiesOnlyACharactersDescription()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var character = TestCharacters.Assemble(content);
        TestCharacters.GiveFightersPawn(character);
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        Clipboard.Text = "";

        _stage.Presentation.Set(Configs.ShowUserSafeDataCopyButtons, false);
        var sheet = Open(pawn, showFullInfo: false, character);
        Assert.False(sheet._clipboardGo.IsActive);
        _token!.End();
        _host.StepFor(1);

        _stage.Presentation.Set(Configs.ShowUserSafeDataCopyButtons, true);
        sheet = Open(pawn, showFullInfo: false);
        Assert.True(sheet._clipboardGo.IsActive);
        sheet.OnClipboardButtonClicked();
        Assert.Equal("", Clipboard.Text);
        _token!.End();
        _host.StepFor(1);

        sheet = Open(pawn, showFullInfo: false, character);
        sheet.OnClipboardButtonClicked();
        var described = ((ICanCopyToUserClipboard)character).GetUserClipboardStr(content, Resolve.Find<ILocRepo>()!);
        Assert.Equal(described.ToString(Formatting.Indented), Clipboard.Text);
    }

    // The inspect button shows only on a sheet opened with it, and runs the opener's inspection; once the sheet has
    // ended, a press on it runs nothing.
    [Fact]
    public void TheInspectButtonShowsOnlyWhenAskedAndRunsTheInspectionWhileTheSheetIsOpen()
    {
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        var sheet = Open(pawn, showFullInfo: false);
        Assert.False(sheet._devInspectGo.IsActive);
        _token!.End();
        _host.StepFor(1);

        var inspections = 0;
        sheet = Open(pawn, showFullInfo: false, onShowDevInspect: () => inspections++);
        Assert.True(sheet._devInspectGo.IsActive);
        sheet._devInspectButton.OnClicked.Invoke();
        Assert.Equal(1, inspections);
        _token!.End();
        _host.StepFor(1);
        sheet._devInspectButton.OnClicked.Invoke();
        Assert.Equal(1, inspections);
        Assert.Empty(_host.Errors);
    }

    // The rows are given back at the end whether the sheet leaves at once or slides away over several frames, and no
    // block is built while it slides.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EndingTheSheetEarlyStopsItsBuildingAndGivesBackItsRows(bool slidesAway)
    {
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.AttackPower, new IntStatValue(40));
        pawn.Stats.Create(CommonStat.DefensePower, new IntStatValue(10));
        pawn.Stats.Create(CommonStat.DefenseVsPhysical, new IntStatValue(5));
        var sheet = Open(pawn, showFullInfo: false);
        // The primary block is built; the defences would come next.
        _host.Step();
        if (slidesAway)
        {
            _token!.End(new Transition("slide", Timing.NormalEase, TransitionConfig.None));
            _host.Step();
            Assert.True(sheet.SceneObject.IsActiveInHierarchy);
        }
        else
            _token!.End();
        _host.StepFor(0.5f);
        Assert.False(sheet.IsFilling);
        Assert.Equal(0, sheet.RequestedCount);
        Assert.Empty(_host.Errors);
        Assert.DoesNotContain(
            Scenes.FindAll<SettingsTitleWidget>(),
            title =>
                title.SceneObject.IsActiveInHierarchy
                && title.GetAllInChildren<Label>().Any(l => l.Text == "Core Defenses")
        );
    }

    // The move and cast rows read their multipliers as the pawn holds them, each beside the global one, for the
    // player's own pawn as for any other.
    [Fact]
    public void TheSpeedRowsShowTheMultipliersAsHeldBesideTheGlobalOne()
    {
        var pawn = new DummyPawnChassis("walker", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(PlayerStat.IsLocalPlayer, true);
        pawn.Stats.Create(CommonStat.MoveSpeedMulti, new MultiplierStatValue(1.5f));
        pawn.Stats.Create(CommonStat.CastSpeedMulti, new MultiplierStatValue(0.5f));
        var sheet = Open(pawn, showFullInfo: false);
        _host.StepFor(0.5f);
        var texts = Texts(sheet);
        Assert.Contains("+50% (150%)", texts);
        Assert.Contains("-50% (50%)", texts);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(1.5f, 2, "150% +2")]
    [InlineData(0.75f, 0, "75%")]
    [InlineData(1.00005f, 0, null)]
    [InlineData(1.0002f, 0, "100.02%")]
    [InlineData(1f, -1, "100% +-1")]
    public void TheManaCostShowsOnlyWhatDiffersFromTheUsual(float multi, int add, string? shown)
    {
        var stats = new StatBlock("test");
        stats.Create(CommonStat.HexCostMulti, new MultiplierStatValue(multi));
        stats.Create(CommonStat.HexCostAdd, new IntStatValue(add));
        Assert.Equal(shown, PlayerPawnInfoViewController.ManaCostText(stats));
    }

    // An effect that a pawn puts on its own side is applied, one that it puts on its foes inflicted, and the rows of
    // each group say which.
    [Fact]
    public void AnAppliedEffectsGroupSaysApplyAndAnInflictedOnesSaysInflict()
    {
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(StagedStat.ArmorCanOut, PreventionSetStatValue.Allowed);
        pawn.Stats.Create(StagedStat.ArmorOutMult, MultiplierStatValue.One);
        pawn.Stats.Create(StagedStat.SlothCanOut, PreventionSetStatValue.Allowed);
        pawn.Stats.Create(StagedStat.SlothOutMult, MultiplierStatValue.One);
        pawn.Stats.Create(StagedStat.RageOutMult, MultiplierStatValue.One);

        var sheet = Open(pawn, showFullInfo: true);
        _host.StepFor(0.5f);
        var texts = Texts(sheet);
        Assert.Equal(
            (1, 1, 1, 2),
            (
                texts.Count(text => text == "Can Apply"),
                texts.Count(text => text == "Amount Applied"),
                texts.Count(text => text == "Can Inflict"),
                texts.Count(text => text == "Amount Inflicted")
            )
        );
    }

    // An effect that decays at the game's own pace for it has nothing to say and no group; one that decays at another
    // pace has its group, with only the decay row.
    [Fact]
    public void AnEffectsDecayIsToldOnlyWhereItDiffersFromTheGamesPace()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var constants = Resolve.Find<IContentRepo>()!.GetTheOnly<GameConstantsManifest>();
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(StagedStat.ArmorDecay, new FloatStatValue(constants.ArmorStageDecayTime));
        pawn.Stats.Create(StagedStat.BurnDecay, new FloatStatValue(constants.BurnStageDecayTime + 1));

        var sheet = Open(pawn, showFullInfo: false);
        _host.StepFor(0.5f);
        var texts = Texts(sheet);

        Assert.Contains(loc.GetAsEngineKey(AppLocKey.CombatEffect_Burn_Title, []), texts);
        Assert.DoesNotContain(loc.GetAsEngineKey(AppLocKey.CombatEffect_Armor_Title, []), texts);
        Assert.Single(texts, text => text == loc.GetAsEngineKey(AppLocKey.CombatEffect_Common_Decay, []));
    }

    // The last block is built last, and lays its groups out the other way round from how it makes them: the
    // projectiles first, then panache, then the body; a group whose rows are all at their defaults is left out.
    [Fact]
    public void TheLastBlockLaysOutProjectilesThenPanacheThenTheBody()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.AnatomyScale, new FloatStatValue(1.25f));
        pawn.Stats.Create(CommonStat.StepForce, new FloatStatValue(0.1f));
        pawn.Stats.Create(CommonStat.Panache, new IntWithMaxStatValue(3, 8));
        pawn.Stats.Create(CommonStat.ProjectilesAddedCount, new IntStatValue(2));
        pawn.Stats.Create(CommonStat.ProjectilesAddedPierce, IntStatValue.Zero);

        var sheet = Open(pawn, showFullInfo: false);
        _host.StepFor(0.5f);
        Assert.Equal([loc.GetAsEngineKey(AppLocKey.CombatStatCat_Misc_Title, [])], Titles(sheet));
        var layout = Assert.Single(
            sheet._contentRect.GetAllInChildren<PawnInfoStatCollectionLayoutWidget>(),
            layout => layout.SceneObject.IsActiveInHierarchy
        );
        var groups = (
            (PawnInfoStatCollectionLayoutWidget.Model)
                typeof(MControllerBehaviour<PawnInfoStatCollectionLayoutWidget.Model>)
                    .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                    .GetValue(layout)!
        ).Groups;
        Assert.Equal(
            new[]
            {
                AppLocKey.CombatProjectileStat_Title,
                AppLocKey.CombatPanacheStat_Title,
                AppLocKey.CombatCharacterStat_Title,
            }.Select(key => loc.GetAsEngineKey(key, [])),
            groups.Select(group => group.Title)
        );
        // The body's step force is at its usual 0.1 and has no row; its size has.
        Assert.Equal(
            [loc.GetAsEngineKey(AppLocKey.CombatCharacterStat_Size, [])],
            groups[2].Elements.Select(row => row.Title)
        );
        Assert.Single(groups[0].Elements);
    }

    // A pawn whose only stat is its consumables' power still gets the whole primary block after the spacer that closes
    // the sauces: its title, an empty grid, the small spacer, the one group and the big spacer. Its minion limit of one
    // has no row even where every default is shown.
    [Fact]
    public void APawnWithOnlyOneGroupStillGetsThePrimaryBlocksEveryPieceAndALimitOfOneNeverShows()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.HexConsumablePowerMulti, new MultiplierStatValue(1.5f));
        var sheet = Open(pawn, showFullInfo: false);
        _host.StepFor(0.5f);
        var widgets = Resolve.Find<IAppResourceRepo>()!.Widgets;
        Assert.Equal(
            [
                widgets.SettingsSpacerBig.Id.ResourceName,
                widgets.SettingsTitle.Id.ResourceName,
                widgets.PawnInfoStatSimple.Id.ResourceName,
                widgets.SettingsSpacerSmall.Id.ResourceName,
                widgets.PawnInfoStatCollectionLayout.Id.ResourceName,
                widgets.SettingsSpacerBig.Id.ResourceName,
            ],
            sheet
                ._contentRect.Children.Where(piece =>
                    piece.SceneObject.IsActiveInHierarchy && piece != sheet._contentSauceRect
                )
                .Select(piece => piece.SceneObject.Name)
        );
        _token!.End();
        _host.StepFor(1);

        pawn.Stats.Create(CommonStat.MinionCapacity, IntStatValue.One);
        pawn.Stats.Create(CommonStat.MinionHealthPercentMulti, MultiplierStatValue.One);
        var full = Open(pawn, showFullInfo: true);
        _host.StepFor(0.5f);
        Assert.Contains(loc.GetAsEngineKey(AppLocKey.CombatMinionStat_Health, []), Texts(full));
        Assert.DoesNotContain(loc.GetAsEngineKey(AppLocKey.CombatMinionStat_Limit, []), Texts(full));
    }

    // The sauces stand in their own column at the head of the sheet, in the sheet's order whatever the pawn's, and none
    // of them among the blocks below.
    [Fact]
    public void TheSaucesStandInTheirOwnColumnInTheSheetsOrder()
    {
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.SauceEnthusiasm, new IntStatValue(5));
        pawn.Stats.Create(CommonStat.SauceCool, new IntStatValue(4));
        pawn.Stats.Create(CommonStat.SauceUmami, new IntStatValue(3));
        pawn.Stats.Create(CommonStat.SauceAudacity, new IntStatValue(2));
        pawn.Stats.Create(CommonStat.SauceStrength, new IntStatValue(1));

        var sheet = Open(pawn, showFullInfo: false);
        _host.StepFor(0.5f);

        string[] names = ["Strength", "Audacity", "Umami", "Cool", "Enthusiasm"];
        Assert.Equal(
            names,
            sheet
                ._contentSauceRect.GetAllInChildren<Label>()
                .Where(label => label.SceneObject.IsActiveInHierarchy)
                .Select(label => label.Text)
                .Where(names.Contains)
        );
        Assert.DoesNotContain(
            sheet
                ._contentRect.Children.Where(piece => piece != sheet._contentSauceRect)
                .SelectMany(piece => piece.GetAllInChildren<PawnInfoSauceElementWidget>()),
            sauce => sauce.SceneObject.IsActiveInHierarchy
        );
    }

    // A sauce row is asked for only for a stat that is there and writes something other than blanks.
    [Fact]
    public void ASauceRowNeedsItsStatAndAText()
    {
        var sheet = Open(new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid), showFullInfo: false);
        _host.StepFor(0.5f);
        var before = sheet.RequestedCount;
        sheet.AddSauce("Umami", default(Option<int>), _ => "3", sheet._contentSauceRect);
        foreach (var blank in new[] { null, "", "  " })
            sheet.AddSauce("Umami", 3.Some(), _ => blank!, sheet._contentSauceRect);
        Assert.Equal(before, sheet.RequestedCount);
        sheet.AddSauce("Umami", 3.Some(), value => value.ToInvariantString(), sheet._contentSauceRect);
        Assert.Equal(before + 1, sheet.RequestedCount);
    }

    // The health and poise maxima are shown even at nothing, where another maximum at its default is left out.
    [Fact]
    public void TheHealthAndPoiseMaximaShowEvenAtNothing()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.Health, IntWithMaxStatValue.Zero);
        pawn.Stats.Create(CommonStat.Poise, IntWithMaxStatValue.Zero);
        pawn.Stats.Create(CommonStat.Ward, IntWithMaxStatValue.Zero);

        var sheet = Open(pawn, showFullInfo: false);
        _host.StepFor(0.5f);

        var texts = Texts(sheet);
        Assert.Contains(loc.GetAsEngineKey(AppLocKey.CombatHealthStat_Title, []), texts);
        Assert.Contains(loc.GetAsEngineKey(AppLocKey.CombatPoiseStat_Title, []), texts);
        Assert.DoesNotContain(loc.GetAsEngineKey(AppLocKey.CombatWardStat_Title, []), texts);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void DefencesCombineFromNothingAndNoneWhenNoneIsThere()
    {
        var sheet = Open(new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid), showFullInfo: false);
        Assert.False(sheet.CombineDefenses([default, default]).HasVal);
        var total = sheet.CombineDefenses([new IntStatValue(10).Some(), default, new IntStatValue(5).Some()]);
        Assert.Equal(15, total.Val.Base);
    }

    private IUiToken? _token;

    private PlayerPawnInfoViewController Open(
        IPawnChassis pawn,
        bool showFullInfo,
        ICharacter? source = null,
        Action? onShowDevInspect = null
    )
    {
        _token = _stage.Ui.Do(
            _stage.Views.Of<PlayerPawnInfoViewController>(),
            new PlayerPawnInfoViewController.Model(
                pawn,
                source.SomeNotNull(),
                onShowDevInspect is not null,
                showFullInfo,
                onShowDevInspect ?? (() => { }),
                new(UiGoBackIconStyle.Exit, r => r.Respond())
            )
        );
        _host.Step();
        return Scenes.FindAll<PlayerPawnInfoViewController>().Single(view => view.SceneObject.IsActiveInHierarchy);
    }

    private static string[] Titles(PlayerPawnInfoViewController sheet) =>
        sheet
            ._contentRect.GetAllInChildren<SettingsTitleWidget>()
            .Where(title => title.SceneObject.IsActiveInHierarchy)
            .Select(title => title.GetAllInChildren<Label>().First().Text)
            .ToArray();

    private static string[] Texts(PlayerPawnInfoViewController sheet) =>
        sheet
            ._contentRect.GetAllInChildren<Label>()
            .Where(label => label.SceneObject.IsActiveInHierarchy && label.Text.Length > 0)
            .Select(label => label.Text)
            .ToArray();
}
