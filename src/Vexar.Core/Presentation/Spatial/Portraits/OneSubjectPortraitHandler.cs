namespace Vexar.Core.Presentation;

/// <summary>A live portrait: a camera of its own follows a subject and draws it into a texture.</summary>
public sealed class OneSubjectPortraitHandler : MControllerBehaviour<OneSubjectPortraitHandler.Model>, IPortraitHandler
{
    internal int _portraitWidth = 512;
    internal int _portraitHeight = 512;

    private Camera _portraitCamera = null!;

    /// <summary>Where the camera stands, what it looks at and which layers it draws.</summary>
    public readonly record struct Model(Animator? Animator, ITref Home, ITref LookAt, int DrawMask) : IFlowModel;

    public RenderTexture OutputAsRenderTexture { get; private set; } = null!;

    /// <summary>The same texture as <see cref="OutputAsRenderTexture"/>.</summary>
    public Texture Output { get; private set; } = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _portraitCamera.VisibleLayers = m.DrawMask;
        Follow();
    }

    public void DoAnimTrigger(string trigger) => M.Animator.IfExists()?.SetTrigger(trigger);

    protected override void OnWake()
    {
        base.OnWake();
        _portraitCamera = this.GetInChildren<Camera>(includeInactive: true)!;
        _portraitCamera.Target = OutputAsRenderTexture = new(_portraitWidth, _portraitHeight);
        Output = OutputAsRenderTexture;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM)
            Follow();
    }

    protected override void OnDestroy() => OutputAsRenderTexture?.Destroy();

    private void Follow()
    {
        Transform.Position = M.Home.Position;
        Transform.Face(M.LookAt.Position);
    }
}
