using System.Numerics;
using configs.Constants;
using platform.engine;
using platform.physics;

namespace match.arc
{
    /// <summary>
    /// The kick and header arcs a character template carries, where they sit on the body and the colour each
    /// draws in; and the two colour rings of the match scene.
    /// </summary>
    public static class CharacterArcs
    {
        public static readonly Color HeadColor = new(0.35f, 0.75f, 1f);
        public static readonly Color UpperFootColor = new(1f, 0.78f, 0.2f);
        public static readonly Color LowerFootColor = new(1f, 0.42f, 0.16f);

        /// <summary>Adds the three arcs to a character; a goalkeeper's arcs kick without waiting for a request.</summary>
        public static void Add(GameObject root, BasicCharacter character, bool goalkeeper = false)
        {
            // The template faces -x, so the feet's arcs sit a little in front of the legs.
            character._headArcs.Add(Arc(root, character, ArcShot.BodyPartArc.Head, new Vector2(0f, 1.65f), HeadColor, goalkeeper));
            character._footArcs.Add(Arc(root, character, ArcShot.BodyPartArc.UpperFoot, new Vector2(-0.2f, 0.5f), UpperFootColor, goalkeeper));
            character._footArcs.Add(Arc(root, character, ArcShot.BodyPartArc.LowerFoot, new Vector2(-0.2f, 0.3f), LowerFootColor, goalkeeper));
        }

        private static ArcShot Arc(GameObject root, BasicCharacter character, ArcShot.BodyPartArc part, Vector2 local, Color color, bool goalkeeper)
        {
            var go = new GameObject("Arc " + part, root.Transform) { Layer = LayerConstants.BALL_TRIGGERS };
            // Switched on only once it knows its body part: the arc sizes itself and listens when enabled.
            go.SetActive(false);
            go.Transform.LocalPosition = new Vector3(local, 0f);
            var circle = go.AddComponent<CircleCollider2D>();
            circle.IsTrigger = true;
            ArcShot arc = goalkeeper ? go.AddComponent<GoalKeeperArcShot>() : go.AddComponent<ArcShot>();
            arc._basicCharacter = character;
            arc._bodyPartArc = part;
            arc._arcColor = color;
            arc._alwaysShowArc = true;
            go.SetActive(true);
            return arc;
        }

        /// <summary>One colour ring above each side's spawn point.</summary>
        public static void AddRings(Vector3 leftSpawn, Vector3 rightSpawn)
        {
            Ring("Left arc colour", leftSpawn + RingOffset);
            Ring("Right arc colour", rightSpawn + RingOffset);
        }

        private static readonly Vector3 RingOffset = new(0f, 3.2f, 0f);

        private static void Ring(string name, Vector3 position)
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            go.AddComponent<ShowArcColor>();
        }
    }
}
