using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;
using platform.render;

namespace match.balls
{
    /// <summary>
    /// The nightmare-balls modifier's floating hazard: taken hidden and inert, shown and set moving by the modifier,
    /// and gone in a dark burst as soon as a character touches it. Touching it punishes only the player.
    /// </summary>
    public class FullNightmareBall : Ball
    {
        public GameObject _nightmareParticle;
        public ParticleEmitter _destroyParticles;

        private bool _isActive;
        private Rigidbody2D _body;

        public bool IsActive => _isActive;

        protected internal override void Awake()
        {
            base.Awake();
            _body = GetComponent<Rigidbody2D>();
        }

        public override void OnTookFromPool()
        {
            GameObject.SetActive(true);
            if (_body != null) _body.Simulated = false;
            _nightmareParticle?.SetActive(false);
            Hide();
            _isActive = true;
        }

        public override void Show()
        {
            base.Show();
            _nightmareParticle?.SetActive(true);
        }

        public override void SetBaseScale() => Transform.LocalScale = Vector3.One;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (!IsPlayerCollider(other)) return;
            EventManager.Invoke(ModificatorEvents.COLLISION_WITH_FULL_NIGHTMARE_BALL);
            HideBall();
        }

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Rigidbody2D other = collision.Rigidbody;
            if (other != null && other.GameObject.Tag == TagConstants.CharacterTags.AI_TAG) HideBall();
        }

        /// <summary>
        /// The player's own collider: one tagged as the player, or the player's obstacle collider, which stands for
        /// the player's body on our character template (the body's colliders carry their body-part tags).
        /// </summary>
        private static bool IsPlayerCollider(Collider2D other)
        {
            if (other == null) return false;
            string tag = other.Transform.Tag;
            return tag == TagConstants.CharacterTags.PLAYER_TAG || tag == TagConstants.StadiumTags.PLAYER_OBSTACLE;
        }

        public void HideBall()
        {
            if (!_isActive) return;
            Hide();
            _isActive = false;
            _nightmareParticle?.SetActive(false);
            if (_body != null) _body.Simulated = false;
            float burst = 0f;
            if (_destroyParticles != null)
            {
                _destroyParticles.Play();
                burst = _destroyParticles.Duration;
            }
            StartCoroutine(DespawnAfter(burst));
        }

        private IEnumerator DespawnAfter(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Despawn();
        }
    }
}
