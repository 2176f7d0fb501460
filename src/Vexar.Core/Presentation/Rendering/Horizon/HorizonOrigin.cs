namespace Vexar.Core.Presentation;

/// <summary>Bends the world around its own position every frame, over whatever else has set the horizon.</summary>
public sealed class HorizonOrigin : Behaviour
{
    public bool DoHorizon = true;
    public float HorizonStart;
    public float HorizonHeightScale = 0.061f;
    public float HorizonHeightPow = 2.45f;

    protected override void OnStep()
    {
        SuperOstrelHorizonSpace.Push(new(DoHorizon, HorizonStart, HorizonHeightScale, HorizonHeightPow));
        SuperOstrelHorizonSpace.PushOrigin(Transform.Position);
    }
}
