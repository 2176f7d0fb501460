/*
 * Presses a button through the input feed and checks the events it raises and how its face looks.
 * The constructor puts the button on a canvas with its own camera and logs both of its events, in
 * order, to one list. The tests then alternate SetPressed calls with changes to the button's
 * state, and read the list or the face afterwards.
 */
namespace Vexar.Core.Tests;

public sealed class ButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = [];
    private readonly VexarButton _button;

    public ButtonTests()
    {
        var camera = new SceneObject("camera").Add<Camera>(camera => camera.IsOrthographic = true);
        var root = UiTransform.Create("canvas");
        root.Add<Canvas>(canvas => (canvas.Camera, canvas.PlaneDistance) = (camera, 10));
        var template = Template.Build(() =>
            UiTransform.Create("holder").Stretch().With(holder => holder.MainButton("Go"))
        );
        _button = template.Instantiate(root).GetInChildren<VexarButton>()!;
        _button.OnClickStarted.Subscribe(() => _events.Add("started"));
        _button.OnClicked.Subscribe(() => _events.Add("clicked"));
    }

    private Image Face => _button.Require<Image>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APressDimsTheFaceAndItsReleaseClicksOnce()
    {
        SetPressed(true);
        Assert.Equal(Palette.UiBgClickStartExposure, Face.Tint.R);
        SetPressed(false);

        Assert.Equal(["started", "clicked"], _events);
        Assert.Equal(Palette.UiInertExposure, _button.Caption.Tint.R);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void SwitchedOffBeforeItsFirstFrameItLooksOffAndRaisesNothing()
    {
        // Nothing has stepped the host since the button was made: the first step comes inside
        // SetPressed, after this call.
        _button.SetIsInteractable(false, AnimProtocol.Skip);
        SetPressed(true);
        SetPressed(false);

        Assert.Empty(_events);
        Assert.Equal(Theme.Disabled, Face.Color);

        // A view that is shown again re-enables its buttons.
        _button.SceneObject.SetActive(false);
        // One step while hidden, so that the host runs a frame with the button inactive before it
        // is shown again.
        _host.Step();
        _button.SceneObject.SetActive(true);
        _host.StepFor(1);
        Assert.Equal(Theme.Disabled, Face.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptedPressDoesNotClickButTheNextDoes(bool isBroken)
    {
        SetPressed(true);
        if (isBroken)
            _button.BreakClick();
        else
            _button.SetIsInteractable(false, AnimProtocol.Do);
        SetPressed(false);
        _button.SetIsInteractable(true, AnimProtocol.Do);
        SetPressed(true);
        SetPressed(false);

        // The first "started" is the interrupted press, whose release adds nothing; the second and
        // the "clicked" come from the full press after it.
        Assert.Equal(["started", "started", "clicked"], _events);
    }

    [Theory]
    [InlineData(false, "rim")]
    [InlineData(true, "hoop_thin")]
    public void TheRingThatTabShowsFollowsTheFacesOutline(bool round, string ring)
    {
        var template = Template.Build(() =>
            UiTransform
                .Create("holder")
                .Stretch()
                .With(holder => _ = round ? holder.IconButton("close") : holder.Button("Go"))
        );
        var stop = template
            .Instantiate(_button.GetInParents<Canvas>()!.Require<UiTransform>())
            .GetInChildren<KeyStop>()!;

        // A ring that is no Image, or has no sprite, gives null here and fails the comparison
        // instead of throwing.
        Assert.Equal(ring, (stop.Ring as Image)?.Sprite?.Name);
    }

    /// <summary>
    /// Aims at the middle of the display, where the button has to lie. The second of stepping
    /// afterwards lets the button react before the caller reads it or changes the input again.
    /// </summary>
    private void SetPressed(bool isPressed)
    {
        _host.Step();
        InputFeed.MovePointer(new Vector2(Display.Width, Display.Height) / 2);
        InputFeed.SetButton(PointerButton.Primary, isPressed);
        _host.StepFor(1);
    }
}
