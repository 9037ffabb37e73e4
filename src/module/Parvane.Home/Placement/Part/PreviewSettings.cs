namespace Brakmoor.Features.Runtime.Buildings.Part;

public partial class BuildingPart
{
    /// <summary>How a piece moves and looks while it follows the finger.</summary>
    [Authored]
    public sealed class PreviewSettings
    {
        public enum AxisType
        {
            Forward,
            Backward,
            Left,
            Right,
            Up,
            Down,
        }

        public enum MovementType
        {
            NORMAL,
            SMOOTH,
            GRID,
        }

        public enum TransitionType
        {
            NONE,
            FADE,
            PULSE,
            FLASH,
        }

        /// <summary>The Euler degrees that one press of the rotate button adds.</summary>
        public Vector3 m_RotateAxis = new(0, 90, 0);

        /// <summary>Turns <see cref="m_RotateAccordingAxis"/> to the normal of the surface under the finger.</summary>
        public bool m_RotateAccordingAngle;
        public AxisType m_RotateAccordingAxis;
        public bool m_CanRotateOnSocket;

        /// <summary>Turns with the ray caster's yaw.</summary>
        public bool m_LockRotation;

        /// <summary>The next preview starts unturned.</summary>
        public bool m_ResetRotation;

        public bool m_ClampRotation;
        public Vector3 m_ClampMinRotation, m_ClampMaxRotation;

        public Vector3 m_OffsetPosition;

        /// <summary>Lifts the piece by <see cref="m_PreviewElevationHeight"/> along the surface's normal.</summary>
        public bool m_PreviewElevation;
        public float m_PreviewElevationHeight;

        public bool m_ClampPosition;
        public Vector3 m_ClampMinPosition, m_ClampMaxPosition;

        /// <summary>Stays at the last placeable position instead of following the finger to an unplaceable one.</summary>
        public bool m_CanMovingIfPlaceable;

        public MovementType m_Type;
        public float m_MovementGridSize = 1;
        public float m_MovementGridOffset;
        public float m_MovementSmoothTime = 0.1f;

        public bool m_Indicator;
        public IndicatorSettings m_IndicatorSettings = new();

        /// <summary>Inactive while the piece is a preview or queued.</summary>
        public List<SceneObject> m_DisableObjects = [];

        /// <summary>Disabled while the piece is a preview or queued.</summary>
        public List<Component> m_DisableBehaviours = [];

        // Templates may carry these three, but the state shows on the outline and the materials are left alone.
        public Material? m_Material;
        public List<Renderer> m_IgnoreRenderers = [];
        public TransitionType m_Transition;

        public Color m_PlacingColor = Color.Green;
        public Color m_EditingColor = Color.Blue;
        public Color m_DestroyingColor = Color.Red;

        /// <summary>The rotation that lays <see cref="m_RotateAccordingAxis"/> along a normal, as upright as it can be.</summary>
        internal Quaternion AlignedWith(Vector3 normal) => m_RotateAccordingAxis switch
        {
            AxisType.Forward => Rotations.Look(normal),
            AxisType.Backward => Rotations.Look(-normal),
            AxisType.Left => Rotations.Look(normal) * Rotations.Euler(0, 90, 0),
            AxisType.Right => Rotations.Look(normal) * Rotations.Euler(0, -90, 0),
            AxisType.Up => Rotations.FromTo(Vector3.Up, normal),
            _ => Rotations.FromTo(Vector3.Down, normal),
        };

        /// <summary>Where a preview at <paramref name="current"/> goes in this frame when the finger points at a surface.</summary>
        internal Vector3 PositionFor(Vector3 point, Vector3 normal, Vector3 current)
        {
            Vector3 target = point + m_OffsetPosition + (m_PreviewElevation ? normal * m_PreviewElevationHeight : default);
            target = m_Type switch
            {
                MovementType.GRID when m_MovementGridSize > 0 => OnGrid(target, normal),
                MovementType.SMOOTH when m_MovementSmoothTime > 0 => Towards(current, target),
                _ => target,
            };
            return m_ClampPosition ? Vector3.Clamp(target, m_ClampMinPosition, m_ClampMaxPosition) : target;
        }

        /// <summary>Angles count from -180 to 180 here, so that a range may lie around zero.</summary>
        internal Vector3 Clamped(Vector3 euler)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                (float min, float max) = (m_ClampMinRotation[axis], m_ClampMaxRotation[axis]);
                float middle = (min + max) / 2;
                euler[axis] = MathF.Min(MathF.Max(middle + Scalar.Turn(middle, euler[axis]), min), max);
            }

            return euler;
        }

        // Only within the surface: a piece must neither sink into it nor hover.
        private Vector3 OnGrid(Vector3 point, Vector3 normal)
        {
            var offset = new Vector3(m_MovementGridOffset);
            Vector3 snapped = Vector3.Round((point - offset) / m_MovementGridSize) * m_MovementGridSize + offset;
            return point + (snapped - point).OnPlane(normal);
        }

        // The least speed makes it arrive; the floating panel waits for it to stand still.
        private Vector3 Towards(Vector3 from, Vector3 to)
        {
            const float LeastSpeed = 0.3f;
            float share = 1 - MathF.Exp(-3 * Time.Delta / m_MovementSmoothTime);
            return from.Approach(to, MathF.Max(Vector3.Distance(from, to) * share, LeastSpeed * Time.Delta));
        }
    }

    /// <summary>A marker that is shown with the preview only, such as an arrow for the piece's front.</summary>
    [Authored]
    public sealed class IndicatorSettings
    {
        public SceneObject? m_Object;
        public Color m_Color = Color.White;
        public Vector3 m_OffsetPosition, m_OffsetRotation, m_OffsetScale = Vector3.One;
    }
}
