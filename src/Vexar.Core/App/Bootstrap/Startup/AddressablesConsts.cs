/*
 * Spells each download label once as a constant and gathers them in AllLabels, in the order
 * declared, for callers that need the whole set.
 */
namespace Vexar.Core.App;

/// <summary>The labels under which the core assets are downloaded.</summary>
public static class AddressablesConsts
{
    public const string CoreLabel = "core";
    public const string CoreAnimatorControllersLabel = "core_animatorcontrollers";
    public const string CoreMaterialsLabel = "core_materials";
    public const string CoreModelsLabel = "core_models";
    public const string CorePrefabsLabel = "core_prefabs";
    public const string CoreSoundsLabel = "core_sounds";
    public const string CoreSpritesLabel = "core_sprites";
    public const string CoreTexturesLabel = "core_textures";
    public const string CoreScenesLabel = "core_scenes";
    public const string CoreViewsLabel = "core_views";
    public const string CoreWidgetsLabel = "core_widgets";

    /// <summary>
    /// Built once, when the class is initialised, and the same list is returned at each read.
    /// Nothing ties it to the constants above, so a new label must be added in both places.
    /// </summary>
    public static IReadOnlyList<string> AllLabels { get; } =
    [
        CoreLabel,
        CoreAnimatorControllersLabel,
        CoreMaterialsLabel,
        CoreModelsLabel,
        CorePrefabsLabel,
        CoreSoundsLabel,
        CoreSpritesLabel,
        CoreTexturesLabel,
        CoreScenesLabel,
        CoreViewsLabel,
        CoreWidgetsLabel,
    ];
}
