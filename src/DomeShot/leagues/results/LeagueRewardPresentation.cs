using System.Collections;
using data.catalogue;
using platform.engine;
using rewards;
using rewards.boxes;

namespace leagues.results
{
    /// <summary>
    /// Walks through a granted reward list one reward per press. Boxes are opened in place, one after the other,
    /// each waiting until the opening before it is closed; rewards after a box are granted already and not shown.
    /// The tournament's winner is shown a character card in place of the box, and the character is granted.
    /// </summary>
    public sealed class LeagueRewardPresentation
    {
        private readonly BoxInLobby _boxInLobby;
        private readonly Func<bool> _boxOpeningShown;
        private readonly Func<bool> _isTournamentWinner;
        private readonly Func<daily.rewards.DailyTaskRewardCharacter> _rewardCharacter;
        private LeagueRewardsModel _currentRewards;
        private int _awardsReceived;
        private bool _isTournament;

        public LeagueRewardPresentation(BoxInLobby boxInLobby, Func<bool> boxOpeningShown,
            Func<daily.rewards.DailyTaskRewardCharacter> rewardCharacter = null, Func<bool> isTournamentWinner = null)
        {
            _boxInLobby = boxInLobby;
            _boxOpeningShown = boxOpeningShown;
            _rewardCharacter = rewardCharacter;
            _isTournamentWinner = isTournamentWinner;
        }

        /// <summary>The character whose card is on show in place of a box; null otherwise.</summary>
        public CharacterNames? RewardCharacter { get; private set; }

        /// <summary>The reward on show; null while boxes open or when the list is done.</summary>
        public Reward Current { get; private set; }

        public bool HasBox { get; private set; }

        public bool IsFinished { get; private set; }

        /// <summary>How many boxes of the current box reward have been opened.</summary>
        public int BoxesOpened { get; private set; }

        public event Action Finished;

        public void Start(LeagueRewardsModel rewards, bool isTournament)
        {
            if (isTournament) rewards.Reverse();
            _isTournament = isTournament;
            _currentRewards = rewards;
            _awardsReceived = 0;
            HasBox = false;
            IsFinished = false;
            Current = null;
            RewardCharacter = null;
            PresentNext();
        }

        /// <summary>The dialog's main button.</summary>
        public void Next()
        {
            if (IsFinished || HasBox) return;
            if (_currentRewards == null || _awardsReceived >= _currentRewards.Count) Finish();
            else PresentNext();
        }

        private void PresentNext()
        {
            if (_currentRewards == null || _awardsReceived >= _currentRewards.Count)
            {
                Finish();
                return;
            }
            Reward reward = _currentRewards[_awardsReceived++];
            RewardCharacter = null;
            daily.rewards.DailyTaskRewardCharacter character = reward.CollectionType == RewardCollectionType.Box && _isTournament && _isTournamentWinner?.Invoke() == true
                ? _rewardCharacter?.Invoke()
                : null;
            if (character != null)
            {
                Current = null;
                RewardCharacter = character.GetCharacterName();
                character.GetReward(1);
            }
            else if (reward.CollectionType == RewardCollectionType.Box)
            {
                HasBox = true;
                Current = null;
                core.coroutines.CoroutineHandler.StartRoutine(OpenBoxRoutine(reward.Amount));
            }
            else Current = reward;
        }

        private IEnumerator OpenBoxRoutine(int count)
        {
            BoxesOpened = 0;
            for (int i = 0; i < count; i++)
            {
                _boxInLobby?.OpenLastBox(null);
                BoxesOpened++;
                yield return null;
                while (_boxOpeningShown?.Invoke() == true) yield return null;
            }
            Finish();
        }

        private void Finish()
        {
            if (IsFinished) return;
            IsFinished = true;
            Current = null;
            RewardCharacter = null;
            Finished?.Invoke();
        }
    }
}
