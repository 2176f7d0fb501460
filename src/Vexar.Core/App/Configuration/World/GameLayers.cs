/*
 * Registers the game's layer names with the layer table and offers their numbers and masks as if
 * they were members of Layers. The static constructor fills the table; each property in the
 * extension block hands on the field of the same name in the nested Built class, which finds its
 * layers by name. A caller writes Layers.Floor, which is a call into GameLayers, so the static
 * constructor has run before the getter's body does. The names are plain strings, written once in
 * the list and again in the lookups, so a renamed layer must be changed in both.
 */
namespace Vexar.Core.App;

/// <summary>Adds the game's layers and masks to the engine's <see cref="Layers"/>.</summary>
public static class GameLayers
{
    /// <summary>
    /// Runs once, on the first use of a member of this class. An exception thrown here would reach
    /// the caller as a TypeInitializationException, and would do so again on later uses, since the
    /// runtime does not run a static constructor twice.
    /// </summary>
    static GameLayers()
    {
        // A name's place in this list decides its layer number, so inserting or reordering names
        // moves those that follow. "TransparentFX" at place 0 gets Layers.Ui + 1, "floor" at place
        // 4 gets Layers.Ui + 5, and the last of the 23 names gets Layers.Ui + 23. A name added at
        // the end leaves the other numbers as they are.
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
        // The added one starts the numbering just above Layers.Ui, so the UI layer's own entry is
        // not defined anew.
        for (var i = 0; i < names.Length; i++)
            Layers.Define(Layers.Ui + 1 + i, names[i]);
    }

    /// <summary>
    /// The block names a type and no instance, so its members are called on Layers itself. An
    /// extension block cannot hold fields, which is why the values are kept in Built and only
    /// passed on here.
    /// </summary>
    extension(Layers)
    {
        public static int TransparentFx => Built.TransparentFx;
        public static int IgnoreRaycast => Built.IgnoreRaycast;
        public static int Ui3d => Built.Ui3d;
        public static int ArPlane => Built.ArPlane;
        public static int Floor => Built.Floor;
        public static int EncounterDelivery => Built.EncounterDelivery;
        public static int EncounterPawnGeometry => Built.EncounterPawnGeometry;
        public static int WorldGeometry => Built.WorldGeometry;
        public static int WorldGeometryProps => Built.WorldGeometryProps;
        public static int EncounterDeliveryListener => Built.EncounterDeliveryListener;
        public static int Hidden => Built.Hidden;
        public static int PostProcessingMain => Built.PostProcessingMain;
        public static int Fx => Built.Fx;
        public static int MapPlayer => Built.MapPlayer;
        public static int MapPins => Built.MapPins;
        public static int Skybox => Built.Skybox;
        public static int MapPhysics => Built.MapPhysics;
        public static int EncounterDeliveryMeta => Built.EncounterDeliveryMeta;
        public static int EncounterDimensionalClipCheck => Built.EncounterDimensionalClipCheck;
        public static int Onboard => Built.Onboard;
        public static int DefaultMask => Built.DefaultMask;
        public static int ArPlaneMask => Built.ArPlaneMask;
        public static int OnboardConversationSubjectMask => Built.OnboardConversationSubjectMask;
        public static int PawnGeometryMask => Built.PawnGeometryMask;
        public static int EncounterHighlightMask => Built.EncounterHighlightMask;
        public static int UiMask => Built.UiMask;
        public static int MapPinsMask => Built.MapPinsMask;
        public static int FloorMask => Built.FloorMask;
        public static int MapTileMask => Built.MapTileMask;
        public static int EncounterAllMask => Built.EncounterAllMask;
        public static int EncounterAnyDeliveryMask => Built.EncounterAnyDeliveryMask;
        public static int EncounterVisualMask => Built.EncounterVisualMask;
        public static int EncounterHighlightWithObstructorsMask => Built.EncounterHighlightWithObstructorsMask;
        public static int EncounterMechanicalMask => Built.EncounterMechanicalMask;
        public static int EncounterParticleWorldMask => Built.EncounterParticleWorldMask;
        public static int WorldUiMask => Built.WorldUiMask;
    }

    // Each index and mask is worked out once, after the layer table above has been filled.
    private static class Built
    {
        public static readonly int TransparentFx = Layers.Named("TransparentFX");
        public static readonly int IgnoreRaycast = Layers.Named("Ignore Raycast");
        public static readonly int Ui3d = Layers.Named("ui_3d");
        public static readonly int ArPlane = Layers.Named("ARKitPlane");
        public static readonly int Floor = Layers.Named("floor");
        /// <summary>
        /// The member's name is shorter than the layer's: this is the mechanical delivery layer
        /// alone, and the meta one has its own number in EncounterDeliveryMeta.
        /// </summary>
        public static readonly int EncounterDelivery = Layers.Named("encounter_delivery_mechanical");
        public static readonly int EncounterPawnGeometry = Layers.Named("encounter_pawn_geometry");
        public static readonly int WorldGeometry = Layers.Named("world_geometry");
        /// <summary>
        /// Reads the "world_geometry_detail" layer, so a search for "props" among the layer names
        /// finds nothing.
        /// </summary>
        public static readonly int WorldGeometryProps = Layers.Named("world_geometry_detail");
        public static readonly int EncounterDeliveryListener = Layers.Named("encounter_observer");
        public static readonly int Hidden = Layers.Named("hidden");
        public static readonly int PostProcessingMain = Layers.Named("post_processing_main");
        public static readonly int Fx = Layers.Named("fx");
        public static readonly int MapPlayer = Layers.Named("map_player");
        public static readonly int MapPins = Layers.Named("map_pins");
        public static readonly int Skybox = Layers.Named("skybox");
        public static readonly int MapPhysics = Layers.Named("map_physics");
        public static readonly int EncounterDeliveryMeta = Layers.Named("encounter_delivery_meta");
        public static readonly int EncounterDimensionalClipCheck = Layers.Named("encounter_dimensional_clip_check");
        public static readonly int Onboard = Layers.Named("onboard");
        /// <summary>
        /// "Default", like "UI" further down, is not in the list above, so the lookup counts on the
        /// table knowing it already.
        /// </summary>
        public static readonly int DefaultMask = Layers.Mask("Default");
        public static readonly int ArPlaneMask = Layers.Mask("ARKitPlane");
        public static readonly int OnboardConversationSubjectMask = Layers.Mask("onboard_conversation_subject");
        public static readonly int PawnGeometryMask = Layers.Mask("encounter_pawn_geometry");
        public static readonly int EncounterHighlightMask = Layers.Mask("encounter_highlight");
        public static readonly int UiMask = Layers.Mask("UI");
        /// <summary>
        /// Takes in pawn geometry and the default layer besides the pins, so whatever uses this
        /// mask also meets objects on those two.
        /// </summary>
        public static readonly int MapPinsMask = Layers.Mask("map_pins", "encounter_pawn_geometry", "Default");
        public static readonly int FloorMask = Layers.Mask("floor");
        public static readonly int MapTileMask = Layers.Mask("world_geometry");
        /// <summary>
        /// The five layers of EncounterVisualMask and the three delivery layers. It is the one mask
        /// here that takes in "encounter_delivery_geometry", which has no number of its own in
        /// Built.
        /// </summary>
        public static readonly int EncounterAllMask = Layers.Mask(
            "encounter_highlight",
            "world_geometry",
            "world_geometry_detail",
            "encounter_pawn_geometry",
            "encounter_delivery_meta",
            "encounter_delivery_mechanical",
            "encounter_delivery_geometry",
            "fx"
        );
        public static readonly int EncounterAnyDeliveryMask = Layers.Mask(
            "encounter_delivery_meta",
            "encounter_delivery_mechanical"
        );
        /// <summary>
        /// EncounterHighlightWithObstructorsMask with "fx" added. The masks are listed separately
        /// and not built from each other, so a new layer must be added to each list that needs it.
        /// </summary>
        public static readonly int EncounterVisualMask = Layers.Mask(
            "encounter_highlight",
            "world_geometry",
            "world_geometry_detail",
            "encounter_pawn_geometry",
            "fx"
        );
        public static readonly int EncounterHighlightWithObstructorsMask = Layers.Mask(
            "encounter_highlight",
            "world_geometry",
            "world_geometry_detail",
            "encounter_pawn_geometry"
        );
        /// <summary>
        /// The three layers of EncounterParticleWorldMask with "ARKitPlane" added, and without the
        /// highlight layer.
        /// </summary>
        public static readonly int EncounterMechanicalMask = Layers.Mask(
            "encounter_pawn_geometry",
            "ARKitPlane",
            "world_geometry",
            "world_geometry_detail"
        );
        public static readonly int EncounterParticleWorldMask = Layers.Mask(
            "world_geometry",
            "world_geometry_detail",
            "encounter_pawn_geometry"
        );
        /// <summary>
        /// Names the same single layer as EncounterHighlightMask, so a change to what lies on that
        /// layer touches the users of both masks.
        /// </summary>
        public static readonly int WorldUiMask = Layers.Mask("encounter_highlight");
    }
}
