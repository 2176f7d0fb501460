using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class AssetLoadingTests : PoolTestBase
{
    /// <summary>
    /// An identifier given without a folder resolves to the Sprites folder for this kind, so the
    /// address in the expected messages is Sprites/test_star.
    /// </summary>
    private static readonly AssetId<Sprite> Star = new("test_star");
    /// <summary>
    /// No test here registers this name, so a lookup of it must stay a miss.
    /// </summary>
    private static readonly AssetId<Sprite> Missing = new("test_missing");
    private readonly Sprite _fallback = new(PixelTexture.White);

    /// <summary>
    /// The test framework makes a new instance for each test, so the star is registered before any
    /// test body runs.
    /// </summary>
    public AssetLoadingTests() => GameAssets.Register().Sprite("test_star", () => new Sprite(PixelTexture.White));

    private IAssetLoaderLibrary<Sprite> Sprites => Stage.AssetRepo.Sprites;

    [Fact]
    public void AReferenceShowsItsFallbackUntilItLoadsAndOwnsOnlyItsOwnHandle()
    {
        // The count is shared by all handles, so it is taken before the two requests and only the
        // difference is judged: two loads start, one is let go, and one remains.
        var open = AssetHandle.OpenCount;
        var (kept, dropped) = (Sprites.ByRef.Get(Star, _fallback), Sprites.ByRef.Get(Star));
        List<string> seen = [];
        kept.RegisterValidChange(sprite => seen.Add(sprite.Name));
        dropped.RegisterValidChange(_ => seen.Add("dropped"));
        Assert.Same(_fallback, kept.Asset);

        // Let go before the step, so the load finishes with nobody to tell on this reference and
        // "dropped" never reaches seen.
        AssetRefUtils.Consume(dropped.Some());
        Host.Step();

        Assert.Equal(["test_star"], seen);
        Assert.Equal(open + 1, AssetHandle.OpenCount);
        Assert.Same(EmptyAssetRef.Sprite, Sprites.ByRef.Get(Missing, _fallback));
        Assert.Equal(Star.Some(), Sprites.Exists.TryGetValid(new[] { default, Missing, Star }));
    }

    [Fact]
    public void AnExistenceProviderKeepsEveryAnswerAndAsksNothingOfAnIdentifierWithoutNames()
    {
        // A provider of its own rather than the one in Stage.AssetRepo, so its cache starts empty
        // and can be compared whole.
        var templates = new MonoAssetExistsProvider(typeof(SceneObject), new AddressableLabelFactory());
        var late = new AssetId<Transform>("test_late_template", "Prefabs".Some());

        // Asked before the template is registered, so the answer no is stored under the label; the
        // registration on the next line then changes nothing for this provider.
        Assert.True(templates.IsMissing(late));
        GameAssets.Register().Prefab("test_late_template", _ => { });
        Assert.False(templates.Has(late.Some()));
        Assert.False(templates.Has(new AssetId<Transform>("", "Prefabs".Some())));
        // One key after several questions: neither the identifier with an empty name nor the empty
        // option was looked up, so neither left an entry.
        Assert.Equal(["Prefabs/test_late_template"], templates.CachedHasLabel.Keys);
        Assert.False(templates.Has(default(Option<AssetId<Transform>>)));
        Assert.Equal(
            Star.Some(),
            Sprites.Exists.TryGetValid(new[] { new AssetId<Sprite>(""), Missing, Star, Missing })
        );
        // The same blank identifier is put through the typed form, the interface form and
        // IsMissing, which must agree; the empty cache afterwards shows that each one answered
        // before any lookup.
        var sprites = new AddressableAssetExistsProvider<Sprite>(typeof(Sprite), new AddressableLabelFactory());
        var blank = new AssetId<Sprite>("", "Sprites".Some());
        Assert.Equal(
            [false, false, true],
            [sprites.Has(blank), sprites.Has((IAssetId)blank), sprites.IsMissing(blank)]
        );
        Assert.Empty(sprites.CachedHasLabel);

        // Of several that exist, the earliest is taken; where none does, the answer is an identifier that is not valid.
        GameAssets.Register().Prefab("test_other_template", _ => { });
        GameAssets.Register().Prefab("test_third_template", _ => { });
        var other = new AssetId<Transform>("test_other_template", "Prefabs".Some());
        var gone = new AssetId<Transform>("test_gone_template", "Prefabs".Some());
        // The default and the unregistered candidate are passed over and test_other_template wins.
        // The third one exists as well, so it is the order of the array that decides.
        Assert.Equal(
            other.Some(),
            templates.TryGetValid(new[] { default, gone, other, new("test_third_template", "Prefabs".Some()) })
        );
        Assert.Equal(other, templates.GetValid(new[] { gone, other }));
        Assert.False(templates.GetValid(new[] { gone, new AssetId<Transform>("", "Prefabs".Some()) }).IsValid);
        // Asked through the plain interface there is no typed identifier to return, so the answer
        // is the shared empty one.
        Assert.Equal<IAssetId>(DummyAssetId.Empty, templates.GetValid(new IAssetId[] { gone }));

        // The stand-ins know of nothing, whichever form is asked.
        var noSprites = new DummyAssetExistsProvider<Sprite>();
        var noTemplates = new DummyMonoAssetExistsProvider();
        Assert.Equal(
            [false, false, false, false, true, true],
            [
                noSprites.Has(Star),
                noSprites.Has((IAssetId)Star),
                noTemplates.Has((IAssetId)other),
                noTemplates.Has(((IAssetId)other).Some()),
                noSprites.IsMissing(Star),
                noTemplates.IsMissing(other),
            ]
        );
        Assert.Equal<IAssetId>(DummyAssetId.Empty, noSprites.GetValid([Star]));
        Assert.Equal<IAssetId>(DummyAssetId.Empty, noTemplates.GetValid(new IAssetId[] { other }));
        Assert.False(noTemplates.GetValid(new[] { other }).IsValid);
    }

    // What a loader, provider or library is made with is held in public fields, in this order, that nothing changes
    // after construction.
    [Theory]
    [InlineData(typeof(AssetLoaderLibrary<Sprite>), "LabelGen KeyGen RawAddressables RawExists ByRef ByCallback")]
    [InlineData(typeof(MonoAssetLoaderLibrary), "LabelGen KeyGen Addressables RawExists ByRef ByCallback")]
    [InlineData(typeof(DummyAssetLoaderLibrary<Sprite>), "Exists ByRef ByCallback")]
    [InlineData(typeof(DummyMonoAssetLoaderLibrary), "Exists ByRef ByCallback")]
    [InlineData(typeof(AssetByRefLoader<Sprite>), "LabelGen Addressables")]
    [InlineData(typeof(MonoAssetByRefLoader), "LabelGen Addressables")]
    [InlineData(typeof(AssetByCallbackLoader<Sprite>), "KeyGen LabelGen Addressables")]
    [InlineData(typeof(MonoAssetByCallbackLoader), "KeyGen LabelGen AssetExists Addressables")]
    [InlineData(typeof(AddressableAssetExistsProvider<Sprite>), "AssetTypeForAddressableLocator CachedHasLabel")]
    [InlineData(typeof(MonoAssetExistsProvider), "AssetTypeForAddressableLocator CachedHasLabel")]
    public void ALoadersAndAProvidersPartsAreFieldsSetOnlyWhenItIsMade(Type type, string names)
    {
        // Pairs each expected name with true, the read-only mark, so a field that is added,
        // removed, moved or made writable breaks the equality.
        Assert.Equal(names.Split(' ').Select(name => (name, true)), OpenFields.Of(type));
    }

    // The repositories, the ticket and label makers, the missing-asset failure and the providers are open to kinds of
    // their own, and the providers take their candidates as one array.
    [Fact]
    public void TheLoadingClassesCanBeExtendedAndTheProvidersTakeTheirCandidatesAsAnArray()
    {
        Type[] classes =
        [
            typeof(AddressablesAssetRepoSystem),
            typeof(DummyAssetRepoSystem),
            typeof(LoadKeyFactory),
            typeof(AddressableLabelFactory),
            typeof(MissingAssetVexarException),
            typeof(AddressableAssetExistsProvider<Sprite>),
            typeof(MonoAssetExistsProvider),
            typeof(DummyAssetExistsProvider<Sprite>),
            typeof(DummyMonoAssetExistsProvider),
        ];
        Assert.All(classes, type => Assert.False(type.IsSealed, type.Name));
        // The compiler marks a params array with ParamArrayAttribute, which is what is searched
        // for. The two interfaces are added only here, since being unsealed says nothing about an
        // interface. The method names are kept so that a failure tells which one takes params.
        Assert.Empty(
            classes
                .Append(typeof(IAssetExistsProvider<Sprite>))
                .Append(typeof(IMonoAssetExistsProvider))
                .SelectMany(type => type.GetMethods())
                .Where(method => method.GetParameters().Any(p => p.IsDefined(typeof(ParamArrayAttribute))))
                .Select(method => $"{method.DeclaringType!.Name}.{method.Name}")
        );
    }

    [Fact]
    public void APendedReferenceThatTheServiceRefusesKeepsItsFallbackAndSaysWhoRefused()
    {
        var coordinator = new AssetCoordinator<Sprite>();
        var reference = coordinator.GetPendedRef("Sprites/test_missing", Missing, _fallback.Some());
        List<string> seen = [];
        var waits = reference.RegisterValidChange(sprite => seen.Add(sprite.Name));
        reference.RegisterChange(_ => seen.Add("loaded"), () => seen.Add("none"));
        Host.Step();

        // The refused load never reaches the reference: its fallback can be read, but it goes on waiting.
        Assert.Same(_fallback, reference.Asset);
        Assert.Empty(seen);
        // Registering returns CancelToken.Empty when the caller was answered inside the call and
        // nothing is left to cancel. A different token therefore means that this holder is still
        // waiting.
        Assert.NotSame(CancelToken.Empty, waits);
        Assert.StartsWith("waiting for handle fallback (", reference.ToString());
        Assert.Equal(
            "AssetCoordinator::AddHandleToAssetRef @ 'Sprites/test_missing' failed loading Sprites/test_missing instantly",
            Host.Errors[^1].Message
        );
    }

    [Fact]
    public void ACoordinatorWrapsALoadThatHasSucceededAtOnceAndATemplateThatIsRefusedInItsOwnName()
    {
        var sprites = new AssetCoordinator<Sprite>();
        // The handle is loaded to the end before a reference is made from it, so GetRef is given a
        // success and not a load under way.
        var loaded = sprites.GetHandle("Sprites/test_star");
        Host.Step();
        Assert.Equal(AssetStatus.Succeeded, loaded.Status);
        // No step runs between GetRef and the reading of Asset, so the finished handle must have
        // been taken over within the call.
        Assert.Equal("test_star", sprites.GetRef(Star, default, loaded).Asset.Name);
        // A reference that only serves a fallback has nothing to load, so the number of open
        // handles must not move.
        var open = AssetHandle.OpenCount;
        Assert.Same(_fallback, sprites.GetFallbackRef(Missing, _fallback).Asset);
        Assert.Equal(open, AssetHandle.OpenCount);

        var templates = new MonoCoordinator();
        GameAssets.Register().Prefab("test_coordinated", _ => { });
        var root = templates.GetHandle("Prefabs/test_coordinated");
        Host.Step();
        // The handle holds the root object of the template, while the reference is asked for as a
        // Transform, so the component has to be found on that root.
        Assert.NotNull(
            templates.GetRef(new AssetId<Transform>("test_coordinated", "Prefabs".Some()), default, root).Asset
        );

        // No fallback is given, which is why the text checked further down reads "waiting for
        // handle None" with nothing after it about a fallback.
        var refused = templates.GetPendedRef(
            "Prefabs/test_no_template",
            new AssetId<Transform>("test_no_template", "Prefabs".Some()),
            default
        );
        Host.Step();
        Assert.Equal(
            "MonoCoordinator::AddHandleToAssetRef @ 'Prefabs/test_no_template' failed loading Prefabs/test_no_template instantly",
            Host.Errors[^1].Message
        );
        // The refusal does not reach the reference, which goes on waiting and tells nobody anything.
        var told = "";
        refused.RegisterChange(_ => told = "template", () => told = "none");
        Assert.Equal("", told);
        Assert.StartsWith("waiting for handle None", refused.ToString());
    }

    [Fact]
    public void AReplacedHandleNoLongerAnswersForTheReference()
    {
        var (first, second) = (new AssetHandle<Sprite>("first"), new AssetHandle<Sprite>("second"));
        // The fourth argument, true, makes the reference start out waiting for a handle that SetH
        // hands over later; the last one is the function that reads the asset out of a finished
        // handle.
        var reference = new AssetRef<Sprite, Sprite>(Star, default, default, true, AssetRefUtils.TryGetResult);
        List<Option<Sprite>> seen = [];
        reference.RegisterChange(seen.Add);
        reference.SetH(first);

        reference.SetH(second);
        // Only a load that has brought its asset is given back; the one given up here was still under way.
        Assert.True(first.IsValid);
        first.Succeed(_fallback);
        second.Fail(new InvalidOperationException("gone"));

        // One entry, and it is none: the success of the first handle no longer reaches the
        // reference, so only the failure of the second is told.
        Assert.Equal([default], seen);
        Assert.False(reference.HasAsset);
        // Replacing a handle is reported as an error even though the replacement goes ahead.
        Assert.Contains("h already has val", Assert.Single(Host.Errors).Message);
    }

    // A load that has already answered and is then handed another says so twice, and takes the new answer at once.
    [Fact]
    public void ASecondAnswerIsToldOfAndStillTaken()
    {
        var (first, second) = (new AssetHandle<Sprite>("first"), new AssetHandle<Sprite>("second"));
        // Succeeding with null still counts as an answer, so the reference below is made already
        // answered but without an asset.
        first.Succeed(null);
        var newer = new Sprite(PixelTexture.White);
        second.Succeed(newer);
        var reference = new AssetRef<Sprite, Sprite>(Star, default, first.Some(), false, AssetRefUtils.TryGetResult);

        reference.SetH(second);

        // The second handle had succeeded before SetH, so its asset is there without a step.
        Assert.Same(newer, reference.Asset);
        // The first load had finished, so its handle is released on replacement, unlike one that
        // is still under way.
        Assert.False(first.IsValid);
        // The order matters: SetH reports the handle it replaces before it reads the new one, and
        // reading a finished one then counts as a second answer.
        Assert.Equal(
            [
                "AssetRef::SetH h already has val (non-fatal, but not expected or efficient)",
                "AssetRef<Sprite> duplicate return!",
            ],
            Host.Errors.Select(error => error.Message)
        );
    }

    // Whoever held a reference that was given up is not called back by a load handed to it afterwards.
    [Fact]
    public void AGivenUpReferenceCallsNoFormerHolderWhenItsLoadArrivesLate()
    {
        var late = new AssetHandle<Sprite>("late");
        late.Succeed(_fallback);
        var reference = new AssetRef<Sprite, Sprite>(Star, default, default, true, AssetRefUtils.TryGetResult);
        List<Option<Sprite>> seen = [];
        reference.RegisterChange(seen.Add);

        // Disposing drops the registered holder and leaves the reference counted as answered, so
        // the handle given next is reported as a duplicate and calls nobody.
        reference.Dispose();
        reference.SetH(late);

        Assert.Empty(seen);
        Assert.Equal("AssetRef<Sprite> duplicate return!", Assert.Single(Host.Errors).Message);
    }

    [Fact]
    public void AReferenceMadeWithAHandleTakesWhatItKnowsAtOnceAndKeepsAHandleTheServiceForgot()
    {
        // Failed before the reference is made, so the constructor finds the outcome and no later
        // event is needed.
        var failed = new AssetHandle<Sprite>("failed");
        failed.Fail(new InvalidOperationException("gone"));
        var settled = new AssetRef<Sprite, Sprite>(
            Star,
            _fallback.Some(),
            failed.Some(),
            false,
            AssetRefUtils.TryGetResult
        );
        // Starts as none, so finding the fallback in it proves that the callback ran with the
        // fallback and not with the failure.
        Option<Sprite> told = default;
        Assert.True(settled.HasReturned);
        Assert.Same(CancelToken.Empty, settled.RegisterChange(asset => told = asset));
        Assert.Same(_fallback, told.Val);

        var loaded = new AssetHandle<Sprite>("loaded");
        loaded.Succeed(_fallback);
        var ready = new AssetRef<Sprite, Sprite>(Star, default, loaded.Some(), false, AssetRefUtils.TryGetResult);
        Assert.True(ready.HasReturned);
        Assert.Same(_fallback, ready.Asset);

        // A released handle is no longer valid, which is neither success nor failure; the
        // constructor logs it and goes on without a handle.
        var forgotten = new AssetHandle<Sprite>("forgotten");
        forgotten.Release();
        var stale = new AssetRef<Sprite, Sprite>(
            Star,
            _fallback.Some(),
            forgotten.Some(),
            false,
            AssetRefUtils.TryGetResult
        );
        Assert.Equal("AssetRef<Sprite> @ Sprites/test_star opHandle is invalid", Host.Logged[^1].Message);
        Assert.StartsWith("h 'None' fallback (", stale.ToString());
        // A handle the service forgot is neither awaited nor read, yet it has not failed: holders wait.
        Sprite? served = null;
        Assert.NotSame(CancelToken.Empty, stale.RegisterValidChange(sprite => served = sprite));
        Assert.Null(served);
        Assert.Same(_fallback, stale.Asset);
    }

    [Fact]
    public void TheEmptyReferenceAnswersNoneAndAConsumedOneLetsGoOfItsLoadButKeepsItsFallback()
    {
        var empty = EmptyAssetRef.Sprite;
        Assert.Equal(("", ""), (empty.Id.FolderName, empty.Id.ResourceName));
        // Reading the asset of the empty reference does not throw: it gives null and logs that
        // there is no value.
        Assert.Null(empty.Asset);
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("AssetRef does not have a value"));
        // Filled beforehand, so IsNone below can only be true if the callback ran and passed none.
        Option<Sprite> told = _fallback.Some();
        Assert.Same(CancelToken.Empty, empty.RegisterChange(asset => told = asset));
        Assert.True(told.IsNone);
        Assert.Equal("Empty", empty.ToString());

        var handle = new AssetHandle<Sprite>("pending");
        IAssetRef<Sprite> waiting = new AssetRef<Sprite, Sprite>(
            Star,
            _fallback.Some(),
            handle.Some(),
            true,
            AssetRefUtils.TryGetResult
        );
        // The text is built from what the reference has: the status of its handle, the waiting
        // mark, the fallback and the address. 'None' is the status of a load still under way.
        Assert.Equal(
            "h 'None' waiting for handle fallback (" + _fallback + ") @ Sprites/test_star",
            waiting.ToString()
        );
        var heard = false;
        waiting.RegisterValidChange(_ => heard = true);

        // Consuming releases the handle even though its load has not finished, and drops the
        // holder, so the success on the next line reaches nobody.
        Assert.True(AssetRefUtils.Consume(waiting.Some()).IsNone);
        handle.Succeed(new Sprite(PixelTexture.White));

        Assert.False(handle.IsValid);
        Assert.False(heard);
        Assert.Same(_fallback, waiting.Asset);
        // Compared with the text before consuming, only the part about the handle is gone; the
        // waiting mark and the fallback stay.
        Assert.Equal("waiting for handle fallback (" + _fallback + ") @ Sprites/test_star", waiting.ToString());
    }

    [Fact]
    public void AWaitingHolderHearsOnlyWhatEachHandleGivesWhileALaterOneIsAnsweredByTheResult()
    {
        // No fallback is set here. The _fallback sprite used below is simply the asset that the
        // first handle brings.
        var reference = new AssetRef<Sprite, Sprite>(Star, default, default, true, AssetRefUtils.TryGetResult);
        List<Option<Sprite>> seen = [];
        reference.RegisterChange(seen.Add);
        var first = new AssetHandle<Sprite>("first");
        reference.SetH(first);
        first.Succeed(_fallback);

        var second = new AssetHandle<Sprite>("second");
        reference.SetH(second);
        Option<Sprite> answered = default;
        // The second load is pending, but the first one's asset is still held, so this caller is
        // served at once and is not registered for what follows.
        Assert.Same(CancelToken.Empty, reference.RegisterChange(asset => answered = asset));
        second.Fail(new InvalidOperationException("gone"));

        // The holder that registered first hears both handles in turn, the asset and then none.
        // The later caller got one answer, and the failure does not replace it.
        Assert.Equal([_fallback.Some(), default], seen);
        Assert.Same(_fallback, answered.Val);
        Assert.False(first.IsValid);
    }

    // Whoever waits through a failed load hears none, not the fallback; whoever comes after it is served the fallback.
    [Fact]
    public void AFailedLoadTellsItsWaitingHoldersNoneAndServesLaterOnesTheFallback()
    {
        var reference = new AssetRef<Sprite, Sprite>(Star, _fallback.Some(), default, true, AssetRefUtils.TryGetResult);
        // Three kinds of holder wait: one for valid assets only, one with a separate callback for
        // none, and one that takes an option.
        List<string> seen = [];
        reference.RegisterValidChange(sprite => seen.Add("valid " + sprite.Name));
        reference.RegisterChange(sprite => seen.Add("loaded " + sprite.Name), () => seen.Add("none"));
        reference.RegisterChange(asset => seen.Add(asset.HasVal ? "some" : "nothing"));
        var handle = new AssetHandle<Sprite>("failing");
        reference.SetH(handle);

        handle.Fail(new InvalidOperationException("gone"));

        // Two entries from three holders: the one that asked for valid assets only is not called
        // on a failure.
        Assert.Equal(["none", "nothing"], seen);
        Sprite? served = null;
        Assert.Same(CancelToken.Empty, reference.RegisterValidChange(sprite => served = sprite));
        Assert.Same(_fallback, served);
        // A failure does not count as an answer for a reference that was made waiting, although
        // later callers are already served the fallback.
        Assert.False(reference.HasReturned);
    }

    [Fact]
    public void ALoadThatSucceedsWithNothingUsableTellsItsHoldersNoneAndLeavesLaterOnesWaiting()
    {
        var empty = new AssetHandle<Sprite>("empty");
        var reference = new AssetRef<Sprite, Sprite>(
            Star,
            _fallback.Some(),
            empty.Some(),
            false,
            AssetRefUtils.TryGetResult
        );
        List<Option<Sprite>> seen = [];
        reference.RegisterChange(seen.Add);

        empty.Succeed(null);

        Assert.Equal([default], seen);
        // A success with null does count as returned, in contrast to a failed load. That is why
        // the next caller is not served the fallback and goes on waiting, while reading Asset
        // directly still gives it.
        Assert.True(reference.HasReturned);
        Sprite? served = null;
        Assert.NotSame(CancelToken.Empty, reference.RegisterValidChange(sprite => served = sprite));
        Assert.Null(served);
        Assert.Same(_fallback, reference.Asset);
    }

    [Fact]
    public void ATicketTellsAnImmediateAnswerFromALaterOne()
    {
        List<AssetLoadKey> answers = [];
        var loader = Sprites.ByCallback;

        // Each request draws the next number whatever its outcome: 0 for the load under way, 1 for
        // the miss and 2 for the miss with a fallback.
        var later = loader.Get(Star, (key, _) => answers.Add(key));
        var failed = loader.Get(Missing, (key, _) => answers.Add(key));
        var stoodIn = loader.Get(Missing, _fallback, (key, _) => answers.Add(key), false);
        Host.Step();

        // The values are the number, whether it is empty and whether the answer was immediate. The
        // two misses are answered inside their calls, so 1 and 2 come before 0, which waits for
        // the step; a served fallback is not empty.
        Assert.Equal([new(1, true, true), new(2, false, true), new(0, false, false)], answers);
        // Each callback got the same ticket that its call returned, which is how a caller tells
        // the answers apart.
        Assert.Equal([failed, stoodIn, later], answers);
    }

    // A stored ticket takes any immediate answer and otherwise its own number; an empty one takes nothing. The numbers
    // start over at 0 after the largest, and an address is the folder, a slash and the name, unchecked.
    [Fact]
    public void ATicketKnowsItsOwnAnswersAndTheNumbersStartOverAfterTheLargest()
    {
        var four = new AssetLoadKey(4, false, false);
        // With the stored number 4, the answer 4 matches by number, a later 9 does not, and an
        // immediate 9 does because the number is not compared. The empty ticket refuses even an
        // immediate answer.
        Assert.Equal(
            [true, false, true, false],
            [
                four.Recognizes(new(4, false, false)),
                four.Recognizes(new(9, false, false)),
                four.Recognizes(new(9, false, true)),
                AssetLoadKey.Empty.Recognizes(new(-1, true, true)),
            ]
        );
        Assert.True(AssetLoadKey.Empty.DoesNotRecognize(new(4, false, true)));
        // Turning a ticket into an immediate one keeps its number 7 and sets or clears the empty
        // mark. The shared ImmediateFailure has the number -1 and, unlike a ticket made with
        // ToImmediateFailure, is not marked empty.
        Assert.Equal(
            [new(7, true, true), new(7, false, true), new(-1, false, true)],
            [
                new AssetLoadKey(7, false, false).ToImmediateFailure(),
                new AssetLoadKey(7, true, false).ToImmediateSuccess(),
                AssetLoadKey.ImmediateFailure,
            ]
        );

        var tickets = new LoadKeyFactory { AssetLoadIndex = int.MaxValue };
        // The index is the next number to give out: the largest is used itself, and the one after
        // it is 0 rather than a negative number. The argument becomes the immediate mark.
        Assert.Equal(
            [new(int.MaxValue, false, true), new(0, false, false), new(1, false, false)],
            [tickets.Get(true), tickets.Get(false), tickets.Get(false)]
        );
        Assert.Equal(0, new LoadKeyFactory().Get(false).Id);

        // Nothing is left out when a part is blank: an empty name leaves "Sprites/", and an
        // identifier without folder or name leaves the slash alone.
        Assert.Equal(
            ["Sprites/", "/", "Sprites/emblem_pay_attention"],
            [
                new AddressableLabelFactory().Get(new AssetId<Sprite>("", "Sprites".Some())),
                new AddressableLabelFactory().Get(new AssetId<Sprite>()),
                AddressableLabelBuilder.BuildLabel(new AssetId<Sprite>("emblem_pay_attention", "Sprites".Some())),
            ]
        );
        // Any other identifier goes through the label factory.
        Assert.Single(typeof(AddressableLabelBuilder).GetMethods(BindingFlags.Public | BindingFlags.Static));
        // The ticket's three values are fields, read-only, in this order.
        Assert.Equal(
            [("Id", true), ("IsEmpty", true), ("IsImmediateResponse", true)],
            OpenFields.Of(typeof(AssetLoadKey))
        );
    }

    // An identifier that names nothing gives the empty reference without a word; one that names an asset the catalogue
    // lacks is warned about in the loader's own name. By callback, only a caller that expected the asset hears of it.
    [Fact]
    public void ALoaderSaysInItsOwnNameWhichAssetIsNotThere()
    {
        // The log already has entries from setting up, so only what is added after this point is
        // compared.
        var before = Host.Logged.Count;
        Assert.Same(EmptyAssetRef.Sprite, Sprites.ByRef.Get(new AssetId<Sprite>(""), _fallback));
        Assert.Equal(before, Host.Logged.Count);

        Assert.Same(EmptyAssetRef.Sprite, Sprites.ByRef.Get(Missing, _fallback));
        var template = Stage.AssetRepo.Prefabs.ByRef.Get(new AssetId<Token>("test_no_token"));
        // A missing template gives the shared empty reference of its own type, so callers can
        // compare by identity as with EmptyAssetRef.Sprite.
        Assert.Same(AssetRef<Token, SceneObject>.Empty, template);
        Assert.Equal(
            [
                (
                    LogSeverity.Warning,
                    "AssetByRefLoader::Get @ Sprites/test_missing no asset exists @ label \"Sprites/test_missing\""
                ),
                (
                    LogSeverity.Warning,
                    "MonoAssetByRefLoader::Get<Token> @ Prefabs/test_no_token no asset exists @ label \"Prefabs/test_no_token\""
                ),
            ],
            Host.Logged.Skip(before).Select(entry => (entry.Severity, entry.Message))
        );

        List<AssetLoadKey> answers = [];
        Sprites.ByCallback.Get(Missing, _fallback, (key, _) => answers.Add(key), isExpectingToFind: false);
        // Still the two warnings from the reference loaders: a miss that the caller said it did
        // not expect adds no line.
        Assert.Equal(before + 2, Host.Logged.Count);
        // No fallback is given here, so onLoaded is not called for the miss; the error is the only
        // sign of it.
        Sprites.ByCallback.Get(Missing, (key, _) => answers.Add(key), isExpectingToFind: true);
        Assert.Equal(
            "AssetByCallbackLoader::Get @ 'Sprites/test_missing' asset @ Sprites/test_missing does not exist",
            Assert.Single(Host.Errors).Message
        );
        // One answer from two calls, the one with a fallback, and its ticket is not empty because
        // there was something to serve.
        Assert.Equal([false], answers.Select(key => key.IsEmpty));
    }

    [Fact]
    public void TheCallbackFormsCallBackInTheirOrderWithTheTicketTheyReturnOrWereGiven()
    {
        List<string> calls = [];
        var loader = Sprites.ByCallback;

        var later = loader.Get(
            Star,
            (key, _) => calls.Add($"loaded {key.IsImmediateResponse}"),
            k => calls.Add("failed")
        );
        // A miss without a fallback never reaches onLoaded, so "never" must not appear, and
        // because the asset was not expected no error is logged either.
        loader.Get(Missing, new AssetLoadKey(9, false, false), (_, _) => calls.Add("never"), isExpectingToFind: false);
        // This form has a single callback for both outcomes, so the miss is told inside the call,
        // under the caller's own number 9 and with no asset.
        loader.Get(
            Missing,
            new AssetLoadKey(9, false, false),
            (key, reference) => calls.Add($"got #{key.Id} {reference.HasVal}")
        );
        Host.Step();
        // Once the asset is built, its load has finished before the call returns, and so has the answer.
        var atOnce = loader.Get(
            Star,
            (key, reference) => calls.Add($"at once {key.IsImmediateResponse} {reference.Asset.Name}"),
            isExpectingToFind: true
        );
        // Written straight after the call, so its place behind "at once" proves that the callback
        // ran before Get returned.
        calls.Add("returned");

        Assert.False(later.IsImmediateResponse);
        Assert.True(atOnce is { IsImmediateResponse: true, IsEmpty: false });
        // The miss comes first although Star was asked for earlier, because the load of Star had
        // to wait for the step.
        Assert.Equal(["got #9 False", "loaded False", "at once True test_star", "returned"], calls);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void AFailedLoadIsRefusedLaterAndAtOnceAfterwardsWhereOnlyTheLatterServesTheFallback()
    {
        // The catalogue has an entry for this name, so it is found; the failure comes from
        // building the asset, at the step.
        GameAssets.Register().Sprite("test_broken", () => throw new InvalidOperationException("broken"));
        var broken = new AssetId<Sprite>("test_broken");
        List<string> calls = [];
        var loader = Sprites.ByCallback;

        // A fallback is given, yet onLoaded is not called when the load fails after the call has
        // returned.
        var later = loader.Get(broken, _fallback, (_, _) => calls.Add("loaded"), isExpectingToFind: false);
        List<(AssetLoadKey, bool)> heard = [];
        var waited = loader.Get(broken, (key, reference) => heard.Add((key, reference.HasVal)));
        Host.Step();
        Assert.False(later.IsImmediateResponse);
        Assert.Empty(calls);
        // The failure comes back under the very ticket that the call returned.
        Assert.Equal([(waited, false)], heard);
        Assert.False(waited.IsImmediateResponse || waited.IsEmpty);
        // The text after "status" is left open, so the test does not depend on how the failed
        // handle is described.
        Assert.StartsWith("AssetByCallbackLoader::Get @ 'Sprites/test_broken' status ", Host.Errors[^1].Message);

        // A catalogue that has lost an asset since it was asked about it refuses the load at once.
        var labels = new AddressableLabelFactory();
        var exists = new AddressableAssetExistsProvider<Sprite>(typeof(Sprite), labels);
        // Sets the cached answer by hand: the provider says the asset is there, the catalogue has
        // none, and the loader gets past its own check to be refused by the service.
        exists.CachedHasLabel["Sprites/test_gone"] = true;
        var stale = new AssetByCallbackLoader<Sprite>(new(), labels, exists, new());
        var gone = new AssetId<Sprite>("test_gone");
        AssetLoadKey? given = null;
        var stoodIn = stale.Get(
            gone,
            _fallback,
            (key, reference) =>
            {
                given = key;
                calls.Add($"stood in {reference.Asset == _fallback}");
            },
            isExpectingToFind: true
        );
        Assert.Equal(
            "AssetByCallbackLoader::Get @ 'Sprites/test_gone' failed loading Sprites/test_gone instantly",
            Host.Errors[^1].Message
        );
        // Taken after the first refusal, so the check at the end concerns only the call below.
        var errors = Host.Errors.Count;
        var refused = stale.Get(gone, (_, _) => calls.Add("loaded"), key => calls.Add($"failed {key.IsEmpty}"));

        Assert.Equal(["stood in True", "failed True"], calls);
        // The ticket returned equals the one passed to the callback, although the callback ran
        // before the caller had it.
        Assert.Equal(stoodIn, given);
        Assert.True(stoodIn is { IsImmediateResponse: true, IsEmpty: false });
        Assert.True(refused is { IsImmediateResponse: true, IsEmpty: true });
        // Only the service's own line, as the caller did not expect to find it.
        Assert.Equal(errors + 1, Host.Errors.Count);
    }

    // A loader of its own kind must answer each of the eight forms itself; none is made out of another.
    [Theory]
    [InlineData(typeof(IAssetByCallbackLoader<Sprite>))]
    [InlineData(typeof(IMonoAssetByCallbackLoader))]
    public void EachCallbackFormIsAnOperationThatALoaderAnswersItself(Type loader)
    {
        var forms = loader.GetMethods();

        // An interface method with a default body is not abstract, so this fails as soon as one
        // form is written in terms of another.
        Assert.All(forms, form => Assert.True(form.IsAbstract, form.ToString()));
        // Parameter names are part of the check because callers pass some of them by name, such as
        // isExpectingToFind. The list also fixes the order and the number of the forms.
        Assert.Equal(
            [
                "assetId onLoaded isExpectingToFind",
                "assetId fallback onLoaded isExpectingToFind",
                "assetId onLoaded onFailure",
                "assetId onGet",
                "assetId loadKey onLoaded isExpectingToFind",
                "assetId loadKey fallback onLoaded isExpectingToFind",
                "assetId loadKey onLoaded onFailure",
                "assetId loadKey onGet",
            ],
            forms.Select(form => string.Join(' ', form.GetParameters().Select(p => p.Name)))
        );
    }

    // Only the plain null loader stands in with a fallback; the template one fails every request inside the call.
    [Fact]
    public void TheNullCallbackLoadersDifferOnlyInServingAFallback()
    {
        List<string> calls = [];
        IAssetByCallbackLoader<Sprite> plain = new DummyByCallbackLoader<Sprite>(new LoadKeyFactory());
        IMonoAssetByCallbackLoader templates = new DummyMonoByCallbackLoader(new LoadKeyFactory());

        var stoodIn = plain.Get(Star, _fallback, (_, reference) => calls.Add($"plain {reference.Asset?.Name}"), true);
        // No fallback can be served by this one, so onLoaded is not called and the returned ticket
        // is the shared failure.
        var refused = templates.Get(new AssetId<ImpulseFx>("fx"), (_, _) => calls.Add("never"), true);
        templates.Get(
            new AssetId<ImpulseFx>("fx"),
            new AssetLoadKey(4, false, false),
            (key, _) => calls.Add($"failed #{key.Id}")
        );

        Assert.Equal(($"plain {_fallback.Name}", "failed #-1"), (calls[0], calls[1]));
        Assert.Equal(2, calls.Count);
        Assert.True(stoodIn is { IsImmediateResponse: true, IsEmpty: false });
        Assert.Equal(AssetLoadKey.ImmediateFailure, refused);

        // With a ticket of the caller's, the plain one answers in that ticket's number.
        List<AssetLoadKey> answers = [];
        var given = new AssetLoadKey(4, false, false);
        plain.Get(Star, given, _fallback, (key, _) => answers.Add(key), true);
        plain.Get(Star, given, (_, _) => { }, answers.Add);
        plain.Get(Star, given, (key, reference) => answers.Add(reference.HasVal ? default : key));
        // All three keep number 4 and are immediate. The one with a fallback is not empty, while
        // the failure form and the single-callback form are, as they had no asset; the callback
        // above would have added a default ticket had it been given one.
        Assert.Equal([new(4, false, true), new(4, true, true), new(4, true, true)], answers);

        var byRef = new DummyByRefLoader<Sprite>();
        Assert.Equal(
            [_fallback, null],
            [byRef.Get(Star, _fallback.Some()).Asset, byRef.Get(Star, default(Option<Sprite>)).Asset]
        );
        // Without a fallback the shared empty reference is returned, so no new object is made for
        // each request.
        Assert.Same(AssetRef<Sprite, Sprite>.Empty, byRef.Get(Star, default(Option<Sprite>)));
    }

    [Fact]
    public void ASetSkipsInvalidIdentifiersAndEmptiesWhenDisposed()
    {
        // One identifier is invalid and one is good, so the set loads a single sprite instead of
        // failing as a whole.
        var set = Stage.AssetRepo.Get([MissingAssetId.Sprite, Star], true);
        var loaded = 0;
        set.RegisterOnLoad(sprites => loaded += sprites.Count());
        // Nothing can be picked yet: the load waits for the step and the set has no fallback.
        Assert.False(set.HasRandomValOut(out _));

        Host.Step();
        Assert.Equal((1, "test_star"), (loaded, set.ValRandom.Name));
        Assert.Contains(Host.Logged, entry => entry.Message.StartsWith("AssetSetRef encountered new loaded asset '"));
        // The skipped identifier is still named in the text, as "Sprites/" with nothing after it.
        Assert.Equal($"h {typeof(List<Sprite>)} (Succeeded)  @ Sprites/, Sprites/test_star", set.ToString());

        set.Dispose();
        // Disposing a second time must neither throw nor change the outcome.
        set.Dispose();
        Assert.False(set.HasVal);
        // Asking for the members fails only once they are walked.
        var members = set.Val;
        Assert.Equal(
            "AssetSetRef does not have a value",
            Assert.Throws<InvalidOperationException>(() => members.First()).Message
        );
        // Unlike Val, which fails only when walked, ValRandom needs a member right away and throws
        // on an empty set; the two forms below report the lack of one instead.
        Assert.Throws<InvalidOperationException>(() => set.ValRandom);
        Assert.False(set.TryGetRandomVal().HasVal || set.HasRandomValOut(out _));
        Assert.Equal("Empty", AssetSetRef<Sprite>.Empty.ToString());
        // The shared empty set can never load, so it registers nobody, returns the empty token and
        // logs the error checked next.
        Assert.Equal(CancelToken.Empty, AssetSetRef<Sprite>.Empty.RegisterOnLoad(_ => loaded++));
        Assert.EndsWith(
            "::RegisterOnLoad will never load, because handle and fallback are none",
            Assert.Single(Host.Errors).Message
        );
        // Still the one sprite from the step, so neither the disposals nor the empty set called a
        // holder.
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void ASetAnswersFromItsFallbackUntilItsLoadHasSomethingAndFromTheFallbackAgainOnceLetGo()
    {
        List<Sprite> fallback = [new(PixelTexture.White) { Name = "a" }, new(PixelTexture.White) { Name = "b" }];
        // A real load from the catalogue, so the set can be looked at before and after the step;
        // the set is then built around its handle by hand.
        var handle = AssetService.LoadAll<Sprite>([AddressableLabelBuilder.BuildLabel(Star)], _ => { });
        var set = new AssetSetRef<Sprite>([Star], fallback, new(handle), _ => { });
        List<string> heard = [];
        set.RegisterOnLoad(sprites => heard.AddRange(sprites.Select(sprite => sprite.Name)));

        Assert.Equal((2, true), (set.Count, set.HasVal));
        Assert.Contains(set.ValRandom, fallback);
        Assert.Equal(["a", "b"], set.Val.Select(sprite => sprite.Name));
        // The fallback has indexes 0 and 1, so 2 is just past the end; that and a negative index
        // give false and do not throw.
        Assert.False(set.HasValAtIndexOut(2, out _) || set.HasValAtIndexOut(-1, out _));
        Assert.StartsWith("h (None) fallback (a (Sprite), b (Sprite))  @ ", set.ToString());

        Host.Step();
        // The loaded sprite takes the place of the two fallback sprites and is not added to them,
        // so the count drops from 2 to 1.
        Assert.Equal((1, "test_star"), (set.Count, set.ValRandom.Name));
        Assert.Equal(["test_star"], heard);

        // Disposing lets go of the load but not of the fallback, which answers again with both of
        // its sprites.
        set.Dispose();
        Assert.Equal((2, "a"), (set.Count, set.Val.First().Name));
        Assert.StartsWith("fallback (a (Sprite), b (Sprite))  @ ", set.ToString());
    }

    // A sound picked at random draws from the picks' own generator, which the run's seed sets: the same seed picks the
    // same sounds again, and a seeded run's other draws stay where they were.
    [Fact]
    public void ASetsRandomPicksRepeatOnTheirSeedAndShiftNoDrawOfTheGamesOwnSource()
    {
        // The source is shared by the whole game, so the finally block puts it back even when an
        // assertion fails; otherwise later tests would draw from the counted one.
        var kept = Rand.Source;
        try
        {
            Assert.Equal(PicksOn(3), PicksOn(3));
            // Guards against picks that ignore the seed, which would pass the comparison above as
            // well.
            Assert.NotEqual(PicksOn(3), PicksOn(4));

            var counted = new CountedSource();
            Rand.Source = counted;
            var set = new AssetSetRef<Sprite>([Star], [_fallback, new(PixelTexture.White)], default, _ => { });
            _ = new[] { 1, 2 }.Random();
            // Read after the draw above, which is allowed to use the game's source. The loop makes
            // three picks in each of 8 rounds, 24 in all, and the count must not move.
            var before = counted.Draws;
            for (var i = 0; i < 8; i++)
            {
                Assert.Contains(set.ValRandom, set.Val);
                Assert.True(set.HasRandomValOut(out _) && set.TryGetRandomVal().HasVal);
            }
            Assert.Equal(before, counted.Draws);
        }
        finally
        {
            Rand.Source = kept;
        }

        // Seeds, makes a new set and picks 12 times from eight names, using the three ways of
        // picking in turn, four times each. Seeding comes first, since the picks depend on it, and
        // the same order of calls each time makes two runs comparable.
        static List<string> PicksOn(int seed)
        {
            Rand.Seed(seed);
            var set = new AssetSetRef<string>([], ["a", "b", "c", "d", "e", "f", "g", "h"], default, _ => { });
            return
            [
                .. Enumerable
                    .Range(0, 12)
                    .Select(i =>
                        (i % 3) switch
                        {
                            0 => set.ValRandom,
                            1 => set.TryGetRandomVal().Val,
                            _ => set.HasRandomValOut(out var pick) ? pick : "",
                        }
                    ),
            ];
        }
    }

    // Only a load that succeeds answers those who wait, even with nothing; only one that brought something takes the
    // fallback's place; and one who comes after a success is answered at once.
    [Fact]
    public void ASetIsAnsweredOnlyByALoadThatSucceedsAndKeepsOnlyALoadThatBroughtSomething()
    {
        var (failing, empty, full) = (
            new AssetHandle<IList<Sprite>>("failing"),
            new AssetHandle<IList<Sprite>>("empty"),
            new AssetHandle<IList<Sprite>>("full")
        );
        // The second set alone has a fallback, so an empty success can be told apart from the
        // fallback both in what holders hear and in what the set serves.
        AssetSetRef<Sprite>[] sets =
        [
            new([Star], [], new(failing), _ => { }),
            new([Star], [_fallback], new(empty), _ => { }),
            new([Star], [], new(full), _ => { }),
        ];
        List<string> heard = [];
        foreach (var (set, name) in sets.Zip(["failing", "empty", "full"]))
            set.RegisterOnLoad(sprites => heard.Add($"{name}:{sprites.Count()}"));

        failing.Fail(new VexarException("gone"));
        empty.Succeed([]);
        full.Succeed([new Sprite(PixelTexture.White)]);

        // The holder of the empty load hears 0 members, not the one in the fallback, and the
        // holder of the failed load is not called at all.
        Assert.Equal(["empty:0", "full:1"], heard);
        // The count of 1 in the second place is the fallback, kept because the load brought
        // nothing; the third is the loaded sprite itself.
        Assert.Equal([(0, false), (1, true), (1, true)], sets.Select(set => (set.Count, set.HasVal)));
        Assert.Same(_fallback, sets[1].ValRandom);
        sets[2].RegisterOnLoad(sprites => heard.Add($"late:{sprites.Count()}"));
        Assert.Equal("late:1", heard[^1]);
        // With the load failed and no fallback there is nothing left to wait for, so the holder is
        // refused and an error logged.
        Assert.Equal(CancelToken.Empty, sets[0].RegisterOnLoad(_ => heard.Add("never")));
        Assert.EndsWith(
            "::RegisterOnLoad will never load, because handle and fallback are none",
            Assert.Single(Host.Errors).Message
        );
    }

    // The service runs the per-asset callback a load was started with; the set tells of each asset beside it, and the
    // callback hears of each asset once. A failed load delivers nothing.
    [Fact]
    public void EachAssetALoadDeliversReachesTheSetsCallbackAndIsLogged()
    {
        List<string> delivered = [];
        // Handed to the load and to the set alike. It must run once for the star, so the set may
        // log the asset but must not call the callback again.
        Action<Sprite> onEach = sprite => delivered.Add(sprite.Name);
        var full = AssetService.LoadAll([AddressableLabelBuilder.BuildLabel(Star)], onEach);
        var failing = new AssetHandle<IList<Sprite>>("failing");
        using var set = new AssetSetRef<Sprite>([Star], [], new(full), onEach);
        using var failed = new AssetSetRef<Sprite>([Star], [], new(failing), sprite => delivered.Add("never"));

        failing.Fail(new VexarException("gone"));
        Host.Step();

        Assert.Equal(["test_star"], delivered);
        // Other lines may be logged during the step, so only those about a delivered asset are
        // compared.
        Assert.Equal(
            ["AssetSetRef encountered new loaded asset 'test_star (Sprite)'"],
            Host.Logged.Select(entry => entry.Message).Where(message => message.Contains("encountered"))
        );
    }

    // A load that is already over when the set is made is taken as it stands: a success with something answers at
    // once, instead of the fallback; an empty success or a failure leaves the fallback to answer. One who asks to hear
    // of the load is answered at once: by a success with what it brought, even nothing, and after a failure by the
    // fallback.
    [Theory]
    [InlineData("full", 1, "test_star", 1)]
    [InlineData("empty", 2, "a", 0)]
    [InlineData("failed", 2, "a", 2)]
    public void ASetMadeFromALoadAlreadyOverTakesItsOutcomeAtOnce(string outcome, int count, string first, int heard)
    {
        var handle = new AssetHandle<IList<Sprite>>(outcome);
        // Settled before the set is made, so no event is left to come and the constructor has to
        // read the outcome itself.
        if (outcome == "failed")
            handle.Fail(new VexarException("gone"));
        else
            handle.Succeed(outcome == "full" ? [new Sprite(PixelTexture.White) { Name = "test_star" }] : []);
        List<Sprite> fallback = [new(PixelTexture.White) { Name = "a" }, new(PixelTexture.White) { Name = "b" }];

        var set = new AssetSetRef<Sprite>([Star], fallback, new(handle), _ => { });

        Assert.Equal((count, first), (set.Count, set.Val.First().Name));
        List<int> answers = [];
        // What is heard can differ from what the set holds: after an empty success the set serves
        // the 2 fallback sprites, but the holder is told of 0.
        Assert.Equal(CancelToken.Empty, set.RegisterOnLoad(assets => answers.Add(assets.Count())));
        Assert.Equal([heard], answers);
        Assert.Empty(Host.Errors);
        // The handle belongs to the set whatever the outcome was, so disposing releases it even
        // after a failure or an empty success.
        set.Dispose();
        Assert.False(handle.IsValid);
    }

    [Fact]
    public void ASetThatCannotLoadIsTheSharedEmptyOneAndIsReportedOnlyWhenAskedFor()
    {
        var repo = new AddressablesAssetRepoSystem();
        // Two ways of being invalid, the missing marker and a blank name, so nothing is left to
        // ask the service for.
        AssetId<Sprite>[] invalid = [MissingAssetId.Sprite, new("")];

        // A null list is answered with the empty set and not reported, even though the caller says
        // that it expects to find something.
        Assert.Same(AssetSetRef<Sprite>.Empty, repo.Get<Sprite>(null, true));
        Assert.Same(AssetSetRef<Sprite>.Empty, repo.Get(invalid, isExpectingToFind: false));
        Assert.Empty(Host.Errors);

        Assert.Same(AssetSetRef<Sprite>.Empty, repo.Get(invalid, true));
        Assert.Matches(
            "^AddressablesAssetRepoSystem::Get failed loading @ '.*' no valid ids$",
            Host.Errors[^1].Message
        );

        // An identifier the catalogue does not hold fails inside the call.
        Assert.Same(AssetSetRef<Sprite>.Empty, repo.Get([Missing], true));
        Assert.Matches(
            "^AddressablesAssetRepoSystem::Get <Sprite> @ '.*' failed loading .*Sprites/test_missing.* instantly$",
            Host.Errors[^1].Message
        );

        var dummy = new DummyAssetRepoSystem();
        var called = false;
        dummy.RegisterOnAssetsLoaded(() => called = true);
        Assert.True(called && dummy.IsInitialized);
        Assert.Same(AssetSetRef<Sprite>.Empty, dummy.Get([Star], true));
    }

    [Fact]
    public void TheRepositoryIsInitialisedOnlyOnceTheServiceHasAnswered()
    {
        var repo = new AddressablesAssetRepoSystem();
        // Only starts the initialisation; the answer of the service arrives with the step, so
        // callers must not take the return of this call as ready.
        repo.SystemInit_SecondPass();
        Assert.False(repo.IsInitialized);

        Host.Step();
        Assert.True(repo.IsInitialized);
    }

    // The loaders of a kind take the answers that their library's provider gave, whichever of them asked first: an
    // asset that was missing when asked about stays missing for all of them, though the catalogue has it since.
    [Fact]
    public void ALibrarysLoadersAndProviderShareOneAnswerForEachLabel()
    {
        var lateSprite = new AssetId<Sprite>("test_late_sprite");
        var lateTemplate = new AssetId<Token>("test_late_token");
        var prefabs = Stage.AssetRepo.Prefabs;
        // The sprite is first asked about through the provider and the token through a loader, so
        // sharing is checked in both directions once the other members are asked below.
        Assert.True(Sprites.Exists.IsMissing(lateSprite));
        Assert.Same(AssetRef<Token, SceneObject>.Empty, prefabs.ByRef.Get(lateTemplate));
        GameAssets.Register().Sprite("test_late_sprite", () => new Sprite(PixelTexture.White));
        AddToken("test_late_token");

        Assert.Same(EmptyAssetRef.Sprite, Sprites.ByRef.Get(lateSprite, _fallback));
        Assert.True(prefabs.Exists.IsMissing(lateTemplate));
        List<bool> found = [];
        Sprites.ByCallback.Get(lateSprite, (_, loaded) => found.Add(loaded.HasVal));
        prefabs.ByCallback.Get(lateTemplate, (_, loaded) => found.Add(loaded.HasVal));
        Host.Step();
        // Both assets are in the catalogue by now, so two answers of none show that the callback
        // loaders used the stored misses.
        Assert.Equal([false, false], found);
    }

    // Notes where its object stands each time it is enabled.
    private sealed class PlacementWatcher : Component
    {
        /// <summary>
        /// Entries are in the order of enabling, so the last one is where the object stood when it
        /// was enabled for the last time.
        /// </summary>
        public List<(Vector3, Quaternion)> Placements { get; } = [];

        protected override void OnEnable() => Placements.Add((Transform.LocalPosition, Transform.LocalRotation));
    }

    // The copy is placed at its parent's origin and enabled once more, so that what it holds sees where it ended up.
    [Fact]
    public void TheFactoryAnswersOnceWithAPlacedCopyOrWithNone()
    {
        // The template stands away from the origin and is turned, so a copy at zero without
        // rotation must have been placed by the factory.
        GameAssets
            .Register()
            .Prefab("test_placed", root => root.At(1, 2, 3).Turned(0, 90, 0).Add<Token>().Add<PlacementWatcher>());
        List<Option<Token>> answers = [];
        var factory = new AssetFactorySystem();
        // Three outcomes in order: no such template, a template whose copy lacks the Token
        // component, and a good one. Each must give exactly one answer.
        foreach (var id in new AssetId<Token>[] { new("test_missing"), AddBroken(throws: false), new("test_placed") })
            factory.Get(id, Stage.World, answers.Add);

        Host.Step();

        Assert.Equal([false, false, true], answers.Select(answer => answer.HasVal));
        var copy = answers[2].Val.SceneObject;
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (copy.Transform.LocalPosition, copy.Transform.LocalRotation));
        // The last entry is used because the copy may also have been enabled earlier, where the
        // template put it.
        Assert.Equal((Vector3.Zero, Quaternion.Identity), copy.Get<PlacementWatcher>()!.Placements[^1]);
        Assert.Same(Stage.World, copy.Transform.Parent);
        Assert.True(copy.IsActive);
        // A copy without the component is not the caller's, and is left where it was made.
        Assert.Equal(
            2,
            Stage.World.Children.Count(child => child.SceneObject.Name.StartsWith("test_", StringComparison.Ordinal))
        );
        // Two errors for the two refused requests, each with its own text; lines from other parts
        // of the loading are filtered out by their beginning.
        Assert.Equal(
            [
                "AssetFactorySystem::Get<Token> handle is failed",
                "AssetFactorySystem::OnHComplete<Token> Result does have expected Token component",
            ],
            Host.Errors.Select(error => error.Message).Where(message => message.StartsWith("AssetFactory"))
        );
    }

    private sealed class CountedSource : Random
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Adds to the count and leaves the drawing to the base class, so results stay within the
        /// range asked for. Draws made through other overloads are not counted here.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }
    }
}
