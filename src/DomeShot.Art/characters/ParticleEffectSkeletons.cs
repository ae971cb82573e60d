/*
 * Describes four small effects as skeleton data and hands their builders to a catalog under the
 * names from ParticleEffectRigs. Each builder follows the same path: bones, slots on those bones,
 * a default skin that gives each slot its sprite, then the animations that scale, move or tint
 * them. The links are plain strings, so a slot's attachment name must equal the one set in the
 * skin, and an animation must use the exact bone name for motion and slot name for tint.
 */
using match_ui.effects;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Art.Characters
{
    /// <summary>The small effect rigs around characters and the ball: the eye fire, the step dust and the super-kick plume.</summary>
    public static class ParticleEffectSkeletons
    {
        private const string EyeFire = ParticleEffectRigs.EyeFire;
        private const string StepDust = ParticleEffectRigs.StepDust;
        private const string Plume = ParticleEffectRigs.Plume;

        /// <summary>
        /// Passes the builder methods themselves, not finished skeletons, so nothing is built by
        /// this code until the catalog calls one. Each call returns a new SkeletonData.
        /// </summary>
        public static void Register(SkeletonCatalog catalog)
        {
            catalog.Register(EyeFire, BuildEyeFire);
            catalog.Register(StepDust, BuildStepDust);
            catalog.Register(Plume, BuildPlume);
            catalog.Register(ParticleEffectRigs.EnergyOrb, BuildEnergyOrb);
        }

        // Two flames flicker out of phase so the fire never looks still.
        private static SkeletonData BuildEyeFire()
        {
            var d = new SkeletonData { Name = EyeFire };
            d.AddBone("root");
            // Each flame has its own bone so it can be scaled and turned apart from the other; the
            // glow sits on the root and only changes colour.
            d.AddBone("outer", "root", 0f, 0.05f);
            d.AddBone("inner", "root", 0f, 0.02f);
            d.AddSlot("glow", "root", "glow");
            d.AddSlot("outer", "outer", "outer");
            d.AddSlot("inner", "inner", "inner");
            d.AddSkin(SkeletonData.DefaultSkinName)
                .SetAttachment("glow", "glow", Sprite("fx/glow", 0.5f, 0.5f, 0.5f))
                .SetAttachment("outer", "outer", Sprite("fx/fire", 0.28f, 0.42f, 0.15f))
                .SetAttachment("inner", "inner", Sprite("fx/fire", 0.16f, 0.26f, 0.15f));
            // At 0.3 the outer flame is at its tallest, 0.42 * 1.2 = 0.504, just as the inner one
            // is at its lowest, 0.26 * 0.9 = 0.234; at 0 and 0.6 it is the other way round. Keys
            // at 0.6 equal those at 0, which keeps the loop seamless.
            d.AddAnimation("fireAnim", 0.6f)
                .Scale("outer", 0f, 1f, 1f).Scale("outer", 0.3f, 0.9f, 1.2f).Scale("outer", 0.6f, 1f, 1f)
                .Scale("inner", 0f, 1.1f, 1.15f).Scale("inner", 0.3f, 1f, 0.9f).Scale("inner", 0.6f, 1.1f, 1.15f)
                .Rotate("outer", 0f, -4f).Rotate("outer", 0.3f, 4f).Rotate("outer", 0.6f, -4f)
                .Tint("glow", 0f, new Color(1f, 0.55f, 0.1f, 0.55f)).Tint("glow", 0.3f, new Color(1f, 0.7f, 0.2f, 0.8f))
                .Tint("glow", 0.6f, new Color(1f, 0.55f, 0.1f, 0.55f)).Loop = true;
            return d;
        }

        // Before its first step the puff is invisible; a step grows it and fades it out.
        private static SkeletonData BuildStepDust()
        {
            var d = new SkeletonData { Name = StepDust };
            d.AddBone("root");
            d.AddBone("left", "root", -0.12f, 0.05f);
            d.AddBone("right", "root", 0.12f, 0.05f);
            // The clear slot colour is what hides the puff while no animation tints it; the
            // animation's first tint key then makes it visible at once.
            d.AddSlot("left", "left", "puff").Color = Color.Clear;
            d.AddSlot("right", "right", "puff").Color = Color.Clear;
            d.AddSkin(SkeletonData.DefaultSkinName)
                .SetAttachment("left", "puff", Sprite("fx/dust", 0.3f, 0.3f, 0.5f))
                .SetAttachment("right", "puff", Sprite("fx/dust", 0.3f, 0.3f, 0.5f));
            // Not set to loop, unlike the fire: one run is one puff, and it ends fully
            // transparent.
            AnimationData a = d.AddAnimation("Dust_Idle", 0.45f);
            foreach (string side in new[] { "left", "right" })
            {
                // Mirrors the drift so the two puffs part: the left one's x key goes from -0.12 to
                // -0.3, the right one's from 0.12 to 0.3. Meanwhile each grows from 0.15 wide to
                // 0.42 (0.3 * 0.5 to 0.3 * 1.4).
                float dir = side == "left" ? -1f : 1f;
                a.Scale(side, 0f, 0.5f, 0.5f).Scale(side, 0.45f, 1.4f, 1.2f, CurveType.Linear)
                    .Translate(side, 0f, 0.12f * dir, 0.05f).Translate(side, 0.45f, 0.3f * dir, 0.18f)
                    .Tint(side, 0f, new Color(1f, 1f, 1f, 0.85f)).Tint(side, 0.45f, Color.Clear);
            }
            return d;
        }

        // The plume streams behind the ball; its out clip stretches it thin and fades it.
        private static SkeletonData BuildPlume()
        {
            var d = new SkeletonData { Name = Plume };
            d.AddBone("root");
            d.AddBone("tail", "root");
            d.AddSlot("glow", "root", "glow");
            d.AddSlot("tail", "tail", "tail");
            // The tail's pivot at 0.93 of its width puts about 2.23 of its 2.4 length on one side
            // of the bone, so stretching it lengthens the stream backwards and barely pushes it
            // past the ball.
            d.AddSkin(SkeletonData.DefaultSkinName)
                .SetAttachment("glow", "glow", Sprite("fx/glow", 0.9f, 0.9f, 0.5f))
                .SetAttachment("tail", "tail", Sprite("fx/trail", 2.4f, 0.6f, 0.93f));
            d.AddAnimation("SK_Plume_IDLE", 0.8f)
                .Scale("tail", 0f, 1f, 1f).Scale("tail", 0.4f, 1.15f, 0.85f).Scale("tail", 0.8f, 1f, 1f)
                .Tint("tail", 0f, new Color(1f, 0.6f, 0.15f, 1f)).Tint("tail", 0.4f, new Color(1f, 0.85f, 0.3f, 1f))
                .Tint("tail", 0.8f, new Color(1f, 0.6f, 0.15f, 1f)).Loop = true;
            // Starts from the scale and colour the idle clip has at its loop point, so a switch
            // there shows no jump. It ends with the tail 2.4 * 1.6 = 3.84 long and 0.6 * 0.2 =
            // 0.12 high, and fades the glow too, which would otherwise stay behind.
            d.AddAnimation("SK_Plume_OUT", 0.35f)
                .Scale("tail", 0f, 1f, 1f).Scale("tail", 0.35f, 1.6f, 0.2f)
                .Tint("tail", 0f, new Color(1f, 0.6f, 0.15f, 1f)).Tint("tail", 0.35f, Color.Clear)
                .Tint("glow", 0f, Color.White).Tint("glow", 0.35f, Color.Clear);
            return d;
        }

        // The orb swells in, pulses while it flies and bursts into a ring when it reaches the player.
        private static SkeletonData BuildEnergyOrb()
        {
            var d = new SkeletonData { Name = ParticleEffectRigs.EnergyOrb };
            d.AddBone("root");
            // Both slots sit on the root, so a single scale track resizes glow and core together.
            d.AddSlot("glow", "root", "glow");
            d.AddSlot("core", "root", "core");
            d.AddSkin(SkeletonData.DefaultSkinName)
                .SetAttachment("glow", "glow", Sprite("fx/glow", 1f, 1f, 0.5f))
                .SetAttachment("core", "core", Sprite("fx/circle", 0.35f, 0.35f, 0.5f));
            var gold = new Color(1f, 0.92f, 0.2f, 0.9f);
            // The three clips are meant to chain: this one ends at scale 1, where idle begins and
            // ends and where out begins. Change that value in all of them or the orb pops between
            // clips.
            d.AddAnimation("in", 0.3f).Scale("root", 0f, 0.1f, 0.1f).Scale("root", 0.3f, 1f, 1f, CurveType.Linear).Tint("glow", 0f, gold);
            d.AddAnimation("idle", 0.5f).Scale("root", 0f, 1f, 1f).Scale("root", 0.25f, 1.12f, 1.12f).Scale("root", 0.5f, 1f, 1f)
                .Tint("glow", 0f, gold).Loop = true;
            // The burst is the same two sprites growing to 2.2 times their size, the glow from 1
            // to 2.2 and the core from 0.35 to 0.77, while both fade to nothing.
            d.AddAnimation("out", 0.35f).Scale("root", 0f, 1f, 1f).Scale("root", 0.35f, 2.2f, 2.2f)
                .Tint("glow", 0f, gold).Tint("glow", 0.35f, Color.Clear).Tint("core", 0f, Color.White).Tint("core", 0.35f, Color.Clear);
            return d;
        }

        /// <summary>
        /// Width and height are in skeleton units, not pixels; pivotX is a fraction of the width,
        /// 0.5 being the middle. The vertical pivot keeps AttachmentData's default.
        /// </summary>
        private static AttachmentData Sprite(string id, float width, float height, float pivotX) =>
            new() { Sprite = id, Width = width, Height = height, PivotX = pivotX };
    }
}
