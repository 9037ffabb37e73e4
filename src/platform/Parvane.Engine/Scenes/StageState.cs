namespace Parvane.Engine.Scenes;

internal sealed class StageState
{
    public LiveList<SceneObject> Roots { get; } = new();

    public void DestroyRoots(bool keepPersistent)
    {
        // Twice, because a script may create objects while it is destroyed.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (SceneObject root in Roots)
            {
                if (!(keepPersistent && root.IsPersistent))
                    root.DestroyNow();
            }
        }
    }
}
