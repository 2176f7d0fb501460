/*
 * Builds three hexes in code, once, in the constructor, and offers each as a pair of rule model
 * and instance configuration. The two static tables at the top are expanded into model objects
 * there, one object per row, while Peregrine builds its model by hand. Config supplies the second
 * half of each pair, and the small helpers at the end turn plain asset names into typed ids. After
 * construction nothing is rebuilt, so each read of a property gives the same objects.
 */
namespace Vexar.Core.Character;

/// <summary>
/// Three hexes that are still being tried out and live only in code, each with the configuration that puts it into
/// the player's loadout. The pawn factory adds those that the testers' switches ask for.
/// </summary>
public sealed class WipHexProvider
{
    /// <summary>
    /// Config passes this one index for each of the three hexes, so they all ask for the same place
    /// in the loadout.
    /// </summary>
    private const int LoadoutIndex = 6;

    /// <summary>
    /// Each row becomes one MantleIdSet in the constructor. The first row, for instance, gives mana
    /// 1093 the rule bundle 5830 with its own icon and crown effect. Mana and Bundle are both plain
    /// ints told apart only by position, so a swapped pair would still compile. The hand effect has
    /// no column because all the mantles share it.
    /// </summary>
    private static readonly (int Mana, int Bundle, string Icon, string Crown)[] Mantles =
    [
        (1093, 5830, "mana_elemental_fire", "fxs_hex_manamantle_crown_elemental_fire"),
        (2688, 5834, "mana_elemental_body", "fxs_hex_manamantle_crown_elemental_body"),
        (478, 5839, "mana_sweet", "fxs_hex_manamantle_crown_sweet"),
        (2682, 5835, "mana_elemental_spirit", "fxs_hex_manamantle_crown_elemental_spirit"),
        (2689, 5838, "mana_elemental_philosophers_stone", "fxs_hex_manamantle_crown_elemental_philosophers_stone"),
        (479, 5840, "mana_spicy", "fxs_hex_manamantle_crown_spicy"),
        (1091, 5832, "mana_elemental_air", "fxs_hex_manamantle_crown_elemental_air"),
        (1092, 5829, "mana_elemental_earth", "fxs_hex_manamantle_crown_elemental_earth"),
        (1094, 5831, "mana_elemental_water", "fxs_hex_manamantle_crown_elemental_water"),
        (2681, 5833, "mana_elemental_soul", "fxs_hex_manamantle_crown_elemental_soul"),
        (2686, 5837, "mana_elemental_moon", "fxs_hex_manamantle_crown_elemental_moon"),
        (2687, 5836, "mana_elemental_sun", "fxs_hex_manamantle_crown_elemental_sun"),
        (3566, 5844, "mana_damned", "fxs_hex_manamantle_crown_damned"),
        (3671, 5841, "mana_glass_pickle", "fxs_hex_manamantle_crown_pickle"),
        (4463, 5845, "mana_molasses", "fxs_hex_manamantle_crown_molasses"),
        (5254, 5842, "mana_quack", "fxs_hex_manamantle_crown_quack"),
        (5814, 5846, "mana_summerwine", "fxs_hex_manamantle_crown_summerwine"),
        (5815, 5809, "mana_glitch", "fxs_hex_manamantle_crown_glitch"),
    ];

    /// <summary>
    /// Each inner array is one stage, and its ids are the hexes possible in that stage. The four
    /// stages narrow from four ids to three, two and one. Select keeps both orders as written,
    /// including 3012 before 3011.
    /// </summary>
    private static readonly int[][] SwitchStages =
    [
        [3009, 3010, 3012, 3011],
        [3015, 3014, 3016],
        [3017, 3018],
        [3019],
    ];

    public WipHexProvider()
    {
        // The stage table becomes four MaintainSwitchStage objects, the last holding only hex
        // 3019. Each id is declared as an Id of HexRuleModel but carries
        // typeof(BasicSelfHexModel), so a hex of another kind can't simply be added to the table:
        // it would be labelled with the wrong type.
        CelestialMagic = new(
            new MaintainBuildUpSwitchHexModel
            {
                Usage = new(),
                Stages =
                [
                    .. SwitchStages.Select(ids => new MaintainSwitchStage
                    {
                        PossibleHexIds =
                        [
                            .. ids.Select(id => new Id<HexRuleModel>(typeof(BasicSelfHexModel).Some(), id)),
                        ],
                    }),
                ],
            },
            Config("Celestial Magic", "item_anatomy_hex_null_sphere", HexAnimationType.SuperAttack)
        );
        PeregrineCharge = new(
            Peregrine(),
            Config("Peregrine Charge", "item_anatomy_hex_peregrine_charge", HexAnimationType.Attack)
        );
        // DefaultMantle names no mana and is the one mantle given an EndPayload here. The eighteen
        // others come from the Mantles table and leave that property as the model sets it, so an
        // end effect for them needs a change to the Select below, not only to the table.
        ManaMantle = new(
            new ManaMantleHexModel
            {
                Usage = new(),
                DefaultMantle = new()
                {
                    PawnRuleBundleId = new(543),
                    IconId = new("mana_default", Folders.Sprite.Some()),
                    CrownFxsId = Sustained("fxs_hex_manamantle_crown_default"),
                    HandFxsId = Sustained("fxs_hex_manamantle_hand_base"),
                    EndPayload =
                    [
                        new PlayFxImpulse(Effect("fxi_generic_explode"), AudioIdSet.Empty, PlayFxGameContext.Default),
                    ],
                },
                MantlesByMana =
                [
                    .. Mantles.Select(mantle => new MantleIdSet
                    {
                        ManaId = new(mantle.Mana),
                        PawnRuleBundleId = new(mantle.Bundle),
                        IconId = new(mantle.Icon, Folders.Sprite.Some()),
                        CrownFxsId = Sustained(mantle.Crown),
                        HandFxsId = Sustained("fxs_hex_manamantle_hand_base"),
                    }),
                ],
            },
            Config("Mana Mantle", "item_anatomy_hex_mana_mantle", HexAnimationType.Attack)
        );
    }

    public Tuple<HexRuleModel, HexInstanceConfig> CelestialMagic { get; }
    public Tuple<HexRuleModel, HexInstanceConfig> PeregrineCharge { get; }
    public Tuple<HexRuleModel, HexInstanceConfig> ManaMantle { get; }

    /// <summary>
    /// Assembles the charge in the order of its phases: charge effect, impact, slices, finish. The
    /// finish look is made first because two of the payloads use it.
    /// </summary>
    private static PeregrineChargeHexModel Peregrine()
    {
        // Used unchanged for the caster and, through a with-copy, for the sliced pawns. The copy
        // replaces only effect, audio and context, so a change to the origin, scale or style here
        // reaches both.
        var finishLook = new PlayFxImpulse(
            Effect("fxi_hex_peregrine_slice_finish"),
            Clips(
                "hex_generic_slash_proj_create_01",
                "hex_generic_slash_proj_create_02",
                "hex_generic_slash_proj_create_03"
            ),
            PlayFxGameContext.Default,
            Vector3.Zero,
            [EncounterImpulseOriginType.ContextPoint],
            isScalable: false,
            scale: 1,
            ScalingMode.Multiply,
            HexStyle.Default,
            ImpulseStyleProtocol.UseAsDefault
        );
        // The slice payload only plays effects. The single DamageImpulse sits in the finish
        // payload for sliced pawns, and the impact payload staggers without a DamageImpulse, so
        // moving damage to another phase means moving that impulse.
        return new()
        {
            Usage = new(),
            ChargeFxId = Sustained("fxs_hex_peregrine_charge"),
            ImpactPayload =
            [
                new StaggerImpulse(
                    10,
                    1,
                    true,
                    ClashMode.Allow,
                    AttackDefenseClash.Fresh,
                    ImpulseCritConfig.DefaultAllow
                ),
                new PlayFxImpulse(Effect("fxi_generic_hit"), AudioIdSet.Empty, PlayFxGameContext.HitImpact),
            ],
            SliceTimeFxId = Sustained("fxs_hex_peregrine_slice_time"),
            SlicePayloads =
            [
                new()
                {
                    // The slash clips are attached to the caster's impulse alone. The one for
                    // sliced pawns has an empty audio set, so slicing several pawns adds no clips
                    // from this payload.
                    ImpulsesToSelf =
                    [
                        new PlayFxImpulse(
                            Effect("fxi_hex_peregrine_slice"),
                            Clips("hex_generic_slash_hit_01", "hex_generic_slash_hit_02", "hex_generic_slash_hit_03"),
                            PlayFxGameContext.Default
                        ),
                    ],
                    ImpulsesToSlicedPawns =
                    [
                        new PlayFxImpulse(
                            Effect("fxi_hex_peregrine_slice_hit"),
                            AudioIdSet.Empty,
                            PlayFxGameContext.HitImpact
                        ),
                    ],
                },
            ],
            SliceFinishedPayloadToSelf = [finishLook],
            SliceFinishedPayloadToSlicedPawns =
            [
                new DamageImpulse(
                    25,
                    0,
                    true,
                    ImpulseDefenseType.Physical,
                    ClashMode.Allow,
                    AttackDefenseClash.Fresh,
                    ImpulseCritConfig.DefaultAllow,
                    DeathParams.Default
                ),
                finishLook with
                {
                    FxiId = Effect("fxi_hex_peregrine_slice_finish_hit"),
                    Audio = AudioIdSet.Empty,
                    Context = PlayFxGameContext.HitImpact,
                },
            ],
        };
    }

    /// <summary>
    /// Only title, anatomy and animation differ between the hexes; everything else is fixed here.
    /// From the mana protocol on, the arguments go by position, and a bare default fits almost any
    /// parameter type, so one added or dropped in the long run could shift the rest without a
    /// compile error. Count them against the constructor when changing it.
    /// </summary>
    private static HexInstanceConfig Config(string title, string anatomy, HexAnimationType anim) =>
        new(
            canPerfectCast: true,
            autoConfirmAimInput: false,
            obeysCastTime: true,
            showAimFeedback: true,
            HexManaProtocol.Innate,
            HexChargeProtocol.Innate,
            LoadoutIndex,
            [],
            [],
            default,
            default,
            default,
            0,
            title.ToPreResolvedLocId().Some(),
            new AssetId<InventoryItemAnatomy>(anatomy, Folders.Prefab.Some()).Some(),
            anim.Some(),
            [],
            default,
            default,
            default,
            default,
            default,
            default,
            default,
            default,
            default,
            default,
            default,
            default,
            default,
            default,
            []
        );

    /// <summary>
    /// Differs from Sustained only in the id's type, which lets the compiler reject a sustained
    /// effect where an impulse effect is wanted.
    /// </summary>
    private static AssetId<ImpulseFx> Effect(string name) => new(name, Folders.Prefab.Some());

    private static AssetId<SustainedFx> Sustained(string name) => new(name, Folders.Prefab.Some());

    /// <summary>
    /// Keeps the names in the order given and looks for them in the sound effects folder, not the
    /// prefab folder that the visual effects use.
    /// </summary>
    private static AudioIdSet Clips(params string[] names) =>
        new([.. names.Select(name => new AssetId<ISoundKind>(name, Folders.SoundsSfx.Some()))]);
}
