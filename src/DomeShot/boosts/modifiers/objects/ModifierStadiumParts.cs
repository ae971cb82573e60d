using System.Numerics;
using configs.Constants;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace boosts.modifiers.objects
{
    /// <summary>The stadium's parts the modifiers drive: the closer in front of the player's gate. Every location plays on these goals.</summary>
    public static class ModifierStadiumParts
    {
        public static GateTeleportSwitcher Build(Gates playerGate, float goalLineX)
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
