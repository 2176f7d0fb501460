/*
 * Exposes the sounds of staged effects as named AppAudioArray properties, with no lookup by effect
 * or stage, so calling code has to name the exact property it wants. Twenty effects each have a
 * StageUp and a StageDown entry, and armor, freeze and dysentery add entries of their own. The
 * interface half offers getters only, while the class half declares the same names and types with
 * public setters, so assigning a sound needs a reference to the class. No property has an
 * initializer here: until something assigns it, it holds the default value of AppAudioArray.
 */
namespace Vexar.Core.App;

// The sounds of staged effects.
public partial interface IAppAudioRepo
{
    /// <summary>
    /// The name carries a direction but no stage number, so a step from stage 1 to 2 and a step
    /// from 2 to 3 cannot be told apart through these properties.
    /// </summary>
    AppAudioArray StagedArmorStageUp { get; }

    AppAudioArray StagedArmorStageDown { get; }

    /// <summary>
    /// A third armor entry beside the two directions, for a block rather than a change of stage.
    /// </summary>
    AppAudioArray StagedArmorBlock { get; }

    AppAudioArray StagedSuperchargeStageUp { get; }

    AppAudioArray StagedSuperchargeStageDown { get; }

    AppAudioArray StagedHasteStageUp { get; }

    AppAudioArray StagedHasteStageDown { get; }

    AppAudioArray StagedInvisibleStageUp { get; }

    AppAudioArray StagedInvisibleStageDown { get; }

    AppAudioArray StagedEnlightenStageUp { get; }

    AppAudioArray StagedEnlightenStageDown { get; }

    AppAudioArray StagedGluttonyStageUp { get; }

    AppAudioArray StagedGluttonyStageDown { get; }

    AppAudioArray StagedSlothStageUp { get; }

    AppAudioArray StagedSlothStageDown { get; }

    AppAudioArray StagedDespairStageUp { get; }

    AppAudioArray StagedDespairStageDown { get; }

    AppAudioArray StagedMuddleStageUp { get; }

    AppAudioArray StagedMuddleStageDown { get; }

    AppAudioArray StagedBurnStageUp { get; }

    AppAudioArray StagedBurnStageDown { get; }

    AppAudioArray StagedShockStageUp { get; }

    AppAudioArray StagedShockStageDown { get; }

    AppAudioArray StagedWetStageUp { get; }

    AppAudioArray StagedWetStageDown { get; }

    AppAudioArray StagedFreezeStageUp { get; }

    AppAudioArray StagedFreezeStageDown { get; }

    /// <summary>
    /// Freeze has five entries: the two directions, this tap, and an on and off pair for the solid
    /// state, so turning solid can sound different from a plain stage up.
    /// </summary>
    AppAudioArray StagedFreezeTap { get; }

    AppAudioArray StagedFreezeSolidOn { get; }

    AppAudioArray StagedFreezeSolidOff { get; }

    AppAudioArray StagedWoundStageUp { get; }

    AppAudioArray StagedWoundStageDown { get; }

    AppAudioArray StagedPoisonStageUp { get; }

    AppAudioArray StagedPoisonStageDown { get; }

    AppAudioArray StagedDysenteryStageUp { get; }

    AppAudioArray StagedDysenteryStageDown { get; }

    /// <summary>
    /// The spawn and loop entries have the same type as the stage sounds, so only the name tells a
    /// caller that StagedDysenteryLoop is meant to repeat.
    /// </summary>
    AppAudioArray StagedDysenterySpawn { get; }

    AppAudioArray StagedDysenteryLoop { get; }

    AppAudioArray StagedBlindStageUp { get; }

    AppAudioArray StagedBlindStageDown { get; }

    AppAudioArray StagedRootStageUp { get; }

    AppAudioArray StagedRootStageDown { get; }

    AppAudioArray StagedFragileStageUp { get; }

    AppAudioArray StagedFragileStageDown { get; }

    AppAudioArray StagedRageStageUp { get; }

    AppAudioArray StagedRageStageDown { get; }
}

public sealed partial class AppAudioRepo
{
    /// <summary>
    /// All forty-six properties of this half carry ManifestInstall, unlike the portal sounds, which
    /// carry AutoInstall. A new staged sound needs the attribute here as well as a getter in the
    /// interface.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray StagedArmorStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedArmorStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedArmorBlock { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedSuperchargeStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedSuperchargeStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedHasteStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedHasteStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedInvisibleStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedInvisibleStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedEnlightenStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedEnlightenStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedGluttonyStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedGluttonyStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedSlothStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedSlothStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDespairStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDespairStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedMuddleStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedMuddleStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedBurnStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedBurnStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedShockStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedShockStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedWetStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedWetStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFreezeStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFreezeStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFreezeTap { get; set; }

    /// <summary>
    /// Each auto-property has its own backing field, so assigning StagedFreezeStageUp neither fills
    /// this one nor serves as a fallback for it.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray StagedFreezeSolidOn { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFreezeSolidOff { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedWoundStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedWoundStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedPoisonStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedPoisonStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDysenteryStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDysenteryStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDysenterySpawn { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDysenteryLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedBlindStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedBlindStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedRootStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedRootStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFragileStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFragileStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedRageStageUp { get; set; }

    /// <summary>
    /// Both halves list the same members in the same order and end on this one, so a missing
    /// counterpart shows up when the two are compared side by side.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray StagedRageStageDown { get; set; }
}
