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

        public const float KNOCK_DOWN_LENGTH = 2f;

        private Coroutine _getUp;

        public bool Immune { get; set; }
        /// <summary>True while nothing can knock the character down (a shield, a boost).</summary>
        public bool Invulnerable { get; set; }
        public bool IsKnockedDown { get; private set; }
        /// <summary>Set while the titan match modifier makes this character a titan.</summary>
        public bool IsTitan { get; set; }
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

        /// <summary>
        /// Knocks the character down: blocked and immune while it lies, up again after the knock-down length
        /// (plus the fall time, when given). A character whose controls are already blocked, or that is
        /// invulnerable, stays standing. The active-zone events tell the anti-camping zones it is down and up.
        /// </summary>
        public virtual void FatalDamage(bool isMirrorFall, float fallTime)
        {
            if (_character == null || _character.IsBlocked || Invulnerable) return;
            _character.IsBlocked = true;
            _character.SetHorial(0f, false);
            Immune = true;
            IsKnockedDown = true;
            _character.CharacterAnimator?.Animator?.SetBool(AnimationConstants.Trigger.Dead, true);
            CharacterInGameStatistics.TrackWasKnockedDown(_character.Type);
            bool isPlayer = _character.Type == BasicCharacter.CharacterType.Player;
            core.eventsystem.EventManager<bool>.Invoke(configs.Constants.SuperPunchEvents.DISABLE_ACTIVE_ZONE, isPlayer);
            PlayFall(isMirrorFall, fallTime);
            if (_getUp != null) StopCoroutine(_getUp);
            _getUp = StartCoroutine(GetUp(KNOCK_DOWN_LENGTH + MathF.Max(0f, fallTime), isPlayer));
        }

        // The lying time grows with the extra fall time in proportion to the knock-down length.
        private void PlayFall(bool isMirrorFall, float fallTime)
        {
            match_ui.effects.characters.FallAnimation fall = GetComponent<match_ui.effects.characters.FallAnimation>();
            if (fall == null) return;
            float lying = fall.GetAddDuration();
            if (fallTime > 0f) lying *= (KNOCK_DOWN_LENGTH + fallTime) / KNOCK_DOWN_LENGTH;
            fall.PlayAnimationFall(isMirrorFall, lying);
        }

        private System.Collections.IEnumerator GetUp(float after, bool isPlayer)
        {
            yield return new WaitForSeconds(after);
            _getUp = null;
            IsKnockedDown = false;
            Immune = false;
            if (_character == null) yield break;
            _character.CharacterAnimator?.Animator?.SetBool(AnimationConstants.Trigger.Dead, false);
            _character.IsBlocked = false;
            core.eventsystem.EventManager<bool>.Invoke(configs.Constants.SuperPunchEvents.ENABLE_ACTIVE_ZONE, isPlayer);
        }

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
