namespace Parvane.Framework;

/// <summary>Runs the fibers in turn on the main thread.</summary>
public sealed class FiberManager : WorldSingleton<FiberManager>
{
    private readonly List<Fiber> fibers = [];

    public Fiber Create(string name)
    {
        fibers.Add(new Fiber(name));
        return fibers[^1];
    }

    public void Update() => Run(static entity => entity.Update());

    public void LateUpdate() => Run(static entity => entity.LateUpdate());

    protected override void Destroy() => fibers.ForEach(fiber => fiber.Root.Dispose());

    private void Run(Action<Entity> phase)
    {
        for (int i = 0; i < fibers.Count; i++)
        {
            foreach (Entity entity in fibers[i].Entities)
                Guard.Run(entity, phase);
        }
    }
}
