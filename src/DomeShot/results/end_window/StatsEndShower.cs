/*
 * Fills four text rows with one side's figures from CharacterInGameStatistics and keeps the same
 * figures as floats. SetUpStats runs at Start and again on GAME_FINISH, and each run overwrites
 * both. StatsEndComparator reads TextList and Values by the same index, so their order must match.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.logging;
using match;
using platform.engine;
using platform.ui;

namespace results.end_window
{
    /// <summary>One column of the match statistics: shots, damage dealt, knock-downs and boosts used of one side.</summary>
    public sealed class StatsEndShower : Behaviour
    {
        public enum Owner
        {
            Player = 0,
            Enemy = 1,
        }

        public const string EMPTY_VALUE_LOG = "Empty or null string";
        public const string DAMAGE_FORMAT = "G";

        public Owner _owner;
        public Text _firstStat, _secondStat, _thirdStat, _fourthStat;

        private readonly Subscriptions subs = new();
        /// <summary>
        /// Parallel to TextList: index 0 is shots, 1 damage, 2 knock-downs, 3 boosts.
        /// </summary>
        private readonly float[] values = new float[4];
        private List<Text> textList;

        /// <summary>
        /// Built on first use and then kept, so text fields assigned later are not picked up. An
        /// unassigned text stays in the list as null, which keeps the row indexes in place.
        /// </summary>
        public IReadOnlyList<Text> TextList => textList ??= new List<Text> { _firstStat, _secondStat, _thirdStat, _fourthStat };

        /// <summary>The numbers the rows show, in row order, as numbers: comparing them never depends on how they were written.</summary>
        public IReadOnlyList<float> Values => values;

        protected internal override void Awake() => subs.On(GameEvents.GAME_FINISH, SetUpStats);

        protected internal override void Start() => SetUpStats();

        protected internal override void OnDestroy() => subs.Clear();

        public void SetUpStats()
        {
            // An owner other than Player reads the enemy's figures.
            bool player = _owner == Owner.Player;
            int shots = player ? CharacterInGameStatistics.PlayerShotsAmount : CharacterInGameStatistics.EnemyShotsAmount;
            float damage = player ? CharacterInGameStatistics.PlayerDealtDamageAmount : CharacterInGameStatistics.EnemyDealtDamageAmount;
            int knockDowns = player ? CharacterInGameStatistics.PlayerKnockDownAmount : CharacterInGameStatistics.EnemyKnockDownAmount;
            int boosts = player ? CharacterInGameStatistics.PlayerUsedBoostAmount : CharacterInGameStatistics.EnemyUsedBoostAmount;
            Write(0, shots, shots.ToString(CultureInfo.InvariantCulture));
            // The invariant culture keeps the decimal point on every device: 12.5 is written
            // "12.5", and 30 is written "30".
            Write(1, damage, damage.ToString(DAMAGE_FORMAT, CultureInfo.InvariantCulture));
            Write(2, knockDowns, knockDowns.ToString(CultureInfo.InvariantCulture));
            Write(3, boosts, boosts.ToString(CultureInfo.InvariantCulture));
        }

        public void SetText(Text text, string value)
        {
            if (string.IsNullOrEmpty(value))
            {
                CustomLog.Send(EMPTY_VALUE_LOG);
                return;
            }
            if (text != null) text.Value = value;
        }

        private void Write(int row, float value, string text)
        {
            // Stored even when the row has no Text, so the comparison still has its number.
            values[row] = value;
            SetText(TextList[row], text);
        }
    }
}
