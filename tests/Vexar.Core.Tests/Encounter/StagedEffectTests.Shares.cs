namespace Vexar.Core.Tests;

// Effects that lend their shares of a stat, slow, muddle, freeze and overfeed a pawn, and their payloads.
public sealed partial class StagedEffectTests
{
    // Each effect takes back only what it gave itself: Muddle's malus and Supercharge's bonus share one stat, and
    // Blind's whole steps come and go with the stage.
    [Fact]
    public void EachEffectReplacesOnlyItsOwnShareOfAStat()
    {
        var constants = Stage.Content.GetTheOnly<GameConstantsManifest>();
        (constants.MuddleManaRegenMalusPerStage, constants.SuperchargeManaRegenBonusPerStage) = (0.5f, 0.25f);
        constants.BlindAccuracyMalusPerStage = 0.25f;
        Enter(
            Kind(typeof(StagedMuddleRuleModel)),
            Kind(typeof(StagedSuperchargeRuleModel)),
            Kind(typeof(StagedBlindRuleModel))
        );
        if (!_pawn.Stats.Has(CommonStat.ManaRegenInMulti))
            _pawn.Stats.Create(CommonStat.ManaRegenInMulti, MultiplierStatValue.One);
        if (!_pawn.Stats.Has(CommonStat.Accuracy))
            _pawn.Stats.Create(CommonStat.Accuracy, new IntStatValue(10));

        Send(Stages(StagedStat.Muddle, 2), Stages(StagedStat.Supercharge, 3), Stages(StagedStat.Blind, 3));
        Assert.Equal(new MultiplierStatValue(1.75f, 2), _pawn.Stats.Get(CommonStat.ManaRegenInMulti).Val);
        Assert.Equal(2, _pawn.Stats.Get(CommonStat.Accuracy).Val.MultMalus);

        Send(new StatStagedCureImpulse { TargetStat = StagedStat.Muddle }, Stages(StagedStat.Blind, -1));
        Assert.Equal(new MultiplierStatValue(1.75f, 1), _pawn.Stats.Get(CommonStat.ManaRegenInMulti).Val);
        Assert.Equal(1, _pawn.Stats.Get(CommonStat.Accuracy).Val.MultMalus);
    }

    // Enlighten sharpens aim and luck by its stages, Rage and Despair push attack up and down, Rage grows its
    // pawn up to a cap, Despair slows its passive charge, and each gives its share back as its stages go.
    [Fact]
    public void EnlightenRageAndDespairLendTheirSharesByTheStage()
    {
        var constants = Stage.Content.GetTheOnly<GameConstantsManifest>();
        (constants.EnlightenAccuracyBonusPerStage, constants.EnlightenCritChanceBonusPerStage) = (0.25f, 0.5f);
        (constants.RageAttackBonusPerStage, constants.DespairAttackMalusPerStage) = (0.5f, 0.25f);
        (constants.RageAnatomyScaleBonusPerStage, constants.RageAnatomyScaleBonusMax) = (0.5f, 0.75f);
        constants.DespairHexChargeMalusPerStage = 0.25f;
        Enter(
            Kind(typeof(StagedEnlightenRuleModel)),
            Kind(typeof(StagedRageRuleModel)),
            Kind(typeof(StagedDespairRuleModel))
        );
        if (!_pawn.Stats.Has(CommonStat.Accuracy))
            _pawn.Stats.Create(CommonStat.Accuracy, new IntStatValue(10));
        if (!_pawn.Stats.Has(CommonStat.CritChance))
            _pawn.Stats.Create(CommonStat.CritChance, new FloatStatValue(0.1f));
        if (!_pawn.Stats.Has(CommonStat.AttackPower))
            _pawn.Stats.Create(CommonStat.AttackPower, new IntStatValue(10));
        if (!_pawn.Stats.Has(CommonStat.AnatomyScale))
            _pawn.Stats.Create(CommonStat.AnatomyScale, new FloatStatValue(1));
        if (!_pawn.Stats.Has(CommonStat.HexChargePassiveInMulti))
            _pawn.Stats.Create(CommonStat.HexChargePassiveInMulti, MultiplierStatValue.One);
        var (accuracy, crit, attack) = (
            _pawn.Stats.Get(CommonStat.Accuracy).Val,
            _pawn.Stats.Get(CommonStat.CritChance).Val,
            _pawn.Stats.Get(CommonStat.AttackPower).Val
        );
        var (scale, charge) = (
            _pawn.Stats.Get(CommonStat.AnatomyScale).Val,
            _pawn.Stats.Get(CommonStat.HexChargePassiveInMulti).Val
        );

        Send(Stages(StagedStat.Enlighten, 2), Stages(StagedStat.Rage, 2), Stages(StagedStat.Despair, 2));
        Assert.Equal(accuracy.MultBonus + 0.5f, _pawn.Stats.Get(CommonStat.Accuracy).Val.MultBonus, 0.0001f);
        Assert.Equal(crit.MultBonus + 1, _pawn.Stats.Get(CommonStat.CritChance).Val.MultBonus, 0.0001f);
        Assert.Equal(attack.MultBonus + 1, _pawn.Stats.Get(CommonStat.AttackPower).Val.MultBonus, 0.0001f);
        Assert.Equal(attack.MultMalus + 0.5f, _pawn.Stats.Get(CommonStat.AttackPower).Val.MultMalus, 0.0001f);
        // Rage's growth stops at its cap (two stages would give 1), Despair slows the passive charge.
        Assert.Equal(scale.MultBonus + 0.75f, _pawn.Stats.Get(CommonStat.AnatomyScale).Val.MultBonus, 0.0001f);
        Assert.Equal(charge.Malus + 0.5f, _pawn.Stats.Get(CommonStat.HexChargePassiveInMulti).Val.Malus, 0.0001f);

        Send(Stages(StagedStat.Enlighten, -2), Stages(StagedStat.Rage, -2), Stages(StagedStat.Despair, -2));
        Assert.Equal(accuracy, _pawn.Stats.Get(CommonStat.Accuracy).Val);
        Assert.Equal(crit, _pawn.Stats.Get(CommonStat.CritChance).Val);
        Assert.Equal(attack, _pawn.Stats.Get(CommonStat.AttackPower).Val);
        Assert.Equal(scale, _pawn.Stats.Get(CommonStat.AnatomyScale).Val);
        Assert.Equal(charge, _pawn.Stats.Get(CommonStat.HexChargePassiveInMulti).Val);
    }

    // Entangle slows walking by its stages, and gives the slowness back when cured.
    [Fact]
    public void EntangleSlowsWalkingByItsStages()
    {
        Stage.Content.GetTheOnly<GameConstantsManifest>().RootMoveSpeedMalusPerStage = 0.5f;
        Enter(Kind(typeof(StagedEntangleRuleModel)));
        if (!_pawn.Stats.Has(CommonStat.MoveSpeedMulti))
            _pawn.Stats.Create(CommonStat.MoveSpeedMulti, MultiplierStatValue.One);
        var before = _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Malus;

        Send(Stages(StagedStat.Root, 3));
        Assert.Equal(before + 1.5f, _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Malus, 4);
        Send(new StatStagedCureImpulse { TargetStat = StagedStat.Root });
        Assert.Equal(before, _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Malus, 4);
    }

    // A pawn on its way to a goal sheds Entangle at the walking pace, which takes the place of the standing one.
    [Fact]
    public void Entangle_wears_off_at_the_walking_pace_only_while_the_pawn_is_on_its_way()
    {
        Stage.Content.GetTheOnly<GameConstantsManifest>().RootStageDecayMultiWhileMoving = 2;
        Enter();
        using var rule = new StagedEntangleRule(
            _pawn,
            (StagedEntangleRuleModel)Kind(typeof(StagedEntangleRuleModel), 8)
        );
        var tick = Stage.Clock.TickFrequency;

        float Loss()
        {
            _pawn.Stats.Set(StagedStat.Root, new StagedStatValue(0, 5, 10));
            rule.ClockTick();
            return 5 - ValueOf(StagedStat.Root).Progress;
        }

        var standing = Loss();
        if (!_pawn.Stats.Has(RuntimeStat.DriveGoal))
            _pawn.Stats.Create(RuntimeStat.DriveGoal, DrivingGoalStatValue.Empty);
        var atGoal = Loss();
        var walking = DrivingGoalStatValue.Empty with { DrivingState = DrivingState.Empty with { IsAtGoal = false } };
        _pawn.Stats.Set(RuntimeStat.DriveGoal, walking);
        var onTheWay = Loss();

        Assert.Equal(tick / 8 * 10, standing, 4);
        Assert.Equal(standing, atGoal, 4);
        Assert.Equal(tick / 2 * 10, onTheWay, 4);
    }

    // Each prime that ends sheds a stage of Muddle, while any is left.
    [Fact]
    public void EveryEndOfAPrimeShedsAStageOfMuddle()
    {
        Enter(Kind(typeof(StagedMuddleRuleModel)));
        Send(Stages(StagedStat.Muddle, 2));
        var primeEnds = _pawn.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd);
        HexCastStatValue.CastEndSummary End() =>
            new(new DummyHex(new(0, default), 0), ImpulseCost.Empty, true, false, HexEndProtocol.LocalSuccess);

        primeEnds.Invoke(End());
        Assert.Equal(1, ValueOf(StagedStat.Muddle).Stage);
        primeEnds.Invoke(End());
        primeEnds.Invoke(End());
        Assert.Equal(0, ValueOf(StagedStat.Muddle).Stage);
    }

    // A payload of 2 damage, scaled by base + per stage × 3 stages and held to the most given.
    [Theory]
    [InlineData(1, 0.5f, 0, 0, 5)]
    [InlineData(1, 0.5f, 2, 0, 4)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 0.5f, 0, 4, 0)]
    public void SpendingAnEffectScalesItsPayloadByItsStages(
        float basis,
        float perStage,
        float maxScale,
        int minStage,
        float dealt
    )
    {
        Enter(Kind(typeof(StagedWetRuleModel)));
        Send(Stages(StagedStat.Wet, 3));

        Send(
            new StatStagedUseAsPayloadImpulse
            {
                TargetStat = StagedStat.Wet,
                BasePayloadScaleMulti = basis,
                PayloadScaleMultiPerStage = perStage,
                MaxScale = maxScale,
                MinStageRequired = minStage,
                Payload = [DamageImpulse.Default with { DamageAmount = 2 }],
                HitConfig = HitConfig.DefaultFriendly,
            }
        );

        Assert.Equal(dealt == 0 ? [] : [dealt], _damage);
        Assert.Equal(3, ValueOf(StagedStat.Wet).Stage);
    }

    [Fact]
    public void ProliferatingMultipliesTheWholeAmountBuiltUp()
    {
        Enter(Kind(typeof(StagedBurnRuleModel)));
        Send(
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Burn,
                Power = 15,
            },
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Burn,
                Power = -10,
            }
        );
        Assert.Equal(new StagedStatValue(1, 5, 10), ValueOf(StagedStat.Burn));

        // Ten for the stage passed and five towards the next: doubled, fifteen more.
        Send(new StatStagedProliferateImpulse { TargetStat = StagedStat.Burn, StageProliferateMulti = 2 });

        Assert.Equal(new StagedStatValue(1, 20, 10), ValueOf(StagedStat.Burn));
    }

    // A sender kept from passing the effect on still hands over whole stages, only without the power.
    [Fact]
    public void APreventedSenderAddsStagesButNoPower()
    {
        Enter(Kind(typeof(StagedBurnRuleModel)));
        _pawn.Stats.Set(StagedStat.BurnCanOut, PreventionSetStatValue.Prevented);

        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Burn, Power = 8, DeltaStage = 1 });

        Assert.Equal(new StagedStatValue(1, 20, 10), ValueOf(StagedStat.Burn));
    }

    [Fact]
    public void AFrozenEnemyCannotMoveUntilItHasThawed()
    {
        Enter(Kind(typeof(StagedColdRuleModel)), new AiDrivesByWalkingRuleModel());

        Send(Stages(StagedStat.Freeze, 2));
        Assert.False(_pawn.IsFreeTo(CommonStat.CanMove));

        Host.StepFor(5);
        Assert.True(_pawn.IsFreeTo(CommonStat.CanMove));
        Assert.Empty(_pawn.Mandala.Rings);
    }

    // A few taps break the player out of the ice, which never thaws by itself, and the space bar does what a tap does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerFrozenSolidBreaksFreeByTapsOrBySpace(bool bySpace)
    {
        Enter(Kind(typeof(StagedColdRuleModel)), new CanCastRuleModel());
        _pawn.Stats.Create(PlayerStat.IsLocalPlayer, true);
        Send(Stages(StagedStat.Freeze, 2));
        Host.StepFor(1);
        Assert.False(_pawn.IsFreeTo(CommonStat.CanCast));

        var taps = 0;
        for (; taps < 30 && !_pawn.IsFreeTo(CommonStat.CanCast); taps++)
        {
            if (bySpace)
                InputFeed.SetKey(Key.Space, true);
            else
                InputFeed.SetButton(PointerButton.Primary, true);
            Host.Step();
            InputFeed.ReleaseAll();
            Host.Step();
        }
        Assert.True(_pawn.IsFreeTo(CommonStat.CanCast));
        Assert.InRange(taps, 2, 29);
    }

    [Fact]
    public void AFrozenPawnTakesNoStepAndStartsNoCastButCanStillBePushed()
    {
        Stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
        var mend = new BasicSelfHexModel
        {
            KestrumName = "mend",
            CastTime = 0.5f,
            MaxCharges = 1,
            Payload = [HealImpulse.Default with { HealAmount = 1 }],
        };
        Enter(
            Kind(typeof(StagedColdRuleModel)),
            new HasTeamRuleModel { Team = EncounterTeam.Baddy },
            new AiDrivesByWalkingRuleModel { MaxSpeed = 3 },
            new CanCastRuleModel(),
            new HasHexLoadoutRuleModel([], [(mend, HexInstanceConfig.GetDummy(0))], [])
        );
        var row = RowOf(_pawn);
        Send(Stages(StagedStat.Freeze, 2));

        Send(new BoardRowMoveImpulse(-1, BoardSpaceMoveType.Walk), CastHexAtIndexImpulse.Default);
        Host.StepFor(1);
        Assert.Equal(row, RowOf(_pawn));
        Assert.False(_pawn.Stats.Get(RuntimeStat.HexCast).Val.IsCasting);

        Send(new BoardRowMoveImpulse(1, BoardSpaceMoveType.Push));
        Assert.Equal(row + 1, RowOf(_pawn));

        static int RowOf(IPawnChassis pawn) => pawn.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row;
    }

    // The tenth stage of Gluttony is one meal too many: the pawn's poise breaks and the effect cures itself. Rising
    // below that, or with the pawn already dead, it only fills up.
    [Theory]
    [InlineData(9, true, 9, false)]
    [InlineData(10, true, 0, true)]
    [InlineData(10, false, 10, false)]
    public void A_pawn_that_overeats_loses_its_poise_and_its_gluttony(int stages, bool alive, int left, bool broken)
    {
        Enter(Kind(typeof(StagedGluttonyRuleModel)));
        var breaks = 0;
        Stage.Rerariri.WhenReceived<PoiseBreakImpulse>(_pawn, _ => breaks++);
        if (!alive)
            _pawn.Stats.Create(CommonStat.IsAlive, false);

        Send(Stages(StagedStat.Gluttony, stages));

        Assert.Equal(left, ValueOf(StagedStat.Gluttony).Stage);
        Assert.Equal(broken ? 1 : 0, breaks);
    }

    // Each meal below the tenth tastes good; the tenth is one too many, and the cure it brings shows the fall before
    // the words of the overeating.
    [Fact]
    public void Gluttony_speaks_of_each_meal_and_of_the_one_too_many()
    {
        string[] yum = ["Yum!", "Delicious!", "More!", "Scrumptious!", "Mmm!"];
        string[] overeat = ["Urp.", "Too much...", "So full...", "Regret.", "Never again."];
        Stage.FeedbackMode = ImpulseFeedbackMode.FirstPerson;
        Enter(Kind(typeof(StagedGluttonyRuleModel)));
        List<string> lines = [];
        Stage.OnNewNotification.Subscribe(note => lines.Add(((VexarTextNotification)note).Text));

        Send(Stages(StagedStat.Gluttony, 9));
        Host.StepFor(0.3f);
        Send(Stages(StagedStat.Gluttony, 1));
        Host.StepFor(0.3f);

        Assert.Equal(3, lines.Count);
        Assert.Contains(lines[0], yum);
        Assert.Equal("Gluttony DOWN ", lines[1]);
        Assert.Contains(lines[2], overeat);
    }
}
