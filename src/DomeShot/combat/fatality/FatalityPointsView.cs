using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;

namespace combat.fatality
{
    /// <summary>
    /// The match screen's fatality bar: hidden until the finishing move shows it, pulsing while the player is
    /// told that a point is missing, and passing spent points on to the refill. It also keeps the debug
    /// bot-boost button in the state the debug options last asked for.
    /// </summary>
    public sealed class FatalityPointsView : Behaviour
    {
        public const string FATALITY_BAR_ANIMATION = "fatalityBarAnimation";
        public const float PULSE_SCALE = 0.12f;
        public const float PULSE_TIME = 0.35f;

        public FatalityPointsVisual _fatalityPointsVisual;
        /// <summary>What the bar's attention clip moves: the bar itself unless set.</summary>
        public Transform _fatalityBarAnimation;
        public GameObject _spellBotUse;
        public bool _isStatusBoostButton;

        private Tween _pulse;
        private Vector3 _pulseHome = Vector3.One;
        private readonly Subscriptions subs = new();

        /// <summary>The name of the clip playing now, or null.</summary>
        public string PlayingClip => _pulse != null && _pulse.IsActive ? FATALITY_BAR_ANIMATION : null;

        protected internal override void Awake()
        {
            subs.On(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE, RequestRefill)
                .On(FatalityEvents.FATALITY_PLAY_BAR_ANIMATION, PlayBarAnimation)
                .On(FatalityEvents.FATALITY_STOP_BAR_ANIMATION, StopBarAnimation)
                .On<bool>(GameEvents.GAME_TIMER_FINISH, ShowSpellBotButton)
                .On(GameEvents.SETUP_BUTTON_SPELL_BOT_USE, ReapplySpellBotButton);
            // The debug options' switch is heard only in test builds, so a release build never shows the button.
            if (!debug.ReleaseState.IsRelease) subs.On<bool>(BackButtonEvents.AI_SPELL_USE_ACTIVE, RememberSpellBotButton);
        }

        protected internal override void Start() => _fatalityPointsVisual?.GameObject.SetActive(false);

        protected internal override void OnDestroy()
        {
            subs.Clear();
            StopBarAnimation();
        }

        private static void RequestRefill() => EventManager.Invoke(DebriefingEvents.UPDATE_FATALITY_MEDIATOR);

        private void PlayBarAnimation()
        {
            Transform target = _fatalityBarAnimation ?? _fatalityPointsVisual?.Transform;
            if (target == null) return;
            StopBarAnimation();
            _pulseHome = target.LocalScale;
            _pulse = target.PunchScale(PULSE_SCALE, PULSE_TIME, 6).SetLoops(-1);
        }

        private void StopBarAnimation()
        {
            if (_pulse == null) return;
            _pulse.Kill();
            _pulse = null;
            Transform target = _fatalityBarAnimation ?? _fatalityPointsVisual?.Transform;
            if (target != null && !target.GameObject.IsDestroyed) target.LocalScale = _pulseHome;
        }

        private void RememberSpellBotButton(bool show)
        {
            _isStatusBoostButton = show;
            _spellBotUse?.SetActive(show);
        }

        private void ShowSpellBotButton(bool show) => _spellBotUse?.SetActive(show);

        private void ReapplySpellBotButton() => _spellBotUse?.SetActive(_isStatusBoostButton);
    }
}
