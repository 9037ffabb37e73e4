/*
 * Builds the oceans and floating bodies for the tests, setting an ocean's profile and material
 * while its component is being added. The author callback runs after those defaults and can
 * replace them.
 */
using Kelvo.Nature;

namespace Parvane.Effects.Tests.Ocean;

internal static class Sea
{
    public static OceanRenderer Create(Vector4[] waves, Action<OceanRenderer>? author = null) =>
        new SceneObject("Ocean").Add<OceanRenderer>(ocean =>
        {
            (ocean.profile, ocean._material) = (new GestnerWaveDataProfile { waveData = waves }, new Material(OceanRenderer.ShaderName));
            author?.Invoke(ocean);
        });

    public static T Float<T>(Vector3 position = default, float yaw = 0, Vector3 marker = default) where T : FloatingBody, new()
    {
        var body = new SceneObject(typeof(T).Name);
        body.Transform.SetLocal(position, Rotations.Euler(0, yaw, 0), Vector3.One);
        // The marker child is in place before the body component is added.
        new SceneObject("Size", body).Transform.LocalPosition = marker;
        return body.Add<T>();
    }
}
