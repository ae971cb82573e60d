/*
 * Runs one character's fight: OnEnable fills its health, ReceiveDamage lowers it, and at zero or
 * below a titan is stunned and others go to FatalDamage. Knock-downs, stuns and shocks pass
 * IsStunned, which blocks the character, makes it immune and raises _stateToken; an end scheduled
 * through AfterInState runs only while that token stands. Stat boosts change a clone after
 * SaveStartStat, and ReturnDefaultStat or PotionReset puts the saved stats back. Match events
 * switch _isMatchActive, and lifeSubs listens from Awake to OnDestroy, enabledSubs from OnEnable
 * to OnDisable. Regeneration ticks once a second while _stopRegenHealth is false.
 */
using data.save;
using progression;
using System.Collections;
using System.Numerics;
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using core.pool;
using data.configs;
using match;
using match_ui.effects;
using match_ui.effects.characters;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.skeleton;
using platform.tween;
using tower;

namespace combat
{
    /// <summary>
    /// A match character's fighting: its health, the single door every harm comes through (hits, zones, effects,
    /// knock-downs, stuns, shocks, sleep, freezes and slows), the temporary stat changes, and the hit feedback.
    /// The player's and the bot's controllers fill in where their numbers come from and how a melee hit lands.
    /// </summary>
    public class BaseCombatController : Behaviour
    {
        public const int MILLISECONDS_IN_SECOND = 1000;
        /// <summary>
        /// Negative, because FatalDamage adds it: a knock-out with lift has a second taken off its
        /// lying time.
        /// </summary>
        public const int ADJUST_TIME_KNOCKOUT = -1000;
        private const float CriticalHitThreshold = 0.9f;
        private const float CriticalAmplitudeGain = 3f;
        private const float CriticalSustainTime = 0.1f;
        private static readonly Color HitColor = new(1f, 0f, 0f, 1f);
        /// <summary>
        /// Shared by the regeneration of all controllers, so it must not be re-timed with Reuse, as
        /// StateCall does with its own wait.
        /// </summary>
        private static readonly WaitForSeconds RegenStep = new(1f);

        /// <summary>
        /// Seconds a hit stays red. Read only when the reset tween is built, so a later change does
        /// not reach a tween that is already kept.
        /// </summary>
        public float _fillColorTime = 0.1f;
        /// <summary>
        /// The slow ratio that ReceiveRangedDamage hands to SlowCharacter, not an angle.
        /// </summary>
        public float _slowRotation = 0.8f;
        public float _standardSpeedModifier = 1f;
        public BasicCharacter _character;
        public Transform _damageParticleSpawn;
        /// <summary>
        /// May be null: knock-downs then add no extra fall time and stuns show no stars.
        /// </summary>
        public FallAnimation _fall;
        public int _deathLengthInMilliseconds = 3400;
        /// <summary>
        /// Decides the side: which events are raised and heard, and whether stats are read from the
        /// character itself or from its CharacterParameters.
        /// </summary>
        public OwnerEffect _effectOwnerEffect;
        public float _respawnDelay = 0.5f;
        /// <summary>Metres of a critical hit's camera shake before its gain.</summary>
        public float _impulseAmplitude = 0.05f;
        public CapsuleCollider2D _collider;

        /// <summary>
        /// The stats that ReturnDefaultStat and PotionReset put back. This class only reads the
        /// field, and both skip the restore while it is null.
        /// </summary>
        protected CharacterStats _characterStats;
        protected float _currentHealth;
        protected BasicCharacter _enemy;
        /// <summary>
        /// Set at the first stat change, so that a second boost on top of the first does not save
        /// boosted stats as the ones to return to.
        /// </summary>
        protected bool _isStatSave;
        protected ShieldItemParams _shieldItemParams = new();
        protected float _slowRatio = 0.5f;
        protected bool _stopRangeCombat;
        public bool _isSleep;
        /// <summary>
        /// Marks a block the character put on itself through BlockForUse. IsStunned and Sleep may
        /// take over such a block, while a block without a mark makes them refuse.
        /// </summary>
        public bool _blockOnUse;
        protected bool _isImpregnability;
        protected float _changedPower;
        protected bool _powerWasChanged;
        protected bool _isTitan;
        /// <summary>
        /// In seconds, as it goes unchanged to the timers of StunCharacter.
        /// </summary>
        protected int _stunTitanTime;
        protected bool _isFenix;
        protected int _damageMult = 1;
        protected bool _healthIncreased;
        protected float _increasePercent;
        protected float _winstreakUpgradePercent;
        protected bool _hasWinstreakUpgrade;
        protected int _hitCount;
        protected FollowCamera _impulseSource;
        protected bool _isInMatch;
        protected bool _isMatchActive;
        protected Rigidbody2D _rbEnemy;
        /// <summary>
        /// A divisor, so 1 leaves damage as it is and callers must keep it above zero.
        /// </summary>
        protected int _defenceMult = 1;
        /// <summary>
        /// Has two roles: it stops the ticks, and OnCharacterUp reads it as the sign of a plain
        /// knock-down, after which health is refilled. True at first, so nothing regenerates before
        /// OnGameStart or StartRegenHealth.
        /// </summary>
        protected bool _stopRegenHealth = true;
        /// <summary>
        /// False until SetupHealthOnEnable has filled the health; until then UpdateHealthVisual
        /// reports a full bar.
        /// </summary>
        protected bool _isHealSetup;

        // Each pass of the knock-down gate starts a new state; an end scheduled for an older one does nothing,
        // so a stun's end cannot free a character that has since been knocked down.
        private int _stateToken;
        private RegenRoutine _regenLoop;
        /// <summary>
        /// Keeps a second call of RegenHealth from starting another loop on the same routine while
        /// one runs.
        /// </summary>
        private bool _regenRunning;
        // Kept and restarted by each hit, so a hit makes no timer of its own.
        private Tween _colorReset;
        /// <summary>
        /// Not null only while the end of a slow is still to come; SlowPending and
        /// CancelPendingSlow rely on that.
        /// </summary>
        private Coroutine _slowEnd;
        /// <summary>
        /// Made once in the constructor and handed to the timers again and again, so scheduling an
        /// end makes no new delegate.
        /// </summary>
        private readonly Action _resetColor;
        private readonly Action _fillFullHealth;
        private readonly Action _onCharacterUp, _unStun, _reviveAfterShock;
        // Knock-down, stun and shock ends may overlap; made up front so the first knock-down of a match makes none.
        // One maker for the prefill and every take: a lambda's delegate is made at its first use, in play otherwise.
        private static readonly Func<StateCall> NewStateCall = static () => new StateCall();
        private readonly RoutinePool<StateCall> _stateCalls = new RoutinePool<StateCall>().Prefill(4, NewStateCall);
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();

        public BaseCombatController()
        {
            _resetColor = ResetCharacterColor;
            _fillFullHealth = FillFullHealth;
            _onCharacterUp = OnCharacterUp;
            _unStun = () => UnStunCharacter(true);
            // A shock does no harm, so its end revives without a refill.
            _reviveAfterShock = () => ReviveCharacter(false);
            _regenLoop = new RegenRoutine(this);
        }

        /// <summary>
        /// Refuses damage in ReceiveDamage. IsStunned and SlowMovement set it; UnStunCharacter,
        /// ReviveCharacter during play and OnMatchPlay clear it.
        /// </summary>
        public bool Immune { get; set; }
        /// <summary>
        /// Follows the melee trigger through OnReachEnter and OnReachExit, and is cleared on enable
        /// and when play resumes after a goal.
        /// </summary>
        public bool InMeleeRange { get; protected set; }
        /// <summary>
        /// Kept apart from Immune, so the end of a stun, which clears Immune, does not end this
        /// protection.
        /// </summary>
        public bool HasImmunityModifier { get; set; }
        /// <summary>
        /// Without a character the answer is Player, so callers cannot tell a missing character
        /// from the player by it.
        /// </summary>
        public BasicCharacter.CharacterType CharacterType => _character != null ? _character.Type : BasicCharacter.CharacterType.Player;
        public bool IsImpregnability { get => _isImpregnability; set => _isImpregnability = value; }
        public bool IsTitan { get => _isTitan; set => _isTitan = value; }
        public bool IsFenix { get => _isFenix; set => _isFenix = value; }
        public BasicCharacter Enemy => _enemy;
        public float CurrentHealth => _currentHealth;
        /// <summary>What the character's hits are multiplied by (a potion doubles them).</summary>
        public int DamageMultiplier => _damageMult;
        /// <summary>What the damage the character takes is divided by.</summary>
        public int DefenceMultiplier => _defenceMult;
        public int HitCount => _hitCount;
        /// <summary>True from a knock-down until the character is up again.</summary>
        public bool IsKnockedDown { get; private set; }
        protected bool PlayerSide => _effectOwnerEffect == OwnerEffect.Player;
        /// <summary>
        /// Appended to event names when OnEnable subscribes, so changing the owner later has no
        /// effect on those subscriptions until the next enable.
        /// </summary>
        private string SideName => PlayerSide ? "Player" : "Enemy";

        protected internal override void Awake()
        {
            _character ??= GetComponent<BasicCharacter>();
            AddListeners();
        }

        protected internal override void Start()
        {
            _character ??= GetComponent<BasicCharacter>();
            SetupColliderRange();
            // May find none; CriticalHitAnimation then shakes nothing.
            _impulseSource = GameObject.FindObjectOfType<FollowCamera>();
            // Built before the first hit, paused until a hit starts it.
            if (_colorReset == null || !_colorReset.IsActive)
            {
                RestartColorReset();
                _colorReset.Pause();
            }
        }

        protected internal override void OnEnable()
        {
            _character ??= GetComponent<BasicCharacter>();
            SetupHitCount();
            string side = SideName;
            // Cleared first, so that a repeated enable does not leave two handlers for one event
            // and hurt the character twice per zone hit.
            enabledSubs.Clear();
            enabledSubs.On(ClassEvents.SUPER_POWER_INVOKED, OnSuperPowerInvoked)
                .On(ClassEvents.BOOST_BUTTON_CLICKED, OnBoostButtonClicked)
                .On<float>(ZoneEffect.DAMAGE_IN_ZONE + side, ReceiveDamage)
                .On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_SLEEP + side, Sleep)
                .On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_UN_SLEEP + side, UnSleep)
                .On(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH, OnMathEnd);
            _stopRangeCombat = false;
            // Potions and SetMultiplier change these, and their effect must not reach into the
            // next time the character is enabled.
            _damageMult = _defenceMult = 1;
            _isInMatch = true;
            SetupHealthOnEnable();
            InMeleeRange = false;
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            // Only paused, not dropped: the next hit restarts the same tween.
            _colorReset?.Pause();
            _hasWinstreakUpgrade = false;
            _isHealSetup = false;
        }

        protected internal override void OnDestroy() => RemoveListeners();

        // ---- the virtual operations ----

        /// <summary>True when a melee hit took the kick's place.</summary>
        public virtual bool MeleeCombat() => _isMatchActive;

        /// <summary>
        /// Changes one stat on a clone and, for health, moves the current health along with it.
        /// Without a character or stats it does nothing.
        /// </summary>
        public virtual void IncreasedOneStat(CharacterStats.StatType type, float increasedValue)
        {
            CharacterStats copy = GetCharStat(false)?.Clone();
            if (copy == null) return;
            // Must come before SetCharacterStat, or the changed stats would be the ones saved.
            SaveStartStat();
            copy.ChangeOneStat(type, increasedValue);
            SetCharacterStat(copy);
            if (type == CharacterStats.StatType.Health)
            {
                float max = GetHealthByCharacter();
                // Adds the maximum times the factor less one: at a maximum of 100, a factor of 1.5
                // gives 50 more and 0.5 takes 50 away. The latter can use up the health, hence the
                // check below.
                _currentHealth += max * increasedValue - max;
            }
            if (_currentHealth <= 0f) FatalDamage(false, 0f);
        }

        public virtual void ReturnDefaultStat()
        {
            // Stands before the guard, so the lower jump of a freeze ends even when no stats were
            // saved.
            _character?.SetJumpReduce(1f);
            if (!_isStatSave || _characterStats == null) return;
            // A clone goes into use, so the saved stats stay as they were and can be put back
            // again.
            SetCharacterStat(_characterStats.Clone());
            // Cuts health above the restored maximum but never heals: with a maximum of 100, 130
            // becomes 100 and 60 stays 60.
            _currentHealth = MathF.Min(_currentHealth, GetHealthByCharacter());
            _healthIncreased = false;
            _powerWasChanged = false;
        }

        /// <summary>Knocks the character down; fallTime is the seconds of lift a knock-out adds, 0 for a plain one.</summary>
        public virtual void FatalDamage(bool isMirrorFall, float fallTime)
        {
            // Not a mere query: a true answer has already blocked the character and made it
            // immune. False means the knock-down is refused and nothing here may run.
            if (!IsStunned()) return;
            // Skips the fall and its timed end. RespawnRoutine brings the character back, so
            // IsKnockedDown is not set on this path.
            if (_isFenix)
            {
                _character?.CharacterAnimator?.StopAllAnimations();
                StartCoroutine(RespawnRoutine());
                return;
            }
            bool playerSide = PlayerSide;
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_GRENADE, playerSide);
            EventManager<bool>.Invoke(ParticleEvents.PAUSE_INFECTIVE_PARTICLE, true);
            EventManager<bool>.Invoke(ParticleEvents.PAUSE_PARTICLES, playerSide);

            float extra = _fall != null ? _fall.GetAddDuration() : 0f;
            if (fallTime != 0f)
            {
                // Whole seconds on purpose of the formula: 3400 gives 3. With an added duration of
                // 0.6 and a lift of 1.5, extra becomes 0.6 + 0.6 * 1.5 / 3 = 0.9. Under 1000 ms
                // the quotient is 0 and the scaling is left out. GetAdditionalTime repeats this
                // sum, so change both together.
                int wholeSeconds = _deathLengthInMilliseconds / MILLISECONDS_IN_SECOND;
                if (wholeSeconds != 0) extra += extra * fallTime / wholeSeconds;
            }
            IsKnockedDown = true;
            _character?.CharacterAnimator?.DeadCombatAnimation();
            _fall?.PlayAnimationFall(isMirrorFall, extra);
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_ACTIVE_ZONE, playerSide);
            // A plain knock-down stops regeneration and earns a full refill on getting up; a
            // knock-out with lift keeps the health it has and goes on regenerating.
            _stopRegenHealth = fallTime == 0f;

            // With the default length, a plain knock-down lies for 3400 ms; a lift of 1.5 gives
            // 3400 + 1500 - 1000 = 3900 ms.
            int delay = fallTime == 0f
                ? _deathLengthInMilliseconds
                : _deathLengthInMilliseconds + (int)(fallTime * MILLISECONDS_IN_SECOND) + ADJUST_TIME_KNOCKOUT;
            // The float divisor keeps the fraction: 3400 ms become 3.4 seconds, not 3.
            AfterInState(delay / (float)MILLISECONDS_IN_SECOND, _onCharacterUp);
            ActionAfterFatalDamage();
            TrySendTaskData();
        }

        /// <summary>
        /// Writes where GetCharStat(false) reads: on the character for the enemy side or without
        /// CharacterParameters, otherwise through SetParameter. Change the two together, or a boost
        /// would clone one set and store another.
        /// </summary>
        public virtual void SetCharacterStat(CharacterStats stats)
        {
            if (_character == null || stats == null) return;
            if (_effectOwnerEffect == OwnerEffect.Enemy || _character.CharacterParameters == null) _character.CharacterStats = stats;
            else _character.CharacterParameters.SetParameter(stats);
        }

        public virtual void PlayDamageSound() { }
        /// <summary>
        /// Called by FatalDamage once the fall plays and its end is scheduled; a refused knock-down
        /// or a fenix respawn does not reach it.
        /// </summary>
        public virtual void ActionAfterFatalDamage() { }
        /// <summary>
        /// Called by ReceiveDamage with the damage after the defence divisor, before it is taken
        /// from _currentHealth.
        /// </summary>
        public virtual void ActionAfterGetDamage(float damage) { }
        public virtual void CheckControlButtons() { }

        /// <summary>
        /// With isDefault the character's own CharacterStats are returned on either side; otherwise
        /// the player's side gets the standard parameters. Null without a character.
        /// </summary>
        public virtual CharacterStats GetCharStat(bool isDefault)
        {
            if (_character == null) return null;
            if (isDefault || _effectOwnerEffect == OwnerEffect.Enemy || _character.CharacterParameters == null) return _character.CharacterStats;
            return _character.CharacterParameters.GetStandardParameters();
        }

        /// <summary>
        /// Called by SaveStartStat before the first stat change. The base only raises the flag and
        /// stores nothing in _characterStats.
        /// </summary>
        public virtual void SaveStatsOnStart() => _isStatSave = true;

        /// <summary>
        /// Gives 0 without a character or parameters, so code that divides by it checks for a
        /// positive maximum first.
        /// </summary>
        public virtual float GetHealthByCharacter() => _character?.CharacterParameters?.GetHealth() ?? 0f;

        public virtual float GetMeleePowerByCharacter() => _character?.CharacterParameters?.GetMeleePower() ?? 0f;

        /// <summary>
        /// Here only the end of the slow is scheduled; the base does not apply slowRatio.
        /// </summary>
        public virtual void SlowCharacter(float slowRatio, int slowDurationInMs)
        {
            // A new slow replaces the pending end, so an older timer cannot cut the new one short.
            CancelPendingSlow();
            _slowEnd = StartCoroutine(SlowEnd(slowDurationInMs / (float)MILLISECONDS_IN_SECOND));
        }

        private IEnumerator SlowEnd(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            // Cleared before the speed is restored, so SlowPending is already false when an
            // override of RestoreNormalSpeed runs.
            _slowEnd = null;
            RestoreNormalSpeed();
        }

        /// <summary>Takes back the pending end of a slow; false when none was pending.</summary>
        protected bool CancelPendingSlow()
        {
            if (_slowEnd == null) return false;
            StopCoroutine(_slowEnd);
            _slowEnd = null;
            return true;
        }

        protected bool SlowPending => _slowEnd != null;

        public virtual void AddListeners()
        {
            // Makes a repeated call harmless: without it each handler would run once more per
            // event.
            if (lifeSubs.IsListening) return;
            lifeSubs.On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, OnGoal)
                .On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, OnGoal)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, OnMatchPlay)
                .On(GameEvents.RESUME_AFTER_GOAL, OnMatchPlay)
                .On(GameEvents.RESUME_IN_TUTORIAL, OnMatchPlay)
                .On(GameEvents.RESUME_AFTER_GOAL, OnGoalResume)
                .On(GameEvents.GAME_START, OnGameStart)
                .On(GameEvents.SETUP_HIT_COMBAT_COUNT, SetupHitCount)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, OnBackButton)
                .On(ClassEvents.YES_BUTTON_CLICKED, OnEndMatch)
                .On<ShieldItemParams>(SuperPunchEvents.SHIELD_SUPER_KICK_PLAYER_ACTIVE, OnShieldStatusChange)
                .On<StunModificatorData>(ModificatorEvents.INCREASE_CHARACTER_MELEE_POWER, ChangePowerOnPercent);
        }

        public virtual void RemoveListeners()
        {
            // Also drops enabledSubs, so no handler of either set remains after destruction.
            lifeSubs.Clear();
            enabledSubs.Clear();
        }

        /// <summary>
        /// Passes through the opponent's own ReceiveDamage, so its immunity and defence count. The
        /// damage goes on as given: _damageMult is not applied here.
        /// </summary>
        public virtual void DealDamage(float damage) => _enemy?.CombatController?.ReceiveDamage(damage);

        /// <summary>
        /// Set on CharacterParameters itself, not on this character's instance of it.
        /// </summary>
        public virtual void RestoreNormalSpeed() => CharacterParameters.SetSpeedModifier(_standardSpeedModifier);

        public virtual void SetupHealthOnEnable()
        {
            _currentHealth = GetHealthByCharacter();
            _isHealSetup = true;
        }

        public virtual void SetupHitCount() { }

        // ---- damage ----

        /// <summary>The one way damage reaches the character.</summary>
        public void ReceiveDamage(float damage)
        {
            if (_character == null || _character is bots.AIGoalkeeper) return;
            // Any one of the three refuses the hit whole, before sound, number, colour or health
            // change.
            if (Immune || _isImpregnability || HasImmunityModifier) return;
            PlayDamageSound();
            // Divided before anything shows it, so the number, the hook and the health agree: 30
            // against a defence of 2 is 15 in all three.
            damage /= _defenceMult;
            SpawnDamageParticle(damage);
            ActionAfterGetDamage(damage);
            _character.CharacterAnimator?.ReceiveDamageAnimation();
            CheckControlButtons();
            FillCharacterColor(HitColor);
            // Restarted with each hit, so quick hits keep the character red until _fillColorTime
            // after the last one.
            RestartColorReset();
            _currentHealth -= damage;
            float max = GetHealthByCharacter();
            // The ratio is not clamped: a blow of 25 at 10 health out of 100 reports -0.15.
            EventManager<float>.Invoke(HealthEventName(), max > 0f ? _currentHealth / max : 0f);
            if (_currentHealth > 0f) return;
            // A titan is only stunned, and StunCharacter schedules its refill for the end of that
            // time.
            if (_isTitan) StunCharacter(_stunTitanTime);
            else FatalDamage(false, 0f);
        }

        public void FullDamage()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
            // Takes the ordinary way, so the immunity checks and the defence divisor still apply.
            ReceiveDamage(_currentHealth);
        }

        /// <summary>
        /// The percent is a fraction of the maximum, not of the current health: 0.25 of 200 asks
        /// for 50. Invisibility ends even if the damage is refused.
        /// </summary>
        public void PercentDamage(float percent, bool isPlayer)
        {
            ReceiveDamage(GetHealthByCharacter() * percent);
            DisableInvisible(isPlayer);
        }

        public void DisableInvisible(bool isPlayer)
        {
            // The player's invisibility may come from a boost item or a spell, so both ends are
            // raised; the bot's side has the spell event alone.
            if (isPlayer)
            {
                EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
                EventManager.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE);
            }
            else EventManager.Invoke(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE);
        }

        public void ReceiveRangedDamage(float damage)
        {
            // The 700 ms slow starts even when ReceiveDamage then refuses the hit. The statistic
            // below likewise takes the damage as given, before the defence divisor.
            SlowCharacter(_slowRotation, 700);
            ReceiveDamage(damage);
            match.CharacterInGameStatistics.TrackDealtRangeDamage(CharacterType, damage);
        }

        /// <summary>Ends the running invisibility boost of the owner's side, if there is one.</summary>
        public void TerminateInvisibility()
        {
            if (_character == null) return;
            IReadOnlyList<(BasicCharacter character, object spell)> running = boosts.ActiveBoostsContainer.ActiveBoosts;
            for (int i = 0; i < running.Count; i++)
            {
                if (running[i].character != _character || running[i].spell is not boosts.InvisiblePlayerBoost) continue;
                DisableInvisible(PlayerSide);
                // Stops at the first match, so the events go out at most once per call.
                return;
            }
        }

        // ---- knock-down and status ----

        public void Overturning(bool isMirrorFall, float fallTime) => FatalDamage(false, fallTime);

        /// <summary>
        /// The gate of every knock-down, stun and shock: true puts the character down (blocked, immune, still).
        /// A character blocked for any reason but its own super kick, potion, freeze or sleep is refused, and so is
        /// an impregnable one.
        /// </summary>
        public bool IsStunned()
        {
            if (_character == null || _isImpregnability) return false;
            // A goal also blocks the character, through UnStunCharacter(false). Unless one of the
            // two flags is set, this line then refuses knock-downs until OnMatchPlay lifts the
            // block.
            if (_character.IsBlocked && !_blockOnUse && !_isSleep) return false;
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
            // The block is the knock-down's now: a late end of a super kick, a drink or a freeze must not free it.
            _blockOnUse = false;
            // Raised before the caller schedules its end, since StateCall.Set copies the token:
            // ends set before this point become stale, later ones belong to the new state.
            _stateToken++;
            _character.IsBlocked = true;
            Immune = true;
            _character.SetHorial(0f, false);
            // Counts each pass of the gate, so stuns, shocks and fenix falls are in the number
            // too.
            match.CharacterInGameStatistics.TrackWasKnockedDown(_character.Type);
            return true;
        }

        /// <summary>
        /// The time is in seconds. Nothing happens when the gate refuses, so a stun cannot lengthen
        /// a knock-down that is under way.
        /// </summary>
        public void StunCharacter(int timeStun)
        {
            if (!IsStunned()) return;
            _fall?.EnableStarsForStun(true);
            EventManager.Invoke(SuperSpellSoundEvent.PLAYER_STUN);
            AfterInState(timeStun, _unStun);
            // Goes through After, not AfterInState: the refill comes even if a newer state has
            // made the stun's own end stale.
            if (_isTitan) After(timeStun, _fillFullHealth);
        }

        /// <summary>
        /// With unlock false the stars and the immunity go but the character is left blocked, which
        /// is how a goal and the end of the match hold it still.
        /// </summary>
        public void UnStunCharacter(bool unlock)
        {
            _fall?.EnableStarsForStun(false);
            if (_character != null) _character.IsBlocked = !unlock;
            Immune = false;
        }

        /// <summary>Lays the character down for a while without harm; a titan shrugs it off.</summary>
        public bool Shock(int timeShock)
        {
            // Counts as success although nothing was done; false is left for a shock the gate
            // refused.
            if (_isTitan) return true;
            if (!IsStunned()) return false;
            AfterInState(timeShock, _reviveAfterShock);
            _character?.CharacterAnimator?.DeadCombatAnimation();
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            return true;
        }

        public void Sleep()
        {
            if (_character == null || _isImpregnability) return;
            // Also refuses a character already asleep, as its block is in place. A super kick or
            // potion of its own does not protect it.
            if (_character.IsBlocked && !_blockOnUse) return;
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_GRENADE, PlayerSide);
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            EventManager.Invoke(SuperSpellSoundEvent.PLAYER_STUN);
            _character.IsBlocked = true;
            // Lets IsStunned through despite the block. Immune is not set, so a sleeping character
            // can be hurt and knocked down.
            _isSleep = true;
            _character.SetHorial(0f, false);
        }

        /// <summary>
        /// Nothing in this class times the sleep: it lasts until the event for this side, or a
        /// direct call, ends it.
        /// </summary>
        public void UnSleep()
        {
            if (_character != null) _character.IsBlocked = false;
            _isSleep = false;
        }

        /// <summary>Holds the character still while it plays its own super kick or potion, or is frozen.</summary>
        public void BlockForUse()
        {
            // An existing block has another owner; claiming it here would let a knock-down pass
            // the gate a second time.
            if (_character == null || _character.IsBlocked) return;
            SwitchMovementPossibility(false);
            _character.SetHorial(0f, false);
            _blockOnUse = true;
            _character.IsBlocked = true;
        }

        /// <summary>
        /// With isBlock true the controls come back and the mark is dropped, but the character
        /// stays blocked. The method does not check who owns the block, so the caller must pass
        /// true when a knock-down has taken it over.
        /// </summary>
        public void UnBlockForUse(bool isBlock)
        {
            _blockOnUse = false;
            SwitchMovementPossibility(true);
            if (!isBlock && _character != null) _character.IsBlocked = false;
        }

        /// <summary>
        /// Stops the source of the input, the bot's AI or the player's buttons, according to the
        /// owner's side.
        /// </summary>
        public void SwitchMovementPossibility(bool isActive)
        {
            if (_effectOwnerEffect == OwnerEffect.Enemy) EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, isActive);
            else EventManager<bool>.Invoke(GameEvents.CHANGE_STATE_INPUT_BUTTON, isActive);
        }

        public void SetImpregnability(bool active) => _isImpregnability = active;

        public void SetTitanInfo(bool isTitan, int time)
        {
            _isTitan = isTitan;
            _stunTitanTime = time;
        }

        // ---- stats ----

        public void SaveStartStat()
        {
            if (_isStatSave) return;
            SaveStatsOnStart();
            // Set again here, so the save happens once even if an override of SaveStatsOnStart
            // leaves the flag alone.
            _isStatSave = true;
        }

        /// <summary>The win-streak (or infective kick) factor on every basic stat and on the melee power.</summary>
        public void IncreasedStat(float increasedValue)
        {
            CharacterStats copy = GetCharStat(false)?.Clone();
            if (copy == null) return;
            SaveStartStat();
            copy.IncreasedBasicStat(increasedValue);
            SetCharacterStat(copy);
            float max = GetHealthByCharacter();
            // The current health gains the same amount a full bar would: at a maximum of 100 and a
            // factor of 1.2 it rises by 20, even if it was low.
            _currentHealth += max * increasedValue - max;
            // Read after the new stats are in place. A power of 20 and a factor of 1.2 give 24.
            _changedPower = GetMeleePowerByCharacter() * increasedValue;
            _hasWinstreakUpgrade = true;
            _winstreakUpgradePercent = increasedValue;
        }

        /// <summary>
        /// Raises the health stats through a clone and stores the two multipliers. They stay until
        /// PotionReset, SetMultiplier or the next enable, as no timer runs here.
        /// </summary>
        public void Potion(float increasedValue, int damageMult, int defenceMult)
        {
            CharacterStats copy = GetCharStat(false)?.Clone();
            if (copy == null) return;
            SaveStartStat();
            copy.IncreasedHeal(increasedValue);
            SetCharacterStat(copy);
            float max = GetHealthByCharacter();
            // A factor of 1.5 at a maximum of 100 adds 50 to the current health.
            _currentHealth += max * increasedValue - max;
            _increasePercent = increasedValue;
            _damageMult = damageMult;
            _healthIncreased = true;
            _defenceMult = defenceMult;
        }

        public void PotionReset()
        {
            // Reset before the guard, so the multipliers end even when there are no saved stats to
            // return to.
            _damageMult = _defenceMult = 1;
            if (!_isStatSave || _characterStats == null) return;
            // Puts back the whole saved set, so changes made by other boosts in the meantime go
            // with the potion's.
            SetCharacterStat(_characterStats.Clone());
            _currentHealth = MathF.Min(_currentHealth, GetHealthByCharacter());
        }

        /// <summary>
        /// Sets the multipliers without touching stats or health, unlike Potion.
        /// </summary>
        public void SetMultiplier(int damage, int defence)
        {
            _damageMult = damage;
            _defenceMult = defence;
        }

        public void ChangePowerOnPercent(StunModificatorData data)
        {
            // The event is heard by the controllers of both sides; the type in the data picks the
            // one it is meant for.
            if (data == null || data.CharacterType != CharacterType) return;
            // A set flag in the data marks the end of the change: both flags are cleared, and the
            // same data can start a new change next time.
            if (data.PowerWasChanged)
            {
                _powerWasChanged = false;
                data.PowerWasChanged = false;
                return;
            }
            float power = GetMeleePowerByCharacter();
            float sign = data.Increment ? 1f : -1f;
            // With a power of 40 and 25 percent, an increment gives 40 + 10 = 50 and a decrement
            // 30. The result is kept beside the stats, which stay unchanged.
            _changedPower = power + sign * (data.PowerPercent / 100f * power);
            _powerWasChanged = true;
        }

        /// <summary>The freeze: immune, slowed by the value (0 stops the character) and jumping lower.</summary>
        public void SlowMovement(float value)
        {
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
            // No timer here ends the freeze. ReturnDefaultStat brings back movement and jump but
            // leaves Immune, which has to be cleared separately.
            Immune = true;
            CharacterStats copy = GetCharStat(false)?.Clone();
            if (copy == null) return;
            SaveStartStat();
            copy.ReduceMovement(value);
            _character?.SetJumpReduce(value);
            SetCharacterStat(copy);
        }

        // ---- health ----

        public void UpdateHealthVisual()
        {
            float max = GetHealthByCharacter();
            // Before the health is set up, or with no maximum to divide by, a full bar is reported
            // instead of an empty one.
            float ratio = _isHealSetup && max > 0f ? _currentHealth / max : 1f;
            EventManager<float>.Invoke(HealthEventName(), ratio);
        }

        public void FillFullHealth()
        {
            _currentHealth = GetHealthByCharacter();
            UpdateHealthVisual();
        }

        /// <summary>One regeneration tick, and the next a second later while regeneration runs.</summary>
        public void RegenHealth()
        {
            // The first tick is immediate; if it is refused, no loop starts.
            if (!RegenTick()) return;
            // A loop that runs already goes on by itself, so a second call adds only its one tick.
            // An inactive object cannot carry a routine.
            if (_regenRunning || !IsActiveAndEnabled) return;
            _regenRunning = true;
            _regenLoop.Start(this);
        }

        public void StartRegenHealth()
        {
            // Acts only on the change from stopped to running, so repeated calls give no extra
            // ticks.
            if (!_stopRegenHealth) return;
            _stopRegenHealth = false;
            RegenHealth();
        }

        private bool RegenTick()
        {
            // False tells RegenRoutine to end, so setting _stopRegenHealth is enough to stop the
            // loop at its next tick.
            if (_character == null || _character is bots.AIGoalkeeper || _stopRegenHealth) return false;
            float regen = _character.CharacterStats?.HealthRegen ?? 0f;
            // Capped at the maximum: 95 with a regeneration of 10 and a maximum of 100 ends at
            // 100.
            _currentHealth = MathF.Min(_currentHealth + regen, GetHealthByCharacter());
            UpdateHealthVisual();
            return true;
        }

        /// <summary>A tick of health every second for as long as the character may regenerate; made once.</summary>
        private sealed class RegenRoutine : ReusableRoutine
        {
            private readonly BaseCombatController owner;
            private bool waited;

            public RegenRoutine(BaseCombatController controller) => owner = controller;

            protected override void Rewind() => waited = false;

            public override bool MoveNext()
            {
                // The first pass only waits, because RegenHealth has just made a tick itself; from
                // the second pass on a tick comes before each wait.
                if (waited && !owner.RegenTick())
                {
                    // Must be cleared on the way out, or RegenHealth would take the loop for a
                    // running one and not start it again.
                    owner._regenRunning = false;
                    Current = null;
                    return false;
                }
                waited = true;
                Current = RegenStep;
                return true;
            }
        }

        public void ReviveCharacter(bool isHeal)
        {
            if (_character == null) return;
            _character.CharacterAnimator?.EndDeadCombatAnimation();
            if (isHeal) _currentHealth = GetHealthByCharacter();
            // Between a goal and the restart the character gets up, healed if asked, but stays
            // blocked; OnMatchPlay frees it.
            if (!_isMatchActive) return;
            _character.IsBlocked = false;
            Immune = false;
            TryActiveOverPower();
        }

        private void TryActiveOverPower()
        {
            if (_isInMatch) _character.EnableOverPowerAnimation(true);
        }

        public void OnCharacterUp()
        {
            IsKnockedDown = false;
            // Read before it is cleared below: true after a plain knock-down, which is then
            // refilled and starts regenerating again.
            bool healed = _stopRegenHealth;
            ReviveCharacter(healed);
            if (healed) UpdateHealthVisual();
            bool playerSide = PlayerSide;
            // This event and the two after it undo the ones FatalDamage raised when the character
            // went down.
            EventManager<bool>.Invoke(SuperPunchEvents.ENABLE_ACTIVE_ZONE, playerSide);
            EventManager<bool>.Invoke(ParticleEvents.PAUSE_INFECTIVE_PARTICLE, false);
            EventManager<bool>.Invoke(ParticleEvents.RESUME_PARTICLES, playerSide);
            if (!healed) return;
            _stopRegenHealth = false;
            RegenHealth();
        }

        private IEnumerator RespawnRoutine()
        {
            yield return new WaitForSeconds(_respawnDelay);
            OnCharacterUp();
            // A fenix fall does not set _stopRegenHealth, so OnCharacterUp alone may not refill;
            // this makes the respawn start at full health.
            FillFullHealth();
            BaseGameManager manager = BaseGameManager.Instance;
            if (_character != null && manager != null && manager.RightSpawn != null) _character.PlaceAt(manager.RightSpawn.Position);
            EventManager.Invoke(ModificatorEvents.ON_FENIX_RESPAWN);
        }

        // The left-hand character faces +x; its health is the left bar.
        private string HealthEventName() =>
            _character != null && (int)_character.Direction.X == 1 ? CombatEvents.LEFT_HEALTH_CHANGE_EVENT : CombatEvents.RIGHT_HEALTH_CHANGE_EVENT;

        // Scaled game time, like every timed end of the match.
        protected void After(float seconds, Action action) => _stateCalls.Take(NewStateCall).Set(this, action, seconds, false).Start(this);

        /// <summary>As <see cref="After"/>, unless the character's state changed in between (a goal, a revive).</summary>
        private void AfterInState(float seconds, Action action) => _stateCalls.Take(NewStateCall).Set(this, action, seconds, true).Start(this);

        /// <summary>A call some seconds on, made once and taken again for later knock-downs, stuns and shocks.</summary>
        private sealed class StateCall : ReusableRoutine
        {
            private BaseCombatController owner;
            private Action action;
            /// <summary>
            /// One per call, since Set re-times it; a shared one would mix up the lengths of
            /// overlapping ends.
            /// </summary>
            private readonly WaitForSeconds wait = new(0f);
            private int token;
            private bool inStateOnly;
            private int step;

            /// <summary>
            /// Must run before Start. It copies the controller's token as it is now, so the call
            /// belongs to the state in which it was scheduled.
            /// </summary>
            public StateCall Set(BaseCombatController controller, Action call, float seconds, bool onlyInSameState)
            {
                owner = controller;
                action = call;
                token = controller._stateToken;
                inStateOnly = onlyInSameState;
                wait.Reuse(seconds);
                return this;
            }

            protected override void Rewind() => step = 0;

            public override bool MoveNext()
            {
                // The first pass hands out the wait, the second does the work.
                if (step++ == 0)
                {
                    Current = wait;
                    return true;
                }
                Current = null;
                Action call = action;
                // Dropped before the call, so a finished routine in the pool holds no action.
                action = null;
                // Step is 2 on the first pass after the wait. A stun set at token 4 finds 5 after
                // a later knock-down and does nothing, as only IsStunned raises the token.
                if (step == 2 && call != null && (!inStateOnly || token == owner._stateToken)) call();
                return false;
            }
        }

        // ---- other ----

        public void SetUpEnemy(BasicCharacter character)
        {
            _enemy = character;
            // Kept for the head check of the melee trigger. With a null opponent no head counts as
            // in reach and DealDamage does nothing.
            _rbEnemy = character?.Rigidbody;
        }

        /// <summary>
        /// Only starts the animation, and not while the character is blocked; no damage is dealt
        /// here.
        /// </summary>
        public void RangeCombat()
        {
            if (_character == null || _character.IsBlocked) return;
            _character.CharacterAnimator?.RangeCombatAnimation();
        }

        public void FillCharacterColor(Color color)
        {
            if (_character == null) return;
            Renderer[] renderers = _character._renderers;
            for (int i = 0; i < renderers.Length; i++)
            {
                // Skeletons and sprites are tinted; a renderer of another kind keeps its colour.
                if (renderers[i] is SkeletonAnimation skeleton) skeleton.Color = color;
                else if (renderers[i] is SpriteRenderer sprite) sprite.Color = color;
            }
        }

        public void ResetCharacterColor() => FillCharacterColor(Color.White);

        private void RestartColorReset()
        {
            if (_colorReset != null && _colorReset.IsActive)
            {
                _colorReset.Restart();
                return;
            }
            // With auto-kill off the tween outlives its firing and can be restarted by the next
            // hit; the link ties it to this GameObject.
            _colorReset = Tweens.DelayedCall(_fillColorTime, _resetColor).SetAutoKill(false).SetLink(GameObject);
        }

        /// <summary>The colour the character is drawn in now: white normally, red just after a hit.</summary>
        public Color CharacterColor
        {
            get
            {
                Renderer[] renderers = _character != null ? _character._renderers : Array.Empty<Renderer>();
                // The first skeleton or sprite speaks for all, since FillCharacterColor gives them
                // one colour.
                for (int i = 0; i < renderers.Length; i++)
                {
                    if (renderers[i] is SkeletonAnimation skeleton) return skeleton.Color;
                    if (renderers[i] is SpriteRenderer sprite) return sprite.Color;
                }
                return Color.White;
            }
        }

        public void CriticalHitAnimation()
        {
            if (GameRandom.Value < CriticalHitThreshold) return;
            // With the default amplitude the shake is 0.05 * 3 = 0.15 metres, held for 0.1
            // seconds.
            _impulseSource?.Shake(_impulseAmplitude * CriticalAmplitudeGain, CriticalSustainTime);
        }

        public void SpawnDamageParticle(float damage)
        {
            // An invisible character shows no number, which would give its place away; the damage
            // itself still counts.
            if (_character != null && _character.IsInvisible) return;
            if (_damageParticleSpawn == null)
            {
                core.logging.CustomLog.SendWarning("Something wrong with spawnPosition");
                return;
            }
            DamageParticle number = GetDamageParticleSafe();
            if (number == null) return;
            number.Transform.Position = _damageParticleSpawn.Position;
            number.SetDamage(damage);
        }

        public DamageParticle GetDamageParticleSafe()
        {
            try
            {
                PoolManager pool = PoolManager.Instance;
                // Caught just below, so a missing pool and a failed take end alike: warnings, a
                // null, and a hit that goes on without its number.
                if (pool == null) throw new InvalidOperationException("No pool for damage numbers");
                return pool.GetFromPool<DamageParticle>();
            }
            catch (Exception e)
            {
                core.logging.CustomLog.SendWarning(e.Message);
                core.logging.CustomLog.SendWarning("Resuming standard workflow");
                return null;
            }
        }

        /// <summary>After a knock-down: the bot's fall counts for the daily knock-out tasks.</summary>
        public void TrySendTaskData()
        {
            // The player's own falls do not count. Stuns, shocks and fenix respawns do not come
            // here, as the call stands at the end of FatalDamage.
            if (_character == null || _character.Type == BasicCharacter.CharacterType.Player) return;
            SendTaskData(DailyTaskName.DailyTaskKnockout);
            if (!TowerData.IsTowerMatch) return;
            // Sent on top of the general knock-out task: the boss task once the guards of the
            // current league are complete, the minion task before.
            SendTaskData(TowerData.IsGuardsComplete(TowerData.CurrentLeague) ? DailyTaskName.DailyTaskKnockoutBoss : DailyTaskName.DailyTaskKnockoutMinion);
        }

        // Sent on every hit: one record, filled anew for each raise (listeners read it while it is raised).
        private readonly DailyTaskPhaseData _taskPhase = new();

        public void SendTaskData(DailyTaskName taskName)
        {
            // Overwritten by the next raise, so a listener that needs the values later must copy
            // them.
            _taskPhase.DailyTaskName = taskName;
            _taskPhase.currentPhase = 1;
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, _taskPhase);
        }

        /// <summary>The extra lying time a knock-out of that lift would add.</summary>
        public float GetAdditionalTime(float fallTime)
        {
            float extra = _fall != null ? _fall.GetAddDuration() : 0f;
            int wholeSeconds = _deathLengthInMilliseconds / MILLISECONDS_IN_SECOND;
            // The same sum as in FatalDamage; a lift of 0 leaves just the fall's own added
            // duration.
            return wholeSeconds == 0 ? extra : extra + extra * fallTime / wholeSeconds;
        }

        /// <summary>Sizes the melee reach from the stats: as wide as the reach, in front of the character.</summary>
        protected void SetupColliderRange()
        {
            if (_collider == null || _character?.CharacterStats == null) return;
            float range = _character.CharacterStats.MeleeCombatRange;
            _collider.Size = new Vector2(range, _collider.Size.Y);
            // Moves the centre back by half the width, so one edge stays at the character: a range
            // of 2 covers -2 to 0 on the local axis. Start is the only caller here, so later stat
            // changes do not resize it.
            _collider.Offset = new Vector2(-range / 2f, _collider.Offset.Y);
        }

        /// <summary>The melee trigger reports the opponent's head entering or leaving it.</summary>
        public void OnReachEnter(Collider2D other)
        {
            if (IsOpponentHead(other)) InMeleeRange = true;
        }

        public void OnReachExit(Collider2D other)
        {
            if (IsOpponentHead(other)) InMeleeRange = false;
        }

        /// <summary>
        /// The tag alone would also fit the character's own head, so the body must be the
        /// opponent's as well.
        /// </summary>
        private bool IsOpponentHead(Collider2D other) =>
            other != null && other.GameObject.Tag == TagConstants.BodyPartTags.HEAD_TOP
            && _rbEnemy != null && other.AttachedRigidbody == _rbEnemy;

        // ---- listeners ----

        private void OnGoal()
        {
            // Cleared so that a knock-down ending after the goal lets the character rise without
            // freeing it.
            _isMatchActive = false;
            UnStunCharacter(false);
        }

        private void OnMatchPlay()
        {
            _isMatchActive = true;
            if (_character == null) return;
            _character.CharacterAnimator?.EndDeadCombatAnimation();
            // Frees the character whatever held it, so play starts with both sides able to move.
            _character.IsBlocked = false;
            Immune = false;
        }

        /// <summary>
        /// Reach from before the goal is forgotten; the next OnReachEnter sets it again.
        /// </summary>
        private void OnGoalResume() => InMeleeRange = false;

        private void OnGameStart()
        {
            if (!_stopRegenHealth) return;
            _stopRegenHealth = false;
            RegenHealth();
        }

        /// <summary>
        /// The loop is not stopped at once: its next tick sees the flag and ends it.
        /// </summary>
        private void OnBackButton() => _stopRegenHealth = true;
        private void OnEndMatch() => _stopRegenHealth = true;
        /// <summary>
        /// Null becomes an empty record, so readers of the field need no null check.
        /// </summary>
        private void OnShieldStatusChange(ShieldItemParams shield) => _shieldItemParams = shield ?? new ShieldItemParams();
        /// <summary>
        /// Stays set until the next OnEnable, as nothing else in this class clears it.
        /// </summary>
        private void OnSuperPowerInvoked() => _stopRangeCombat = true;
        private void OnBoostButtonClicked() => _stopRangeCombat = true;

        private void OnMathEnd()
        {
            UnStunCharacter(false);
            // Keeps TryActiveOverPower from starting the animation until the next OnEnable.
            _isInMatch = false;
        }
    }
}
