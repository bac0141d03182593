/*
 * MarkApplied sets the flag that makes RefreshActive compute inactive; the removers unlink
 * destroyed children and components.
 */
namespace Roadworthy.Engine;

public sealed partial class SceneObject
{
    internal void MarkApplied()
    {
        DestroyApplied = true;
        ActiveInHierarchy = false;
    }

    internal void RemoveDestroyedChild(SceneObject child) => children.Remove(child);

    internal void RemoveDestroyedComponents() => components.RemoveAll(c => c.IsDestroyed);
}
