namespace Vexar.Utilities;

/// <summary>
/// Offers the value of each property marked <see cref="StaticSystem"/> under the property's snake_case name, and calls
/// the hooks of those systems in the order of the properties.
/// </summary>
public abstract class NonMonoStaticSystemsInstaller : ResolvableSource
{
    internal bool _doLog = false;

    /// <summary>Every system that the installer offers, in the order of its properties; none until they are read.</summary>
    public Option<List<Resolvable>> Systems;

    // The systems by the hooks they have, in the order of the properties. They are filled when the systems are read.
    public List<ISystemHasInit> HasInitSystems = [];
    public List<ISystemHasInitSecondPass> HasSecondPassInitSystems = [];
    public List<ISystemHasUpdate> HasUpdateSystems = [];
    public List<ISystemHasOnAppFocus> HasAppFocusSystems = [];
    public List<IDisposable> DisposableSystems = [];

    public override IEnumerable<Resolvable> Resolvables
    {
        get
        {
            if (!Systems.HasVal)
                GetSceneStatics();
            return Systems.Val;
        }
    }

    public override void InitResolvableSource_SystemInit_FirstPass()
    {
        base.InitResolvableSource_SystemInit_FirstPass();
        if (!Systems.HasVal)
            GetSceneStatics();
        SystemList.RunPass(HasInitSystems, system => system.SystemInit(), (system, e) => Failure("Init", system, e));
    }

    public override void InitResolvableSource_SystemInit_SecondPass()
    {
        base.InitResolvableSource_SystemInit_SecondPass();
        SystemList.RunPass(
            HasSecondPassInitSystems,
            system => system.SystemInit_SecondPass(),
            (system, e) => Failure("Init_SecondPass", system, e)
        );
    }

    /// <summary>Reads the marked properties, when the resolver starts.</summary>
    public virtual void GetSceneStatics()
    {
        var built = new SystemList();
        Systems = built.All.Some();
        HasInitSystems = built.HasInits;
        HasSecondPassInitSystems = built.HasSecondPassInits;
        HasUpdateSystems = built.HasUpdates;
        HasAppFocusSystems = built.HasAppFocus;
        DisposableSystems = built.Disposables;
        foreach (
            var property in GetType()
                .GetProperties(ReflectionMore.AllBinding)
                .Where(ReflectionMore.Has<StaticSystem>)
                .InDeclarationOrder()
        )
            built.Add(new(property.Name.ToSnakeCase(), property.GetValue(this)));
        if (_doLog)
            Log.Info($"non monos in {Name} [{built.All.Count}]: '{built.All.ToGroceryList()}'");
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (InitState == ResolvableSourceInitState.Ready)
            SystemList.Update(HasUpdateSystems, FrameTime.Delta);
    }

    protected override void OnFocusChanged(bool isAppInFocus)
    {
        if (InitState == ResolvableSourceInitState.Ready)
            SystemList.ChangeFocus(HasAppFocusSystems, isAppInFocus);
    }

    protected override void OnQuit()
    {
        if (InitState == ResolvableSourceInitState.Ready)
            SystemList.DisposeAll(DisposableSystems);
    }

    private string Failure(string pass, object system, Exception e) =>
        $"{GetType().Name} '{Name}' failed {pass} @ '{system}'\n'{e.Message}'";

    /// <summary>Makes a property's value one of the installer's systems.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public class StaticSystem : Attribute;
}
