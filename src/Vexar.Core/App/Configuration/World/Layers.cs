/*
 * Holds the game's layer numbers and masks as read-only fields, each worked out once from
 * LayerTable. The first use of the class sets TableFilled, whose initializer calls FillTable to
 * register the game's own names; the fields after it then find their layers by name, from top to
 * bottom. A lookup moved above TableFilled would run before those names were registered. The same
 * strings stand in FillTable and in the lookups, and they must agree.
 */
namespace Vexar.Core.App;

/// <summary>The game's render and physics layers by name, and the masks its scenes cast and draw with.</summary>
public static class Layers
{
    // The layer table is filled before any index or mask below is read from it: fields are set in the order written.
    private static readonly bool TableFilled = FillTable();

    public static readonly int Default = LayerTable.Named("Default");
    public static readonly int TransparentFx = LayerTable.Named("TransparentFX");
    public static readonly int IgnoreRaycast = LayerTable.Named("Ignore Raycast");
    /// <summary>
    /// Found by name like the rest, while FillTable counts from LayerTable.Ui. "UI" and "Default"
    /// are not among the names registered here, so the table must know them beforehand.
    /// </summary>
    public static readonly int Ui = LayerTable.Named("UI");
    public static readonly int Ui3d = LayerTable.Named("ui_3d");
    public static readonly int ArPlane = LayerTable.Named("ARKitPlane");
    public static readonly int Floor = LayerTable.Named("floor");
    public static readonly int EncounterDelivery = LayerTable.Named("encounter_delivery_mechanical");
    public static readonly int EncounterPawnGeometry = LayerTable.Named("encounter_pawn_geometry");
    public static readonly int WorldGeometry = LayerTable.Named("world_geometry");
    public static readonly int WorldGeometryProps = LayerTable.Named("world_geometry_detail");
    public static readonly int EncounterDeliveryListener = LayerTable.Named("encounter_observer");
    public static readonly int Hidden = LayerTable.Named("hidden");
    public static readonly int PostProcessingMain = LayerTable.Named("post_processing_main");
    public static readonly int Fx = LayerTable.Named("fx");
    public static readonly int MapPlayer = LayerTable.Named("map_player");
    public static readonly int MapPins = LayerTable.Named("map_pins");
    public static readonly int Skybox = LayerTable.Named("skybox");
    public static readonly int MapPhysics = LayerTable.Named("map_physics");
    public static readonly int EncounterDeliveryMeta = LayerTable.Named("encounter_delivery_meta");
    public static readonly int EncounterDimensionalClipCheck = LayerTable.Named("encounter_dimensional_clip_check");
    public static readonly int Onboard = LayerTable.Named("onboard");
    public static readonly int DefaultMask = LayerTable.Mask("Default");
    public static readonly int ArPlaneMask = LayerTable.Mask("ARKitPlane");
    public static readonly int OnboardConversationSubjectMask = LayerTable.Mask("onboard_conversation_subject");
    public static readonly int PawnGeometryMask = LayerTable.Mask("encounter_pawn_geometry");
    public static readonly int EncounterHighlightMask = LayerTable.Mask("encounter_highlight");
    public static readonly int UiMask = LayerTable.Mask("UI");
    /// <summary>
    /// Pins, pawn geometry and the default layer together, so objects on the last two are met as
    /// well.
    /// </summary>
    public static readonly int MapPinsMask = LayerTable.Mask("map_pins", "encounter_pawn_geometry", "Default");
    public static readonly int FloorMask = LayerTable.Mask("floor");
    public static readonly int MapTileMask = LayerTable.Mask("world_geometry");
    /// <summary>
    /// EncounterVisualMask and the three delivery layers; "encounter_delivery_geometry" is used in
    /// no other field.
    /// </summary>
    public static readonly int EncounterAllMask = LayerTable.Mask(
        "encounter_highlight",
        "world_geometry",
        "world_geometry_detail",
        "encounter_pawn_geometry",
        "encounter_delivery_meta",
        "encounter_delivery_mechanical",
        "encounter_delivery_geometry",
        "fx"
    );
    public static readonly int EncounterAnyDeliveryMask = LayerTable.Mask(
        "encounter_delivery_meta",
        "encounter_delivery_mechanical"
    );
    public static readonly int EncounterVisualMask = LayerTable.Mask(
        "encounter_highlight",
        "world_geometry",
        "world_geometry_detail",
        "encounter_pawn_geometry",
        "fx"
    );
    /// <summary>
    /// The world and pawn layers stand beside the highlight layer, so the mask also covers what may
    /// lie in front of a highlighted object.
    /// </summary>
    public static readonly int EncounterHighlightWithObstructorsMask = LayerTable.Mask(
        "encounter_highlight",
        "world_geometry",
        "world_geometry_detail",
        "encounter_pawn_geometry"
    );
    public static readonly int EncounterMechanicalMask = LayerTable.Mask(
        "encounter_pawn_geometry",
        "ARKitPlane",
        "world_geometry",
        "world_geometry_detail"
    );
    /// <summary>
    /// The common core of the wider masks: adding "ARKitPlane" gives EncounterMechanicalMask, and
    /// adding "encounter_highlight" gives EncounterHighlightWithObstructorsMask.
    /// </summary>
    public static readonly int EncounterParticleWorldMask = LayerTable.Mask(
        "world_geometry",
        "world_geometry_detail",
        "encounter_pawn_geometry"
    );
    public static readonly int WorldUiMask = LayerTable.Mask("encounter_highlight");

    // Set apart so that the class is made on its first use and not before.
    static Layers() { }

    /// <summary>
    /// Runs while the fields below TableFilled still hold 0. It must therefore take its base from
    /// LayerTable.Ui: this class's own Ui would read as 0 here and shift the numbers.
    /// </summary>
    private static bool FillTable()
    {
        // Order sets the number: "ui_3d" at place 2 becomes LayerTable.Ui + 3. Append new names,
        // since one put in the middle renumbers those after it.
        string[] names =
        [
            "TransparentFX",
            "Ignore Raycast",
            "ui_3d",
            "ARKitPlane",
            "floor",
            "encounter_delivery_mechanical",
            "encounter_pawn_geometry",
            "world_geometry",
            "world_geometry_detail",
            "encounter_observer",
            "hidden",
            "post_processing_main",
            "fx",
            "map_player",
            "map_pins",
            "skybox",
            "map_physics",
            "encounter_delivery_meta",
            "encounter_dimensional_clip_check",
            "onboard",
            "onboard_conversation_subject",
            "encounter_highlight",
            "encounter_delivery_geometry",
        ];
        for (var i = 0; i < names.Length; i++)
            LayerTable.Define(LayerTable.Ui + 1 + i, names[i]);
        // The value carries no news; a field initializer needs one, and that is what makes this
        // method run first.
        return true;
    }
}
