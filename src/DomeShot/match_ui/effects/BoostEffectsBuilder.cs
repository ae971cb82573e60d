/*
 * Attaches effect objects to a ball or a character and hands each component the references it
 * needs. DressBall and DressCharacter are independent entry points; both get their skeletons from
 * BoostEffectSkeleton.Attach, which leaves them disabled, and place the controlling component on
 * the same object. StatusEmitter turns one config entry into a particle emitter, for the status
 * effects as well as for sleep. Nothing is played here: the attached components decide when an
 * effect shows.
 */
using System.Numerics;
using match;
using match.visuals;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>Puts the boost effects and the status-effect visuals on a match ball and on a character.</summary>
    public static class BoostEffectsBuilder
    {
        private const int EffectOrder = 5;

        /// <summary>
        /// Returns the two size effects for the caller to keep; the invisibility controller is
        /// attached but not returned.
        /// </summary>
        public static (BigBallAnimation big, SmallBallBoostAnimation small) DressBall(GameObject ball)
        {
            SkeletonAnimation bigSkeleton = BoostEffectSkeleton.Attach(ball.Transform, "Big ball FX", BoostEffectRigNames.BigBall, MatchScene.BallLayer, EffectOrder);
            BigBallAnimation big = bigSkeleton.GameObject.AddComponent<BigBallAnimation>();
            big._skeletonAnimation = bigSkeleton;

            SkeletonAnimation smallSkeleton = BoostEffectSkeleton.Attach(ball.Transform, "Small ball FX", BoostEffectRigNames.SmallBall, MatchScene.BallLayer, EffectOrder);
            SmallBallBoostAnimation small = smallSkeleton.GameObject.AddComponent<SmallBallBoostAnimation>();
            small._skeletonAnimation = smallSkeleton;

            // The holder is what the effect pins in place; the effect itself sits on its child.
            var holder = new GameObject("Invisible ball FX holder", ball.Transform);
            SkeletonAnimation hideSkeleton = BoostEffectSkeleton.Attach(holder.Transform, "Invisible ball FX", BoostEffectRigNames.InvisibleBall, MatchScene.BallLayer, EffectOrder);
            InvisibleBallAnimationController hide = hideSkeleton.GameObject.AddComponent<InvisibleBallAnimationController>();
            // The controller sits two levels below the ball, so it is given the ball directly.
            hide._ball = ball;
            hide._skeletonAnimation = hideSkeleton;
            return (big, small);
        }

        /// <summary>
        /// Adds components on each call without looking for earlier ones, so call it once per
        /// character.
        /// </summary>
        public static void DressCharacter(GameObject go, BasicCharacter character, bool isPlayer)
        {
            BoostEffectsConfig config = BoostEffectsConfig.Current;
            SkeletonAnimation reverseSkeleton = BoostEffectSkeleton.Attach(go.Transform, "Reverse FX", BoostEffectRigNames.ReverseMovement, MatchScene.CharactersLayer, EffectOrder);
            reverseSkeleton.Transform.LocalPosition = new Vector3(0f, config.ReverseMarkHeight, 0f);
            ReverseMovementBoostAnimationController reverse = reverseSkeleton.GameObject.AddComponent<ReverseMovementBoostAnimationController>();
            reverse._character = character;
            reverse._skeletonAnimation = reverseSkeleton;

            SkeletonAnimation invisibleSkeleton = BoostEffectSkeleton.Attach(go.Transform, "Invisible player FX", BoostEffectRigNames.InvisiblePlayer, MatchScene.CharactersLayer, EffectOrder);
            InvisiblePlayerBoostAnimation invisible = invisibleSkeleton.GameObject.AddComponent<InvisiblePlayerBoostAnimation>();
            invisible._character = character;
            invisible._skeletonAnimation = invisibleSkeleton;
            // The controller's default position and the actual starting position come from the
            // same value and should be changed together.
            invisible._defaultPosition = new Vector2(0f, config.InvisiblePuffHeight);
            invisible.Transform.LocalPosition = new Vector3(invisible._defaultPosition, 0f);

            var sfxRoot = new GameObject("Status effects", go.Transform);
            SfxControl sfx = sfxRoot.AddComponent<SfxControl>();
            for (int i = 0; i < config.StatusEffects.Count; i++)
            {
                BoostEffectsConfig.StatusEffect e = config.StatusEffects[i];
                // The list keeps the config's order, and each entry pairs the effect's name with
                // its own emitter under the shared root.
                sfx._sfxList.Add(new SfxItem { SfxName = e.Name, Sfx = StatusEmitter(sfxRoot.Transform, e) });
            }
            // SfxControl was added to the root while its list was still empty; switching the root
            // off and on gives any enable callback another run with the list filled.
            sfxRoot.SetActive(false);
            sfxRoot.SetActive(true);

            CharacterParticlesController particles = isPlayer
                ? go.AddComponent<PlayerParticlesController>()
                : go.AddComponent<EnemyParticlesController>();
            // Prefers the controller the character already holds and otherwise looks for one on
            // the object itself.
            particles._combatController = character.CombatController ?? go.GetComponent<combat.BaseCombatController>();
            // Sleep hangs directly from the character, outside the status root, and starts
            // inactive; it is reached through the particles list instead of SfxControl.
            ParticleEmitter sleep = StatusEmitter(go.Transform, config.Sleep);
            sleep.GameObject.SetActive(false);
            particles._particles.Add(new CharacterParticlesController.Particle { Type = ParticleType.Sleep, ParticleSystem = sleep });
        }

        /// <summary>
        /// Builds an emitter that waits to be played, raised above the parent's origin by the
        /// entry's height.
        /// </summary>
        private static ParticleEmitter StatusEmitter(Transform parent, BoostEffectsConfig.StatusEffect e)
        {
            var go = new GameObject(e.Name.ToString(), parent);
            go.Transform.LocalPosition = new Vector3(0f, e.Height, 0f);
            ParticleEmitter p = go.AddComponent<ParticleEmitter>();
            p.PlayOnAwake = false;
            p.SpriteId = e.Sprite;
            // Reads red, green, blue and alpha by index, so the entry's Color needs at least four
            // numbers.
            p.StartColor = new Color(e.Color[0], e.Color[1], e.Color[2], e.Color[3]);
            p.EmissionRate = e.Rate;
            // The configured values are upper limits and each particle varies below them: a
            // Lifetime of 2 gives 1.4 to 2, a Speed of 2 gives 1 to 2.
            p.StartLifetime = new FloatRange(e.Lifetime * 0.7f, e.Lifetime);
            p.StartSpeed = new FloatRange(e.Speed * 0.5f, e.Speed);
            p.StartSize = new FloatRange(e.Size * 0.7f, e.Size);
            p.ShapeRadius = e.Radius;
            p.ConeAngle = 40f;
            // Together with the colour factor below, particles shrink to 40 percent of their size
            // and fade to transparent while keeping their tint.
            p.EndSizeFactor = 0.4f;
            p.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            // This cap can outweigh the configured rate: Rate 20 with Lifetime 2 would keep at
            // least 20 * 1.4 = 28 particles alive, but 24 is the limit.
            p.MaxParticles = 24;
            // Local space makes particles already emitted move along with the character instead of
            // trailing behind.
            p.SimulationSpace = SimulationSpace.Local;
            p.SortingLayerName = MatchScene.CharactersLayer;
            p.SortingOrder = EffectOrder;
            return p;
        }
    }
}
