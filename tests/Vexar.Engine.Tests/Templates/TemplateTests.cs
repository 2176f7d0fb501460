/*
 * Checks that instantiating a template or a live component gives an independent, awake copy.
 * References to parts inside the copied hierarchy must lead to the matching parts of the copy,
 * while assets and objects outside it stay shared. CopyPlan holds how the fields of one type are
 * copied, through reflection or through compiled code, and CopyCompiler can prepare that code on
 * another thread. The switches ReflectsHere and CopiesCompileAside are static, so each test that
 * sets one resets it in a finally block.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Vexar.Engine.Tests;

public sealed class TemplateTests : TracedTest
{
    [Fact]
    public void ATemplateSleepsAndItsCopyWakesWhole()
    {
        var template = Template.Build(() => Probe.On("a", Trace));
        Probe.On("b", Trace, template.Transform).Transform.LocalPosition = Vector3.Up;
        // An inactive child must stay inactive in the copy, which is why "off" is missing from the
        // trace below.
        Probe.On("off", Trace, template.Transform).SceneObject.SetActive(false);
        Host.Step();
        AssertTrace("");

        var copy = template.SceneObject.Instantiate(Vector3.Right, Quaternion.Identity);
        // Destroying the template adds nothing to the trace, as it never woke, and must not harm
        // the copy.
        template.SceneObject.DestroyNow();

        AssertTrace("a.wake b.wake a.enable b.enable");
        // The copy's root stands at (1, 0, 0) and the child keeps its local (0, 1, 0), which
        // together give (1, 1, 0).
        Assert.Equal(new Vector3(1f, 1f, 0f), copy.Transform.Find("b")!.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InnerReferencesPointIntoTheCopyHoweverTheyAreHeld(bool throughReflection)
    {
        CopyPlan.ReflectsHere = throughReflection;
        try
        {
            CopyHolder();
        }
        finally
        {
            CopyPlan.ReflectsHere = false;
        }
    }

    private static void CopyHolder()
    {
        var template = Template.Create("Holder").Add<Holder>();
        var part = new SceneObject("Part", template.Transform).Transform;
        template.Slot = new Slot { Target = part };
        // The same Slot is held twice, by the field and by the list, and the copy must likewise
        // hold one new Slot in both places.
        template.Slots.Add(template.Slot);
        template.Grid[1, 0] = (7, part);
        // Here the reference is a key. The copy's dictionary has to file the entry under the
        // copied part's own hash, or the lookup below would miss it.
        template.Names[part] = "part";
        template.Optional = (1, part);
        // The lambda keeps the part in a closure object, so the copied delegate needs a closure of
        // its own; the handler added next is bound to the component itself.
        template.Asked += () => part;
        template.Asked += template.Own;

        var copy = template.Instantiate();

        var copiedPart = copy.Transform.Find("Part")!;
        Assert.Same(copiedPart, copy.Slot!.Target);
        Assert.Same(copy.Slot, Assert.Single(copy.Slots));
        Assert.Equal((7, copiedPart), copy.Grid[1, 0]);
        Assert.Equal("part", copy.Names[copiedPart]);
        Assert.Equal((1, copiedPart), copy.Optional);
        Assert.Equal(
            [copiedPart, copy.Transform],
            copy.Asked!.GetInvocationList().Select(handler => handler.DynamicInvoke())
        );
        // Copying must leave the template's own references alone.
        Assert.Same(part, template.Slot.Target);
    }

    [Fact]
    public void AssetsAndOutsidersAreSharedButRunningStateIsNot()
    {
        var template = Template.Create("Holder").Add<Holder>();
        // This transform belongs to another hierarchy, so the copy has no counterpart for it and
        // must keep the same reference.
        var outsider = Template.Create("Other").Transform;
        (template.Slot, template.Curve, template.Scratch) = (new Slot { Target = outsider }, Curve.Constant(1f), 9);

        var copy = template.Instantiate();

        Assert.Same(outsider, copy.Slot!.Target);
        Assert.Same(template.Curve, copy.Curve);
        Assert.NotSame(template.Slots, copy.Slots);
        Assert.NotSame(template.Watch, copy.Watch);
        // The template's 9 is not carried over, so the copy keeps the 1 from its field
        // initializer.
        Assert.Equal(1, copy.Scratch);
        Assert.NotEqual(template.InstanceId, copy.InstanceId);
    }

    [Fact]
    public void ACopyOfAWokenComponentStartsItsOwnLife()
    {
        var original = new SceneObject().Add<Holder>(holder => holder.Curve = Curve.Constant(1f));

        var copy = original.Instantiate();

        // Had the original's count of 1 been carried over, the copy's own waking would make it 2.
        Assert.Equal(1, copy.Wakings);
        Assert.Same(original.Curve, copy.Curve);
    }

    [Fact]
    public void CopiesCompiledAsideCompileNothingOnTheirThread()
    {
        // What any first copy through reflection runs, and the classes' constructors, are compiled first.
        var rehearsal = Filled(Template.Create("Rehearsal").Add<Rehearsal>());
        var template = Filled(Template.Create("Aside").Add<Aside>());
        Template.CopiesCompileAside = true;
        try
        {
            rehearsal.Instantiate().SceneObject.DestroyNow();
            // Only this thread's compilations are counted, so work done by the compiler's thread
            // does not show. Code that runs only in a first copy must also run in the rehearsal,
            // or it is counted here.
            var compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
            var first = template.Instantiate();
            var compiledHere = JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;

            // The first copy did not wait for the compiled plan; after this wait the later one can
            // use it, and both must come out alike.
            CopyCompiler.WaitUntilIdle();
            var later = template.Instantiate();

            Assert.Equal(0, compiledHere);
            Assert.True(CopyPlan.For(typeof(Aside)).IsCompiled);
            Assert.All(
                [first, later],
                copy =>
                {
                    Assert.Same(copy.Transform, copy.Slot!.Target);
                    Assert.Equal(3, copy.Weight);
                }
            );
        }
        finally
        {
            Template.CopiesCompileAside = false;
        }

        static T Filled<T>(T held)
            where T : Held
        {
            (held.Slot, held.Weight) = (new Slot { Target = held.Transform }, 3);
            return held;
        }
    }

    [Fact]
    public void ACompiledCopyHoldsNoReflectionOfTheFieldsItCopies()
    {
        // Reflection's objects for a class live as long as any one of them does, with all it has read of the class.
        var field = Plan();
        // The second collection takes what the finalizers let go of.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(field.TryGetTarget(out _));

        // Kept out of line so that its locals are gone on return; inlined, they could stay alive
        // in the caller and hold the field object.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<FieldInfo> Plan()
        {
            var original = new Copied { Slot = new Slot() };
            var copy = new Copied();
            CopyPlan.For(typeof(Copied)).CopyFields(new HierarchyCopier(), original, copy);
            // Shows that the plan really copied the field, without which the weak reference would
            // prove nothing.
            Assert.NotSame(original.Slot, copy.Slot);
            return new(typeof(Copied).GetField(nameof(Copied.Slot))!);
        }
    }

    /// <summary>
    /// The fields sit in the base class, so a plan for a derived type has to take in inherited
    /// fields as well.
    /// </summary>
    private abstract class Held : Component
    {
        internal Slot? Slot;
        internal float Weight;
    }

    // Two classes of the same fields, each of which nothing else copies.
    private sealed class Rehearsal : Held;

    private sealed class Aside : Held;

    private sealed class Copied
    {
        public Slot? Slot;
    }

    /// <summary>
    /// A plain object, neither asset nor component, so a copy gets its own instance.
    /// </summary>
    private sealed class Slot
    {
        public Transform? Target { get; set; }
    }

    private sealed class Holder : Component
    {
        /// <summary>
        /// The readonly collections must be filled in the copy too, although only a constructor may
        /// normally assign such fields.
        /// </summary>
        internal readonly List<Slot> Slots = [];
        internal readonly Dictionary<Transform, string> Names = [];
        internal readonly (int, Transform?)[,] Grid = new (int, Transform?)[2, 3];
        internal readonly Stopwatch Watch = new();
        internal (int, Transform)? Optional;
        internal Func<Transform>? Asked;
        internal Slot? Slot;

        [NotCopied]
        internal int Scratch = 1;

        public Curve? Curve { get; set; }

        public int Wakings { get; private set; }

        public Transform Own() => Transform;

        protected override void OnWake() => Wakings++;
    }
}
