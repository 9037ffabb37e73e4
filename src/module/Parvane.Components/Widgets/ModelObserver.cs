namespace Parvane.Components;

/// <summary>Marks a shared prop that avatars can take notice of.</summary>
public sealed class ModelObserver : Component;
