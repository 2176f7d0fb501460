/*
 * Checks how property blocks and the lerpers beside them carry numbers and colours to a renderer,
 * a graphic or a skinned mesh, and what is logged when a name is missing. Each test adds
 * components to an object in a headless host, bakes them by hand, sets values and reads them back
 * from the block, the renderer or the material. A renderer's block hands its values over in the
 * host's step, so a test must step before looking for them on the renderer, except on a template.
 */
namespace Vexar.Core.Tests;

/// <summary>
/// PresentationTest cannot serve as the base here: two of these tests provoke errors, and its
/// Dispose would fail them.
/// </summary>
public sealed class PropBlockTests : IDisposable
{
    private static readonly int Glow = ShaderProperty.Id("_Glow");
    private static readonly int Tint = ShaderProperty.Id("_Tint");

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnInstanceNumberLerperTakesItsPropertyAgainBeforeItsFirstChange()
    {
        var renderer = new SceneObject().Add<MeshRenderer>();
        var block = renderer.SceneObject.Add<InstancedPropBlock>();
        block.Bake();
        var lerper = renderer.SceneObject.Add<InstanceMaterialFloatLerper>(made =>
        {
            made._floatPropertyName = "_Tint";
            made.Bake();
        });

        // The name changes after Bake has run with _Tint. Finding 0.5 under _Glow shows that the
        // first Set looks the name up again instead of relying on what Bake found.
        lerper._floatPropertyName = "_Glow";
        lerper.Set(0.5f);

        Assert.Equal(0.5f, block.GetFloat(Glow));
    }

    // The number is written as offset + multiplier x value, and read back through the same mapping.
    [Fact]
    public void AShaderNumberLerperWritesThroughItsOffsetAndMultiplierAndReadsBackTheSame()
    {
        var renderer = new SceneObject().Add<MeshRenderer>();
        var block = renderer.SceneObject.Add<InstancedPropBlock>();
        block.Bake();
        var lerper = renderer.SceneObject.Add<InstanceMaterialFloatLerper>(made =>
        {
            (made._floatPropertyName, made._offset, made._multiplier) = ("_Glow", 0.5f, 2);
            made.Bake();
        });

        lerper.Set(0.25f);

        // Written: 0.5 + 2 x 0.25 = 1. Read back: (1 - 0.5) / 2 = 0.25.
        Assert.Equal((1f, 0.25f), (block.GetFloat(Glow), lerper.Value));
    }

    [Fact]
    public void AMeshColourLerperWritesEveryColourItNamesAndReadsTheFirst()
    {
        var renderer = new SceneObject().Add<MeshRenderer>(made => made.SharedMaterial = Material.Ui);
        var lerper = renderer.SceneObject.Add<MeshColorLerper>(made =>
        {
            made._materialProperties = ["_Tint", "_Glow"];
            made.Bake();
        });

        lerper.Set(Color.Red);

        Assert.Equal(
            (Color.Red, Color.Red, Color.Red),
            (renderer.OwnMaterial.GetColor(Tint), renderer.OwnMaterial.GetColor(Glow), lerper.Value)
        );
        // The write went to the renderer's own material. Had it reached the shared one, everything
        // else drawn with that would turn red too.
        Assert.NotEqual(Color.Red, Material.Ui.GetColor(Tint));
    }

    // Changes wait for the block's own step and reach the renderer together; a value that is not a number is kept as 0.
    [Fact]
    public void ARenderersBlockHandsOverItsLastValuesOnceAFrame()
    {
        var renderer = new SceneObject().Add<MeshRenderer>();
        var block = renderer.SceneObject.Add<InstancedPropBlock>(b => b.KeepDebugMatBlockEntries = true);
        block.Bake();
        // Before anything is set, the block answers 0 for a number and white for a colour.
        Assert.Equal((0f, Color.White), (block.GetFloat(Glow), block.GetColor(Tint)));

        block.Set(Glow, float.NaN);
        block.Set(Tint, Color.Red);
        block.Set(Tint, Color.Blue);
        var seen = new PropertyBlock();
        renderer.GetProperties(seen);
        // Three sets have been made but no step, so the renderer has no tint yet. After the step
        // it holds blue, the later of the two tints.
        Assert.False(seen.Has(Tint));

        _host.Step();
        renderer.GetProperties(seen);
        Assert.Equal((0f, Color.Blue), (seen.GetFloat(Glow), seen.GetColor(Tint)));
        block.LogMatBlock();
        Assert.Contains($"{Glow}: '0'", _host.Logged[^1].Message);
    }

    // No frame steps a template, so a block on one hands each change over as it is made.
    [Fact]
    public void ABlockOnATemplateHandsOverAtOnce()
    {
        var (renderer, block) = Template.Build(() =>
        {
            var made = new SceneObject("template").Add<MeshRenderer>();
            return (made, made.SceneObject.Add<InstancedPropBlock>());
        });
        var (trail, trailBlock) = Template.Build(() =>
        {
            var made = new SceneObject("trail").Add<ParticleRenderer>();
            return (made, made.SceneObject.Add<MappedParticleTrailBlock>());
        });
        block.Bake();
        trailBlock.Bake();

        block.Set(Tint, Color.Blue);
        trailBlock.Set(Glow, 2);
        var seen = new PropertyBlock();
        renderer.GetProperties(seen);
        Assert.Equal(Color.Blue, seen.GetColor(Tint));
        trail.GetProperties(seen);
        Assert.Equal(2, seen.GetFloat(Glow));
    }

    // A graphic's block works on a copy of its material; clearing it goes back to a fresh copy, while the block still
    // reports what was last set.
    [Fact]
    public void AGraphicsBlockChangesOnlyItsOwnCopyAndRefusesWhatItsMaterialLacks()
    {
        var material = new Material(Shader.Flat, "test");
        material.SetFloat(Glow, 0.25f);
        var image = UiTransform.Create("image").SceneObject.Add<Image>(i => i.Material = material);
        var block = image.SceneObject.Add<ImagePropBlock>();
        block.Bake();

        block.Set(Glow, 0.5f);
        _host.Step();
        Assert.NotSame(material, image.Material);
        // The new value reaches the copy as 0.5, while the material the image was given keeps its
        // 0.25.
        Assert.Equal((0.25f, 0.5f), (material.GetFloat(Glow), image.Material!.GetFloat(Glow)));

        block.Clear();
        Assert.Equal((0.25f, 0.5f), (image.Material!.GetFloat(Glow), block.GetFloat(Glow)));

        // The material has no _Tint, so the set is refused with an error, and the read answers 0
        // and logs an error of its own.
        block.Set(Tint, Color.Red);
        Assert.Equal(0f, block.GetFloat(Tint));
        Assert.Equal(
            [
                $"ImagePropBlock::Set @ image failed - missing property '{Tint}'",
                $"ImagePropBlock::GetFloat @ image failed - missing property '{Tint}'",
            ],
            _host.Errors.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void AMeshWithABoneTheSkeletonLacksIsLeftAsItWas()
    {
        var hip = new SceneObject("hip").Transform;
        _ = new SceneObject("leg", hip);
        var skin = new SceneObject("body").Add<SkinRootBlock>(b => b._root = hip);
        skin.Bake();
        var mesh = new SceneObject("cloak").Add<BoneMeshRenderer>();
        // This leg is another object than the hip's child of the same name, so swapping it while
        // giving up on the tail would show in the comparison below.
        var own = new[] { new SceneObject("leg").Transform, new SceneObject("tail").Transform };
        mesh.Bones = own;

        skin.ResolveBones(mesh);

        Assert.Equal(own, mesh.Bones);
        // The error lists the skeleton between START and END, beginning with the root, so the
        // missing name can be compared with those present.
        var error = Assert.Single(_host.Errors).Message;
        Assert.StartsWith(
            "SkinRootBlock::ResolveBonescould not find bone 'tail' for 'cloak'\nchildren START\nhip",
            error
        );
        Assert.EndsWith("\nchildren END", error);
    }

    [Fact]
    public void ASliderShapesTheFirstShapeOfItsNameByItsValue()
    {
        var map = new BlendshapeLabelIndexMap
        {
            Name = "body",
            Content = [new() { LabelStr = "belly" }, new() { LabelStr = "jaw" }, new() { LabelStr = "belly" }],
        };
        var mesh = new SceneObject("torso").Add<BoneMeshRenderer>();
        var block = mesh.SceneObject.Add<BlendshapeBlock>(b => b.IndexMap = map);
        block.Bake();

        // The label belly stands at 0 and 2. Shape 0 must go to 35 and shape 2 stay at 0, so a
        // later duplicate never wins.
        block.ApplySlider("belly", 35);
        // An unknown label changes no weight and does not throw; it leaves a log entry.
        block.ApplySlider("horns", 10);

        Assert.Equal((35f, 0f, 0f), (mesh.GetShapeWeight(0), mesh.GetShapeWeight(1), mesh.GetShapeWeight(2)));
        Assert.False(map.TryGetIndexForLabel("horns").HasVal);
        Assert.Contains(
            "BlendshapeBlock::Bake @ torso IndexMap body.jaw = 0",
            _host.Logged.Select(entry => entry.Message)
        );
        Assert.Contains(_host.Logged, entry => entry.Message.EndsWith("has no index for key: 'horns'"));
    }
}
