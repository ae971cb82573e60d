using configs.Constants;
using core.eventsystem;
using match;
using match.visuals;
using platform.engine;
using platform.physics;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The growing ring of a grenade's blast: it knocks the thrower's opponent down unless a raised shield faces
    /// the blast, and blows the ball away with an upward push.
    /// </summary>
    public class BlastWave : Behaviour
    {
        public float _explosionForce;
        public float _explosionForceBall;
        public float _upliftBall;
        public float _explosionRadius;
        public bool _isPlayer;

        // A character touches the ring with every body part; it is caught once per blast.
        private readonly HashSet<Rigidbody2D> _caught = new();

        protected internal override void OnEnable() => _caught.Clear();

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null) return;
            if (Tagged(other, TagConstants.CharacterTags.AI_GOALKEEPER))
            {
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
                return;
            }
            BasicCharacter victim = UniqueSuperKick.User(!_isPlayer);
            string victimTag = _isPlayer ? TagConstants.CharacterTags.AI_TAG : TagConstants.CharacterTags.PLAYER_TAG;
            if (victim != null && Tagged(other, victimTag))
            {
                Rigidbody2D body = victim.Rigidbody;
                if (body != null && _caught.Add(body)) ExplosionCharacter(victim, body, _explosionForce / 10f, _explosionRadius);
                return;
            }
            if (other.GameObject.Tag == TagConstants.BallTags.BALL_TAG || other.GameObject.Tag == TagConstants.BallTags.FAKE_BALL_TAG)
            {
                Rigidbody2D ball = BaseGameManager.Instance?.Ball?.Rigidbody;
                if (ball == null || !_caught.Add(ball)) return;
                ball.AddExplosionForce(_explosionForceBall, Transform.Position, _explosionRadius, _upliftBall);
                EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(boosts.MultipleBallsBoost));
            }
        }

        public void ExplosionCharacter(BasicCharacter victim, Rigidbody2D body, float force, float radius)
        {
            body.AddExplosionForce(force, Transform.Position, radius);
            float x = Transform.Position.X, victimX = victim.Transform.Position.X;
            bool inFront = _isPlayer ? x - victimX >= 0f : victimX - x >= 0f;
            // A victim whose raised shield faces the blast only feels the push.
            if (!inFront && victim.IsShield) return;
            ReceiveDamage(victim, inFront);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_GRENADE, _isPlayer);
            if (_isPlayer)
            {
                EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
                EventManager.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE);
            }
            else EventManager.Invoke(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE);
        }

        /// <summary>Knocks the victim down with a full hit, the fall mirrored when the blast is in front of it.</summary>
        public virtual void ReceiveDamage(BasicCharacter victim, bool check) =>
            victim.GameObject.GetComponent<CustomAnimationHandler>()?.FallActivate(check);

        private static bool Tagged(Collider2D other, string tag)
        {
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null && rb.GameObject.Tag == tag;
        }
    }

    /// <summary>The falling bomb's blast: it costs the player a share of its health once per fall instead of a knock-down.</summary>
    public sealed class BombBlastWave : BlastWave
    {
        public bool _isDamageReceive;
        public float _damageShare = 0.2f;

        public override void ReceiveDamage(BasicCharacter victim, bool check)
        {
            if (_isDamageReceive) return;
            EventManager<float>.Invoke(SuperPunchEvents.PLAYER_RECEIVE_PERCENTAGE_DAMAGE, _damageShare);
            _isDamageReceive = true;
        }
    }
}
