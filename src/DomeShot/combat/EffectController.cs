/*
 * Holds a character's status effects and lets events switch them by name. Init builds them from
 * StatusEffectsConfig and gives each the same sound control, combat controller and character;
 * until it has run, the list is empty and the switching methods do nothing. OnEnable subscribes to
 * the events of the side in _effectOwner, whose handlers find the effect through GetBuff, and
 * OnDisable switches the list off and unsubscribes. The win-streak effect lives beside the list
 * and has its own pair of events.
 */
using combat.effects;
using configs.Constants;
using core.eventsystem;
using match;
using match.visuals;
using match_ui.effects;
using platform.engine;

namespace combat
{
    /// <summary>
    /// A character's status effects, one of each, switched on and off by name through its side's events. Every
    /// visit (enable and disable) starts and ends with all of them off.
    /// </summary>
    public sealed class EffectController : Behaviour
    {
        public SfxControl _sfxControl;
        public BaseCombatController _baseCombatController;
        public BasicCharacter _basicCharacter;
        public OwnerEffect _effectOwner;
        public PlayerIceAnimation _playerIceAnimation;

        private List<Effect> _effect = new();
        private Effect _winStreakEffect;
        private readonly Subscriptions subs = new();

        public IReadOnlyList<Effect> Effects => _effect;
        public Effect WinStreakEffect => _winStreakEffect;

        protected internal override void Awake()
        {
            _basicCharacter ??= GetComponent<BasicCharacter>();
            _baseCombatController ??= GetComponent<BaseCombatController>();
        }

        /// <summary>Builds the effects; the builder calls it once the character's pieces are set.</summary>
        public void Init()
        {
            StatusEffectsConfig c = StatusEffectsConfig.Current;
            // Init can run again on the same controller, so the burning effect of the old list is
            // disposed while the list still refers to it.
            DisposeEffects();
            _effect = new List<Effect>();
            InitEffect(new effects.Shock(EffectName.Shock, SfxName.Shock, c.ShockTime));
            // The same class serves twice; the name passed in is what tells the two apart in
            // lookups.
            InitEffect(new effects.Shock(EffectName.BlueShock, SfxName.BlueShock, c.BlueShockTime));
            InitEffect(new Damage(c.RocketDamage) { SfxName = SfxName.Null });
            InitEffect(new DamageOverTime(c.BurnTime, c.BurnTickDamage, c.BurnTick, SfxName.Flame));
            InitEffect(new SuperStat(c.PotionTime, c.PotionDrinkTime, c.PotionHealthFactor));
            InitEffect(new Frostbite(c.FreezeTime, _playerIceAnimation));
            // Not added to the list, so GetBuff, CheckEffectActive and InActiveAll do not reach
            // it; within this class the two win-streak methods switch it.
            _winStreakEffect = new WinstreakStats(c.WinStreakBands);
            _winStreakEffect.Init(_sfxControl, _baseCombatController, _basicCharacter);
        }

        public void InitEffect(Effect effect)
        {
            effect.Init(_sfxControl, _baseCombatController, _basicCharacter);
            _effect.Add(effect);
        }

        protected internal override void OnEnable()
        {
            InActiveAll();
            if (subs.IsListening) return;
            // The enum value's name becomes the end of the event name, so an owner of Player hears
            // the events ending in Player, and renaming a value changes the event names. The last
            // event below has no ending and so is not tied to a side.
            string side = _effectOwner.ToString();
            subs.On<EffectName>(BuffEvents.ACTIVE_BUFFS_ON_NAME + side, Active)
                .On<EffectName>(BuffEvents.IN_ACTIVE_BUFFS_ON_NAME + side, InActive)
                .On<EffectName>(BuffEvents.ACTIVATE_WIN_STREAK_SUPER_STATS + side, ActiveWinStreakStats)
                .On<EffectName>(BuffEvents.IN_ACTIVATE_WIN_STREAK_SUPER_STATS + side, InActiveWinStreakStats)
                .On(BuffEvents.IN_ACTIVE_BUFFS_ALL, InActiveAll);
        }

        protected internal override void OnDisable()
        {
            InActiveAll();
            subs.Clear();
        }

        protected internal override void OnDestroy() => DisposeEffects();

        public void Active(EffectName name) => GetBuff(name)?.Active();

        public void InActive(EffectName name) => GetBuff(name)?.InActive();

        public void InActiveAll()
        {
            for (int i = 0; i < _effect.Count; i++) _effect[i].InActive();
        }

        public void ActiveWinStreakStats(EffectName _) => _winStreakEffect?.Active();

        public void InActiveWinStreakStats(EffectName _) => _winStreakEffect?.InActive();

        public bool CheckEffectActive(EffectName name)
        {
            for (int i = 0; i < _effect.Count; i++)
                if (_effect[i].EffectName == name && _effect[i]._isActive) return true;
            return false;
        }

        public Effect GetBuff(EffectName name)
        {
            for (int i = 0; i < _effect.Count; i++)
                if (_effect[i].EffectName == name) return _effect[i];
            // Callers must expect null for a name without an effect; Active and InActive then do
            // nothing.
            return null;
        }

        private void DisposeEffects()
        {
            for (int i = 0; i < _effect.Count; i++)
                if (_effect[i] is DamageOverTime burning) burning.Dispose();
        }
    }
}
