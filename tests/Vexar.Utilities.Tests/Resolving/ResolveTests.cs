/*
 * Takes the resolver through its life: sources are offered to InitResolveCore, which registers
 * their systems and runs the first pass; InitResolvables runs the second pass; stepped frames
 * bring updates; disposing the engine brings quit and destruction. The Service instances write
 * their hooks into the shared _calls list, so one comparison covers both which hooks ran and their
 * order across systems. The constructor prepares a host and an installer with two services but
 * starts nothing, which leaves each test free to change them first. Further tests use SceneLookup,
 * ResolveWatcher and ResolveResource without starting the resolver.
 */
using System.Reflection;

namespace Vexar.Utilities.Tests;

public sealed class ResolveTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    private readonly List<string> _calls = [];
    private readonly ResolveMonoHost _host;
    private readonly Installer _installer;

    /// <summary>
    /// Both services get the same _calls list, which is what makes their relative order visible.
    /// The strings "first" and "second" only label entries there; the registration names come from
    /// the installer's properties.
    /// </summary>
    public ResolveTests()
    {
        _host = new SceneObject("host").Add<ResolveMonoHost>();
        _installer = new SceneObject("installer").Add<Installer>();
        _installer.First = new("first", _calls);
        _installer.SecondOne = new("second", _calls);
    }

    public void Dispose() => _engine.Dispose();

    // A request made before the start waits for every first pass; one that a system makes in its own is served there.
    [Fact]
    public void SystemsGetTheirHooksInOrderAndEarlyRequestsWaitForTheFirstPass()
    {
        // The resolver has not started, so the request is queued and its callback appears in the
        // log after both first-pass entries.
        Resolve.Auto(new Client(), () => _calls.Add("served"));
        // Runs inside the first pass, where Resolve.Auto must fill the client before returning; a
        // queued request would record "left waiting".
        _installer.First.OnInit = () =>
        {
            var client = new Client();
            Resolve.Auto(client);
            _calls.Add(client.IsResolved ? "filled in pass" : "left waiting");
        };
        Assert.False(_installer.Systems.HasVal);
        Resolve.FindMonoHost().InitResolveCore([_installer]);
        Assert.Equal(["first", "second_one"], _installer.Systems.Val.Select(system => system.Name));
        // This frame falls between the two passes and must add no update to the log. The step
        // after InitResolvables is the one that produces "first update, second update".
        _engine.Step();
        _host.InitResolvables();
        _engine.Step();
        _engine.Dispose();
        Assert.Equal(
            "first init, filled in pass, second init, served, first pass 2, second pass 2, first update, second update, first dispose, second dispose",
            _calls.ToGroceryList()
        );
    }

    // Every source has offered its systems before any source's first pass, so a system finds a later source's there.
    [Fact]
    public void AFirstPassFindsWhatALaterSourceOffers()
    {
        var later = new SceneObject("later").Add<AdHocResolvableSource>();
        // It is registered as "service", after its class, and not as "extra", which is just its
        // label in the log.
        var extra = later.Add(new Service("extra", _calls));
        var seen = Option<object>.None;
        // The installer comes first in the list, so this lookup runs before the later source has
        // begun its own first pass.
        _installer.First.OnInit = () => seen = Resolve.Find(typeof(IService), "service");
        _host.InitResolveCore([_installer, later]);
        Assert.Same(extra, seen.ValOr(null));
    }

    [Fact]
    public void TheNameChoosesOnlyAmongSeveral()
    {
        // It is the one active Mount under the host, so it is taken although its name does not
        // match the field. If the sleeping one below counted too, there would be two candidates
        // and the name would have to decide.
        var mount = new SceneObject("Any Name", _host.Transform).Add<Mount>();
        new SceneObject("asleep", _host.Transform).Add<Mount>().SceneObject.SetActive(false);
        _host.InitResolveCore([_installer]);
        var client = new Client();
        Resolve.Auto(client);

        Assert.Same(_installer.SecondOne, client.SecondOne);
        // Two services qualify, but this field does not require a name, so the first one
        // registered wins.
        Assert.Same(_installer.First, client.Whichever);
        Assert.Same(mount, client.Mount);
        Assert.Null(client.Third);
        // The flag tells that resolving has run, not that it found everything: Third has just been
        // left null.
        Assert.True(client.IsResolved);
        Assert.Equal(
            "ResolveStatic Client::Third in non-engine object Client\ncould not find IService named 'third'!",
            Assert.Single(_engine.Logged).Message
        );
    }

    [Fact]
    public void AFailingSystemIsLoggedAndTheOthersStart()
    {
        _installer.First.Fails = true;
        _host.InitResolveCore([_installer]);
        // A failing SystemInit throws before it records anything, so the first service leaves no
        // entry, and the second still gets its turn.
        Assert.Equal(["second init"], _calls);
        var failure = Assert.Single(_engine.Errors);
        Assert.Equal(
            $"Installer 'installer' failed Init @ '{_installer.First}'\n'{failure.Exception!.Message}'",
            failure.Message
        );
    }

    [Fact]
    public void AnAdHocSourceLogsWhatItIsGivenAndEachStepAndTheWholeFailureOfAFirstPass()
    {
        var source = new SceneObject("adhoc").Add<AdHocResolvableSource>();
        source._showLog = true;
        var broken = new Service("broken", _calls) { Fails = true, FailsSecondPass = true };
        source.AddMany([broken]);
        _host.InitResolveCore([source]);
        _host.InitResolvables();

        const string At = "AdHocResolvableSource::";
        // The second pass's failure is told by its message alone.
        Assert.Equal(2, _engine.Errors.Count);
        // The first-pass message contains the whole exception text with its stack trace, which
        // cannot be written out beforehand, so it is taken from the logged entry.
        var failure = _engine.Errors[0];
        Assert.Equal(
            [
                $"{At}AddMany @ 'adhoc' 1 new resolvables: '{broken}'",
                $"{At}Add @ 'adhoc' new resolvable : 'service: {broken}'",
                $"{At}InitResolvableSource @ 'adhoc'",
                $"{At}InitResolvableSource_SystemInit_FirstPass @ 'adhoc'",
                $"{At}InitResolvableSource_SystemInit_FirstPass @ 'adhoc' failed SystemInit @ '{broken}'\n'{failure.Exception}'",
                $"{At}InitResolvableSource_SystemInit_SecondPass @ 'adhoc'",
                $"{At}InitResolvableSource_SystemInit_SecondPass @ 'adhoc' failed SystemInit_SecondPass @ '{broken}'\n'second pass'",
            ],
            _engine.Logged.Select(entry => entry.Message).Where(message => message.StartsWith(At))
        );
        // The first pass throws before recording, while the second records and then throws. The
        // entry also shows that a system whose first pass failed still gets its second.
        Assert.Equal(["broken pass 2"], _calls);
    }

    // Both kinds of source hand their systems the frame's game time.
    [Fact]
    public void SystemsAreUpdatedWithTheLengthOfTheFrame()
    {
        var source = new SceneObject("adhoc").Add<AdHocResolvableSource>();
        var service = source.Add(new Service("adhoc", _calls));
        _host.InitResolveCore([_installer, source]);
        _host.InitResolvables();
        // Differs from the usual frame length, so a fixed value handed to the systems would be
        // noticed.
        _engine.FrameLength = 0.05f;
        _engine.Step();
        Assert.Equal(
            [0.05f, 0.05f, 0.05f],
            new[] { _installer.First.LastTick, _installer.SecondOne.LastTick, service.LastTick }
        );
    }

    [Fact]
    public void ANullSystemEndsTheStart()
    {
        // A null system stops InitResolveCore with an exception, whereas a system that throws in
        // its own init is logged and passed over. The message names it by the property, SecondOne
        // becoming second_one.
        _installer.SecondOne = null!;
        var failure = Assert.Throws<InvalidOperationException>(() => _host.InitResolveCore([_installer]));
        Assert.Equal("scene static second_one value cannot be null!", failure.Message);
    }

    // A registration is a plain value: its name and its value are fields, and it reads as both.
    [Fact]
    public void ARegistrationHoldsItsNameAndValueAsFieldsAndReadsAsBoth()
    {
        // GetFields does not return properties, so turning either member into one would fail here,
        // as would dropping readonly.
        Assert.Equal(
            [(nameof(Resolvable.Name), true), (nameof(Resolvable.Value), true)],
            typeof(Resolvable)
                .GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(field => (field.Name, field.IsInitOnly))
        );
        Assert.Equal("clock: 7", new Resolvable("clock", 7).ToString());
    }

    [Fact]
    public void TheInstallerReadsItsSystemsWhenTheResolverStartsNotWhenItsListsAreLookedAt()
    {
        _installer._doLog = true;
        // Reading this list before the start must give an empty result and must not fix the set of
        // systems. The service swapped in on the next line is the one that has to be started.
        Assert.Empty(_installer.HasUpdateSystems);
        _installer.First = new("later", _calls);
        _host.InitResolveCore([_installer]);
        Assert.Equal(["later init", "second init"], _calls);
        Assert.Contains(
            $"non monos in installer [2]: 'first: {_installer.First}, second_one: {_installer.SecondOne}'",
            _engine.Logged.Select(entry => entry.Message)
        );
    }

    [Theory]
    [InlineData(false, "first init, second init, first pass 2, second pass 2")]
    [InlineData(
        true,
        "first init, second init, first pass 2, second pass 2, first update, second update, first focus False, second focus False, first focus True, second focus True, first dispose, second dispose"
    )]
    public void AnInstallerPassesOnFocusAndQuitOnlyOnceItHasSteppedAfterTheSecondPass(bool stepped, string expected)
    {
        _host.InitResolveCore([_installer]);
        // Focus is lost before the second pass and regained after it, but before a frame has been
        // stepped; neither change may reach the systems in either case.
        Application.HasFocus = false;
        _host.InitResolvables();
        Application.HasFocus = true;
        if (stepped)
        {
            _engine.Step();
            Application.HasFocus = false;
            Application.HasFocus = true;
        }
        // Without a step the systems are not told of the quit either, so the expected text for
        // false ends at "second pass 2". With one, both dispose entries follow the two focus
        // changes.
        _engine.Dispose();
        Assert.Equal(expected, _calls.ToGroceryList());
    }

    [Fact]
    public void StepsOutOfOrderAreRefused()
    {
        // Too early, so it logs an error and returns without throwing; the later, properly ordered
        // call still works.
        _host.InitResolvables();
        Assert.True(Resolve.TryFind<IService>().IsNone);
        _host.InitResolveCore([_installer]);
        _host.InitResolveCore([_installer]);
        _host.InitResolvables();
        _host.InitResolvables();
        Assert.Equal(
            [
                "Resolve::InitResolvables should not be called before InitResolveCore, HasInitializedResolver = False",
                "Resolve::InitResolveCore should not be called twice, HasInitializedResolver = True",
                "Resolve::InitResolvables should not be called twice, HasInitializedSystems = True",
            ],
            _engine.Errors.Select(error => error.Message)
        );
        // The repeated calls logged errors but ran no hook a second time.
        Assert.Equal(["first init", "second init", "first pass 2", "second pass 2"], _calls);
    }

    // A behaviour counts when its object is active, switched on or not; the dump tells what became of each later.
    [Fact]
    public void AMissingSourceIsWarnedOfInBothLoopsAndTheDumpNamesWhatIsGoneOrSwitchedOff()
    {
        var off = new SceneObject("off", _host.Transform).Add<Mount>();
        off.Enabled = false;
        var doomed = new SceneObject("doomed", _host.Transform).Add<Mount>();
        new SceneObject("asleep", _host.Transform).Add<Mount>().SceneObject.SetActive(false);
        // The null stands at index 0, hence #0 in the warnings. It is reported once per loop over
        // the sources, and the installer behind it still starts.
        _host.InitResolveCore([null, _installer]);
        _host.InitResolvables();

        Assert.Equal(
            ["Resolve::LoadSceneStatics null rSource #0", "Resolve::LoadSceneStatics null rSource #0"],
            _engine.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message)
        );
        Assert.Equal(["first init", "second init", "first pass 2", "second pass 2"], _calls);
        // Two Mounts are registered and no name is given, so the first one answers, even though it
        // is switched off.
        Assert.Same(off, Resolve.Find<Mount>());
        Assert.False(Resolve.Find(typeof(Mount), "asleep").HasVal);

        // Both changes come after registration, so the lookup still holds the two objects. The
        // dump then reports the disabled component and its inactive object on separate lines, and
        // the destroyed one by number.
        off.SceneObject.SetActive(false);
        doomed.DestroyNow();
        var before = _engine.Logged.Count;
        _host.LogNullContent();
        Assert.Equal(
            [
                "scene static off is disabled (not necessarily a problem)",
                "scene static off has a disabled scene object",
                "scene static #2 is null",
            ],
            _engine.Logged.Skip(before).Select(entry => entry.Message)
        );
    }

    [Fact]
    public void AnAdHocSourceDisposesOnceAtQuitAndDestruction()
    {
        var source = new SceneObject().Add<AdHocResolvableSource>();
        var service = source.Add(new Service("extra", _calls));
        _host.InitResolveCore([source]);
        _host.InitResolvables();
        _engine.Step();
        // Nothing is filed under object, so this goes by the name "service" among the registered
        // instances.
        Assert.Same(service, Resolve.Find(typeof(object), "service").Val);
        _engine.Dispose();
        // Quit and destruction both reach the source, so a single entry shows that a successful
        // disposal is not repeated.
        Assert.Single(_calls, "extra dispose");
    }

    // Ready only on its first frame after the second pass, an ad-hoc source steps its systems from that frame on and
    // tells them of focus only then; a system added once the resolver has started gets the hooks still to come.
    [Fact]
    public void AnAdHocSourceStepsOnceReadyAndASystemAddedLateGetsTheHooksStillToCome()
    {
        var source = new SceneObject("adhoc").Add<AdHocResolvableSource>();
        source.Add(new Service("early", _calls));
        _host.InitResolveCore([source]);
        // Added after the first pass has run, so it misses init but joins in from "late pass 2"
        // onwards.
        source.Add(new Service("late", _calls));
        Application.HasFocus = false;
        _host.InitResolvables();
        Application.HasFocus = true;
        _engine.Step();
        // The first change made after a step, and so the one that yields the two focus entries;
        // the earlier two came before the source was ready.
        Application.HasFocus = false;

        Assert.Equal(
            "early init, early pass 2, late pass 2, early update, late update, early focus False, late focus False",
            _calls.ToGroceryList()
        );
    }

    [Fact]
    public void AnAdHocSourceWhoseDisposalFailsAtQuitTriesAgainAtItsDestruction()
    {
        var source = new SceneObject().Add<AdHocResolvableSource>();
        source.Add(new Service("stuck", _calls) { DisposeFails = true });
        _host.InitResolveCore([source]);
        _host.InitResolvables();
        _engine.Step();
        _engine.Dispose();
        // Dispose records its entry before it throws, so both attempts are counted: one at quit,
        // one at destruction.
        Assert.Equal(["stuck dispose", "stuck dispose"], _calls.Where(call => call.EndsWith("dispose")));
    }

    [Fact]
    public void ASourceGoesByItsObjectsNameUntilTheObjectIsGone()
    {
        Assert.Equal("installer", _installer.DebugName);
        _installer.SceneObject.DestroyNow();
        // Once the object is destroyed the name is the text "null", not a null reference or an
        // exception.
        Assert.Equal("null", _installer.DebugName);
    }

    [Fact]
    public void AnExternalStaticOffersItsTargetByItsObjectsNameAndRefusesToStartWithout()
    {
        var bare = new SceneObject("bare").Add<ExternalSceneStatic>();
        // The object carries nothing else but its plain transform, which is not accepted as a
        // target, so the search comes back empty.
        bare.TryGetComponent();
        Assert.Equal("NULL", bare._targetSummary);
        Assert.Equal("found component null ", Assert.Single(_engine.Logged).Message);
        var failure = Assert.Throws<InvalidOperationException>(() => _host.InitResolveCore([bare]));
        Assert.Equal("bare has null _targetComponent", failure.Message);
        // The source's own start refuses, before anything reads what it offers, and leaves its state as it was.
        failure = Assert.Throws<InvalidOperationException>(bare.InitResolvableSource);
        Assert.Equal("bare has null _targetComponent", failure.Message);
        Assert.Equal(ResolvableSourceInitState.Uninitialized, bare.InitState);

        // Only the plain transform is passed over: a panel's rectangle is a target like any other.
        var panel = UiTransform.Create("panel");
        var source = panel.SceneObject.Add<ExternalSceneStatic>();
        source.TryGetComponent();
        Assert.Equal(nameof(UiTransform), source._targetSummary);
        Assert.Equal($"found component UiTransform {panel}", _engine.Logged[^1].Message);
        Assert.Equal([new Resolvable("panel", panel)], source.Resolvables);

        // A search that finds nothing keeps the target that was set.
        bare._targetComponent = panel;
        bare.TryGetComponent();
        Assert.Same(panel, bare._targetComponent);
        Assert.Equal(nameof(UiTransform), bare._targetSummary);

        // A target destroyed since is as good as none.
        panel.SceneObject.DestroyNow();
        // The field was set by hand and still refers to the panel, so the summary has to test
        // whether the object is alive and not just compare the reference with null.
        bare.UpdateTargetSummary();
        Assert.Equal("NULL", bare._targetSummary);
    }

    [Fact]
    public void LocalMarkersSearchTheHierarchyAndReportWhatIsAmiss()
    {
        _host.InitResolveCore([]);
        var rig = new SceneObject("rig", _host.Transform).Add<Rig>();
        var body = new SceneObject("body", rig.Transform);
        var hand = new SceneObject("left_hand", body.Transform);
        Resolve.Auto(rig);

        // LeftHand is found at "body/left_hand": the path given to the marker followed by the
        // field's name in snake case.
        Assert.Equal<object?>([rig.SceneObject, _host, hand.Transform], [rig.Self, rig.Parent, rig.LeftHand]);
        Assert.Equal([hand.Transform], rig.Lefts);
        // The search counts body and left_hand, so it reaches below the direct children. Two
        // exceed the maximum of 1, and the field is left empty instead of being cut to one item.
        Assert.Empty(rig.AtMostOne);
        Assert.EndsWith("found 2 children, but expects a maximum of 1!", Assert.Single(_engine.Logged).Message);
    }

    [Fact]
    public void ALookupFilesByInterfaceClassAndNameAndScansForATypeFiledUnderNothing()
    {
        var lookup = new SceneLookup(Platform.Editor);
        var first = new Service("first", _calls);
        var second = new Service("second", _calls);
        lookup.RegisterSceneStatic(new("a", first));
        lookup.RegisterSceneStatic(new("b", second));
        // Shares the name "b" with a service but not its type, so a lookup by type and name has to
        // keep the two apart.
        lookup.RegisterSceneStatic(new("b", "text"));

        Assert.Equal([first, second], lookup.StaticsByType[typeof(IService)]);
        Assert.Same(first, lookup.Find(typeof(IService)).Val);
        Assert.Same(second, lookup.Find<IService>("b").Val);
        Assert.False(lookup.Find(typeof(IService), "c").HasVal);
        // Nothing is filed under a plain base class or an unmarked interface: the first instance registered answers.
        Assert.Same(first, lookup.Find<object>().Val);
        Assert.Same(first, lookup.Find<IDisposable>().Val);
        Assert.True(lookup.Find<Installer>().IsNone);
        Assert.True(lookup.Find<IService>("c").IsNone);
        // The string is registered as "b", yet asking for "a" finds it: with a single candidate of
        // the type the name is not consulted. With two services, the unknown name "c" finds none.
        Assert.Equal("text", lookup.Find<string>("a").Val);

        // A default registration has neither name nor value. It is logged as an error but still
        // takes a place in ObjectsInScene, as the null at the end shows.
        lookup.RegisterSceneStatic(default);
        Assert.Equal([first, second, "text", null], lookup.ObjectsInScene);
        Assert.Equal(
            "SceneLookup::RegisterSceneStatic @ Editor null scene static registered @ ''",
            Assert.Single(_engine.Errors).Message
        );
    }

    [Fact]
    public void AWatcherAnswersAtOnceOnceFoundAndWaitsAgainWhenItsTargetIsGone()
    {
        var watcher = new ResolveWatcher();
        List<object?> heard = [];
        watcher.Find(On(found => heard.Add(found.Target)));
        // One that asks without an action only waits, and is answered with nothing.
        watcher.Find(Option<Action<OnResolvableFound>>.None);
        var first = new List<int>();
        watcher.SetFound(first);
        watcher.SetFound(first);
        // An asker stays subscribed after its first answer, so setting the same target twice is
        // heard twice, with a warning for the duplicate.
        Assert.Equal([first, first], heard);
        Assert.Equal(
            $"Duplicate {typeof(List<int>).FullName} target existence!",
            Assert.Single(_engine.Logged, entry => entry.Severity == LogSeverity.Warning).Message
        );

        object? late = null;
        // The target is already known, so the action runs inside Find and the Cancel that follows
        // comes too late to prevent it.
        watcher.Find(On(found => late = found.Target)).Cancel();
        Assert.Same(first, late);
        watcher.Find(Option<Action<OnResolvableFound>>.None).Cancel();

        // A target that is gone counts as none: the next asker waits for the next one.
        var gone = new SceneObject("gone");
        watcher.SetFound(gone);
        gone.DestroyNow();
        late = null;
        watcher.Find(On(found => late = found.Target));
        Assert.True(watcher.Found.IsNone);
        Assert.Null(late);
        var next = new SceneObject("next");
        watcher.SetFound(next);
        Assert.Same(next, late);
        Assert.Same(next, watcher.Found.Val.Target);
        // The first asker was not cancelled and so heard all four calls of SetFound, including the
        // object that was destroyed afterwards.
        Assert.Equal([first, first, gone, next], heard);
    }

    /// <summary>
    /// A lambda has no type on which to call Some(); passing it through this parameter makes it a
    /// delegate first.
    /// </summary>
    private static Option<Action<OnResolvableFound>> On(Action<OnResolvableFound> action) => action.Some();

    // Only the flat picture has a folder of its own among the textures; a texture drawn into at run time is no resource.
    [Theory]
    [InlineData(typeof(PixelTexture), "sprites", false)]
    [InlineData(typeof(Sprite), "sprites", false)]
    [InlineData(typeof(AudioClip), "sounds", false)]
    [InlineData(typeof(Canvas), "prefabs", false)]
    [InlineData(typeof(Mount), "prefabs", false)]
    [InlineData(typeof(Transform), "", true)]
    [InlineData(typeof(RenderTexture), "", true)]
    [InlineData(typeof(Texture), "", true)]
    public void EachResourceKindLooksInItsOwnFolder(Type kind, string folder, bool unhandled)
    {
        // A kind without a folder yields an empty string and one log line, not an exception; a
        // kind with a folder must log nothing.
        Assert.Equal(folder, ResolveResource.FolderFor(kind));
        Assert.Equal(
            unhandled ? [$"ResolveResource encountered unhandled resource type {kind.Name}!"] : [],
            _engine.Logged.Select(entry => entry.Message)
        );
    }

    [ResolvableAsStatic]
    private interface IService;

    /// <summary>
    /// Implements the whole set of system hooks and records them under its label, so a test can see
    /// which ran. The switches make a chosen hook fail.
    /// </summary>
    private sealed class Service(string name, List<string> calls)
        : IService,
            ISystemHasInit,
            ISystemHasInitSecondPass,
            ISystemHasUpdate,
            ISystemHasOnAppFocus,
            IDisposable
    {
        public bool Fails { get; set; }

        public Action? OnInit { get; set; }

        public void SystemInit()
        {
            // The throw is evaluated as the argument, before Add runs, so a failing init leaves no
            // entry. OnInit comes after the entry, which puts whatever it records behind "init".
            calls.Add(Fails ? throw new InvalidOperationException() : $"{name} init");
            OnInit?.Invoke();
        }

        public bool FailsSecondPass { get; set; }

        public void SystemInit_SecondPass()
        {
            calls.Add($"{name} pass 2");
            if (FailsSecondPass)
                throw new InvalidOperationException("second pass");
        }

        public float LastTick { get; private set; }

        public void Update(float tickScale)
        {
            LastTick = tickScale;
            calls.Add($"{name} update");
        }

        /// <summary>
        /// Despite its name, this receives the application's focus state when that changes.
        /// </summary>
        public void OnReconnected(bool isAppInFocus) => calls.Add($"{name} focus {isAppInFocus}");

        public bool DisposeFails { get; set; }

        public void Dispose()
        {
            calls.Add($"{name} dispose");
            if (DisposeFails)
                throw new InvalidOperationException();
        }
    }

    /// <summary>
    /// The property names become the registration names first and second_one, and the expected logs
    /// rely on First being handled before SecondOne.
    /// </summary>
    private sealed class Installer : NonMonoStaticSystemsInstaller
    {
        [StaticSystem]
        public Service First { get; set; } = null!;

        [StaticSystem]
        public Service SecondOne { get; set; } = null!;
    }

    private abstract class ClientBase
    {
        /// <summary>
        /// Reflection on Client does not return private fields of its base class, so filling this
        /// one requires the resolver to look at the base type too.
        /// </summary>
        [ResolveStatic]
        private readonly IMount _mount = null!;

        public IMount Mount => _mount;
    }

    private sealed class Client : ClientBase
    {
        /// <summary>
        /// One attribute list applies to both declared fields. SecondOne matches second_one in the
        /// installer; no service is called third, which gives the tests their miss.
        /// </summary>
        [ResolveStatic]
        public IService? SecondOne = null,
            Third = null;

        [ResolveStatic(requireName: false)]
        public IService? Whichever = null;

        [ResolveIsResolved]
        public bool IsResolved = false;
    }

    private sealed class Rig : Behaviour
    {
        [ResolveSelf]
        public SceneObject? Self = null;

        [ResolveParent]
        public ResolveMonoHost? Parent = null;

        [ResolveChild("body/")]
        public Transform? LeftHand = null;

        [ResolveChildArray("left")]
        public Transform[] Lefts = [];

        [ResolveChildArray(0, 1)]
        public Transform[] AtMostOne = [];
    }
}
