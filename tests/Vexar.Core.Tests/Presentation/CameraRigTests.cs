namespace Vexar.Core.Tests;

// The map's camera rigs, their interfaces, layers and shakes.
public sealed class CameraRigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AShakeBeyondThePoolIsDroppedAndAnOldTokenLeavesItsSourceAlone()
    {
        var shakes = new PresentationStage(_host).Shakes;
        var request = new CamImpulseRequest(new(Curve.Constant(1), 0.5f), StaticTref.Default, Vector3.Up);
        var tokens = Enumerable.Range(0, 41).Select(_ => shakes.Do(request)).ToList();
        Assert.Same(CamImpulseToken.Unused, tokens[40]);

        tokens[0].Stop();
        var next = shakes.Do(request);
        tokens[0].Cancel();
        Assert.True(next.IsPlaying);
    }

    // A shake of half a second in frames of a tenth ends on its sixth step, when the time first passes its length; what
    // follows it starts at once, unless the first was stopped.
    [Fact]
    public void AShakeEndsOnceItsTimeIsPastAndHandsOnToTheNextOnlyIfItRanItsCourse()
    {
        _host.FrameLength = 0.1f;
        var shakes = new PresentationStage(_host).Shakes;
        var next = new CamImpulseRequest(new(Curve.Constant(1), 5), StaticTref.Default, Vector3.Up);
        var first = new CamImpulseRequest(new(Curve.Constant(1), 0.5f), StaticTref.Default, Vector3.Up, next);

        var token = shakes.Do(first);
        _host.Step(5);
        Assert.True(token.IsPlaying);
        _host.Step();
        Assert.False(token.IsPlaying);
        var busy = Enumerable.Range(0, 40).Select(_ => shakes.Do(first)).ToList();
        Assert.Same(CamImpulseToken.Unused, busy[^1]);
        Assert.True(busy[^2].IsPlaying);

        // Stopped, they chain nothing: every source is free again but the one that the follower holds.
        busy.ForEach(each => each.Stop());
        Assert.Equal(39, Enumerable.Range(0, 40).Select(_ => shakes.Do(first)).Count(each => each.IsPlaying));
    }

    // The rest of the game sees the map's camera through these alone, and which of its cameras has the view is the
    // rig's own; the mount's write side only mounts and takes down, and whoever reads the mount asks its read side.
    [Theory]
    [InlineData(
        typeof(IMapCamRig),
        typeof(ICamRig),
        "Dolly CameraHost ZoomIntoPin Look Look LookAtPin LookUp LookUp ResetLook"
    )]
    [InlineData(
        typeof(ICamRig),
        null,
        "Camera TargetTransform Position Rotation Forward FieldOfView IsEnabled GetRay GetRayForScreenPoint "
            + "GetRayForViewPoint WorldVectorToCameraSpace WorldPosToViewport ViewportPosToWorld Enable Disable"
    )]
    [InlineData(typeof(IMainCamRig), typeof(ICamRig), "Brain AudioListener Culling")]
    [InlineData(typeof(IMapDolly), null, "Zoom IsInteractable DeltaZoom SetZoom DeltaRotation SetRotation SetSettings")]
    [InlineData(
        typeof(IEncounterCamRig),
        typeof(ICamRig),
        "GetCameraModeSprite SetCameraMode ToggleCameraMode AddCamLayer"
    )]
    [InlineData(typeof(ICamLayer), null, "Label IsFinished LayerScaleLerp LayerScale Priority Tick End")]
    [InlineData(typeof(ICamRigMount), null, "ActiveCamRig EncounterCamRig MapCamRig OnActiveCamRigChanged")]
    [InlineData(typeof(ICamRigMountCanSet), null, "SetCamRig ClearCamRig")]
    public void ARigInterfaceOffersItsOwnOperationsAndNoMore(Type face, Type? extends, string operations)
    {
        Assert.Equal(
            operations.Split(' '),
            face.GetProperties()
                .Select(property => property.Name)
                .Concat(face.GetMethods().Where(method => !method.IsSpecialName).Select(method => method.Name))
        );
        Assert.Equal(extends is null ? [] : [extends], face.GetInterfaces());
    }

    [Fact]
    public void TheMapOpensOnTheSkyAndSwingsDownToTheDolly()
    {
        var stage = new PresentationStage(_host);
        var rig = stage.Assets.Resources.Prefabs.MapCamRig.Val!.Instantiate(stage.Assets.World);
        rig.LookUp(AnimProtocol.Skip);
        _host.Step();
        Assert.True(rig.Forward.Y > 0.9f);

        rig.ResetLook(1.4f);
        rig._camDriver.IsInteractable = false;
        _host.StepFor(1.5f);
        Assert.Same(rig._mapVcam, stage.Cameras.Main.Brain.Current);
        Assert.Equal(24.41f, rig.Rotation.Euler.X, 0.05f);
        Assert.Equal(47.32f, rig.FieldOfView.X, 0.05f);
        Assert.Equal(new(0, 3.5f, -16), rig.CameraHost.LocalPosition);
    }

    // Handing the view straight back jumps a flier that is away to its origin, and only stops one already there.
    [Fact]
    public void AnUntimedReturnJumpsAFlierThatIsAwayAndOnlyStopsOneAtHome()
    {
        var stage = new PresentationStage(_host);
        var rig = stage.Assets.Resources.Prefabs.MapCamRig.Val!.Instantiate(stage.Assets.World);
        rig._flier.ShowLog = true;
        rig.LookUp(AnimProtocol.Skip);
        Assert.Equal((0, 10000, false), (rig._mapVcam.Priority, rig._mapFlyingVcam.Priority, rig.Dolly.IsInteractable));

        rig.ResetLook();
        Assert.True(rig._flier.IsZeroed());
        Assert.Equal((100, 0, true), (rig._mapVcam.Priority, rig._mapFlyingVcam.Priority, rig.Dolly.IsInteractable));
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.EndsWith("::Stop"));

        rig.ResetLook();
        Assert.Contains(_host.Logged, entry => entry.Message.EndsWith("::Stop"));
        Assert.Single(_host.Logged, entry => entry.Message.EndsWith("::ZeroForLocal"));
    }

    // A layer of one's own may derive from any kind and take over how it weighs in and ends.
    [Fact]
    public void EveryCameraLayerKindLeavesItsOperationsOpen()
    {
        var kinds = typeof(ICamLayer)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ICamLayer)) && type.IsClass);
        Assert.NotEmpty(kinds);
        Assert.All(
            kinds,
            kind =>
            {
                Assert.False(kind.IsSealed, kind.Name);
                foreach (
                    var name in new[]
                    {
                        "get_Label",
                        "get_IsFinished",
                        "get_LayerScaleLerp",
                        "get_LayerScale",
                        "get_Priority",
                        "Tick",
                        "End",
                        "Dispose",
                        "ToString",
                    }
                )
                    Assert.True(kind.GetMethod(name) is { IsVirtual: true, IsFinal: false }, $"{kind.Name}.{name}");
            }
        );
    }

    // A rig of its own answers the camera's questions; a rig with a camera of its own leaves only its switching open.
    [Fact]
    public void AnEncounterRigAnswersTheCamerasQuestionsItselfAndACameraRigOnlySwitches()
    {
        string[] questions =
        [
            "get_Camera",
            "get_TargetTransform",
            "get_Position",
            "get_Rotation",
            "get_Forward",
            "get_FieldOfView",
            "get_IsCameraFeedActive",
            "get_CanToggleCameraMode",
            "GetRay",
            "GetRayForScreenPoint",
            "GetRayForViewPoint",
            "WorldVectorToCameraSpace",
            "WorldPosToViewport",
            "ViewportPosToWorld",
            "GetCameraModeSprite",
            "SetCameraMode",
            "ToggleCameraMode",
            "AddCamLayer",
        ];
        Assert.All(questions, name => Assert.True(typeof(AbstractEncounterCamRig).GetMethod(name)!.IsAbstract, name));
        Assert.All(
            ["Enable", "Disable"],
            name =>
                Assert.True(typeof(AbstractEncounterCamRig).GetMethod(name) is { IsVirtual: true, IsAbstract: false })
        );
        Assert.True(
            typeof(AbstractEncounterCamRig).GetProperty("IsEnabled")!.GetMethod
                is not { IsVirtual: true, IsFinal: false }
        );

        var open = typeof(CamRig)
            .GetMethods()
            .Where(method => method.DeclaringType == typeof(CamRig) && method is { IsVirtual: true, IsFinal: false })
            .Select(method => method.Name)
            .Order();
        Assert.Equal(["Bake", "Disable", "Enable"], open);
    }
}
