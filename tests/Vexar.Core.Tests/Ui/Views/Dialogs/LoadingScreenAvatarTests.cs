using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The player's body falling into the large loading screen.</summary>
public sealed class LoadingScreenAvatarTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private ICharacter? _character;

    public LoadingScreenAvatarTests() =>
        _stage = new(
            _host,
            Stub.Of<IUserPresence>(
                ("CurrentLocalCharacter", () => _character!),
                ("LocalCharacterO", () => _character.SomeNotNull()),
                ("IsTester", false),
                ("IsDev", false)
            ),
            new SceneObject("coroutine_mount").Add<CoroutineMount>()
        );

    public void Dispose() => _host.Dispose();

    private static readonly PopUpLoadingViewController.Model Showing = new(default, new(1, 2), false, 0, null);

    // Shows the loading screen on the pop-up layer and gives its token and the view that came for it.
    private (UiToken Token, PopUpLoadingViewController View) Show()
    {
        var token = _stage.Ui.Do(_stage.Views.PopUpLoadingStargate, Showing, UiSortLayer.PopUp);
        _host.Step();
        return (token, Assert.Single(Scenes.FindAll<PopUpLoadingViewController>(), view => view.Id.HasVal));
    }

    // The body comes once there is a character, from a start point measured from where the view stands; the tunnel
    // holds still while it falls and travels with the work once it is in place.
    [Fact]
    public void TheAvatarFallsFromItsStartPointBeforeTheTunnelTravels()
    {
        var (_, view) = Show();
        view._validAvatarStartPos = [new(0.5f, 0.25f, 3)];
        view.Transform.Position += new Vector3(7, 11, 0);
        var (p, size) = (view.Transform.Position, ((UiTransform)view.Transform).Rect.Size);
        _host.Wait(2);
        Assert.Equal(0.3f, view._loadingMeshTravelLerper!.Value, 0.001f);

        _character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
        _host.Step();
        var start = view._avatarPosLerper!.Value;
        Assert.Equal(p.X + size.X * 0.5f, start.X, 0.01f);
        Assert.Equal(p.Y + size.Y * 0.25f, start.Y, 0.01f);
        Assert.Equal(p.Z + 3, start.Z, 0.01f);
        Assert.False(view.IsAvatarAtFinalPos);

        _host.Wait(1);
        Assert.Equal(0.3f, view._loadingMeshTravelLerper.Value, 0.001f);
        _host.Wait(6);
        Assert.True(view.IsAvatarAtFinalPos);
        Assert.Equal(0.55f, view._loadingMeshTravelLerper.Value, 0.001f);
    }

    // A screen shown again while the last showing's body was still waiting to fall keeps its new body at its start
    // until its own wait is over: the wait of the showing before does not set it falling.
    [Fact]
    public void AFallBegunForOneShowingLeavesTheNextShowingsAvatarAlone()
    {
        var (first, view) = Show();
        view._validAvatarStartPos = [new(0.5f, 0.25f, 3)];
        _character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
        _host.StepUntil(() =>
            view.Id.HasVal && view._avatarFootprint!.GetInChildren<PawnAnatomyController>() is not null
        );
        _host.Step(2);

        first.End();
        _host.Step();
        var again = _stage.Ui.Do(_stage.Views.PopUpLoadingStargate, Showing, UiSortLayer.PopUp);
        _host.Step();
        Assert.True(view.Id.HasVal);
        var start = view._avatarPosLerper!.Value;
        _host.Wait(0.3f);
        Assert.Equal(start, view._avatarPosLerper.Value);
        Assert.False(view.IsAvatarAtFinalPos);
        again.End();
    }

    // The body stands where its footprint is, turned to lie head first along the tunnel. One that is there in time
    // starts flailing with its fall, in the frame after it came, and not before.
    [Fact]
    public void TheBodyLiesHeadFirstInItsFootprintAndFlailsFromItsFall()
    {
        var (_, view) = Show();

        _character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
        _host.Step();
        var body = view._avatarFootprint!.GetInChildren<PawnAnatomyController>()!;
        Assert.Equal(Vector3.Zero, body.Transform.LocalPosition);
        var turn = Quaternion.FromEuler(new(0, -90, 90));
        Assert.True(MathF.Abs(Quaternion.Dot(turn, body.Transform.LocalRotation)) > 0.9999f);
        Assert.False(body.PawnAnim.IsLoopingEmote);

        _host.Step();
        Assert.True(body.PawnAnim.IsLoopingEmote);
    }

    // The body wears what the character wears, and the plain piece of its slot wherever the character wears nothing or
    // wears an item that the content does not know.
    [Fact]
    public void TheBodyWearsTheCharactersCostumeAndThePlainPieceOfEveryOtherSlot()
    {
        var (_, view) = Show();
        var content = Resolve.Find<IContentRepo>()!;
        var mask = content
            .GetAll<CostumeItem>()
            .First(item => item.AnatomyId.ResourceName == "item_anatomy_mask_hockey_mask");
        var unknown = new Id<InventoryItem>(typeof(CostumeItem).Some(), 987654);
        CharacterMannequinSlotModel Worn(IMannequinSlot slot) =>
            new()
            {
                SlotType = slot.Id,
                Item =
                    slot == CostumeSlot.Mask ? Id<InventoryItem>.CastFrom(mask.Id)
                    : slot == CostumeSlot.Torso ? unknown
                    : CharacterDocuments.EmptySlot(slot).Item,
            };
        var model = new CharacterModel
        {
            Id = new("c"),
            Mannequin = new() { Slots = [.. MannequinSlots.All.Select(Worn)] },
        }.Whole();
        _character = new CharacterBlocks(model, content).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());
        _host.Wait(1);

        var body = view._avatarFootprint!.GetInChildren<PawnAnatomyController>()!;
        Assert.Equal(
            [
                "default_player_costume_feet",
                "default_player_costume_hair",
                "default_player_costume_hands",
                "default_player_costume_head",
                "default_player_costume_legs",
                "default_player_costume_torso",
                "item_anatomy_mask_hockey_mask",
            ],
            body.GetAllInChildren<InventoryItemAnatomy>().Select(piece => piece.SceneObject.Name).Order()
        );
    }

    // Only a body that is there as its fall begins flails; one the pool lends after that is dressed and falls as it is.
    // One lent after the screen has closed is left as it comes, on its way back to its pool.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyThatComesAfterItsFallHasBegunIsDressedButDoesNotFlail(bool isClosedFirst)
    {
        var (token, view) = Show();
        var pools = Resolve.Find<IPools>()!;
        var loan = new DisposedLoan();
        Action<PoolResponse<PawnAnatomyController>>? answer = null;
        typeof(PopUpLoadingViewController)
            .GetField("_pools", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                view,
                Stub.Of<IPools>(
                    (
                        "GetForUi",
                        (
                            AssetId<PawnAnatomyController> _,
                            Transform? _,
                            Action<PoolResponse<PawnAnatomyController>>? onResponse
                        ) =>
                        {
                            answer = onResponse;
                            return (AssetPoolResult<PawnAnatomyController>)loan;
                        }
                    )
                )
            );

        _character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
        _host.Wait(2);
        Assert.NotNull(answer);
        var id = Resolve.Find<IAppResourceRepo>()!.Prefabs.PawnAnatomyAvatar.Id;
        var lent = pools.GetForUi(id, view._avatarFootprint!, null);
        _host.Wait(2);
        Assert.True(lent.Fab.HasValOut(out var body));
        Assert.False(body.PawnAnim.IsLoopingEmote);

        body.Transform.LocalPosition = new(1, 2, 3);
        if (isClosedFirst)
            token.End();
        answer!(new(id, loan, body));
        Assert.False(body.PawnAnim.IsLoopingEmote);
        Assert.Equal(isClosedFirst ? new Vector3(1, 2, 3) : Vector3.Zero, body.Transform.LocalPosition);
        token.End();
        lent.Dispose();
    }

    // A pool that cannot lend the body is told of with the body's asset and the reason; its answer is given back, and
    // no second body is asked for while this screen is shown.
    [Fact]
    public void ABodyThePoolCannotLendIsToldOfGivenBackAndNotAskedForAgain()
    {
        var (token, view) = Show();
        var asked = new List<DisposedLoan>();
        typeof(PopUpLoadingViewController)
            .GetField("_pools", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                view,
                Stub.Of<IPools>(
                    (
                        "GetForUi",
                        (
                            AssetId<PawnAnatomyController> id,
                            Transform? _,
                            Action<PoolResponse<PawnAnatomyController>>? onResponse
                        ) =>
                        {
                            var loan = new DisposedLoan();
                            asked.Add(loan);
                            onResponse!(new(id, loan, new InvalidOperationException("no bodies today")));
                            return (AssetPoolResult<PawnAnatomyController>)loan;
                        }
                    )
                )
            );

        _character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
        _host.Wait(2);
        var loan = Assert.Single(asked);
        Assert.True(loan.IsDisposed);
        var avatar = Resolve.Find<IAppResourceRepo>()!.Prefabs.PawnAnatomyAvatar.Id.ToString();
        Assert.Contains(
            _host.Errors,
            entry => entry.Message.Contains(avatar) && entry.Message.Contains("no bodies today")
        );
        token.End();
    }

    private sealed class DisposedLoan() : AssetPoolResult<PawnAnatomyController>(AssetPoolRef.Empty)
    {
        public bool IsDisposed { get; private set; }

        public override void Dispose() => IsDisposed = true;
    }
}
