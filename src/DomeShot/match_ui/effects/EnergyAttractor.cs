/*
 * Flies an orb along a curve from one character to another and tints the target on arrival. Start
 * launches the Fly coroutine, which sets the order: in clip, looping idle clip with movement,
 * tint, out clip, tint reset, destruction. Movement itself runs in Follow, subscribed to the
 * update event only for the flight, while the coroutine watches the distance. Player and Enemy
 * should be set before Start, since a missing player ends the flight at once.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>
    /// The training's energy orb: it flies on a curve from the dummy to the player, lights the player up on arrival
    /// and is gone after its out clip.
    /// </summary>
    public sealed class EnergyAttractor : Behaviour
    {
        /// <summary>The orb as the training makes it: its rig with the in, idle and out clips.</summary>
        public static readonly Prefab Template = new("Energy orb", static go =>
        {
            SkeletonAnimation rig = go.AddComponent<SkeletonAnimation>();
            // Without catalogue data the rig simply gets no skeleton assigned; the orb is still
            // built.
            if (SkeletonCatalog.Current.TryGet(ParticleEffectRigs.EnergyOrb, out SkeletonData data)) rig.SkeletonData = data;
            rig.SortingLayerName = MatchScene.BallLayer;
            go.AddComponent<EnergyAttractor>();
        });

        /// <summary>
        /// Arrival is judged on horizontal distance alone, in world units.
        /// </summary>
        public const float EPSILON = 0.1f;
        public static readonly Color ArrivalTint = new(1f, 235f / 255f, 4f / 255f, 1f);

        public string _idleEnergy = "idle";
        public string _inEnergy = "in";
        public string _outEnergy = "out";
        public float _speed = ParticleEffectsConfig.Current.OrbSpeed;
        public float _middlePointY = ParticleEffectsConfig.Current.OrbMiddlePointY;

        private readonly Subscriptions subs = new();
        private SkeletonAnimation _skeletonAnimation;
        private BasicCharacter _player, _enemy;
        /// <summary>
        /// Progress along the curve, from 0 at the enemy to 1 at the player, not the length of a
        /// frame.
        /// </summary>
        private float _deltaTime;

        public BasicCharacter Player { set => _player = value; }
        public BasicCharacter Enemy { set => _enemy = value; }

        protected internal override void Start()
        {
            _skeletonAnimation = GameObject.GetComponent<SkeletonAnimation>();
            _deltaTime = _speed * Time.DeltaTime;
            StartCoroutine(Fly());
        }

        protected internal override void OnDestroy() => subs.Clear();

        private IEnumerator Fly()
        {
            yield return PlayOnce(_inEnergy);
            _skeletonAnimation?.AnimationState?.SetAnimation(0, _idleEnergy, true);
            // Subscribed only after the in clip, so the orb does not move and its progress does
            // not grow while that clip plays.
            subs.On(UpdateHubEvents.UPDATE, Follow);
            while (_player != null && MathF.Abs(Transform.Position.X - _player.Transform.Position.X) > EPSILON) yield return null;
            // Stops the movement, so the orb plays its out clip where it arrived.
            subs.Clear();
            SetPlayerTint(ArrivalTint);
            yield return PlayOnce(_outEnergy);
            SetPlayerTint(Color.White);
            GameObject.Destroy(GameObject);
        }

        private IEnumerator PlayOnce(string clip)
        {
            TrackEntry entry = _skeletonAnimation?.AnimationState?.SetAnimation(0, clip, false);
            // With no rig or animation state there is nothing to wait for, and Fly goes straight
            // on to its next step.
            if (entry == null) yield break;
            while (!entry.IsComplete && _skeletonAnimation.AnimationState.GetCurrent(0) == entry) yield return null;
        }

        private void Follow()
        {
            if (_player == null || _enemy == null) return;
            Vector3 p0 = _enemy.Transform.Position, p2 = _player.Transform.Position;
            // The middle control point lies halfway between both characters at a fixed height.
            // Positions are read anew on each update, so the curve follows them as they move.
            var p1 = new Vector3((p0.X + p2.X) * 0.5f, _middlePointY, (p0.Z + p2.Z) * 0.5f);
            float t = Math.Clamp(_deltaTime, 0f, 1f);
            // Two nested lerps give a quadratic curve. With X from 4 to 0, both Y at 0, a middle
            // height of 3 and t = 0.5, the inner points are (3, 1.5) and (1, 1.5), so the orb is
            // at (2, 1.5), half the middle height.
            Transform.Position = Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);
            // Speed is a share of the curve per second, so 0.5 takes about two seconds whatever
            // the distance. Progress may pass 1; the clamp above then holds the orb at the player.
            _deltaTime += _speed * Time.DeltaTime;
        }

        private void SetPlayerTint(Color tint)
        {
            if (_player == null) return;
            SkeletonAnimation[] skeletons = _player.GameObject.GetComponentsInChildren<SkeletonAnimation>();
            // Overwrites the colour outright, so the later reset gives white and not whatever tint
            // a skeleton had before.
            for (int i = 0; i < skeletons.Length; i++) skeletons[i].Color = tint;
        }
    }
}
