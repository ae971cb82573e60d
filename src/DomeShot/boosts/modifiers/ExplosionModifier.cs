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

        public override IEnumerator StartModifierRoutine() => RepeatAtRandom(_modifierMinDelay, _modifierMaxDelay, Fire);

        private static bool Fire()
        {
            EventManager<CharacterNames>.Invoke(UniqueSuperKickEvents.USE_SUPER_KICK_FOR_MODIFICATOR, CharacterNames.Twilight);
            return true;
        }
    }
}
