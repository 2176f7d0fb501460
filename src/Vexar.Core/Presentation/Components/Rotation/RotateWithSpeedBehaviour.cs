namespace Vexar.Core.Presentation;

/// <summary>Holds the settings for turning its object by the speed it moves at; it turns nothing of itself.</summary>
public sealed class RotateWithSpeedBehaviour : Behaviour, IBaked
{
    public Transform? RotT;
    public float RotMulti = 1;
    public Vector3 RotMultiByAxis = Vector3.One;
    public Vector3 LastPos;
    public bool CanRotate;

    public void Bake() => RotT ??= Transform;

    protected override void OnEnable() => CanRotate = false;
}
