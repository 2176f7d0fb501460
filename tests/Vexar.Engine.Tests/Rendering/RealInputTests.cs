using System.Diagnostics;

namespace Vexar.Engine.Tests;

public sealed class RealInputTests
{
    private const string Title = "Real input test";

    [Fact]
    public void ClicksKeysAndAResizeFromTheDesktopReachTheInterface()
    {
        Assert.SkipUnless(
            TestWindow.IsRequired,
            "It takes over the pointer, so it runs only on the virtual screen of CI."
        );
        using var host = new HeadlessHost();
        using var window = TestWindow.Open(new(Title) { Width = 180, Height = 320 });
        var canvas = SceneObject.Create<UiTransform>("Canvas").SceneObject.Add<Canvas>();
        canvas.Camera = new SceneObject().Add<Camera>(camera => camera.IsOrthographic = true);
        var (clicks, entered, escaped) = (0, "", false);
        Box(canvas.Transform, new(-300, 720)).Add<Button>().Clicked += () => clicks++;
        var field = Box(canvas.Transform, new(300, -720));
        var label = SceneObject.Create<UiTransform>("Text", field.Transform).SceneObject.Add<Label>();
        var text = field.Add<TextField>(text => text.Label = label);
        text.EditEnded += typed => entered = typed;
        FrameLoop.Add(FramePhase.Steps, () => escaped |= Input.WentDown(Key.Escape));
        FrameLoop.Add(FramePhase.EndOfFrame, () => Thread.Sleep(10));

        // The picture becomes 135 by 240 pixels, with bars of 82 and 83 at its sides.
        // A window that is still being mapped can lose a resize on a busy machine, and asking again does no harm.
        for (var attempt = 1; Display.Height != 240; attempt++)
            Send(
                "windowmove %1 0 0 windowsize %1 300 240 windowraise %1 windowfocus %1",
                until: () => Display.Height == 240,
                withinSeconds: attempt < 3 ? 5 : 30
            );
        Send("mousemove --window %1 112 30 click 1", until: () => clicks == 1);
        Send("mousemove --window %1 187 210 click 1", until: () => Input.WantsText);
        // Keys go to the focused window, and other tests open windows of their own on the same screen meanwhile, which
        // can take the focus between two keys: each key is sent on its own, and sent again only if it did not land.
        foreach (var (key, shown) in new[] { ("H", "H"), ("e", "He"), ("x", "Hex"), ("7", "Hex7"), ("x", "Hex7x") })
            Press(key, until: () => text.Text == shown);
        Press("BackSpace", until: () => text.Text == "Hex7");
        Press("Return", until: () => entered == "Hex7");
        Press("Escape", until: () => escaped);
        Assert.Empty(host.Errors);

        void Press(string key, Func<bool> until)
        {
            for (var attempt = 1; !until(); attempt++)
                Send($"windowfocus --sync %1 key --window 0 {key}", until, withinSeconds: attempt < 3 ? 5 : 30);
        }

        void Send(string commands, Func<bool> until, float withinSeconds = 30)
        {
            using var tool = Process.Start("xdotool", $"search --sync --name \"{Title}\" {commands}");
            try
            {
                host.StepUntil(() => tool.HasExited && until(), withinSeconds, what: commands);
            }
            catch (TimeoutException) when (withinSeconds < 30)
            {
                tool.WaitForExit();
                return;
            }
            host.Step();
        }
    }

    private static SceneObject Box(Transform parent, Vector2 position)
    {
        var rect = SceneObject.Create<UiTransform>("Box", parent);
        (rect.Size, rect.LocalPosition) = (new(200), new(position, 0));
        return rect.SceneObject.Add<Image>().SceneObject;
    }
}
