using combat.superkicks.objects;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// The rigs of the thrown super kicks. The grenade idles, swells and flashes red through its countdown and
    /// bursts; the bottle burns at its neck while it flies and shatters into flame.
    /// </summary>
    public static class ThrownObjectRigs
    {
        private static readonly Color Clear = new(1f, 1f, 1f, 0f);
        private static readonly Color Warning = new(1f, 0.35f, 0.25f, 1f);
        private static readonly Color Fire = new(1f, 0.75f, 0.3f, 1f);

        public static void Register(SkeletonCatalog catalog)
        {
            catalog.Register(ThrownRigNames.Grenade, Grenade);
            catalog.Register(ThrownRigNames.Molotov, Molotov);
        }

        private static SkeletonData Grenade()
        {
            var d = new SkeletonData { Name = ThrownRigNames.Grenade };
            d.AddBone("root");
            d.AddBone("body", "root");
            d.AddBone("blast", "root");
            d.AddSlot("body", "body", "body");
            d.AddSlot("flash", "body", "flash").Color = Clear;
            d.AddSlot("blast", "blast", "blast").Color = Clear;
            d.AddSkin(SkeletonData.DefaultSkinName)
                .SetAttachment("body", "body", Natural("proj/grenade", GrenadeBodyDrop))
                .SetAttachment("flash", "flash", Sprite("fx/glow", 1.3f, 1.3f))
                .SetAttachment("blast", "blast", Sprite("fx/explosion", 2.4f, 2.4f));
            d.AddAnimation(ThrownRigNames.GRENADE_IDLE, 1.2f)
                .Rotate("body", 0f, -6f).Rotate("body", 0.6f, 6f).Rotate("body", 1.2f, -6f);
            // Five flashes, one for each tick of the countdown.
            AnimationData countdown = d.AddAnimation(ThrownRigNames.GRENADE_IDLE_END, 1.0f)
                .Scale("body", 0f, 1f, 1f).Scale("body", 1.0f, 1.2f, 1.2f);
            for (int i = 0; i < 5; i++)
                countdown.Tint("flash", i * 0.2f, Warning).Tint("flash", i * 0.2f + 0.1f, Clear);
            d.AddAnimation(ThrownRigNames.GRENADE_BOOM, 0.6f)
                .Scale("body", 0f, 1.2f, 1.2f).Scale("body", 0.1f, 0f, 0f)
                .Scale("blast", 0f, 0.2f, 0.2f).Scale("blast", 0.25f, 1.2f, 1.2f).Scale("blast", 0.6f, 1.5f, 1.5f)
                .Tint("blast", 0f, Color.White).Tint("blast", 0.4f, Color.White).Tint("blast", 0.6f, Clear);
            return d;
        }

        private static SkeletonData Molotov()
        {
            var d = new SkeletonData { Name = ThrownRigNames.Molotov };
            d.AddBone("root");
            d.AddBone("bottle", "root");
            d.AddBone("fire", "bottle", 0f, 0.66f);
            d.AddBone("burst", "root");
            d.AddSlot("bottle", "bottle", "bottle");
            d.AddSlot(ThrownRigNames.MOLOTOV_FIRE_SLOT, "fire", "fire");
            d.AddSlot("burst", "burst", "burst").Color = Clear;
            d.AddSkin(SkeletonData.DefaultSkinName)
                .SetAttachment("bottle", "bottle", Natural("proj/bottle", BottleGlassDrop))
                .SetAttachment(ThrownRigNames.MOLOTOV_FIRE_SLOT, "fire", Sprite("fx/fire", 0.4f, 0.56f))
                .SetAttachment("burst", "burst", Sprite("fx/fire", 1.2f, 1.1f));
            d.AddAnimation(ThrownRigNames.MOLOTOV_IDLE, 0.5f)
                .Scale("fire", 0f, 1f, 1f).Scale("fire", 0.25f, 0.85f, 1.25f).Scale("fire", 0.5f, 1f, 1f);
            d.AddAnimation(ThrownRigNames.MOLOTOV_BREAKING, 0.6f)
                .Scale("bottle", 0f, 1f, 1f).Scale("bottle", 0.08f, 0f, 0f)
                .Tint(ThrownRigNames.MOLOTOV_FIRE_SLOT, 0f, Clear)
                .Scale("burst", 0f, 0.3f, 0.3f).Scale("burst", 0.3f, 1.3f, 1.1f).Scale("burst", 0.6f, 1.5f, 1.4f)
                .Tint("burst", 0f, Fire).Tint("burst", 0.4f, Fire).Tint("burst", 0.6f, Clear);
            return d;
        }

        private static AttachmentData Sprite(string id, float width, float height) => new() { Sprite = id, Width = width, Height = height };

        // The grenade and the bottle are drawn at the size they are painted at, so their outline is as thick as on
        // every other sprite; each is raised by how far its painted body lies below the picture's centre, so the body
        // turns about the bone (where the thrown object's collider stands).
        private static AttachmentData Natural(string id, float drop) => new() { Sprite = id, Y = drop };

        /// <summary>Metres the grenade's body is painted below the middle of its picture.</summary>
        private const float GrenadeBodyDrop = 0.1f;

        /// <summary>Metres the bottle's glass is painted below the middle of its picture.</summary>
        private const float BottleGlassDrop = 0.16f;
    }
}
