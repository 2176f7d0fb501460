namespace Vexar.Core.Content;

/// <summary>An observable text that is set by the key of an interface text.</summary>
public sealed class EngineLocalizationBindable(string initialVal = "") : Bindable<string>(initialVal)
{
    public override void Set(string newKey)
    {
        base.Set(newKey);
        var text = InterfaceTexts.Get(newKey);
        Log.Info($"{nameof(EngineLocalizationBindable)}::OnLocSolved {text}");
        base.Set(text);
    }
}
