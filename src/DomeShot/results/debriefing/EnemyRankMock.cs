/*
 * Holds one rank and one trophy count in memory and serves them through IRank. The character
 * argument is ignored, so whichever character is passed, the same two numbers are read and
 * written.
 */
using core.logging;
using data.catalogue;
using data.save;

namespace results.debriefing
{
    /// <summary>The invented opponent's rank, kept in memory.</summary>
    public sealed class EnemyRankMock : IRank
    {
        public const string TYPE_NOT_FOUND = "Character reward rank type not found!";

        private int _rank = 1;
        private int _trophies;

        /// <summary>
        /// An unsupported data type reads as 0 without a log entry, while the two writers below log
        /// it and change nothing.
        /// </summary>
        public int GetRankDataBy(CharacterNames character, RankDataType dataType) => dataType switch
        {
            RankDataType.Rank => _rank,
            RankDataType.Trophies => _trophies,
            _ => 0,
        };

        public void SetRankDataBy(CharacterNames character, RankDataType dataType, int value)
        {
            if (dataType == RankDataType.Rank) _rank = value;
            else if (dataType == RankDataType.Trophies) _trophies = value;
            else CustomLog.Send(TYPE_NOT_FOUND);
        }

        /// <summary>
        /// Adds without clamping, so a negative value lowers the figure: 5 trophies and a value of
        /// -8 leave -3.
        /// </summary>
        public void IncrementRankDataBy(CharacterNames character, RankDataType dataType, int value)
        {
            if (dataType == RankDataType.Rank) _rank += value;
            else if (dataType == RankDataType.Trophies) _trophies += value;
            else CustomLog.Send(TYPE_NOT_FOUND);
        }

        public void SetUpTrophies(int trophies) => _trophies = trophies;
    }
}
