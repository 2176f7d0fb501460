using Vexar.Core.Flows;

namespace Vexar.Workbench;

/// <summary>
/// Works the pointer and the keys at random. Each action draws the same count of numbers from its source whatever the
/// screen shows, so a seed gives the same inputs in the same order.
/// </summary>
internal sealed class Monkey(ScenarioRun run, Random random)
{
    private static readonly Key[] Keys =
    [
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
        Key.Digit5,
        Key.Digit6,
        Key.Digit7,
        Key.Digit8,
        Key.Space,
        Key.Enter,
        Key.Escape,
        Key.Backspace,
        Key.Tab,
        Key.P,
        Key.R,
        Key.F2,
        Key.Q,
        Key.E,
        Key.Left,
        Key.Up,
    ];

    private static readonly Key[] Modifiers = [Key.None, Key.None, Key.None, Key.Shift, Key.Control, Key.Alt];

    public int Actions { get; private set; }

    private Player Player => run.Player;

    /// <summary>One random action, and a random pause after it.</summary>
    public void Act()
    {
        var (kind, x, y, dx, dy, seconds, pick, pause) = (
            random.Next(100),
            random.NextSingle(),
            random.NextSingle(),
            random.NextSingle() * 2 - 1,
            random.NextSingle() * 2 - 1,
            random.NextSingle(),
            random.NextSingle(),
            random.NextSingle()
        );
        Actions++;
        var pixel = new Vector2(x * Display.Width, y * Display.Height);
        switch (kind)
        {
            case < 30:
                PressControl(pick, hold: kind < 3 ? seconds * 1.5f : 0);
                break;
            case < 45:
                Player.PressAt(pixel);
                break;
            case < 55:
                Drag(pixel, new(dx, dy), seconds);
                break;
            case < 60:
                PushFor(pixel, 0.2f + seconds * 1.3f);
                break;
            case < 80:
                var key = Keys[(int)(pick * Keys.Length)];
                var modifier = Modifiers[(int)(x * Modifiers.Length)];
                var held = y < 0.8f ? 0 : seconds * 1.5f;
                // Keys are told, as some lead far: Escape closes a screen, and Control and Space log a tester in.
                run.Trace(
                    $"monkey {(held > 0 ? "holds" : "taps")} {(modifier == Key.None ? "" : $"{modifier}+")}{key}"
                );
                Player.HoldKey(key, held, modifier);
                break;
            case < 85:
                Type(pick, seconds);
                break;
            case < 88:
                Player.MoveTo(pixel);
                Player.TurnWheel(dx * 4);
                break;
            default:
                PressPin(pick);
                break;
        }
        run.StepFor(pause * 0.6f);
    }

    /// <summary>Presses, or holds, one of the controls on the screen that a press would reach.</summary>
    private void PressControl(float pick, float hold)
    {
        var controls = Sight
            .OnCanvases<UiTransform>()
            .Where(rect => rect.Get<IPressHandler>() is not null || rect.Get<IClickHandler>() is not null)
            .Select(rect => (Name: rect.HierarchyPath, Pixel: Sight.PixelToPress(rect)))
            .Where(control => control.Pixel is not null)
            .OrderBy(control => control.Name, StringComparer.Ordinal)
            .ToList();
        if (controls.Count == 0)
            return;
        var (name, at) = controls[(int)(pick * controls.Count)];
        run.Trace($"monkey {(hold > 0 ? "holds" : "presses")} {name}");
        if (hold > 0)
            PushFor(at!.Value, hold);
        else
            Player.PressAt(at!.Value);
    }

    /// <summary>Presses one of the pins that the camera shows, which is how a player picks one on the map.</summary>
    private void PressPin(float pick)
    {
        if (Camera.Main is not { } camera || !run.Game.Get<MapFlow>().IsOpen)
            return;
        var pins = MapTrip
            .Chassis()
            .Select(pin => (Pin: pin, View: camera.WorldToViewport(pin.LookFocus.Position)))
            .Where(seen => seen.View is { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f })
            // The server names its pins at random; where they stand comes from the seed.
            .OrderBy(seen => MathF.Round(seen.Pin.Position.X, 1))
            .ThenBy(seen => MathF.Round(seen.Pin.Position.Z, 1))
            .ToList();
        if (pins.Count == 0)
            return;
        var (pin, view) = pins[(int)(pick * pins.Count)];
        run.Trace(
            $"monkey presses the pin {pin.PinSubject.PinModel.DisplayName} at {pin.Position.X:0.0}, {pin.Position.Z:0.0}"
        );
        Player.PressAt(new(view.X * Display.Width, view.Y * Display.Height));
    }

    private void Drag(Vector2 from, Vector2 direction, float seconds)
    {
        var to = Vector2.Clamp(from + direction * Display.Size * 0.5f, Vector2.Zero, Display.Size - Vector2.One);
        Player.DragBetween(from, to, 0.05f + seconds * 0.6f);
    }

    private void PushFor(Vector2 pixel, float seconds)
    {
        Player.PushAt(pixel);
        run.StepFor(seconds);
        Player.Release();
    }

    /// <summary>Types a few letters where a field has the keyboard, and otherwise taps them as keys.</summary>
    private void Type(float pick, float length)
    {
        var text = new string([
            .. Enumerable.Range(0, 1 + (int)(length * 8)).Select(i => (char)('a' + (pick * 26 + i * 7) % 26)),
        ]);
        if (Input.WantsText)
            Player.Type(text);
        else
            foreach (var letter in text)
                Player.Tap(Enum.Parse<Key>(letter.ToString().ToUpperInvariant()));
    }
}
