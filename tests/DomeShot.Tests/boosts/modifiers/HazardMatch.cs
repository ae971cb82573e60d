using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts.Modifiers
{
    /// <summary>A match that carries one modifier, held bot, sent as its senders send it, before the match starts.</summary>
    internal static class HazardMatch
    {
        public static MatchFixture Start(BaseModifierData record, int seed = 12345)
        {
            var f = new MatchFixture(seed: seed);
            EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);
            f.StartAndKickOff();
            f.HoldBot();
            return f;
        }

        public static T Find<T>(MatchFixture f, ModifierKind kind) where T : BaseModifier =>
            (T)f.Manager.GetComponent<GameModifiersController>().Find(kind);

        /// <summary>Steps until the condition holds, at most the given seconds; true when it held.</summary>
        public static bool Until(MatchFixture f, Func<bool> condition, float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60f); i++)
            {
                if (condition()) return true;
                f.Host.Step();
            }
            return condition();
        }
    }
}
