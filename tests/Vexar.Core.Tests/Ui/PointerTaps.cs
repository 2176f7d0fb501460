namespace Vexar.Core.Tests;

/// <summary>A tap as the pointer makes it: down over the middle of an interface element, a frame, then up.</summary>
internal static class PointerTaps
{
    public static void TapMiddleOf(this HeadlessHost host, Component element)
    {
        var rect = (UiTransform)element.Transform;
        InputFeed.MovePointer(rect.LocalToScreen(rect.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        host.Step();
        InputFeed.SetButton(PointerButton.Primary, false);
        host.Step();
    }
}
