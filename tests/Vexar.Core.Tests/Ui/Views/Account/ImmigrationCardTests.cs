using System.Net;

namespace Vexar.Core.Tests;

public sealed class ImmigrationCardTests : AccountViewTest
{
    [Fact]
    public void ANameIsSentOnceAndARefusalIsExplainedOnTheCard()
    {
        var card = OpenImmigrationForm();
        foreach (
            var (name, isAllowed) in new[]
            {
                (new string('a', 29), true),
                (new string('a', 30), false),
                ("  ", false),
                // Which letters a name may hold is the server's to say.
                ("<b>Ash</b>", true),
                ("Ash", true),
            }
        )
        {
            card._nameInputField.Text = name;
            Assert.Equal(isAllowed, card._acceptButton.IsInteractable);
            Assert.False(card._nameFeedbackGo.IsActive, $"'{name}' is told on the card");
        }

        // The card is stamped with one big stamp for the one name sent.
        var playing = _stage.Presentation.Audio.ActiveSources;
        card._acceptButton.OnClicked.Invoke();
        card._acceptButton.OnClicked.Invoke();
        Assert.Equal(playing + 1, _stage.Presentation.Audio.ActiveSources);
        Assert.Single(_sent).Request.Respond(new VexarException("Out to lunch."));
        Assert.Equal("Out to lunch.", card._nameFeedbackText.Text);
        Assert.True(card._nameInputField.IsInteractable);
    }

    // Each way off the card that the opener gives has its button, which calls that way and no other. An accepted name
    // finishes the card and leaves it stamped; a name accepted only after the card has closed finishes nothing.
    [Fact]
    public void EachWayOffTheCardHasItsButtonAndOnlyAnOpenCardIsFinished()
    {
        var heard = new List<string>();
        IUiToken? token = null;
        PopUpImmigrationFormViewController Card() =>
            Open<PopUpImmigrationFormViewController>(() =>
                token = _stage.Ui.Do(
                    _stage.Views.PopUpImmigrationForm,
                    new PopUpImmigrationFormViewController.Model(
                        () => heard.Add("terms"),
                        () => heard.Add("privacy"),
                        () => heard.Add("back"),
                        (name, request) => _sent.Add((name, request)),
                        () => heard.Add("finished")
                    )
                )
            );
        void Accept(PopUpImmigrationFormViewController card)
        {
            card._nameInputField.Text = "Ash";
            card._acceptButton.OnClicked.Invoke();
        }

        var card = Card();
        Assert.All(WaysOff(card), go => Assert.True(go.IsActive, go.Name));
        card._privacyPolicyButton.OnClicked.Invoke();
        card._termsOfServiceButton.OnClicked.Invoke();
        card._dismissButton.OnClick(new PointerEvent());
        Assert.Equal(["privacy", "terms", "back"], heard);

        // The big stamp comes down while the name is under way and lifts again when it is refused.
        Accept(card);
        _host.StepFor(0.2f);
        Assert.Equal(1f, card._stampScaleLerper.LerpValue);
        _sent[^1].Request.Respond(new VexarException("Out to lunch."));
        _host.StepFor(0.2f);
        Assert.Equal(0f, card._stampScaleLerper.LerpValue);
        Accept(card);
        var late = _sent[^1].Request;
        token!.End(null);
        _host.StepFor(1);
        late.Respond();
        Assert.Equal(["privacy", "terms", "back"], heard);

        card = Card();
        Accept(card);
        _sent[^1].Request.Respond();
        Assert.Equal(["privacy", "terms", "back", "finished"], heard);
        _host.StepFor(0.2f);
        Assert.Equal((false, 1f), (card._nameInputField.IsInteractable, card._stampScaleLerper.LerpValue));
        Assert.Empty(_host.Errors);
    }

    // The two entries are stamped in on the first frames past two thirds of a second apart, each with one stamp,
    // and then the card waits. A card opened with no ways out shows none of their buttons.
    [Fact]
    public void TheEntriesAreStampedInTurnAndThenTheCardWaits()
    {
        var card = OpenImmigrationForm();
        var audio = _stage.Presentation.Audio;
        var (stamps, sounds, since) = (new List<float>(), 0, card.TimeSinceLast);
        for (var frame = 0; frame < 150; frame++)
        {
            var (stamped, playing) = (
                card._originValueLerper.LerpValue + card._travelValueLerper.LerpValue,
                audio.ActiveSources
            );
            _host.Step();
            since += _host.FrameLength;
            if (card._originValueLerper.LerpValue + card._travelValueLerper.LerpValue > stamped)
                (stamps, since) = ([.. stamps, since], 0f);
            sounds += Math.Max(0, audio.ActiveSources - playing);
        }

        Assert.Equal(2, stamps.Count);
        Assert.All(stamps, gap => Assert.InRange(gap, Timing.NormalTime, Timing.NormalTime + 2 * _host.FrameLength));
        Assert.Equal((PopUpImmigrationFormViewController.Phase.WaitingForUser, 2), (card.CurrentPhase, sounds));
        Assert.Equal([false, false, false, false, false], WaysOff(card).Select(go => go.IsActive));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ARefusedNameIsExplainedByItsStatusOrItsFailuresOwnWords()
    {
        var card = OpenImmigrationForm();
        static VexarHttpException Answer(HttpStatusCode status, string body) =>
            new(
                new HttpRequestMessage(HttpMethod.Put, "http://localhost/name"),
                new HttpResponseMessage(status).Some(),
                body.Some(),
                status == HttpStatusCode.OK ? new FormatException("The body is not JSON: '0xEF'") : null
            );
        foreach (
            var (failure, told) in new (VexarException, string)[]
            {
                (
                    Answer(HttpStatusCode.ServiceUnavailable, "<html><h1>503 Service Unavailable</h1></html>"),
                    "Service Unavailable"
                ),
                (new VexarException("The card could not be sent."), "The card could not be sent."),
                // A reply that could not be read is told by why, not by its status.
                (Answer(HttpStatusCode.OK, "\u00ef\u00bf"), "The body is not JSON: '0xEF'"),
                (
                    Answer(HttpStatusCode.Conflict, "{}"),
                    "'Ash' is a name already registered with the DOZUR Tourism Association. To help with paperwork: please enter a unique name."
                ),
                (
                    Answer(HttpStatusCode.UnprocessableEntity, "{}"),
                    "'Ash' is a name deemed by the DOZUR Tourism Association to be too vulgar! For shame."
                ),
                (
                    new VexarHttpException(
                        new(HttpMethod.Put, "http://localhost/name"),
                        default,
                        default,
                        (Exception?)null
                    ),
                    "Failed to contact server."
                ),
            }
        )
        {
            card._nameInputField.Text = "Ash";
            card._acceptButton.OnClicked.Invoke();
            _sent[^1].Request.Respond(failure);
            Assert.True(card._nameFeedbackGo.IsActive);
            Assert.Equal(told, card._nameFeedbackText.Text);
            Assert.True(card._nameInputField.IsInteractable);
        }
    }

    // The card's ways off: the dismiss button and the two document links with their spacers.
    private static SceneObject[] WaysOff(PopUpImmigrationFormViewController card) =>
        [
            card._dismissButtonGo,
            card._termsOfServiceGo,
            card._termsOfServiceSpacerGo,
            card._privacyPolicyGo,
            card._privacyPolicySpacerGo,
        ];
}
