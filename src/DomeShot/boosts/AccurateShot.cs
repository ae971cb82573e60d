/*
 * Holds the super kick from charge to launch. The spell wakes inactive, and the charge event for
 * its own caster arms it. ExecuteSpell then announces the shot, which gives a listener the chance
 * to supply model and target through InitProperties, and passes the ball to ShotBallToTarget,
 * which solves for the launch speed and sets the velocity. Only a completed shot disarms the spell
 * again.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.logging;
using match;
using platform.engine;
using platform.physics;

namespace boosts
{
    /// <summary>
    /// The default super kick's shot: usable once the caster's super kick is charged, it launches the ball on an arc
    /// into the attacked gate. It runs no timers. Asked without a target or a ball it refuses and stays usable.
    /// </summary>
    public sealed class AccurateShot : BasicSpell
    {
        public const float EXTRA_ELEVATION_RADIANS = 0.13962634f;
        public const float MIN_SPEED = 10f;
        public const float MAX_SPEED = 20f;

        public Transform _target;
        private readonly Subscriptions _chargeSubs = new();

        public bool IsStaticFieldsSet => _target != null;

        protected internal override void Awake()
        {
            base.Awake();
            _isActive = false;
        }

        public override void AddListeners()
        {
            base.AddListeners();
            _chargeSubs.On<int>(MagicSpellEvents.SUPER_KICK_ACTIVATE, SkillCharged);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _chargeSubs.Clear();
        }

        public void SkillCharged(int id)
        {
            // The event reaches every listening spell, so the id decides whose kick was charged.
            if (_character != null && id == _character.GameObject.GetInstanceID()) _isActive = true;
        }

        public override void InitProperties(MagicSpellModel model)
        {
            base.InitProperties(model);
            // The first target stays: a later model does not replace it.
            if (_target == null && model is AccurateShotModel shot) _target = shot.target;
        }

        public override bool ExecuteSpell()
        {
            if (_character == null || _character.IsBlocked) return false;
            if (!_isActive)
            {
                // In training a refused attempt arms the spell, so the next call can shoot.
                if (BaseGameManager.Instance != null && BaseGameManager.Instance.IsTraining) _isActive = true;
                return false;
            }
            // Raised before the target and model are checked, because the answer to it can fill in
            // both; checking first would refuse a spell that has yet to receive them.
            EventManager<AccurateShotSpell>.Invoke(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, new AccurateShotSpell(this));
            if (_target == null) return false;
            if (_model is not AccurateShotModel model || model.rbBall == null)
            {
                CustomLog.SendError("Wrong spellModel!");
                return false;
            }
            CharacterInGameStatistics.TrackSuperKick(_character.Type);
            Vector3 t = _target.Position;
            ShotBallToTarget(model.rbBall, new Vector3(t.X, t.Y + MatchConfig.EnvironmentRatios.GateTargetPositionY, 0f));
            _isActive = false;
            return true;
        }

        /// <summary>Launches a ball at a point: eight degrees above the line to it, at 10 to 20 units a second.</summary>
        public static void ShotBallToTarget(Rigidbody2D body, Vector3 target)
        {
            if (body == null) return;
            Vector2 p = body.Position;
            float dx = target.X - p.X, dy = target.Y - p.Y;
            float distance = MathF.Sqrt(dx * dx + dy * dy + target.Z * target.Z);
            float theta = (distance > 0f ? MathF.Asin(Math.Clamp(dy / distance, -1f, 1f)) : 0f) + EXTRA_ELEVATION_RADIANS;
            float d = MathF.Sqrt(dx * dx + target.Z * target.Z);
            float g = Physics2D.Gravity.Length();
            // The speed at which a throw at angle theta passes through the target. With gravity
            // 9.81 and a target 10 units away at the same height, it is sqrt(490.5 / 1.405) /
            // 0.990, about 18.9, within the limits. Where the clamp changes the speed, the arc no
            // longer passes exactly through the point.
            float v = 1f / MathF.Cos(theta) * MathF.Sqrt(0.5f * g * d * d / (d * MathF.Tan(theta) + p.Y - target.Y));
            v = Math.Clamp(v, MIN_SPEED, MAX_SPEED);
            Vector2 velocity = d < 1e-15f
                ? new Vector2(0f, v * MathF.Sin(theta))
                : new Vector2(MathF.Sign(dx) * v * MathF.Cos(theta), v * MathF.Sin(theta));
            // A ball already on the target gives 0/0, and NaN passes through the clamp; the ball
            // then keeps its velocity.
            if (float.IsFinite(velocity.X) && float.IsFinite(velocity.Y)) body.Velocity = velocity;
        }
    }
}
