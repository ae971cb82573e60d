using System.Numerics;
using configs.Constants;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace boosts.modifiers.objects
{
    /// <summary>
    /// The stadium parts the modifiers drive: an electric curtain on each goal, the closer in front of the player's
    /// gate and the move-button swapper. Every location plays on these goals.
    /// </summary>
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

        /// <summary>The closer in front of the player's gate that sends the ball back to its spawn point.</summary>
        public static GateTeleportSwitcher BuildCloser(Gates playerGate, float goalLineX)
        {
            ModifierObjectValues.GateCloserValues v = ModifierObjectValues.Current.GateCloser;
            var holder = new GameObject("Gate closer switcher", playerGate.Transform);
            holder.Transform.Position = new Vector3(-goalLineX + v.InFrontOfLine, 0f, 0f);

            var closer = new GameObject("Gate closer", holder.Transform) { Tag = "Untagged", Layer = LayerConstants.BALL_TRIGGERS };
            closer.SetActive(false);
            closer.Transform.LocalPosition = new Vector3(0f, v.Normal.Height, 0f);
            closer.Transform.LocalScale = new Vector3(1f, v.Normal.Scale, 1f);
            SpriteRenderer look = closer.AddComponent<SpriteRenderer>();
            look.SpriteId = "fx/gate_closer";
            look.Size = new Vector2(v.Width, v.ArtHeight);
            look.SortingLayerName = MatchScene.GoalsLayer;
            look.SortingOrder = 7;
            var face = closer.AddComponent<BoxCollider2D>();
            face.IsTrigger = true;
            face.Size = new Vector2(v.Width, v.ArtHeight);
            closer.AddComponent<TeleportBall>();

            var sparks = new GameObject("Sparks", closer.Transform);
            ParticleEmitter sfx = sparks.AddComponent<ParticleEmitter>();
            sfx.SpriteId = "fx/sparkle/violet";
            sfx.PlayOnAwake = false;
            sfx.EmissionRate = 10f;
            sfx.StartLifetime = new FloatRange(0.3f, 0.6f);
            sfx.StartSize = new FloatRange(0.15f, 0.3f);
            sfx.StartSpeed = new FloatRange(0.2f, 0.8f);
            sfx.ConeAngle = 360f;
            sfx.MaxParticles = 12;
            sfx.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            sfx.SortingLayerName = MatchScene.GoalsLayer;
            sfx.SortingOrder = 8;
            // Its own sequence: building the stadium draws nothing from the match's.
            sfx.SetSeed(0x6A7E);

            GateTeleportSwitcher switcher = holder.AddComponent<GateTeleportSwitcher>();
            switcher._gateCloser = closer;
            switcher._sfx = sfx;
            switcher._normalHeight = new Vector2(v.Normal.Height, v.Normal.Scale);
            switcher._bigHeight = new Vector2(v.Big.Height, v.Big.Scale);
            switcher._smallHeight = new Vector2(v.Small.Height, v.Small.Scale);
            return switcher;
        }
    }
}
