/*
 * Builds effect objects at run time and parents them to a character or a ball, so they move with
 * it. Each skeleton effect goes through Rig, which adds and sets up the SkeletonAnimation before
 * the component that plays it is added. The methods do not check for earlier effects, so each
 * should be called once per character or ball.
 */
using System.Numerics;
using match;
using platform.engine;
using platform.render.skeleton;
using platform.ui;
using ui.widgets;

namespace match_ui.effects
{
    /// <summary>Puts the character effects (eye fire, step dust, charge aura) on a character and the plume on a ball.</summary>
    public static class ParticleEffectsBuilder
    {
        private static readonly Vector3[] EyeOffsets = { new(-0.11f, 0.08f, 0f), new(0.11f, 0.08f, 0f) };
        private static readonly Vector3 HeadFallback = new(0f, 1.6f, 0f);

        public static void AddToCharacter(BasicCharacter character, Transform head)
        {
            GameObject go = character.GameObject;
            for (int i = 0; i < EyeOffsets.Length; i++)
            {
                // Without a head the eyes hang on the character's root, and HeadFallback lifts
                // them to about head height: 1.6 + 0.08 = 1.68 above it.
                var eye = new GameObject("Overpowered eye " + i, head ?? go.Transform);
                eye.Transform.LocalPosition = head != null ? EyeOffsets[i] : HeadFallback + EyeOffsets[i];
                Rig(eye, ParticleEffectRigs.EyeFire, CharacterOverpoweredAnimation.BASE_SORT_ORDER);
                eye.AddComponent<CharacterOverpoweredAnimation>();
            }

            var dust = new GameObject("Dust", go.Transform);
            Rig(dust, ParticleEffectRigs.StepDust, 1);
            dust.AddComponent<CharacterDustAnimation>()._character = character;

            RectTransform aura = RectTransform.CreateAnchored("Super kick aura", go.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1.2f, 0.15f));
            aura.GameObject.AddComponent<Slider>();
            aura.GameObject.AddComponent<UIScaleAnimation>();
            // The instance id ties the aura to this one character, as several may be in the match.
            aura.GameObject.AddComponent<SuperKickCooldownAura>().SetCharacterInstanceId(go.GetInstanceID());
            // Switched off last, once the aura has all its components and its character's id.
            aura.GameObject.SetActive(false);
        }

        public static BallSuperKickAnimation AddToBall(GameObject ball)
        {
            // The extra level gives the plume a parent of its own between it and the ball, so that
            // parent can be turned or moved without touching the ball.
            var holder = new GameObject("Super kick plume holder", ball.Transform);
            var plume = new GameObject("Super kick plume", holder.Transform);
            Rig(plume, ParticleEffectRigs.Plume, -1, MatchScene.BallLayer);
            BallSuperKickAnimation animation = plume.AddComponent<BallSuperKickAnimation>();
            animation._ball = ball;
            return animation;
        }

        private static void Rig(GameObject go, string rigName, int order, string layer = MatchScene.CharactersLayer)
        {
            SkeletonAnimation rig = go.AddComponent<SkeletonAnimation>();
            // An unregistered name is no error: the object keeps a SkeletonAnimation without data,
            // and its layer and order are still set.
            if (SkeletonCatalog.Current.TryGet(rigName, out SkeletonData data)) rig.SkeletonData = data;
            rig.SortingLayerName = layer;
            rig.SortingOrder = order;
        }
    }
}
