namespace Vexar.Assets;

/// <summary>A body for pawns. Deriving from this is enough to file it: <c>ImpBody</c> is <c>Prefabs/body_imp</c>.</summary>
public abstract class Body : IAssetSource
{
    public virtual string AssetName => $"body_{GetType().Name[..^nameof(Body).Length].ToSnakeCase()}";

    protected abstract Gait Gait { get; }

    /// <summary>Whether it kneels when beaten, instead of dropping dead.</summary>
    protected virtual bool SurvivesDefeat => false;

    public void Register(AssetRegistrar assets) =>
        assets.Prefab(
            AssetName,
            root =>
            {
                var rig = new BodyRig(root, BodyGraph.For(Gait, SurvivesDefeat));
                Build(rig);
                rig.Finish();
            }
        );

    protected abstract void Build(BodyRig rig);
}
