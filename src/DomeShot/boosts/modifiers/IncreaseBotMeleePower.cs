/*
 * Scales the bot's melee power by a configured percentage and switches its weapon trail through an
 * event. Apply raises the stat and turns the trail on; Disable returns the bot's stats to default
 * and turns the trail off.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using match.visuals;

namespace boosts.modifiers
{
    /// <summary>The bot hits harder in melee for the match; its weapon trails to show it.</summary>
    public sealed class IncreaseBotMeleePower : BaseModifier
    {
        private readonly int _percentValue;

        public IncreaseBotMeleePower(SimplePercentData data) => _percentValue = data.Percent;

        public override ModifierKind Kind => ModifierKind.IncreaseBotMeleePower;
        public override bool NeedBot => true;

        public override void Apply()
        {
            base.Apply();
            // The float divisor keeps the fraction: a Percent of 25 gives 1 + 25 / 100f = 1.25,
            // while integer division would give 1.
            _bot?.CombatController?.IncreasedOneStat(CharacterStats.StatType.MeleeCombatPower, 1f + _percentValue / 100f);
            Trail(true);
        }

        public override void Disable()
        {
            base.Disable();
            _bot?.CombatController?.ReturnDefaultStat();
            Trail(false);
        }

        private static void Trail(bool enabled) =>
            EventManager<ModificatorTrailData>.Invoke(ParticleEvents.SHOW_WEAPON_TRAIL,
                new ModificatorTrailData { Type = WeaponTrailController.TrailType.IncreasedPower, IsEnabled = enabled });
    }
}
