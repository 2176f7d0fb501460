namespace Vexar.Engine.Tests;

/// <summary>A host with one canvas, on which a pixel is a unit, and the means to work the pointer and the keys.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Root = NewCanvas();

    protected HeadlessHost Host { get; } = new();
    protected UiTransform Root { get; }

    public void Dispose()
    {
        var errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    protected static UiTransform NewCanvas(float distance = 100) =>
        UiTransform.Create("Canvas").SceneObject.Add<Canvas>(canvas => canvas.PlaneDistance = distance).UiTransform;

    /// <summary>Adds an object whose box is measured from its parent's bottom left.</summary>
    protected T Add<T>(Rect box, Transform? parent = null, Action<T>? author = null)
        where T : Component, new() =>
        UiTransform
            .Create(typeof(T).Name, parent ?? Root)
            .Pin(Alignment.BottomLeft, box.Size, box.Min)
            .SceneObject.Add(author);

    protected void Move(float x, float y)
    {
        InputFeed.MovePointer(new(x, y));
        Host.Step();
    }

    protected void SetButton(bool down)
    {
        InputFeed.SetButton(PointerButton.Primary, down);
        Host.Step();
    }

    protected void Click(float x, float y) => Drag(new(x, y), new(x, y));

    protected void Drag(Vector2 from, Vector2 to)
    {
        Move(from.X, from.Y);
        SetButton(true);
        Move(to.X, to.Y);
        SetButton(false);
    }

    protected void Tap(Key key, Key modifier = Key.None)
    {
        InputFeed.SetKey(modifier, true);
        InputFeed.SetKey(key, true);
        InputFeed.SetKey(key, false);
        InputFeed.SetKey(modifier, false);
        Host.Step();
    }

    protected void Type(string text)
    {
        InputFeed.Type(text);
        Host.Step();
    }
}
