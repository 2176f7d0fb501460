/*
 * Moves the sliders and colours of one body block and reads the result off live copies of the
 * game's prefabs. The constructor registers the assets and starts the systems with a stubbed user
 * whose character owns that block; both steps come before a test calls Live, which finds a prefab
 * in the catalogue and brings it to life. The block and the character event are shared through
 * fields, so a test can change the body or swap the character while the model stands. Each test
 * ends by checking that the host logged no errors.
 */
namespace Vexar.Core.Tests;

// The body screen writes into the character's body at once; these hold that the player's figure shows each change.
public sealed class BodyLookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BodyCustomizationBlock _body = BodyCustomizationBlock.From(new());
    private readonly SubEvent<Option<ICharacter>> _characterChanged = new();

    public BodyLookTests()
    {
        GameAssets.Register();
        var character = Stub.Of<ICharacter>(("Body", _body));
        SystemSet.Start(
            Stub.Of<IUserPresence>(("OnCharacterChanged", _characterChanged), ("LocalCharacterO", character.Some()))
        );
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The same block seen through the interface, which is how the helpers reach its sliders and
    /// colours.
    /// </summary>
    private IBodyCustomization Body => _body;

    [Fact]
    public void The_sliders_widen_and_deepen_what_the_player_wears_and_nothing_grows_taller()
    {
        var robe = Live(nameof(IAppPrefabRepo.DefaultPlayerCostumeTorso))
            .GetAllInChildren<BoneMeshRenderer>()
            .Single(cloth => cloth.Name == $"{Bones.Torso} cloth");
        // Measured before a slider moves, as the base for each later comparison.
        var drawn = robe.Bounds.Size;

        Slider(BodyCustomization.Hips).SetVal(100);
        var hips = robe.Bounds.Size;
        // The hips stay at 100 here, so the depth is compared with the robe as the hips left it
        // and the gain is the bust's alone.
        Slider(BodyCustomization.Boobs).SetVal(100);
        var bust = robe.Bounds.Size;

        Assert.True(hips.X > drawn.X * 1.2f, $"hips at 100 left the robe {hips.X} across, from {drawn.X}");
        Assert.True(bust.Z > hips.Z * 1.2f, $"the bust at 100 left the robe {bust.Z} deep, from {hips.Z}");
        Assert.Equal(drawn.Y, bust.Y, 4);

        // Exact equality after going back to 0 shows that the shape is worked out from the slider
        // values and does not pile up from one change to the next.
        Slider(BodyCustomization.Hips).SetVal(0);
        Slider(BodyCustomization.Boobs).SetVal(0);
        Assert.Equal(drawn, robe.Bounds.Size);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void The_bare_skin_takes_the_players_tone_and_undertone_and_the_underthings_do_not()
    {
        var body = Live(nameof(IAppPrefabRepo.PawnAnatomyAvatar));
        var renderers = body.GetAllInChildren<MeshRenderer>();
        var face = renderers.Single(renderer => renderer.Name == $"{Bones.Head} skin");
        var arm = renderers.Single(renderer => renderer.Name == $"{Bones.Arms.Left} skin");
        var underthings = renderers.Single(renderer => renderer.Name == $"{Bones.Torso} skin");
        var tone = Color.FromRgb(0x5A3A22);

        Tint(BodyCustomization.DermisColor).SetVal(tone);

        // One material instance serves both parts, so a single write colours face and arm alike.
        Assert.Same(face.SharedMaterial, arm.SharedMaterial);
        Assert.True(face.SharedMaterial!.Keywords.IsEnabled("SKIN"));
        Assert.Equal(tone, face.SharedMaterial.GetColor(BodyCustomization.DermisColor.Key.Key));
        Assert.Equal(
            Tint(BodyCustomization.EpidermisColor).Val,
            face.SharedMaterial.GetColor(BodyCustomization.EpidermisColor.Key.Key)
        );
        Assert.False(underthings.SharedMaterial!.Keywords.IsEnabled("SKIN"));

        // A body goes back to its pool after each battle, and its overlays are cleared: the colours stay.
        var overlays = face.SceneObject.Get<OverlayMatBlock>()!;
        // The overlay comes and goes on the renderer that holds the tinted skin; afterwards one
        // material must be left, still with the tone set above.
        overlays.AddOverlayInstance(new Material(Shader.Flat));
        overlays.Clear();
        Assert.Equal(tone, face.SharedMaterial!.GetColor(BodyCustomization.DermisColor.Key.Key));
        Assert.Single(face.SharedMaterials);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_new_character_gets_a_skin_of_its_own_and_the_one_before_no_longer_paints_the_model()
    {
        var body = Live(nameof(IAppPrefabRepo.PawnAnatomyAvatar));
        var face = body.GetAllInChildren<MeshRenderer>().Single(renderer => renderer.Name == $"{Bones.Head} skin");
        var first = face.SharedMaterial!;
        // An empty option means no character: the model keeps the skin it has.
        _characterChanged.Invoke(default);
        Assert.Same(first, face.SharedMaterial);

        var next = BodyCustomizationBlock.From(new());
        _characterChanged.Invoke(Stub.Of<ICharacter>(("Body", next)).Some());
        var second = face.SharedMaterial!;
        Assert.NotSame(first, second);
        // The old material is looked at only after a host step, so a destroy that waits for the
        // frame has run.
        _host.Step();
        Assert.True(first.IsDestroyed);

        var key = BodyCustomization.DermisColor.Key.Key;
        var shown = second.GetColor(key);
        // This paints the first character's body, which must no longer reach the model; the same
        // colour set on the next body must.
        Tint(BodyCustomization.DermisColor).SetVal(new(1, 0, 0, 1));
        Assert.Equal(shown, second.GetColor(key));
        ((IBodyCustomization)next)
            .GetAllColors()
            .Single(color => color.Def.Key == BodyCustomization.DermisColor.Key)
            .SetVal(new(1, 0, 0, 1));
        Assert.Equal(new(1, 0, 0, 1), second.GetColor(key));
        Assert.Empty(_host.Errors);
    }

    private CustomizationSlider Slider(CustomizationSliderDef def) =>
        Body.GetAllSliders().Single(slider => slider.Def.Key == def.Key);

    private CustomizationColor Tint(CustomizationColorDef def) =>
        Body.GetAllColors().Single(color => color.Def.Key == def.Key);

    /// <summary>
    /// Copies the prefab under a fresh parent, activates it and steps the host once, so that what
    /// runs on activation or in the first frame is done before a test reads it.
    /// </summary>
    private SceneObject Live(string prefab)
    {
        var template = (SceneObject)
            AssetService.Catalogue.Find(GameAssets.Key(Folders.Prefab, prefab), typeof(SceneObject))!.Asset!;
        var copy = Template.Instantiate(template, new SceneObject("world").Transform);
        copy.SetActive(true);
        _host.Step();
        return copy;
    }
}
