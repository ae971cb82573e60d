/*
 * Controls the season window's back key and first-visit tutorial. OnEnable subscribes to the end
 * of the show and to the closing of whatever may stand in front; OnShown then either arms the key
 * or blocks it and opens the coach bubble. The closing events come back through RearmNextFrame to
 * ArmBackKey, which decides afresh whether the key may close the window. OnDisable undoes the
 * listening and the subscriptions.
 */
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using tutorial;
using ui.dialogs;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// The season window. The back key closes it, except while the offer or a reward dialog is in front of it; the
    /// first time it is shown the coach points at the ladder instead.
    /// </summary>
    public sealed class SeasonPassDialog : BaseDialog
    {
        public const string TUTORIAL_KEY = "SeasonPass/TutorialText";
        public static readonly Vector3 _tutorialPosition = new(0f, -85f, 0f);

        public SeasonPassVisualController _visualController;
        public SeasonPassRewardController _rewardController;
        public SeasonPassTimer _timer;

        private readonly Subscriptions subs = new();
        private Action arm, close;

        public override bool HasBanner => false;

        protected internal override void OnEnable()
        {
            base.OnEnable();
            // While preloading, the dialog neither subscribes nor touches the shared back key;
            // OnDisable makes the same check.
            if (Preload) return;
            arm ??= ArmBackKey;
            close ??= OnCloseButtonClick;
            SeasonPassViews.OnShowComplete(subs, this, OnShown);
            subs.On(SeasonPassEvents.OFFER_DIALOG_CLOSED, RearmNextFrame)
                .On(TutorialEvents.TUTORIAL_DIALOG_DISABLED, RearmNextFrame)
                .On(GloryRoadEvents.GLORY_ROAD_REWARD_DISABLED, RearmNextFrame);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            if (Preload) return;
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            SystemBackButton.StopListenSystemBackButtonClick();
            subs.Clear();
        }

        private void OnShown()
        {
            if (SeasonPassManager.IsSeasonTutorialFinished)
            {
                ArmBackKey();
                return;
            }
            SystemBackButton.DisableButton();
            TutorialNoAdaptBubbleDialog bubble = DialogManager.Instance?.ShowDialogImmediately<TutorialNoAdaptBubbleDialog>(false, TUTORIAL_KEY);
            bubble?.SetCoachPosition(_tutorialPosition.X, _tutorialPosition.Y, _tutorialPosition.Z);
            // Set as soon as the bubble is asked for, so the next showing goes straight to
            // ArmBackKey.
            SeasonPassManager.IsSeasonTutorialFinished = true;
        }

        /// <summary>
        /// The delay gives the dialog that raised the event a frame to finish closing before
        /// ArmBackKey checks whether it is still up.
        /// </summary>
        private void RearmNextFrame() => CoroutineHandler.CallActionWithDelay(platform.engine.Time.UnscaledDeltaTime, arm);

        private void ArmBackKey()
        {
            // The delayed call can land after the window was closed or destroyed, and must not
            // take the back key then.
            if (IsDestroyed || !IsActiveAndEnabled) return;
            SystemBackButton.EnableButton();
            DialogManager manager = DialogManager.Instance;
            // The key stays enabled but without this window's listener; the closing event of the
            // dialog in front leads back here.
            if ((manager != null && SeasonPassOfferDialog.IsUp(manager)) || IsRewardUp()) return;
            SystemBackButton.ListenSystemBackButtonClick(close);
        }

        // Reward dialogs are not singletons: any copy in front counts.
        private static bool IsRewardUp() =>
            platform.engine.GameObject.FindObjectOfType<GloryRoadRewardDialog>() is { IsDestroyed: false } d
            && d.GameObject.ActiveInHierarchy && d.State is DialogState.Showing or DialogState.Open;
    }
}
