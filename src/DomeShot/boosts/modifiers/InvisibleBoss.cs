using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>
    /// At random intervals the bot turns invisible for a while and the player's melee blows cannot reach it. A goal,
    /// a blow of the bot or anything else that ends the bot's invisibility ends the phase at once.
    /// </summary>
    public sealed class InvisibleBoss : BaseInterval
    {
        private readonly float _onFrequencyMin;
        private readonly float _onFrequencyMax;
        private readonly int _invisibleTime;
        private readonly Subscriptions _endSubs = new();
        private readonly Action _switchOff;

        public InvisibleBoss(InvisibleBossData data)
        {
            _onFrequencyMin = data.OnFrequencyMin;
            _onFrequencyMax = data.OnFrequencyMax;
            _invisibleTime = data.InvisibleTime;
            _switchOff = () => SwitchMod(false);
        }

        public override ModifierKind Kind => ModifierKind.InvisibleBoss;

        public override bool NeedBot => true;

        public override void Apply()
        {
            base.Apply();
            StartMainStream(_invisibleTime, _onFrequencyMin, _onFrequencyMax);
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            RemoveListener();
            SwitchMod(false);
        }

        public override void AddListener()
        {
            base.AddListener();
            _endSubs.Clear();
            _endSubs.On(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE, _switchOff)
                .On(GameEvents.ON_GOAL, _switchOff);
        }

        public override void RemoveListener()
        {
            base.RemoveListener();
            _endSubs.Clear();
        }

        public override void SwitchMod(bool isActive) =>
            EventManager.Invoke(isActive ? InvisibleBossModificatorEvent.ACTIVE : InvisibleBossModificatorEvent.INACTIVE);
    }
}
