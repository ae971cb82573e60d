/*
 * Runs one endless routine that waits, holds back while the bot is blocked, and then asks over the
 * bus for Twilight's super kick. The routine ends itself once the match is no longer active.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using data.catalogue;

namespace boosts.modifiers
{
    /// <summary>From three seconds on, at random intervals, the bot fires Twilight's super kick.</summary>
    public sealed class ExplosionModifier : BotActionModifier
    {
        private readonly float _modifierMinDelay;
        private readonly float _modifierMaxDelay;

        public ExplosionModifier(ExplosionData data)
        {
            _modifierMinDelay = data.ModifierMinDelay;
            _modifierMaxDelay = data.ModifierMaxDelay;
        }

        public override ModifierKind Kind => ModifierKind.ExplosionModifier;

        public override IEnumerator StartModifierRoutine()
        {
            yield return ModifierWaits.For(TIME_TO_START_MATCH);
            // A full random delay also precedes the first kick: with delays of 5 to 10 it comes 8
            // to 13 seconds after the start.
            yield return ModifierWaits.For(ModifierWaits.Between(_modifierMinDelay, _modifierMaxDelay));
            while (true)
            {
                if (!_matchActive) yield break;
                while (BotBlocked) yield return null;
                // Checked again because the match may have ended while the bot was blocked.
                if (!_matchActive) yield break;
                EventManager<CharacterNames>.Invoke(UniqueSuperKickEvents.USE_SUPER_KICK_FOR_MODIFICATOR, CharacterNames.Twilight);
                yield return ModifierWaits.For(ModifierWaits.Between(_modifierMinDelay, _modifierMaxDelay));
            }
        }
    }
}
