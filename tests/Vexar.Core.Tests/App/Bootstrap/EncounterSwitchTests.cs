namespace Vexar.Core.Tests;

public sealed class EncounterSwitchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The map has been taken down before the level is chosen: a level that cannot be chosen must still bring it back,
    // with the failure told, as a level that cannot be loaded does.
    [Fact]
    public void ALevelThatCannotBeChosenIsToldAndTheMapComesBackOnce()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var broken = new LevelDefinition
        {
            Id = new(9921),
            KestrumName = "broken",
            LevelStrs = null!,
        };
        content.AppendToRepository(typeof(LevelDefinition), new[] { broken });
        var (told, loads, maps) = (new List<string>(), 0, 0);
        SystemSet.Start(
            content,
            Stub.Of<IAlertUi>(
                (
                    "Do",
                    (VexarException failure, Action? dismissed) =>
                    {
                        told.Add(failure.GetType().Name);
                        dismissed?.Invoke();
                    }
                )
            ),
            Stub.Of<IEncounterSceneFactory>(("LoadEncounterScene", () => loads++)),
            Stub.Of<ISharedLoadingUi>(),
            Stub.Of<IPlayableApi>(),
            Stub.Of<ICharacterRecordsApi>(),
            Stub.Of<ICharacterQuestLogApi>()
        );
        var encounter = new EncounterPlayableModel { LevelIds = [Id<ILevelKind>.CastFrom(broken.Id)] };
        var session = Stub.Of<IPlayableSession<EncounterPlayableModel>>(
            ("PlayableT", encounter),
            ("SessionId", new OId<PlayableSessionModel>("session"))
        );

        new EncounterSwitch().DoEncounter(session, new(Stub.Of<ICharacter>(), "seed"), _ => maps++);

        Assert.Equal(["VexarException"], told);
        Assert.Equal((0, 1), (loads, maps));
        Assert.Single(_host.Errors);
    }
}
