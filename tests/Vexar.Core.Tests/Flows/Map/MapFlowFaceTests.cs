using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>What the map flow offers its callers is the flow's own; the parts it keeps its steps in are not.</summary>
public sealed class MapFlowFaceTests
{
    [Fact]
    public void OnlyTheFlowItselfIsOfferedOfTheMapsParts()
    {
        Type[] parts =
        [
            typeof(MapAmbience),
            typeof(MapArrival),
            typeof(MapHorizon),
            typeof(MapHub),
            typeof(MapScreens),
            typeof(HubEntries),
            typeof(HubEntry),
            typeof(MapIdle),
            typeof(MapLocalPins),
            typeof(MapMail),
            typeof(MailCheckClock),
            typeof(MapPendingPin),
            typeof(MapPinReport),
            typeof(MapPins),
            typeof(MapPlace),
            typeof(PlaceNameLookupGate),
            typeof(MapPlayables),
            typeof(MapQuests),
            typeof(QuestAutoClaimPacer),
            typeof(MapZedoz),
            typeof(MapView),
        ];

        Assert.Empty(parts.Where(part => part.IsPublic).Select(part => part.Name));
        Assert.DoesNotContain(typeof(MapFlow).GetProperties(), property => parts.Contains(property.PropertyType));
    }

    // The flow's own ways in for the map's screens, parts and testers' report, which its callers never use, stay within
    // the game.
    [Fact]
    public void TheMapsOwnWaysInForItsScreensStayWithinTheGame()
    {
        string[] own = ["Map", "IsOpen", "OpenScreen", "OpenPlayer", "DoPinReport"];
        var offered = typeof(MapFlow)
            .GetMembers(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Select(member => member.Name);
        Assert.Empty(offered.Intersect(own));
    }

    // What the flow keeps for its parts to share, the waiting interaction, the tile builder's subscriptions, the two
    // bundles at the foot of the map and the blocker under the unfolded eye, are open fields in that order; the two
    // bundles are made with the flow and never replaced.
    [Fact]
    public void TheFlowsSharedStateIsOpenFieldsInOrder()
    {
        string[] shared =
        [
            nameof(MapFlow.PendingInteraction),
            nameof(MapFlow.MapProcessingToken),
            nameof(MapFlow.LowerOptionsUi),
            nameof(MapFlow.LowerUi),
            nameof(MapFlow.CastBlockToken),
        ];

        Assert.Equal(
            [
                (nameof(MapFlow.PendingInteraction), false),
                (nameof(MapFlow.MapProcessingToken), false),
                (nameof(MapFlow.LowerOptionsUi), true),
                (nameof(MapFlow.LowerUi), true),
                (nameof(MapFlow.CastBlockToken), false),
            ],
            OpenFields.Of(typeof(MapFlow)).Where(field => shared.Contains(field.Name)).Select(f => (f.Name, f.ReadOnly))
        );
    }

    // The flow and the interaction it waits with are classes that may be derived; the model is a plain value of open
    // fields in the order the main scene fills them, without a record's equality or copying.
    [Fact]
    public void TheFlowAndItsWaitingInteractionMayBeDerivedAndItsModelIsPlainFieldsInOrder()
    {
        Assert.False(typeof(MapFlow).IsSealed);
        Assert.False(typeof(MapFlow.PendingPinInteraction).IsSealed);
        Assert.True(typeof(MapFlow.Model).IsValueType);
        Assert.Null(typeof(MapFlow.Model).GetMethod("<Clone>$"));
        Assert.Null(typeof(MapFlow.Model).GetMethod("op_Equality"));
        Assert.Equal(
            [
                "IsFreshFromLogin",
                "AllowPlayerHub",
                "PlayerEmote",
                "InitialPinInteraction",
                "OnEncounter",
                "OnPlayerWithOnBack",
                "OnRebuild",
                "OnLogout",
            ],
            OpenFields.Of(typeof(MapFlow.Model)).Where(field => field.ReadOnly).Select(field => field.Name)
        );
    }

    // The main scene always hands the map its four ways back, so none of them is typed as one that may be missing.
    [Fact]
    public void TheModelsWaysBackAreRequired()
    {
        var nullability = new NullabilityInfoContext();
        Assert.All(
            new[]
            {
                nameof(MapFlow.Model.OnEncounter),
                nameof(MapFlow.Model.OnPlayerWithOnBack),
                nameof(MapFlow.Model.OnRebuild),
                nameof(MapFlow.Model.OnLogout),
            },
            name =>
                Assert.Equal(
                    NullabilityState.NotNull,
                    nullability.Create(typeof(MapFlow.Model).GetField(name)!).ReadState
                )
        );
    }

    // Callers may name the arguments of the flow's ways into a playable and back, so their names are part of them.
    [Theory]
    [InlineData(nameof(MapFlow.PullPlayableForPinThenHandle), "pinModel", "context", "pullRequest")]
    [InlineData(nameof(MapFlow.HandlePlayableSession), "playableSessionModel", "loadT", "context")]
    [InlineData(nameof(MapFlow.HandlePlayable_Encounter), "encounterPlayableSession", "loadT", "context")]
    [InlineData(nameof(MapFlow.HandlePlayable_Mapspace), "session", "loadT", "context")]
    [InlineData(nameof(MapFlow.HandleReturnFromPlayable), "context", "destroyPin")]
    [InlineData(nameof(MapFlow.HandleReturnFromVexarEvent), "mail", "conclusion")]
    public void ThePlayablesWaysInNameTheirArguments(string method, params string[] names) =>
        Assert.Equal(names, typeof(MapFlow).GetMethod(method)!.GetParameters().Select(p => p.Name));
}
