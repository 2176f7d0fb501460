/*
 * Checks what the resolve markers write into a field, what they log and what their inspector
 * readout says, for success and for failure. A test either hands a subject to Resolve.Auto, which
 * applies the markers on its fields, or calls Resolve on a marker with a field taken by
 * reflection. The nested classes at the end are those subjects; their starting values matter,
 * because they show whether a failed marker emptied the field or left it alone. The expected
 * messages contain class and field names, so renaming a subject or its fields changes the results.
 */
using System.Reflection;

namespace Vexar.Utilities.Tests;

public sealed class ResolveMarkerTests : IDisposable
{
    private readonly HeadlessHost _engine = new();

    /// <summary>
    /// The resolver is started here with no sources, so that Resolve.Auto fills a subject inside
    /// the call; before the start it would hold the request back until the first pass.
    /// </summary>
    public ResolveMarkerTests() => new SceneObject("host").Add<ResolveMonoHost>().InitResolveCore([]);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ResourceMarkersLoadFromTheKindsFolderAndANumberedSetEndsAtItsFirstGap()
    {
        // There is no jingle_2, so the numbered search takes 0 and 1, stops at the missing index
        // and does not reach jingle_3.
        foreach (var key in new[] { "tune", "jingle_0", "jingle_1", "jingle_3" })
            BuiltInResources.Catalogue.Add($"scriptableassets/{key}", () => new Tune(key));
        var subject = new Resources();
        var kept = subject.Absent;
        Resolve.Auto(subject);

        Assert.Equal("tune", subject.Tune?.Key);
        Assert.Equal(["jingle_0", "jingle_1"], subject.Jingles.Select(tune => tune.Key));
        Assert.Same(kept, subject.Absent);
        // Two jingles are found but three are demanded, so neither is assigned. The field starts
        // out empty, which means this cannot tell "kept" from "emptied".
        Assert.Empty(subject.AtLeastThree);
        Assert.Equal(
            [
                "ResolveResource Resources::Absent in non-engine object Resources\nmissing Tune resource @ scriptableassets/absent!",
                "ResolveResourceArray Resources::AtLeastThree in non-engine object Resources\nfound 2 items, but expects a minimum of 3!",
            ],
            _engine.Logged.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void OnlyABooleanFieldTakesTheResolvedFlag()
    {
        var subject = new Flags();
        Resolve.Auto(subject);

        Assert.True(subject.Done);
        Assert.Equal([7], subject.Wrong);
        Assert.Equal(
            $"ResolveIsResolved::Resolve cannot be applied to field 'Wrong' of type '{typeof(List<int>).FullName}'",
            Assert.Single(_engine.Errors).Message
        );
        // Maybe carries no marker, so Resolve.Auto passed it by and the marker is asked directly
        // here. The readout writes the type in the short form of Type.ToString, whereas the logged
        // error above uses FullName.
        var marker = new ResolveIsResolved();
        var maybe = typeof(Flags).GetField(nameof(Flags.Maybe))!;
        Assert.Equal(
            $"<color=#{AutoResolveBaseAttribute.BadColorHex}>ResolveIsResolved Maybe @ invalid field type 'System.Nullable`1[System.Boolean]'</color>",
            marker.GetInspectorReadout(subject, Option<SceneObject>.None, maybe)
        );
    }

    // The resource store as code asks it: the kind's folder unless one is given, an error only where one was expected.
    [Fact]
    public void CodeLoadsResourcesFromTheKindsFolderAndIsToldOfAMissingOneOnlyWhenItExpectedIt()
    {
        // The lambda captures a separate key per iteration, so the Key of a loaded Tune tells
        // which path it came from. The name "tune" exists in three folders to make a wrong folder
        // visible.
        foreach (var key in new[] { "scriptableassets/tune", "scriptableassets/hum", "songs/tune", "prefabs/tune" })
            BuiltInResources.Catalogue.Add(key, () => new Tune(key));

        Assert.Equal("scriptableassets/tune", ResolveResource.Get<Tune>("tune", true).Val.Key);
        Assert.Equal("songs/tune", ResolveResource.Get<Tune>("tune", "songs".Some(), true).Val.Key);
        Assert.Equal("scriptableassets/tune", ResolveResource.Get<Tune>("tune", Option<string>.None, true).Val.Key);
        Assert.Equal("prefabs/tune", ResolveResource.GetPrefab<Tune>("tune", true).Val.Key);
        // With false the miss is silent; the same miss with true, on the next line, accounts for
        // the single error checked below.
        Assert.False(ResolveResource.Get<Tune>("absent", false).HasVal);
        Assert.False(ResolveResource.GetPrefab<Tune>("absent", true).HasVal);
        Assert.Equal(
            ["scriptableassets/hum", "scriptableassets/tune"],
            ResolveResource.GetAll<Tune>().Select(tune => tune.Key).Order()
        );
        Assert.Equal(["songs/tune"], ResolveResource.GetAll<Tune>("songs").Select(tune => tune.Key));
        Assert.Equal("ResolveResource missing Tune resource @ prefabs/absent!", Assert.Single(_engine.Errors).Message);

        // Code may ask for any kind of resource: the operations put no condition on it.
        var operations = typeof(ResolveResource)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(operation => operation.IsGenericMethodDefinition)
            .ToArray();
        // The count keeps the check below from passing on an empty list. Adding a public static
        // generic operation to ResolveResource means raising it.
        Assert.Equal(5, operations.Length);
        Assert.All(
            operations,
            operation =>
            {
                var kind = Assert.Single(operation.GetGenericArguments());
                // Two checks are needed: the attributes cover class, struct and new() conditions,
                // while base types and interfaces appear in the constraint list.
                Assert.Equal(GenericParameterAttributes.None, kind.GenericParameterAttributes);
                Assert.Empty(kind.GetGenericParameterConstraints());
            }
        );
    }

    // A marker of the game's own, made from one of these, reports and reads out under its own name.
    [Fact]
    public void AMarkerMadeFromAnotherReportsUnderItsOwnName()
    {
        var subject = new Flags();
        var wrong = typeof(Flags).GetField(nameof(Flags.Wrong))!;
        new FlagMarker().Resolve(subject, Option<SceneObject>.None, wrong);
        Assert.Equal(
            $"FlagMarker::Resolve cannot be applied to field 'Wrong' of type '{typeof(List<int>).FullName}'",
            Assert.Single(_engine.Errors).Message
        );

        var plain = new Plain();
        var self = typeof(Plain).GetField(nameof(Plain.Self))!;
        var marker = new SelfMarker();
        // Plain is not a Behaviour and has no scene object, so the self marker cannot succeed and
        // has to report. The report is read as the last log entry because the FlagMarker error
        // came before it.
        marker.Resolve(plain, Option<SceneObject>.None, self);
        Assert.Equal(
            "SelfMarker Plain::Self in non-engine object Plain\ninvalid non-EngineBehaviour!",
            _engine.Logged[^1].Message
        );
        Assert.Equal(
            $"<color=#{AutoResolveBaseAttribute.BadColorHex}>mine Self @ not in a scene</color>",
            marker.GetInspectorReadout(plain, Option<SceneObject>.None, self)
        );
    }

    /// <summary>
    /// Overrides nothing, so the name in its error can only come from the runtime type.
    /// </summary>
    private sealed class FlagMarker : ResolveIsResolved;

    private sealed class SelfMarker : ResolveSelf
    {
        /// <summary>
        /// Changes the name in the readout alone: the logged report still begins with the class
        /// name, SelfMarker.
        /// </summary>
        public override string ReadoutTypeName => "mine";
    }

    // A marker takes its name from the field it is asked about, whichever field it was asked about before.
    [Fact]
    public void AStaticMarkerNamesEachFieldItIsAskedAbout()
    {
        // One marker instance serves both fields. A lookup name remembered from the first call
        // would make the second report say 'first_service' instead of 'other_service'.
        var marker = new ResolveStatic();
        var subject = new Wanted();
        foreach (var name in new[] { nameof(Wanted.FirstService), nameof(Wanted.OtherService) })
            marker.Resolve(subject, Option<SceneObject>.None, typeof(Wanted).GetField(name)!);

        Assert.Equal(
            [
                "ResolveStatic Wanted::FirstService in non-engine object Wanted\ncould not find IMount named 'first_service'!",
                "ResolveStatic Wanted::OtherService in non-engine object Wanted\ncould not find IMount named 'other_service'!",
            ],
            _engine.Logged.Select(entry => entry.Message)
        );
    }

    // Which failures empty the field and which leave it as it was.
    [Fact]
    public void AFailedMarkerEmptiesOrKeepsItsFieldByKind()
    {
        var placeholder = new SceneObject("elsewhere").Add<Mount>();
        // Self and Items start with values of their own and Parent gets one here, so the nulls
        // below prove that the markers cleared the fields of an object outside the scene.
        var plain = new Plain { Parent = placeholder };
        Resolve.Auto(plain);
        Assert.Null(plain.Self);
        Assert.Null(plain.Parent);
        Assert.Null(plain.Items);

        // This subject is in the scene but has no parent and no IMount beside it. Self is filled,
        // while Parent and Items keep their old values, unlike those of the plain object above.
        var orphan = new SceneObject("orphan").Add<Local>();
        orphan.Parent = placeholder;
        var items = orphan.Items;
        Resolve.Auto(orphan);
        Assert.Same(orphan.SceneObject, orphan.Self);
        Assert.Same(placeholder, orphan.Parent);
        Assert.Same(items, orphan.Items);
        Assert.Contains(
            "ResolveParent Local::Parent in orphan\norphan has no parent!",
            _engine.Logged.Select(entry => entry.Message)
        );
        Assert.Contains(
            "ResolveSelfArray Local::Items in orphan\nfound 0 items, but expects a minimum of 1!",
            _engine.Logged.Select(entry => entry.Message)
        );

        var rigged = new SceneObject("rigged").Add<Local>();
        var mount = rigged.SceneObject.Add<Mount>();
        Resolve.Auto(rigged);
        Assert.Equal([mount], rigged.Items);
    }

    // Only the direct parent is asked; one without the component empties the field, in the report's own words.
    [Fact]
    public void AParentWithoutTheComponentEmptiesTheField()
    {
        var frame = new SceneObject("frame");
        var child = new SceneObject("child").Add<Local>();
        child.Transform.SetParent(frame.Transform);
        // A Mount from an unrelated object is put in first, so that the null below shows an active
        // clearing. Having a parent without the component empties the field; having no parent at
        // all keeps it.
        child.Parent = new SceneObject("elsewhere").Add<Mount>();
        Resolve.Auto(child);

        Assert.Null(child.Parent);
        // The dollar sign before Mount is part of the message, as the string is not interpolated.
        Assert.Contains(
            "ResolveParent Local::Parent in child\nparent frame has no $Mount component!",
            _engine.Logged.Select(entry => entry.Message)
        );
    }

    // The self marker's readout warns when more than one component could be meant.
    [Theory]
    [InlineData(0, AutoResolveBaseAttribute.BadColorHex, "has no Mount component")]
    [InlineData(1, AutoResolveBaseAttribute.GoodColorHex, "self")]
    [InlineData(2, AutoResolveBaseAttribute.WarningColorHex, "self (with ambiguity)")]
    public void TheSelfReadoutTellsAMissingAndAnAmbiguousComponent(int mounts, string color, string message)
    {
        var holder = new SceneObject("holder").Add<Local>();
        for (var i = 0; i < mounts; i++)
            holder.SceneObject.Add<Mount>();
        // The field is borrowed for its type, Mount, and its name; its own ResolveParent marker
        // plays no part, because a new ResolveSelf is asked directly. Local is not a Mount, so the
        // holder itself does not add to the count.
        var field = typeof(Local).GetField(nameof(Local.Parent))!;

        Assert.Equal(
            $"<color=#{color}>ResolveSelf Parent @ {message}</color>",
            new ResolveSelf().GetInspectorReadout(holder, holder.SceneObject.Some(), field)
        );
    }

    private sealed class Tune(string key) : DataAsset
    {
        public string Key { get; } = key;
    }

    private sealed class Resources
    {
        [ResolveResource]
        public Tune? Tune = null;

        [ResolveResource]
        public Tune? Absent = new("placeholder");

        [ResolveResourceArray("jingle", null)]
        public Tune[] Jingles = [];

        /// <summary>
        /// The 3 is the minimum named in the logged message; the catalogue offers two before its
        /// gap.
        /// </summary>
        [ResolveResourceArray("jingle", null, 3, -1)]
        public Tune[] AtLeastThree = [];
    }

    private sealed class Flags
    {
        [ResolveIsResolved]
        public List<int> Wrong = [7];

        [ResolveIsResolved]
        public bool Done = false;

        public bool? Maybe = true;
    }

    /// <summary>
    /// The fields have no markers because the test applies one by hand. Their names become the
    /// lookup names, FirstService turning into first_service.
    /// </summary>
    private sealed class Wanted
    {
        public IMount? FirstService = null;
        public IMount? OtherService = null;
    }

    private sealed class Plain
    {
        [ResolveSelf]
        public SceneObject? Self = new("placeholder");

        [ResolveParent]
        public Mount? Parent = null;

        [ResolveSelfArray]
        public IMount[]? Items = [];
    }

    /// <summary>
    /// Has the same three marked fields as Plain but is a Behaviour, so the markers have a scene
    /// object to search from.
    /// </summary>
    private sealed class Local : Behaviour
    {
        [ResolveSelf]
        public SceneObject? Self = null;

        [ResolveParent]
        public Mount? Parent = null;

        [ResolveSelfArray]
        public IMount[]? Items = [];
    }
}
