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
                ("Ash", true),
            }
        )
        {
            card._nameInputField.Text = name;
            Assert.Equal(isAllowed, card._acceptButton.IsInteractable);
            Assert.False(card._nameFeedbackGo.IsActive, $"'{name}' is told on the card");
        }

        card._acceptButton.OnClicked.Invoke();
        card._acceptButton.OnClicked.Invoke();
        Assert.Single(_sent).Request.Respond(new VexarException("Out to lunch."));
        Assert.Equal("Out to lunch.", card._nameFeedbackText.Text);
        Assert.True(card._nameInputField.IsInteractable);
    }

    // Typing as soon as the card is stamped names the character, and a space meant for the talk before it lands
    // nowhere. Once stamped, the field holds what is typed, as it is typed: a space before a name only greys Accept
    // until a letter comes, and the name goes out as it stands, for its sender to tidy.
    [Fact]
    public void TheCardTakesTheKeysOnceItIsStamped()
    {
        var card = OpenImmigrationForm();
        _host.StepFor(0.5f);
        Assert.Null(UiInput.Selected);
        InputFeed.Type(" ");
        _host.Step();

        _host.StepFor(1.5f);
        Assert.Equal(PopUpImmigrationFormViewController.Phase.WaitingForUser, card.CurrentPhase);
        Assert.True(card._nameInputField.IsSelected, "the stamped card leaves the keys nowhere");
        Assert.Equal("", card._nameInputField.Text);
        InputFeed.Type(" ");
        _host.Step();
        Assert.Equal((" ", false), (card._nameInputField.Text, card._acceptButton.IsInteractable));
        InputFeed.Type("Ash");
        _host.Step();
        Assert.Equal((" Ash", true), (card._nameInputField.Text, card._acceptButton.IsInteractable));
        Tap(Key.Enter);
        Assert.Equal(" Ash", Assert.Single(_sent).Text);
    }

    // A name that the server refuses is mended where it stands: typed on at once, the letters went nowhere.
    [Fact]
    public void ARefusedNameHandsTheKeysBackToTheCard()
    {
        var card = OpenImmigrationForm();
        _host.StepFor(2);
        InputFeed.Type("Ash");
        Tap(Key.Enter);
        Assert.Single(_sent).Request.Respond(new VexarException("That name is taken."));
        _host.Step();

        Assert.True(card._nameInputField.IsSelected, "the refusal left the keys nowhere");
        InputFeed.Type("ley");
        Tap(Key.Enter);
        Assert.Equal("Ashley", _sent[^1].Text);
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
                (Answer(HttpStatusCode.OK, "\u00ef\u00bf"), "The server's answer could not be read. Please try again."),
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
}
