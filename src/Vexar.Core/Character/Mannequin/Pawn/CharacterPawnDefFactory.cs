/*
 * Turns a character into a PawnDefinition: a list of rule models with a name, texts and an anatomy
 * id. GetFromCharacter starts from manifest constants and appends the rules that gear, buffs and
 * ascension bring. GetFromPawnDefRef instead keeps most of another pawn's rules, moves the hexes
 * of its strafing AI into a player's hex loadout, and falls back to GetFromCharacter when there is
 * no such AI. SystemInit has to run before either, since both read the resolved repositories. The
 * private methods each supply one group of rules, hexes or spawns to these two paths.
 */
namespace Vexar.Core.Character;

/// <summary>
/// Builds the player's pawn from the character: fixed rules valued from the manifests, then what the character's level,
/// gear, hexes and buffs bring. Nothing is kept between calls.
/// </summary>
public sealed class CharacterPawnDefFactory : ICharacterPawnDefFactory, ISystemHasInit
{
    public const int DefaultStartRow = -2;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPlatformRulesForLocalCharacterPawnProvider _rulesForLocalCharacterPawnProvider = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    /// <summary>
    /// The ResolveStatic fields hold null until this has run, so building a pawn earlier fails on
    /// the first repository read.
    /// </summary>
    public void SystemInit() => Resolve.Auto(this);

    public PawnDefinition GetFromCharacter(
        ICharacter character,
        BoardChunkId chunkId,
        bool isDev,
        CharacterPawnDefFactorySettings factorySettings
    )
    {
        var constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        var loadout = new CharacterLoadout(character, _contentRepo);
        // This query has not run yet: the buffs are read when the list below spreads it. Walking
        // it twice would look up, and log, each missing id twice.
        var buffRules = loadout.GetBuffRules();
        var hexes = loadout.GetHexes();
        // The two counts are independent, so Equipped can exceed Unlocked: at level 5, three
        // filled slots that require levels 1, 5 and 10 give (2, 3). CharacterAwarenessRuleModel
        // takes the six numbers by position, gear before charms before hexes and the unlocked
        // counts before the equipped ones, so a swap there would still compile.
        var (charms, gear, hexSlots) = (
            loadout.CountSlots(CharmSlot.Values),
            loadout.CountSlots(GearSlot.Values),
            loadout.CountSlots(InnateHexSlot.Values)
        );
        var prefabs = _appResourceRepo.Prefabs;

        List<PawnRuleModel> rules =
        [
            new LocalPlayerRuleModel(isDev, character.Stats.SkinColor.Now),
            new HasSauceRuleModel(10, 10, 10, 10, 10),
            new HasPawnAudioRuleModel(manifest.PlayerAudioId),
            new ExistsOnBoardRuleModel(
                chunkId,
                new(Lane: 0, Row: DefaultStartRow),
                BoardRowFace.Positive,
                blocksMovement: true,
                blocksMovementWhenDead: true,
                holdsTurf: true,
                holdsTurfWhenDead: true
            ),
            new AiDrivesByWalkingRuleModel
            {
                MaxSpeed = constants.BasePlayerMoveMaxSpeed,
                StepForce = 0.1f,
                StepUnknownFxiId = new(prefabs.AvatarFootstepUnknown.Id),
            },
            new AiFacesTargetRuleModel { Acceleration = 10 },
        ];
        // Spawns that are not valid are dropped, so a level can unlock a crystal and still add no
        // spawn for it. With the option off the rule is left out altogether.
        if (factorySettings.EnableManaSpawn)
            rules.Add(
                new CreatesManaRuleModel(
                    autoCollectMana: false,
                    useSpawnTableOverride: true,
                    [.. ManaSpawns(manifest, character).Where(spawn => spawn.IsValid)]
                )
            );

        // Order matters where rules are sorted by priority with a stable sort, as the virtual pawn
        // does while there is no rule processor: rules of equal priority keep the order given
        // here, base values first, then charms, equipment, costumes, buffs, ascension and
        // platform.
        rules.AddRange([
            new HasTeamRuleModel(EncounterTeam.Player, true),
            new CommonStatMathRuleModel(),
            new CommonProjectileMechanicsRuleModel(),
            new CanCollectManaRuleModel(),
            new CharacterAwarenessRuleModel(
                character.Stats.Xp,
                [.. character.Wallet.AllCurrencies],
                gear.Unlocked,
                charms.Unlocked,
                hexSlots.Unlocked,
                gear.Equipped,
                charms.Equipped,
                hexSlots.Equipped
            ),
            new HasMovementAwarenessRuleModel(),
            ItemLoadout(character, factorySettings),
            new TargetsByLookingNearbyRuleModel(),
            new HasHexLoadoutRuleModel(hexes, WipHexes(), loadout.GetPotions()),
            new RevealsMandalaRuleModel(),
            new RevealsHighlightsRuleModel(maxDistance: 8, raycastFrequency: 0.2f),
            .. StagedRules(constants),
            new StagedEffectInteractionsRuleModel(),
            new HasAnatomyScaleRuleModel(1),
            new HasLevelRuleModel { Level = character.Stats.Level },
            new HasHealthRuleModel
            {
                InitialHealth = constants.BasePlayerHealth,
                MaximumHealth = constants.BasePlayerHealth,
            },
            new HasWardRuleModel { InitialWard = 0, MaximumWard = 0 },
            new HasPoiseRuleModel
            {
                InitialPoise = constants.BasePlayerPoise,
                MaxPoise = constants.BasePlayerPoise,
                ShowMandala = factorySettings.EnableManaSpawn,
                CanBeStaggered = true,
            },
            new HasManaRuleModel(
                constants.BasePlayerManaInitialCrystals,
                constants.BasePlayerManaCrystalCapacity,
                constants.BasePlayerManaRegenDelay
            ),
            new CanCriticalRuleModel { Chance = constants.BasePlayerCritChance, Multi = constants.BasePlayerCritMulti },
            new CanCastRuleModel(constants.BasePlayerCastSpeed),
            new PrimaryStatsRuleModel
            {
                Accuracy = constants.BasePlayerAccuracy,
                Evasion = constants.BasePlayerEvasion,
                MagicSkill = constants.BasePlayerMagicSkill,
                Luck = constants.BasePlayerLuck,
                Chaos = constants.BasePlayerChaos,
            },
            new DamageRuleModel { DamageMult = 1, DamageResist = 0 },
            new HasAttackPowerRuleModel { OffensePower = constants.BasePlayerAttack },
            new HasDefensePowerRuleModel { DefensePower = constants.BasePlayerDefense },
            new ScalesWithLevelRuleModel
            {
                ScalingCoefficient = 0.5f,
                ScaledStats = [.. ScalesWithLevelRuleModel.DefaultPlayerScaling],
            },
            new CanHaveMinionsRuleModel { MinionLimit = constants.MinionCapacity },
            .. GetRulesForItem(character.Mannequin.GetAllActive<Charm>()),
            .. GetRulesForItem(character.Mannequin.GetAllActive<Equipment>()),
            .. GetRulesForItem(character.Mannequin.GetAllActive<CostumeItem>()),
            .. buffRules,
            .. loadout.GetAscensionRules(),
            .. _rulesForLocalCharacterPawnProvider.Get(character),
        ]);

        // Both ways of building use the id -1, so the id does not tell two player pawns apart.
        return new(
            new(-1),
            character.Stats.Name.ToSnakeCase(),
            new(new("pawn_player_title", LocIdType.UseAsCode), new("pawn_player_narrative", LocIdType.UseAsCode)),
            prefabs.PawnAnatomyAvatar.Id,
            requestDefaultBoardRulesAtRuntime: false,
            requestDefaultBaddyRulesAtRuntime: false,
            [.. rules]
        );
    }

    /// <summary>
    /// The other pawn supplies the anatomy, the default-rule requests and its rules but for two
    /// kinds. The character supplies skin colour, experience, currencies, potions and part of the
    /// name; its gear, buffs and ascension bring nothing here. chunkId and factorySettings take
    /// effect only through the fallback.
    /// </summary>
    public PawnDefinition GetFromPawnDefRef(
        PawnDefinition pawnDefRef,
        ICharacter character,
        BoardChunkId chunkId,
        bool isDev,
        CharacterPawnDefFactorySettings factorySettings
    )
    {
        var ais = pawnDefRef.Rules.OfType<AiStrafeShooterRuleModel>().ToArray();
        // Without a strafing AI there is no hex list to take over, so the result is the
        // character's ordinary pawn, with none of the other pawn's looks or rules.
        if (ais.Length == 0)
        {
            Log.Error(
                $"{nameof(CharacterPawnDefFactory)}::GetFromPawnDefRef failed to get aiRuleModels @ defRef '{pawnDefRef.KestrumName}', defaulting to GetFromCharacter"
            );
            return GetFromCharacter(character, chunkId, isDev, factorySettings);
        }
        // Extra AI rules are logged but do not stop the build: the hexes of the first are used,
        // and the filter below removes them all.
        if (ais.Length > 1)
            Log.Error(
                $"{nameof(CharacterPawnDefFactory)}::GetFromPawnDefRef found {ais.Length} aiRuleModels @ defRef '{pawnDefRef.KestrumName}', using first"
            );

        var mana = pawnDefRef.Rules.OfType<HasManaRuleModel>().Any() ? HexManaProtocol.Innate : default;
        // The index is taken before missing hexes are dropped, so it stays the place in the AI's
        // own list: if the second of three is not in the content, the two left carry 0 and 2. The
        // query runs when it is spread into the loadout rule below.
        var hexes = ais[0]
            .Hexes.Select((entry, i) => (Entry: entry, Index: i))
            .SelectMany(pair =>
                _contentRepo
                    .TryGet(pair.Entry.Hex)
                    .ToEnumerable()
                    .Select(hex => (hex, HexInstanceConfig.GetBaddy(mana, pair.Entry.Some(), pair.Index)))
            );
        var loadout = new CharacterLoadout(character, _contentRepo);
        // The rules kept are the other definition's own objects, not copies, so changing one here
        // would change that definition too. The six zeros stand where GetFromCharacter passes its
        // slot counts, and the empty first list where it passes the equipped hexes.
        PawnRuleModel[] rules =
        [
            new LocalPlayerRuleModel(isDev, character.Stats.SkinColor.Now),
            new CharacterAwarenessRuleModel(character.Stats.Xp, [.. character.Wallet.AllCurrencies], 0, 0, 0, 0, 0, 0),
            new HasMovementAwarenessRuleModel(),
            new HasHexLoadoutRuleModel([], [.. hexes], loadout.GetPotions()),
            .. pawnDefRef.Rules.Where(rule => rule is not AiStrafeShooterRuleModel and not HasMandalaRuleModel),
        ];
        // For a KestrumName of 'ogre' the name ends in '_as_ogre' and the title is
        // 'pawn_player_title_as_ogre', marked for use as is, where GetFromCharacter marks its
        // texts as codes.
        var name = $"{character.Stats.Name.ToSnakeCase()}_as_{pawnDefRef.KestrumName}";
        return new(
            new(-1),
            name,
            new(
                new($"pawn_player_title_as_{pawnDefRef.KestrumName}", LocIdType.PreResolvedUseAsIs),
                new($"pawn_player_narrative_as_{pawnDefRef.KestrumName}", LocIdType.PreResolvedUseAsIs)
            ),
            pawnDefRef.AnatomyId,
            pawnDefRef.RequestDefaultBoardRulesAtRuntime,
            pawnDefRef.RequestDefaultBaddyRulesAtRuntime,
            rules
        );
    }

    // Each further kind of crystal is earned by levels; fire comes before water.
    private static IEnumerable<ManaCrystalSpawn> ManaSpawns(ContentItemManifest manifest, ICharacter character)
    {
        yield return new(manifest.ManaDefaultId, 1);
        // A level equal to the threshold counts, and nothing is replaced on the way up: level 5
        // gives the default crystal alone, level 9 adds earth and fire, and from level 24 all
        // eleven entries are there. Each added entry has 0.2 against the default's 1.
        var byLevel = new (int Level, Id<ManaCrystal> Crystal)[]
        {
            (6, manifest.ManaKabbalahEarthId),
            (8, manifest.ManaKabbalahFireId),
            (10, manifest.ManaKabbalahWaterId),
            (12, manifest.ManaKabbalahAirId),
            (14, manifest.ManaKabbalahSoulId),
            (16, manifest.ManaKabbalahSpiritId),
            (18, manifest.ManaKabbalahBodyId),
            (20, manifest.ManaKabbalahSunId),
            (22, manifest.ManaKabbalahMoonId),
            (24, manifest.ManaKabbalahPhilosophersStoneId),
        };
        foreach (var (level, crystal) in byLevel)
        {
            if (character.Stats.Level >= level)
                yield return new(crystal, 0.2f);
        }
    }

    /// <summary>
    /// Each walk builds new models, so two builds do not share one. The table, not the names, ties
    /// a model to its constant: rot takes the dysentery time, entangle the root time and cold the
    /// freeze time.
    /// </summary>
    private static IEnumerable<StagedPawnRuleModel> StagedRules(GameConstantsManifest c)
    {
        (StagedPawnRuleModel Model, float DecayTime)[] table =
        [
            (new StagedArmorRuleModel(), c.ArmorStageDecayTime),
            (new StagedSuperchargeRuleModel(), c.SuperchargeStageDecayTime),
            (new StagedHasteRuleModel(), c.HasteStageDecayTime),
            (new StagedInvisibleRuleModel(), c.InvisibleStageDecayTime),
            (new StagedEnlightenRuleModel(), c.EnlightenStageDecayTime),
            (new StagedMuddleRuleModel(), c.MuddleStageDecayTime),
            (new StagedDespairRuleModel(), c.DespairStageDecayTime),
            (new StagedSlothRuleModel(), c.SlothStageDecayTime),
            (new StagedShockRuleModel(), c.ShockStageDecayTime),
            (new StagedBurnRuleModel(), c.BurnStageDecayTime),
            (new StagedWetRuleModel(), c.WetStageDecayTime),
            (new StagedWoundRuleModel(), c.WoundStageDecayTime),
            (new StagedPoisonRuleModel(), c.PoisonStageDecayTime),
            (new StagedFragileRuleModel(), c.FragileStageDecayTime),
            (new StagedRotRuleModel(), c.DysenteryStageDecayTime),
            (new StagedBlindRuleModel(), c.BlindStageDecayTime),
            (new StagedEntangleRuleModel(), c.RootStageDecayTime),
            (new StagedColdRuleModel(), c.FreezeStageDecayTime),
            (new StagedGluttonyRuleModel(), c.GluttonyStageDecayTime),
            (new StagedRageRuleModel(), c.RageStageDecayTime),
        ];
        foreach (var (model, decayTime) in table)
        {
            (model.StageScale, model.DefenseVs, model.DecayTime) = (c.DefaultStageScale, 0, decayTime);
            yield return model;
        }
    }

    private HasItemLoadoutRuleModel ItemLoadout(ICharacter character, CharacterPawnDefFactorySettings settings)
    {
        var mannequin = character.Mannequin;
        var prefabs = _appResourceRepo.Prefabs;
        var model = new HasItemLoadoutRuleModel
        {
            OverrideWandDo = true,
            WandScale = 0.5f,
            BookScale = 0.35f,
        };
        (model.WandMode, model.WandItem) = Item(mannequin.Get((IMannequinSlot)GearSlot.Wand));
        (model.BookMode, model.BookItem) = Item(mannequin.Get((IMannequinSlot)GearSlot.Book));

        var slots = CostumeSlot.Values.ToArray();
        // Paired with slots by index, so this order, that of CostumeSlot.Values and that in which
        // pieces is unpacked below must agree: mask, torso, legs, feet, hair, hands, head.
        // Reordering one alone would give a slot another's default, and a slot added without a
        // default here would run past the end of this array.
        var defaults = new[]
        {
            prefabs.DefaultPlayerCostumeMask,
            prefabs.DefaultPlayerCostumeTorso,
            prefabs.DefaultPlayerCostumeLegs,
            prefabs.DefaultPlayerCostumeFeet,
            prefabs.DefaultPlayerCostumeHair,
            prefabs.DefaultPlayerCostumeHands,
            prefabs.DefaultPlayerCostumeHead,
        };
        var pieces = new (HasItemLoadoutRuleModel.ItemInLoadoutMode, Id<InventoryItem>, AssetId<InventoryItemAnatomy>)[
            slots.Length
        ];
        for (var i = 0; i < slots.Length; i++)
        {
            var (itemOverride, anatomyOverride) = settings.GetOverrides(slots[i]);
            ResolveMannequinItem(mannequin, slots[i], defaults[i], itemOverride, anatomyOverride, out var anatomy);
            pieces[i] = Piece(mannequin.Get((IMannequinSlot)slots[i]), anatomy);
        }
        (model.MaskMode, model.MaskItem, model.MaskAnatomy) = pieces[0];
        (model.TorsoMode, model.TorsoItem, model.TorsoAnatomy) = pieces[1];
        (model.LegsMode, model.LegsItem, model.LegsAnatomy) = pieces[2];
        (model.FeetMode, model.FeetItem, model.FeetAnatomy) = pieces[3];
        (model.HairMode, model.HairItem, model.HairAnatomy) = pieces[4];
        (model.HandsMode, model.HandsItem, model.HandsAnatomy) = pieces[5];
        (model.HeadMode, model.HeadItem, model.HeadAnatomy) = pieces[6];
        return model;

        static (HasItemLoadoutRuleModel.ItemInLoadoutMode, Id<InventoryItem>) Item(Option<Id<InventoryItem>> item) =>
            item.HasVal ? (HasItemLoadoutRuleModel.ItemInLoadoutMode.Item, item.Val) : (default, default);

        // An anatomy outranks the item, whose id is still passed along. A slot holding item X with
        // anatomy A gives (Anatomy, X, A); X alone gives (Item, X, missing anatomy); an empty slot
        // whose default visual is D gives (Anatomy, default, D).
        static (HasItemLoadoutRuleModel.ItemInLoadoutMode, Id<InventoryItem>, AssetId<InventoryItemAnatomy>) Piece(
            Option<Id<InventoryItem>> item,
            Option<AssetId<InventoryItemAnatomy>> anatomy
        ) =>
            anatomy.HasVal
                ? (HasItemLoadoutRuleModel.ItemInLoadoutMode.Anatomy, item.HasVal ? item.Val : default, anatomy.Val)
            : item.HasVal
                ? (HasItemLoadoutRuleModel.ItemInLoadoutMode.Item, item.Val, MissingAssetId.InventoryItemAnatomy)
            : (default, default, MissingAssetId.InventoryItemAnatomy);
    }

    /// <summary>
    /// The visual to show in one costume slot in place of its item's own: an anatomy override wins; else the default
    /// visual when the slot, after its item override, holds nothing; else none, and the slot's item is shown.
    /// </summary>
    internal static void ResolveMannequinItem<T>(
        ICharacterMannequin mannequin,
        Slot<T> slot,
        AppMono<InventoryItemAnatomy> defaultAnatomy,
        Option<Option<Id<T>>> itemOverride,
        Option<Option<AssetId<InventoryItemAnatomy>>> anatomyOverride,
        out Option<AssetId<InventoryItemAnatomy>> itemAnatomy
    )
        where T : InventoryItem, IMannequinSlottable
    {
        var item = mannequin.Get(slot);
        // An item override set to nothing counts the slot as empty even while the mannequin holds
        // an item, so the default visual can apply; an unset one leaves the mannequin's item to
        // decide.
        var resolved = itemOverride.HasVal ? itemOverride.Val : item;
        itemAnatomy = default;
        // The early return matters when the override is set to nothing: itemAnatomy is then none,
        // and going on would put the default visual into an empty slot that was asked for no
        // anatomy.
        if (anatomyOverride.HasVal)
        {
            itemAnatomy = anatomyOverride.Val;
            return;
        }
        // A default without a valid id counts as no default, and the slot gets no anatomy.
        if (resolved.IsNone && defaultAnatomy.Id.IsValid)
            itemAnatomy = defaultAnatomy.Id.Some();
    }

    /// <summary>The rules of the given items' bundles, in order; an item or bundle the content lacks brings none.</summary>
    internal IEnumerable<PawnRuleModel> GetRulesForItem<T>(IEnumerable<Id<T>> items)
        where T : InventoryItem, IHasRuleBundle =>
        from id in items
        from item in _contentRepo.TryGet(id).ToEnumerable()
        from bundle in _contentRepo.TryGet(item.RulesId.As<PawnRuleBundle>()).ToEnumerable()
        from rule in bundle.Rules
        select rule;

    /// <summary>The hexes still being tried out that the testers' switches ask for, after the character's own.</summary>
    private (HexRuleModel, HexInstanceConfig)[] WipHexes()
    {
        // The switches are read again at each build and are independent: with both on the result
        // is celestial magic, peregrine charge and mana mantle, in that order, and with both off
        // it is empty.
        var wip = new WipHexProvider();
        List<(HexRuleModel, HexInstanceConfig)> extra = [];
        if (_config.Get(Configs.ExperimentalAddPeregrineCharge))
            extra.AddRange([wip.CelestialMagic.ToValueTuple(), wip.PeregrineCharge.ToValueTuple()]);
        if (_config.Get(Configs.ExperimentalAddManaMantle))
            extra.Add(wip.ManaMantle.ToValueTuple());
        return [.. extra];
    }
}
