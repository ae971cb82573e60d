using combat.superkicks.objects;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// The skeletons of the super kicks' ball effects: the rocket over the ball with its flickering flame, and the
    /// magnet that hums above its user. Both are transparent in the setup pose, so a cleared one shows nothing.
    /// </summary>
    public static class SuperKickEffectRigs
    {
        private static readonly Color Clear = new(1f, 1f, 1f, 0f);
        private static readonly Color Solid = new(1f, 1f, 1f, 1f);
        private static readonly Color Flame = new(1f, 0.75f, 0.35f, 1f);
        private static readonly Color Pull = new(0.55f, 0.85f, 1f, 0.9f);

        public static void Register(SkeletonCatalog catalog)
        {
            catalog.Register(SuperKickEffectRigNames.RocketBall, RocketBall);
            catalog.Register(SuperKickEffectRigNames.MagnetBall, MagnetBall);
        }

        // The rocket is drawn pointing right with the ball as its warhead; its flame trails behind and flickers.
        private static SkeletonData RocketBall()
        {
            SkeletonData d = Rig(SuperKickEffectRigNames.RocketBall, ("trail", "fx/rocket_trail", 1.2f), ("rocket", "fx/rocket_ball", 1.5f));
            d.Bones[d.Bones.Count - 2].X = -0.9f;
            d.AddAnimation(SuperKickEffectRigNames.RocketFly, 0.24f)
                .Tint("rocket", 0f, Solid).Tint("rocket", 0.24f, Solid)
                .Tint("trail", 0f, Flame).Tint("trail", 0.12f, Solid).Tint("trail", 0.24f, Flame)
                .Scale("trail", 0f, 1f, 0.85f).Scale("trail", 0.12f, 1.25f, 1.05f).Scale("trail", 0.24f, 1f, 0.85f);
            return d;
        }

        // The magnet bobs and its pull rings shrink toward it, over and over while it holds the ball.
        private static SkeletonData MagnetBall()
        {
            SkeletonData d = Rig(SuperKickEffectRigNames.MagnetBall, ("rings", "fx/magnet_pull", 1.4f), ("magnet", "fx/magnet", 1f));
            d.AddAnimation(SuperKickEffectRigNames.MagnetPull, 0.5f)
                .Tint("magnet", 0f, Solid).Tint("magnet", 0.5f, Solid)
                .Translate("magnet", 0f, 0f, 0f).Translate("magnet", 0.25f, 0f, 0.08f).Translate("magnet", 0.5f, 0f, 0f)
                .Scale("rings", 0f, 1.3f, 1.3f).Scale("rings", 0.5f, 0.5f, 0.5f)
                .Tint("rings", 0f, Clear).Tint("rings", 0.15f, Pull).Tint("rings", 0.5f, Clear);
            return d;
        }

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
