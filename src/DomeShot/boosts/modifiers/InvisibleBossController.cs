using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// On the bot: makes it invisible when the invisible-boss modifier asks, through the bot's own invisibility
    /// boost, and visible again when the phase ends or the bot lands a blow. The bot does not vanish while it is
    /// stunned or down.
    /// </summary>
    public sealed class InvisibleBossController : Behaviour
    {
        public BasicCharacter _basicCharacter;
        public InvisiblePlayerBoost _invisiblePlayerBoost;

        private readonly Subscriptions _subs = new();

        public bool IsActive { get; private set; }

        protected internal override void OnEnable() => AddListener();

        protected internal override void OnDisable()
        {
            RemoveListener();
            DisableInvisible();
        }

        public void AddListener()
        {
            _subs.Clear();
            _subs.On(InvisibleBossModificatorEvent.ACTIVE, EnableInvisible)
                .On(InvisibleBossModificatorEvent.INACTIVE, DisableInvisible);
        }

        public void RemoveListener() => _subs.Clear();

        public void EnableInvisible()
        {
            BasicCharacter bot = _basicCharacter ??= GetComponent<BasicCharacter>();
            if (bot == null || bot.IsStunned || bot.IsBlocked) return;
            // The bot carries the boost only when its deck has it; the controller brings its own otherwise.
            _invisiblePlayerBoost ??= GetComponent<InvisiblePlayerBoost>() ?? GameObject.AddComponent<InvisiblePlayerBoost>();
            bot.DefaultHideShowParam();
            _invisiblePlayerBoost.SetDisableOverPower(false);
            _invisiblePlayerBoost.SetupCharacter(bot);
            _invisiblePlayerBoost._player = bot;
            _invisiblePlayerBoost.ActiveInvisible();
            IsActive = true;
            EventManager<bool>.Invoke(InvisibleBossModificatorEvent.CANT_ATTACK_SWITCH, true);
            EventManager<bool>.Invoke(MagicSpellEvents.ON_ENEMY_VISIBLE_STATUS_CHANGE, false);
        }

        public void DisableInvisible()
        {
            match_ui.effects.InvisiblePlayerBoostAnimation animation = _invisiblePlayerBoost?.Animation;
            if (animation == null) return;
            if (!IsActive && !animation.IsActiveAnimation) return;
            IsActive = false;
            _invisiblePlayerBoost.SetDisableOverPower(true);
            EventManager<bool>.Invoke(InvisibleBossModificatorEvent.CANT_ATTACK_SWITCH, false);
            EventManager<bool>.Invoke(MagicSpellEvents.ON_ENEMY_VISIBLE_STATUS_CHANGE, true);
            animation.EndInvisible();
        }
    }
}
