/*
 * Builds a fresh character, marks a place and its neighbours as seen, and replaces the current
 * screen with the ascension tree to take two pictures of it. The services are fetched through
 * Resolve, so the stage has to be constructed before anything else. The nested location class
 * gives the stage a fixed position and heading, so the tree does not depend on a real device.
 */
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The ascension tree of a character who has seen a place and all six of its neighbours: the sky north up, with the
/// lines between places, and the panel of a picked star.
/// </summary>
internal sealed class AscensionPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        // The stage is discarded because only the effect of building it is wanted: the lookups
        // below need it to have run.
        _ = new UiStage(
            run.Host,
            new AppFlowSystem(),
            new AppNavigatorSystem(),
            new DummyPlayerPrefsSystem(),
            new CharacterAscensionApiService(),
            new StandingStill()
        );
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var character = new CharacterBlocks(NewCharacterDocument.Of("page"), content).AssembleMinimal(
            new UserBlock(new())
        );
        var here = new AscensionPos(2, 2);
        character.Ascension.SeePos(here);
        // Without the neighbours only the middle place would count as seen.
        foreach (var neighbour in here.GetAllAdjacent())
            character.Ascension.SeePos(neighbour);
        var flow = Resolve.Find<IAppFlow>()!;
        Resolve
            .Find<IAppNavigator>()!
            .Replace(
                flow.AscensionTree,
                new AscensionTreeNavNode.Model(
                    ScreenPos.Right,
                    character,
                    character,
                    here,
                    new(UiGoBackIconStyle.Exit, r => r.Respond())
                ),
                flow.Default
            );
        run.StepFor(3);
        run.Shot("sky");

        var root = AscensionVertexId.GetRoot(here);
        // The star is picked by its vertex and not by its place on the screen, so a change of
        // layout does not break the press.
        run.Player.Press(Target.With<AscensionTreeVertexWidget>(star => star.VertexId == root.Some()));
        run.StepFor(1);
        run.Shot("picked-waystone");
    }

    /// <summary>A player who stands at the start, facing north.</summary>
    private sealed class StandingStill : IDeviceLocation
    {
        public float Heading => 0;
        /// <summary>
        /// The flat and the spatial forward must agree with a heading of 0: Y on the map is Z in
        /// the world.
        /// </summary>
        public Vector2 HeadingForward2d => Vector2.UnitY;
        public Vector3 HeadingForward => Vector3.UnitZ;
        public Coordinate Location => AppConsts.FallbackLocation;
        public Coordinate TrueLocation => AppConsts.FallbackLocation;
        public Option<Coordinate> OverrideLocation => default;
        public bool IsValid => true;
        public SubEventDelta<Coordinate> OnLocationChanged { get; } = new();
        public SubEventDelta<bool> OnHasLocationOverrideChanged { get; } = new();

        /// <summary>
        /// Answers at once, so that a caller waiting for a position can go on.
        /// </summary>
        public void InitializeLocation(IFailableRequest r) => r.Respond();

        public void ForceLocalRefresh() { }

        public void ClearOverrideLocation() { }

        /// <summary>
        /// Ignored, so Location, TrueLocation and the absent override stay consistent with each
        /// other.
        /// </summary>
        public void SetOverrideLocation(Coordinate coordinate) { }
    }
}
