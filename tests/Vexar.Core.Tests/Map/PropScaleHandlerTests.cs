namespace Vexar.Core.Tests;

/// <summary>The three ways a prop is sized, and how a change of scale goes through the way last used.</summary>
public sealed class PropScaleHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Transform _root = new SceneObject("prop").Transform;

    public void Dispose() => _host.Dispose();

    // A box half a unit high and a unit across, its equipment factor 1.5.
    private PropScaleHandler Handler() =>
        new(_root, new PropScaleBlock(new(Vector3.Zero, new(1, 0.5f, 1)), EquipScaleMultiplier: 1.5f));

    [Fact]
    public void Each_way_of_sizing_sets_its_scale_and_a_change_goes_through_the_way_last_used()
    {
        var scale = Handler();
        Assert.Equal(PropScaleMode.ByRelative, scale.Mode);
        Assert.Equal(Vector3.One, _root.LocalScale);

        scale.SetScale(2, PropScaleMode.ByRelative);
        Assert.Equal(new Vector3(3), _root.LocalScale);
        scale.ChangeScale(2, ScalingMode.Multiply);
        Assert.Equal(new Vector3(9), _root.LocalScale);
        scale.ChangeScale(5, ScalingMode.Ignore);
        Assert.Equal(new Vector3(13.5f), _root.LocalScale);

        scale.SetScale(new Vector3(7, 2, 9), PropScaleMode.ByHeightOnly);
        Assert.Equal(new Vector3(4), _root.LocalScale);
        Assert.Equal(2, scale.Height, 4);
        scale.ChangeScale(1, ScalingMode.Add);
        Assert.Equal((PropScaleMode.ByHeightOnly, 5f), (scale.Mode, scale.Height));

        scale.SetScaleToAbsoluteOne();
        Assert.Equal(1 / 1.5f, _root.LocalScale.X, 5);
        scale.SetScale(1, (PropScaleMode)9);
        Assert.Equal((PropScaleMode.ByAbsolute, 1 / 1.5f), (scale.Mode, _root.LocalScale.Y));
    }

    // The measured box always holds the pivot, so a model standing from 1 to 3 above it is 3 high, and the prop is
    // measured at its own size wherever it stands, and left there at that size.
    [Fact]
    public void The_bake_measures_the_model_from_its_pivot_at_its_own_size_and_puts_it_back()
    {
        var prop = new SceneObject("standing").Transform;
        (prop.Position, prop.LocalScale) = (new(40, 5, -7), new(3, 3, 3));
        var mesh = new Mesh();
        mesh.SetVertices([new(-1, 1, -0.5f), new(1, 3, 0.5f), new(1, 1, 0.5f)]);
        var model = new SceneObject("model");
        model.Transform.SetParent(prop, keepWorldPlacement: false);
        model.Add<MeshRenderer>().SharedMesh = mesh;
        var block = PropScaleBlock.One with { EquipScaleMultiplier = 2 };

        PropBakeUtilities.BakePropScale(prop, ref block);

        Assert.Equal((new Vector3(40, 5, -7), Vector3.One), (prop.Position, prop.LocalScale));
        Assert.Equal(
            (new Vector3(0, 1.5f, 0), new Vector3(2, 3, 1)),
            (block.ModelBounds.Center, block.ModelBounds.Size)
        );
        Assert.Equal((1f, 3f, 2f, 3f), (block.EquipScaleMultiplier, block.Height, block.AverageSize, block.MaxSize));
        Assert.Equal(1 / MathF.Sqrt(14), block.ScaleNormalizationFactor, 5);

        // Nothing to measure: the unit box, rather than an endless scale.
        var bare = new SceneObject("bare").Transform;
        PropBakeUtilities.BakePropScale(bare, ref block);
        Assert.Equal(PropScaleBlock.One, block);
    }
}
