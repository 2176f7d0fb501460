/*
 * Checks how pointer input reaches the UI, from hit testing to the events that components get. A
 * test queues changes in InputFeed, and Host.Step runs the frame that makes them visible, so the
 * number of changes fed before a step matters. The list and its row write into the shared _events,
 * which lets a test compare the order of what both received. The base class fails a test at
 * disposal if the host gathered errors.
 */
namespace Vexar.Engine.Tests;

public sealed class PointerTests : UiTest
{
    private readonly List<string> _events = [];

    [Fact]
    public void A_click_within_one_frame_is_still_seen_held_where_it_happened()
    {
        // Four changes are fed before one step. The first frame must show only the press, the
        // second the release, with the pointer still at (5, 5) and not yet at (900, 900).
        InputFeed.MovePointer(new(5, 5));
        InputFeed.SetButton(PointerButton.Primary, true);
        InputFeed.SetButton(PointerButton.Primary, false);
        InputFeed.MovePointer(new(900, 900));

        Host.Step();
        Assert.True(Input.WentDown(PointerButton.Primary) && Input.IsHeld(PointerButton.Primary));
        Host.Step();
        Assert.True(Input.WentUp(PointerButton.Primary));
        Assert.Equal(new Vector2(5, 5), Input.PointerPosition);
    }

    [Fact]
    public void A_row_gets_the_press_and_the_list_above_it_the_drag()
    {
        var list = Add<PointerRelay>(new(0, 0, 500, 500));
        // An event that arrives already used is noted as "used", so the exact lists below also
        // show that the press taken by the row is not passed on.
        foreach (var kind in Enum.GetValues<PointerEventKind>())
            list.Listen(kind, pointer => _events.Add(pointer.IsUsed ? "used" : $"{kind}"));
        var row = Add<Image>(new(0, 0, 500, 100), list.Transform, image => image.Color = Color.Clear);
        row.SceneObject.Add<Row>().Events = _events;

        // A move of about 7 units is still a click; the 750 units of the second drag leave the
        // list and end without one.
        Drag(new(50, 50), new(55, 55));
        Assert.Equal(["Enter", "row press", "row release", "row click"], _events);

        _events.Clear();
        Drag(new(50, 50), new(50, 800));
        Assert.Equal(["row press", "Exit", "DragStart", "Drag", "row release dragging", "DragEnd"], _events);
    }

    [Fact]
    public void The_nearest_canvas_and_then_the_last_drawn_graphic_is_hit()
    {
        var box = new Rect(0, 0, 100, 100);
        var near = Add<Image>(box, NewCanvas(5));
        var first = Add<Image>(box);
        var child = Add<Image>(box, first.Transform);
        var last = Add<Image>(box);
        // The label, the image scaled to nothing and the image under a group that takes no input
        // must all be missing from the hits.
        Add<Label>(box);
        Add<Image>(box).Transform.LocalScale = Vector3.Zero;
        Add<Image>(box, Add<FadeGroup>(box, author: group => group.TakesInput = false).Transform);

        Assert.Equal([near, last, child, first], HitTest.All(new(50, 50)));
    }

    [Fact]
    public void A_canvas_in_the_world_is_hit_through_the_main_camera()
    {
        var camera = new SceneObject().Add<Camera>(camera => camera.IsMain = true);
        var sign = UiTransform.Create("Sign");
        sign.SceneObject.Add<Canvas>(canvas => canvas.IsInWorld = true);
        var image = sign.SceneObject.Add<Image>();
        (sign.Position, sign.LocalScale, sign.Euler) = (new(2, 1, 10), new(0.01f), new(0, 40, 0));

        // The two points lie on either side of the image's edge, 45 and 55 units from the sign's
        // origin.
        Assert.Equal(image, HitTest.Frontmost(camera.WorldToScreen(sign.PointToWorld(new(45, 45, 0))).AsVector2()));
        Assert.Null(HitTest.Frontmost(camera.WorldToScreen(sign.PointToWorld(new(55, 0, 0))).AsVector2()));
    }

    [Fact]
    public void A_press_is_no_click_once_input_is_switched_off_or_its_object_is_gone()
    {
        var inputSwitch = new SceneObject().Add<UiInputSwitch>();
        var row = Add<Image>(new(0, 0, 100, 100)).SceneObject.Add<Row>(row => row.Events = _events);
        Move(50, 50);
        SetButton(true);
        // Switched off while the button is held, the row still gets its release but no click, and
        // the whole click that follows adds nothing.
        inputSwitch.SceneObject.SetActive(false);
        SetButton(false);
        Click(50, 50);
        inputSwitch.SceneObject.SetActive(true);
        SetButton(true);
        // The row goes while pressed, so the last release must reach nobody and raise no error.
        row.SceneObject.DestroyNow();
        SetButton(false);

        Assert.Equal(["row press", "row release", "row press"], _events);
    }

    private sealed class Row : Component, IPressHandler, IClickHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnPress(PointerEvent pointer)
        {
            Events.Add("row press");
            // Using the press keeps it from the list above, while the drag still goes there.
            pointer.IsUsed = true;
        }

        public void OnRelease(PointerEvent pointer) =>
            Events.Add(pointer.IsDragging ? "row release dragging" : "row release");

        public void OnClick(PointerEvent pointer) => Events.Add("row click");
    }
}
