namespace Vexar.Workbench;

/// <summary>
/// Plays a scenario's game as a person would, by pointer and keys alone. It waits until what it is after can be reached
/// and stands still, so a covered control cannot be pressed.
/// </summary>
public sealed class Player(ScenarioRun run)
{
    private const int FramesOfPress = 2;
    private const float StillWithinPixels = 0.5f;

    // Each notch moves a list by the same distance on any seed: the lists here take 70 at most, or are found on the way
    // back up, and the check after them fails by name.
    private const int MostNotches = 200;

    /// <summary>How long it waits for a target, in seconds of the game's time.</summary>
    // What a player waits for shows over the interface's eases, the longest 1.4 s, once the server has answered, in
    // the frame after each call; 15 s is headroom over a few of them in a row.
    public float Patience { get; set; } = 15;

    /// <summary>Whether it is on the screen now, covered or not.</summary>
    public bool Sees(Target target) => target.Matches.Any();

    public bool CanPress(Target target) => Aim(target) is not null;

    public UiTransform WaitFor(Target target)
    {
        Await(() => Sees(target), $"{target} to show");
        return target.Matches.First();
    }

    public void WaitUntilGone(Target target) => Await(() => !Sees(target), $"{target} to go");

    /// <summary>Waits until the target can be pressed and has stopped moving, and returns the pixel to press.</summary>
    public Vector2 Locate(Target target)
    {
        Vector2? aim = null;
        Await(
            () =>
            {
                (var before, aim) = (aim, Aim(target));
                return (aim - before)?.Length() < StillWithinPixels;
            },
            $"{target} to come within reach"
        );
        return aim!.Value;
    }

    public void Press(Target target) => PressAt(Announce("press", target));

    /// <summary>Presses the target once it is within reach and stands still, or tells that it is not within a while.</summary>
    public bool TryPress(Target target, float seconds)
    {
        Vector2? aim = null;
        for (var framesLeft = run.Host.FramesIn(seconds); framesLeft > 0; framesLeft--)
        {
            (var before, aim) = (aim, Aim(target));
            if ((aim - before)?.Length() < StillWithinPixels)
            {
                run.Trace($"press {target}");
                PressAt(aim!.Value);
                return true;
            }
            run.Step();
        }
        return false;
    }

    public void PressAt(Vector2 pixel)
    {
        PushAt(pixel);
        run.Step(FramesOfPress);
        Release();
    }

    /// <summary>Presses where the main camera shows a point of the world.</summary>
    public void PressInWorld(Vector3 point)
    {
        run.Expect(Camera.Main is not null, "a main camera");
        PressAt(Camera.Main!.WorldToScreen(point).AsVector2());
    }

    public void Hold(Target target, float seconds)
    {
        PushAt(Announce("hold", target));
        run.StepFor(seconds);
        Release();
    }

    /// <summary>Drags by a distance in units of the reference screen, which is the same at every window size.</summary>
    public void Drag(Target target, Vector2 distance, float seconds = 0.3f)
    {
        var start = Announce("drag", target);
        DragBetween(start, start + distance * Display.Width / Display.ReferenceWidth, seconds);
    }

    public void DragBetween(Vector2 startPixel, Vector2 endPixel, float seconds = 0.3f)
    {
        PushAt(startPixel);
        MoveTo(endPixel, seconds);
        Release();
    }

    /// <summary>Puts the button down and leaves it there, for gestures made of <see cref="MoveTo"/> and <see cref="Release"/>.</summary>
    public void PushAt(Vector2 pixel)
    {
        MoveTo(pixel);
        InputFeed.SetButton(PointerButton.Primary, down: true);
        run.Step();
    }

    public void MoveTo(Vector2 pixel, float seconds = 0)
    {
        var start = Input.PointerPosition;
        var frames = Math.Max(1, run.Host.FramesIn(seconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MovePointer(Vector2.Lerp(start, pixel, (float)frame / frames));
            run.Step();
        }
    }

    public void Release()
    {
        InputFeed.SetButton(PointerButton.Primary, down: false);
        run.Step();
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player, which scrolls up.</summary>
    public void TurnWheel(float notches)
    {
        InputFeed.Scroll(new(0, notches));
        run.Step();
    }

    /// <summary>Wheels a list down, and then up, until something in it can be pressed.</summary>
    public void ScrollTo(Target target, Target list)
    {
        MoveTo(Announce("scroll", list));
        for (var notch = 0; notch < 2 * MostNotches && !CanPress(target); notch++)
            TurnWheel(notch < MostNotches ? -1 : 1);
        run.Expect(CanPress(target), $"{target} to be somewhere in {list}");
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        run.Expect(Input.WantsText, "a text field to have the keyboard");
        foreach (var character in text.EnumerateRunes())
        {
            InputFeed.Type(character.ToString());
            run.Step();
        }
    }

    /// <summary>Presses a text field and replaces what it holds. It keeps the keyboard.</summary>
    public void Fill(Target field, string text)
    {
        Press(field);
        Tap(Key.A, Key.Control);
        Tap(Key.Backspace);
        Type(text);
    }

    public void Tap(Key key, Key modifier = Key.None) => HoldKey(key, 0, modifier);

    public void HoldKey(Key key, float seconds, Key modifier = Key.None)
    {
        InputFeed.SetKey(modifier, down: true);
        InputFeed.SetKey(key, down: true);
        run.Step(Math.Max(1, run.Host.FramesIn(seconds)));
        InputFeed.SetKey(key, down: false);
        InputFeed.SetKey(modifier, down: false);
        run.Step();
    }

    private static Vector2? Aim(Target target) =>
        UiInput.IsEnabled ? target.Matches.Select(Sight.PixelToPress).FirstOrDefault(pixel => pixel is not null) : null;

    private Vector2 Announce(string action, Target target)
    {
        var pixel = Locate(target);
        run.Trace($"{action} {target}");
        return pixel;
    }

    private void Await(Func<bool> condition, string what)
    {
        for (var framesLeft = run.Host.FramesIn(Patience); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                throw new ScenarioFailure(
                    $"Waited {Patience} s in vain for {what}. The screen reads: {string.Join(" | ", Sight.Texts)}"
                );
            run.Step();
        }
    }
}
