using System.Numerics;
using platform.engine;
using platform.render;
using platform.render.animation;

namespace match.visuals
{
    /// <summary>
    /// Poses a character drawn from its part sprites (legs, body, head) by the clip its animator plays: breathing
    /// when idle, a bobbing stride when running, a tuck in the air, the swing of a kick, the nod of a header, a
    /// hop for a goal and a hung head for a miss. It is the animator's target on the character's skeleton object.
    /// Angles are in the character's own frame, which faces -x; the left character's half turn mirrors them.
    /// </summary>
    public sealed class CharacterPartsPose : Behaviour, IAnimationTarget
    {
        public Transform _legs;
        public Transform _body;
        public Transform _head;

        private Vector3 _legsBase, _bodyBase, _headBase;
        private bool _captured;

        /// <summary>The clip the pose was last built from.</summary>
        public string CurrentClip { get; private set; }

        protected internal override void Awake() => Capture();

        private void Capture()
        {
            if (_captured) return;
            _captured = true;
            if (_legs != null) _legsBase = _legs.LocalPosition;
            if (_body != null) _bodyBase = _body.LocalPosition;
            if (_head != null) _headBase = _head.LocalPosition;
        }

        public void ApplyAnimation(in AnimationSample sample)
        {
            if (sample.Layer != 0) return;
            Capture();
            Pose pose = PoseOf(sample.Clip, sample.Time);
            if (sample.FromClip != null && sample.Weight < 1f)
                pose = Pose.Lerp(PoseOf(sample.FromClip, sample.FromTime), pose, sample.Weight);
            CurrentClip = sample.Clip;
            Place(_legs, _legsBase, pose.LegsLift, pose.LegsAngle, pose.LegsStretch);
            Place(_body, _bodyBase, pose.BodyLift, pose.BodyAngle, 1f);
            Place(_head, _headBase, pose.BodyLift + pose.HeadLift, pose.HeadAngle, 1f);
        }

        private static void Place(Transform part, Vector3 basePosition, float lift, float angle, float stretch)
        {
            if (part == null) return;
            part.LocalPosition = basePosition + new Vector3(0f, lift, 0f);
            part.LocalEulerAngles = new Vector3(0f, 0f, angle);
            part.LocalScale = new Vector3(1f, stretch, 1f);
        }

        public struct Pose
        {
            public float LegsLift, LegsAngle, LegsStretch, BodyLift, BodyAngle, HeadLift, HeadAngle;

            public static Pose Lerp(Pose a, Pose b, float t) => new()
            {
                LegsLift = a.LegsLift + (b.LegsLift - a.LegsLift) * t,
                LegsAngle = a.LegsAngle + (b.LegsAngle - a.LegsAngle) * t,
                LegsStretch = a.LegsStretch + (b.LegsStretch - a.LegsStretch) * t,
                BodyLift = a.BodyLift + (b.BodyLift - a.BodyLift) * t,
                BodyAngle = a.BodyAngle + (b.BodyAngle - a.BodyAngle) * t,
                HeadLift = a.HeadLift + (b.HeadLift - a.HeadLift) * t,
                HeadAngle = a.HeadAngle + (b.HeadAngle - a.HeadAngle) * t,
            };
        }

        /// <summary>The pose of a clip at a time; positive angles lean the part forward (towards -x).</summary>
        public static Pose PoseOf(string clip, float time)
        {
            var p = new Pose { LegsStretch = 1f };
            const float tau = MathF.PI * 2f;
            switch (clip)
            {
                case "run":
                    p.LegsAngle = 14f * MathF.Sin(tau * time / 0.5f);
                    p.BodyLift = 0.05f * MathF.Abs(MathF.Sin(tau * time / 0.5f));
                    p.BodyAngle = 6f;
                    p.HeadAngle = 3f;
                    break;
                case "jump":
                    p.LegsStretch = 0.85f;
                    p.LegsLift = 0.06f;
                    p.BodyAngle = -4f;
                    p.HeadAngle = -6f;
                    break;
                case "landing":
                    p.BodyLift = -0.06f;
                    p.LegsStretch = 0.9f;
                    break;
                case "kick":
                {
                    float swing = MathF.Sin(MathF.PI * Math.Clamp(time / 0.4f, 0f, 1f));
                    p.LegsAngle = 55f * swing;
                    p.LegsLift = 0.12f * swing;
                    p.BodyAngle = -10f * swing;
                    break;
                }
                case "header":
                {
                    float nod = MathF.Sin(MathF.PI * Math.Clamp(time / 0.3f, 0f, 1f));
                    p.HeadAngle = 28f * nod;
                    p.BodyAngle = 10f * nod;
                    p.HeadLift = 0.05f * nod;
                    break;
                }
                case "boost_cast":
                {
                    float wind = MathF.Sin(MathF.PI * Math.Clamp(time / 0.4f, 0f, 1f));
                    p.BodyAngle = -18f * wind;
                    p.HeadAngle = -8f * wind;
                    break;
                }
                case "win":
                {
                    float hop = MathF.Abs(MathF.Sin(tau * time / 0.5f));
                    p.BodyLift = 0.25f * hop;
                    p.LegsLift = 0.25f * hop;
                    p.HeadAngle = -10f;
                    break;
                }
                case "lose":
                    p.HeadAngle = 22f;
                    p.BodyAngle = 8f;
                    p.BodyLift = -0.04f;
                    break;
                default:
                    p.BodyLift = 0.02f * MathF.Sin(tau * time / 1.2f);
                    p.HeadLift = 0.01f * MathF.Sin(tau * time / 1.2f + 0.6f);
                    break;
            }
            return p;
        }
    }
}
