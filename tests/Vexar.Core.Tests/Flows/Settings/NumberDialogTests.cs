/*
 * Opens the slider and typed-number pop-ups through Probe, a bare settings category, and follows a
 * value from the widget to the caller's callbacks. The flow tests go through Open, Enter and
 * Confirm, and read the closing direction from the transition log with HidesSeenWithin. The others
 * take the view's model by reflection and call its callbacks directly, which pins down rounding,
 * parsing and the order of calls without the widgets. The host must run for a while after opening
 * before a view is looked up.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

// The settings' two number pop-ups, the slider and the typed number, share how they open and close: both must close
// with their blocker and hand on the value, tell success only once the action has answered, and answer the row once.
// A confirmed pop-up leaves to the left, one backed out of to the right.
public sealed class NumberDialogTests : IDisposable
{
    /// <summary>
    /// Both pop-ups start from this value, and it is also what a confirmed text that reads as no
    /// number yields: "forty" is handed on as 7.
    /// </summary>
    private const int Initial = 7;

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public NumberDialogTests() => _stage = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, "42", 42)]
    [InlineData(false, "forty", Initial)]
    [InlineData(true, "3", 3)]
    public void A_confirmed_number_closes_the_pop_up_and_the_row_hears_after_the_success(
        bool isSlider,
        string entered,
        int expected
    )
    {
        // The action's request is kept rather than answered at once, so the test can look at the
        // screen between the confirmation and the action's success.
        var (answered, confirmed) = (0, new List<(int Value, IFailableRequest Done)>());
        Open(isSlider, new Request(() => answered++), (value, done) => confirmed.Add((value, done)));
        Enter(isSlider, entered);
        Confirm(isSlider);
        // The second spent watching for the hide also lets the pop-up finish closing, so no
        // separate wait is needed before the checks below.
        Assert.Equal(["Left"], HidesSeenWithin(1));

        var (value, done) = Assert.Single(confirmed);
        Assert.Equal(expected, value);
        Assert.Empty(Open<PopUpInputFieldViewController>());
        Assert.Empty(Open<PopUpInputSliderViewController>());
        Assert.Empty(Open<PopUpCastBlockViewController>());
        Assert.Empty(Open<PopUpAlertViewController>());

        // Answering the action brings up the success alert, and the row is still waiting at that
        // point; only dismissing the alert answers it.
        done.Respond();
        _host.Wait(1);
        var alert = Assert.Single(Open<PopUpAlertViewController>());
        Assert.Equal(0, answered);
        alert.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(1, answered);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_back_answers_the_row_and_runs_nothing(bool isSlider)
    {
        var (answered, ran) = (0, 0);
        Open(isSlider, new Request(() => answered++), (_, _) => ran++);
        var back = isSlider
            ? Assert.Single(Open<PopUpInputSliderViewController>())._back
            : Assert.Single(Open<PopUpInputFieldViewController>())._back;
        back.Click();
        Assert.Equal(["Right"], HidesSeenWithin(1));

        Assert.Equal((1, 0), (answered, ran));
        Assert.Empty(Open<PopUpInputFieldViewController>());
        Assert.Empty(Open<PopUpInputSliderViewController>());
        Assert.Empty(Open<PopUpCastBlockViewController>());
    }

    // Both happen in the one call that confirms the typed number, and in this order: the blocker goes, then the pop-up
    // hears its answer.
    [Fact]
    public void The_typed_number_lifts_its_blocker_before_it_answers_the_pop_up()
    {
        Open(isSlider: false, new Request(() => { }), (_, _) => { });
        var view = Assert.Single(Open<PopUpInputFieldViewController>());
        Assert.Single(Open<PopUpCastBlockViewController>());
        // The model sits in a non-public field named M, so it is looked up on the generic base
        // type with that exact name. Renaming the field would make GetField return null and break
        // the test here.
        var model = (PopUpInputFieldViewController.Model)
            typeof(ViewController<PopUpInputFieldViewController.Model>)
                .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(view)!;

        // Starts at -1 so that an answer that never comes cannot pass for one that came with no
        // blocker left.
        var blockersWhenAnswered = -1;
        model.OnConfirmed("12", new Request(() => blockersWhenAnswered = Open<PopUpCastBlockViewController>().Length));

        Assert.Equal(0, blockersWhenAnswered);
    }

    // A value between two whole numbers on the slider goes to the nearer, and a half to the even one, both when it is
    // weighed and when it is confirmed.
    [Fact]
    public void A_slider_value_goes_to_the_nearest_whole_number_and_a_half_to_the_even_one()
    {
        var (weighed, confirmed) = (new List<int>(), new List<int>());
        new Probe().Slide(new Request(() => { }), (value, _) => confirmed.Add(value), weighed.Add);
        _host.Wait(0.5f);
        var view = Assert.Single(Open<PopUpInputSliderViewController>());
        var model = (PopUpInputSliderViewController.Model)
            typeof(ViewController<PopUpInputSliderViewController.Model>)
                .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(view)!;

        // Drops whatever was weighed while the pop-up opened, so the list holds only the values
        // sent below.
        weighed.Clear();
        // 2.5 lies halfway between 2 and 3 and goes to the even 2, while 3.5 goes to the even 4;
        // rounding halves up would give 3 for the first. 3.4 and 3.6 go to their nearer
        // neighbours, 3 and 4.
        foreach (var value in new[] { 2.5f, 3.5f, 3.4f, 3.6f })
            model.OnValidate(value);
        model.OnConfirmed(2.5f);

        Assert.Equal([2, 4, 3, 4], weighed);
        Assert.Equal([2], confirmed);
    }

    // Typed text is weighed as the number it reads, or as -1 when it reads as none, and the pop-up's own request goes
    // to the caller's validator to answer.
    [Fact]
    public void Typed_text_is_weighed_as_its_number_or_as_minus_one()
    {
        var weighed = new List<int>();
        new Probe().Type(new Request(() => { }), (_, _) => { }, weighed.Add);
        _host.Wait(0.5f);
        var view = Assert.Single(Open<PopUpInputFieldViewController>());
        var model = (PopUpInputFieldViewController.Model)
            typeof(ViewController<PopUpInputFieldViewController.Model>)
                .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(view)!;
        weighed.Clear();

        // One answer is expected for each of the four texts, unreadable ones included, since the
        // number is passed to the validator even when it is -1. "-3" stays -3, so negative numbers
        // are read and not treated as unreadable.
        var answers = new List<bool>();
        foreach (var text in new[] { "42", "abc", "-3", "" })
            model.OnValidate(
                text,
                new Request<PopUpInputFieldViewController.ValidationResult>(r => answers.Add(r.IsValid))
            );

        Assert.Equal([42, -1, -3, -1], weighed);
        Assert.Equal(4, answers.Count);
        Assert.Equal(Initial.ToString(System.Globalization.CultureInfo.InvariantCulture), model.PlaceholderText);
    }

    /// <summary>
    /// The half second lets the pop-up arrive, so that callers can look it up straight away.
    /// </summary>
    private void Open(bool isSlider, Request row, Action<int, IFailableRequest> onConfirmed)
    {
        var probe = new Probe();
        if (isSlider)
            probe.Slide(row, onConfirmed);
        else
            probe.Type(row, onConfirmed);
        _host.Wait(0.5f);
    }

    /// <summary>
    /// The slider's text is parsed here, so it must be a whole number or the test throws; the input
    /// field takes the text raw, which is how "forty" gets in. The wait lets the pop-up take in the
    /// new value before it is confirmed.
    /// </summary>
    private void Enter(bool isSlider, string entered)
    {
        if (isSlider)
            Assert.Single(Open<PopUpInputSliderViewController>())._valueSlider.Value = int.Parse(entered);
        else
            Assert.Single(Open<PopUpInputFieldViewController>())._inputField.Text = entered;
        _host.Wait(0.3f);
    }

    /// <summary>
    /// Raises the confirm event without stepping the host, so HidesSeenWithin can watch the hide
    /// from its first frame.
    /// </summary>
    private void Confirm(bool isSlider)
    {
        var confirm = isSlider
            ? Assert.Single(Open<PopUpInputSliderViewController>())._confirmAction
            : Assert.Single(Open<PopUpInputFieldViewController>())._confirmAction;
        confirm._crier.OnClickConfirm.Invoke();
    }

    // Where the pop-up went: each way a hide was seen running, frame by frame, over the given time.
    private string[] HidesSeenWithin(float seconds)
    {
        // A running hide is logged as a line beginning with "hide " whose second word is the
        // direction, so "hide Left" followed by anything gives "Left". The log is read before each
        // step, and a direction seen on several frames is kept once, in order of first sight. A
        // hide that went both ways would therefore give two entries and fail the callers' checks.
        var seen = new List<string>();
        for (var frame = _host.FramesIn(seconds); frame > 0; frame--)
        {
            foreach (var line in ((UiTransitSystem)_stage.Transit).LogTransitions().Split('\n'))
                if (line.StartsWith("hide ", StringComparison.Ordinal) && !seen.Contains(line.Split(' ')[1]))
                    seen.Add(line.Split(' ')[1]);
            _host.Step();
        }
        return [.. seen];
    }

    /// <summary>
    /// Views are pooled, so the search can also find ones not in use; only a view with an Id counts
    /// as open.
    /// </summary>
    private static T[] Open<T>()
        where T : PooledViewBehaviour => [.. Scenes.FindAll<T>().Where(view => view.Id.HasVal)];

    /// <summary>
    /// Gives the tests a way into the category's two number openers with fixed texts, leaving the
    /// row, the confirmed action and an optional recorder of weighed values to the caller.
    /// </summary>
    private sealed class Probe() : SettingsCategory(new(true, true, true, true))
    {
        private static readonly LocId Title = "common/are_you_sure_title".ToEngineLocKey();
        private static readonly LocId Success = "common/alert_title_client_success".ToEngineLocKey();
        private static readonly LocId Message = "common/common/success_message".ToEngineLocKey();

        /// <summary>
        /// The validator notes the value and then answers valid whatever it is, so validation does
        /// not decide any test's outcome. It must answer the request itself, unlike the slider's,
        /// which returns its result.
        /// </summary>
        public void Type(Request row, Action<int, IFailableRequest> onConfirmed, Action<int>? weighed = null) =>
            EnterIntegerAsText(
                row,
                Title,
                Success,
                Message,
                Initial,
                (value, validation) =>
                {
                    weighed?.Invoke(value);
                    validation.Respond(PopUpInputFieldViewController.ValidationResult.Valid);
                },
                onConfirmed
            );

        public void Slide(Request row, Action<int, IFailableRequest> onConfirmed, Action<int>? weighed = null) =>
            EnterIntegerAsSlider(
                row,
                Title,
                Message,
                Success,
                Message,
                Initial,
                0,
                10,
                value =>
                {
                    // Values arrive here already rounded to whole numbers, so the recorder sees
                    // what the validator is given and not the slider's raw position.
                    weighed?.Invoke(value);
                    return new PopUpInputSliderViewController.ValidationResult(true, "");
                },
                onConfirmed
            );
    }
}
