namespace Vexar.Core.App;

/// <summary>Adds the game's layers and masks to the engine's <see cref="Layers"/>.</summary>
public static class GameLayers
{
    static GameLayers()
    {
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
            Layers.Define(Layers.Ui + 1 + i, names[i]);
    }

    extension(Layers)
    {
        public static int TransparentFx => Layers.Named("TransparentFX");
        public static int IgnoreRaycast => Layers.Named("Ignore Raycast");
        public static int Ui3d => Layers.Named("ui_3d");
        public static int ArPlane => Layers.Named("ARKitPlane");
        public static int Floor => Layers.Named("floor");
        public static int EncounterDelivery => Layers.Named("encounter_delivery_mechanical");
        public static int EncounterPawnGeometry => Layers.Named("encounter_pawn_geometry");
        public static int WorldGeometry => Layers.Named("world_geometry");
        public static int WorldGeometryProps => Layers.Named("world_geometry_detail");
        public static int EncounterDeliveryListener => Layers.Named("encounter_observer");
        public static int Hidden => Layers.Named("hidden");
        public static int PostProcessingMain => Layers.Named("post_processing_main");
        public static int Fx => Layers.Named("fx");
        public static int MapPlayer => Layers.Named("map_player");
        public static int MapPins => Layers.Named("map_pins");
        public static int Skybox => Layers.Named("skybox");
        public static int MapPhysics => Layers.Named("map_physics");
        public static int EncounterDeliveryMeta => Layers.Named("encounter_delivery_meta");
        public static int EncounterDimensionalClipCheck => Layers.Named("encounter_dimensional_clip_check");
        public static int Onboard => Layers.Named("onboard");

        public static int DefaultMask => Layers.Mask("Default");
        public static int ArPlaneMask => Layers.Mask("ARKitPlane");
        public static int OnboardConversationSubjectMask => Layers.Mask("onboard_conversation_subject");
        public static int PawnGeometryMask => Layers.Mask("encounter_pawn_geometry");
        public static int EncounterHighlightMask => Layers.Mask("encounter_highlight");
        public static int UiMask => Layers.Mask("UI");
        public static int MapPinsMask => Layers.Mask("map_pins", "encounter_pawn_geometry", "Default");
        public static int FloorMask => Layers.Mask("floor");
        public static int MapTileMask => Layers.Mask("world_geometry");
        public static int EncounterAllMask =>
            Layers.Mask(
                "encounter_highlight",
                "world_geometry",
                "world_geometry_detail",
                "encounter_pawn_geometry",
                "encounter_delivery_meta",
                "encounter_delivery_mechanical",
                "encounter_delivery_geometry",
                "fx"
            );
        public static int EncounterAnyDeliveryMask =>
            Layers.Mask("encounter_delivery_meta", "encounter_delivery_mechanical");
        public static int EncounterVisualMask =>
            Layers.Mask(
                "encounter_highlight",
                "world_geometry",
                "world_geometry_detail",
                "encounter_pawn_geometry",
                "fx"
            );
        public static int EncounterHighlightWithObstructorsMask =>
            Layers.Mask("encounter_highlight", "world_geometry", "world_geometry_detail", "encounter_pawn_geometry");
        public static int EncounterMechanicalMask =>
            Layers.Mask("encounter_pawn_geometry", "ARKitPlane", "world_geometry", "world_geometry_detail");
        public static int EncounterParticleWorldMask =>
            Layers.Mask("world_geometry", "world_geometry_detail", "encounter_pawn_geometry");
        public static int WorldUiMask => Layers.Mask("encounter_highlight");
    }
}
