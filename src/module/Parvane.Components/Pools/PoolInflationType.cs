namespace Parvane.Components;

/// <summary>How a pool grows when it runs low.</summary>
public enum PoolInflationType
{
    /// <summary>By one copy.</summary>
    INCREMENT,

    /// <summary>By as many copies as it has, in use and available.</summary>
    DOUBLE,
}
