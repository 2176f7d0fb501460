namespace Vexar.Core.Tests;

public sealed class PinSightTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The camera of a screen that shows the figure stands seven before it, looking along z at its middle.
    private static readonly Vector3 Figure = new(0, 1, 7);

    // A creature's shape, a metre wide and two high, standing on the ground.
    private static Bounds Body(float x, float z) => new(new(x, 1, z), new(1, 2, 1));

    [Theory]
    [InlineData(0.5f, 1.5f, true, true)] // at the camera, whatever it looks at
    [InlineData(0, 0, true, true)] // the camera stands inside it
    [InlineData(0, 7, false, true)] // where the figure stands, as a waystone the player stands in
    [InlineData(1.8f, 6, false, true)] // at the figure's elbow
    [InlineData(-2.5f, 14, false, true)] // a few steps behind it, still tall in the picture
    [InlineData(3, 26, false, false)] // far behind, small in the backdrop
    [InlineData(-12, 6, false, false)] // beside the figure but out of the picture
    [InlineData(0, -6, false, false)] // behind the camera
    public void AFigureStandsAloneInItsPicture(float x, float z, bool onTheMap, bool beforeTheFigure)
    {
        var camera = new SceneObject("eye").Add<Camera>(lens => lens.FieldOfView = 50);
        camera.Transform.Position = new(0, 1, 0);
        _host.Step();

        Assert.Equal(onTheMap, PinSight.StandsInTheWay(Body(x, z), camera, Figure, isFigureShown: false));
        Assert.Equal(beforeTheFigure, PinSight.StandsInTheWay(Body(x, z), camera, Figure, isFigureShown: true));
    }

    // On the map the camera looks down at the avatar from behind it. A pin that the player has walked past comes down
    // the picture, and fades once it stands before the avatar and down where the eye lies, rather than stand large
    // over it.
    [Theory]
    [InlineData(-2, -3, true)] // walked past, before the avatar and at the foot of the picture
    [InlineData(2, -1, false)] // beside the avatar, higher in the picture
    [InlineData(0, 4, false)] // beyond the avatar
    public void APinWalkedPastFadesFromTheFootOfTheMap(float x, float z, bool fades)
    {
        var camera = new SceneObject("eye").Add<Camera>(lens => lens.FieldOfView = 50);
        camera.Transform.Position = new(0, 8, -8);
        camera.Transform.Euler = new(40, 0, 0);
        _host.Step();
        var avatar = new Vector3(0, 1, 0);

        Assert.True(camera.WorldToViewport(avatar).Y is > 0.3f and < 0.7f, "the avatar in the middle of the picture");
        Assert.Equal(fades, PinSight.StandsInTheWay(Body(x, z), camera, avatar, isFigureShown: false));
    }

    // The pin picked stays in sight at the foot of the map, as its panel shows it, where another pin in its place fades
    // and lets a press through. At the camera, or beside the player's own figure on its screen, it gives way as any
    // other does.
    [Theory]
    [InlineData(-2, 0, -3, false, false, true)] // walked past
    [InlineData(-2, 0, -3, false, true, false)] // walked past, and picked
    [InlineData(0, 7, -9, false, true, true)] // picked, at the camera
    [InlineData(2, 0, -1, true, true, true)] // picked, at the elbow of the figure shown
    public void ThePinPickedStaysAtTheFootOfTheMap(
        float x,
        float y,
        float z,
        bool isFigureShown,
        bool isPicked,
        bool fades
    )
    {
        var camera = new SceneObject("eye").Add<Camera>(lens => lens.FieldOfView = 50);
        camera.Transform.Position = new(0, 8, -8);
        camera.Transform.Euler = new(40, 0, 0);
        var pin = new SceneObject("pin").Add<PinChassis>();
        pin.SceneObject.Transform.Position = new(x, y, z);
        var shape = pin.SceneObject.Transform.Child("body").Add<BoxCollider>();
        shape.Transform.LocalPosition = new(0, 1, 0);
        shape.SceneObject.Layer = Layers.MapPins;
        _host.Step();
        var sight = new PinSight();

        sight.Look(camera, new(0, 1, 0), own: null, isFigureShown, isPicked ? pin : null);

        Assert.Equal(fades, sight.Hides(shape));
    }

    // A press finds the first shape along its ray that is not faded: a pin that has faded at the camera no longer
    // takes a press meant for the pin the player sees behind it.
    [Theory]
    [InlineData(false, "near")]
    [InlineData(true, "far")]
    public void APressPassesThroughWhatHasFaded(bool nearHasFaded, string found)
    {
        var near = Shape("near", 2);
        Shape("far", 12);
        _host.Step();
        var flat = new HorizonParams(false, 0, 0, 1);

        var isHit = SuperOstrelHorizonSpace.Raycast(
            new(Vector3.Zero, Vector3.UnitZ),
            out var hit,
            100,
            ~0,
            flat,
            Vector3.Zero,
            shape => nearHasFaded && shape == near
        );

        Assert.True(isHit);
        Assert.Equal(found, hit.Collider.SceneObject.Name);
        Assert.False(
            SuperOstrelHorizonSpace.Raycast(
                new(Vector3.Zero, Vector3.UnitZ),
                out _,
                100,
                ~0,
                flat,
                Vector3.Zero,
                _ => true
            )
        );
    }

    private static Collider Shape(string name, float z)
    {
        var shape = new SceneObject(name);
        shape.Transform.Position = new(0, 0, z);
        return shape.Add<BoxCollider>();
    }
}
