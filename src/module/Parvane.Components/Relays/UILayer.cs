/*
 * Names the UI layers, in steps of ten from 0.
 */
namespace Parvane.Components;

public enum UILayer
{
    Hidden = 0,
    Low = 10,
    Mid = 20,
    High = 30,
    Toast = 40,
}
