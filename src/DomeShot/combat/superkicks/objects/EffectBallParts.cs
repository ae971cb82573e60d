/*
 * Builds in code the objects behind the effect balls. DressBall hangs three groups under the match
 * ball, namely particle displays, a rocket skeleton in a turning holder and the trigger colliders,
 * and wires them into the BallEffectController it returns. Register puts the magnet template in
 * the pool, and BuildMagnet fills each object made from it. Sizes and names come from
 * EffectBallValues.Current and looks from BoostEffectsConfig.Current, read at build time, so later
 * changes there do not reach the radii and emitter settings already copied.
 */
using System.Numerics;
using core.pool;
using match;
using match_ui.effects;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.skeleton;

namespace combat.superkicks.objects
{
    /// <summary>Puts the effect-ball parts on the match ball and the magnet and blast templates in the pool.</summary>
    public static class EffectBallParts
    {
        private const int EffectOrder = 6;
        /// <summary>
        /// Filters the configured status effects: one whose name is missing here gets no emitter on
        /// the ball, even if the config describes it.
        /// </summary>
        private static readonly SfxName[] BallDisplays = { SfxName.Lightning, SfxName.LightningEnemy, SfxName.Explosion };

        /// <summary>
        /// Holds the build method rather than a finished object, so the values BuildMagnet reads
        /// are looked up when it runs.
        /// </summary>
        public static readonly Prefab MagnetTemplate = new("Magnet ball", BuildMagnet);

        public static void Register(PoolManager pool)
        {
            pool.AddPoolItem(MagnetTemplate);
        }

        /// <summary>The ball's displays, its rocket picture and the effect controller with its two colliders.</summary>
        public static BallEffectController DressBall(GameObject ball, float ballRadius)
        {
            EffectBallValues values = EffectBallValues.Current;
            var displays = new GameObject("Effect ball displays", ball.Transform);
            SfxControl sfx = displays.AddComponent<SfxControl>();
            BoostEffectsConfig config = BoostEffectsConfig.Current;
            for (int i = 0; i < config.StatusEffects.Count; i++)
            {
                BoostEffectsConfig.StatusEffect e = config.StatusEffects[i];
                // IndexOf gives -1 for a name outside the list. The emitters keep the config's
                // order, and a name configured twice would be added twice.
                if (Array.IndexOf(BallDisplays, e.Name) >= 0) sfx._sfxList.Add(new SfxItem { SfxName = e.Name, Sfx = Emitter(displays.Transform, e) });
            }
            // The control was added to an active object while its list was still empty. Switching
            // the object off and on enables it again, now with the list filled.
            displays.SetActive(false);
            displays.SetActive(true);

            var holder = new GameObject("Rocket holder", ball.Transform);
            SkeletonAnimation rocket = BoostEffectSkeleton.Attach(holder.Transform, "Rocket", SuperKickEffectRigNames.RocketBall, MatchScene.BallLayer, EffectOrder);
            rocket.StartingAnimation = SuperKickEffectRigNames.RocketFly;
            rocket.StartingLoop = true;
            rocket.Enabled = true;
            // The component is enabled but its object is off, so the rocket stays hidden until the
            // object is activated; the looping fly animation is already set.
            rocket.GameObject.SetActive(false);
            BallEffectSkeletonController pictures = ball.AddComponent<BallEffectSkeletonController>();
            pictures._skeletonControllerItem.Add(new SkeletonControllerItem { _skeletonAnimationObject = rocket.GameObject, _skeletonAnimationName = BallEffectSkeletonName.RocketBall, _animationName = SuperKickEffectRigNames.RocketFly });
            RotateController rotate = holder.AddComponent<RotateController>();
            // The holder turns, not the skeleton, so the rocket's own transform is left alone and
            // follows as its child.
            rotate._gameObjectRotate = holder;
            pictures._rotateController = rotate;

            var effects = new GameObject("Effect ball", ball.Transform) { Layer = LayerConstants.BALL };
            var trigger = effects.AddComponent<CircleCollider2D>();
            trigger.IsTrigger = true;
            // The margin widens the ball's own radius: a ball of 0.5 with a margin of 0.25 gets a
            // trigger of 0.75. The contact circle below is sized the same way from its own margin.
            trigger.Radius = ballRadius + values.EffectTriggerMargin;
            // The second circle sits on a child object, so that BallEffectContact shares an object
            // with that collider alone.
            var contactObject = new GameObject("Effect contact", effects.Transform) { Layer = LayerConstants.BALL };
            var contact = contactObject.AddComponent<CircleCollider2D>();
            contact.IsTrigger = true;
            contact.Radius = ballRadius + values.EffectContactMargin;
            BallEffectContact reporter = contactObject.AddComponent<BallEffectContact>();

            // The controller is added while the object is off, so its enabling waits for
            // SetActive(true) below, when its fields and the reporter's link are in place. Wire
            // any new field before that call.
            effects.SetActive(false);
            BallEffectController controller = effects.AddComponent<BallEffectController>();
            controller._sfxControl = sfx;
            controller._ballEffectSkeletonController = pictures;
            controller._collider2DTriggerEffect = trigger;
            controller._collider2DEffect = contact;
            reporter._controller = controller;
            effects.SetActive(true);
            return controller;
        }

        private static void BuildMagnet(GameObject go)
        {
            SkeletonAnimation skeleton = BoostEffectSkeleton.Attach(go.Transform, "Magnet", SuperKickEffectRigNames.MagnetBall, MatchScene.CharactersLayer, EffectOrder);
            // Hidden until its object is activated; MagnetBall gets the reference through
            // _mainSkeleton.
            skeleton.GameObject.SetActive(false);
            MagnetBall magnet = go.AddComponent<MagnetBall>();
            magnet._mainSkeleton = skeleton;
            magnet._magnetAnimationName = EffectBallValues.Current.MagnetAnimationName;
        }

        /// <summary>
        /// Turns one configured effect into an emitter on its own child object, named after the
        /// effect.
        /// </summary>
        private static ParticleEmitter Emitter(Transform parent, BoostEffectsConfig.StatusEffect e)
        {
            var go = new GameObject(e.Name.ToString(), parent);
            ParticleEmitter p = go.AddComponent<ParticleEmitter>();
            // Keeps the emitter silent when the displays are switched on; it has to be started
            // explicitly.
            p.PlayOnAwake = false;
            p.SpriteId = e.Sprite;
            // The colour needs at least four numbers, in the order the Color constructor takes
            // them; a shorter array throws here.
            p.StartColor = new Color(e.Color[0], e.Color[1], e.Color[2], e.Color[3]);
            p.EmissionRate = e.Rate;
            // The configured figures are upper limits, and each particle varies below them: a
            // lifetime of 1 gives 0.7 to 1, a speed of 2 gives 1 to 2, and a size of 0.5 gives
            // 0.35 to 0.5.
            p.StartLifetime = new FloatRange(e.Lifetime * 0.7f, e.Lifetime);
            p.StartSpeed = new FloatRange(e.Speed * 0.5f, e.Speed);
            p.StartSize = new FloatRange(e.Size * 0.7f, e.Size);
            p.ShapeRadius = e.Radius;
            // Over its life a particle shrinks to 40 percent of its size and, by the zero alpha
            // below, fades out instead of vanishing at once.
            p.EndSizeFactor = 0.4f;
            p.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            // Caps dense effects: a rate of 40 with a lifetime of 1 would otherwise keep more than
            // 24 particles alive.
            p.MaxParticles = 24;
            // Local space makes the living particles travel with the ball instead of trailing
            // behind it.
            p.SimulationSpace = SimulationSpace.Local;
            p.SortingLayerName = MatchScene.BallLayer;
            p.SortingOrder = EffectOrder;
            return p;
        }
    }
}
