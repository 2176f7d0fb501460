using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Ui;
using Vexar.Server;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Players named in Arabic, in Devanagari, with accents and with an emoji each see their name drawn right in the map's
/// header, on a card and in a toast. Each drawing is held against the same label showing the name's letters kept from
/// joining, or spelt another way, so that what is compared is the shaping alone.
/// </summary>
internal sealed class NamesInEveryScriptScenario : Scenario
{
    // The fox is orange, which neither the text's near white nor the game's indigo panels are.
    private static bool IsOrange(Color pixel) => pixel.R > 0.6f && pixel.R > pixel.B + 0.35f && pixel.G > pixel.B;

    private static readonly Name[] Names =
    [
        // Kept from joining, each letter takes the form it has alone.
        new("ليلى", "ل\u200Cي\u200Cل\u200Cى"),
        // The half letter and the letter after it make one; kept apart, the first shows its killed stroke.
        new("अनन्या", "अनन्\u200Cया"),
        // A mark typed after its letter sits where it does on the letter made with it.
        new("Zoë Chloé", "Zoe\u0308 Chloe\u0301", IsSame: true),
        // In its own colours, and not the box of a character that no typeface has.
        new("Ash 🦊", "Ash \uFFFD", IsInColour: true),
    ];

    public override string Summary =>
        "Names in Arabic, Devanagari, with accents and with an emoji are shaped and drawn right in the header, a card and a toast.";

    public override void Play(ScenarioRun run)
    {
        if (run.Window is null)
            run.OpenWindow(drawInterval: 0);
        var game = run.Game;
        foreach (var (index, name) in Names.Index())
        {
            NewAccount account = new($"script{index}@example.com", Game.Password)
            {
                IsOnboarded = true,
                Username = name.Text,
            };
            if (index == 0)
                game.StartLoggedIn(account);
            else
                game.SwitchTo(account);
            new MapTrip(run).WaitForMap();
            run.StepFor(2);
            var header = Showing(run, name, "the header");
            Check(run, name, header, "header");

            game.Get<IAlertUi>()
                .Do(
                    new LocId(name.Text, LocIdType.PreResolvedUseAsIs),
                    new LocId("was here.", LocIdType.PreResolvedUseAsIs),
                    game.Get<IAlertUi>().GenericSuccessStyle
                );
            run.StepFor(1.5f);
            var card = Showing(run, name, "a card", except: header);
            Check(run, name, card, "card");
            run.Player.Tap(Key.Escape);
            run.StepFor(1);

            game.Get<IVexarNotifications>().Do(new VexarTextNotification(name.Text, HexStyle.Default, 30));
            run.StepFor(1.5f);
            Check(run, name, Showing(run, name, "a toast", except: header), "toast");
        }
    }

    private static UiTransform Showing(ScenarioRun run, Name name, string where, UiTransform? except = null)
    {
        UiTransform? found = null;
        // A text set is drawn in the next frame, and a screen or toast that brings it slides in within a second.
        run.WaitUntil(
            () => (found = Sight.Reading(name.Text).FirstOrDefault(rect => rect != except)) is not null,
            10,
            $"'{name.Text}' in {where}"
        );
        return found!;
    }

    private static void Check(ScenarioRun run, Name name, UiTransform rect, string where)
    {
        var label = rect.Get<Label>()!;
        run.Shot($"{where}-{Array.IndexOf(Names, name)}");
        var drawn = Crop(run, rect);
        run.Expect(drawn.Any(pixel => pixel != drawn[0]), $"'{name.Text}' in the {where} to draw something");
        var shown = label.Text;
        label.Text = name.Other;
        run.Step();
        var otherDrawn = Crop(run, rect);
        label.Text = shown;
        run.Step();
        run.Expect(
            (name.IsSame ? LooksAlike(drawn, otherDrawn) : !drawn.SequenceEqual(otherDrawn)),
            name.IsSame
                ? $"'{name.Text}' in the {where} to look as it does spelt another way"
                : $"'{name.Text}' in the {where} to be shaped, and to differ from '{name.Other}'"
        );
        if (name.IsInColour)
            run.Expect(
                drawn.Count(IsOrange) > otherDrawn.Count(IsOrange) + 20,
                $"the emoji of '{name.Text}' in the {where} to be drawn in its own colours"
            );
    }

    // The same marks drawn from the letter made with them, or placed on it by the typeface, may differ by an edge's
    // shade; where they did not stack they would stand beside it and widen the name, or cover the next letter.
    private static bool LooksAlike(Color[] one, Color[] other)
    {
        var (inked, inkedOther) = (one.Select(IsInk).ToArray(), other.Select(IsInk).ToArray());
        var differing = inked.Zip(inkedOther).Count(pair => pair.First != pair.Second);
        return differing <= inked.Count(isInk => isInk) / 10;

        bool IsInk(Color pixel) => pixel.R + pixel.G + pixel.B > 2.2f;
    }

    /// <summary>The pixels of the label's box, and a little round it for the strokes that reach out of it.</summary>
    private static Color[] Crop(ScenarioRun run, UiTransform rect)
    {
        var picture = run.Window!.Capture();
        var low = rect.LocalToScreen(rect.Rect.Min)!.Value - new Vector2(4);
        var high = rect.LocalToScreen(rect.Rect.Max)!.Value + new Vector2(4);
        List<Color> pixels = [];
        for (var y = (int)low.Y; y < (int)high.Y; y++)
        for (var x = (int)low.X; x < (int)high.X; x++)
            pixels.Add(picture.GetPixel(x, y));
        return [.. pixels];
    }

    private sealed record Name(string Text, string Other, bool IsSame = false, bool IsInColour = false);
}
