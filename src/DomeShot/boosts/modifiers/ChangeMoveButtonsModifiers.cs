using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>The player's move buttons swap places for a while, again and again.</summary>
    public sealed class ChangeMoveButtonsModifiers : PeriodicEffectModifier
    {
        public ChangeMoveButtonsModifiers(ChangeMoveButtonModifierData data) : base(data.Interval, data.Duration)
        {
        }

        public override ModifierKind Kind => ModifierKind.ChangeMoveButtonsModifiers;

        protected override void SwitchEffect(bool isActive) =>
            EventManager.Invoke(isActive ? ChangeMoveModificatorEvent.ACTIVE : ChangeMoveModificatorEvent.INACTIVE);
    }
}
