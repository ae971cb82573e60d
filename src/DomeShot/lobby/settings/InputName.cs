using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using core.localization;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace lobby.settings
{
    /// <summary>
    /// The player's name with a pencil beside it. The pencil asks for the name dialog one frame later, and it
    /// opens only over a settings dialog that is fully open (not while it is still flying in or out).
    /// </summary>
    public sealed class InputName : Behaviour
    {
        public Button _pencil;
        public Text _playerName;
        public TextResizer _textResizer;
        public BaseDialog _settingsDialog;

        private Action pencilClick;
        private Action openNameDialog;
        private Action<string> nameCompleted;
        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            pencilClick = OnPencilClick;
            openNameDialog = TryOpenNameDialog;
            nameCompleted = OnNameCompleted;
            ShowSavedName();
        }

        protected internal override void OnEnable()
        {
            // Made ahead of time during loading, before the saved name may have been read.
            ShowSavedName();
            Button pencil = _pencil;
            if (pencil != null) subs.Add(() => pencil.OnClick.AddListener(pencilClick), () => pencil.OnClick.RemoveListener(pencilClick));
            subs.On(InputNameEvents.COMPLETED, nameCompleted);
        }

        protected internal override void OnDisable() => subs.Clear();

        public void OnPencilClick() => CoroutineHandler.CallActionWithDelay(Time.DeltaTime, openNameDialog);

        private void TryOpenNameDialog()
        {
            if (IsDestroyed || _settingsDialog == null || _settingsDialog.State != DialogState.Open) return;
            DialogManager.Instance?.ShowDialogImmediately<InputNameDialog>(false);
        }

        private void ShowSavedName()
        {
            if (_playerName != null) _playerName.Value = PlayerNameStore.GetPlayerName();
        }

        private void OnNameCompleted(string name)
        {
            if (_playerName != null) _playerName.Value = name;
            _textResizer?.ForceResizing();
        }
    }
}
