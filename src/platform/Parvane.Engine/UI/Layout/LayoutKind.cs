namespace Parvane.Engine.UI;

public enum LayoutKind
{
    Row,
    Column,

    /// <summary>Rows of as many children as the width holds.</summary>
    Grid,
}
