/*
 * Builds the tour's interface in its constructor and exposes the controls as properties for a
 * caller to drive or read. The controls canvas is given 15 and the notice canvas 10, with the box
 * standing between them, so the three show how flat and solid things cover each other. Events tie
 * the parts together: list buttons write to Status, the slider turns the box, and Close hides the
 * notice.
 */
namespace Vexar.Workbench;

using static Vexar.Workbench.PlainWidgets;

/// <summary>The tour's interface: a panel of controls, a 3D box before it, and a second canvas before the box.</summary>
internal sealed class TourScreen
{
    private const int RowCount = 20;

    public TourScreen()
    {
        var panel = AddCanvas("Controls", Camera, 15).AddPanel("Panel", Paper).Stretch(new(32, 640, 32, 32));
        panel.SceneObject.Add<StackLayout>(stack => (stack.Padding, stack.Spacing) = (new(32), 16));
        panel.AddLabel("Engine tour", 64).Style = FontStyle.Bold;
        panel.AddLabel(
            "Text can be <b>bold</b>, <i>slanted</i>, <s>struck out</s> or <color=#FFC857>coloured, and it wraps at the edge</color> of its box… A <broken tag stays text.",
            32
        );
        Status = panel.AddLabel("Nothing chosen");
        Status.Color = Faint;

        Name = Row(panel.AddField("Name", "Your name"));
        Secret = Row(panel.AddField("Secret", "A secret word"));
        Secret.IsPassword = true;
        Turn = Row(panel.AddSlider("Turn"));
        (Turn.Max, Turn.WholeNumbers) = (90, true);

        List = panel.AddList("List");
        // The list takes the height that the fixed rows above it leave over in the stack.
        List.SceneObject.Add<LayoutSize>().FlexibleHeight = 1;
        // The loop variable is new on each pass, so every handler keeps its own caption: the third
        // button writes "Charm 3 chosen".
        foreach (var caption in Enumerable.Range(1, RowCount).Select(number => $"Charm {number}"))
            Row(List.Content.AddButton(caption, Accent)).Clicked += () => Status.Text = $"{caption} chosen";

        // Hangs beside the panel, not in it, so the panel's stack does not lay it out as a row.
        var stand = UiTransform.Create("Stand", panel.Parent).Pin(Alignment.TopRight, new(240), new(-90, -480));
        // Lowered by half its height of 1, the cube has its middle at the origin and turns in
        // place.
        var cube = new MeshBuilder().At(new(0, -0.5f, 0)).Box(Vector3.One, Color.FromRgb(0xFFC857)).Build("Box");
        Box = SampleWorld.Place(cube, WorldShaders.Standard, Vector3.Zero, stand).Transform;
        Box.Require<Renderer>().SortingLayer = SortingLayer.Ui;
        (Box.LocalPosition, Box.LocalScale, Box.LocalEuler) = (new(stand.Rect.Center, -480), new(170), new(-25, 0, 0));
        // The turn applies first and the tilt after it, so the box spins about its own leaning
        // axis. At 0 degrees this equals the starting rotation.
        Turn.Changed += degrees =>
            Box.LocalRotation = Quaternion.FromEuler(-25, 0, 0) * Quaternion.FromEuler(0, degrees, 0);

        Notice = AddCanvas("Notice", Camera, 10).AddPanel("Veil", Color.Clear).Stretch();
        var card = Notice.AddPanel("Card", Well).Pin(Alignment.Top, new(720, 340), new(-30, -280));
        card.AddLabel(
            "This card hides a corner of the box, and keeps presses from the panel.",
            alignment: Alignment.Top,
            margin: new(32)
        );
        var close = card.AddButton("Close", Accent);
        close.UiTransform.Pin(Alignment.Bottom, new(320, 110), new(0, 32));
        // Switches off the veil, the card's parent, so both go together.
        close.Clicked += () => Notice.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Made by an initialiser because both canvases need it in the constructor.
    /// </summary>
    public Camera Camera { get; } = AddCamera();
    public Label Status { get; }
    public TextField Name { get; }
    public TextField Secret { get; }
    public Slider Turn { get; }
    public ScrollView List { get; }
    public Transform Box { get; }
    public UiTransform Notice { get; }

    /// <summary>
    /// Hands the same control back in its own type, so a row can be added, sized and stored in one
    /// expression.
    /// </summary>
    private static T Row<T>(T control)
        where T : Control
    {
        control.SceneObject.Add<LayoutSize>().MinHeight = 110;
        return control;
    }
}
