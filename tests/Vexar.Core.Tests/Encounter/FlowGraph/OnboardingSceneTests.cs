/*
 * Checks two static steps of EnterTheDozurIntroEfgNode: MaskOutcome, which turns a chosen mask
 * label into the manifest's outcome id, and SubmitName, which sends a name to the server and gives
 * it to the character once it is accepted. The API stub keeps each request open, so the test plays
 * the server's answer itself.
 */
namespace Vexar.Core.Tests;

public sealed class OnboardingSceneTests
{
    // The label that the pop-up shows is the one compared, letter for letter.
    [Theory]
    [InlineData("Hockey", 1)]
    [InlineData("El Foxo", 2)]
    [InlineData("TV Head", 3)]
    [InlineData("el foxo", 0)]
    public void EachMaskIsGrantedByItsOwnOutcome(string label, int outcome)
    {
        var manifest = new ContentItemManifest
        {
            TutorialMaskHockeyHarvestId = new(1, "outcome_blueprint_bundle_schema"),
            TutorialMaskFoxHarvestId = new(2, "outcome_blueprint_bundle_schema"),
            TutorialMaskTelevisionHarvestId = new(3, "outcome_blueprint_bundle_schema"),
        };
        var found = EnterTheDozurIntroEfgNode.MaskOutcome(manifest, label);
        // An unknown label gives an empty result, which is read as 0; the manifest's ids start at
        // 1, so the two cannot be confused.
        Assert.Equal(outcome, found.HasValOut(out var id) ? id.Value : 0);
    }

    [Fact]
    public void OnlyANameThatTheServerTakesBecomesTheCharactersAndEveryTryIsReported()
    {
        var (calls, sent, names, reports, answers) = (
            new List<IFailableRequest>(),
            new List<string>(),
            new List<string>(),
            0,
            new List<string>()
        );
        var api = Stub.Of<ICharacterApi>(
            (
                "UpdateCharacterName",
                (string name, OId<CharacterModel> _, IFailableRequest request) =>
                {
                    sent.Add(name);
                    calls.Add(request);
                }
            )
        );
        var analytics = Stub.Of<IAnalyticsReporter>(("Report", (IVexarAnalyticsEvent _) => reports++));
        var character = Stub.Of<ICharacter>(
            ("Id", new OId<CharacterModel>("c")),
            ("Stats", Stub.Of<ICharacterStats>(("SetName", (string name) => names.Add(name))))
        );
        var form = new FailableRequest(() => answers.Add("accepted"), failure => answers.Add(failure.Message));

        EnterTheDozurIntroEfgNode.SubmitName(api, analytics, character, "Ash", form);
        // A refusal goes on to the form with its message and leaves the character's name alone,
        // though the try has been reported.
        calls[0].Respond(new VexarException("That name is taken."));
        // The white space around the name is cut before sending, so the server and the character
        // both get "Rowan".
        EnterTheDozurIntroEfgNode.SubmitName(api, analytics, character, " \tRowan\r\n", form);
        calls[1].Respond();

        Assert.Equal(2, reports);
        Assert.Equal(["Ash", "Rowan"], sent);
        Assert.Equal(["Rowan"], names);
        Assert.Equal(["That name is taken.", "accepted"], answers);
    }
}
