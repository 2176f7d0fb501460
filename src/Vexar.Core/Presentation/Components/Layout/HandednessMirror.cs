namespace Vexar.Core.Presentation;

/// <summary>Shows a layout as it was authored for the right hand, and its mirror image for the left.</summary>
/// <typeparam name="TLayout">The values that differ between the hands.</typeparam>
public abstract class HandednessMirror<TLayout> : ResolvedBehaviour
    where TLayout : struct
{
    [ResolveStatic]
    private protected readonly IConfig _config = null!;

    private TLayout _rightHanded;

    protected abstract TLayout Values { get; set; }

    public override void Bake()
    {
        base.Bake();
        SolveValues();
    }

    /// <summary>Takes the present layout as the right-handed one.</summary>
    public void SolveValues() => _rightHanded = Values;

    public void Refresh(UiHandedness handedness)
    {
        if (Enum.IsDefined(handedness))
            Values = handedness == UiHandedness.LeftHanded ? Mirror(_rightHanded) : _rightHanded;
        else
            Unhandled.Report(GetType().Name, handedness, quoted: false);
    }

    protected abstract TLayout Mirror(TLayout layout);

    protected static Alignment Opposite(Alignment alignment) => alignment + 2 * (1 - (int)alignment % 3);

    protected override void Bind() => _cancels += _config.Bind(Configs.UiHandedness, Refresh, BindProtocol.CallNow);
}
