/*
 * Counts the DEAL_DAMAGE events that carry its character's id and shows the count as a fraction on
 * the slider. The hit that fills it drops the damage subscription and raises SUPER_KICK_ACTIVATE.
 * An ACCURATE_SHOT_SPELL_EXECUTE event from the same character sets the count to zero and
 * subscribes to damage again if needed. SetCharacterInstanceId has to supply the id before hits
 * can be matched.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace match_ui.effects
{
    /// <summary>
    /// The slider under a character that fills with each hit it deals; when full it makes the character's super kick
    /// available and stops counting until it listens again. Its own character's super kick empties it.
    /// </summary>
    public sealed class SuperKickCooldownAura : Behaviour
    {
        public int _chargesAmount = ParticleEffectsConfig.Current.AuraChargesAmount;

        /// <summary>
        /// Kept apart from superKick so that a full aura can stop counting hits while still hearing
        /// the kick that empties it.
        /// </summary>
        private readonly Subscriptions damage = new();
        private readonly Subscriptions superKick = new();
        private UIScaleAnimation _animation;
        private int _characterInstanceId;

        public int ChargesAmount => _chargesAmount;
        public Slider AuraSlider { get; private set; }
        public int CurrentCharges { get; private set; }

        protected internal override void Awake()
        {
            _animation = GameObject.GetComponent<UIScaleAnimation>();
            AuraSlider = GameObject.GetComponent<Slider>();
            SetSlider(0f);
            AddListeners();
        }

        protected internal override void OnDestroy() => RemoveListeners();

        public void SetCharacterInstanceId(int id) => _characterInstanceId = id;

        public void AddListeners()
        {
            // The IsListening tests make repeated calls harmless: a hit is not counted twice.
            if (!damage.IsListening) damage.On<int>(CombatEvents.DEAL_DAMAGE, OnDealDamage);
            if (!superKick.IsListening) superKick.On<AccurateShotSpell>(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, OnSuperKickExecuted);
        }

        public void RemoveListeners()
        {
            damage.Clear();
            superKick.Clear();
        }

        public void HideOrShowAura() => GameObject.SetActive(false);

        /// <summary>
        /// With 3 charges of 5 this gives 0.6. An amount of zero or less counts as full, which also
        /// avoids dividing by zero.
        /// </summary>
        public float GetChargeValue() => _chargesAmount <= 0 ? 1f : Math.Clamp((float)CurrentCharges / _chargesAmount, 0f, 1f);

        private void OnDealDamage(int id)
        {
            if (id != _characterInstanceId) return;
            // Tested before the increment: with an amount of 5, the fifth hit arrives while
            // CurrentCharges is 4.
            if (CurrentCharges + 1 == _chargesAmount)
            {
                // The slider is filled and counting stopped before the event goes out, so its
                // handlers find the slider full and hits they cause are not counted.
                SetSlider(1f);
                damage.Clear();
                EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, _characterInstanceId);
            }
            CurrentCharges++;
            SetSlider(GetChargeValue());
            _animation?.Play();
        }

        private void OnSuperKickExecuted(AccurateShotSpell spell)
        {
            if (spell?.Character == null || spell.Character.GameObject.GetInstanceID() != _characterInstanceId) return;
            CurrentCharges = 0;
            SetSlider(GetChargeValue());
            // A kick before the aura was full finds the subscription still in place; only a full
            // aura needs it renewed.
            if (!damage.IsListening) damage.On<int>(CombatEvents.DEAL_DAMAGE, OnDealDamage);
        }

        private void SetSlider(float value)
        {
            if (AuraSlider != null) AuraSlider.Value = value;
        }
    }
}
