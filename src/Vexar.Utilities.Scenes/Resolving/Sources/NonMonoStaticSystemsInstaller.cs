namespace Vexar.Utilities;

/// <summary>
/// Offers the value of each property marked <see cref="StaticSystem"/> under the property's snake_case name, and calls
/// the hooks of those systems in the order of the properties.
/// </summary>
public abstract class NonMonoStaticSystemsInstaller : ResolvableSource
{
    internal bool _doLog = false;
    private SystemList? _systems;

    public override IEnumerable<Resolvable> Resolvables => Built.All;

    /// <summary>Every system that the installer offers, in the order of its properties; none until they are read.</summary>
    public List<Resolvable>? Systems => _systems?.All;

    // The systems by the hooks they have, in the order of the properties.
    public List<ISystemHasInit> HasInitSystems => Built.HasInits;
    public List<ISystemHasInitSecondPass> HasSecondPassInitSystems => Built.HasSecondPassInits;
    public List<ISystemHasUpdate> HasUpdateSystems => Built.HasUpdates;
    public List<ISystemHasOnAppFocus> HasAppFocusSystems => Built.HasAppFocus;
    public List<IDisposable> DisposableSystems => Built.Disposables;

    private SystemList Built
    {
        get
        {
            if (_systems is null)
                GetSceneStatics();
            return _systems!;
        }
    }

    public override void InitResolvableSource_SystemInit_FirstPass()
    {
        base.InitResolvableSource_SystemInit_FirstPass();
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

    /// <summary>Reads the marked properties, once, when the resolver starts.</summary>
    public virtual void GetSceneStatics()
    {
        _systems = new();
        foreach (
            var property in GetType()
                .GetProperties(ReflectionMore.AllBinding)
                .Where(ReflectionMore.Has<StaticSystem>)
                .InDeclarationOrder()
        )
            _systems.Add(new(property.Name.ToSnakeCase(), property.GetValue(this)));
        if (_doLog)
            Log.Info($"non monos in {Name} [{_systems.All.Count}]: '{_systems.All.ToGroceryList()}'");
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (IsReady)
            Built.Update(FrameTime.Delta);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (IsReady)
            Built.ChangeFocus(hasFocus);
    }

    protected override void OnQuit()
    {
        if (IsReady)
            Built.DisposeAll();
    }

    private string Failure(string pass, object system, Exception e) =>
        $"{GetType().Name} '{Name}' failed {pass} @ '{system}'\n'{e.Message}'";

    /// <summary>Makes a property's value one of the installer's systems.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public sealed class StaticSystem : Attribute;
}
