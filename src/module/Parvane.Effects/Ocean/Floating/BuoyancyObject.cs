using Kelvo.Nature;

/// <summary>Bobs on the waves around the place where it started.</summary>
public sealed class BuoyancyObject : FloatingBody;
