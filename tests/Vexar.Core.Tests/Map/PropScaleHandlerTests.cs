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
}
