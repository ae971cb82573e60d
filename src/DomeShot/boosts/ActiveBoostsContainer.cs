using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// The boosts running in this match, one (character, spell) pair each, in the order they started. Filled from
    /// the spells' execute and unexecute events and emptied when a match starts.
    /// </summary>
    public static class ActiveBoostsContainer
    {
        private sealed class State
        {
            public readonly List<(BasicCharacter character, object spell)> ActiveBoosts = new();
            public readonly Subscriptions Subs = new();
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static IReadOnlyList<(BasicCharacter character, object spell)> ActiveBoosts => S.ActiveBoosts;

        public static void StartListening()
        {
            State s = S;
            s.ActiveBoosts.Clear();
            s.Subs.Clear();
            s.Subs.On<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, SpellActivated)
                .On<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, SpellDeactivated);
        }

        private static void SpellActivated((BasicCharacter, object) pair) => S.ActiveBoosts.Add(pair);

        private static void SpellDeactivated((BasicCharacter character, object spell) pair)
        {
            List<(BasicCharacter character, object spell)> list = S.ActiveBoosts;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].character != pair.character || !ReferenceEquals(list[i].spell, pair.spell)) continue;
                list.RemoveAt(i);
                return;
            }
        }

        /// <summary>A boost of exactly this type runs for either character (a derived type does not count).</summary>
        public static bool IsAnyoneUsedBoost<T>()
        {
            List<(BasicCharacter character, object spell)> list = S.ActiveBoosts;
            for (int i = 0; i < list.Count; i++)
                if (list[i].spell != null && list[i].spell.GetType() == typeof(T)) return true;
            return false;
        }
    }
}
