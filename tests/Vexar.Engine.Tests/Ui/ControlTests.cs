namespace Vexar.Engine.Tests;

public sealed class ControlTests : UiTest
{
    [Fact]
    public void A_toggle_flips_only_while_it_is_interactable()
    {
        var face = Add<Image>(new(0, 0, 100, 100));
        var toggle = face.SceneObject.Add<Toggle>(toggle => toggle.Mark = Add<Image>(default, face.Transform));
        Click(50, 50);
        toggle.IsInteractable = false;
        Click(50, 50);
        Assert.True(toggle.IsOn && toggle.Mark!.Enabled);
    }

    [Fact]
    public void A_slider_reports_real_changes_by_pointer_and_by_code()
    {
        var slider = Add<Image>(new(100, 0, 200, 50))
            .SceneObject.Add<Slider>(slider => (slider.Max, slider.WholeNumbers) = (10, true));
        List<float> values = [];
        slider.Changed += values.Add;

        Drag(new(163, 25), new(900, 400));
        slider.Value = 10.2f;
        slider.Value = -3;
        Assert.Equal([3, 10, 0], values);
    }

    [Fact]
    public void A_scroll_view_follows_drag_wheel_and_bar_never_leaves_its_content_and_hides_a_handle_with_nothing_to_scroll()
    {
        var viewport = Add<Image>(new(0, 0, 200, 200)).UiTransform;
        var content = UiTransform.Create("Content", viewport).Pin(Alignment.Top, new(200, 1200));
        var track = Add<Image>(new(300, 0, 20, 200)).UiTransform;
        var handle = UiTransform.Create("Handle", track);
        var bar = track.SceneObject.Add<Scrollbar>(bar => bar.Handle = handle);
        var view = viewport.SceneObject.Add<ScrollView>(view => (view.Content, view.Scrollbar) = (content, bar));
        Assert.Equal(new Vector2(0, 1), view.NormalizedPosition);
        Host.Step();
        Assert.True(handle.SceneObject.IsActive);

        Drag(new(100, 50), new(150, 70));
        Host.StepFor(3);
        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.InRange(content.AnchoredPosition.Y, 21, 400);

        InputFeed.Scroll(new(0, 50));
        Host.Step();
        Assert.Equal(1, view.NormalizedPosition.Y, 1e-4f);
        Click(310, 1);
        Assert.Equal(1000, content.AnchoredPosition.Y, 0.01f);

        content.SetSize(LayoutAxis.Vertical, 50);
        Host.Step();
        Assert.Equal(0, content.AnchoredPosition.Y, 0.01f);
        Assert.False(handle.SceneObject.IsActive);
    }

    [Fact]
    public void A_field_edits_at_its_caret_and_keeps_secrets_off_the_clipboard()
    {
        var field = AddField(0);
        field.CharacterLimit = 8;
        Click(50, 25);
        Type("ac😀");
        Tap(Key.Backspace);
        Tap(Key.Left);
        Type("b");
        Tap(Key.End, Key.Shift);
        Tap(Key.X, Key.Control);
        Assert.Equal(("ab", "c"), (field.Text, Clipboard.Text));

        Clipboard.Text = "1\n23456789";
        Tap(Key.V, Key.Control);
        field.IsPassword = true;
        Tap(Key.A, Key.Control);
        Tap(Key.C, Key.Control);
        Assert.Equal(("ab123456", "••••••••", "1\n23456789"), (field.Text, field.Label.Text, Clipboard.Text));
    }

    [Fact]
    public void A_long_line_scrolls_to_keep_the_caret_in_sight()
    {
        var field = AddField(0);
        field.Focus();
        Type($"<b>{new string('m', 60)}end");
        Assert.EndsWith("end", field.Label.Text);
        Assert.False(field.Label.IsOverflowing);
        Tap(Key.Home);
        Assert.StartsWith("<b>", field.Label.PlainText);
    }

    [Fact]
    public void A_listener_may_rewrite_the_text_while_it_is_typed()
    {
        var field = AddField(0);
        var changes = 0;
        field.Changed += text => field.Text = text.Trim();
        field.Changed += _ => changes++;
        field.Focus();
        Type("a");
        Type(" ");
        Type("b");
        Assert.Equal(("ab", 4), (field.Text, changes));
    }

    [Fact]
    public void A_focused_field_keeps_the_keys_until_the_edit_ends()
    {
        TextField first = AddField(0),
            second = AddField(100);
        List<string> ended = [];
        first.EditEnded += text => ended.Add($"first {text}");
        second.EditEnded += text => ended.Add($"second {text}");

        Click(50, 25);
        Type("1");
        Tap(Key.Digit1);
        Assert.False(Input.WentDown(Key.Digit1) || Input.WentUp(Key.Digit1));
        Tap(Key.Tab);
        Type("2");
        Tap(Key.Enter);
        Assert.False(Input.WentDown(Key.Enter));
        first.Focus();
        Click(900, 900);
        // Escape in a field lets go of the keys and so ends the edit, as any other way out does; the next Escape is
        // the game's.
        first.Focus();
        Type("3");
        Tap(Key.Escape);
        Assert.False(first.IsSelected || Input.WentDown(Key.Escape));
        second.Focus();
        second.SceneObject.SetActive(false);
        Tap(Key.Escape);

        Assert.True(Input.WentDown(Key.Escape));
        Assert.Equal(["first 1", "second 2", "first 1", "first 3"], ended);
    }

    // A form that cannot send what Enter offered hands the keys back with the caret where it was, so that a Backspace
    // mends the text rather than wiping it.
    [Fact]
    public void A_field_resumed_after_a_refused_Enter_edits_on_at_its_caret()
    {
        var field = AddField(0);
        var refusals = 0;
        field.Submitted += _ =>
        {
            refusals++;
            field.Resume();
        };
        field.Focus();
        Type("abcdef");
        Tap(Key.Left);
        Tap(Key.Left);
        Tap(Key.Enter);
        Assert.True(field.IsSelected, "a refused Enter left the keys nowhere");
        Tap(Key.Backspace);
        Tap(Key.Enter);
        Type("x");
        Assert.Equal(("abcxef", 2), (field.Text, refusals));
    }

    // The way through a form by keys alone: Tab goes from the fields to a button and round again, Enter or Space
    // presses the button, and Enter in a field sends the form; what the button holds back reaches the game again.
    [Fact]
    public void Tab_reaches_a_key_stop_after_the_fields_and_Enter_works_both()
    {
        TextField first = AddField(0),
            second = AddField(100);
        var stop = Add<KeyStop>(new(0, 200, 400, 50));
        List<string> heard = [];
        second.Submitted += text => heard.Add($"sent {text}");
        stop.Activated += () => heard.Add("pressed");

        Tap(Key.Tab);
        Assert.True(first.IsSelected);
        Tap(Key.Tab);
        Type("b");
        Tap(Key.Enter);
        second.Focus();
        Tap(Key.Tab);
        Assert.True(stop.IsSelected);
        Tap(Key.Space);
        Assert.False(stop.IsSelected || Input.WentDown(Key.Space));
        stop.TakeFocus();
        Tap(Key.Enter);
        Assert.False(Input.WentDown(Key.Enter));
        stop.TakeFocus();
        Tap(Key.Tab);
        Assert.True(first.IsSelected);
        Tap(Key.Tab, Key.Shift);
        Assert.True(stop.IsSelected);
        Tap(Key.W);

        Assert.False(stop.IsSelected);
        Assert.Equal(["sent b", "pressed", "pressed"], heard);
        Tap(Key.W);
        Assert.True(Input.WentDown(Key.W));

        // Escape is the game's at once, to leave the screen that the stop is on.
        stop.TakeFocus();
        Tap(Key.Escape);
        Assert.False(stop.IsSelected);
        Assert.True(Input.WentDown(Key.Escape));
        Host.Step();
        Assert.False(Input.IsHeld(Key.Escape) || Input.WentDown(Key.Escape));
    }

    // A screen that blocks the one behind it, such as a card still sliding in over its blocker, keeps Tab from the
    // buttons underneath: Enter must not press what the pointer cannot reach. The card's own button takes the keys.
    [Fact]
    public void Tab_passes_over_key_stops_that_a_canvas_in_front_covers()
    {
        var behind = Add<KeyStop>(new(0, 0, 400, 50));
        var pressed = 0;
        behind.Activated += () => pressed++;
        var front = NewCanvas(5);
        var blocker = Add<Image>(new(0, 0, 1000, 1000), front);

        Tap(Key.Tab);
        Tap(Key.Enter);
        Assert.False(behind.IsSelected);
        Assert.Equal(0, pressed);
        Assert.True(Input.WentDown(Key.Enter));

        var card = Add<KeyStop>(new(500, 500, 200, 50), front);
        Tap(Key.Tab);
        Assert.True(card.IsSelected);
        Tap(Key.Enter);

        blocker.SceneObject.SetActive(false);
        card.SceneObject.SetActive(false);
        Tap(Key.Tab);
        Assert.True(behind.IsSelected);
        Assert.Equal(0, pressed);
    }

    // The map's buttons lie on canvases of their own, under the header's: Tab goes on from one canvas to the next that
    // the pointer reaches, and round again.
    [Fact]
    public void Tab_goes_on_to_the_key_stops_of_the_canvases_behind_and_round()
    {
        var behind = Add<KeyStop>(new(0, 0, 400, 50));
        var header = NewCanvas(5);
        var gold = Add<KeyStop>(new(0, 900, 200, 50), header);
        var gems = Add<KeyStop>(new(300, 900, 200, 50), header);

        Tap(Key.Tab);
        Assert.True(gold.IsSelected);
        Tap(Key.Tab);
        Tap(Key.Tab);
        Assert.True(behind.IsSelected);
        Tap(Key.Tab);
        Assert.True(gold.IsSelected);
        Tap(Key.Tab, Key.Shift);
        Assert.True(behind.IsSelected);
        Assert.False(gems.IsSelected);
    }

    // Enter on a slot opens a pop-up over it; once that has gone, whether by its own stop or by Escape, Tab goes on
    // from the slot instead of starting again from the first place. A press of the pointer starts afresh.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void After_a_pop_up_that_a_key_stop_opened_has_gone_Tab_goes_on_from_that_stop(Key closing)
    {
        KeyStop first = Add<KeyStop>(new(0, 0, 200, 50)),
            second = Add<KeyStop>(new(300, 0, 200, 50)),
            third = Add<KeyStop>(new(600, 0, 200, 50));
        var popUp = NewCanvas(5);
        Add<Image>(new(0, 0, 1000, 1000), popUp);
        var close = Add<KeyStop>(new(400, 400, 200, 50), popUp);
        popUp.SceneObject.SetActive(false);
        second.Activated += () => popUp.SceneObject.SetActive(true);
        close.Activated += () => popUp.SceneObject.SetActive(false);
        Host.Step();

        Tap(Key.Tab);
        Tap(Key.Tab);
        Assert.True(second.IsSelected);
        Tap(Key.Enter);
        Tap(Key.Tab);
        Assert.True(close.IsSelected);
        Tap(closing);
        if (closing == Key.Escape)
            popUp.SceneObject.SetActive(false);
        Tap(Key.Tab);
        Assert.True(third.IsSelected);

        Tap(Key.Enter);
        Tap(Key.Tab, Key.Shift);
        Assert.True(second.IsSelected);

        third.TakeFocus();
        Tap(Key.Space);
        Click(900, 1500);
        Tap(Key.Tab);
        Assert.True(first.IsSelected);
    }

    // A button pressed by the pointer is selected, yet takes no keys: Tab still works after it, going on from that
    // button's own stop, or from the first place for a button that has none, such as a mask picked before Confirm.
    [Fact]
    public void After_the_pointer_presses_a_button_Tab_goes_on_from_it()
    {
        var buttons = new[] { 0f, 300, 600 }
            .Select(x => Add<Image>(new(x, 0, 200, 50)).SceneObject.Add<Button>())
            .ToArray();
        var stops = buttons
            .Select(button => Add<KeyStop>(new(0, 0, 200, 50), button.Transform, stop => stop.Presses = button))
            .ToArray();
        var bare = Add<Image>(new(0, 500, 200, 50)).SceneObject.Add<Button>();
        var clicks = 0;
        buttons[2].Clicked += () => clicks++;

        Click(350, 25);
        Assert.True(buttons[1].IsSelected);
        Tap(Key.Tab);
        Assert.True(stops[2].IsSelected);
        Tap(Key.Enter);
        Assert.Equal(1, clicks);

        Click(350, 25);
        Tap(Key.Tab, Key.Shift);
        Assert.True(stops[0].IsSelected);

        Click(100, 525);
        Assert.True(bare.IsSelected);
        Tap(Key.Tab);
        Assert.True(stops[0].IsSelected);
    }

    // A screen that slid off the side when another replaced it may stay live there: its buttons take no keys, so Tab
    // and Enter cannot press what the player no longer sees, such as the log-out button behind the login screen.
    [Fact]
    public void Tab_passes_over_key_stops_whose_middle_lies_off_the_screen()
    {
        var away = NewCanvas(5);
        var gone = Add<Image>(new(-2000, 0, 400, 50), away).SceneObject.Add<Button>();
        Add<KeyStop>(new(0, 0, 400, 50), gone.Transform, stop => stop.Presses = gone);
        var field = AddField(500);

        gone.TakeFocus();
        Tap(Key.Tab);
        Assert.True(field.IsSelected);
        Tap(Key.Tab);
        Assert.True(field.IsSelected);
    }

    // Replies come from a pool: the one chosen by Enter is put away with the rest and may come back holding another
    // answer. The first Tab on the new list rings its first reply, not the one after the place of the old choice.
    [Fact]
    public void Tab_starts_from_the_first_place_when_the_one_that_gave_up_the_keys_was_put_away()
    {
        var list = NewCanvas(5);
        KeyStop first = Add<KeyStop>(new(0, 0, 400, 50), list),
            second = Add<KeyStop>(new(0, 100, 400, 50), list),
            third = Add<KeyStop>(new(0, 200, 400, 50), list);
        second.Activated += () => list.SceneObject.SetActive(false);

        Tap(Key.Tab);
        Tap(Key.Tab);
        Tap(Key.Enter);
        list.SceneObject.SetActive(true);
        Tap(Key.Tab);

        Assert.True(first.IsSelected);
        Assert.False(third.IsSelected);
    }

    // A slider that Tab has reached moves by the arrows, a twentieth of its range a press, and not at all while it is
    // off; other keys go back to the game.
    [Fact]
    public void The_arrows_move_a_slider_that_Tab_has_reached()
    {
        var stop = Add<KeyStop>(new(0, 100, 400, 50));
        var slider = Add<Image>(new(0, 0, 400, 50))
            .SceneObject.Add<Slider>(slider => (slider.Max, slider.WholeNumbers, slider.Keys) = (360, true, stop));
        List<float> values = [];
        slider.Changed += values.Add;

        stop.TakeFocus();
        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Left);
        slider.IsInteractable = false;
        Tap(Key.Right);
        slider.IsInteractable = true;
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Equal([18, 36, 18, 0], values);
        Assert.True(stop.IsSelected);
        Tap(Key.W);
        Assert.False(stop.IsSelected);
        Tap(Key.Right);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void Copies_of_a_template_are_laid_out_and_edited_each_by_itself()
    {
        var template = AddField(0, Template.Build(() => UiTransform.Create("Holder")));
        var column = Add<StackLayout>(new(0, 0, 400, 100)).Transform;
        TextField upper = template.Instantiate(column),
            lower = template.Instantiate(column);
        Host.Step();
        Click(50, 75);
        Type("top");

        Assert.Equal(("top", "", ""), (upper.Label.Text, lower.Label.Text, template.Label.Text));
    }

    private TextField AddField(float y, Transform? parent = null)
    {
        var face = Add<Image>(new(0, y, 400, 50), parent);
        return face.SceneObject.Add<TextField>(field => field.Label = Add<Label>(new(0, 0, 400, 50), face.Transform));
    }
}
