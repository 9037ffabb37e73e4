/*
 * Leads from an animation's name to its resource ID, with a table for each gender.
 */
namespace Parvane.Avatars;

/// <summary>The animation resource for each <see cref="ConfigAnimType"/> name.</summary>
public static class ConfigAnim
{
    public static readonly Dictionary<string, Guid> AllMaleConfigAnim = new()
    {
        [nameof(ConfigAnimType.CUSTOMFACE_ANIM)] = new("06ddd111-aa90-4f5c-9764-a665a9bc2640"),
        [nameof(ConfigAnimType.CUSTOMCLOTH_ANIM)] = new("b6d99087-75e1-451e-adc9-af25dfe0d9a4"),
    };

    /// <summary>
    /// A separate copy with equal entries. Static fields initialise in textual order, so this must
    /// stay below the male table.
    /// </summary>
    public static readonly Dictionary<string, Guid> AllFemaleConfigAnim = new(AllMaleConfigAnim);
}
