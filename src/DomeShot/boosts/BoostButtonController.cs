using configs.Constants;
using core;
using core.eventsystem;
using core.logging;
using data.catalogue;
using platform.engine;
using platform.storage;
using platform.ui;
using bots.find_opponent;

namespace boosts
{
    /// <summary>
    /// One booster button of the match screen: fires its spell on touch-down (a finger, the mouse or its number key),
    /// spends a booster from the player's stock, shows the cooldown as a radial fill with whole seconds and pops when
    /// it ends. Game events grey it out, lock the ball boosts while a super-kick ball is in play, or release it early.
    /// </summary>
    public sealed class BoostButtonController : Behaviour
    {
        public const string HIDE_BUTTONS_KEY = PreferenceKeyCatalogue.DebugOptions.INVISIBLE_BOOST_BUTTONS;

        // Whole seconds shown on a cooling button, made once so a steady frame builds no text.
        private static readonly string[] Seconds = MakeSeconds(100);

        public Image _boostImage;
        public Image _cooldownImage;
        public string _defaultSprite = ArtDefaultSprite;
        public tutorial.hints.CheckAction _checkAction;
        public Text _cooldownTimerText;
        public EndCooldownAnimation _endCooldownAnimation;
        public EventTrigger _eventTrigger;
        public RectTransform _rect;
        public float _disabledBrightness = 0.5f;

        private const string ArtDefaultSprite = "boost/default";

        private CoolDownSpellProperty _cooldownProperty;
        private bool _isSpellUsed;
        private bool _isActive = true;
        private readonly Subscriptions _subs = new();
        private Action<BaseEventData> _onTouchDown;

        /// <summary>Raised with the button when it may fire again: its cooldown ended, a goal or an early end released it.</summary>
        public event Action<BoostButtonController> ExecuteSpell;

        /// <summary>For the panel; nothing raises it today.</summary>
        public event Action<BoostButtonController> OnEndAmount;

        public BasicSpell Spell { get; private set; }
        public bool CanUsed { get; set; }
        public bool IsActive => _isActive;
        public bool IsSpellUsed => _isSpellUsed;

        protected internal override void Awake()
        {
            _eventTrigger ??= GetComponent<EventTrigger>();
            _rect ??= Transform as RectTransform;
            _onTouchDown = OnTouchDown;
        }

        protected internal override void OnEnable()
        {
            _isActive = true;
            _subs.On(UpdateHubEvents.FIXED_UPDATE, ShowCooldown)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, SetDefaultImage)
                .On(GoalControllerEvents.GOAL, ReleaseAfterGoal)
                .On<Type>(MagicSpellEvents.DISABLE_BOOST_ITEM, ReleaseIfSpellOf)
                .On(MagicSpellEvents.DISABLE_INVISIBLE_BALL_BOOST_ITEM, ReleaseIfInvisibleBall)
                .On(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM, ReleaseIfInvisiblePlayer)
                .On<SpellId>(MagicSpellEvents.ENABLE_AI_GOAL_BOOST, EnableGoalBoost)
                .On<SpellId>(MagicSpellEvents.DISABLE_AI_GOAL_BOOST, DisableGoalBoost)
                .On<bool>(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, SwitchBallBoost);
        }

        protected internal override void OnDisable()
        {
            _isSpellUsed = false;
            SetSeconds(string.Empty);
            _subs.Clear();
        }

        protected internal override void OnDestroy() => _subs.Clear();

        public void SetUpBoost(BasicSpell spell)
        {
            Spell = spell;
            _cooldownProperty = spell?.FindProperty(PropertyId.CooldownProperty) as CoolDownSpellProperty;
            if (_boostImage != null && spell != null) _boostImage.SpriteId = match_ui.hud.ActiveBoostBubble.IconOf(spell.Id);
            GameObject.SetActive(true);
            if (!CheckVisibility() && _boostImage != null) _boostImage.Color = Color.White;
            CanUsed = true;
            if (_eventTrigger != null && _eventTrigger.Triggers.Count == 0) _eventTrigger.AddListener(EventTriggerType.PointerDown, _onTouchDown);
        }

        private void OnTouchDown(BaseEventData _) => SpellExecution();

        public void SpellExecution()
        {
            if (!_isActive || !CanUsed) return;
            if (Spell == null)
            {
                CustomLog.Send("Don't have spell");
                return;
            }
            if (!Spell.ExecuteSpell()) return;
            CanUsed = false;
            _checkAction?.CheckTheHint();
            _isSpellUsed = true;
            Game.Rewards?.GetBoosterItem(Spell.Id)?.SpendAmount();
            EventManager.Invoke(ClassEvents.BOOST_BUTTON_CLICKED);
            FindOpponentDialog.InvokeBoostPicker = true;
        }

        /// <summary>The radial fill and the seconds of the cooldown; the pop and the release once it is over.</summary>
        public void ShowCooldown()
        {
            if (_cooldownProperty == null || Spell == null) return;
            float c = _cooldownProperty.CoolDownMilliseconds;
            float t = Spell.TimeLeft;
            float f = c > 0f ? 1f - (c - t) / c : float.NaN;
            if (!(f <= 1f) || MathF.Round(f) < 0f)
            {
                CustomLog.Send("Wrong cooldown");
                f = 0f;
            }
            if (_cooldownImage != null) _cooldownImage.FillAmount = f;
            if (!Spell.WasUsed) return;
            if (f > 0f)
            {
                int seconds = (int)MathF.Round(t);
                SetSeconds(seconds > 0 ? SecondsText(seconds) : string.Empty);
                return;
            }
            SetSeconds(string.Empty);
            _endCooldownAnimation?.PlayAnimation();
            ExecuteSpell?.Invoke(this);
        }

        /// <summary>The back button empties the button: default icon, no spell, no touch trigger, hidden.</summary>
        public void SetDefaultImage()
        {
            if (_boostImage != null) _boostImage.SpriteId = _defaultSprite;
            Spell = null;
            _cooldownProperty = null;
            _eventTrigger?.Triggers.Clear();
            GameObject.SetActive(false);
        }

        public void SwitchActiveBoost(SpellId id, bool on)
        {
            if (Spell == null || Spell.Id != id) return;
            _isActive = on;
            if (!CheckVisibility() && _boostImage != null)
                _boostImage.Color = on ? Color.White : new Color(_disabledBrightness, _disabledBrightness, _disabledBrightness, 1f);
        }

        /// <summary>True while the debug option hides the booster buttons: their icon colours are left as it set them.</summary>
        public static bool CheckVisibility() => Preferences.GetInt(HIDE_BUTTONS_KEY) == 1;

        private void EnableGoalBoost(SpellId id)
        {
            if (!_isActive) SwitchActiveBoost(id, true);
        }

        private void DisableGoalBoost(SpellId id)
        {
            if (_isActive) SwitchActiveBoost(id, false);
        }

        private void SwitchBallBoost(bool value)
        {
            if (Spell != null && IsBallBoost(Spell.Id)) _isActive = value;
        }

        private static bool IsBallBoost(SpellId id) => id is SpellId.MultipleBalls or SpellId.BigBall or SpellId.InvisibleBall or SpellId.SmallBall;

        private void ReleaseAfterGoal()
        {
            if (_isSpellUsed && !CanUsed) Release();
        }

        private void ReleaseIfSpellOf(Type spellClass)
        {
            if (_isSpellUsed && Spell != null && spellClass != null && Spell.GetType() == spellClass) Release();
        }

        private void ReleaseIfInvisibleBall()
        {
            if (_isSpellUsed && Spell is InvisibleBallBoost) Release();
        }

        private void ReleaseIfInvisiblePlayer()
        {
            if (_isSpellUsed && Spell is InvisiblePlayerBoost) Release();
        }

        private void Release() => ExecuteSpell?.Invoke(this);

        private void SetSeconds(string value)
        {
            if (_cooldownTimerText != null && !ReferenceEquals(_cooldownTimerText.Value, value)) _cooldownTimerText.Value = value;
        }

        private static string SecondsText(int seconds) => seconds < Seconds.Length ? Seconds[seconds] : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

        private static string[] MakeSeconds(int count)
        {
            var texts = new string[count];
            for (int i = 0; i < count; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return texts;
        }

        internal void RaiseEndAmount() => OnEndAmount?.Invoke(this);
    }
}
