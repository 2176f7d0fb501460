namespace Vexar.Core.Tests;

public sealed class LerperTests : PresentationTest
{
    [Fact]
    public void AGlideStartsFromTheLastAppliedValueAndPausesWhileDisabled()
    {
        var lerper = Baked<TransformScaleLerper>();
        var finishes = 0;
        lerper.Set(8, OneSecond, () => finishes++);
        Host.Step();
        Assert.Equal(2, lerper.Value);

        lerper.Enabled = false;
        Host.Step(8);
        Assert.Equal(2, lerper.Value);

        lerper.Enabled = true;
        Host.Step(8);
        Assert.Equal((8, 1), (lerper.Value, finishes));
    }

    [Fact]
    public void ACopyThatHasNotWokenCanBeSetAndDrivesItsOwnLabel()
    {
        var original = UiTransform.Create("text").SceneObject;
        original.SetActive(false);
        original.Add<Label>().Text = "old";
        Baked<UiTextLerper>(original).TextLerp.Set("authored");
        var copy = original.Instantiate().Require<UiTextLerper>();

        copy.TextLerp.Set("new text", OneSecond);
        copy.SceneObject.SetActive(true);
        Host.Step(5);

        Assert.Equal(("authored", "new text"), (original.Require<Label>().Text, copy.Text));
    }

    [Fact]
    public void AFirstRotationGlideNeverYieldsNaN()
    {
        var lerper = Baked<TransformRotationLerper>();
        lerper.Set(Quaternion.About(Vector3.Up, 90), new EaseLerp(1));
        Host.RunFrame(0);
        Assert.Equal(1, lerper.Value.Length(), 3);
    }

    [Fact]
    public void AFlightFollowsItsGoalAndItsCallbackCanChainAnother()
    {
        var flier = new SceneObject().Add<FlightLerper>();
        var home = new AdHocTref();
        var lookAt = new StaticTref(new Vector3(0, 0, 50));
        var arrived = false;
        flier.Set(
            new(StaticTref.Default, lookAt),
            OneSecond,
            () => flier.Set(new(home, lookAt, new(0.5f, 0.85f), new(90)), OneSecond, () => arrived = true)
        );
        Host.Step(8);
        home.Position = new(0, 0, 5);
        Host.Step();

        Assert.True(arrived);
        AssertNear(home.Position, flier.Transform.Position);
        Assert.Equal(15.75f, flier.Transform.Euler.X, 2);
    }

    [Fact]
    public void ATargetLerperReportsOnceForAllItsChannels()
    {
        var lerper = Baked<TargetLerper>(author: l => l.DoPosition = l.DoRotation = l.DoScale = true);
        var finishes = 0;
        lerper.Set(new StaticTref(Vector3.One, new Vector3(2)), OneSecond, () => finishes++, AnimProtocol.Do);
        Host.Step(6);
        Assert.Equal(
            (1, Vector3.One, new Vector3(2)),
            (finishes, lerper.Transform.Position, lerper.Transform.LocalScale)
        );
    }

    [Fact]
    public void ARingsLazyFillSinksBehindItsFill()
    {
        var ring = new SceneObject();
        ring.Add<MeshRenderer>();
        var block = Baked<InstancedPropBlock>(ring);
        var lerper = Baked<MandalaMatLerper>(ring);
        block.Set(MandalaMatLerper.LazyFillId, 1f);
        lerper.MandalaFillLerp.Set(0.2f);
        lerper.TargetLazyFillLerp.Set(0.2f);
        Host.Step();

        Assert.Equal(0.2f, block.GetFloat(MandalaMatLerper.MandalaFillId));
        Assert.Equal(0.9f, block.GetFloat(MandalaMatLerper.LazyFillId), 4);
    }

    [Fact]
    public void AVolumeFollowsTheSettingOfItsOwnChannelOnly()
    {
        var voice = new SceneObject().Add<Voice>();
        var lerper = Baked<VolumeLerper>(voice.SceneObject);
        lerper.SetChannel(UserConfigVolumeChannel.Music);
        lerper.Set(0.8f);
        lerper.OnChannelVolumeChanged(50, UserConfigVolumeChannel.Music);
        lerper.OnChannelVolumeChanged(0, UserConfigVolumeChannel.Ui);
        Assert.Equal(0.4f, voice.Volume, 4);
    }
}
