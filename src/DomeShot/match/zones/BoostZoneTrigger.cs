using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using platform.physics;

namespace match.zones
{
    /// <summary>Whose colliders a boost trigger reacts to; the value's name is their tag.</summary>
    public enum TriggerType
    {
        Player = 0,
        AI = 1,
    }

    /// <summary>
    /// A trigger area on the pitch that switches one boost off while a character of its type stands inside and
    /// on again when it leaves. Every match starts with the boost off until the character first leaves.
    /// </summary>
    public class BoostZoneTrigger : Behaviour
    {
        public TriggerType _triggerType;
        public SpellId _spellId;

        private readonly Subscriptions subs = new();
        private readonly List<Collider2D> _inside = new();
        private string _tag;

        public int CollidersInside => _inside.Count;

        protected internal override void Awake() => _tag = _triggerType.ToString();

        protected internal override void OnEnable()
        {
            if (!subs.IsListening) subs.On(GameEvents.GAME_START, OnGameStart);
        }

        protected internal override void OnDisable()
        {
            _inside.Clear();
            subs.Clear();
        }

        public virtual void SwitchBoost(bool isActive) { }

        private void OnGameStart() => SwitchBoost(false);

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (!IsOfType(other)) return;
            bool first = _inside.Count == 0;
            if (!_inside.Contains(other)) _inside.Add(other);
            if (first) SwitchBoost(false);
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (!IsOfType(other) || !_inside.Remove(other)) return;
            // The character has left when the last of its body parts has.
            if (_inside.Count == 0) SwitchBoost(true);
        }

        private bool IsOfType(Collider2D other)
        {
            if (other == null) return false;
            Rigidbody2D rb = other.AttachedRigidbody;
            string tag = rb != null ? rb.GameObject.Tag : other.GameObject.Tag;
            return tag == (_tag ??= _triggerType.ToString());
        }
    }

    /// <summary>Tells the player's boost buttons to switch the named boost on or off.</summary>
    public sealed class BoostZoneTriggerPlayer : BoostZoneTrigger
    {
        public override void SwitchBoost(bool isActive) =>
            EventManager<SpellId>.Invoke(isActive ? MagicSpellEvents.ENABLE_AI_GOAL_BOOST : MagicSpellEvents.DISABLE_AI_GOAL_BOOST, _spellId);
    }

    /// <summary>Allows or forbids the bot's goalkeeper boost.</summary>
    public sealed class BoostZoneTriggerEnemy : BoostZoneTrigger
    {
        public override void SwitchBoost(bool isActive) =>
            EventManager.Invoke(isActive ? MagicSpellEvents.ENABLE_AI_GOAL_BOOST_AI : MagicSpellEvents.DISABLE_AI_GOAL_BOOST_AI);
    }
}
