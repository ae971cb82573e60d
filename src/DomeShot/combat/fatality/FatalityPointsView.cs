using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace combat.fatality
{
    /// <summary>
    /// The match screen's holder of the fatality bar: hidden until the finishing move shows it; it passes bar
    /// updates on to the refill and shows the debug bot-boost button when a test build's debug options ask.
    /// </summary>
    public sealed class FatalityPointsView : Behaviour
    {
        public FatalityPointsVisual _fatalityPointsVisual;
        public GameObject _spellBotUse;

        private bool _isStatusBoostButton;
        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            subs.On(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE, OnVisualUpdate)
                .On<bool>(GameEvents.GAME_TIMER_FINISH, ShowBotButton)
                .On(GameEvents.SETUP_BUTTON_SPELL_BOT_USE, ReapplyBotButton);
            // A release build has no debug options: nothing may bring the bot's button up there.
            if (!debug.ReleaseState.IsRelease) subs.On<bool>(BackButtonEvents.AI_SPELL_USE_ACTIVE, OnSpellUseActive);
        }

        protected internal override void Start() => _fatalityPointsVisual?.GameObject.SetActive(false);

        protected internal override void OnDestroy() => subs.Clear();

        private static void OnVisualUpdate() => EventManager.Invoke(DebriefingEvents.UPDATE_FATALITY_MEDIATOR);

        private void OnSpellUseActive(bool active)
        {
            _isStatusBoostButton = active;
            ShowBotButton(active);
        }

        private void ShowBotButton(bool active) => _spellBotUse?.SetActive(active);

        private void ReapplyBotButton() => ShowBotButton(_isStatusBoostButton);
    }
}
