using System.Collections;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;

namespace boosts.modifiers
{
    /// <summary>
    /// From three seconds on, at random intervals, the ball boosts end, the explosive ball goes off against the player
    /// and the match ball goes back to its spawn point.
    /// </summary>
    public sealed class ExplosionPlayerModifier : BotActionModifier
    {
        private readonly float _modifierMinDelay;
        private readonly float _modifierMaxDelay;

        public ExplosionPlayerModifier(ExplosionPlayerData data)
        {
            _modifierMinDelay = data.ModifierMinDelay;
            _modifierMaxDelay = data.ModifierMaxDelay;
        }

        public override ModifierKind Kind => ModifierKind.ExplosionPlayerModifier;

        public override IEnumerator StartModifierRoutine()
        {
            yield return ModifierWaits.For(TIME_TO_START_MATCH);
            yield return ModifierWaits.For(ModifierWaits.Between(_modifierMinDelay, _modifierMaxDelay));
            while (true)
            {
                if (!_matchActive) yield break;
                while (BotBlocked) yield return null;
                if (!_matchActive) yield break;
                DisableBeforeActivate();
                // A listener of the cancellation may have ended the match.
                if (!_matchActive) yield break;
                PoolManager.Instance?.GetFromPool<ExplosiveBallPlayer>()?.RespawnBall(true);
                yield return ModifierWaits.For(ModifierWaits.Between(_modifierMinDelay, _modifierMaxDelay));
            }
        }

        public void DisableBeforeActivate()
        {
            EventManager.Invoke(BoostEvents.DISABLE_ACCURATE_SHOT);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager.Invoke(MagicSpellEvents.MULT_BALL_SPELL_UN_EXECUTE);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(MultipleBallsBoost));
        }
    }
}
