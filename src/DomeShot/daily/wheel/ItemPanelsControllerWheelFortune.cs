using core.Dialogs;
using daily.tasks;
using data.catalogue;
using gloryRoad;
using rewards.panels;
using ui.animation.WindowAnimation;

namespace daily.wheel
{
    /// <summary>
    /// The wheel's reward panels: a location or a character prize shows alone in the reward dialog and the wheel comes
    /// back ready when it is dismissed; any other prize drops its counter panel.
    /// </summary>
    public sealed class ItemPanelsControllerWheelFortune : ItemPanelsController
    {
        public WheelRewardBuilderVisual _builderVisual;
        public WheelFortuneAnimationShow _wheelRewardAnimation;
        public WheelFortune _wheelFortune;
        public WheelFortuneCheat _wheelFortuneCheat;

        /// <summary>The wheel whose prize comes next: the dialog's two wheels share these panels.</summary>
        public void Serve(WheelFortune wheel)
        {
            _wheelFortune = wheel;
            _builderVisual = wheel?._wheelRewardBuilderVisual;
            _wheelRewardAnimation = _builderVisual?._fortuneAnimationShow;
        }

        public override void OnGetReward(DailyTaskReward reward, Action callback)
        {
            if (reward?.DataType is not (DailyTaskRewardDataType.Location or DailyTaskRewardDataType.Character))
            {
                base.OnGetReward(reward, callback);
                return;
            }
            Action dismissed = () =>
            {
                callback?.Invoke();
                _wheelFortune?.SetDefaultValue();
                _builderVisual?.RebuildReward();
                _wheelFortuneCheat?.SetupCheatPanel();
                _wheelRewardAnimation?.RewardAnimation();
            };
            GloryRoadRewardDialog dialog = DialogManager.Instance?.ShowDialogImmediately<GloryRoadRewardDialog>(dismissed);
            if (dialog == null)
            {
                dismissed();
                return;
            }
            dialog.CreateVisual(new Reward(TaskMainProgressBar.GetCollectionType(reward), TaskMainProgressBar.GetRewardIndex(reward), reward.CountReward));
            ShowWindowAnimation.ShowDialog(dialog, null);
        }
    }
}
