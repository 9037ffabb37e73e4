namespace Parvane.Components;

/// <summary>A button that ignores further clicks for a moment after each.</summary>
public class CustomButton : Button
{
    /// <summary>In seconds.</summary>
    public float ClickCooldown = 0.5f;

    private bool canClick = true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        canClick = true;
    }

    protected override void OnClick()
    {
        if (!canClick)
            return;

        base.OnClick();
        canClick = false;
        CallLater(nameof(ResetClick), ClickCooldown, ResetClick);
    }

    private void ResetClick() => canClick = true;
}
