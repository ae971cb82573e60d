using configs.Constants;
using core.logging;
using data.prefs;

namespace data.save
{
    /// <summary>Win, draw and loss counts and the recent results, newest first, filled up with <see cref="MatchStatus.Empty"/>.</summary>
    public sealed class MatchData : Data
    {
        private MatchesDataSave _matchesDataSave = new();

        // One step of undo, kept for this run only.
        private List<MatchStatus> _previousMatchesHistory;

        public override void InitializeDefaultData(Save save)
        {
            _matchesDataSave = new MatchesDataSave();
            _previousMatchesHistory = null;
            if (save != null) save.MatchesData = _matchesDataSave;
        }

        public override void SaveData(Save save)
        {
            _matchesDataSave.PreviousMatchesHistory = _previousMatchesHistory ?? new List<MatchStatus>();
            save.MatchesData = _matchesDataSave;
        }

        public override void GetLoadedData(Save save)
        {
            // The stored text's absent lists are read as empty ones already.
            _matchesDataSave = save.MatchesData ?? new MatchesDataSave();
            _previousMatchesHistory = null;
        }

        public override int GetIntData(Enum dataType)
        {
            if (!TryKey(dataType, out MatchStatus key)) return 0;
            return key switch
            {
                MatchStatus.Lose => _matchesDataSave.PlayerLoseMatches,
                MatchStatus.Draw => _matchesDataSave.PlayerDrawMatches,
                MatchStatus.Win => _matchesDataSave.PlayerWinMatches,
                _ => 0,
            };
        }

        public override void SetIntData(Enum dataType, int value)
        {
            TryKey(dataType, out MatchStatus key);
            switch (dataType is MatchStatus ? key : MatchStatus.Empty)
            {
                case MatchStatus.Lose: _matchesDataSave.PlayerLoseMatches = value; break;
                case MatchStatus.Draw: _matchesDataSave.PlayerDrawMatches = value; break;
                case MatchStatus.Win: _matchesDataSave.PlayerWinMatches = value; break;
                default: CustomLog.SendError(string.Format("Such type {0} is unavailable to be set", dataType)); break;
            }
        }

        /// <summary>Counts one match of that result and moves the streaks; <paramref name="value"/> is not used.</summary>
        public override void IncrementIntData(Enum dataType, int value)
        {
            if (!TryKey(dataType, out MatchStatus key) || key == MatchStatus.Empty || !Enum.IsDefined(key))
            {
                CustomLog.SendError(string.Format("Such type {0} is unavailable to be incremented", dataType));
                return;
            }
            PlayerData player = GetData.Get<PlayerData>();
            int played = player.GetIntData(PlayerDataType.PlayedMatches);
            bool streaksMove = played > SavedDataSettings.WinStreakMatchToUnlock - 3;
            switch (key)
            {
                case MatchStatus.Lose:
                    if (streaksMove) player.IncrementIntData(PlayerDataType.LoseStrike, 1);
                    player.SetIntData(PlayerDataType.WinStrike, 0);
                    _matchesDataSave.PlayerLoseMatches++;
                    break;
                case MatchStatus.Draw:
                    player.SetIntData(PlayerDataType.WinStrike, 0);
                    _matchesDataSave.PlayerDrawMatches++;
                    break;
                case MatchStatus.Win:
                    _matchesDataSave.PlayerWinMatches++;
                    if (streaksMove && !IsTowerMatch) player.SetWinStrikeSynchronously(player.GetIntData(PlayerDataType.WinStrike) + 1);
                    break;
            }
        }

        /// <summary>
        /// Counts the result and puts it at the head of the history; the oldest entry drops out. A record without
        /// a history list only gets an empty one: the result is counted but not put in the history.
        /// </summary>
        public void SetLastMatchHistory(MatchStatus lastMatchStatus)
        {
            IncrementIntData(lastMatchStatus, 1);
            List<MatchStatus> history = _matchesDataSave.LastMatchesHistory;
            if (history == null)
            {
                _matchesDataSave.LastMatchesHistory = new List<MatchStatus>();
                return;
            }
            int length = SavedDataSettings.MatchHistoryNumber;
            // A history shorter than the configured length (a new game, or a length raised by the configuration)
            // starts over as a full list of Empty.
            if (history.Count < length) history = EmptyHistory(length);
            List<MatchStatus> updated = EmptyHistory(length);
            if (length > 0) updated[0] = lastMatchStatus;
            for (int i = 0; i + 1 < length && i < history.Count; i++) updated[i + 1] = history[i];
            _previousMatchesHistory = history;
            _matchesDataSave.LastMatchesHistory = updated;
        }

        private static List<MatchStatus> EmptyHistory(int length)
        {
            var list = new List<MatchStatus>(Math.Max(length, 0));
            for (int i = 0; i < length; i++) list.Add(MatchStatus.Empty);
            return list;
        }

        /// <summary>Undoes a recorded loss: the history before it and one loss fewer.</summary>
        public void ReturnPreviousMatchHistory()
        {
            if (_previousMatchesHistory != null)
            {
                _matchesDataSave.LastMatchesHistory = _previousMatchesHistory;
                _previousMatchesHistory = null;
            }
            else
            {
                // After a restart the copy is gone; the loss at the head is taken out instead, so the rest survives.
                List<MatchStatus> history = _matchesDataSave.LastMatchesHistory;
                if (history != null && history.Count > 0 && history[0] == MatchStatus.Lose)
                {
                    history.RemoveAt(0);
                    history.Add(MatchStatus.Empty);
                }
            }
            if (_matchesDataSave.PlayerLoseMatches > 0) _matchesDataSave.PlayerLoseMatches--;
        }

        /// <summary>The history, newest first (the live list).</summary>
        public List<MatchStatus> GetLastMatchesHistory() => _matchesDataSave.LastMatchesHistory ??= new List<MatchStatus>();

        public void SetLastMatchesHistory(List<MatchStatus> history) => _matchesDataSave.LastMatchesHistory = history ?? new List<MatchStatus>();

        /// <summary>The newest result; <see cref="MatchStatus.Empty"/> before the first one.</summary>
        public MatchStatus GetLastMatchHistory()
        {
            List<MatchStatus> history = _matchesDataSave.LastMatchesHistory;
            return history != null && history.Count > 0 ? history[0] : MatchStatus.Empty;
        }

        public bool IsLastMatchWin()
        {
            List<MatchStatus> history = _matchesDataSave.LastMatchesHistory;
            return history == null || history.Count == 0 || history[0] == MatchStatus.Win;
        }

        public bool IsLastLastMatchesWins()
        {
            List<MatchStatus> history = _matchesDataSave.LastMatchesHistory;
            return history != null && history.Count >= 2 && history[0] == MatchStatus.Win;
        }

        // The tower keeps this flag in the preferences while one of its matches is played.
        private static bool IsTowerMatch
        {
            get
            {
                Prefs.Read(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, out int value);
                return value == 1;
            }
        }
    }
}
