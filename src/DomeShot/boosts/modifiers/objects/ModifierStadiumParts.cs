using System.Numerics;
using configs.Constants;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace boosts.modifiers.objects
{
    /// <summary>The stadium parts the gate and button modifiers drive: an electric curtain on each goal and the move-button swapper.</summary>
    public static class ModifierStadiumParts
    {
        /// <summary>How far the curtain stands out in front of the goal line, towards the pitch.</summary>
        public const float CurtainOffset = 0.15f;
        public const float DetectorDepth = 0.5f;

        public static void Build(Gates left, Gates right, Transform managerObject, string layer, int order)
        {
            Electric(left, layer, order);
            Electric(right, layer, order);
            managerObject.GameObject.AddComponent<ChangeMoveController>();
        }

        public static ElectricGatesSwitcher Electric(Gates gates, string layer, int order)
        {
            if (gates == null || gates.FrontEdge == null) return null;
            float towardsPitch = gates.Side == GatesSide.RightGate ? -1f : 1f;
            // On the stadium's layer: the player's obstacle trigger feels the stadium, not the narrower trigger layers.
            var go = new GameObject("Electric gate " + gates.Side, gates.Transform) { Layer = LayerConstants.Environment.STADIUM };
            // Wired before it wakes: the switcher hears the events of its own side only.
            go.SetActive(false);
            Vector3 front = gates.FrontEdge.Position;
            go.Transform.Position = new Vector3(front.X + towardsPitch * CurtainOffset, front.Y, 0f);

            var effect = new GameObject("Electric curtain", go.Transform);
            effect.Transform.LocalPosition = Vector3.Zero;
            SpriteRenderer renderer = effect.AddComponent<SpriteRenderer>();
            renderer.SpriteId = "fx/electric_gate";
            renderer.SortingLayerName = layer;
            renderer.SortingOrder = order;

            // A still body of its own, so that the player's obstacle trigger is noticed by it.
            var body = go.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            body.SleepMode = RigidbodySleepMode2D.NeverSleep;
            var detector = go.AddComponent<BoxCollider2D>();
            detector.IsTrigger = true;
            detector.Size = new Vector2(DetectorDepth, 3f);

            ElectricGatesSwitcher switcher = go.AddComponent<ElectricGatesSwitcher>();
            switcher._gatesSide = gates.Side;
            switcher._gates = gates;
            switcher._leftGateParticle = effect;
            switcher._effectRenderer = renderer;
            switcher._electricDetectorCollider = detector;
            go.SetActive(true);
            return switcher;
        }
    }
}
