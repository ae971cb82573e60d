using configs.Constants;
using core.eventsystem;
using core.logging;
using daily.tasks;
using data.catalogue;
using data.save;
using lobby;
using platform.storage;

namespace rewards.boxes
{
    /// <summary>
    /// Opens an owned box: the roll and its grant, the opening on screen, the box out of the owned-box queue, then
    /// the report. The lobby's box slot opens the head of the queue; the shop, league rewards and the character card
    /// open the box they just added (the last one).
    /// </summary>
    public sealed class BoxInLobby
    {
        public const string OPENED_CHESTS_COUNT = PreferenceKeyCatalogue.Rewards.OPENED_CHESTS_COUNT;

        private readonly IBox _box;
        private readonly BoxRewardsCalculation _boxRewardsCalculation;
        private readonly Reward _simpleBoxReward, _bigBoxReward, _megaBoxReward, _megaPackReward, _epicPacReward, _legendaryPackReward;
        private readonly LobbyRewardBoxVisual _boxVisual;

        public event Action BoxOpened;

        public BoxInLobby(IBox box, BoxRewardsCalculation boxRewardsCalculation, Reward simpleBoxReward, Reward bigBoxReward,
            Reward megaBoxReward, Reward megaPack, Reward epicPack, Reward legendaryPack, LobbyRewardBoxVisual boxVisual)
        {
            _box = box;
            _boxRewardsCalculation = boxRewardsCalculation;
            _simpleBoxReward = simpleBoxReward;
            _bigBoxReward = bigBoxReward;
            _megaBoxReward = megaBoxReward;
            _megaPackReward = megaPack;
            _epicPacReward = epicPack;
            _legendaryPackReward = legendaryPack;
            _boxVisual = boxVisual;
        }

        public static void IncreaseOpenedChest() => Preferences.SetInt(OPENED_CHESTS_COUNT, GetOpenedBoxCount() + 1);
        public static int GetOpenedBoxCount() => Preferences.GetInt(OPENED_CHESTS_COUNT, 0);

        public IBox GetActualBox() => _box;

        public bool NoBoxesToOpen(string boxSource) => _box == null || _box.GetNumberOfAllBoxes() <= 0;

        /// <summary>The box slot's press. The press counts as an opened chest even with nothing to open.</summary>
        public void OpenBoxInLobby()
        {
            IncreaseOpenedChest();
            if (NoBoxesToOpen(null)) return;
            EventManager.Invoke(LobbyEvents.HIDE_BANNER);
            core.sdk.AdsHandler.Banner.HideBanner();
            EventManager.Invoke(LobbyEvents.DISABLE_BUTTON_FOCUS);
            Preferences.SetInt(PreferenceKeyCatalogue.Rewards.OPEN_FIRST_BOX, 1);
            Preferences.Save();
            AccrualBoxReward(null, true);
            OpenBox(true);
            EventManager.Invoke(RespectRewardEvents.UPDATE_VISUAL);
        }

        /// <summary>Opens the box added last; <paramref name="boxSource"/> names the feature that added it.</summary>
        public void OpenLastBox(string boxSource)
        {
            if (NoBoxesToOpen(boxSource)) return;
            IncreaseOpenedChest();
            core.sdk.AdsHandler.Banner.HideBanner();
            AccrualBoxReward(boxSource, false);
            OpenBox(false);
            EventManager.Invoke(RespectRewardEvents.UPDATE_VISUAL);
        }

        /// <summary>
        /// The daily tasks' final big box, which was never owned: granted without touching the queue or the saved
        /// big-box count (lowering it would leave a count of -1 behind).
        /// </summary>
        public void OpenBixBox()
        {
            IncreaseOpenedChest();
            core.sdk.AdsHandler.Banner.HideBanner();
            AccrualBoxRewards.Accrual(Roll(BoxDataType.BigBox), BoxDataType.BigBox);
            PlayBoxAnimation(_bigBoxReward, 0);
            BoxOpened?.Invoke();
        }

        public void AccrualBoxReward(string boxSource, bool checkFirstBox)
        {
            BoxDataType kind = checkFirstBox ? _box.CheckFirstBoxInSequence() : _box.CheckLastBoxInSequence();
            Reward reward = RewardOf(kind);
            if (reward == null)
            {
                CustomLog.SendWarning($"A box of unknown kind {(int)kind} in the queue is neither granted nor shown.");
                return;
            }
            AccrualRewards(kind, boxSource);
            PlayBoxAnimation(reward, 0);
            GloryRoadGrants.SendTaskData(kind);
        }

        public void AccrualRewards(BoxDataType kind, string boxSource) =>
            AccrualBoxRewards.AccrualWithDecreaseNumberOfBox(Roll(kind), kind, boxSource ?? kind.ToString());

        public void OpenBox(bool firstInSequence)
        {
            _box.TakeFromBoxSequence(firstInSequence);
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskOpenBox, 1));
            BoxOpened?.Invoke();
        }

        public void PlayBoxAnimation(Reward boxReward, int count)
        {
            if (_boxVisual == null) return;
            _boxVisual.GameObject.SetActive(true);
            _boxVisual.SetupBoxRewards(boxReward, boxReward?.Item?.ItemNameKey, count);
        }

        private FinishedBoxRewards Roll(BoxDataType kind) =>
            _boxRewardsCalculation?.GetFinishedBoxRewards(kind);

        private Reward RewardOf(BoxDataType kind) => kind switch
        {
            BoxDataType.SimpleBox => _simpleBoxReward,
            BoxDataType.BigBox => _bigBoxReward,
            BoxDataType.MegaBox => _megaBoxReward,
            BoxDataType.MegaPack => _megaPackReward,
            BoxDataType.EpicPack => _epicPacReward,
            BoxDataType.LegendaryPack => _legendaryPackReward,
            _ => null,
        };
    }
}
