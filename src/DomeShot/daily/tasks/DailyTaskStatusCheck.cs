/*
 * Turns the list of daily tasks into the state of one icon. SetupIconStatus is the entry point: it
 * recounts from nothing on each call, then sets scale, mark and animation from the result through
 * the small helpers. The public flags hold the outcome of the latest call only.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.animation;

namespace daily.tasks
{
    /// <summary>
    /// The notification icon of the daily tasks: full size with its mark and shake while a reward waits, smaller
    /// and unmarked while tasks are only in progress, hidden once every reward is taken.
    /// </summary>
    public sealed class DailyTaskStatusCheck : Behaviour
    {
        public const float ScaleMultiplier = 0.66f;

        public Image _iconBack;
        public Image _iconStatus;
        public NotificationIconAnimation _iconAnimation;
        public int _completeTaskCount;
        public bool _hasUncompletedTasks;
        public bool _hasUnreceivedReward;
        public bool _isActive;

        public void SetupIconStatus(List<DailyTask> listTask)
        {
            _completeTaskCount = 0;
            _hasUncompletedTasks = false;
            _hasUnreceivedReward = false;
            bool open = ToggleForGameElements.IsDailyTaskEventActive;
            _isActive = false;
            // A closed event or a null list skips the count, so the zeroed fields lead to a hidden
            // icon.
            if (open && listTask != null)
            {
                foreach (DailyTask task in listTask)
                {
                    // A task is counted once: complete, unfulfilled or, when its reward is already
                    // taken, neither. Two complete and three unfulfilled tasks give a count of 2
                    // and the full-size icon, because a waiting reward is tested first below.
                    if (task.IsRewardComplete) _completeTaskCount++;
                    else if (task.GetStatus() == DailyTaskStatus.Unfulfilled) _hasUncompletedTasks = true;
                }
                _isActive = _hasUncompletedTasks || _completeTaskCount > 0;
            }
            _hasUnreceivedReward = _completeTaskCount > 0;

            // A badge already shaking keeps its rhythm through the recounts.
            if (!_hasUnreceivedReward) _iconAnimation?.StopAnimation();
            if (_hasUnreceivedReward)
            {
                SetBackScale(1f);
                SetShown(_iconStatus, true);
                SetIconsActive();
                if (_iconAnimation != null && !_iconAnimation.IsPlaying) _iconAnimation.PlayAnimation();
            }
            else if (_hasUncompletedTasks)
            {
                SetBackScale(ScaleMultiplier);
                SetShown(_iconStatus, false);
                SetIconsActive();
            }
            else SetIconsActive();
        }

        private void SetIconsActive()
        {
            SetShown(_iconBack, _isActive);
            // Only hides the mark; while the icon is active, the mark stays as the caller has just
            // set it.
            if (!_isActive) SetShown(_iconStatus, false);
        }

        private void SetBackScale(float scale)
        {
            if (_iconBack != null) _iconBack.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        private static void SetShown(Image image, bool shown)
        {
            // The object behind an image may already be destroyed, so it is tested before being
            // switched.
            if (image != null && image.GameObject.IsAlive()) image.GameObject.SetActive(shown);
        }
    }
}
