/*
 * Holds the level rig classes to a written list by reflection. Each row of Rigs gives a type, its
 * field names in order and the methods it may declare. One theory compares those lists with what
 * the type really declares; another works out from each field's name what type it should have,
 * asking NamedKinds first, then KindsByEnding, then the "LookAt" prefix. Adding, renaming,
 * removing or moving a field on a rig therefore means changing its row here as well, and a new
 * kind of name may need a rule.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// Each level's rig is a plain holder that derives straight from the level rig and keeps only its level's own
/// references, under the names and in the order its scenes and its scene file know them, and no stand-in for them.
/// </summary>
public sealed class LevelRigShapeTests
{
    private const string Shrine =
        "CultistVcam CultistLookAt PlayerVcam PlayerLookAt ElementalVcam ElementalLookAt ElementCagedProps ElementNotCagedProps ElementBreakFreeFx";
    /// <summary>
    /// Holds the same references in the same order as Shrine, but the three look-ats put "LookAt"
    /// first. The two lists can't be merged, because the names are compared exactly.
    /// </summary>
    private const string Subway =
        "CultistVcam LookAtCultist PlayerVcam LookAtPlayer ElementalVcam LookAtElemental ElementCagedProps ElementNotCagedProps ElementBreakFreeFx";

    /// <summary>
    /// The second value is split at single spaces, so a doubled space would count as a field with
    /// an empty name. An empty third value means that the rig may declare no method at all. Both
    /// theories read these rows, so a new rig is covered by both once it has a row.
    /// </summary>
    public static TheoryData<Type, string, string> Rigs =>
        new()
        {
            {
                typeof(BountyKappabungaLevelRig),
                "KappasVcam BardiVcam BardiLookAt LennyVcam LennyLookAt SanzioVcam SanzioLookAt SimoneVcam SimoneLookAt MasterSliverDirector MasterSliverVcam MasterSliverGo PlayerVcam PlayerLookAt MasterSliverMagicFx BardiReviveFx LennyReviveFx SanzioReviveFx SimoneReviveFx",
                ""
            },
            { typeof(BountyQueenBeeLevelRig), "QueenBeeVcam QueenBeeLookAt PlayerVcam PlayerLookAt", "" },
            { typeof(BountyTheMothfatherLevelRig), "MothfatherVcam MothfatherLookAt PlayerVcam PlayerLookAt", "" },
            {
                typeof(EnterTheDozurLevelRig),
                "_audio _appResourceRepo _fxFactory CalmMusic CombatMusic JackRig PortalRoot LookAtButterfly NutKnightWalkAwayGoal PlayerWalksUpToJackGoal LookAtButterflyCam LookAtPortalCam PlayerFallsOutOfPortalCam TalkToNutKnightCam FightNutKnightCam JackWakesUpCam JackHypnotizesNutKnightCam NutKnightTalksToJackCam NutKnightWalksAwayCam TalkToJackCam ChooseMaskCam SignPapersCam JackHazzahCam JackIsGoneCam PlayerPawn NutKnightPawn NutKnightSpeaker JackSpeaker",
                ""
            },
            {
                typeof(ZodedodPaybackLevelRig),
                "LookAtJackAndZodedodsBodyT LookAtJackT LookAtZodedodsBodyT LookAtJackAndZodedodsBodyCam LookAtJackCam LookAtZodedodsBodyCam JackAppearFxT JackAppearFxParticles ZodedodVanishFxT ZodedodVanishFxParticles",
                ""
            },
            { typeof(WccChapelLevelRig), Shrine, "" },
            { typeof(WccKitchenLevelRig), Shrine, "" },
            { typeof(WccSubwayAirLevelRig), Subway, "" },
            { typeof(WccSubwayEarthLevelRig), Subway, "" },
            { typeof(WccSubwayFireLevelRig), Subway, "" },
            { typeof(WccSubwayWaterLevelRig), Subway, "" },
            {
                typeof(WccDiscoLevelRig),
                "GoToCombat DuckWaypointA DuckWaypointB DuckWaypointC DuckWaypointD CultistVcam CultistLookAt PlayerVcam PlayerLookAt ElementalVcam ElementalLookAt DuckVcam DuckLookAt GoogooAttackVcam ElementCagedProps ElementNotCagedProps ElementBreakFreeFx",
                ""
            },
            {
                typeof(WccConclaveLevelRig),
                "Field Oubliette Kitchen Disco Chapel GrandAlignmentGo GrandAlignmentCentreT GrandAlignmentAdvancedGos ConclaveSkybox ConclaveEnvMap",
                ""
            },
            {
                typeof(WccConclaveFieldLevelRig),
                "FieldStatics EstablishingShotVcam PlayerVcam PlayerLookAt ButternutVcam ButternutLookAt CultistVcam CultistLookAt PlayerStandT ButternutStandT CultistSpawnAtT CultistWalkToT CultistsGo CultistAppearFx CagesGo CagesAppearFx CagesDisappearFx",
                "SetStaticsEnabled"
            },
            {
                typeof(WccConclaveOublietteLevelRig),
                "OublietteStatics EstablishingShotVcam PlayerVcam PlayerLookAt ButternutVcam ButternutLookAt PortalVcam PortalEnterFx CagePlayerVcam CageButternutVcam PlayerCage ButternutCage PlayerCageBreakFx ButternutCageBreakFx PlayerSpawnT ButternutSpawnT PlayerConvo0T ButternutConvo0T PlayerGoToPortal0T ButternutGoToPortal0T",
                "SetStaticsEnabled"
            },
            {
                typeof(WccConclaveKitchenLevelRig),
                "KitchenStatics EstablishingShotVcam PlayerVcam LookAtPlayer ButternutVcam ButternutLookAt PumpkinVcam GrandAlignmentVcam PortalVcam PortalEnterFx PortalGo PlayerSpawnT ButternutSpawnT PlayerConvo0T ButternutConvo0T PlayerGoToPortalT ButternutGoToPortalT",
                "SetStaticsEnabled"
            },
            {
                typeof(WccConclaveDiscoLevelRig),
                "DiscoStatics EstablishingShotVcam PlayerVcam PlayerLookAt ButternutVcam ButternutLookAt PortalVcam PortalEnterFx PortalGo Duck0 Duck1 Duck2 DuckVcam GrandAlignmentVcam PlayerSpawnT ButternutSpawnT PlayerConvo0T ButternutConvo0T PlayerGoToPortalT ButternutGoToPortalT",
                "SetStaticsEnabled"
            },
            {
                typeof(WccConclaveChapelLevelRig),
                "ChapelStatics EstablishingShotVcam PlayerVcam PlayerLookAt ButternutVcam ButternutLookAt WccVcam ChanterLookAt CultistLookAt PontiffLookAt GrandAlignmentVcam AllPawnsVcam GourdonGos GourdonZapFx ButternutPortallingFx ButternutPortalSadFx ButternutDissapearFx CrumblingGos PlayerSpawnT ButternutSpawnT PlayerConvo0T ButternutConvo0T",
                "SetStaticsEnabled"
            },
            {
                typeof(WccSpaceMoonLevelRig),
                "MotherVerseVcam MotherVerseLookAt PlayerVcam PlayerLookAt ElementalVcam ElementalLookAt DeepSpaceVcam SnowParticles ElementalAppearFx",
                ""
            },
            {
                typeof(WccSpaceSunLevelRig),
                "BaseSkyMat BrightSkyMat FatherBigVcam FatherBigLookAt PlayerVcam PlayerLookAt ElementalVcam ElementalLookAt AtSunVCam DeepSpaceVcam ElementalAppearFx",
                ""
            },
            {
                typeof(WccSpacePhilosophersStoneLevelRig),
                "BaseSkyMat DamnationSkyMat EmptySkyMat BaseEnvMap DamnedEnvMap EmptyEnvMap PawnDirector AzmodeusPocket ElderZedozVcam ElderZedozLookAt PlayerVcam PlayerLookAt ElementalVcam ElementalLookAt DamnedElementalVcam DamnedElementalLookAt DistantArenaVcam DeepSpaceVcam PhilosophersStoneStaticsGos PhilosopherGos PhilosopherParticles DamnedGos DamnedParticles ElementalAppearFx ElementalDamnedAppearFx",
                ""
            },
            {
                typeof(WccSpaceAzmodeusPocketLevelRig),
                "AzmodeusPocketGo AzmodeusPocketPlayerSpawnT AzmodeusVcam AzmodeusGo AzmodeusAppearFx AzmodeusBanishFx AzmodeusAndJackVcam Jack JackStyle JackAppearFx JackVcam PlayerAppearFx",
                ""
            },
        };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void EachRigHoldsItsLevelsOwnReferencesAndNothingElse(Type rig, string fields, string operations)
    {
        // Public and non-public, instance and static are all asked for, so that a private or
        // static member cannot slip in unlisted. DeclaredOnly leaves out what is inherited, which
        // would otherwise put the base classes' members among the rig's own.
        const BindingFlags Declared =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        // The direct base is compared, so a rig that reaches LevelRig through a class in between
        // fails.
        Assert.Equal(typeof(LevelRig), rig.BaseType);
        Assert.True(rig.IsSealed);
        // Compares names and order together, so two swapped fields fail even though the set is the
        // same. The hidden field behind an auto-property would turn up here too.
        Assert.Equal(fields.Split(' '), rig.GetFields(Declared).Select(field => field.Name));
        Assert.Empty(rig.GetProperties(Declared));
        // Splitting an empty string gives one empty entry, which would never match a rig without
        // methods; dropping empty entries gives the empty list that is meant. The fields above
        // need no such option, as every row names at least one. Constructors are not among the
        // methods, but property accessors would be.
        Assert.Equal(
            operations.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            rig.GetMethods(Declared).Select(method => method.Name)
        );
    }

    // The kinds of reference that a rig's names do not tell by their ending.
    private static readonly Dictionary<string, Type> NamedKinds = new()
    {
        ["GrandAlignmentCentreT"] = typeof(SceneObject),
        ["PortalRoot"] = typeof(Transform),
        ["LookAtButterfly"] = typeof(Transform),
        ["NutKnightWalkAwayGoal"] = typeof(Transform),
        ["PlayerWalksUpToJackGoal"] = typeof(Transform),
        ["CagesGo"] = typeof(SceneObject[]),
        ["SnowParticles"] = typeof(ParticleEmitter[]),
        ["PhilosopherParticles"] = typeof(ParticleEmitter[]),
        ["DamnedParticles"] = typeof(ParticleEmitter[]),
        ["CagesAppearFx"] = typeof(ParticleEmitter[]),
        ["CagesDisappearFx"] = typeof(ParticleEmitter[]),
        ["GourdonZapFx"] = typeof(ParticleEmitter[]),
    };

    /// <summary>
    /// The first ending that fits decides. Case counts: "PlayerLookAt" ends in a small t and so
    /// does not fall under "T", and "PlayerVcam" does not fall under "Cam". "VCam" and "Cam" do
    /// overlap, but give the same type. A new ending that overlaps a shorter one of another type
    /// has to stand before it.
    /// </summary>
    private static readonly (string Ending, Type Kind)[] KindsByEnding =
    [
        ("Vcam", typeof(VirtualCamera)),
        ("VCam", typeof(VirtualCamera)),
        ("Cam", typeof(VirtualCamera)),
        ("LookAt", typeof(PawnAtLabelCamTarget)),
        ("Statics", typeof(SceneObject[])),
        ("Props", typeof(SceneObject[])),
        ("Gos", typeof(SceneObject[])),
        ("Go", typeof(SceneObject)),
        ("Cage", typeof(SceneObject)),
        ("Fx", typeof(ParticleEmitter)),
        ("Particles", typeof(ParticleEmitter)),
        ("T", typeof(Transform)),
    ];

    [Theory]
    [MemberData(nameof(Rigs))]
    public void EachReferenceIsOfTheKindItsLevelGivesIt(Type rig, string fields, string operations)
    {
        // The rows carry three values, so the method must take three parameters; the methods play
        // no part in this check.
        _ = operations;
        foreach (var name in fields.Split(' '))
        {
            // The name is looked up whether the field is public or not, but static fields are not
            // searched.
            var field = rig.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;
            // Exact names go first because an ending can mislead: "GrandAlignmentCentreT" would be
            // a Transform by its "T" but is a SceneObject, and "CagesGo" is an array where "Go"
            // stands for a single object. When no ending fits, FirstOrDefault yields an empty pair
            // whose Kind is null rather than throwing.
            var kind = NamedKinds.TryGetValue(name, out var named)
                ? named
                : KindsByEnding.FirstOrDefault(rule => name.EndsWith(rule.Ending, StringComparison.Ordinal)).Kind;
            // A look-at that names what it looks at first is a camera target all the same.
            if (name.StartsWith("LookAt", StringComparison.Ordinal))
                kind ??= typeof(PawnAtLabelCamTarget);
            // An ending outranks the prefix: "LookAtJackCam" is already a camera and "LookAtJackT"
            // a Transform, while "LookAtPlayer" has no known ending and becomes a camera target.
            // Names that no rule covers, such as "BaseSkyMat" or "Duck0", stay null and their type
            // is not checked.
            if (kind is not null)
                Assert.True(
                    field.FieldType == kind,
                    $"{rig.Name}.{name} is a {field.FieldType.Name}, not a {kind.Name}"
                );
        }
    }

    [Fact]
    public void TheBaseRigHoldsNothing()
    {
        // DeclaredOnly limits the check to what LevelRig itself adds, so members it inherits do
        // not count.
        const BindingFlags Declared =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        // Fields and properties are ruled out here; methods are not looked at, so the base may
        // have them.
        Assert.Empty(typeof(LevelRig).GetFields(Declared));
        Assert.Empty(typeof(LevelRig).GetProperties(Declared));
    }
}
