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
    /// A boost on a character's object: fired once per use, runs for its duration, then cools down. The start and
    /// end events carry (owner, spell); the effects tell the spells apart by <see cref="Id"/>.
    /// </summary>
    public class BasicSpell : Behaviour
    {
        public BasicSpell() { }

        /// <summary>A spell named only by its id, as an event payload.</summary>
        public BasicSpell(SpellId id) => Id = id;

        public SpellId Id { get; private set; }

        // The least of the spell framework that the boosts need: properties, model, the two timers, the base steps
        // of firing and ending, the counter-pair queries. The framework's own version replaces this block.
        public readonly List<BasicSpellProperty> _properties = new();
        public bool _isActive = true;
        public MagicSpellModel _model;
        public BasicCharacter _character;
        public CoolDownTimer _coolDownTimer;
        public CoolDownTimer _unExecuteTimer;
        private readonly Subscriptions _baseSubs = new();
        private Action _clearWasUsed;

        public float TimeLeft { get; private set; }
        public bool WasUsed { get; private set; }
        public BasicCharacter Character => _character;

        protected internal override void Awake()
        {
            _character = GetComponent<BasicCharacter>();
            _clearWasUsed = () => WasUsed = false;
            _coolDownTimer = new CoolDownTimer(CooldownTimerType.UpdateTick);
            _unExecuteTimer = new CoolDownTimer(CooldownTimerType.UpdateTick);
            _coolDownTimer.OnTimerFinishedEvent += DoneCoolDown;
            _coolDownTimer.OnTimerValueChangedEvent += WhileCooldown;
            _unExecuteTimer.OnTimerFinishedEvent += UnExecuteSpell;
            AddListeners();
        }

        protected internal override void OnDestroy()
        {
            RemoveListeners();
            _coolDownTimer.OnTimerFinishedEvent -= DoneCoolDown;
            _coolDownTimer.OnTimerValueChangedEvent -= WhileCooldown;
            _unExecuteTimer.OnTimerFinishedEvent -= UnExecuteSpell;
        }

        public void SetupCharacter(BasicCharacter character) => _character = character;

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
            if (training) _isActive = false;
            else
            {
                SetCooldown();
                SetUnExecute();
            }
            WasUsed = true;
            CharacterInGameStatistics.TrackSpellExecution(_character.Type);
            CharacterInGameStatistics.TrackFirstUsedSpell(_character.Type, (int)Id);
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE, (_character, this));
            return true;
        }

        public virtual void InitProperties(MagicSpellModel model)
        {
            if (model == null)
            {
                CustomLog.SendError("SpellModel is empty");
                model = new MagicSpellModel { spellId = SpellId.Default, propertiesList = new List<BasicSpellProperty>() };
            }
            _model = model;
            Id = model.spellId;
            if (FindProperty(model.propertiesList, PropertyId.CooldownProperty) is CoolDownSpellProperty cooldown) _properties.Add(cooldown);
        }

        /// <summary>The boosts' step of taking a model: the duration next to the cooldown.</summary>
        protected void AddDurationProperty(MagicSpellModel model)
        {
            if (FindProperty(model?.propertiesList, PropertyId.DurationPropery) is DurationSpellProperty duration) _properties.Add(duration);
        }

        public virtual void UnExecuteSpell() =>
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, (_character, this));

        public virtual void AddListeners() =>
            _baseSubs.On(GameEvents.RESUME_AFTER_GOAL, UnExecuteSpellEvent)
                .On(GameEvents.RESUME_IN_TUTORIAL, UnExecuteSpellEvent)
                .On(GameEvents.FATALITY_START, UnExecuteSpellEvent)
                .On(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK, UnExecuteSpellBeforeBack)
                .On<BasicSpell>(MagicSpellEvents.TERMINATE_BOOST, OnBoostTerminated)
                .On(ScorePanelEvents.GOAL_LEFT, PauseCoolDown)
                .On(ScorePanelEvents.GOAL_RIGHT, PauseCoolDown)
                .On(GameEvents.RESUME_AFTER_GOAL, ResumeCoolDown);

        public virtual void RemoveListeners() => _baseSubs.Clear();

        public BasicSpellProperty FindProperty(PropertyId id) => FindProperty(_properties, id);

        public static BasicSpellProperty FindProperty(List<BasicSpellProperty> list, PropertyId id)
        {
            if (list == null) return null;
            for (int i = 0; i < list.Count; i++)
                if (list[i] != null && list[i].Id == id) return list[i];
            return null;
        }

        public void SwitchActive(bool value) => _isActive = value;

        protected bool IsAnyCharacterUsedBoost<T>() => ActiveBoostsContainer.IsAnyoneUsedBoost<T>();

        /// <summary>The other side than the owner's runs a boost of exactly this type.</summary>
        protected bool IsOpponentUsedBoost<T>()
        {
            if (_character == null) return false;
            BasicCharacter.CharacterType other = _character.Type == BasicCharacter.CharacterType.Player
                ? BasicCharacter.CharacterType.AI : BasicCharacter.CharacterType.Player;
            IReadOnlyList<(BasicCharacter character, object spell)> list = ActiveBoostsContainer.ActiveBoosts;
            for (int i = 0; i < list.Count; i++)
                if (list[i].character != null && list[i].character.Type == other && list[i].spell?.GetType() == typeof(T)) return true;
            return false;
        }

        public void UnExecuteSpellEvent()
        {
            if (_isActive) return;
            _unExecuteTimer.Stop();
        }

        public void UnExecuteSpellBeforeBack()
        {
            UnExecuteSpellEvent();
            _isActive = true;
        }

        public void OnBoostTerminated(BasicSpell boost)
        {
            if (boost == null || !ReferenceEquals(boost, this)) return;
            _coolDownTimer.Stop();
            _unExecuteTimer.Stop();
        }

        public void DoneCoolDown()
        {
            _isActive = true;
            if (Id != SpellId.AccurateShot) CoroutineHandler.CallActionWithDelay(Time.FixedDeltaTime, _clearWasUsed);
        }

        public void PauseCoolDown() => _coolDownTimer.Pause();
        public void ResumeCoolDown() => _coolDownTimer.Resume();
        public void WhileCooldown(float value) => TimeLeft = value;

        public void SetCooldown()
        {
            _isActive = false;
            if (FindProperty(PropertyId.CooldownProperty) is CoolDownSpellProperty p) _coolDownTimer.Start(p.CoolDownMilliseconds, false);
        }

        public void SetUnExecute()
        {
            if (FindProperty(PropertyId.DurationPropery) is DurationSpellProperty p) _unExecuteTimer.Start(p.DurationMilliseconds, false);
        }
    }

    public enum PropertyId
    {
        CooldownProperty = 0,
        DurationPropery = 1,
        BlockablePropety = 2,
    }

    public class BasicSpellProperty
    {
        public PropertyId _id;
        public BasicSpellProperty(PropertyId id) => _id = id;
        public PropertyId Id => _id;
    }

    public sealed class CoolDownSpellProperty : BasicSpellProperty
    {
        public CoolDownSpellProperty(int coolDownMilliseconds) : base(PropertyId.CooldownProperty) => CoolDownMilliseconds = coolDownMilliseconds;
        public int CoolDownMilliseconds { get; }
    }

    public sealed class DurationSpellProperty : BasicSpellProperty
    {
        public DurationSpellProperty(int durationMilliseconds) : base(PropertyId.DurationPropery) => DurationMilliseconds = durationMilliseconds;
        public int DurationMilliseconds { get; }
    }

    public class MagicSpellModel
    {
        public SpellId spellId;
        public List<BasicSpellProperty> propertiesList;
    }

    public sealed class AccurateShotModel : MagicSpellModel
    {
        public platform.physics.Rigidbody2D rbBall;
        public Transform target;
    }

    public sealed class EnlargePlayerModel : MagicSpellModel
    {
        public List<Gates> gateList;
    }
}
