using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// The boosts running in this match, one (character, spell) pair each, in the order they started. Filled from
    /// the spells' execute and unexecute events and emptied when a match starts. Spell classes are matched exactly:
    /// a derived class does not count as its base.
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

        public static bool IsBotUsedAnySpell()
        {
            List<(BasicCharacter character, object spell)> list = S.ActiveBoosts;
            for (int i = 0; i < list.Count; i++)
                if (TypeOf(list[i].character) == BasicCharacter.CharacterType.AI) return true;
            return false;
        }

        public static bool IsAnyoneUsedBoost<T>() => Find<T>(null) >= 0;

        public static bool IsCharacterUsedBoost<T>(BasicCharacter.CharacterType characterType) => Find<T>(characterType) >= 0;

        /// <summary>Asked for the player, looks at the bot's boosts; asked for any other type, at the player's.</summary>
        public static bool IsOpponentUsedBoost<T>(BasicCharacter.CharacterType characterType) =>
            Find<T>(characterType == BasicCharacter.CharacterType.Player ? BasicCharacter.CharacterType.AI : BasicCharacter.CharacterType.Player) >= 0;

        /// <summary>The player runs T, and the bot runs nothing.</summary>
        public static bool IsPlayerUsedBoost<T>() => !IsBotUsedAnySpell() && Find<T>(BasicCharacter.CharacterType.Player) >= 0;

        public static BasicSpell GetBoost<T>(BasicCharacter character)
        {
            if (character == null) return null;
            int i = Find<T>(character.Type);
            return i >= 0 ? S.ActiveBoosts[i].spell as BasicSpell : null;
        }

        public static void TerminateSpell<T>(BasicCharacter character) =>
            EventManager<BasicSpell>.Invoke(MagicSpellEvents.TERMINATE_BOOST, GetBoost<T>(character));

        private static int Find<T>(BasicCharacter.CharacterType? type)
        {
            List<(BasicCharacter character, object spell)> list = S.ActiveBoosts;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].spell == null || list[i].spell.GetType() != typeof(T)) continue;
                if (type == null || TypeOf(list[i].character) == type) return i;
            }
            return -1;
        }

        private static BasicCharacter.CharacterType? TypeOf(BasicCharacter character) => character != null ? character.Type : null;
    }
}
