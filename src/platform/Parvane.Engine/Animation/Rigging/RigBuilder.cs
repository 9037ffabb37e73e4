namespace Parvane.Engine.Animation;

/// <summary>Applies its layers' rigs to a figure in every frame, after the animation and before the late updates.</summary>
public sealed class RigBuilder : Component
{
    public List<RigLayer> Layers = [];

    private readonly List<(RigLayer Layer, AimConstraint Constraint)> built = [];

    private static LiveList<RigBuilder> Running => EngineRuntime.Current.System<RigSystem>().Builders;

    /// <summary>Gathers the constraints; needed again after layers or constraints are added.</summary>
    public void Build()
    {
        built.Clear();
        foreach (RigLayer layer in Layers)
            built.AddRange((layer.Rig?.Owner.GetAllInChildren<AimConstraint>() ?? []).Select(constraint => (layer, constraint)));
    }

    protected override void OnEnabled()
    {
        Build();
        Running.Add(this);
    }

    protected override void OnDisabled() => Running.Remove(this);

    private void Apply()
    {
        foreach ((RigLayer layer, AimConstraint constraint) in built)
            constraint.Apply(layer is { Active: true, Rig: { IsRunning: true } rig } && constraint.IsRunning ? rig.Weight : 0);
    }

    private sealed class RigSystem : EngineSystem
    {
        public LiveList<RigBuilder> Builders { get; } = new();

        // After the animators, whose pose the rigs correct.
        protected internal override int Order => 100;

        protected internal override void Animate()
        {
            foreach (RigBuilder builder in Builders)
                builder.Apply();
        }
    }
}
