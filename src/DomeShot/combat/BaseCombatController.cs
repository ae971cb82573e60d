using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;
using platform.render;
using data.configs;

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

        protected internal override void Awake()
        {
            _character = GetComponent<BasicCharacter>();
            _lifeSubs.On(GameEvents.GAME_START, SetupHealthOnGameStart);
        }

        protected internal override void OnDestroy() => _lifeSubs.Clear();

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
            if (_character == null || Invulnerable || !IsStunned()) return;
            IsKnockedDown = true;
            _character.CharacterAnimator?.Animator?.SetBool(AnimationConstants.Trigger.Dead, true);
            bool isPlayer = _character.Type == BasicCharacter.CharacterType.Player;
            EventManager<bool>.Invoke(ParticleEvents.PAUSE_PARTICLES, isPlayer);
            core.eventsystem.EventManager<bool>.Invoke(configs.Constants.SuperPunchEvents.DISABLE_ACTIVE_ZONE, isPlayer);
            if (_getUp != null) StopCoroutine(_getUp);
            _getUp = StartCoroutine(GetUp(KNOCK_DOWN_LENGTH + MathF.Max(0f, fallTime), isPlayer));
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
            EventManager<bool>.Invoke(ParticleEvents.RESUME_PARTICLES, isPlayer);
        }

        /// <summary>Takes the character's whole health; the health itself comes with the combat subsystem.</summary>
        public virtual void FullDamage()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
        }

        // ---- Members the status effects and the knock-out triggers call (least bodies until the combat
        // subsystem's full controller lands). ----

        public float _currentHealth;
        public bool _blockOnUse;
        public int _damageMult = 1;
        public int _defenceMult = 1;
        public bool _isSleep;
        public bool _isImpregnability;
        public bool _healthIncreased;
        public float _increasePercent;
        public float _fillColorTime = 0.1f;
        private bool _isHealSetup;
        private bool _isStatSave;
        private CharacterStats _characterStats;
        private int _shockToken;
        private readonly Action _resetColor;

        public BaseCombatController() => _resetColor = ResetCharacterColor;

        public bool HasImmunityModifier { get; set; }

        public bool IsPlayerSide => _character != null && _character.Type == BasicCharacter.CharacterType.Player;

        private float _tableHealth = -1f;

        /// <summary>The maximum: the character's own health (not a changed stat record) times a potion's factor.</summary>
        public float GetHealthByCharacter()
        {
            if (_tableHealth < 0f && _character?.CharacterParameters != null) _tableHealth = _character.CharacterParameters.GetHealth();
            float health = MathF.Max(0f, _tableHealth);
            return _healthIncreased ? health * _increasePercent : health;
        }

        private readonly Subscriptions _lifeSubs = new();

        // The character and its stats are known by the match's start.
        private void SetupHealthOnGameStart()
        {
            _tableHealth = -1f;
            _isHealSetup = false;
            _healthIncreased = false;
            EnsureHealth();
        }

        private void EnsureHealth()
        {
            if (_isHealSetup) return;
            _isHealSetup = true;
            _currentHealth = GetHealthByCharacter();
        }

        public void ReceiveDamage(float damage)
        {
            if (_character == null || Immune || _isImpregnability || HasImmunityModifier) return;
            EnsureHealth();
            damage /= _defenceMult;
            _character.CharacterAnimator?.ReceiveDamageAnimation();
            FillCharacterColor(new Color(1f, 0f, 0f, 1f));
            core.coroutines.CoroutineHandler.CallActionWithDelay(_fillColorTime, _resetColor);
            _currentHealth -= damage;
            if (_currentHealth > 0f) return;
            FatalDamage(false, 0f);
        }

        public void PercentDamage(float percent, bool isPlayer)
        {
            ReceiveDamage(GetHealthByCharacter() * percent);
            if (isPlayer)
            {
                EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
                EventManager.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE);
            }
            else EventManager.Invoke(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE);
        }

        /// <summary>The knock-down gate: true when the character has just been put down.</summary>
        public bool IsStunned()
        {
            if (_character == null || _isImpregnability) return false;
            if (_character.IsBlocked && !_blockOnUse && !_isSleep) return false;
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
            // The block is the knock-down's now: a late end of the super kick, drink or freeze must not free it.
            _blockOnUse = false;
            _character.IsBlocked = true;
            Immune = true;
            _character.SetHorial(0f, false);
            CharacterInGameStatistics.TrackWasKnockedDown(_character.Type);
            return true;
        }

        public bool Shock(int timeShock)
        {
            if (IsTitan) return true;
            if (!IsStunned()) return false;
            int token = ++_shockToken;
            core.coroutines.CoroutineHandler.CallActionWithDelay(timeShock, () =>
            {
                // Only the shock that set the lying state ends it.
                if (token == _shockToken && !IsKnockedDown) ReviveCharacter(false);
            });
            _character.CharacterAnimator?.DeadCombatAnimation();
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            return true;
        }

        public void ReviveCharacter(bool isHeal)
        {
            if (_character == null) return;
            _character.CharacterAnimator?.EndDeadCombatAnimation();
            if (isHeal) _currentHealth = GetHealthByCharacter();
            _character.IsBlocked = false;
            Immune = false;
        }

        public void BlockForUse()
        {
            if (_character == null || _character.IsBlocked) return;
            SwitchMovementPossibility(false);
            _character.SetHorial(0f, false);
            _blockOnUse = true;
            _character.IsBlocked = true;
        }

        public void UnBlockForUse(bool isBlock)
        {
            _blockOnUse = false;
            SwitchMovementPossibility(true);
            if (!isBlock && _character != null) _character.IsBlocked = false;
        }

        public void SwitchMovementPossibility(bool isActive)
        {
            if (IsPlayerSide) EventManager<bool>.Invoke(GameEvents.CHANGE_STATE_INPUT_BUTTON, isActive);
            else EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, isActive);
        }

        private CharacterStats CurrentStats() =>
            IsPlayerSide ? _character.CharacterParameters?.Stats : _character.CharacterStats;

        private void InstallStats(CharacterStats stats)
        {
            if (stats == null || _character == null) return;
            if (IsPlayerSide) _character.CharacterParameters = new CharacterParameters(stats, _character.CharacterName);
            else _character.CharacterStats = stats;
        }

        private CharacterStats CopyAndSave()
        {
            CharacterStats current = CurrentStats();
            if (current == null) return null;
            if (!_isStatSave)
            {
                _isStatSave = true;
                _characterStats = current;
            }
            return current.Clone();
        }

        public void IncreasedStat(float increasedValue)
        {
            EnsureHealth();
            float max = GetHealthByCharacter();
            CharacterStats copy = CopyAndSave();
            if (copy == null) return;
            copy.IncreasedBasicStat(increasedValue);
            InstallStats(copy);
            _currentHealth += max * increasedValue - max;
        }

        public void Potion(float increasedValue, int damageMult, int defenceMult)
        {
            EnsureHealth();
            CharacterStats copy = CopyAndSave();
            if (copy == null) return;
            copy.IncreasedHeal(increasedValue);
            InstallStats(copy);
            float max = GetHealthByCharacter();
            _currentHealth += max * increasedValue - max;
            _increasePercent = increasedValue;
            _damageMult = damageMult;
            _healthIncreased = true;
            _defenceMult = defenceMult;
        }

        public void PotionReset()
        {
            _damageMult = _defenceMult = 1;
            if (!_isStatSave) return;
            InstallStats(_characterStats);
            _currentHealth = MathF.Min(_currentHealth, GetHealthByCharacter());
        }

        public void SlowMovement(float value)
        {
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
            Immune = true;
            CharacterStats copy = CopyAndSave();
            if (copy != null)
            {
                copy.ReduceMovement(value);
                InstallStats(copy);
            }
            _character?.SetJumpReduce(value);
        }

        public void ReturnDefaultStat()
        {
            _character?.SetJumpReduce(1f);
            if (!_isStatSave) return;
            InstallStats(_characterStats);
            _currentHealth = MathF.Min(_currentHealth, GetHealthByCharacter());
            _healthIncreased = false;
        }

        /// <summary>Tints the character's drawn skin; white is its own colours.</summary>
        public void FillCharacterColor(Color color)
        {
            if (_character == null) return;
            Renderer[] renderers = _character._renderers;
            for (int i = 0; i < renderers.Length; i++)
            {
                if (renderers[i] is platform.render.skeleton.SkeletonAnimation skin) skin.Color = color;
                else if (renderers[i] is SpriteRenderer sprite) sprite.Color = color;
            }
        }

        public void ResetCharacterColor() => FillCharacterColor(Color.White);
    }
}
