using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace lobby.settings
{
    /// <summary>
    /// The settings over the lobby: sound, music, vibration, control scheme, language and name, each saved the
    /// moment it changes; there is nothing to confirm. The back key closes it, except while the name dialog
    /// in front of it has the key.
    /// </summary>
    public sealed class LobbySettingsDialog : BaseDialog
    {
        public const string INPUT_NAME_DIALOG = nameof(InputNameDialog);

        public LobbySettingsCharacter _lobbySettingsCharacter;
        public bots.find_opponent.FindOpponentBannerController _findOpponentBannerController;

        /// <summary>Whether the dialog may take the back key; the name-change tutorial keeps it false while it runs.</summary>
        public bool IsListenerBackButton { get; set; }

        private Action close;
        private Action armAtFrameEnd;
        private DialogManager.DialogActivityHandler showComplete;
        private DialogManager.DialogActivityHandler hideComplete;
        private readonly Subscriptions subs = new();
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public static void Register() => DialogCatalog.Register<LobbySettingsDialog>(LobbySettingsViews.Prefab);

        /// <summary>The lobby's settings button: the back key lets go of the lobby and the dialog flies in from the button.</summary>
        public static LobbySettingsDialog OpenFrom(Transform settingsButton)
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            LobbySettingsDialog dialog = DialogManager.Instance?.ShowDialogImmediately<LobbySettingsDialog>();
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, settingsButton);
            return dialog;
        }

        protected internal override void Awake()
        {
            base.Awake();
            close = OnCloseButtonClick;
            armAtFrameEnd = () => StartCoroutine(ArmAtFrameEnd());
            showComplete = OnDialogShowComplete;
            hideComplete = OnDialogHideComplete;
        }

        protected internal override void OnEnable()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                subs.Add(() => manager.DialogShowCompleteEvent += showComplete, () => manager.DialogShowCompleteEvent -= showComplete)
                    .Add(() => manager.DialogHideCompleteEvent += hideComplete, () => manager.DialogHideCompleteEvent -= hideComplete);
            }
            if (Preload) return;
            _lobbySettingsCharacter?.SetCharacter();
            _findOpponentBannerController?.EnableBannerBackground();
            subs.On(OfferDialogEvents.DISABLE_NO_ADS_OFFER, armAtFrameEnd);
        }

        protected internal override void OnDisable()
        {
            _findOpponentBannerController?._background?.SetActive(false);
            SystemBackButton.StopListenSystemBackButtonClick();
            subs.Clear();
            // The warm-up during loading shows and closes it unseen; the lobby's queue has nothing to hear then.
            if (!Preload) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        public override void OnCloseButtonClick()
        {
            base.OnCloseButtonClick();
            SystemBackButton.StopListenSystemBackButtonClick();
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>();
        }

        private void OnDialogShowComplete(BaseDialog dialog)
        {
            if (dialog.Name != INPUT_NAME_DIALOG) ArmBackButton();
        }

        private void OnDialogHideComplete(BaseDialog dialog)
        {
            if (dialog.Name == INPUT_NAME_DIALOG) ArmBackButton();
        }

        private void ArmBackButton()
        {
            if (IsListenerBackButton && !IsDestroyed) SystemBackButton.ListenSystemBackButtonClick(close);
        }

        private System.Collections.IEnumerator ArmAtFrameEnd()
        {
            yield return EndOfFrame;
            ArmBackButton();
        }
    }
}
