using match_ui.effects;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// The skeletons of the boost effects: a few painted effect sprites on bones, keyed in code. Every rig is
    /// transparent in its setup pose, so a cleared effect shows nothing, and each clip fades out by its end.
    /// </summary>
    public static class BoostEffectRigs
    {
        private static readonly Color Clear = new(1f, 1f, 1f, 0f);
        private static readonly Color Gold = new(1f, 0.86f, 0.35f, 1f);
        private static readonly Color Cyan = new(0.45f, 0.9f, 1f, 1f);
        private static readonly Color Smoke = new(0.85f, 0.85f, 0.95f, 0.95f);
        private static readonly Color Violet = new(0.75f, 0.45f, 1f, 1f);
        private static readonly Color Portal = new(0.55f, 0.75f, 1f, 1f);

        public static void Register(SkeletonCatalog catalog)
        {
            catalog.Register(BoostEffectRigNames.BigBall, BigBall);
            catalog.Register(BoostEffectRigNames.SmallBall, SmallBall);
            catalog.Register(BoostEffectRigNames.InvisibleBall, InvisibleBall);
            catalog.Register(BoostEffectRigNames.ReverseMovement, ReverseMovement);
            catalog.Register(BoostEffectRigNames.InvisiblePlayer, InvisiblePlayer);
            catalog.Register(BoostEffectRigNames.GoalkeeperPortal, GoalkeeperPortal);
        }

        // The ball swells inside a golden ring that opens out; the growing starts as the ring passes the ball.
        private static SkeletonData BigBall()
        {
            SkeletonData d = Rig(BoostEffectRigNames.BigBall, ("ring", "fx/ring", 1f), ("glow", "fx/glow", 1.4f));
            d.AddAnimation("On", 1.0f)
                .Scale("ring", 0f, 0.4f, 0.4f).Scale("ring", 0.35f, 1.2f, 1.2f).Scale("ring", 1.0f, 2.4f, 2.4f, CurveType.Linear)
                .Tint("ring", 0f, Clear).Tint("ring", 0.15f, Gold).Tint("ring", 0.7f, Gold).Tint("ring", 1.0f, Clear)
                .Scale("glow", 0f, 0.6f, 0.6f).Scale("glow", 0.35f, 1.3f, 1.3f).Scale("glow", 1.0f, 1.8f, 1.8f)
                .Tint("glow", 0f, Clear).Tint("glow", 0.35f, new Color(1f, 0.9f, 0.5f, 0.7f)).Tint("glow", 1.0f, Clear)
                .Event(0.35f, BoostEffectRigNames.START_INCREASE_EVENT);
            return d;
        }

        // A cold ring closes in on the ball; the shrinking starts as it tightens.
        private static SkeletonData SmallBall()
        {
            SkeletonData d = Rig(BoostEffectRigNames.SmallBall, ("ring", "fx/ring", 1f), ("spark", "fx/sparkle", 0.5f));
            d.AddAnimation("On", 0.9f)
                .Scale("ring", 0f, 2.4f, 2.4f).Scale("ring", 0.3f, 1.2f, 1.2f).Scale("ring", 0.9f, 0.3f, 0.3f)
                .Tint("ring", 0f, Clear).Tint("ring", 0.12f, Cyan).Tint("ring", 0.65f, Cyan).Tint("ring", 0.9f, Clear)
                .Rotate("spark", 0f, 0f).Rotate("spark", 0.9f, 180f)
                .Tint("spark", 0f, Clear).Tint("spark", 0.3f, Cyan).Tint("spark", 0.9f, Clear)
                .Event(0.3f, BoostEffectRigNames.START_INCREASE_EVENT);
            return d;
        }

        // A puff of smoke where the ball vanished.
        private static SkeletonData InvisibleBall()
        {
            SkeletonData d = Rig(BoostEffectRigNames.InvisibleBall, ("smoke", "fx/smoke", 1.1f), ("spark", "fx/sparkle", 0.6f));
            d.AddAnimation("FXHideBall", 0.8f)
                .Scale("smoke", 0f, 0.5f, 0.5f).Scale("smoke", 0.8f, 1.9f, 1.9f)
                .Tint("smoke", 0f, Smoke).Tint("smoke", 0.8f, Clear)
                .Scale("spark", 0f, 0.4f, 0.4f).Scale("spark", 0.3f, 1.2f, 1.2f).Scale("spark", 0.8f, 0.2f, 0.2f)
                .Tint("spark", 0f, Clear).Tint("spark", 0.15f, Color.White).Tint("spark", 0.8f, Clear);
            return d;
        }

        // Swirling stars over the head of the character whose controls are swapped.
        private static SkeletonData ReverseMovement()
        {
            SkeletonData d = Rig(BoostEffectRigNames.ReverseMovement, ("swirl", "fx/stun", 1.1f), ("glow", "fx/glow", 1.3f));
            d.AddAnimation("FXReverse", 1.4f)
                .Rotate("swirl", 0f, 0f).Rotate("swirl", 0.7f, -180f).Rotate("swirl", 1.4f, -360f)
                .Scale("swirl", 0f, 0.3f, 0.3f).Scale("swirl", 0.25f, 1.1f, 1.1f).Scale("swirl", 1.4f, 0.9f, 0.9f)
                .Tint("swirl", 0f, Clear).Tint("swirl", 0.2f, Violet).Tint("swirl", 1.1f, Violet).Tint("swirl", 1.4f, Clear)
                .Tint("glow", 0f, Clear).Tint("glow", 0.3f, new Color(0.75f, 0.45f, 1f, 0.5f)).Tint("glow", 1.4f, Clear);
            return d;
        }

        // Vanishing: the smoke covers the character before it goes. Reappearing: the smoke parts as it comes back.
        private static SkeletonData InvisiblePlayer()
        {
            SkeletonData d = Rig(BoostEffectRigNames.InvisiblePlayer, ("smoke", "fx/smoke", 2.2f), ("spark", "fx/sparkle", 1.2f));
            d.AddAnimation("InvisibleOn", 0.9f)
                .Scale("smoke", 0f, 0.3f, 0.3f).Scale("smoke", 0.35f, 1.1f, 1.1f).Scale("smoke", 0.9f, 1.5f, 1.5f)
                .Tint("smoke", 0f, Clear).Tint("smoke", 0.3f, Smoke).Tint("smoke", 0.9f, Clear)
                .Tint("spark", 0f, Clear).Tint("spark", 0.35f, Color.White).Tint("spark", 0.9f, Clear)
                .Event(0.35f, BoostEffectRigNames.EXTINCTION_EVENT);
            d.AddAnimation("InvisibleOut", 0.8f)
                .Scale("smoke", 0f, 1.5f, 1.5f).Scale("smoke", 0.3f, 1.1f, 1.1f).Scale("smoke", 0.8f, 0.4f, 0.4f)
                .Tint("smoke", 0f, Clear).Tint("smoke", 0.25f, Smoke).Tint("smoke", 0.8f, Clear)
                .Tint("spark", 0f, Clear).Tint("spark", 0.3f, Color.White).Tint("spark", 0.8f, Clear)
                .Event(0.3f, BoostEffectRigNames.APPEARANCE_EVENT);
            return d;
        }

        // The portal opens, the goalkeeper flies out of it and drops, then the portal closes.
        private static SkeletonData GoalkeeperPortal()
        {
            SkeletonData d = Rig(BoostEffectRigNames.GoalkeeperPortal, ("portal", "fx/teleport", 2.4f), ("glow", "fx/glow", 3f));
            d.AddAnimation(GoalkeeperAppearAnimation.APPEAR_ANIMATION_NAME, 2.0f)
                .Scale("portal", 0f, 0.05f, 0.05f).Scale("portal", 0.5f, 1f, 1f).Scale("portal", 1.6f, 1f, 1f).Scale("portal", 2.0f, 0.05f, 0.05f)
                .Rotate("portal", 0f, 0f).Rotate("portal", 2.0f, 540f)
                .Tint("portal", 0f, Clear).Tint("portal", 0.3f, Portal).Tint("portal", 1.6f, Portal).Tint("portal", 2.0f, Clear)
                .Tint("glow", 0f, Clear).Tint("glow", 0.5f, new Color(0.55f, 0.75f, 1f, 0.6f)).Tint("glow", 2.0f, Clear)
                .Event(0.5f, GoalkeeperAppearAnimation.PORTAL_OPENED_ANIMATION_EVENT_NAME)
                .Event(1.3f, GoalkeeperAppearAnimation.START_FALL_ANIMATION_EVENT_NAME);
            return d;
        }

        /// <summary>A root bone with one bone and one transparent slot per part, each showing a square sprite of that size.</summary>
        private static SkeletonData Rig(string name, params (string part, string sprite, float size)[] parts)
        {
            var d = new SkeletonData { Name = name };
            d.AddBone("root");
            SkinData skin = d.AddSkin(SkeletonData.DefaultSkinName);
            foreach ((string part, string sprite, float size) in parts)
            {
                d.AddBone(part, "root");
                d.AddSlot(part, part, part).Color = Clear;
                skin.SetAttachment(part, part, new AttachmentData { Sprite = sprite, Width = size, Height = size });
            }
            return d;
        }
    }
}
