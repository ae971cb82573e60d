/*
 * Runs the day's final box on screen. CheckProgress has the data controller work out the saved
 * status from the stage, sets the claim button by it and ends in UpdateVisual, which only reads
 * saved values and draws. Enabling the object and the stage-clear event both go through
 * CheckProgress, while the visual event only redraws. A press on a Complete box saves Retrieved,
 * opens the box and then shows the dialog; the stage-clear event returns it to Progress. Nothing
 * is drawn until both _dataController and _setting are set.
 */
using System.Collections;
using System.Globalization;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using daily.rewards;
using data.catalogue;
using data.save;
using gloryRoad;
using platform.engine;
using platform.localization;
using platform.ui;
using rewards;
using services.analytics;
using ui.animation.WindowAnimation;

namespace daily.tasks
{
    /// <summary>The term keys of the final box's texts.</summary>
    public sealed class TaskFinalLocalization
    {
        public string _keyLocalizationComplete = "DailyTask/Final.Complete";
        public string _keyLocalizationRetrieved = "DailyTask/Final.Retrieved";
        public string _keyLocalizationTop = "DailyTask/Final.Top";
        public string _keyLocalizationBottom = "DailyTask/Final.Bottom";

        public string GetCompleteText() => Localization.Translate(_keyLocalizationComplete);
        public string GetRetrievedText() => Localization.Translate(_keyLocalizationRetrieved);
        public string GetDescriptionTextTop() => Localization.Translate(_keyLocalizationTop);
        public string GetDescriptionTextBottom() => Localization.Translate(_keyLocalizationBottom);
    }

    /// <summary>
    /// The day's final box: claimable once enough tasks are claimed, taken once, and back in progress at the next
    /// day's renewal. Its button opens the box on the spot and shows it in the reward dialog.
    /// </summary>
    public sealed class TaskFinalController : Behaviour
    {
        public Button _rewardButton;
        public Button _infoButton;
        public TaskFinalSetting _setting;
        public TaskFinalDataController _dataController;
        public TaskFinalLocalization _localization = new();
        public global::rewards.panels.ItemPanelsController _itemPanelsController;
        public Image _imageReward;
        public Image _buttonImage;
        public Text _statusText;
        public Text _stageText;
        public Text _maxStageText;
        public Text _textDescriptionTop;
        public Text _textDescriptionBottom;
        public GameObject _stageLabels;

        private readonly Subscriptions enabledSubs = new();
        private Action claim, closed;

        /// <summary>
        /// A copy of the last computed or claimed status for readers; the claim check and the
        /// drawing read the saved one through GetStatus.
        /// </summary>
        public TaskFinalStatus TaskFinalStatus { get; private set; }

        protected internal override void Awake()
        {
            // Kept in a field so that OnEnable and OnDisable add and remove the same delegate.
            claim = OnRewardButton;
            // Serves as the dialog's close callback and is called directly when no dialog opens,
            // so the banner event is sent either way.
            closed = () => EventManager.Invoke(LobbyEvents.SHOW_BANNER);
        }

        protected internal override void OnEnable()
        {
            _rewardButton?.OnClick.AddListener(claim);
            enabledSubs.On(TaskEvents.FINAL_REWARD_STAGE_CLEAR, OnStageClear)
                .On(TaskEvents.UPDATE_FINAL_REWARD_VISUAL, UpdateVisual);
            CheckProgress();
        }

        protected internal override void OnDisable()
        {
            _rewardButton?.OnClick.RemoveListener(claim);
            enabledSubs.Clear();
        }

        /// <summary>
        /// The clear comes first because CheckProgress leaves a Retrieved status as it is; once
        /// Progress is saved, the recount can set the property and the button again.
        /// </summary>
        private void OnStageClear()
        {
            _dataController?.ClearStage();
            CheckProgress();
        }

        public void CheckProgress()
        {
            if (_dataController == null) return;
            // With a count of 5, stage 4 gives Progress and a dead button, and stage 5 gives
            // Complete and a live one until the claim. A count of 0 stays in Progress.
            TaskFinalStatus = _dataController.CheckProgress();
            if (_rewardButton != null) _rewardButton.Interactable = TaskFinalStatus == TaskFinalStatus.Complete;
            UpdateVisual();
        }

        private bool RewardsFly => _itemPanelsController != null && _itemPanelsController.IsAnimationPlay();

        public void OnRewardButton()
        {
            // The saved status is asked, not the button, so a second press after the claim finds
            // Retrieved and ends here. Presses are also dropped while the item panels still
            // animate.
            if (_dataController == null || _dataController.GetStatus() != TaskFinalStatus.Complete || RewardsFly) return;
            using (ClaimSave.Begin())
            {
                // Retrieved is saved ahead of the events and the opening, so a handler that comes
                // back into this method finds the box already taken. The status and the opening
                // share one ClaimSave scope, which closes before the dialog is asked for: the
                // dialog only presents.
                _dataController.SaveStatus(TaskFinalStatus.Retrieved);
                TaskFinalStatus = TaskFinalStatus.Retrieved;
                UpdateVisual();
                if (_rewardButton != null) _rewardButton.Interactable = false;
                EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
                EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK_GIFT);
                EventManager.Invoke(TaskEvents.FINAL_INFO_DISABLE_BANNER);
                core.sdk.AdsHandler.Banner.HideBanner();
                DailyBoxOpening.Open(BoxDataType.BigBox, RewardSource.Daily_Task);
            }
            GloryRoadRewardDialog dialog = DialogManager.Instance?.ShowDialogImmediately<GloryRoadRewardDialog>(closed);
            if (dialog == null)
            {
                closed();
                return;
            }
            dialog.CreateVisual(new Reward(RewardCollectionType.Box, (int)BoxDataType.BigBox, 1));
            ShowWindowAnimation.ShowDialog(dialog, _rewardButton?.Transform);
        }

        /// <summary>
        /// Saves nothing and raises no event, so it can answer the visual event without setting it
        /// off again.
        /// </summary>
        public void UpdateVisual()
        {
            if (_dataController == null || _setting == null) return;
            TaskFinalStatus status = _dataController.GetStatus();
            bool progress = status == TaskFinalStatus.Progress;
            if (_statusText != null)
            {
                // The status text and the stage labels exclude each other: Progress shows the
                // labels, the other two statuses show the text.
                _statusText.GameObject.SetActive(!progress);
                _statusText.Value = status switch
                {
                    TaskFinalStatus.Retrieved => _localization.GetRetrievedText(),
                    TaskFinalStatus.Complete => _localization.GetCompleteText(),
                    _ => string.Empty,
                };
            }
            if (_stageLabels != null) _stageLabels.SetActive(progress);
            if (_stageText != null) _stageText.Value = StageText(_dataController.GetCurrentStage());
            if (_maxStageText != null) _maxStageText.Value = MaxStageText(_setting.CountStage);
            if (_buttonImage != null)
                _buttonImage.SpriteId = status switch
                {
                    TaskFinalStatus.Retrieved => _setting.SpriteRetrieved,
                    TaskFinalStatus.Complete => _setting.SpriteComplete,
                    _ => _setting.SpriteProgress,
                };
            if (_imageReward != null)
            {
                _imageReward.SpriteId = _setting.RewardImage;
                _imageReward.Color = Color.White.WithAlpha(status == TaskFinalStatus.Retrieved ? 0.5f : 1f);
            }
            if (_textDescriptionTop != null) _textDescriptionTop.Value = _localization.GetDescriptionTextTop();
            if (_textDescriptionBottom != null) _textDescriptionBottom.Value = QuotedBottom(_localization.GetDescriptionTextBottom());
        }

        // Every refresh of the window redraws the box; its texts are built again only when what they say changes.
        private int shownStage = -1, shownMaxStage = -1;
        private string stageText, maxStageText, bottomSource, bottomText;

        /// <summary>
        /// The slash belongs to this text, so stage 3 gives "3/" and the maximum stands in its own
        /// label. The null test forces the first build whatever the stage is.
        /// </summary>
        private string StageText(int stage)
        {
            if (stage != shownStage || stageText == null)
            {
                shownStage = stage;
                stageText = string.Format(CultureInfo.InvariantCulture, "{0}/", stage);
            }
            return stageText;
        }

        private string MaxStageText(int count)
        {
            if (count != shownMaxStage || maxStageText == null)
            {
                shownMaxStage = count;
                maxStageText = count.ToString(CultureInfo.InvariantCulture);
            }
            return maxStageText;
        }

        /// <summary>
        /// Compares by reference, which costs less than comparing characters; a translation that
        /// arrives as another string object is quoted anew. A null text gives an empty pair of
        /// quotes.
        /// </summary>
        private string QuotedBottom(string text)
        {
            if (!ReferenceEquals(text, bottomSource) || bottomText == null)
            {
                bottomSource = text;
                bottomText = "\"" + text + "\"";
            }
            return bottomText;
        }
    }
}
