using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;

namespace combat
{
    /// <summary>
    /// A character's fighting: health, the opponent it fights and the attacks. Attacks come with the combat
    /// subsystem; until then a kick request is never taken over by a melee attack.
    /// </summary>
    public class BaseCombatController : Behaviour
    {
        protected BasicCharacter _character;
        protected BasicCharacter _enemy;
        protected Rigidbody2D _rbEnemy;

        public bool Immune { get; set; }
        public BasicCharacter Enemy => _enemy;

        protected internal override void Awake() => _character = GetComponent<BasicCharacter>();

        public void SetUpEnemy(BasicCharacter enemy)
        {
            _enemy = enemy;
            _rbEnemy = enemy?.Rigidbody;
        }

        /// <summary>True when a melee attack was made instead of the kick; no attack exists yet.</summary>
        public virtual bool MeleeCombat() => false;

        public virtual void RangeCombat()
        {
            if (_character == null || _character.IsBlocked) return;
            _character.CharacterAnimator?.RangeCombatAnimation();
        }

        public virtual void FatalDamage(bool isMirrorFall, float fallTime) { }

        /// <summary>Takes the character's whole health; the health itself comes with the combat subsystem.</summary>
        public virtual void FullDamage()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
        }

        public void SlowMovement(float value) => _character?.SetJumpReduce(value);
        public void ReturnDefaultStat() => _character?.SetJumpReduce(1f);
    }
}
