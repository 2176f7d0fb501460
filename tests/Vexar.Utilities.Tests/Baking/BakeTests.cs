/*
 * Checks that baking fills a component's marked fields from the object hierarchy. The constructor
 * builds panel/canvas/hold_fill_2, and the tests bake the panel through BakeUtilities.BakeAllAttr,
 * then read its fields. Faults in the marks or the hierarchy are not thrown but logged, so the
 * tests read them from the host's error list.
 */
namespace Vexar.Utilities.Tests;

public sealed class BakeTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the template is made.
    /// </summary>
    private readonly Panel _panel = Template.Create("panel").Add<Panel>();
    private readonly Transform _canvas;
    private readonly Transform _fill;

    public BakeTests()
    {
        _canvas = new SceneObject("canvas", _panel.Transform).Transform;
        _fill = new SceneObject("hold_fill_2", _canvas).Transform;
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ABakedTemplateGivesCopiesTheirOwnParts()
    {
        // Baked before copying, so the copy's references must have been moved from the template's
        // parts to its own.
        _panel.Bake();
        var copy = _panel.Instantiate();
        var fill = copy.Transform.Find("canvas/hold_fill_2")!;

        Assert.Empty(_engine.Errors);
        Assert.Equal<object?>(
            [fill, copy.Transform, fill.Parent!.SceneObject, "panel"],
            [copy.HoldFill2, copy.Local, copy.Canvas, copy.Path]
        );
        Assert.Equal([fill.SceneObject], copy.Rows);
        Assert.Null(copy.Extra);
    }

    [Fact]
    public void OnlyEmptyOrDestroyedFieldsAreFilled()
    {
        _panel.HoldFill2 = _canvas;
        // A destroyed object is not a null reference, yet it has to count as empty and be filled
        // again.
        _panel.Canvas = new SceneObject();
        _panel.Canvas.DestroyNow();
        _panel.Bake();
        Assert.Same(_canvas, _panel.HoldFill2);
        Assert.Same(_canvas.SceneObject, _panel.Canvas);

        BakeUtilities.BakeAllAttr(_panel, overwriteExisting: true);
        Assert.Same(_fill, _panel.HoldFill2);
    }

    [Fact]
    public void AMissingChildIsNamedAndTheRestIsBaked()
    {
        // The path no longer matches any child. Extra finds none either, but being optional it
        // adds no second error.
        _fill.Name = "misspelt";
        _panel.Bake();
        Assert.Equal(
            "BakeChild::TryBake 'panel/canvas/hold_fill_2' has no child for 'Panel.HoldFill2 : Transform'",
            Assert.Single(_engine.Errors).Message
        );
        Assert.NotNull(_panel.Local);
    }

    [Fact]
    public void AFieldThatNoMarkCanFillIsNamedAndLeftAlone()
    {
        // The messages end with the component's type and its object's name, hence "Wrong canvas".
        var wrong = _canvas.SceneObject.Add<Wrong>();
        BakeUtilities.BakeAllAttr(wrong, false);
        Assert.Equal(
            [
                "BakeUtilities::BakeAllAttr encountered 2 Vexar.Utilities.BakeAttribute on field Twice : Transform in Wrong canvas",
                "BakeUtilities::BakeAllAttr BakeLocalArray 'Vexar.Utilities.BakeLocalArray' cannot handle invalid field Objects : SceneObject[] in Wrong canvas",
            ],
            _engine.Errors.Select(error => error.Message)
        );
        Assert.Equal((null, []), (wrong.Twice, wrong.Objects));
    }

    private sealed class Panel : Behaviour, IBaked
    {
        /// <summary>
        /// After the closing slash comes the field's name in snake case: HoldFill2 looks for
        /// canvas/hold_fill_2.
        /// </summary>
        [BakeChild("canvas/")]
        public Transform? HoldFill2;

        [BakeChild(BakeProtocol.Optional)]
        public Transform? Extra = null;

        [BakeLocal]
        public Transform? Local = null;

        /// <summary>
        /// With no closing slash the path names the parent, whose children fill the array.
        /// </summary>
        [BakeChildArray("canvas")]
        public SceneObject[] Rows = [];

        [BakeScene]
        public SceneObject? Canvas;

        /// <summary>
        /// Replaced by the object's name although it is not empty and overwriting is off.
        /// </summary>
        [BakeName]
        public string Path = "stale";

        public void Bake() => BakeUtilities.BakeAllAttr(this, false);
    }

    private sealed class Wrong : Behaviour
    {
        /// <summary>
        /// Two marks on one field are refused, so it stays null.
        /// </summary>
        [BakeLocal, BakeChild]
        public Transform? Twice = null;

        [BakeLocalArray]
        public SceneObject[] Objects = [];
    }
}
