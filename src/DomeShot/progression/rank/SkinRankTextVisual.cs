/*
 * Copies five figures from a Rank into texts each time UpdateTextsVisual is called, keeping no
 * state of its own. A null rank leaves the numbers last shown.
 */
using System.Globalization;
using platform.engine;
using platform.ui;

namespace progression.rank
{
    /// <summary>The card's rank numbers for tuning (debug builds, behind the bookmarks).</summary>
    public sealed class SkinRankTextVisual : Behaviour, IRankTextVisual
    {
        public Text _currentRank, _startTrophies, _endTrophies, _trophiesInCurrentRank, _trophies;

        public void UpdateTextsVisual(Rank characterRank)
        {
            if (characterRank == null) return;
            Write(_currentRank, characterRank.GetRank());
            Write(_startTrophies, characterRank.GetStartNumberOfTrophiesForCurrenRank());
            Write(_endTrophies, characterRank.NumberOfTrophiesToNextRank());
            Write(_trophiesInCurrentRank, characterRank.GetTrophiesInCurrentRank());
            Write(_trophies, characterRank.GetTotalTrophies());
        }

        /// <summary>
        /// Skips a text that is not assigned, so a panel may show just some of the figures;
        /// invariant formatting keeps the output independent of the device's culture.
        /// </summary>
        private static void Write(Text text, int value)
        {
            if (text != null) text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
