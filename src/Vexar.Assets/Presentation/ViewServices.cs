namespace Vexar.Assets;

/// <summary>What a scene needs in order to be seen.</summary>
public static class ViewServices
{
    private static int InterfaceLayers => Layers.UiMask | 1 << Layers.Ui3d;

    private static VexarEnvMap DayLook => GameAssets.Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurSoftDay));

    /// <summary>Both camera rigs, the two mounts, the shader globals and the post-processing, for the main scene.</summary>
    public static void AddViewServices(this Transform services)
    {
        AddMainRig(services.Child("main_cam_rig"));
        var uiCamera = services
            .Child<UiCamRig>("ui_cam_rig")
            .Add<Camera>(camera =>
            {
                (camera.IsOrthographic, camera.ClearMode, camera.Order) = (true, ClearMode.Depth, 1);
                camera.VisibleLayers = InterfaceLayers;
            });
        // The items, gems and effects of the interface keep the soft day's light while the world goes to night or
        // into a battle's own look.
        uiCamera.SceneObject.Add<SosCamera>(overrides => overrides._envMap = DayLook);
        services.Child<CamRigMount>("cam_rig_mount");
        services.Child<CamImpulseMount>("cam_impulse_mount");
        services.Child<UiShadersConfig>("ui_shaders_config");
        services.Child<SuperOstrelShaderSystem>(
            "super_ostrel_shader",
            shaders =>
            {
                shaders._baseSkyMat = new(WorldShaders.Sky, "sky");
                shaders._default = DayLook;
                shaders._platformSettings = GameAssets.Data<SuperOstrelPlatformSettings>(
                    nameof(IAppDataRepo.SuperOstrelPlatformSettings)
                );
                // Neutral lookups: no fog or occlusion of their own, nothing cut away, no blend or damage yet.
                var (white, black, clear) = (
                    GameAssets.Texture(nameof(IAppTextureRepo.WhitePixel)),
                    GameAssets.Texture(nameof(IAppTextureRepo.BlackPixel)),
                    GameAssets.Texture(nameof(IAppTextureRepo.ClearPixel))
                );
                (shaders._fogTex, shaders._occlusionTex, shaders._holeTex) = (white, white, clear);
                (shaders._combatBlendTex, shaders._combatBattleDamageTex, shaders._ditherTex) = (black, black, white);
            }
        );
        services.Child<VexarMainPpVolume>("post_processing").Add<PostVolume>().Profile = new()
        {
            Bloom = new() { Threshold = 0.88f, Intensity = 0.5f },
            ColorAdjustments = new(),
            DepthOfField = new(),
            MotionBlur = new(),
        };
    }

    /// <summary>The sun of the map or of a level.</summary>
    public static VexarMainLight AddSun(this Transform scene) =>
        scene
            .Child<Light>("sun", light => (light.LitLayers, light.Shadows) = (~InterfaceLayers, ShadowMode.Soft))
            .Add<VexarMainLight>();

    private static void AddMainRig(Transform rig)
    {
        var camera = rig.Add<Camera>();
        (camera.IsMain, camera.UsesPostProcessing, camera.FarPlane, camera.VisibleLayers) = (
            true,
            true,
            600,
            ~InterfaceLayers
        );
        rig.Add<CameraBrain>();
        rig.Add<SoundListener>();
        rig.Add<MainCamRig>();

        // The world's shaders tell the culling how far they bend a mesh, so a wider view would only cost draws.
        rig.Add<CameraCullingOverrideBehaviour>(culling =>
            (culling._camera, culling._overrideCullingMatrix) = (camera, false)
        );
    }
}
