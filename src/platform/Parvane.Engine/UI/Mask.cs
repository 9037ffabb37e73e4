namespace Parvane.Engine.UI;

/// <summary>Cuts off whatever its descendants draw, or would be hit at, outside its rectangle.</summary>
public sealed class Mask : UiComponent;
