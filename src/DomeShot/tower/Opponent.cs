using data.catalogue;

namespace tower
{
    /// <summary>A tower opponent: the bot's character and the modifiers it switches on for its match.</summary>
    public class Opponent
    {
        public CharacterNames _opponentName;
        /// <summary>Lives; only a boss's count is read.</summary>
        public int _countHealth = 1;
        public string _opponentDescription;
        public List<OpponentMods> _opponentModsList = new();

        public CharacterNames OpponentName => _opponentName;
        public int CountHealth => _countHealth;
        public string OpponentDescription => _opponentDescription;
        public IReadOnlyList<OpponentMods> OpponentModsList => _opponentModsList ?? (IReadOnlyList<OpponentMods>)Array.Empty<OpponentMods>();
        public bool IsEmptyMods => OpponentModsList.Count == 0;

        /// <summary>The modifiers switched on for the match numbered <paramref name="itemModsNumber"/> (a guard ignores it), in order.</summary>
        public virtual IEnumerable<OpponentMods> ModsForMatch(int itemModsNumber) => OpponentModsList;

        /// <summary>Every modifier this opponent may have switched on.</summary>
        public virtual IEnumerable<OpponentMods> AllMods() => OpponentModsList;

        public void ModsEnable(int itemModsNumber)
        {
            foreach (OpponentMods mods in ModsForMatch(itemModsNumber)) mods?.EnableMods();
        }

        public void ModsDisable()
        {
            foreach (OpponentMods mods in AllMods()) mods?.DisableMods();
        }
    }

    /// <summary>Which of the boss's own modifiers its last life brings.</summary>
    public enum BossModsLastMatch { AllMods = 0, ThirdAndSecond = 1, ThirdAndFirst = 2 }

    /// <summary>
    /// The tower's last opponent, fought once per life: its own modifiers every time, plus one of its boss modifiers
    /// per life (match 1 the first, match 2 the second and optionally the first again) and, at the last life, the
    /// set its rule names. Entries a rule names but the list lacks are skipped, so a boss of two lives plays too.
    /// </summary>
    public sealed class Boss : Opponent
    {
        /// <summary>The number of the boss's last life in <see cref="Opponent.ModsEnable"/>.</summary>
        public const int LAST_MATCH = -1;

        public BossModsLastMatch _bossModsLastMatch;
        public bool _firstModInSecondBattle;
        public List<OpponentMods> _bossModsList = new();

        public IReadOnlyList<OpponentMods> BossModsList => _bossModsList ?? (IReadOnlyList<OpponentMods>)Array.Empty<OpponentMods>();

        public override IEnumerable<OpponentMods> ModsForMatch(int itemModsNumber)
        {
            foreach (OpponentMods mods in OpponentModsList) yield return mods;
            foreach (int index in BossEntries(itemModsNumber))
                if (index >= 0 && index < BossModsList.Count) yield return BossModsList[index];
        }

        public override IEnumerable<OpponentMods> AllMods()
        {
            foreach (OpponentMods mods in OpponentModsList) yield return mods;
            foreach (OpponentMods mods in BossModsList) yield return mods;
        }

        private IEnumerable<int> BossEntries(int number)
        {
            if (number == LAST_MATCH)
            {
                switch (_bossModsLastMatch)
                {
                    case BossModsLastMatch.ThirdAndSecond: yield return 2; yield return 1; break;
                    case BossModsLastMatch.ThirdAndFirst: yield return 2; yield return 0; break;
                    default: for (int i = 0; i < BossModsList.Count; i++) yield return i; break;
                }
                yield break;
            }
            yield return number - 1;
            if (number == 2 && _firstModInSecondBattle) yield return 0;
        }
    }
}
