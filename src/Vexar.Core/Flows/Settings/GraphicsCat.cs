/*
 * Builds the rows of the Graphics settings tab from seven lazily run sections and a closing block.
 * Each section binds its config keys under the caller's cancel bundle, wraps its controls as rows,
 * and yields those the inherited filter keeps. The master preset, texture quality and shader
 * quality apply their changes behind a loading screen, while the other controls use ordinary
 * handlers. Choosing a preset also rebuilds the categories, since this tab's own presence depends
 * on that value. Brightness, contrast, the frame rates and the preset are the same config keys the
 * General tab edits, so the two tabs show one set of stored values.
 */
namespace Vexar.Core.Flows;

/// <summary>The detailed graphics, offered only while the preset is Custom. Choosing a preset here goes back to General.</summary>
public class GraphicsCat(SettingsVisibility vis) : SettingsCategory(vis), ISettingsCategory
{
    /// <summary>
    /// Nothing in this class assigns the field, so it has to be filled from outside before the
    /// first section is enumerated, where it supplies the valid presets and the top frame rate.
    /// </summary>
    [ResolveStatic]
    private readonly IDeviceInfo _deviceInfo = null!;

    /// <summary>
    /// Serves twice: as the condition for the whole tab and on each row of the detail and
    /// post-processing sections. Being static, it is initialised by the time the instance field
    /// below reads it.
    /// </summary>
    private static readonly ISettingPrereq Custom = HasMasterGraphicsConfigPrereq.ShowIfCustomGraphics;

    // An array of one, set by its initialiser, so before the shared settings constructor runs.
    public readonly IEnumerable<ISettingPrereq> Prereqs = new[] { Custom };

    /// <summary>
    /// The General tab passes this same label to OnTryGoToCategory when Custom is chosen, so both
    /// sides must go on using the one constant.
    /// </summary>
    public string DebugName => SettingsCatLabel.Graphics;

    /// <summary>
    /// A field cannot implement an interface property, so this explicit member forwards to it.
    /// Callers get the same array through the class and through the interface.
    /// </summary>
    IEnumerable<ISettingPrereq> ISettingsCategory.Prereqs => Prereqs;

    /// <summary>
    /// Uses the same key as the heading of the first section, so a new translation changes both at
    /// once.
    /// </summary>
    public string GetTitle() => _locRepo.Get("settings/graphics/title".ToEngineLocKey(), []);

    /// <summary>
    /// Sections appear in the order they are chained, and each makes its bindings only once the
    /// caller's enumeration reaches it. Reading the sequence a second time would attach the
    /// handlers again, so it should be read once per cancel bundle. Only the first section takes
    /// the context, as the preset alone affects the list of tabs.
    /// </summary>
    public IEnumerable<IVirtualContentElement> GetContent(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    ) =>
        GetContent_Basic(config, cancels, context)
            .Concat(GetContent_Detail(config, cancels))
            .Concat(GetContent_PostProcessing(config, cancels))
            .Concat(GetContent_Shadows(config, cancels))
            .Concat(GetContent_Reflections(config, cancels))
            .Concat(GetContent_Physics(config, cancels))
            .Concat(GetContent_Potato(config, cancels))
            .Concat(DoBottomInfo());

    /// <summary>
    /// Repeats the controls that the General tab hides under a custom preset, so they stay within
    /// reach while this tab is in use.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Basic(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    )
    {
        // The range matches the General tab's, from -100 to 100 in steps of 5. Both tabs edit one
        // key, so a wider range in only one of them would let it store values the other's slider
        // cannot show.
        var brightness = Bind(config, cancels, Configs.GraphicsBrightness, OnSettingChange);
        var contrast = Bind(config, cancels, Configs.GraphicsContrast, OnSettingChange);
        // Always edited as an exact number here; the three-level choice exists only on the General
        // tab. A rate set here, such as 75, shows there as the High level when advanced settings
        // are off.
        var framerate = Bind(config, cancels, Configs.GraphicsFramerateTargetDefault, OnSettingChange);
        var framerateInMap = Bind(config, cancels, Configs.GraphicsFramerateTargetInMap, OnSettingChange);
        // The binding holds the enum as an int. The loading screen helper gets the save and the
        // follow-up as separate callbacks, so the change of tabs is kept apart from storing the
        // value.
        var quality = BindEnum(
            config,
            cancels,
            Configs.MasterGraphicsQuality,
            change =>
                ApplySettingWithLoadingScreen(
                    "Reloading Graphics",
                    change.IsChange,
                    () => OnSettingChange(change),
                    () =>
                    {
                        // Runs for any preset, unlike on the General tab. The tab's prerequisite
                        // depends on the preset, so the list has to be worked out again before any
                        // jump.
                        context.OnRebuildCategories();
                        // Leaving Custom removes the condition that keeps this tab listed, so the
                        // player is sent to General, which has no prerequisite. If the new value
                        // is Custom the tab still belongs, and the player stays.
                        if (change.New != (int)MasterGraphicsQualityConfig.Custom)
                            context.OnTryGoToCategory(SettingsCatLabel.General);
                    }
                )
        );
        // The device decides which presets are valid. They are turned into ints to match the
        // binding and passed to the inherited check together with it.
        var valid = _deviceInfo.GetValidMasterGraphics().Select(value => (int)value).ToHashSet();
        // The label keys differ from those the General tab uses for the same four presets, so
        // rewording a preset means changing both sets.
        var qualities = new Dictionary<MasterGraphicsQualityConfig, string>
        {
            [MasterGraphicsQualityConfig.Low] = "common/quality_simple",
            [MasterGraphicsQualityConfig.Normal] = "common/quality_good",
            [MasterGraphicsQualityConfig.High] = "common/quality_best",
            [MasterGraphicsQualityConfig.Custom] = "common/quality_custom",
        };
        // These rows carry no condition of their own and rely on the tab's. Both frame rate
        // sliders start at a fixed 30 and end at the device's maximum, so a device with a maximum
        // of 60 gives 30 to 60 in steps of 5.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/graphics/title",
                    Entry(() =>
                        Choice(
                            "settings/graphics/master_quality",
                            quality,
                            qualities,
                            value => IsQualityOffered(value, valid, quality)
                        )
                    ),
                    Entry(() => Slider("settings/graphics/brightness", brightness, -100, 100, 5, Plain)),
                    Entry(() => Slider("settings/graphics/contrast", contrast, -100, 100, 5, Plain)),
                    Entry(() =>
                        Slider(
                            "settings/graphics/target_framerate",
                            framerate,
                            30,
                            _deviceInfo.GetMaxFramerate(),
                            5,
                            Plain
                        )
                    ),
                    Entry(() =>
                        Slider(
                            "settings/graphics/target_framerate_in_map",
                            framerateInMap,
                            30,
                            _deviceInfo.GetMaxFramerate(),
                            5,
                            Plain
                        )
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Texture and shader quality go through Reloading, while the two mesh detail levels take
    /// BindEnum's default handling and bring up no loading screen from here.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Detail(IDynamicConfigMutator config, CancelBundle cancels)
    {
        // The message is fixed when the handler is made, so each key names what is being reloaded
        // on its own loading screen.
        var textures = BindEnum(config, cancels, Configs.GraphicsTextureQuality, Reloading("Reloading Textures"));
        var mapLod = BindEnum(config, cancels, Configs.MapMeshLodBias);
        var encounterLod = BindEnum(config, cancels, Configs.EncounterMeshLodBias);
        var shaders = BindEnum(config, cancels, Configs.ShaderQuality, Reloading("Reloading Shaders"));
        // The label names do not follow the enum names: Low reads as simple, Medium as good and
        // High as best, with VeryLow as the minimum.
        var mapLods = new Dictionary<MeshLodBiasQualityConfig, string>
        {
            [MeshLodBiasQualityConfig.VeryLow] = "common/quality_min",
            [MeshLodBiasQualityConfig.Low] = "common/quality_simple",
            [MeshLodBiasQualityConfig.Medium] = "common/quality_good",
            [MeshLodBiasQualityConfig.High] = "common/quality_best",
        };
        // Holds the same entries as the map's dictionary but is a separate object, so a level
        // added for one must be added to the other if both are to offer it.
        var encounterLods = new Dictionary<MeshLodBiasQualityConfig, string>
        {
            [MeshLodBiasQualityConfig.VeryLow] = "common/quality_min",
            [MeshLodBiasQualityConfig.Low] = "common/quality_simple",
            [MeshLodBiasQualityConfig.Medium] = "common/quality_good",
            [MeshLodBiasQualityConfig.High] = "common/quality_best",
        };
        // Each row repeats the tab's Custom condition. Shader quality has three steps where
        // textures have four, so it has no entry for the minimum label.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/graphics_detail/title",
                    Entry(
                        () =>
                            Choice(
                                "settings/graphics_detail/texture_quality",
                                textures,
                                new Dictionary<TextureQualityConfig, string>
                                {
                                    [TextureQualityConfig.High] = "common/quality_best",
                                    [TextureQualityConfig.Medium] = "common/quality_good",
                                    [TextureQualityConfig.Low] = "common/quality_simple",
                                    [TextureQualityConfig.VeryLow] = "common/quality_min",
                                }
                            ),
                        Custom
                    ),
                    Entry(
                        () =>
                            Choice(
                                "settings/graphics_detail/shader_quality",
                                shaders,
                                new Dictionary<SuperOstrelShaderQualityConfig, string>
                                {
                                    [SuperOstrelShaderQualityConfig.Low] = "common/quality_simple",
                                    [SuperOstrelShaderQualityConfig.Medium] = "common/quality_good",
                                    [SuperOstrelShaderQualityConfig.High] = "common/quality_best",
                                }
                            ),
                        Custom
                    ),
                    Entry(() => Choice("settings/graphics_detail/map_lod_quality", mapLod, mapLods), Custom),
                    Entry(
                        () => Choice("settings/graphics_detail/combat_lod_quality", encounterLod, encounterLods),
                        Custom
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Makes a handler that captures the message and, on a change, passes OnSettingChange to the
    /// loading screen helper as the work to do. The follow-up is empty because these values affect
    /// neither the tabs nor the rows' conditions. IsChange goes along so the helper can tell a real
    /// change from the same value being set again.
    /// </summary>
    private Action<ValChange<int>> Reloading(string message) =>
        change => ApplySettingWithLoadingScreen(message, change.IsChange, () => OnSettingChange(change), () => { });

    /// <summary>
    /// The bindings are made before the rows so the factories below share them. All four stay bound
    /// to the cancel bundle, whichever rows pass the filter.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_PostProcessing(
        IDynamicConfigMutator config,
        CancelBundle cancels
    )
    {
        // This switch does not control the rows beneath it. Their only condition is Custom, so
        // motion blur, bloom and depth of field can still be edited while post-processing is off,
        // and their stored values are left alone.
        var enable = Bind(config, cancels, Configs.GraphicsEnablePostProcessing, OnSettingChange);
        var blur = BindEnum(config, cancels, Configs.GraphicsMotionBlur);
        var bloom = BindEnum(config, cancels, Configs.GraphicsBloomQuality);
        var dof = BindEnum(config, cancels, Configs.GraphicsDof);
        // Bloom and depth of field both have a value called On, but it is labelled good for bloom,
        // which has a higher step above it, and best for depth of field, where it is the top. The
        // labels rank the steps within one effect and cannot be compared between effects.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/post_processing/title",
                    Entry(() => Switch("settings/post_processing/enable_pp", enable), Custom),
                    Entry(
                        () =>
                            Choice(
                                "settings/post_processing/motion_blur",
                                blur,
                                new Dictionary<MotionBlurQualityConfig, string>
                                {
                                    [MotionBlurQualityConfig.Off] = "common/off",
                                    [MotionBlurQualityConfig.LowQuality] = "common/quality_simple",
                                    [MotionBlurQualityConfig.MediumQuality] = "common/quality_good",
                                    [MotionBlurQualityConfig.HighQuality] = "common/quality_best",
                                }
                            ),
                        Custom
                    ),
                    Entry(
                        () =>
                            Choice(
                                "settings/post_processing/bloom",
                                bloom,
                                new Dictionary<BloomQualityConfig, string>
                                {
                                    [BloomQualityConfig.Off] = "common/off",
                                    [BloomQualityConfig.On] = "common/quality_good",
                                    [BloomQualityConfig.HighQuality] = "common/quality_best",
                                }
                            ),
                        Custom
                    ),
                    Entry(
                        () =>
                            Choice(
                                "settings/post_processing/dof",
                                dof,
                                new Dictionary<DofQualityConfig, string>
                                {
                                    [DofQualityConfig.Off] = "common/off",
                                    [DofQualityConfig.On] = "common/quality_best",
                                }
                            ),
                        Custom
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// A single choice with no condition on its row, so it appears whenever the tab does.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Shadows(IDynamicConfigMutator config, CancelBundle cancels)
    {
        // With five values the shared labels sit one step lower than in the detail section: High
        // reads as good here and SuperHigh as best, whereas a texture quality of High already
        // reads as best. Copying a dictionary from another section would therefore mislabel the
        // steps.
        var shadows = BindEnum(config, cancels, Configs.ShadowQuality);
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/lighting/title",
                    Entry(() =>
                        Choice(
                            "settings/lighting/shadow_quality",
                            shadows,
                            new Dictionary<ShadowQualityConfig, string>
                            {
                                [ShadowQualityConfig.Off] = "common/off",
                                [ShadowQualityConfig.Minimal] = "common/quality_min",
                                [ShadowQualityConfig.Normal] = "common/quality_simple",
                                [ShadowQualityConfig.High] = "common/quality_good",
                                [ShadowQualityConfig.SuperHigh] = "common/quality_best",
                            }
                        )
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// The switch and the three choices are independent bindings. Turning reflections off neither
    /// hides the choices nor resets them, so the earlier picks are still there when it is turned on
    /// again.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Reflections(
        IDynamicConfigMutator config,
        CancelBundle cancels
    )
    {
        var enabled = Bind(config, cancels, Configs.GraphicsReflectionsEnabled, OnSettingChange);
        // Resolution, refresh and scene detail are separate enums although their value names
        // overlap, so each choice needs its own dictionary.
        var resolution = BindEnum(config, cancels, Configs.GraphicsReflectionsProbeResolution);
        var refresh = BindEnum(config, cancels, Configs.GraphicsReflectionsRefresh);
        var detail = BindEnum(config, cancels, Configs.GraphicsReflectionsSceneDetail);
        // The lowest value, Minimal, reads as off for refresh but as the minimum quality for
        // resolution and scene detail. Refresh also describes how often it happens, periodically
        // or every frame, instead of using the quality labels.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/reflections/title",
                    Entry(() => Switch("settings/reflections/enable_reflections", enabled)),
                    Entry(() =>
                        Choice(
                            "settings/reflections/reflection_quality",
                            resolution,
                            new Dictionary<ReflectionProbeResolution, string>
                            {
                                [ReflectionProbeResolution.Minimal] = "common/quality_min",
                                [ReflectionProbeResolution.Normal] = "common/quality_simple",
                                [ReflectionProbeResolution.High] = "common/quality_good",
                                [ReflectionProbeResolution.SuperHigh] = "common/quality_best",
                            }
                        )
                    ),
                    Entry(() =>
                        Choice(
                            "settings/reflections/reflection_refresh",
                            refresh,
                            new Dictionary<ReflectionProbeRefreshConfig, string>
                            {
                                [ReflectionProbeRefreshConfig.Minimal] = "common/off",
                                [ReflectionProbeRefreshConfig.Normal] = "settings/reflections/periodically",
                                [ReflectionProbeRefreshConfig.SuperHigh] = "settings/reflections/every_frame",
                            }
                        )
                    ),
                    Entry(() =>
                        Choice(
                            "settings/reflections/reflection_scene_detail",
                            detail,
                            new Dictionary<ReflectionProbeSceneDetailConfig, string>
                            {
                                [ReflectionProbeSceneDetailConfig.Minimal] = "common/quality_min",
                                [ReflectionProbeSceneDetailConfig.Normal] = "common/quality_good",
                                [ReflectionProbeSceneDetailConfig.SuperHigh] = "common/quality_best",
                            }
                        )
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Both keys are bound even when advanced settings are off and the cloth slider is filtered
    /// out.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Physics(IDynamicConfigMutator config, CancelBundle cancels)
    {
        var collision = Bind(config, cancels, Configs.PhysicsParticleWorldCollisionEnabled, OnSettingChange);
        // An int from 30 to 120 in steps of 5, which gives 19 positions. It is shown as a plain
        // number because it is a frequency, not a percentage.
        var cloth = Bind(config, cancels, Configs.PhysicsClothSimSolveFrequency, OnSettingChange);
        // Particle collision has no condition, while the cloth slider needs advanced settings on
        // top of the tab's own prerequisite. The condition is written out in full because this
        // class keeps no short name for it, as the General tab does.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/physics/title",
                    Entry(() => Switch("settings/physics/advanced_particle_collision", collision)),
                    Entry(
                        () => Slider("settings/physics/cloth_simulation_quality", cloth, 30, 120, 5, Plain),
                        HasConfigEnabledPrereq.ShowIfAdvancedSettings
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Both switches need the tester condition, so other players get neither row. The keys are
    /// bound regardless, and their values hold for everyone whether or not the switches can be
    /// seen.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Potato(IDynamicConfigMutator config, CancelBundle cancels)
    {
        var fx = Bind(config, cancels, Configs.EnableFx, OnSettingChange);
        var particles = Bind(config, cancels, Configs.EnableParticles, OnSettingChange);
        // Comes last among the sections, so these two listeners are attached only if the caller
        // reads the content to this point.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/potato/title",
                    Entry(
                        () => Switch("settings/potato/enable_fx", fx),
                        HasRoleAndHasAdvancedRoleSettingsPrereq.Tester
                    ),
                    Entry(
                        () => Switch("settings/potato/enable_particles", particles),
                        HasRoleAndHasAdvancedRoleSettingsPrereq.Tester
                    )
                )
            )
        )
            yield return row;
    }
}
