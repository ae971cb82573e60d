/*
 * Holds the life cycle shared by the boosts: whether a spell may fire, how long its effect lasts
 * and when it is ready again. ExecuteSpell starts the cooldown and duration timers together, so
 * the cooldown runs during the effect and not after it. The end of the duration calls the virtual
 * UnExecuteSpell, and the end of the cooldown calls DoneCoolDown. Two flags guard a new use:
 * _isActive returns with the cooldown, WasUsed one physics step later. Match events can end the
 * effect early or pause the cooldown. InitProperties must supply the timings before the first use.
 */
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.logging;
using core.timers;
using data.catalogue;
using match;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// A boost on a character's object. Each use runs for its duration, then cools down; one physics step after
    /// the cooldown it may be used again. Boosts derive from it, call <see cref="ExecuteSpell"/> first and act
    /// only when it answers true, and undo their effect in <see cref="UnExecuteSpell"/> before calling the base.
    /// </summary>
    public class BasicSpell : Behaviour
    {
        /// <summary>
        /// FindProperty returns the first match, so the order of adding decides which of two
        /// entries with the same id counts.
        /// </summary>
        protected readonly List<BasicSpellProperty> _properties = new();
        protected bool _isActive = true;
        protected MagicSpellModel _model;
        protected BasicCharacter _character;
        protected CoolDownTimer _coolDownTimer;
        protected CoolDownTimer _unExecuteTimer;

        private readonly Subscriptions _subs = new();
        private Action _clearWasUsed;
        // The timers' handlers, made once: every use of the spell adds and removes them again.
        private Action _doneCoolDown, _onDurationEnd;
        private Action<float> _whileCooldown;
        /// <summary>
        /// These two flags record whether the handlers are attached to the timers, so adding and
        /// removing stay paired and a finished timer calls back once.
        /// </summary>
        private bool _coolDownHandlers;
        private bool _unExecuteHandler;

        public SpellId Id { get; private set; }
        public float TimeLeft { get; private set; }
        public bool WasUsed { get; private set; }
        public BasicCharacter Character => _character;
        public bool IsActive => _isActive;
        public MagicSpellModel Model => _model;

        /// <summary>
        /// The listeners are added last because their handlers use the timers without a null check.
        /// </summary>
        protected internal override void Awake()
        {
            _character = GetComponent<BasicCharacter>();
            _coolDownTimer = new CoolDownTimer(CooldownTimerType.UpdateTick);
            _unExecuteTimer = new CoolDownTimer(CooldownTimerType.UpdateTick);
            _clearWasUsed = ClearWasUsed;
            _doneCoolDown = DoneCoolDown;
            _onDurationEnd = OnDurationEnd;
            _whileCooldown = WhileCooldown;
            AddListeners();
        }

        protected internal override void Start() { }

        protected internal override void OnDestroy()
        {
            // Virtual, so a boost's override also drops the subscriptions it made itself.
            RemoveListeners();
            RemoveCoolDownHandlers();
            RemoveUnExecuteHandler();
        }

        public virtual bool ExecuteSpell()
        {
            if (_character == null || _character.IsBlocked || WasUsed) return false;
            bool training = BaseGameManager.Instance != null && BaseGameManager.Instance.IsTraining;
            if (!_isActive)
            {
                if (training)
                {
                    UnExecuteSpell();
                    _isActive = true;
                }
                return false;
            }

            // Training starts neither timer, so nothing here ends the effect or restores readiness
            // by time. Otherwise both start now: with a duration of 5 and a cooldown of 20, the
            // effect ends at 5 and 15 of the cooldown remain.
            if (training) _isActive = false;
            else
            {
                SetCooldown();
                SetUnExecute();
            }
            // Set before the events go out, so their listeners already see the spell as used.
            WasUsed = true;
            if (FindProperty(PropertyId.BlockablePropety) != null) EventManager.Invoke(MagicSpellEvents.BLOCK_MAGIC_SPELLS);
            CharacterInGameStatistics.TrackSpellExecution(_character.Type);
            CharacterInGameStatistics.TrackFirstUsedSpell(_character.Type, (int)Id);
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE, (_character, this));
            return true;
        }

        /// <summary>Takes a model: its id always, its cooldown (and, for boosts, its duration) only when none is held yet.</summary>
        public virtual void InitProperties(MagicSpellModel model)
        {
            if (model == null)
            {
                CustomLog.SendError("SpellModel is empty");
                model = new MagicSpellModel { spellId = SpellId.Default, propertiesList = new List<BasicSpellProperty>() };
            }
            _model = model;
            Id = model.spellId;
            // Appended on each call. After a second call Id and _model are the new ones, but
            // FindProperty still finds the first cooldown.
            if (FindProperty(model.propertiesList, PropertyId.CooldownProperty) is CoolDownSpellProperty cooldown) _properties.Add(cooldown);
            // The range follows the numeric order of SpellId, both ends included, so reordering
            // that enum changes which spells receive a duration.
            if (Id >= SpellId.BigGates && Id <= SpellId.SmallBall
                && FindProperty(model.propertiesList, PropertyId.DurationPropery) is DurationSpellProperty duration)
                _properties.Add(duration);
        }

        /// <summary>
        /// Leaves _isActive, WasUsed and both timers alone: ending the effect does not make the
        /// spell ready sooner.
        /// </summary>
        public virtual void UnExecuteSpell()
        {
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, (_character, this));
            if (FindProperty(PropertyId.BlockablePropety) != null) EventManager.Invoke(MagicSpellEvents.UNBLOCK_MAGIC_SPELLS);
        }

        // Added in this order, so after a goal a running effect ends before its cooldown resumes.
        public virtual void AddListeners()
        {
            // Awake and later callers may both ask for the listeners; a second set would handle
            // each event twice.
            if (_subs.IsListening) return;
            _subs.On(GameEvents.RESUME_AFTER_GOAL, UnExecuteSpellEvent)
                .On(GameEvents.RESUME_IN_TUTORIAL, UnExecuteSpellEvent)
                .On(GameEvents.FATALITY_START, UnExecuteSpellEvent)
                .On(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK, UnExecuteSpellBeforeBack)
                .On<BasicSpell>(MagicSpellEvents.TERMINATE_BOOST, OnBoostTerminated)
                .On(ScorePanelEvents.GOAL_LEFT, PauseCoolDown)
                .On(ScorePanelEvents.GOAL_RIGHT, PauseCoolDown)
                .On(GameEvents.RESUME_AFTER_GOAL, ResumeCoolDown);
        }

        public virtual void RemoveListeners() => _subs.Clear();

        public void SetupCharacter(BasicCharacter character) => _character = character;

        public BasicSpellProperty FindProperty(PropertyId type) => FindProperty(_properties, type);

        public static BasicSpellProperty FindProperty(List<BasicSpellProperty> list, PropertyId type)
        {
            if (list == null) return null;
            for (int i = 0; i < list.Count; i++)
                if (list[i] != null && list[i].Id == type) return list[i];
            return null;
        }

        public void SwitchActive(bool value) => _isActive = value;

        /// <summary>
        /// Does nothing when the property is missing or is of another type than T.
        /// </summary>
        protected void UsePropertyByType<T>(PropertyId id, Action<T> action) where T : BasicSpellProperty
        {
            if (FindProperty(id) is T property) action(property);
        }

        protected static bool IsAnyCharacterUsedBoost<T>() => ActiveBoostsContainer.IsAnyoneUsedBoost<T>();

        protected bool IsOpponentUsedBoost<T>() =>
            _character != null && ActiveBoostsContainer.IsOpponentUsedBoost<T>(_character.Type);

        /// <summary>The match resumed or ended: a running effect ends now; the cooldown goes on.</summary>
        protected void UnExecuteSpellEvent()
        {
            if (_isActive) return;
            // Stopped while the handler is still attached, so a finish raised by the stop can
            // reach OnDurationEnd; removing the handler first would lose it.
            _unExecuteTimer.Stop();
            RemoveUnExecuteHandler();
        }

        protected void UnExecuteSpellBeforeBack()
        {
            // Must come before _isActive is set, because UnExecuteSpellEvent returns at once for
            // an active spell.
            UnExecuteSpellEvent();
            _isActive = true;
        }

        protected void OnBoostTerminated(BasicSpell boost)
        {
            // The event reaches each listening spell, so only the very instance it names reacts,
            // not another one of the same type.
            if (boost == null || !ReferenceEquals(boost, this)) return;
            _coolDownTimer.Stop();
            _unExecuteTimer.Stop();
            RemoveCoolDownHandlers();
            RemoveUnExecuteHandler();
        }

        protected void DoneCoolDown()
        {
            RemoveCoolDownHandlers();
            _isActive = true;
            // The button's ShowCooldown plays its end animation and releases the button only while
            // WasUsed is still true and the time left is zero. Clearing the flag at once could
            // hide that moment, hence the wait of one physics step. For AccurateShot the flag
            // stays set, and ExecuteSpell goes on refusing it.
            if (Id != SpellId.AccurateShot) CoroutineHandler.CallActionWithDelay(Time.FixedDeltaTime, _clearWasUsed);
        }

        /// <summary>
        /// Only the cooldown is held between a goal and the resume; the duration timer is not
        /// paused here.
        /// </summary>
        protected void PauseCoolDown() => _coolDownTimer.Pause();

        protected void ResumeCoolDown() => _coolDownTimer.Resume();

        /// <summary>
        /// The button divides this value by the cooldown length to get its radial fill.
        /// </summary>
        protected void WhileCooldown(float value) => TimeLeft = value;

        protected void SetCooldown()
        {
            // Switched off before the early return, so it also happens when no timer is started.
            _isActive = false;
            if (FindProperty(PropertyId.CooldownProperty) is not CoolDownSpellProperty cooldown || _coolDownTimer.IsActive) return;
            RemoveCoolDownHandlers();
            _coolDownTimer.OnTimerFinishedEvent += _doneCoolDown;
            _coolDownTimer.OnTimerValueChangedEvent += _whileCooldown;
            // Set along with the handlers and before the start, so RemoveCoolDownHandlers can
            // detach them from then on.
            _coolDownHandlers = true;
            _coolDownTimer.Start(cooldown.CoolDownMilliseconds, false);
        }

        protected void SetUnExecute()
        {
            // A spell fired again while its effect still runs keeps the first end.
            if (FindProperty(PropertyId.DurationPropery) is not DurationSpellProperty duration || _unExecuteTimer.IsActive) return;
            RemoveUnExecuteHandler();
            _unExecuteTimer.OnTimerFinishedEvent += _onDurationEnd;
            _unExecuteHandler = true;
            _unExecuteTimer.Start(duration.DurationMilliseconds, false);
        }

        protected void SwitchBlock(Action action) => action?.Invoke();

        private void OnDurationEnd()
        {
            // Detached first, so the next use attaches a single handler; the virtual call after it
            // then runs the boost's own undo.
            RemoveUnExecuteHandler();
            UnExecuteSpell();
        }

        private void ClearWasUsed() => WasUsed = false;

        private void RemoveCoolDownHandlers()
        {
            if (!_coolDownHandlers || _coolDownTimer == null) return;
            _coolDownTimer.OnTimerFinishedEvent -= _doneCoolDown;
            _coolDownTimer.OnTimerValueChangedEvent -= _whileCooldown;
            _coolDownHandlers = false;
        }

        private void RemoveUnExecuteHandler()
        {
            if (!_unExecuteHandler || _unExecuteTimer == null) return;
            _unExecuteTimer.OnTimerFinishedEvent -= _onDurationEnd;
            _unExecuteHandler = false;
        }
    }
}
