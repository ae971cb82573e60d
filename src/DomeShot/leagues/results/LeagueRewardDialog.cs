using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using lobby;
using platform.engine;
using rewards.boxes;

namespace leagues.results
{
    /// <summary>Shows the rewards a season or the tournament just granted, one by one; boxes open in place.</summary>
    public sealed class LeagueRewardDialog : BaseDialog
    {
        public LobbyRewardBoxVisual _rewardBoxVisual;
        public GameObject _rewardContent;
        public rewards.LeagueRewardSlot _rewardSlot;
        public CharacterReward _rewardVisualCharacter;
        public daily.rewards.DailyTaskRewardCharacter _rewardCharacter;

        private LeagueRewardPresentation _presentation;
        private readonly Subscriptions subs = new();

        public LeagueRewardPresentation Presentation => _presentation;

        /// <summary>Opens the dialog over the lobby with a granted list; without a dialog layer the rewards are simply kept.</summary>
        public static void Present(LeagueRewardsModel rewards, bool isTournament)
        {
            LeagueRewardDialog dialog = DialogManager.Instance?.GetDialog(nameof(LeagueRewardDialog)) != null
                ? DialogManager.Instance.ShowDialogImmediately<LeagueRewardDialog>(false)
                : null;
            dialog?.OnGetRewards(rewards, isTournament);
        }

        // The daily tasks' character offer, read when a winner's box comes up: the reward data may load after the dialog is made.
        private daily.rewards.DailyTaskRewardCharacter RewardCharacter() => TournamentCharacterReward.Offer(_rewardCharacter);

        public override void Init()
        {
            base.Init();
            // The list may have been handed over before the manager's own set-up of the shown dialog.
            if (_presentation != null) return;
            if (_rewardBoxVisual == null) _rewardBoxVisual = BoxOpeningViews.CreateOpening(Transform);
            _presentation = new LeagueRewardPresentation(BoxInLobbyHolder.Create(_rewardBoxVisual), () => _rewardBoxVisual != null && _rewardBoxVisual.GameObject.ActiveSelf,
                RewardCharacter, () => tournament.WeekendTournamentLeaderboardController.Instantiate?.GetPlayerPlace() == 1);
            _presentation.Finished += Close;
        }

        protected internal override void OnEnable()
        {
            subs.On(GloryRoadEvents.EXIT_BUTTON_CLICK, OnMainButtonClick);
            EventManager<bool>.Invoke(LeaguesEvents.ON_CHANGE_LEAGUE_REWARD_DIALOG_STATE, true);
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            EventManager<bool>.Invoke(LeaguesEvents.ON_CHANGE_LEAGUE_REWARD_DIALOG_STATE, false);
            if (_presentation?.HasBox != true) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        public void OnGetRewards(LeagueRewardsModel rewards, bool isTournament)
        {
            if (_presentation == null) Init();
            _presentation.Start(rewards, isTournament);
            ShowCurrent();
        }

        // A box opens over the dialog in its own view, a won character on the character card; any other reward shows on the dialog's card.
        private void ShowCurrent()
        {
            global::data.catalogue.Reward current = _presentation?.Current;
            _rewardContent?.SetActive(current != null);
            if (current != null) _rewardSlot?.SetReward(current, true);
            data.catalogue.CharacterNames? character = _presentation?.RewardCharacter;
            if (_rewardVisualCharacter == null) return;
            _rewardVisualCharacter.GameObject.SetActive(character != null);
            if (character != null) _rewardVisualCharacter.SetupRewardData((int)character.Value);
        }

        public override void OnMainButtonClick()
        {
            if (_presentation == null || _presentation.IsFinished)
            {
                _rewardVisualCharacter?.GameObject.SetActive(false);
                Close();
            }
            else
            {
                _presentation.Next();
                ShowCurrent();
            }
        }
    }
}
