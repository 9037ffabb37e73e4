/*
 * Stores, for one node path, two sets of anchors, position, size and pivot as plain floats, all
 * zero until something fills them in.
 */
namespace Parvane.Components;

/// <summary>A UI node's layout in each screen orientation.</summary>
[Authored]
public sealed class RectTransformInfo
{
    public int Id;
    public string rectNodePath = "";
    public ChildInfo PortraitInfo = new();
    public ChildInfo LandscapeInfo = new();
}

[Authored]
public sealed class ChildInfo
{
    public float anchorsMinX, anchorsMinY, anchorsMaxX, anchorsMaxY;
    public float anchoredPosX, anchoredPosY;
    public float sizeDeltaX, sizeDeltaY;
    public float pivotX, pivotY;
}
