/*
 * Copies a template under its own node, one copy a frame, handing each copy to one callback and
 * signalling the end of the run through another.
 */
using System.Collections;

namespace Vexar.Core.App;

/// <summary>The main scene's pool mount.</summary>
[UniversalEditorIcon(EditorIcon.PoolMount, false)]
public class PoolMount : Behaviour, IPoolMount
{
    /// <summary>An inactive node, so that prepared copies do not wake before they are lent.</summary>
    internal Transform _t = null!;

    public Transform T => _t;

    public void Prepare(SceneObject template, int count, Action<SceneObject> onFab, Action onFinished) =>
        StartRoutine(PrepareRoutine(template, count, onFab, onFinished));

    private IEnumerator PrepareRoutine(SceneObject template, int count, Action<SceneObject> onFab, Action onFinished)
    {
        // A count of zero or less makes nothing, and a failed copy ends the run early. onFinished
        // is called in both cases, so it does not prove that count copies were made.
        for (var i = 0; i < count && TryCopy(template) is { } copy; i++)
        {
            onFab(copy);
            yield return null;
        }
        onFinished();
    }

    private SceneObject? TryCopy(SceneObject template)
    {
        try
        {
            return template.Instantiate(_t);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}::PrepareRoutine failed @ '{template.Name}' e: '{e}'");
            return null;
        }
    }
}
