using Parvane.Engine.Audio;

namespace Brakmoor.Features.Runtime.Buildings.Placer;

public partial class BuildingPlacer
{
    /// <summary>The ray by which the player points at things.</summary>
    [Authored]
    public sealed class RaycastSettings
    {
        public enum RaycastType
        {
            FIRST_PERSON_VIEW,
            THIRD_PERSON_VIEW,
            TOP_DOWN_VIEW,
        }

        public Camera? m_Camera;
        public RaycastType m_ViewType;
        public Transform? m_FromTransform;
        public LayerMask m_LayerMask = LayerMask.Of("Default");

        /// <summary>Finds sockets that lie behind other things too.</summary>
        public bool m_Through;

        public Vector3 m_OffsetPosition;
        public float m_Distance = 10;

        /// <summary>When not 0 the ray reaches this far, though only pieces within <see cref="m_Distance"/> can be acted on.</summary>
        public float m_MaxDistance;

        public float Reach => m_MaxDistance != 0 ? m_MaxDistance : m_Distance;

        public Transform? Caster => ThirdPerson ?? (Camera.Main ?? m_Camera)?.Transform;

        private Transform? ThirdPerson => m_ViewType == RaycastType.THIRD_PERSON_VIEW && m_FromTransform.Exists() ? m_FromTransform : null;

        /// <summary>Without a camera the ray has no direction.</summary>
        public Ray GetRay()
        {
            if (!m_Camera.Exists())
            {
                EngineLog.Warning("<b>Brakmoor</b> : BuildingPlacer component require a camera to work properly!");
                return default;
            }

            if (m_ViewType == RaycastType.TOP_DOWN_VIEW)
                return m_Camera.ScreenRay(Pointer.Position + m_OffsetPosition.XY);
            Transform from = ThirdPerson ?? m_Camera.Transform;
            return new Ray(from.Position + from.Rotation * m_OffsetPosition, m_Camera.Transform.Forward);
        }

        internal bool Cast(LayerMask layers, bool triggers, out Hit hit)
        {
            Ray ray = GetRay();
            hit = default;
            return ray.Direction != Vector3.Zero && Colliders.CastRay(ray, out hit, Reach, layers, triggers);
        }
    }

    [Authored]
    public sealed class SnappingSettings
    {
        public enum DetectionType
        {
            OVERLAP,
            RAYCAST,
        }

        public DetectionType m_Type;
        public LayerMask m_LayerMask;

        /// <summary>The most degrees between the ray and the way to a socket.</summary>
        public float m_MaxAngle = 35;
    }

    [Authored]
    public sealed class AudioSettings
    {
        public AudioSource? m_AudioSource;
        public AudioClip[] m_PlacingClips = [], m_DestroyClips = [], m_EditingClips = [];

        internal void PlayOneOf(AudioClip[] clips)
        {
            if (m_AudioSource.Exists() && clips.Length > 0)
                m_AudioSource.PlayOnce(clips[Random.Shared.Next(clips.Length)]);
        }
    }
}
