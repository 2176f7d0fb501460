/*
 * Builds the rows of GraphicsCat over a config layer and checks how they are tied to the keys of
 * Configs. Two configurations are in play: the stage's own, which the constructor sets up and
 * which decides what sections show, and the layer handed to Rows, which the rows bind to. The
 * first test reads the binding order out of the errors the host gathers; the second changes one
 * row and compares the layer's records before and after. IsPotato and RowTitle look into a row's
 * model to tell which setting it stands for.
 */
namespace Vexar.Core.Tests;

/// <summary>Which keys the detailed graphics settings bind, in what order, and that each row changes its own key.</summary>
public sealed class GraphicsBindingTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so the errors read from this
    /// host come from one case alone.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public GraphicsBindingTests()
    {
        // The framerate answers give the two framerate sliders ends that differ, 30 and 60. The
        // change test moves a slider from one end to the other, and with equal ends nothing would
        // change.
        _stage = new UiStage(
            _host,
            new ServerConnectionSystem(ServerTarget.Dev),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            Stub.Of<IDeviceInfo>(
                ("GetValidMasterGraphics", EnumMore.For<MasterGraphicsQualityConfig>().ToArray()),
                ("GetLowFramerate", 30),
                ("GetHighFramerate", 60),
                ("GetMaxFramerate", 60)
            )
        );
        var config = _stage.Presentation.Config;
        // Both values must be in place before GetContent runs. Under a preset the detail and
        // post-processing sections are left out whole, and without the advanced settings the cloth
        // slider is missing, so the search for those rows by title would fail.
        config.ActiveUserConfig.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Custom);
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.Refresh();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The spread runs GetContent to its end, so all binding is done on return and the rows can be
    /// searched at will. The three callbacks do nothing: a request to rebuild the tabs after a
    /// change of master quality ends here.
    /// </summary>
    private static IVirtualContentElement[] Rows(IDynamicConfigMutator layer, CancelBundle cancels) =>
        [
            .. new GraphicsCat(new(true, true, true, true)).GetContent(
                layer,
                cancels,
                new SettingsCatContext(() => { }, _ => { }, () => { })
            ),
        ];

    // Over a layer that holds nothing, every key is reported missing as it is bound: section by section, in each
    // section's own order (not its rows'), the potato switches too although no tester is here to see them.
    [Fact]
    public void Every_section_binds_its_keys_in_its_order_even_for_rows_that_stay_hidden()
    {
        var cancels = new CancelBundle();
        var rows = Rows(new DynamicConfigMutator("user", 1, []), cancels);

        // Binding order differs from row order: the master quality choice is the first row under
        // its title, yet its key comes fifth here, after brightness, contrast and both framerates.
        // The last two keys belong to the potato switches.
        IConfigKey[] expected =
        [
            Configs.GraphicsBrightness,
            Configs.GraphicsContrast,
            Configs.GraphicsFramerateTargetDefault,
            Configs.GraphicsFramerateTargetInMap,
            Configs.MasterGraphicsQuality,
            Configs.GraphicsTextureQuality,
            Configs.MapMeshLodBias,
            Configs.EncounterMeshLodBias,
            Configs.ShaderQuality,
            Configs.GraphicsEnablePostProcessing,
            Configs.GraphicsMotionBlur,
            Configs.GraphicsBloomQuality,
            Configs.GraphicsDof,
            Configs.ShadowQuality,
            Configs.GraphicsReflectionsEnabled,
            Configs.GraphicsReflectionsProbeResolution,
            Configs.GraphicsReflectionsRefresh,
            Configs.GraphicsReflectionsSceneDetail,
            Configs.PhysicsParticleWorldCollisionEnabled,
            Configs.PhysicsClothSimSolveFrequency,
            Configs.EnableFx,
            Configs.EnableParticles,
        ];
        // The key is what stands between this marker and the last character of the message:
        // "missing key 'abc'" gives abc. Messages without the marker are dropped first, so IndexOf
        // finds it in those that are cut.
        const string Missing = "missing key '";
        Assert.Equal(
            expected.Select(key => key.Value),
            _host
                .Errors.Select(error => error.Message)
                .Where(message => message.Contains(Missing))
                .Select(message => message[(message.IndexOf(Missing) + Missing.Length)..^1])
        );
        // One cancel per bound key, 22 in all, so a binding made twice or kept out of the bundle
        // shows up as another count.
        Assert.Equal($"CancelBundle({expected.Length})", cancels.ToString());
        Assert.DoesNotContain(rows, IsPotato);
    }

    private static bool IsPotato(IVirtualContentElement row) =>
        row is SettingsToggleBoolWidget.Virtual toggle && toggle.M.Title.Code!.StartsWith("settings/potato/");

    // A change made on a row reaches the key of that row and no other.
    [Theory]
    [InlineData("settings/graphics/master_quality", nameof(Configs.MasterGraphicsQuality))]
    [InlineData("settings/graphics/brightness", nameof(Configs.GraphicsBrightness))]
    [InlineData("settings/graphics/contrast", nameof(Configs.GraphicsContrast))]
    [InlineData("settings/graphics/target_framerate", nameof(Configs.GraphicsFramerateTargetDefault))]
    [InlineData("settings/graphics/target_framerate_in_map", nameof(Configs.GraphicsFramerateTargetInMap))]
    [InlineData("settings/graphics_detail/texture_quality", nameof(Configs.GraphicsTextureQuality))]
    [InlineData("settings/graphics_detail/shader_quality", nameof(Configs.ShaderQuality))]
    [InlineData("settings/graphics_detail/map_lod_quality", nameof(Configs.MapMeshLodBias))]
    [InlineData("settings/graphics_detail/combat_lod_quality", nameof(Configs.EncounterMeshLodBias))]
    [InlineData("settings/post_processing/enable_pp", nameof(Configs.GraphicsEnablePostProcessing))]
    [InlineData("settings/post_processing/motion_blur", nameof(Configs.GraphicsMotionBlur))]
    [InlineData("settings/post_processing/bloom", nameof(Configs.GraphicsBloomQuality))]
    [InlineData("settings/post_processing/dof", nameof(Configs.GraphicsDof))]
    [InlineData("settings/lighting/shadow_quality", nameof(Configs.ShadowQuality))]
    [InlineData("settings/reflections/enable_reflections", nameof(Configs.GraphicsReflectionsEnabled))]
    [InlineData("settings/reflections/reflection_quality", nameof(Configs.GraphicsReflectionsProbeResolution))]
    [InlineData("settings/reflections/reflection_refresh", nameof(Configs.GraphicsReflectionsRefresh))]
    [InlineData("settings/reflections/reflection_scene_detail", nameof(Configs.GraphicsReflectionsSceneDetail))]
    [InlineData("settings/physics/advanced_particle_collision", nameof(Configs.PhysicsParticleWorldCollisionEnabled))]
    [InlineData("settings/physics/cloth_simulation_quality", nameof(Configs.PhysicsClothSimSolveFrequency))]
    public void Each_row_changes_its_own_key_alone(string title, string keyName)
    {
        // The layer starts with the default records because the comparison below looks up each
        // record's earlier value by key, and a key absent from the snapshot would throw.
        var layer = new DynamicConfigMutator(
            "user",
            MutatorPriority.User,
            DefaultUserConfigDefinitions.DefaultUserConfigRecords
        );
        var rows = Rows(layer, new CancelBundle());
        // Taken after the rows are built and before the change, so a write made while building is
        // not counted as the row's doing.
        var before = layer.GetAllRecords().ToDictionary(record => record.StringKey, record => record.ObjectValue);

        var id = title.ToEngineLocKey();
        // Single fails on a missing title as well as on two rows sharing one. Rows of other kinds
        // have a null title and cannot match.
        switch (rows.Single(row => RowTitle(row) == id))
        {
            case SettingsToggleBoolWidget.Virtual toggle:
                toggle.M.IsToggled.Set(!toggle.M.IsToggled.Now);
                break;
            case SettingsSliderIntWidget.Virtual slider:
                var m = slider.M;
                // Goes to the lowest value unless already there, then to the highest, so the value
                // changes from wherever it starts: 45 in a range of 30 to 60 becomes 30, and 30
                // becomes 60.
                m.Subject.Set(m.Subject.Now == m.MinValue ? m.MaxValue : m.MinValue);
                break;
            case SettingsExpandableEnumWidget.Virtual choice:
                // Takes the first value that is not the current one: with values 0, 1, 2 a current
                // 0 becomes 1, and a current 2 becomes 0.
                choice.M.Subject.Set(choice.M.EnumVals.First(value => value != choice.M.Subject.Now));
                break;
        }

        // Attribute arguments must be constants, so the theory passes the field's name and the key
        // object is read from the static field here.
        var key = (IConfigKey)typeof(Configs).GetField(keyName)!.GetValue(null)!;
        var changed = layer
            .GetAllRecords()
            .Where(record => !Equals(record.ObjectValue, before[record.StringKey]))
            .Select(record => record.StringKey);
        Assert.Equal([key.Value], changed);
    }

    private static LocId? RowTitle(IVirtualContentElement row) =>
        row switch
        {
            SettingsToggleBoolWidget.Virtual toggle => toggle.M.Title,
            SettingsSliderIntWidget.Virtual slider => slider.M.Title,
            SettingsExpandableEnumWidget.Virtual choice => choice.M.Title,
            _ => null,
        };
}
